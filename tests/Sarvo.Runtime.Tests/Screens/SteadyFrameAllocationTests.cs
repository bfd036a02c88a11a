using System.Globalization;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// A screen left alone allocates nothing frame after frame: its strings, styles and lists are made
/// once and reused, so the collector never runs while the player looks at it. Counted in bytes on
/// the test's own thread, with the recording GUI told not to record (the game's own work only).
/// </summary>
// The collector is held off while counting, which is process-wide: these run alone.
[Collection(nameof(SteadyFrameAllocationTests))]
public class SteadyFrameAllocationTests
{
    public static TheoryData<string, string> Screens()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in ScreenVisits.Names)
            data.Add(name, "en");
        data.Add("home", "he");
        data.Add("rod shop", "he");
        data.Add("codex", "he");
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ASteadyFrameAllocatesNothing(string where, string language)
    {
        var rig = new HarborRig(stock: p =>
        {
            // as in the window, which always knows its version (the privacy page shows it)
            p.Platform.Version = "1.2.3";
            // and ships the ancient sites' pictures, which a site's card asks for until they load
            foreach (var site in new[] { Sarvo.Core.RoundMode.DevonianReef, Sarvo.Core.RoundMode.FossilTrench })
                p.Resources.AddTexture(Sarvo.Core.AncientWaters.Backdrop(site));
            if (where != "welcome")
                p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            if (language == "he")
                p.Store.Seed(SaveKeys.LanguageKey, ((int)Copy.Hebrew).ToString(CultureInfo.InvariantCulture));
        });
        rig.Frame();
        ScreenTour.Reach(rig, where);
        rig.Gui.Recording = false;
        for (int i = 0; i < 20; i++)
            rig.Frame();

        // a collection during the count would blur it by a part of an allocation block, so none may start
        Assert.True(GC.TryStartNoGCRegion(16 << 20), "the collector could not be held off");
        long allocated;
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++)
                rig.Frame();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("round")] // waves that come faster as the clock runs down
    [InlineData("arcade round with the boss")]
    [InlineData("expedition round")]
    [InlineData("kelp forest round")]
    public void ARunningRoundAllocatesNothing(string where)
    {
        var rig = new HarborRig();
        rig.Frame();
        ScreenTour.Reach(rig, where);
        rig.Gui.Recording = false;
        // the fish gather, come and go; then a minute of play, in which fish keep leaving and coming in
        for (int i = 0; i < 60 * 20; i++)
            rig.Frame(1 / 60f);
        Assert.True(GC.TryStartNoGCRegion(16 << 20), "the collector could not be held off");
        long allocated;
        int frames = 0;
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // the round's end (its results, the save) is not a frame of play
            for (; frames < 60 * 60 && rig.Round.Remaining > 1; frames++)
                rig.Frame(1 / 60f);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }

        // the boss comes late in a round, which then ends within the minute
        Assert.True(frames >= 60 * 20, $"the round ended after {frames} frames");
        Assert.Equal(0, allocated);
    }
}

[CollectionDefinition(nameof(SteadyFrameAllocationTests), DisableParallelization = true)]
public sealed class SteadyFrameAllocationCollection;
