/*
 * Drives casting, reeling and losing a fish through simulated mouse presses in a full arena, then
 * checks the round, session and screen state together. The usual path is a press and release on
 * the water to cast, a wait until a fish is hooked, then a press held on the reel to pull it in.
 * Tests that concern the fight alone hook a fish directly through the rig. Others read the boat's
 * pose or the feedback message that follows from that state.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

public class FishingStepTests
{
    /// <summary>
    /// Fish positions are in water coordinates while presses take canvas ones, so they are
    /// converted before aiming.
    /// </summary>
    static Vector2 Canvas(Fish f) => SurfaceView.Water(f.X, f.Y);

    [Fact]
    public void PracticeFishIsCastAtHookedAndLandedWithTheMouse()
    {
        var rig = new RoundRig(RoundMode.Practice);
        Vector2 fish = Canvas(rig.Round.Fish[0]);
        rig.Press(fish.X, fish.Y);
        rig.Release(fish.X, fish.Y);
        rig.RunUntil(() => rig.Round.Hooked);
        Assert.Equal("hooked", rig.Arena.Session.feedback);

        Vector2 reel = rig.Arena.Window.ArenaLayout.ReelCenter;
        rig.Press(reel.X, reel.Y);
        Assert.True(rig.Arena.Screens.RoundScreen.PullHeld);
        rig.RunUntil(() => rig.Round.Lands == 1, 2);

        // Checked before the mouse is released: landing the fish must itself end the press and
        // clear the pull target.
        Assert.False(rig.Arena.Session.hold.Held, "the press ends with the fish it was reeling");
        Assert.Null(rig.Arena.Screens.RoundScreen.pullTarget);
        Assert.True(rig.Arena.Session.catchVisual.Visible);
        rig.Release(reel.X, reel.Y);
        Assert.Null(rig.Round.Hook);
    }

    [Fact]
    public void ArcadeFishIsCastAtAndLandedWithTheMouse()
    {
        var rig = new RoundRig();
        rig.RunUntil(() => rig.Round.Fish.Any(f => f.X is > 300 and < 980 && f.Y is > 150 and < 500));
        // No frame runs between the wait and this lookup, so a fish in the same range is still
        // there for First to find.
        Fish target = rig.Round.Fish.First(f => f.X is > 300 and < 980 && f.Y is > 150 and < 500);
        // Lead the fish by the time the hook takes to get there.
        Vector2 at = Canvas(target) + new Vector2((float)target.Speed * 0.3f, 0);
        rig.Press(at.X, at.Y);
        rig.Release(at.X, at.Y);
        rig.RunUntil(() => rig.Round.Hooked, 2);

        Vector2 reel = rig.Arena.Window.ArenaLayout.ReelCenter;
        rig.Press(reel.X, reel.Y);
        int lands = rig.Round.Lands;
        // Also stops when the hook is gone, so a lost fish fails on the next assertion instead of
        // being waited for.
        rig.RunUntil(() => rig.Round.Lands > lands || rig.Round.Hook is null, 8);
        Assert.True(rig.Round.Lands > lands, "a calm fish held all the way is landed");
        Assert.True(rig.Round.Rewards > 0);
    }

    [Fact]
    public void LettingGoOfTheReelStopsPulling()
    {
        var rig = new RoundRig(RoundMode.Practice);
        rig.Hooked(rig.Round.Fish[0]);
        Vector2 reel = rig.Arena.Window.ArenaLayout.ReelCenter;
        rig.Press(reel.X, reel.Y);
        rig.Host.RunFrames(10);
        double progress = rig.Round.Hook!.ReelProgress;
        Assert.True(progress > 0);
        rig.Release(reel.X, reel.Y);
        Assert.False(rig.Arena.Screens.RoundScreen.PullHeld);
        rig.Host.RunFrames(10);
        // Compared to two decimals: progress must hold, but tiny changes are allowed.
        Assert.Equal(progress, rig.Round.Hook!.ReelProgress, 2);
    }

    [Fact]
    public void PressAwayFromTheReelDoesNotPullWhileHooked()
    {
        var rig = new RoundRig(RoundMode.Practice);
        rig.Hooked(rig.Round.Fish[0]);
        // This is open water, far outside the reel's radius of 84. Without a hooked fish a press
        // here could begin a cast, so both the hold and the drag are checked.
        rig.Press(640, 400);
        Assert.False(rig.Arena.Session.hold.Held);
        Assert.False(rig.Arena.Screens.RoundScreen.dragging);
    }

    [Fact]
    public void HookChangingUnderTheHeldPressCancelsItInTheSameStep()
    {
        var rig = new RoundRig(RoundMode.Practice);
        rig.Hooked(rig.Round.Fish[0]);
        Vector2 reel = rig.Arena.Window.ArenaLayout.ReelCenter;
        rig.Press(reel.X, reel.Y);
        Assert.True(rig.Arena.Screens.RoundScreen.PullHeld);
        // The hook is removed without the screen taking part, so the single frame below has to
        // notice that its pull target is gone.
        rig.Round.ClearHook();
        rig.Host.Frame();
        Assert.False(rig.Arena.Session.hold.Held);
        Assert.Null(rig.Arena.Screens.RoundScreen.pullTarget);
    }

    [Fact]
    public void HookedFishBendsTheRodAndTiltsTheBoat()
    {
        var rig = new RoundRig(RoundMode.Practice);
        Hook hook = rig.Hooked(rig.Round.Fish[0]);
        hook.FishLoad = 1;
        rig.Host.RunFrames(30);
        // A heavy fish loads the rod to 0.42 + 0.18 at least.
        Assert.InRange(rig.Arena.Screens.RoundScreen.rod.Bend, 0.59f, 1f);
        hook.Tension = 1;
        // The calm sway is computed after the frames have run, from the visualTime at which the
        // pose is read. Full tension adds 2.8 degrees, and the sum is turned into radians before
        // the sine.
        float calm = 2.2f * MathF.Sin(2.2f * rig.Arena.Session.visualTime);
        var pose = rig.Arena.Screens.RoundScreen.FishingBoatPose();
        Assert.Equal(MathF.Sin((calm + 2.8f) * MathF.PI / 180), pose.Sin, 4);
    }

    [Fact]
    public void FullyDrawnPullCastLeansTheBoatBack()
    {
        var rig = new RoundRig();
        rig.Press(600, 150);
        rig.Drag(600, 50);
        // A full draw takes 4 degrees off the calm sway: with a sway of 1 degree the boat stands
        // at -3.
        float calm = 2.2f * MathF.Sin(2.2f * rig.Arena.Session.visualTime);
        Assert.Equal(MathF.Sin((calm - 4) * MathF.PI / 180), rig.Arena.Screens.RoundScreen.FishingBoatPose().Sin, 4);
    }

    [Fact]
    public void RefillRaisesItsMessage()
    {
        var rig = new RoundRig();
        for (int casts = 0; rig.Round.Wallet > 0; casts++)
        {
            // Bounds the loop: if casts stopped costing coins, the wallet would never empty and
            // the test would not end.
            Assert.True(casts < Balance.StartingCoins, $"the wallet still holds {rig.Round.Wallet} after {casts} casts");
            Assert.NotNull(rig.Round.CastWith(640, 300, 1, 44, 0, 1, RodId.Classic));
            rig.Round.ClearHook();
        }
        // With the wallet empty, an ordinary press and release on open water brings the refill.
        rig.Press(300, 400);
        rig.Release(300, 400);
        Assert.Equal(1, rig.Round.Refills);
        Assert.Equal("refill", rig.Arena.Session.feedback);
    }

    [Fact]
    public void ANewCastClearsAStaleLossMessage()
    {
        var rig = new RoundRig();
        // The message is planted by hand, so no earlier fish has to be lost first.
        rig.Arena.Session.feedback = "escaped";
        rig.Press(300, 400);
        rig.Release(300, 400);
        Assert.Null(rig.Arena.Session.feedback);
    }
}
