namespace Sarvo.Core.Tests.Simulation;

/// <summary>
/// A round that puts the fish that left the water back in as new ones plays out exactly as a round that
/// makes every fish afresh: a renewed fish carries nothing of the one it was.
/// </summary>
public class FishReuseTests
{
    /// <summary>Everything a fish is, to compare a renewed fish with a new one.</summary>
    private static string Describe(Fish f) =>
        FormattableString.Invariant(
            $"{f.X:R} {f.Y:R} {f.Radius:R} {f.Speed:R} {f.Flash:R} {f.Hp}/{f.MaxHp} {f.Reward} {f.Boss} {f.Appearance} {f.AncientSpecies} {f.Creature?.Id} {f.Swim} {f.SwimSeconds:R}");

    private static string Describe(Round r) =>
        FormattableString.Invariant(
            $"{r.Remaining:R} wallet {r.Wallet} costs {r.Costs} rewards {r.Rewards} lands {r.Lands} escapes {r.Escapes} misses {r.Misses} streak {r.Streak}/{r.BestStreak} bonus {r.StreakBonus} hook {r.Hook?.State} | ")
        + string.Join(" | ", r.Fish.Select(Describe));

    /// <summary>A player who shoots at the fish nearest mid-water every so often (so hit fish flash and finished
    /// ones leave), finishes a boss now and then (so its fish comes back as a plain one), casts at the fish
    /// nearest mid-water otherwise, and holds the reel between surges.</summary>
    private static void Play(Round round, int frame)
    {
        if (frame % 600 == 599 && round.Fish.Find(f => f.Boss) is { } boss)
            round.Hit(boss, boss.Hp);
        bool pull = false;
        Fish? target = null;
        double best = double.PositiveInfinity;
        foreach (Fish f in round.Fish)
        {
            double d = Math.Abs(f.X - 640) + Math.Abs(f.Y - 350);
            if (f.X > 60 && f.X < 1220 && d < best)
                (target, best) = (f, d);
        }
        if (round.Hook is null && target is not null)
        {
            if (frame % 90 == 0)
                round.Fire(0, target.X, target.Y);
            else if (frame % 240 == 120)
                round.CastFromSurface(target.X + target.Speed * (600 - target.Y) / Round.HoldHookSpeed, target.Y, target.X, 600);
        }
        else if (round.Hook is { State: HookState.Hooked } hook)
        {
            pull = !hook.Fighting && hook.SurgeWarning < 0.6;
        }
        round.Step(Sea.Frame, pull);
    }

    [Theory]
    [InlineData(RoundMode.Arcade)] // waves, creatures, the boss, shots
    [InlineData(RoundMode.Depths)] // a boss that leaves and comes back
    [InlineData(RoundMode.Reef)]
    [InlineData(RoundMode.DevonianReef)] // ancient species and their boss
    [InlineData(RoundMode.KelpForest)] // a station's lanes and creatures
    [InlineData(RoundMode.MoonlitShoals)]
    [InlineData(RoundMode.BasaltShelf)] // a station boss that swims out, then lane fish
    public void ARoundThatReusesItsFishPlaysAsOneThatMakesThemNew(RoundMode mode)
    {
        var fresh = new Round(mode, RodId.Classic, true);
        var reusing = new Round(mode, RodId.Classic, true) { ReusesFish = true };
        Assert.False(fresh.ReusesFish);
        const int frames = 60 * 200;
        int frame = 0;
        bool cameBack = false;
        for (; frame < frames && !fresh.Ended; frame++)
        {
            Play(fresh, frame);
            Play(reusing, frame);
            Assert.Equal(Describe(fresh), Describe(reusing));
            cameBack |= reusing.Fish.Exists(f => f.Generation > 0);
            Assert.DoesNotContain(fresh.Fish, f => f.Generation > 0);
        }
        Assert.True(reusing.Ended || frame == frames);
        Assert.Equal(fresh.Ended, reusing.Ended);
        // the comparison only means something if fish did come back
        Assert.True(cameBack, "no fish came back into the water");
    }
}
