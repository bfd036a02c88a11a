/*
 * Plays complete Arcade rounds one frame at a time, once with a held reel and once with a turned
 * one, and checks the round's totals against a separate tally. Each pass of a test's loop casts
 * when no hook is out or works the reel when one is hooked, then steps the round and lets the
 * ledger observe it. The ledger works from the change in the round's counters since it last
 * looked, so an observation has to follow each step. Once the round has ended, the shared closing
 * checks compare both sets of figures.
 */
namespace Sarvo.Core.Tests.Simulation;

/// <summary>Scripted players fish a whole Arcade round; everything the round counts must add up with what happened.</summary>
public class WholeRoundTests
{
    /// <summary>What the player saw happen, tallied from one observation of the round to the next.</summary>
    private sealed class Ledger(Round round)
    {
        public int Casts;
        public int HooksLanded;
        public int HooksLost;
        public int HooksMissed;
        public int HooksDroppedAtTheEnd;
        public int FishLanded;
        public int RewardsSeen;
        public int BonusSeen;
        public int LastSequence;

        /// <summary>
        /// The round's running totals at the previous observation; subtracting them gives what
        /// happened since.
        /// </summary>
        private int lands, escapes, misses, bonus;
        /// <summary>
        /// The hook cast and not yet seen to end. While it is set, another successful cast fails
        /// the test.
        /// </summary>
        private Hook? watched;

        /// <summary>
        /// A refused cast comes back as null and is not tallied, which is what lets Casts be
        /// compared with the round's costs.
        /// </summary>
        public void Cast(Hook? hook)
        {
            if (hook is null)
                return;
            Assert.Null(watched);
            Casts++;
            watched = hook;
        }

        /// <summary>
        /// Turns counter changes into events. One hook can land several fish, so a batch of three
        /// adds one to HooksLanded and three to FishLanded.
        /// </summary>
        public void Observe()
        {
            int landed = round.Lands - lands;
            int lost = round.Escapes - escapes;
            int missed = round.Misses - misses;
            if (landed > 0)
            {
                HooksLanded++;
                FishLanded += landed;
                Assert.Equal(landed, round.LastLandingBatch.Count);
                foreach (LandedCatch c in round.LastLandingBatch)
                {
                    // Sequence numbers start at 1 and run on without a gap from one batch to the
                    // next.
                    Assert.Equal(++LastSequence, c.Sequence);
                    RewardsSeen += c.Reward;
                }
                BonusSeen += round.LastStreakBonus;
                Assert.Equal(round.StreakBonus - bonus, round.LastStreakBonus);
            }
            HooksLost += lost;
            HooksMissed += missed;
            Assert.True(landed + lost + missed <= 1, "one hook ends at most once per observation");
            if (watched is not null && round.Hook is null)
            {
                Assert.Equal(HookState.Done, watched.State);
                // The hook went away without a landing, loss or miss being counted. The closing
                // checks allow this once at most, for a hook still out when the round ends.
                if (landed + lost + missed == 0)
                    HooksDroppedAtTheEnd++;
                watched = null;
            }
            (lands, escapes, misses, bonus) = (round.Lands, round.Escapes, round.Misses, round.StreakBonus);
        }
    }

    /// <summary>
    /// Picks the fish nearest to (640, 350) by horizontal plus vertical distance, ignoring those
    /// within 60 units of either side. Gives null when none qualifies, and the player then waits a
    /// frame.
    /// </summary>
    private static Fish? Target(Round round)
    {
        Fish? best = null;
        double bestDistance = double.PositiveInfinity;
        foreach (Fish f in round.Fish)
        {
            double d = Math.Abs(f.X - 640) + Math.Abs(f.Y - 350);
            if (f.X > 60 && f.X < 1220 && d < bestDistance)
                (best, bestDistance) = (f, d);
        }
        return best;
    }

    /// <summary>
    /// Needs a finished round whose last step has been observed; otherwise the ledger lags behind
    /// the counters.
    /// </summary>
    private static void AssertAddsUp(Round round, Ledger ledger)
    {
        Assert.True(round.Ended);
        Assert.Equal(0.0, round.Remaining);
        Assert.Null(round.Hook);

        Assert.Equal(round.Rewards + round.StreakBonus - round.Costs, round.Score);
        Assert.Equal(ledger.Casts, round.Costs);
        Assert.Equal(Balance.StartingCoins + Balance.Refill * round.Refills - round.Costs + round.Rewards, round.Wallet);
        Assert.Equal(ledger.RewardsSeen, round.Rewards);
        Assert.Equal(ledger.BonusSeen, round.StreakBonus);
        Assert.Equal(ledger.FishLanded, round.Lands);
        Assert.Equal(ledger.HooksLost, round.Escapes);
        Assert.Equal(ledger.HooksMissed, round.Misses);
        // Every cast must end in exactly one of the four ways.
        Assert.Equal(ledger.Casts, ledger.HooksLanded + ledger.HooksLost + ledger.HooksMissed + ledger.HooksDroppedAtTheEnd);
        Assert.InRange(ledger.HooksDroppedAtTheEnd, 0, 1);
        // Needs at least one broken line and at least one escape of another kind, so two escapes
        // or more.
        Assert.InRange(round.LineBreaks, 1, round.Escapes - 1);
        Assert.True(round.Lands > 10 && round.Misses > 0, $"lands {round.Lands}, misses {round.Misses}");
        Assert.True(round.BestStreak >= round.Streak);
        Assert.InRange(round.BossLands, 0, 1);
        Assert.DoesNotContain(null, round.Fish);
    }

    [Fact]
    public void HeldReelRoundAddsUp()
    {
        Round round = Sea.Arcade();
        var ledger = new Ledger(round);
        int hooks = 0;
        bool greedy = false;
        bool idle = false;
        for (int frames = 0; !round.Ended; frames++)
        {
            // Stops a round whose clock never runs out from hanging the test run.
            Assert.True(frames < Sea.MostFrames, "the round never ended");
            bool pull = false;
            if (round.Hook is null)
            {
                // Casts 7, 14 and so on go to open water. A refused cast leaves the count
                // unchanged, so the same choice is tried again next frame.
                if ((ledger.Casts + 1) % 7 == 0)
                {
                    ledger.Cast(round.CastFromSurface(20, 560, 20, 600));   // open water near the surface: a miss
                }
                else if (Target(round) is { } fish)
                {
                    // lead the fish by the time the hook takes to fly down to it
                    double lead = fish.Speed * (600 - fish.Y) / Round.HoldHookSpeed;
                    ledger.Cast(round.CastFromSurface(fish.X + lead, fish.Y, fish.X, 600));
                }
            }
            else if (round.Hook is { State: HookState.Hooked } hook)
            {
                // Zero hooked seconds marks a new fight, so the player's manner is chosen once per
                // hook. Every fifth is greedy and every ninth idle; on the 45th, idle wins because
                // it blocks the pull.
                if (hook.HookedSeconds == 0)
                {
                    greedy = ++hooks % 5 == 0;
                    idle = hooks % 9 == 0;
                }
                // a careful player lets go through each surge; now and then one holds on regardless, or looks away
                pull = !idle && (greedy || (!hook.Fighting && hook.SurgeWarning < 0.6));
            }
            round.Step(Sea.Frame, pull);
            ledger.Observe();
        }
        AssertAddsUp(round, ledger);
        Assert.True(round.BestStreak >= 2 && round.StreakBonus > 0);
    }

    /// <summary>
    /// Same round with the reel turned by Rotate instead of held, so Step gets no pull and streaks
    /// must stay at zero.
    /// </summary>
    [Fact]
    public void TurnedReelRoundAddsUp()
    {
        var round = new Round(RoundMode.Arcade, RodId.Classic, holdToReel: false);
        var ledger = new Ledger(round);
        int hooks = 0;
        bool greedy = false;
        bool idle = false;
        bool wasHooked = false;
        for (int frames = 0; !round.Ended; frames++)
        {
            Assert.True(frames < Sea.MostFrames, "the round never ended");
            if (round.Hook is null)
            {
                if ((ledger.Casts + 1) % 7 == 0)
                    ledger.Cast(round.Cast(20, 560));
                else if (Target(round) is { } fish)
                    ledger.Cast(round.Cast(fish.X, fish.Y));
            }
            else if (round.Hook is { State: HookState.Hooked } hook)
            {
                if (!wasHooked)
                {
                    // Every second hook is greedy: it creeps at 0.05 between surges and cranks at
                    // 0.9 through them. An idle hook is not turned at all, even when it is also
                    // greedy, as the 18th is.
                    greedy = ++hooks % 2 == 0;
                    idle = hooks % 9 == 0;
                }
                // a careful player turns briskly between surges; now and then one dawdles and then cranks through a surge
                if (!idle && !hook.Fighting)
                    round.Rotate(greedy ? 0.05 : -0.6);
                else if (!idle && greedy)
                    round.Rotate(0.9);
                // Observed before the step as well, so that what the turn caused and what the step
                // causes are not merged into one observation.
                ledger.Observe();
            }
            // Read before the step: a bite during the step leaves this false, and the next frame
            // then counts a new hook.
            wasHooked = round.Hooked;
            round.Step(Sea.Frame);
            ledger.Observe();
        }
        AssertAddsUp(round, ledger);
        Assert.Equal((0, 0, 0), (round.Streak, round.BestStreak, round.StreakBonus));
        Assert.Equal(round.Rewards - round.Costs, round.Score);
    }
}
