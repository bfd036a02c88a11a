namespace Sarvo.Core;

public sealed partial class Round
{
    private const double TwoPi = 2.0 * Math.PI;

    /// <summary>Where the reel path starts counting a bite as far away, and where it is as far as it gets.</summary>
    private const double NearBite = 100.0;
    private const double FarBite = 640.0;

    /// <summary>Extra fish close in to this far left and right of the main fish at the landing point.</summary>
    private const double ExtraSpread = 48.0;

    private const double CalmDrain = -0.85;
    private const double SlackDrain = -2.8;

    /// <summary>The fighting style of a plain fish by its look.</summary>
    public static ReelStyle LegacyStyle(int appearance) => appearance switch
    {
        1 or 2 => ReelStyle.Quick,
        3 => ReelStyle.Surging,
        4 => ReelStyle.Heavy,
        _ => ReelStyle.Steady,
    };

    /// <summary>(value - min) / (max - min), clamped to 0..1.</summary>
    public static double RangeFraction(double value, double min, double max)
    {
        double fraction = (value - min) / (max - min);
        return double.IsNaN(fraction) ? 0.0 : Math.Clamp(fraction, 0.0, 1.0);
    }

    /// <summary>The calm time contained in elapsed seconds of the turned reel's surge cycle.</summary>
    public static double CalmTime(double elapsed)
    {
        const double cycle = Balance.SurgeCalm + Balance.SurgeDuration;
        return Math.Floor(elapsed / cycle) * Balance.SurgeCalm + Math.Min(elapsed % cycle, Balance.SurgeCalm);
    }

    /// <summary>Hooks fish f on hook h.</summary>
    public void Bite(Hook h, Fish f)
    {
        ArgumentNullException.ThrowIfNull(h);
        ArgumentNullException.ThrowIfNull(f);
        TakeExtras(h, f);

        h.Fish = f;
        h.State = HookState.Hooked;
        ReelStyle style = f.Boss ? ReelStyle.Heavy : f.Creature?.Reel ?? LegacyStyle(f.Appearance);
        h.Style = style;
        (double escape, double turns, double pullFactor) = f.Boss ? (10.0, 4.0, 3.0) : style switch
        {
            ReelStyle.Quick => (3.5, 1.25, 0.65),
            ReelStyle.Heavy => (7.0, 3.0, 2.25),
            ReelStyle.Surging => (6.0, 2.0, 1.65),
            _ => (4.0, 2.0, 0.84),
        };

        h.BiteX = h.X;
        h.BiteY = h.Y;
        double bx = Hook.LandingX - h.X;
        double by = Hook.LandingY - h.Y;
        h.BiteDistance = Math.Sqrt(bx * bx + by * by);
        h.FishLoad = RangeFraction(f.Radius, 26, 65);
        double distance = RangeFraction(h.BiteDistance, NearBite, FarBite);

        bool practice = Mode == RoundMode.Practice;
        if (practice)
        {
            h.RequiredReelRadians = TwoPi;
            escape = double.PositiveInfinity;
        }
        else
        {
            h.RequiredReelRadians = turns * (0.8 + 0.45 * distance) * (0.9 + 0.25 * h.FishLoad) * TwoPi;
        }

        h.HoldToReel = holdToReel;
        if (holdToReel)
        {
            h.RequiredPullSeconds = practice ? 0.72 : pullFactor * (0.92 + 0.16 * distance + 0.12 * h.FishLoad);
            if (!practice && f.Boss)
                (h.PullCalm, h.PullBurst, h.PullStrain) = (0.74, 1.02, 1.82);
            else if (!practice && style == ReelStyle.Heavy)
                (h.PullCalm, h.PullBurst, h.PullStrain) = (0.88, 0.88, 1.65);
            h.PullBurst *= fight.SurgeFactor;
        }

        h.HookedSeconds = 0;
        h.Tension = 0;
        h.Reel = 0;
        h.Escape = escape * fight.EscapeFactor + h.EscapeBonus;
        h.EscapeMax = h.Escape;
        PullHook(h);
    }

    /// <summary>Places the hook and its fish along the reel path from the bite point to the landing point.</summary>
    public void PullHook(Hook h)
    {
        ArgumentNullException.ThrowIfNull(h);
        double p = h.ReelProgress;
        h.X = h.BiteX + (Hook.LandingX - h.BiteX) * p;
        h.Y = h.BiteY + (Hook.LandingY - h.BiteY) * p;
        if (h.Fish is { } main)
        {
            main.X = h.X;
            main.Y = h.Y;
        }
        if (h.Second is { } second)
        {
            second.X = h.X + (1 - p) * h.SecondX - ExtraSpread * p;
            second.Y = h.Y + (1 - p) * h.SecondY;
        }
        if (h.Third is { } third)
        {
            third.X = h.X + (1 - p) * h.ThirdX + ExtraSpread * p;
            third.Y = h.Y + (1 - p) * h.ThirdY;
        }
    }

    /// <summary>The hook step of a tick; pulling is the hook whose reel control is held this step, or none.</summary>
    public void StepHook(double dt, Hook? pulling)
    {
        Hook? h = Hook;
        if (h is null)
            return;
        switch (h.State)
        {
            case HookState.Travelling:
                StepTravel(h, dt);
                break;
            case HookState.Waiting:
                StepWaiting(h, dt);
                break;
            case HookState.Hooked when holdToReel:
                StepPull(h, dt, ReferenceEquals(pulling, h));
                break;
            case HookState.Hooked:
                StepTurnedFight(h, dt);
                break;
        }
    }

    /// <summary>
    /// One sub-step of a held-reel fight, cut into segments at surge boundaries, at the moment of landing and
    /// at the moment the line breaks, so the outcome does not depend on the frame rate.
    /// </summary>
    public void StepPull(Hook h, double dt, bool held)
    {
        ArgumentNullException.ThrowIfNull(h);
        double calm = h.PullCalm;
        double cycle = h.PullCalm + h.PullBurst;
        // No fight ends in the sub-step that runs the Arcade clock out: the round's end takes the hook, with no counter changed.
        bool lastSubStep = Remaining - dt <= TimeEpsilon;
        double budget = Math.Min(dt, h.Escape);
        while (budget > TimeEpsilon)
        {
            double phase = (h.HookedSeconds + 1e-9) % cycle;
            bool fighting = h.Fighting;
            double seg = budget;
            if (h.Bursts)
                seg = Math.Min(budget, (fighting ? cycle : calm) - phase + 1e-9);

            double rate = held && fighting ? h.PullStrain * h.TensionMultiplier
                : held ? CalmDrain
                : SlackDrain;
            bool progress = held && !fighting;
            double toLand = progress ? Math.Max(0.0, h.RequiredPullSeconds - h.PullSeconds) : double.PositiveInfinity;
            double toBreak = rate > 0 ? (1 - h.Tension) / rate : double.PositiveInfinity;

            // In the sub-step that runs the clock out nothing can end, so there is no moment to cut at.
            double step = lastSubStep ? seg : Math.Min(seg, Math.Min(toLand, toBreak));
            h.HookedSeconds += step;
            h.Escape -= step;
            h.Tension = Math.Clamp(h.Tension + rate * step, 0.0, 1.0);
            if (progress)
                h.PullSeconds += step;
            PullHook(h);

            if (h.Escape <= TimeEpsilon)
                break;
            budget -= step;
            if (lastSubStep)
                continue;
            if (toBreak <= seg)
            {
                ReleaseHook(h, true);
                return;
            }
            if (toLand <= seg)
            {
                Land(h);
                return;
            }
        }
        if (h.Escape <= TimeEpsilon && !lastSubStep)
            ReleaseHook(h, false);
    }

    /// <summary>The tick of a turned-reel fight: the escape timer runs and a surging fish's tension drains in calm time.</summary>
    private void StepTurnedFight(Hook h, double dt)
    {
        h.Escape -= dt;
        if (h.Style == ReelStyle.Surging)
        {
            double calmPassed = CalmTime(h.HookedSeconds + dt) - CalmTime(h.HookedSeconds);
            h.Tension = Math.Max(0.0, h.Tension - Math.Max(0.0, calmPassed) * Balance.TensionDecayPerSecond);
        }
        h.HookedSeconds += dt;
        PullHook(h);
        if (h.Escape <= TimeEpsilon && Remaining - dt > TimeEpsilon)
            ReleaseHook(h, false);
    }

    /// <summary>Turns the reel by an angle in either direction; returns whether a fish was landed.</summary>
    public bool Rotate(double radians)
    {
        Hook? h = Hook;
        if (h is null || holdToReel || h.State != HookState.Hooked || !Live || !double.IsFinite(radians))
            return false;
        double a = Math.Abs(radians);
        if (h.Fighting)
        {
            h.Tension = Math.Min(1.0, h.Tension + a * h.TensionMultiplier / TwoPi);
            if (radians != 0 && h.Tension >= 0.999999999999)
            {
                h.Tension = 1.0;
                ReleaseHook(h, true);
            }
            return false;
        }
        h.Reel += a;
        PullHook(h);
        if (h.Reel < h.RequiredReelRadians - 1e-12)
            return false;
        h.Reel = Math.Max(h.Reel, h.RequiredReelRadians);
        PullHook(h);
        return Land(h);
    }

    /// <summary>Loses the fish of the current hook: it escapes, or with lineBreak the line snaps.</summary>
    public void ReleaseHook(Hook h, bool lineBreak)
    {
        ArgumentNullException.ThrowIfNull(h);
        if (!ReferenceEquals(h, Hook) || h.State != HookState.Hooked)
            return;
        h.State = HookState.Done;
        Hook = null;
        Streak = 0;
        Escapes++;
        if (lineBreak)
            LineBreaks++;
    }

    /// <summary>Lands the fish of h and pays for them; returns true when it did.</summary>
    public bool Land(Hook h)
    {
        ArgumentNullException.ThrowIfNull(h);
        if (!ReferenceEquals(h, Hook) || h.State != HookState.Hooked || h.Fish is not { Hp: > 0 } main)
            return false;
        Hook = null;
        h.State = HookState.Done;

        bool streaks = StreaksCount;
        if (streaks)
        {
            Streak = StreakRemaining > 0 ? Streak + 1 : 1;
            streakUntil = ActiveSeconds + StreakWindow;
            BestStreak = Math.Max(BestStreak, Streak);
            LastStreakBonus = 0;
        }

        var batch = new List<LandedCatch>(h.CatchCount);
        LandOne(h, main, streaks, batch);
        if (h.Second is { } second)
            LandOne(h, second, streaks, batch);
        if (h.Third is { } third)
            LandOne(h, third, streaks, batch);

        if (streaks)
            StreakBonus += LastStreakBonus;
        LastLanded = batch[^1];
        LastLandingBatch = batch;
        return true;
    }

    private void LandOne(Hook h, Fish f, bool streaks, List<LandedCatch> batch)
    {
        Lands++;
        if (f.Boss)
            BossLands++;
        if (streaks)
            LastStreakBonus += BonusFor(f.Reward, Streak);
        Earn(f.Reward);
        Fish.Remove(f);
        f.Hp = 0;
        batch.Add(new LandedCatch(Lands, f.Reward, f.X, f.Y, f, h.Style));
    }

    /// <summary>A quarter of the reward per step of streak beyond the first, up to three quarters, rounded down.</summary>
    private static int BonusFor(int reward, int streak)
    {
        long share = (long)reward * Math.Min(streak - 1, 3);
        long bonus = share / 4;
        if (share % 4 != 0 && share < 0)
            bonus--;
        return (int)bonus;
    }
}
