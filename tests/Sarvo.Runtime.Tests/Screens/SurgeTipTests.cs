using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// The first fish that fights in surges stops the round at its bite for the word on the cycle, before a
/// surge can cost anything; it is shown once, stored, and the round waits while it shows.
/// </summary>
public sealed class SurgeTipTests
{
    /// <summary>A fish of the given look alone in the water, cast at, and the round run to its bite.</summary>
    static Hook Hooked(RoundRig rig, int appearance)
    {
        rig.Round.Fish.Clear();
        var fish = new Fish(640, 400, 40, 6, 10, 0, appearance, null, SwimPattern.Linear);
        rig.Round.Fish.Add(fish);
        var hook = rig.Round.Cast(fish.X, fish.Y)!;
        rig.RunUntil(() => rig.Round.Hooked);
        rig.Host.Frame();
        return hook;
    }

    // a look of 3 fights as a Surging fish, 4 as a Heavy one; 0 is Steady and never surges
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void TheFirstStrongBiteStopsTheRoundForTheTipAndTheRoundWaits(int appearance, bool shown)
    {
        var rig = new RoundRig();
        var hook = Hooked(rig, appearance);

        Assert.Equal(shown, rig.Round.Paused);
        Assert.Equal(shown, rig.Arena.Screens.RoundScreen.pauseOverlay == PauseOverlay.SurgeTip);
        Assert.Equal(shown, rig.Arena.Progress.SurgeTipSeen);
        Assert.Equal(shown ? "1" : null, rig.Platform.Store.SavedValue(SaveKeys.SurgeTipKey));
        if (!shown)
            return;
        var labels = RoundRig.Labels(rig.PaintFrame()).ToList();
        foreach (var line in new[] { "It fights in a cycle", "PULL INCOMING", "LET GO", "A surge is near. Keep holding: reeling still counts." })
            Assert.Contains(line, labels);

        // the fish waits with the round: no escape time runs, no surge comes
        double escape = hook.Escape, seconds = hook.HookedSeconds;
        for (int i = 0; i < 120; i++)
            rig.Host.Frame();
        Assert.Equal((escape, seconds), (hook.Escape, hook.HookedSeconds));

        var ok = RoundScreen.TipOk;
        rig.Press(ok.X + ok.W / 2, ok.Y + ok.H / 2);
        rig.Release(ok.X + ok.W / 2, ok.Y + ok.H / 2);
        Assert.False(rig.Round.Paused);
        Assert.Equal(PauseOverlay.Menu, rig.Arena.Screens.RoundScreen.pauseOverlay);
        Assert.Same(hook, rig.Round.Hook);
    }

    [Fact]
    public void TheTipIsShownOnceEvenInALaterRound()
    {
        var rig = new RoundRig();
        Hooked(rig, 3);
        Assert.True(rig.Round.Paused);
        rig.Arena.Screens.RoundScreen.Back();
        Assert.False(rig.Round.Paused);

        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        Hooked(rig, 4);
        Assert.False(rig.Round.Paused);

        // a save that holds it shown is not shown it again
        var again = new HarborRig(stock: p => p.Store.Seed(SaveKeys.SurgeTipKey, 1));
        again.Frame();
        Assert.True(again.Arena.Progress.SurgeTipSeen);
    }
}
