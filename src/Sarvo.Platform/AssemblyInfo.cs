namespace Sarvo.Platform;
