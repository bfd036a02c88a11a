/*
 * Checks that the fishing boat, the reward for a catch and the texts around them keep out of each
 * other's way. LandedAndAged lands a real fish and lets the catch visual age, then a test paints
 * one part of the round screen and measures the recorded calls. SurfaceView.HullBottom is the
 * shared boundary: the boat stays above it and the reward below it, with y growing downwards.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class CatchPopUpTests
{
    /// <summary>A round whose fish was reeled to the landing point and landed, the pop-up aged by <paramref name="age"/>.</summary>
    static RoundRig LandedAndAged(double age, RoundMode mode = RoundMode.Arcade)
    {
        var rig = new RoundRig(mode);
        var fish = rig.Round.Fish[0];
        var hook = rig.Hooked(fish);
        // Fish and hook are put on the landing point by hand, which spares the test from reeling;
        // the assertion on Land stops it at once if the landing is refused.
        fish.X = hook.X = Hook.LandingX;
        fish.Y = hook.Y = Hook.LandingY;
        Assert.True(rig.Round.Land(hook));
        // The first step of 0 shows the visual the landing, and the second adds the whole age, so
        // the age counts from the landing itself.
        rig.Arena.Session.catchVisual.Observe(rig.Round, 0);
        rig.Arena.Session.catchVisual.Observe(rig.Round, age);
        Assert.True(rig.Arena.Session.catchVisual.Visible);
        return rig;
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.2)]
    [InlineData(2.2)]
    public void TheBoatNeverReachesBelowItsHullLine(double time)
    {
        // painted outside the draw pass, the calls are in canvas units
        var rig = new RoundRig();
        rig.Arena.Session.visualTime = (float)time;
        var boat = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawFishingBoat(rig.Arena.Screens.RoundScreen.FishingBoatPose()));
        Assert.All(boat, c => Assert.True(c.ScreenRect.YMax <= SurfaceView.HullBottom, $"{c} reaches {c.ScreenRect.YMax}"));
    }

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(0.5, true)]
    [InlineData(0.8, false)]
    [InlineData(1.15, false)]
    public void TheRewardRisesBelowTheHullAndStaysStrongForHalfItsLife(double age, bool full)
    {
        var rig = LandedAndAged(age);
        var calls = rig.Paint(rig.Arena.Screens.RoundScreen.DrawCatch);
        string reward = HudFormat.Signed(rig.Arena.Session.catchVisual.Reward);

        // Any darker copy of the same text is passed over by the green test, leaving the bright
        // label as the single match.
        var gold = Assert.Single(calls, c => c.Kind == DrawKind.Label && c.Text == reward && c.Color.G > 0.5f);
        var plate = Assert.Single(calls, c => c.Kind == DrawKind.RoundedRect && c.ScreenRect.Contains(gold.ScreenRect.Center));
        foreach (var piece in new[] { gold, plate })
            Assert.True(piece.ScreenRect.Y >= SurfaceView.HullBottom, $"{piece} rises into the hull");
        Assert.Equal(full, gold.Color.A > 0.99f);
        // Only an age above 1.0 may be faint: at 0.8 the reward has begun to fade but must keep an
        // alpha above 0.2, while 1.15 is exempt.
        Assert.True(gold.Color.A > 0.2f || age > 1.0, $"the reward is faint at {age}: {gold.Color.A}");
    }

    [Fact]
    public void TheStreakBannerAndTheGripsPlateStandApart()
    {
        var rig = LandedAndAged(0.2);
        // Landing has emptied the hook, so DrawHook is run here in the state where it shows the
        // grip's plate.
        Assert.Null(rig.Round.Hook);
        var calls = rig.Paint(() =>
        {
            rig.Arena.Screens.RoundScreen.DrawHook();
            rig.Arena.Screens.RoundScreen.DrawCatchStreak();
        });
        var plate = RoundRig.Label(calls, EnglishText.T("castGrip"));
        var streak = RoundRig.Label(calls, string.Format(Copy.Culture, EnglishText.T("streakLive"), 1));
        // Two rectangles overlap only if they do so on both axes, so being apart on either one is
        // enough to pass.
        Assert.False(plate.Rect.X < streak.Rect.XMax && streak.Rect.X < plate.Rect.XMax && plate.Rect.Y < streak.Rect.YMax && streak.Rect.Y < plate.Rect.YMax,
            $"the grip's plate {plate.Rect} and the streak {streak.Rect} overlap");
    }
}
