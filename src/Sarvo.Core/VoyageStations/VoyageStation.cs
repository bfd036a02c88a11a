namespace Sarvo.Core;

/// <summary>A later stop of the voyage route: fixed lanes of fish, an objective and, at the last stop, a boss.</summary>
public sealed class VoyageStation
{
    public readonly RoundMode Mode;
    public readonly string Id;
    public readonly string Name;

    /// <summary>The objective text.</summary>
    public readonly string Brief;

    /// <summary>Landings needed.</summary>
    public readonly int Target;

    /// <summary>Backdrop world: 0 sunlit reef, 1 forgotten wreck, 2 luminous cavern, 3 volcanic abyss.</summary>
    public readonly int World;

    /// <summary>The round appearance that chooses the boss art.</summary>
    public readonly int AppearanceCycle;

    /// <summary>The fighting style a fish must have to count, or none when every fish counts.</summary>
    public readonly ReelStyle? RequiredStyle;
    public readonly bool RequiresBoss;

    private readonly Lane[] lanes;

    /// <summary>The stations in route order.</summary>
    public static readonly IReadOnlyList<VoyageStation> All =
    [
        new(RoundMode.KelpForest, "kelp-forest", "Kelp Forest", "Land 3 Quick fish", 3, 0, ReelStyle.Quick, false, 0,
        [
            new(1, 190, 280, 46, 40, -1),
            new(2, 1040, 390, -37, 40, -1),
            new(0, 480, 475, 75, 26, 0),
        ]),
        new(RoundMode.MoonlitShoals, "moonlit-shoals", "Moonlit Shoals", "Land 3 different species", 3, 1, null, false, 0,
        [
            new(3, 220, 295, 39, 40, -1),
            new(0, 1060, 375, -51, 40, -1),
            new(0, 620, 465, 38, 30, 1),
            new(0, 910, 235, -50, 46, 3),
        ]),
        new(RoundMode.StormPassage, "storm-passage", "Storm Passage", "Land 2 Surging fish", 2, 2, ReelStyle.Surging, false, 0,
        [
            new(3, 225, 292, 67, 40, -1),
            new(0, 1050, 372, -72, 39, 2),
            new(0, 675, 470, 57, 52, 4),
        ]),
        new(RoundMode.BasaltShelf, "basalt-shelf", "Basalt Shelf", "Land the Crown Rift Boss", 1, 3, null, true, 2,
        [
            new(4, 980, 253, -35, 56, -1),
            new(0, 665, 485, 47, 59, 5),
        ]),
    ];

    public VoyageStation(RoundMode mode, string id, string name, string brief, int target, int world,
        ReelStyle? style, bool boss, int appearanceCycle, Lane[] lanes)
    {
        ArgumentNullException.ThrowIfNull(lanes);
        Mode = mode;
        Id = id;
        Name = name;
        Brief = brief;
        Target = target;
        World = world;
        RequiredStyle = style;
        RequiresBoss = boss;
        AppearanceCycle = appearanceCycle;
        this.lanes = (Lane[])lanes.Clone();
    }

    /// <summary>The station of a mode, or none for the modes that are not stations.</summary>
    public static VoyageStation? For(RoundMode mode)
    {
        // Indexed rather than enumerated: the screens ask every draw pass, and an enumerator would be garbage each time.
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Mode == mode)
                return All[i];
        }
        return null;
    }

    /// <summary>The station boss, entering from the left.</summary>
    public static Fish SpawnBoss() => SpawnBoss(FishSpares.None);

    private static Fish SpawnBoss(FishSpares spares)
    {
        Fish boss = spares.Take(240, 350, 75, 95, 180, 30, 0, null, SwimPattern.Glide);
        boss.Boss = true;
        return boss;
    }

    /// <summary>Refills every lane that has no fish in the water, then the boss when the station needs one.</summary>
    public void Stock(List<Fish> fish) => Stock(fish, FishSpares.None);

    internal void Stock(List<Fish> fish, FishSpares spares)
    {
        ArgumentNullException.ThrowIfNull(fish);
        foreach (var lane in lanes)
        {
            if (!lane.Swimming(fish))
                fish.Add(lane.Spawn(spares));
        }
        if (RequiresBoss && !HasBoss(fish))
            fish.Add(SpawnBoss(spares));
    }

    private static bool HasBoss(List<Fish> fish)
    {
        foreach (var f in fish)
        {
            if (f.Boss)
                return true;
        }
        return false;
    }

    /// <summary>Fresh fish for showing what swims here: one per lane, then the boss. Each enumeration makes new fish.</summary>
    public IEnumerable<Fish> Preview()
    {
        foreach (var lane in lanes)
            yield return lane.Spawn();
        if (RequiresBoss)
            yield return SpawnBoss();
    }

    /// <summary>One lane of a station: a plain fish of an appearance, or a creature, with its own start and speed.</summary>
    public readonly struct Lane
    {
        public readonly int Appearance;

        /// <summary>Index into the creature table, or -1 for a plain fish.</summary>
        public readonly int Creature;
        public readonly double X;
        public readonly double Y;
        public readonly double Speed;
        public readonly double Radius;

        public Lane(int appearance, double x, double y, double speed, double radius, int creature)
        {
            if (creature >= SeaCreature.All.Count)
                throw new ArgumentOutOfRangeException(nameof(creature), creature, "No such creature.");
            // A fish keeps only looks 0 to 5; the lane does the same so that its own fish still matches it.
            Appearance = appearance is >= 0 and < Fish.AppearanceCount ? appearance : 0;
            X = x;
            Y = y;
            Speed = speed;
            Radius = radius;
            Creature = creature;
        }

        public SeaCreature? Species => Creature < 0 ? null : SeaCreature.All[Creature];

        /// <summary>A new fish at the lane's start; a creature keeps its own hit points, reward and swim.</summary>
        public Fish Spawn() => Spawn(FishSpares.None);

        internal Fish Spawn(FishSpares spares)
        {
            var species = Species;
            return spares.Take(X, Y, Radius, species?.Hp ?? 3, species?.Reward ?? 7, Speed, Appearance, species,
                Appearance == 3 ? SwimPattern.Wave : SwimPattern.Linear);
        }

        /// <summary>The fish swims in this lane: same creature (or none) and same appearance, and no boss.</summary>
        public bool Matches(Fish fish)
        {
            ArgumentNullException.ThrowIfNull(fish);
            return !fish.Boss && fish.Creature == Species && fish.Appearance == Appearance;
        }

        internal bool Swimming(List<Fish> fish)
        {
            foreach (var f in fish)
            {
                if (Matches(f))
                    return true;
            }
            return false;
        }
    }
}
