global using static Sarvo.Runtime.Palette;
