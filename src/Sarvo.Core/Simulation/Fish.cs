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

    public SeaCreature? Creature { get; }

    public SwimPattern Swim { get; }

    /// <summary>Time accumulated by the swim motion.</summary>
    public double SwimSeconds { get; set; }
}
