namespace Sarvo.Core;

/// <summary>One cast, from launch to landing.</summary>
public sealed class Hook
{
    public const double LandingX = 640.0;
    public const double LandingY = 520.0;

    /// <summary>A fresh hook needs this much reel rotation: two full turns.</summary>
    public const double DefaultReelRadians = Balance.ReelTurns * 2.0 * Math.PI;

    /// <summary>The surge warning rises over this last part of each calm phase.</summary>
    public const double SurgeWarningSeconds = 0.3;

    public double X = Launch.RodX;
    public double Y = Launch.RodY;

    /// <summary>Launch velocity from the rod point toward the target; travel itself moves the hook straight at its target.</summary>
    public double Vx;
    public double Vy;

    public double TargetX;

    /// <summary>At most 560: nothing is aimed above the water.</summary>
    public double TargetY;

    /// <summary>Extra radius within which the hook takes a fish.</summary>
    public double Reach;

    /// <summary>Seconds added to every escape time.</summary>
    public double EscapeBonus;

    /// <summary>Factor on tension gained.</summary>
    public double TensionMultiplier;

    /// <summary>Cast from the surface view with its own start point.</summary>
    public bool SurfaceCast;

    public HookState State = HookState.Travelling;

    /// <summary>The hooked fish, or none.</summary>
    public Fish? Fish;

    /// <summary>Extra fish taken by the double-catch or net rod, or none.</summary>
    public Fish? Second;
    public Fish? Third;

    /// <summary>Offsets of the extra fish from the hook at the bite.</summary>
    public double SecondX;
    public double SecondY;
    public double ThirdX;
    public double ThirdY;

    /// <summary>Seconds left before the fish escapes.</summary>
    public double Escape;

    /// <summary>The fight is played by holding the reel control rather than turning it.</summary>
    public bool HoldToReel;

    /// <summary>Pulling time accumulated toward landing, and the time needed.</summary>
    public double PullSeconds;
    public double RequiredPullSeconds;

    /// <summary>Calm and surge phases of the fight cycle, and tension gained per second pulling through a surge.</summary>
    public double PullCalm = 1.05;
    public double PullBurst = 0.78;
    public double PullStrain = 1.55;

    public double HookedSeconds;

    /// <summary>Seconds a stopped hook still waits for a fish.</summary>
    public double Linger = Balance.HookLinger;

    /// <summary>Reel rotation accumulated, radians.</summary>
    public double Reel;

    public Hook(double targetX, double targetY, double reach, double escapeBonus, double tensionMultiplier, RodId gear)
    {
        TargetX = targetX;
        TargetY = Launch.CapTargetY(targetY);
        Reach = reach;
        EscapeBonus = escapeBonus;
        TensionMultiplier = tensionMultiplier;
        Gear = gear;
        Escape = escapeBonus + Balance.EscapeBase;
        EscapeMax = Escape;
        (Vx, Vy) = Launch.Velocity(TargetX, TargetY, Balance.HookSpeed);
    }

    /// <summary>The hook of the tiered cast: each tier reaches further and holds a fish longer.</summary>
    public Hook(double targetX, double targetY, int tier)
        : this(targetX, targetY,
            Balance.HookCatchRadius + Balance.HookRadiusPerTier * tier,
            Balance.EscapePerTier * tier, 1.0, RodId.Classic)
    {
    }

    public double BiteX { get; set; }
    public double BiteY { get; set; }

    /// <summary>Distance from the bite point to the landing point.</summary>
    public double BiteDistance { get; set; }

    /// <summary>0 to 1 from the fish's size.</summary>
    public double FishLoad { get; set; }

    /// <summary>The rod that cast this hook.</summary>
    public RodId Gear { get; set; }

    /// <summary>The escape time the fight started with.</summary>
    public double EscapeMax { get; set; }

    public ReelStyle Style { get; set; } = ReelStyle.Steady;

    public double RequiredReelRadians { get; set; } = DefaultReelRadians;

    /// <summary>Line tension 0 to 1; 1 breaks the line.</summary>
    public double Tension { get; set; }

    /// <summary>0 to 1: how far the fish has been reeled in.</summary>
    public double ReelProgress
    {
        get
        {
            double p = HoldToReel ? PullSeconds / RequiredPullSeconds : Reel / RequiredReelRadians;
            return double.IsNaN(p) ? 0.0 : Math.Clamp(p, 0.0, 1.0);
        }
    }

    /// <summary>Calm phase of the fight cycle, seconds.</summary>
    public double Calm => HoldToReel ? PullCalm : Balance.SurgeCalm;

    /// <summary>Surge phase of the fight cycle, seconds.</summary>
    public double Burst => HoldToReel ? PullBurst : Balance.SurgeDuration;

    /// <summary>The fish surges at all during the fight.</summary>
    public bool Bursts => Style == ReelStyle.Surging || (Style == ReelStyle.Heavy && HoldToReel);

    /// <summary>The fish is surging right now; each cycle starts calm at the bite.</summary>
    public bool Fighting => Bursts && Phase >= Calm;

    /// <summary>Rises from 0 to 1 over the last moments of each calm phase of a hold-to-reel fight.</summary>
    public double SurgeWarning
    {
        get
        {
            if (!HoldToReel || State != HookState.Hooked || (Style != ReelStyle.Heavy && Style != ReelStyle.Surging) || Fighting)
                return 0.0;
            return Math.Max(0.0, 1.0 - (PullCalm - Phase) / SurgeWarningSeconds);
        }
    }

    public int CatchCount => Fish is null ? 0 : Third is not null ? 3 : Second is not null ? 2 : 1;

    /// <summary>Seconds into the current fight cycle: calm from 0 to <see cref="Calm"/>, then the surge.</summary>
    public double Phase => (HookedSeconds + 1e-9) % (Calm + Burst);

    /// <summary>A held fish does not swim, cannot be shot and never leaves the water.</summary>
    public bool Holds(Fish fish) =>
        State == HookState.Hooked && fish is not null && (ReferenceEquals(fish, Fish) || ReferenceEquals(fish, Second) || ReferenceEquals(fish, Third));
}
