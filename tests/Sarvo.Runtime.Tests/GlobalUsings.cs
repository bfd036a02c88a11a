// Rigs and helpers live beside the tests of the folder they serve; every folder may use them.
global using Sarvo.Runtime.Tests.Arena;
global using Sarvo.Runtime.Tests.Audio;
global using Sarvo.Runtime.Tests.Draw;
global using Sarvo.Runtime.Tests.Metrics;
global using Sarvo.Runtime.Tests.PlatformLayer;
global using Sarvo.Runtime.Tests.Screens;
