/*
 * Checks what the player reads and what the log receives when saves fail or the store opens in a
 * bad state. The tests drive a headless arena: they make its store throw or hand it an opening
 * report, cause a save by toggling mute, then read the labels of the next frame. A report or a
 * seeded value is put in place before the host starts, because it is taken up at start; write
 * failures can be switched on and off later.
 */
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Arena;

/// <summary>What the player is told about the saves: once per fault, over whatever screen shows, for a while.</summary>
public sealed class StoreNoticeTests
{
    /// <summary>
    /// Draws one more frame, then picks labels by the word "save" in either case. The expected
    /// notices contain it, if only inside "saved", so a new notice text without that word would go
    /// unseen here.
    /// </summary>
    static List<string> NoticesOnScreen(ArenaRig rig)
    {
        rig.Host.Frame();
        return rig.Gui.Calls.Where(c => c.Kind == DrawKind.Label && c.Text != null && c.Text.Contains("save", StringComparison.OrdinalIgnoreCase))
            .Select(c => c.Text!).ToList();
    }

    [Fact]
    public void ARunOfFailedSavesIsShownAndLoggedOnceUntilASaveGoesThrough()
    {
        var rig = new ArenaRig().Started();
        rig.Store.ThrowOnWrite = true;
        rig.Store.FailureMessage = "disk full";
        // Five failed writes in a row make one fault, hence one warning. The odd count also leaves
        // the game muted.
        for (int i = 0; i < 5; i++) rig.Arena.Audio.ToggleMute();

        Assert.Equal(["disk full"], rig.Log.Warnings);
        Assert.Equal(["Progress cannot be saved: disk full"], NoticesOnScreen(rig));

        // the disk comes back: the next save carries what changed meanwhile, and a later fault is news again
        rig.Store.ThrowOnWrite = false;
        rig.Arena.Audio.ToggleMute();
        // The sixth toggle unmutes, so "0" is stored. This successful save also takes the notice
        // down without waiting for its time to run out.
        Assert.Equal("0", rig.Store.SavedValue(SaveKeys.MutedKey));
        Assert.Empty(NoticesOnScreen(rig));
        rig.Store.ThrowOnWrite = true;
        rig.Store.FailureMessage = "disk gone";
        rig.Arena.Audio.ToggleMute();
        rig.Arena.Audio.ToggleMute();
        Assert.Equal(["disk full", "disk gone"], rig.Log.Warnings);
        Assert.Equal(["Progress cannot be saved: disk gone"], NoticesOnScreen(rig));
    }

    [Fact]
    public void TheNoticeLeavesAfterItsTime()
    {
        var rig = new ArenaRig().Started();
        rig.Store.ThrowOnWrite = true;
        rig.Arena.Audio.ToggleMute();
        // Stops a second short of the limit, where the notice must still show; the further 1.5
        // seconds end about half a second past it.
        rig.Host.RunFor((float)GameStore.NoticeSeconds - 1);
        Assert.Single(NoticesOnScreen(rig));
        rig.Host.RunFor(1.5f);
        Assert.Empty(NoticesOnScreen(rig));
    }

    /// <summary>
    /// The counts appear in the text for a salvaged store, as in "7 of 9". The detail is quoted
    /// when the store cannot be read or written, but the name of a damaged file is left out of the
    /// notice.
    /// </summary>
    [Theory]
    [InlineData(StoreOpening.Clean, 0, 0, "", null)]
    [InlineData(StoreOpening.Restored, 9, 9, "store.txt.damaged-1", "Your save file was damaged. The previous save was restored.")]
    [InlineData(StoreOpening.PreviousRestored, 9, 9, "", "Your last save was cut short. The save before it was restored.")]
    [InlineData(StoreOpening.Salvaged, 7, 9, "store.txt.damaged-1", "Your save file was damaged. 7 of 9 saved entries were recovered.")]
    [InlineData(StoreOpening.Unreadable, 0, 0, "Permission denied",
        "Progress cannot be saved: the save file cannot be read (Permission denied); it is left as it is.")]
    [InlineData(StoreOpening.Unwritable, 0, 0, "the save folder /saves cannot be written (Read-only file system)",
        "Progress cannot be saved: the save folder /saves cannot be written (Read-only file system)")]
    public void WhatTheStoreFoundOnOpeningIsShownOnce(StoreOpening opening, int kept, int held, string detail, string? notice)
    {
        var rig = new ArenaRig();
        rig.Store.Report = new StoreReport(opening, kept, held, detail);
        rig.Host.Start();

        Assert.Equal(notice == null ? [] : [notice], NoticesOnScreen(rig));
        // the store logged the opening itself; the arena adds no line of its own
        Assert.Empty(rig.Log.Warnings);
        // what the opening found is still news after the next save
        rig.Arena.Audio.ToggleMute();
        // A good save clears the notice of a failed write, but must leave this one standing.
        Assert.Equal(notice == null ? [] : [notice], NoticesOnScreen(rig));
    }

    [Theory]
    [InlineData(StoreOpening.Unreadable)]
    [InlineData(StoreOpening.Unwritable)]
    public void ASaveThatCannotHappenCountsAsTheFaultAlreadyShown(StoreOpening opening)
    {
        var rig = new ArenaRig();
        rig.Store.Report = new StoreReport(opening, Detail: "Permission denied");
        rig.Host.Start();
        rig.Store.ThrowOnWrite = true;
        // This write throws, yet adds neither a warning nor a second notice, since the opening
        // report already told the player.
        rig.Arena.Audio.ToggleMute();
        Assert.Empty(rig.Log.Warnings);
        Assert.Single(NoticesOnScreen(rig));
    }

    /// <summary>
    /// Zero is a valid best score and differs from null, which means there is none. Negative stored
    /// values load as null.
    /// </summary>
    [Theory]
    [InlineData(-5, null)]
    [InlineData(-1, null)]
    [InlineData(0, 0)]
    [InlineData(120, 120)]
    public void OnlyABestScoreAnArcadeRoundCanGiveIsKept(int stored, int? best)
    {
        var rig = new ArenaRig();
        rig.Store.Seed(SaveKeys.BestKey, stored);
        rig.Host.Start();
        Assert.Equal(best, rig.Arena.Progress.Preferences.HighScore);
    }
}
