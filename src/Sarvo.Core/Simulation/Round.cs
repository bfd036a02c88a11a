namespace Sarvo.Core;

/// <summary>
/// One fishing round: the fish in the water, the current hook, the round's coin wallet, the clock,
/// the counters of the results screens and the Arcade streaks.
/// </summary>
public sealed partial class Round
{
    public const double StreakWindow = 9.0;

    /// <summary>The longest stretch of time one tick covers.</summary>
    public const double SubStep = 1.0 / 60.0;

    public const int RandomSeed = 719;

    private const double TimeEpsilon = 1e-9;

    /// <summary>Every fish in the water, in insertion order.</summary>
    public readonly List<Fish> Fish = [];

    /// <summary>Shots in flight.</summary>
    public readonly List<Projectile> Projectiles = [];

    private double streakUntil;
    private bool focused = true;
    private readonly bool spawn;
    private readonly bool holdToReel;
    private readonly VoyageStation? station;
    private bool objectiveEnded;
    private readonly SeaRandom random = new(RandomSeed);
    private double spawnIn;
    private int wave;
    private int nextAppearance;
    private int creatureWave;
    private double nextCreature = 5.0;
    private FightTuning fight = FightTuning.Standard;
    private readonly FishSpares spares = FishSpares.None;

    /// <summary>The base round: Arcade with the classic rod, timed waves when spawnFish is set.</summary>
    public Round(bool spawnFish, bool holdToReel)
    {
        spawn = spawnFish;
        this.holdToReel = holdToReel;
    }

    /// <summary>A round of the given mode, as the harbor starts it, with the fights as designed.</summary>
    public Round(RoundMode mode, RodId rod, bool holdToReel)
        : this(mode, rod, holdToReel, FightTuning.Standard)
    {
    }

    /// <summary>A round of the given mode whose fights follow the given tuning.</summary>
    public Round(RoundMode mode, RodId rod, bool holdToReel, FightTuning fight)
        : this(mode == RoundMode.Arcade, holdToReel)
    {
        Fight = fight;
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown round mode.");
        Mode = mode;
        EquippedRod = mode == RoundMode.Practice ? RodId.Classic : rod;
        station = VoyageStation.For(mode);
        if (mode != RoundMode.Arcade)
        {
            Remaining = double.PositiveInfinity;
            nextCreature = 10.0;
        }
        if (station is not null)
        {
            station.Stock(Fish, spares);
            BossSpawned = station.RequiresBoss;
        }
        switch (mode)
        {
            case RoundMode.Arcade when holdToReel:
                SpawnWave(0.0);
                break;
            case RoundMode.Reef:
                SeedReef();
                break;
            case RoundMode.Wreck:
                SeedWreck();
                break;
            case RoundMode.DevonianReef:
            case RoundMode.FossilTrench:
                AncientWaters.Seed(mode, Fish, spares);
                break;
            case RoundMode.Practice:
                Fish.Add(new Fish(550, 355, 54, 3, 0, 0, 0, null, SwimPattern.Linear));
                break;
        }
    }

    /// <summary>
    /// Whether a fish that has left the water comes back as the next new one (the same object renewed, its
    /// <see cref="Sarvo.Core.Fish.Generation"/> one higher) rather than as a new object, so a running round
    /// makes no garbage; the rules play out alike either way. Set it as the round is made, before it runs.
    /// </summary>
    public bool ReusesFish
    {
        get => spares != FishSpares.None;
        init
        {
            spares = value ? new FishSpares(keeps: true, ready: SchoolRoom) : FishSpares.None;
            if (value)
                Fish.Capacity = Math.Max(Fish.Capacity, SchoolRoom);
        }
    }

    /// <summary>Room for more fish than any round has in the water at once (an Arcade round about 40).</summary>
    private const int SchoolRoom = 64;

    /// <summary>Coins available for casts in this round.</summary>
    public int Wallet { get; private set; } = Balance.StartingCoins;

    /// <summary>Coins spent on casts and shots.</summary>
    public int Costs { get; private set; }

    /// <summary>Coins earned by landed and shot fish.</summary>
    public int Rewards { get; private set; }

    /// <summary>How many times the wallet was refilled.</summary>
    public int Refills { get; private set; }

    public int Streak { get; private set; }
    public int BestStreak { get; private set; }
    public int StreakBonus { get; private set; }

    /// <summary>Bonus points of the latest landing.</summary>
    public int LastStreakBonus { get; private set; }

    /// <summary>Seconds left on the clock; unlimited outside Arcade.</summary>
    public double Remaining { get; private set; } = Balance.Duration;

    public RoundMode Mode { get; } = RoundMode.Arcade;

    /// <summary>The rod used for casts; always the classic rod in Practice.</summary>
    public RodId EquippedRod { get; } = RodId.Classic;

    /// <summary>Seconds of play stepped so far, paused time excluded.</summary>
    public double ActiveSeconds { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>The tuning of the fights; a change applies from the next bite, a fight in progress keeps its own.</summary>
    public FightTuning Fight
    {
        get => fight;
        set
        {
            if (!value.Valid)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A fight tuning needs positive factors.");
            fight = value;
        }
    }

    /// <summary>The boss has entered, or the station demands one from the start.</summary>
    public bool BossSpawned { get; private set; }

    /// <summary>The current cast, or none.</summary>
    public Hook? Hook { get; private set; }

    /// <summary>Fish landed; each fish of a multi-catch counts.</summary>
    public int Lands { get; private set; }

    /// <summary>The last fish of the latest landing, or none.</summary>
    public LandedCatch? LastLanded { get; private set; }

    /// <summary>All fish of the latest landing: main fish, second, third.</summary>
    public IReadOnlyList<LandedCatch> LastLandingBatch { get; private set; } = [];

    public int BossLands { get; private set; }

    /// <summary>Fish lost: escapes and line breaks together.</summary>
    public int Escapes { get; private set; }

    /// <summary>Fish lost by a broken line; these also count as escapes.</summary>
    public int LineBreaks { get; private set; }

    /// <summary>Casts that ended without a bite.</summary>
    public int Misses { get; private set; }

    public int Score => Rewards + StreakBonus - Costs;

    public double StreakRemaining => Streak == 0 ? 0.0 : Math.Max(0.0, streakUntil - ActiveSeconds);

    public bool Ended => objectiveEnded || Remaining <= 0;

    public bool IsTimed => Mode == RoundMode.Arcade;

    public bool Hooked => Hook is { State: HookState.Hooked };

    public bool Casting => Hook is { State: HookState.Travelling };

    /// <summary>Whether play can act right now: running, focused and not over.</summary>
    private bool Live => !Paused && focused && !objectiveEnded && Remaining > 0;

    private bool StreaksCount => Mode == RoundMode.Arcade && holdToReel;

    public void Pause()
    {
        if (!Ended)
            Paused = true;
    }

    public void Resume()
    {
        if (focused && !Ended)
            Paused = false;
    }

    /// <summary>Losing focus pauses the round; regaining it does not resume, the player does that.</summary>
    public void SetFocus(bool value)
    {
        focused = value;
        if (!value && !Ended)
            Paused = true;
    }

    /// <summary>Closes a round whose trip objective has just been met; an Arcade round runs on its clock instead.</summary>
    public void EndObjective()
    {
        if (Mode == RoundMode.Arcade)
            return;
        objectiveEnded = true;
        ClearHook();
    }

    /// <summary>Drops the current hook without touching any counter.</summary>
    public void ClearHook()
    {
        if (Hook is null)
            return;
        Hook.State = HookState.Done;
        Hook = null;
    }

    public void Step(double seconds) => Step(seconds, false);

    /// <summary>Advances the round; pullHeld says the reel control is held this frame.</summary>
    public void Step(double seconds, bool pullHeld)
    {
        if (!(seconds >= 0) || double.IsPositiveInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Step time must be a finite number of seconds, zero or more.");
        if (Paused || objectiveEnded || Remaining <= 0 || !focused)
            return;

        Hook? pulled = holdToReel && pullHeld && Hook is { State: HookState.Hooked } ? Hook : null;
        seconds = Math.Min(seconds, Remaining);
        double clock = Remaining;
        double left = seconds;
        while (left > TimeEpsilon && !objectiveEnded && Remaining > 0)
        {
            double dt = Math.Min(left, SubStep);
            ActiveSeconds += dt;
            if (StreakRemaining <= 0)
                Streak = 0;
            Tick(dt, pulled);
            left -= dt;
        }

        // The sub-steps add up with rounding; the Arcade clock is set from the whole step so a round ends exactly at 0.
        if (Mode == RoundMode.Arcade)
            Remaining = clock - seconds;
        if (objectiveEnded || Remaining <= 0)
            ClearHook();
    }

    private void Tick(double dt, Hook? pulled)
    {
        SupplyFish(dt);
        SpawnCreature();

        Hook? hook = Hook;
        foreach (Fish f in Fish)
        {
            if (hook is null || !hook.Holds(f))
                SwimMotion.Advance(f, dt);
        }
        foreach (Fish f in Fish)
            f.Flash = Math.Max(0.0, f.Flash - dt);

        if (Hook is not null)
            StepHook(dt, pulled);

        StepProjectiles(dt);
        RetireFish();

        Remaining = Math.Max(0.0, Remaining - dt);
        if (Remaining < 1e-8)
            Remaining = 0.0;
    }

    private void StepProjectiles(double dt)
    {
        for (int i = Projectiles.Count - 1; i >= 0; i--)
        {
            Projectile p = Projectiles[i];
            double x1 = p.X + p.Vx * dt;
            double y1 = p.Y + p.Vy * dt;
            int contact = FirstContact(p.X, p.Y, x1, y1, Fish, 0.0);
            if (contact >= 0)
            {
                Hit(Fish[contact], p.Damage);
                Projectiles.RemoveAt(i);
                continue;
            }
            p.X = x1;
            p.Y = y1;
            if (Water.Outside(x1, y1))
                Projectiles.RemoveAt(i);
        }
    }

    /// <summary>Removes finished fish and fish that swam out, in place; a held fish always stays.</summary>
    private void RetireFish()
    {
        Hook? hook = Hook;
        int kept = 0;
        for (int i = 0; i < Fish.Count; i++)
        {
            Fish f = Fish[i];
            if ((hook is null || !hook.Holds(f)) && Water.Retired(f))
            {
                spares.Keep(f);
                continue;
            }
            Fish[kept++] = f;
        }
        if (kept < Fish.Count)
            Fish.RemoveRange(kept, Fish.Count - kept);
    }

    /// <summary>Every paid action refills an empty purse first, so the wallet never goes below zero.</summary>
    private void Charge(int cost)
    {
        if (Wallet < cost)
        {
            Wallet += Balance.Refill;
            Refills++;
        }
        Wallet -= cost;
        Costs += cost;
    }

    private void Earn(int reward)
    {
        Rewards += reward;
        Wallet += reward;
    }
}
