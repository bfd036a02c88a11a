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
        Assert.False(rig.Arena.settings.AnyAssist);
        Assert.Equal(FightTuning.Standard, rig.Round.Fight);
        Assert.Equal(1f, rig.Arena.RoundScreen.rod.Sway);
        Assert.Equal(RoundAssists.None, rig.Arena.session.roundAssists);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoundsStartWithTheFightTheSettingAsksFor(bool relaxed)
    {
        var rig = new RoundRig(RoundMode.Depths);
        rig.Arena.settings.RelaxedFight = relaxed;
        rig.Arena.StartMode(RoundMode.Depths, "play");
        Assert.Equal(relaxed ? FightTuning.Relaxed : FightTuning.Standard, rig.Round.Fight);
    }

    [Fact]
    public void TheRelaxedFightSwitchedOnMidRoundTakesTheNextBiteAndOffAgainTheOneAfter()
    {
        var rig = new RoundRig(RoundMode.Depths);
        Assert.Equal(FightTuning.Standard, rig.Round.Fight);
        rig.Arena.settings.RelaxedFight = true;
        rig.Host.Frame();
        Assert.Equal(FightTuning.Relaxed, rig.Round.Fight);
        rig.Arena.settings.RelaxedFight = false;
        rig.Host.Frame();
        Assert.Equal(FightTuning.Standard, rig.Round.Fight);
    }

    [Fact]
    public void ReducedMotionStillsTheRodAtRestAndTurningItOffBringsTheSwayBack()
    {
        var rig = new RoundRig(RoundMode.Practice);
        var angles = new List<float>();
        rig.Arena.settings.ReducedMotion = true;
        for (int i = 0; i < 120; i++)
        {
            rig.Host.Frame();
            angles.Add(rig.Arena.RoundScreen.rod.Angle);
        }
        Assert.All(angles, a => Assert.Equal(RodMotion.RestAngle, a, 4));

        rig.Arena.settings.ReducedMotion = false;
        angles.Clear();
        for (int i = 0; i < 120; i++)
        {
            rig.Host.Frame();
            angles.Add(rig.Arena.RoundScreen.rod.Angle);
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

    [Theory]
    [MemberData(nameof(Used))]
    public void TheRoundRemembersEveryAssistThatWasOnWhileItWasPlayed(bool toggle, bool relaxed, bool reduced, RoundAssists expected)
    {
        var rig = new RoundRig();
        rig.Arena.settings.ToggleReel = toggle;
        rig.Arena.settings.RelaxedFight = relaxed;
        rig.Arena.settings.ReducedMotion = reduced;
        rig.Host.Frame();
        // Switched off again before the round ends: it was still on during the round.
        rig.Arena.settings.ToggleReel = rig.Arena.settings.RelaxedFight = rig.Arena.settings.ReducedMotion = false;
        rig.Host.RunFor(0.5f);
        Assert.Equal(expected, rig.Arena.session.roundAssists);
    }

    [Fact]
    public void AnAssistTriedOnlyWhileThePauseMenuShowsIsNotCountedAndANewRoundStartsClean()
    {
        var rig = new RoundRig();
        rig.Arena.StopAndPause();
        rig.Arena.settings.RelaxedFight = true;
        rig.Host.RunFor(0.5f);
        rig.Arena.settings.RelaxedFight = false;
        rig.Round.Resume();
        rig.Host.RunFor(0.5f);
        Assert.Equal(RoundAssists.None, rig.Arena.session.roundAssists);

        rig.Arena.settings.ReducedMotion = true;
        rig.Host.Frame();
        Assert.Equal(RoundAssists.ReducedMotion, rig.Arena.session.roundAssists);
        rig.Arena.settings.ReducedMotion = false;
        rig.Arena.StartMode(RoundMode.Arcade, "replay");
        Assert.Equal(RoundAssists.None, rig.Arena.session.roundAssists);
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
        rig.Arena.settings.RelaxedFight = relaxed;
        // a player who has met a strong fish before: the word on the cycle is not shown again
        rig.Arena.surgeTipSeen = true;
        rig.RunUntil(() => rig.Round.Fish.Exists(f => f.Boss), 60);
        Fish boss = rig.Round.Fish.Find(f => f.Boss)!;
        Assert.NotNull(rig.Round.Cast(boss.X, boss.Y));
        rig.RunUntil(() => rig.Round.Hooked);
        Hook hook = rig.Round.Hook!;
        Assert.Same(boss, hook.Fish);

        Vector2 reel = rig.Arena.ArenaLayout.ReelCenter;
        var due = new Queue<(double At, bool Hold)>();
        bool seen = false, held = false;
        double clock = 0;
        while (rig.Round.Hook == hook && clock < 60)
        {
            bool calm = !hook.Fighting;
            if (calm != seen)
            {
                due.Enqueue((clock + reaction, calm));
                seen = calm;
            }
            bool hold = held;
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

        Assert.Equal((bossLands, 1 - bossLands, 0), (rig.Round.BossLands, rig.Round.Escapes, rig.Round.LineBreaks));
        Assert.True(hook.PullSeconds > 0.5 * hook.RequiredPullSeconds, "the reel was held through the calms");
    }
}
