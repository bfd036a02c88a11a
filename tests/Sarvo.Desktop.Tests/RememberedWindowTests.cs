/*
 * Checks the remembered window in two steps: the arithmetic that fits a saved placement to a
 * monitor, and the trip of a placement through an in-memory store, first working and then told to
 * throw.
 */
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

public sealed class RememberedWindowTests
{
    // A remembered window is fitted to the monitor it opens on: never larger, and never so far off that it cannot be reached.
    [Theory]
    [InlineData(100, 80, 960, 1080, 1920, 1200, 100, 80, 960, 1080)]
    [InlineData(-2000, 50, 1280, 720, 1920, 1080, 64 - 1280, 50, 1280, 720)]
    [InlineData(3000, 2000, 1280, 720, 1920, 1080, 1920 - 64, 1080 - 64, 1280, 720)]
    [InlineData(0, -40, 2560, 1440, 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(5000, 5000, 800, 600, 0, 0, 5000, 5000, 800, 600)]
    public void AWindowIsFittedToTheMonitor(int x, int y, int w, int h, int monitorW, int monitorH, int fx, int fy, int fw, int fh)
    {
        // A window 1280 wide saved at x -2000 moves to 64 - 1280 = -1216, which leaves 64 pixels
        // of it on the monitor; one saved too far right stops at 1920 - 64. A monitor reported as
        // 0 by 0 changes nothing.
        Assert.Equal(new WindowPlacement(fx, fy, fw, fh), RememberedWindow.Fit(new WindowPlacement(x, y, w, h), monitorW, monitorH));
    }

    [Fact]
    public void TheWindowWrittenIsTheWindowReadAndABrokenStoreOnlyWarns()
    {
        var store = new MemoryStore();
        var warnings = new List<string>();
        RememberedWindow.Write(store, new WindowPlacement(12, 34, 960, 1080), fullscreen: true, warnings.Add);
        Assert.Equal(new WindowPlacement(12, 34, 960, 1080), RememberedWindow.Read(store, warnings.Add));
        Assert.True(GameSettingsStore.ReadFullscreen(store));
        Assert.Equal("12,34,960,1080", store.SavedValue(GameSettingsStore.WindowKey));

        // From here both calls meet a throwing store and must answer with a warning, not an
        // exception: the read gives null and warns first, the write warns second.
        store.ThrowOnRead = true;
        store.ThrowOnWrite = true;
        Assert.Null(RememberedWindow.Read(store, warnings.Add));
        RememberedWindow.Write(store, new WindowPlacement(0, 0, 800, 600), false, warnings.Add);
        Assert.Equal(2, warnings.Count);
        Assert.Contains("default size", warnings[0]);
    }
}
