global using static Sarvo.Runtime.Palette;
global using Sarvo.Platform;
