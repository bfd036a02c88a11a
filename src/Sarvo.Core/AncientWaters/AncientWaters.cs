namespace Sarvo.Core;

/// <summary>The two ancient sites and their prehistoric species: six that stay in the water and a boss each.</summary>
public static class AncientWaters
{
    public const int PerSite = 7;
    public const int SpeciesCount = 14;
    public const string Art = "SarvoArt/AncientSeas/";

    /// <summary>Of each site's seven species, those before this offset swim from the start; the last is the boss.</summary>
    private const int BossOffset = PerSite - 1;

    private static readonly Species[] species =
    [
        new("bothriolepis", "Bothriolepis", 175, 350, 40, 1, false),
        new("cladoselache", "Cladoselache", 1060, 246, -58, 0, false),
        new("eusthenopteron", "Eusthenopteron", 510, 465, 22, 5, false),
        new("ammonite", "Ammonite", 830, 350, -30, 2, false),
        new("anomalocaris", "Anomalocaris", 700, 256, 38, 4, true),
        new("trilobite", "Trilobite", 1070, 536, -22, 5, false),
        new("dunkleosteus", "Dunkleosteus", 270, 240, 19, 0, false),
        new("leedsichthys", "Leedsichthys", 430, 260, 38, 4, true),
        new("xiphactinus", "Xiphactinus", 1040, 350, -58, 0, false),
        new("fossil-crown", "Fossil Crown", 520, 430, 22, 5, false),
        new("amberback", "Amberback", 575, 340, -30, 2, false),
        new("eurypterid", "Eurypterid", 870, 537, -22, 1, false),
        new("plesiosaur", "Plesiosaur", 1000, 235, -38, 4, true),
        new("mosasaur", "Mosasaur", 270, 360, 19, 0, false),
    ];

    public static bool Includes(RoundMode mode) => mode is RoundMode.DevonianReef or RoundMode.FossilTrench;

    /// <summary>Index of the site's first species.</summary>
    public static int Start(RoundMode mode) => mode switch
    {
        RoundMode.DevonianReef => 0,
        RoundMode.FossilTrench => PerSite,
        _ => throw NotASite(mode),
    };

    public static string SiteId(RoundMode mode) => mode switch
    {
        RoundMode.DevonianReef => "devonian-reef",
        RoundMode.FossilTrench => "fossil-trench",
        _ => throw NotASite(mode),
    };

    public static string Name(RoundMode mode) => mode switch
    {
        RoundMode.DevonianReef => "Devonian Reef",
        RoundMode.FossilTrench => "Fossil Trench",
        _ => throw NotASite(mode),
    };

    /// <summary>The site's optional backdrop art.</summary>
    public static string Backdrop(RoundMode mode) => Art + SiteId(mode);

    /// <summary>The species' catalogue id.</summary>
    public static string Id(int i) => "ancient-" + Of(i).Slug;

    public static string Name(int i) => Of(i).Name;

    /// <summary>The species fights as a Heavy fish.</summary>
    public static bool IsHeavy(int i) => Of(i).Heavy;

    public static string ResourcePath(int i) => Art + Of(i).Slug;

    /// <summary>Puts back each of the site's swimming species that has no fish in the water.</summary>
    public static void Seed(RoundMode mode, List<Fish> fish) => Seed(mode, fish, FishSpares.None);

    internal static void Seed(RoundMode mode, List<Fish> fish, FishSpares spares)
    {
        int start = Start(mode);
        ArgumentNullException.ThrowIfNull(fish);
        for (int i = start; i < start + BossOffset; i++)
        {
            if (Swimming(fish, i))
                continue;
            var s = species[i];
            Fish f = spares.Take(s.X, s.Y, s.Heavy ? 57 : 40, 3, s.Heavy ? 22 : 7, s.Speed, s.Appearance, null, SwimPattern.Linear);
            f.AncientSpecies = i;
            fish.Add(f);
        }
    }

    /// <summary>A new boss fish of the site.</summary>
    public static Fish Boss(RoundMode mode) => Boss(mode, FishSpares.None);

    internal static Fish Boss(RoundMode mode, FishSpares spares)
    {
        int b = Start(mode) + BossOffset;
        var s = species[b];
        Fish boss = spares.Take(s.X, s.Y, 73, 95, 180, s.Speed, 0, null, SwimPattern.Linear);
        boss.Boss = true;
        boss.AncientSpecies = b;
        return boss;
    }

    private static bool Swimming(List<Fish> fish, int index)
    {
        foreach (var f in fish)
        {
            if (f.AncientSpecies == index)
                return true;
        }
        return false;
    }

    private static Species Of(int i)
    {
        if ((uint)i >= SpeciesCount)
            throw new ArgumentOutOfRangeException(nameof(i), i, "No such ancient species.");
        return species[i];
    }

    private static ArgumentOutOfRangeException NotASite(RoundMode mode) =>
        new(nameof(mode), mode, "Only the Devonian Reef and the Fossil Trench are ancient sites.");

    /// <summary>One prehistoric species: where it enters, how fast it swims, how it looks and fights.</summary>
    public readonly struct Species
    {
        public readonly string Slug;
        public readonly string Name;
        public readonly double X;
        public readonly double Y;
        public readonly double Speed;

        /// <summary>Look, and through it the fighting style.</summary>
        public readonly int Appearance;

        /// <summary>A large fish, bigger and worth more.</summary>
        public readonly bool Heavy;

        public Species(string slug, string name, double x, double y, double speed, int appearance, bool heavy)
        {
            Slug = slug;
            Name = name;
            X = x;
            Y = y;
            Speed = speed;
            Appearance = appearance;
            Heavy = heavy;
        }
    }
}
