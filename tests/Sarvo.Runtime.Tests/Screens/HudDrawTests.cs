/*
 * Paints a round's heads-up display without a window and checks the draw calls that come back for
 * their text, color and place. Each test builds its own RoundRig, drives it with pointer presses,
 * direct steps of the round or frames run by the host, then paints again to see what changed.
 * PaintFrame gives the calls of a whole frame, while Paint runs a single RoundScreen draw method
 * so that nothing else on the screen can satisfy the check. Most expected hints are looked up by
 * key through EnglishText, so rewording a hint doesn't break them.
 */
using Sarvo.Core;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Screens;

public class HudDrawTests
{
    [Fact]
    public void ArcadeShowsCoinsScoreAndTime()
    {
        var rig = new RoundRig();
        // The labels become a list of whole strings, so Contains needs an exact match: the "0"
        // below must be a label of its own and isn't satisfied by the "80" of the coins.
        var labels = RoundRig.Labels(rig.PaintFrame()).ToList();
        Assert.Contains("Coins", labels);
        Assert.Contains("80", labels);
        Assert.Contains("Round Score", labels);
        Assert.Contains("0", labels);
        Assert.Contains("Time", labels);
        Assert.Contains("03:00", labels);
    }

    [Theory]
    [InlineData(RoundMode.Reef)]
    [InlineData(RoundMode.Depths)]
    [InlineData(RoundMode.DevonianReef)]
    public void UntimedRoundsShowTwoCells(RoundMode mode)
    {
        var rig = new RoundRig(mode);
        var labels = RoundRig.Labels(rig.PaintFrame()).ToList();
        Assert.Contains("Coins", labels);
        Assert.Contains("Round Score", labels);
        // The missing "Time" label is what sets these modes apart from Arcade, which shows all
        // three cells.
        Assert.DoesNotContain("Time", labels);
    }

    [Theory]
    [InlineData(10.05, "00:11", false)]
    [InlineData(10.0, "00:10", true)]
    [InlineData(3.5, "00:04", true)]
    public void TimeCellTurnsCoralAtTenSeconds(double remaining, string shown, bool coral)
    {
        var rig = new RoundRig();
        // The round lasts 180 seconds, so one step of 180 - remaining leaves just the time wanted:
        // 169.95 leaves 10.05. The cell rounds up to whole seconds, giving 00:11 for 10.05 and
        // 00:04 for 3.5, and 10.0 itself is already coral.
        rig.Round.Step(180 - remaining);
        Assert.Equal(remaining, rig.Round.Remaining, 6);
        DrawCall cell = RoundRig.Label(rig.PaintFrame(), shown);
        Assert.True(RoundRig.Near(coral ? Palette.Coral : Palette.Cream, cell.Color));
    }

    [Fact]
    public void NegativeScoreUsesTheTypographicMinus()
    {
        var rig = new RoundRig();
        // A press and release at one point makes a cast, which costs one and takes the score from
        // 0 to minus 1. The label must carry U+2212, not the keyboard hyphen.
        rig.Press(300, 400);
        rig.Release(300, 400);
        Assert.Contains("\u22121", RoundRig.Labels(rig.PaintFrame()));
    }

    [Fact]
    public void OpeningHintShowsForFourSecondsOnly()
    {
        var rig = new RoundRig();
        string hint = EnglishText.T("arenaCast");
        Assert.Contains(hint, RoundRig.Labels(rig.PaintFrame()));
        // The two runs end at 3.9 and 4.1 seconds, one on each side of the four-second limit, so
        // the test doesn't hang on which frame lands exactly on it.
        rig.Host.RunFor(3.9f);
        Assert.Contains(hint, RoundRig.Labels(rig.PaintFrame()));
        rig.Host.RunFor(0.2f);
        Assert.DoesNotContain(hint, RoundRig.Labels(rig.PaintFrame()));
    }

    [Fact]
    public void OpeningHintGoesWithTheFirstCoinSpent()
    {
        var rig = new RoundRig();
        rig.Press(300, 400);
        rig.Release(300, 400);
        // The hook must be gone before painting, because a hook in the water hides the footer by
        // itself and would mask the reason tested here.
        rig.RunUntil(() => rig.Round.Hook is null);
        // Under four seconds the hint can't have run out by time, so its absence has to come from
        // the coin spent.
        Assert.True(rig.Arena.Session.visualTime < 4);
        Assert.DoesNotContain(EnglishText.T("arenaCast"), RoundRig.Labels(rig.PaintFrame()));
    }

    [Fact]
    public void FreshMissShowsTheRetryHintInGoldUntilItLapses()
    {
        var rig = new RoundRig();
        rig.Press(300, 400);
        rig.Release(300, 400);
        rig.RunUntil(() => rig.Round.Hook is null);
        // Shown by hand once the hook is gone, so the message starts its time at a known moment
        // and the footer is free to draw it. The 3.1 seconds run below outlast it.
        rig.Arena.Feedback.Show("castMiss");
        DrawCall retry = RoundRig.Label(rig.PaintFrame(), EnglishText.T("arenaRetry"));
        Assert.True(RoundRig.Near(Palette.Gold, retry.Color));
        rig.Host.RunFor(3.1f);
        Assert.DoesNotContain(EnglishText.T("arenaRetry"), RoundRig.Labels(rig.PaintFrame()));
    }

    [Fact]
    public void NoFooterWhileAHookIsOutOrAPullIsDrawn()
    {
        var rig = new RoundRig();
        // A press without its release keeps the pull drawn. No time has passed and nothing has
        // been cast, so the opening hint would otherwise still be showing.
        rig.Press(600, 150);
        Assert.DoesNotContain(EnglishText.T("arenaCast"), RoundRig.Labels(rig.PaintFrame()));
        rig.Release(600, 150);
        rig.Press(300, 400);
        // Painted straight after the release with no host frames between, so the hook is still
        // out.
        rig.Release(300, 400);
        Assert.DoesNotContain(EnglishText.T("arenaCast"), RoundRig.Labels(rig.PaintFrame()));
    }

    [Fact]
    public void BossFeedbackIsNotAFooterInAnExpedition()
    {
        var rig = new RoundRig(RoundMode.Depths);
        // Running 4.1 seconds gets past the opening hint, so that hint can't be what keeps the
        // boss message out of the footer.
        rig.Host.RunFor(4.1f);
        rig.Arena.Feedback.Show("boss");
        Assert.DoesNotContain(EnglishText.T("boss"), RoundRig.Labels(rig.PaintFrame()));

        // The same steps in Arcade do show the message, which proves that the mode hides it in
        // Depths and not a wrong key or a lapsed message.
        var arcade = new RoundRig();
        arcade.Host.RunFor(4.1f);
        arcade.Arena.Feedback.Show("boss");
        Assert.Contains(EnglishText.T("boss"), RoundRig.Labels(arcade.PaintFrame()));
    }

    [Fact]
    public void PracticeShowsItsStripStepsAndSkipChip()
    {
        var rig = new RoundRig(RoundMode.Practice);
        var labels = RoundRig.Labels(rig.PaintFrame()).ToList();
        Assert.Contains("Practice", labels);
        Assert.Contains(EnglishText.T(PracticeCue.CastKey), labels);
        Assert.Contains("Skip", labels);
        Assert.DoesNotContain("Coins", labels);

        // Pausing takes away the chip and the step, so the labels have to be painted and read
        // again.
        rig.Round.Pause();
        labels = RoundRig.Labels(rig.PaintFrame()).ToList();
        Assert.DoesNotContain("Skip", labels);
        Assert.DoesNotContain(EnglishText.T(PracticeCue.CastKey), labels);
    }

    [Fact]
    public void PracticeStripShowsTheReelStepWhileAFishIsHooked()
    {
        var rig = new RoundRig(RoundMode.Practice);
        rig.Hooked(rig.Round.Fish[0]);
        var step = RoundRig.Label(rig.PaintFrame(), EnglishText.T(PracticeCue.ReelKey));
        // The layout's rectangle is rebuilt from its four fields as a platform Rect so that the
        // two can be compared for equality.
        Assert.Equal(new Sarvo.Platform.Rect(CompactLayout.PracticeHint.X, CompactLayout.PracticeHint.Y, CompactLayout.PracticeHint.W, CompactLayout.PracticeHint.H), step.Rect);
    }

    [Fact]
    public void PracticeReticleGoesOnceAHookIsOut()
    {
        var rig = new RoundRig(RoundMode.Practice);
        int withReticle = rig.Paint(rig.Arena.Screens.RoundScreen.DrawObjective).Count;
        // A lower bound of 40 draw calls, not an exact count: extra drawing passes, a missing
        // reticle doesn't.
        Assert.True(withReticle >= 36 + 4);
        // Casts on the round directly, with no pointer or frame involved, so the hook alone
        // accounts for the objective drawing nothing afterwards.
        rig.Round.CastFromSurface(550, 355, 640, 620);
        Assert.Empty(rig.Paint(rig.Arena.Screens.RoundScreen.DrawObjective));
    }

    [Fact]
    public void DepthsPillShowsOnlyTheGoldBriefBeforeTheBoss()
    {
        var rig = new RoundRig(RoundMode.Depths);
        var calls = rig.Paint(rig.Arena.Screens.RoundScreen.DrawObjective);
        // Single fails on a second label as well as on none, so this both proves that the brief
        // stands alone and returns it for the checks below.
        DrawCall brief = Assert.Single(calls, c => c.Kind == DrawKind.Label);
        Assert.Equal(EnglishText.T("arenaBossWait"), brief.Text);
        Assert.True(RoundRig.Near(Palette.Gold, brief.Color));
    }

    [Fact]
    public void ReefPillCountsTowardItsTarget()
    {
        var rig = new RoundRig(RoundMode.Reef);
        var labels = RoundRig.Labels(rig.Paint(rig.Arena.Screens.RoundScreen.DrawObjective)).ToList();
        Assert.Contains(EnglishText.T("arenaReef"), labels);
        Assert.Contains("0 / 3", labels);
    }

    [Fact]
    public void LandingShowsTheRewardPopUpAndTheStreakBanner()
    {
        var rig = new RoundRig();
        // Both methods draw nothing before a landing, so whatever they draw later comes from the
        // catch made below.
        Assert.Empty(rig.Paint(rig.Arena.Screens.RoundScreen.DrawCatchStreak));
        Assert.Empty(rig.Paint(rig.Arena.Screens.RoundScreen.DrawCatch));

        Fish fish = rig.Round.Fish[0];
        Assert.True(rig.Round.Land(rig.Hooked(fish)));
        // The screen needs a frame after the landing to pick it up before the banner and the
        // pop-up are painted.
        rig.Host.Frame();

        var streak = rig.Paint(rig.Arena.Screens.RoundScreen.DrawCatchStreak);
        Assert.Contains(string.Format(Copy.Culture, EnglishText.T("streakLive"), 1), RoundRig.Labels(streak));
        // Relies on the draw order: the bar has to stay the last call of the banner. One frame
        // after the landing it's expected nearly full, less than about one unit short of the
        // banner's width minus 20.
        DrawCall bar = streak.Last();
        Assert.InRange(bar.Rect.W, RoundScreen.StreakBanner.W - 21f, RoundScreen.StreakBanner.W - 20f);

        var popUp = rig.Paint(rig.Arena.Screens.RoundScreen.DrawCatch);
        var reward = popUp.Where(c => c.Kind == DrawKind.Label && c.Text == "+" + fish.Reward).ToList();
        Assert.Equal(2, reward.Count);   // shadow, then the gold text
        // The expected gold borrows the alpha of the drawn text, so the check is on the hue and
        // holds at whatever opacity the pop-up has at this moment.
        Assert.True(RoundRig.Near(Palette.Gold.WithAlpha(reward[1].Color.A), reward[1].Color));

        rig.Host.RunFor(1.25f);
        Assert.Empty(rig.Paint(rig.Arena.Screens.RoundScreen.DrawCatch));
    }
}
