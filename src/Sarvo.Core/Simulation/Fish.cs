namespace Sarvo.Core;

/// <summary>One fish in the water: a plain fish, a rare creature or a boss.</summary>
public sealed class Fish
{
    public const int AppearanceCount = 6;

    public double X;
    public double Y;
    public double Radius;

    /// <summary>Horizontal speed; its sign is the swimming direction (positive = rightward), 0 = stationary.</summary>
    public double Speed;

    /// <summary>Seconds of hit flash left.</summary>
    public double Flash;

    public int Hp;
    public int MaxHp;
    public int Reward;
    public bool Boss;

    private int appearance;

    public Fish(double x, double y, double radius, int hp, int reward, double speed, int appearance, SeaCreature? creature, SwimPattern swim)
    {
        Become(x, y, radius, hp, reward, speed, appearance, creature, swim);
    }

    /// <summary>
    /// How many times this fish has been put in the water before. A round puts the fish that swam out back
    /// in as new ones (so a running round makes no garbage), and each time this goes up: whoever remembers a
    /// fish from one frame to the next remembers this with it, or a new fish would look like the one that left.
    /// </summary>
    public int Generation { get; private set; }

    /// <summary>A fish made ahead, to be renewed when it first goes in the water (as generation 0).</summary>
    internal static Fish NotYetInTheWater() =>
        new(0, 0, 1, 1, 0, 0, 0, null, SwimPattern.Linear) { Generation = -1 };

    /// <summary>Makes this fish a new one, exactly as the constructor would, in its next generation.</summary>
    internal void Renew(double x, double y, double radius, int hp, int reward, double speed, int appearance, SeaCreature? creature, SwimPattern swim)
    {
        Generation++;
        Become(x, y, radius, hp, reward, speed, appearance, creature, swim);
    }

    private void Become(double x, double y, double radius, int hp, int reward, double speed, int appearance, SeaCreature? creature, SwimPattern swim)
    {
        Flash = 0;
        Boss = false;
        AncientSpecies = -1;
        SwimSeconds = 0;
        X = x;
        Y = y;
        Radius = radius;
        Hp = hp;
        MaxHp = hp;
        Reward = reward;
        Speed = speed;
        Appearance = appearance;
        Creature = creature;
        Swim = creature?.Swim ?? swim;
    }

    /// <summary>Look index 0 to 5; any other value becomes 0.</summary>
    public int Appearance
    {
        get => appearance;
        set => appearance = value is >= 0 and < AppearanceCount ? value : 0;
    }

    /// <summary>Index into the ancient species table, or -1 for every other fish.</summary>
    public int AncientSpecies { get; set; } = -1;

    public SeaCreature? Creature { get; private set; }

    public SwimPattern Swim { get; private set; }

    /// <summary>Time accumulated by the swim motion.</summary>
    public double SwimSeconds { get; set; }
}
