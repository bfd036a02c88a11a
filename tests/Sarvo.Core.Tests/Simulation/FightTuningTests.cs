/*
 * Checks how a FightTuning changes the fight of a held-reel Round: its first factor stretches the
 * time until a fish escapes, its second scales the length of the surges. Hooked brings a fish of a
 * chosen kind to the bite under a given tuning, and tests then compare the hook's numbers or play
 * on. The bite is the moment the factors are applied, so a tuning must be in place before it. The
 * last two tests play the same late-reacting player against the Depths boss under both tunings,
 * and the outcome must differ.
 */
namespace Sarvo.Core.Tests.Simulation;

public class FightTuningTests
{
    /// <summary>
    /// Seconds between a change in the fight and the simulated player's hand following it.
    /// </summary>
    private const double Reaction = 0.25;

    /// <summary>
    /// Builds a new fish on each call, because a fight moves and changes its fish and two rounds
    /// must not share one.
    /// </summary>
    private static Fish Boss() => new(640, 560, 26, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true };

    /// <summary>One fish under the rod in an empty Depths round with the given tuning, hooked by a cast of the given tier.</summary>
    private static (Round Round, Hook Hook) Hooked(Fish fish, FightTuning tuning, int tier = -1)
    {
        var round = new Round(RoundMode.Depths, RodId.Classic, true, tuning);
        round.Fish.Add(fish);
        Hook hook = (tier < 0 ? round.Cast(fish.X, fish.Y) : round.Cast(tier, fish.X, fish.Y))!;
        Sea.StepUntil(round, () => round.Hooked);
        return (round, hook);
    }

    /// <summary>
    /// Attribute data can hold constants but not fish, so the theory names its fish by a string;
    /// the boss is the default case.
    /// </summary>
    private static Fish Make(string kind) => kind switch
    {
        "steady" => Sea.UnderRod(radius: 26),
        "surging" => Sea.UnderRod(radius: 26, appearance: 3),
        "heavy" => Sea.UnderRod(radius: 26, appearance: 4),
        _ => Boss(),
    };

    [Theory]
    // fish, cast tier (-1 the rod's cast, else the tiered cast with its escape bonus)
    [InlineData("steady", -1)]
    [InlineData("surging", -1)]
    [InlineData("heavy", -1)]
    [InlineData("boss", -1)]
    [InlineData("boss", 2)]
    public void RelaxedFightGivesMoreTimeAndShorterSurgesAndNothingElse(string kind, int tier)
    {
        Hook standard = Hooked(Make(kind), FightTuning.Standard, tier).Hook;
        Hook relaxed = Hooked(Make(kind), FightTuning.Relaxed, tier).Hook;

        // The bonus of a tiered cast is left out of the stretching. With a bonus of 1 s, the
        // boss's 10 s become 10 * 1.5 + 1 = 16 s, not 16.5 s.
        double bonus = standard.EscapeBonus;
        Assert.Equal(bonus, relaxed.EscapeBonus);
        Assert.Equal((standard.EscapeMax - bonus) * 1.5 + bonus, relaxed.EscapeMax, 12);
        Assert.Equal(relaxed.EscapeMax, relaxed.Escape, 12);
        // For the boss the surge shrinks from 1.02 s to 0.612 s; the calm before it and the strain
        // within it stay as they were, as the last comparison checks.
        Assert.Equal(standard.PullBurst * 0.6, relaxed.PullBurst, 12);
        Assert.Equal((standard.PullCalm, standard.PullStrain, standard.RequiredPullSeconds, standard.Style),
            (relaxed.PullCalm, relaxed.PullStrain, relaxed.RequiredPullSeconds, relaxed.Style));
    }

    [Theory]
    [InlineData(false, 4.0)]
    [InlineData(true, 6.0)]
    public void AnUnheldFishEscapesWhenItsLongerWindowRunsOut(bool relaxedFight, double escapesAfter)
    {
        (Round round, Hook hook) = Hooked(Sea.UnderRod(radius: 26), relaxedFight ? FightTuning.Relaxed : FightTuning.Standard);
        // Stops 0.02 s short of the window and then passes it by 0.02 s; the relaxed window is 4.0
        // * 1.5 = 6.0 s.
        Sea.Advance(round, escapesAfter - 0.02);
        Assert.Same(hook, round.Hook);
        Sea.Advance(round, 0.04);
        Assert.Null(round.Hook);
        Assert.Equal((1, 0), (round.Escapes, round.Lands));
    }

    /// <summary>
    /// The next calm starts after one calm and one surge: 1.76 s by the standard tuning, 0.74 +
    /// 0.612 = 1.352 s by the relaxed one.
    /// </summary>
    [Theory]
    [InlineData(false, 0.74 + 1.02)]
    [InlineData(true, 0.74 + 1.02 * 0.6)]
    public void ASurgeEndsSoonerAndTheNextCalmComesSooner(bool relaxedFight, double nextCalm)
    {
        (Round round, Hook hook) = Hooked(Boss(), relaxedFight ? FightTuning.Relaxed : FightTuning.Standard);
        Sea.StepUntil(round, () => hook.Fighting);
        // The condition is checked between frames, so a change can be noticed up to a frame late,
        // which the tolerance allows for.
        Assert.Equal(0.74, hook.HookedSeconds, tolerance: Sea.Frame);
        Sea.StepUntil(round, () => !hook.Fighting);
        Assert.Equal(nextCalm, hook.HookedSeconds, tolerance: Sea.Frame);
        Assert.Same(hook, round.Hook);
    }

    [Fact]
    public void TheStandardTuningIsTheRoundOfTheRules()
    {
        var plain = new Round(RoundMode.Depths, RodId.Classic, true);
        var tuned = new Round(RoundMode.Depths, RodId.Classic, true, FightTuning.Standard);
        Assert.Equal(FightTuning.Standard, plain.Fight);
        Fish a = Boss(), b = Boss();
        plain.Fish.Add(a);
        tuned.Fish.Add(b);
        plain.Cast(a.X, a.Y);
        tuned.Cast(b.X, b.Y);
        // 400 frames are about 6.7 s. Holding for 40 of every 70 frames mixes reeling, straining
        // and letting go, so that a difference in any of them would show.
        for (int i = 0; i < 400; i++)
        {
            bool held = i % 70 < 40;
            plain.Step(Sea.Frame, held);
            tuned.Step(Sea.Frame, held);
            // The values are compared exactly after every frame; when a round has no hook its
            // values are null, so both rounds must also gain and lose their hooks in the same
            // frame.
            Assert.Equal((plain.Hook?.Tension, plain.Hook?.PullSeconds, plain.Hook?.Escape, plain.Escapes, plain.LineBreaks),
                (tuned.Hook?.Tension, tuned.Hook?.PullSeconds, tuned.Hook?.Escape, tuned.Escapes, tuned.LineBreaks));
        }
    }

    [Fact]
    public void ATuningChangedMidFightAppliesFromTheNextBite()
    {
        (Round round, Hook first) = Hooked(Sea.UnderRod(radius: 26), FightTuning.Standard);
        round.Fight = FightTuning.Relaxed;
        // The hook keeps the numbers it got at its bite, so a change of tuning cannot lengthen or
        // cut short a fight already running.
        Assert.Equal(4.0, first.EscapeMax);
        Sea.StepUntil(round, () => round.Lands == 1, pull: true);
        round.Fish.Add(Sea.UnderRod(radius: 26));
        Hook second = round.Cast(640, 560)!;
        Sea.StepUntil(round, () => round.Hooked);
        Assert.Equal(6.0, second.EscapeMax, 12);
    }

    /// <summary>
    /// Each row spoils one factor and keeps the other at 1.0, so the parameter name shows which
    /// check refused it.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1.0, "escapeFactor")]
    [InlineData(-1.0, 1.0, "escapeFactor")]
    [InlineData(double.NaN, 1.0, "escapeFactor")]
    [InlineData(1.0, 0.0, "surgeFactor")]
    [InlineData(1.0, double.PositiveInfinity, "surgeFactor")]
    public void ATuningNeedsPositiveFactors(double escape, double surge, string parameter)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new FightTuning(escape, surge));
        Assert.Equal(parameter, error.ParamName);
    }

    /// <summary>
    /// A default value never passes through the constructor and its checks, so Round has to refuse
    /// it both at the start and when the tuning is replaced. A refused replacement must leave the
    /// earlier tuning in place.
    /// </summary>
    [Fact]
    public void AnEmptyTuningCannotStartOrRetuneARound()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Round(RoundMode.Arcade, RodId.Classic, true, default));
        var round = new Round(RoundMode.Arcade, RodId.Classic, true);
        Assert.Throws<ArgumentOutOfRangeException>(() => round.Fight = default);
        Assert.Equal(FightTuning.Standard, round.Fight);
    }

    /// <summary>
    /// The Depths boss played by someone who sees each change of the fight a quarter second late: they start
    /// holding a quarter second after the bite, let go a quarter second into each surge and hold again a
    /// quarter second into each calm. They cast at the boss as soon as it swims in.
    /// </summary>
    private static (Round Round, Hook Hook) LateReactingPlayerFightsTheDepthsBoss(FightTuning tuning)
    {
        var round = new Round(RoundMode.Depths, RodId.Classic, true, tuning);
        // Waits for the round to bring its own boss, so the boss is met with the size and depth it
        // has in play.
        Sea.StepUntil(round, () => round.Fish.Exists(f => f.Boss));
        Fish boss = round.Fish.Find(f => f.Boss)!;
        Assert.NotNull(round.Cast(boss.X, boss.Y));
        Sea.StepUntil(round, () => round.Hooked);
        Hook hook = round.Hook!;
        Assert.Same(boss, hook.Fish);

        var decisions = new Queue<(double At, bool Hold)>();
        // The fight opens in calm, so starting with seen at false makes the very first pass queue
        // the decision to hold, a reaction time after the bite.
        bool seen = false, held = false;
        double clock = 0;
        // The limit of 60 s ends the loop even if the fight never does.
        while (round.Hook is not null && clock < 60)
        {
            bool wanted = !hook.Fighting;
            if (wanted != seen)
            {
                decisions.Enqueue((clock + Reaction, wanted));
                seen = wanted;
            }
            // The small margin absorbs the rounding of the summed clock; without it a decision due
            // on a frame could slip to the next one.
            while (decisions.Count > 0 && decisions.Peek().At <= clock + 1e-9)
                held = decisions.Dequeue().Hold;
            round.Step(Sea.Frame, held);
            clock += Sea.Frame;
        }
        return (round, hook);
    }

    /// <summary>
    /// Each calm of 0.74 s gives 0.74 - 0.25 = 0.49 s of pull, and a 10 s window holds six calms in
    /// cycles of 1.76 s, about 2.9 s of pull. Holding 0.25 s into a surge adds about 0.46 tension,
    /// so the line survives and time is what runs out.
    /// </summary>
    [Fact]
    public void APlayerReactingAQuarterSecondLateLosesTheDepthsBossUnderTheRules()
    {
        (Round round, Hook hook) = LateReactingPlayerFightsTheDepthsBoss(FightTuning.Standard);
        Assert.Equal((0, 1, 0), (round.BossLands, round.Escapes, round.LineBreaks));
        Assert.InRange(hook.PullSeconds, 0.5 * hook.RequiredPullSeconds, hook.RequiredPullSeconds);   // close, but short
    }

    /// <summary>
    /// The window grows to 15 s and the cycle shrinks to 1.352 s, which makes room for eleven calms
    /// of 0.49 s, about 5.4 s of pull.
    /// </summary>
    [Fact]
    public void APlayerReactingAQuarterSecondLateLandsTheDepthsBossWithTheRelaxedFight()
    {
        (Round round, Hook hook) = LateReactingPlayerFightsTheDepthsBoss(FightTuning.Relaxed);
        Assert.Equal((1, 0, 0), (round.BossLands, round.Escapes, round.LineBreaks));
        // Asks for a quarter of the window to be left, so that a change which makes the win a
        // narrow one is noticed too.
        Assert.True(hook.Escape >= hook.EscapeMax / 4, $"landed with only {hook.Escape:F2} s of {hook.EscapeMax:F2} s to spare");
    }
}
