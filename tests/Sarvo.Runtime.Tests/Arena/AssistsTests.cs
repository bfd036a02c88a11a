/*
 * Covers the three assists (toggle reel, relaxed fight, reduced motion) from the setting to its
 * effect and to the record the session keeps for the round. Tests change the settings on the
 * arena's progress and then run frames, because a running round picks up a change as frames pass.
 * The record only gathers flags during a round and is emptied when the next one starts. The last
 * test plays a whole boss fight with delayed input to show what the relaxed fight changes in the
 * outcome.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

public class AssistsTests
{
    [Fact]
    public void ANewPlayerGetsTheGameAsDesignedWithNoAssistOn()
    {
        var rig = new RoundRig(RoundMode.Depths);
        rig.Host.RunFor(0.5f);
        Assert.False(rig.Arena.Progress.Settings.AnyAssist);
        Assert.Equal(FightTuning.Standard, rig.Round.Fight);
        Assert.Equal(1f, rig.Arena.Screens.RoundScreen.rod.Sway);
        Assert.Equal(RoundAssists.None, rig.Arena.Session.roundAssists);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoundsStartWithTheFightTheSettingAsksFor(bool relaxed)
    {
        var rig = new RoundRig(RoundMode.Depths);
        rig.Arena.Progress.Settings.RelaxedFight = relaxed;
        // The rig's first round began before the setting was made, so a second one is started to
        // see what a round begins with.
        rig.Arena.Navigation.StartMode(RoundMode.Depths, "play");
        Assert.Equal(relaxed ? FightTuning.Relaxed : FightTuning.Standard, rig.Round.Fight);
    }

    [Fact]
    public void TheRelaxedFightSwitchedOnMidRoundTakesTheNextBiteAndOffAgainTheOneAfter()
    {
        var rig = new RoundRig(RoundMode.Depths);
        Assert.Equal(FightTuning.Standard, rig.Round.Fight);
        rig.Arena.Progress.Settings.RelaxedFight = true;
        // One frame is enough for the running round to take over the setting, in either direction;
        // no restart is needed.
        rig.Host.Frame();
        Assert.Equal(FightTuning.Relaxed, rig.Round.Fight);
        rig.Arena.Progress.Settings.RelaxedFight = false;
        rig.Host.Frame();
        Assert.Equal(FightTuning.Standard, rig.Round.Fight);
    }

    [Fact]
    public void ReducedMotionStillsTheRodAtRestAndTurningItOffBringsTheSwayBack()
    {
        var rig = new RoundRig(RoundMode.Practice);
        var angles = new List<float>();
        rig.Arena.Progress.Settings.ReducedMotion = true;
        for (int i = 0; i < 120; i++)
        {
            rig.Host.Frame();
            angles.Add(rig.Arena.Screens.RoundScreen.rod.Angle);
        }
        // Each sampled frame must sit at the rest angle to four decimals, so a sway that merely
        // fades out over time would fail.
        Assert.All(angles, a => Assert.Equal(RodMotion.RestAngle, a, 4));

        rig.Arena.Progress.Settings.ReducedMotion = false;
        // Emptied so that the spread below is measured over the swaying frames alone.
        angles.Clear();
        for (int i = 0; i < 120; i++)
        {
            rig.Host.Frame();
            angles.Add(rig.Arena.Screens.RoundScreen.rod.Angle);
        }
        Assert.True(angles.Max() - angles.Min() > 1, "the rod at rest sways again");
    }

    public static TheoryData<bool, bool, bool, RoundAssists> Used() => new()
    {
        // toggle reel, relaxed fight, reduced motion → what the round remembers
        { false, false, false, RoundAssists.None },
        { true, false, false, RoundAssists.ToggleReel },
        { false, true, false, RoundAssists.RelaxedFight },
        { false, false, true, RoundAssists.ReducedMotion },
        { true, true, true, RoundAssists.ToggleReel | RoundAssists.RelaxedFight | RoundAssists.ReducedMotion },
    };

    /// <summary>
    /// The flags add up and do not follow the setting back: one frame with an assist on is enough,
    /// and half a second with all of them off must not remove it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Used))]
    public void TheRoundRemembersEveryAssistThatWasOnWhileItWasPlayed(bool toggle, bool relaxed, bool reduced, RoundAssists expected)
    {
        var rig = new RoundRig();
        rig.Arena.Progress.Settings.ToggleReel = toggle;
        rig.Arena.Progress.Settings.RelaxedFight = relaxed;
        rig.Arena.Progress.Settings.ReducedMotion = reduced;
        rig.Host.Frame();
        // Switched off again before the round ends: it was still on during the round.
        rig.Arena.Progress.Settings.ToggleReel = rig.Arena.Progress.Settings.RelaxedFight = rig.Arena.Progress.Settings.ReducedMotion = false;
        rig.Host.RunFor(0.5f);
        Assert.Equal(expected, rig.Arena.Session.roundAssists);
    }

    [Fact]
    public void AnAssistTriedOnlyWhileThePauseMenuShowsIsNotCountedAndANewRoundStartsClean()
    {
        var rig = new RoundRig();
        rig.Arena.Navigation.StopAndPause();
        rig.Arena.Progress.Settings.RelaxedFight = true;
        // Frames keep running under the pause, which gives the session every chance to note the
        // assist; it must not, and the setting is off again before the round resumes.
        rig.Host.RunFor(0.5f);
        rig.Arena.Progress.Settings.RelaxedFight = false;
        rig.Round.Resume();
        rig.Host.RunFor(0.5f);
        Assert.Equal(RoundAssists.None, rig.Arena.Session.roundAssists);

        rig.Arena.Progress.Settings.ReducedMotion = true;
        rig.Host.Frame();
        Assert.Equal(RoundAssists.ReducedMotion, rig.Arena.Session.roundAssists);
        // Switched off before the new round starts, so a flag found afterwards could only be left
        // over from the old round.
        rig.Arena.Progress.Settings.ReducedMotion = false;
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "replay");
        Assert.Equal(RoundAssists.None, rig.Arena.Session.roundAssists);
    }

    /// <summary>
    /// The Volcanic Depths boss fought with the mouse on the reel by someone who sees each change of the
    /// fight a quarter second late: they let go a quarter second after a surge starts and press again a
    /// quarter second after it ends.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void APlayerReactingAQuarterSecondLateLandsTheDepthsBossWithTheRelaxedFight(bool relaxed, int bossLands)
    {
        const double reaction = 0.25;
        var rig = new RoundRig(RoundMode.Depths);
        rig.Arena.Progress.Settings.RelaxedFight = relaxed;
        // a player who has met a strong fish before: the word on the cycle is not shown again
        rig.Arena.Progress.SurgeTipSeen = true;
        // The boss does not have to be there from the start, so the rig runs on until one shows
        // up, with a limit of 60.
        rig.RunUntil(() => rig.Round.Fish.Exists(f => f.Boss), 60);
        Fish boss = rig.Round.Fish.Find(f => f.Boss)!;
        Assert.NotNull(rig.Round.Cast(boss.X, boss.Y));
        rig.RunUntil(() => rig.Round.Hooked);
        Hook hook = rig.Round.Hook!;
        // Makes sure the cast caught the boss and not another fish on the way, as the result would
        // otherwise say nothing about the boss.
        Assert.Same(boss, hook.Fish);

        Vector2 reel = rig.Arena.Window.ArenaLayout.ReelCenter;
        // Changes of the fight wait here with the time at which the player acts on them. A calm
        // noticed at 1.00 s is queued as (1.25, true), and the reel is pressed on the first frame
        // that reaches 1.25.
        var due = new Queue<(double At, bool Hold)>();
        bool seen = false, held = false;
        double clock = 0;
        while (rig.Round.Hook == hook && clock < 60)
        {
            // The real state is compared with the last one noticed, so each change is queued once.
            // The start value of false means that a fight opening with a surge queues nothing and
            // the reel stays up.
            bool calm = !hook.Fighting;
            if (calm != seen)
            {
                due.Enqueue((clock + reaction, calm));
                seen = calm;
            }
            bool hold = held;
            // The tiny allowance makes up for rounding in the summed frame times, which could
            // otherwise delay an action by a frame. If several changes are due, the latest wins.
            while (due.Count > 0 && due.Peek().At <= clock + 1e-9)
                hold = due.Dequeue().Hold;
            if (hold && !held)
                rig.Press(reel.X, reel.Y);
            else if (!hold && held)
                rig.Release(reel.X, reel.Y);
            else
                rig.Host.Frame();
            held = hold;
            clock += HeadlessHost.DefaultFrameTime;
        }

        // Relaxed gives (1, 0, 0) and standard (0, 1, 0): the boss gets away, yet the line does
        // not break in either case.
        Assert.Equal((bossLands, 1 - bossLands, 0), (rig.Round.BossLands, rig.Round.Escapes, rig.Round.LineBreaks));
        // Guards against a loss that proves nothing: the player must have pulled for more than
        // half of the required time, so the escape is not down to an idle reel.
        Assert.True(hook.PullSeconds > 0.5 * hook.RequiredPullSeconds, "the reel was held through the calms");
    }
}
