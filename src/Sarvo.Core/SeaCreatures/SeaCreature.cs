namespace Sarvo.Core;

/// <summary>One of the rare creatures that visit the water now and then.</summary>
public sealed class SeaCreature
{
    public readonly string Id;
    public readonly string Name;

    /// <summary>The mode whose water the creature belongs to.</summary>
    public readonly RoundMode Habitat;
    public readonly SwimPattern Swim;
    public readonly ReelStyle Reel;

    /// <summary>Length of the creature's art in logical units.</summary>
    public readonly int VisibleLength;
    public readonly int Radius;
    public readonly int Hp;
    public readonly int Reward;

    /// <summary>Swimming speed, units per second, without direction.</summary>
    public readonly double Speed;

    /// <summary>The height it swims at.</summary>
    public readonly double Lane;

    public static readonly IReadOnlyList<SeaCreature> All =
    [
        new("amber-pistol-shrimp", "Amber Pistol Shrimp", RoundMode.Reef, SwimPattern.Dart, ReelStyle.Quick, 72, 26, 3, 5, 94, 450),
        new("pearl-seahorse", "Pearl Seahorse", RoundMode.Reef, SwimPattern.Hover, ReelStyle.Steady, 88, 30, 3, 7, 57, 305),
        new("lantern-cuttlefish", "Lantern Cuttlefish", RoundMode.Wreck, SwimPattern.Jet, ReelStyle.Surging, 125, 39, 6, 12, 79, 254),
        new("glass-moon-jelly", "Glass Moon Jelly", RoundMode.Wreck, SwimPattern.Pulse, ReelStyle.Steady, 150, 46, 6, 12, 48, 397),
        new("storm-manta", "Storm Manta", RoundMode.Arcade, SwimPattern.Glide, ReelStyle.Heavy, 205, 52, 12, 18, 73, 286),
        new("basalt-giant-crab", "Basalt Giant Crab", RoundMode.Depths, SwimPattern.Scuttle, ReelStyle.Heavy, 250, 59, 12, 22, 61, 480),
    ];

    public SeaCreature(string id, string name, RoundMode habitat, SwimPattern swim, ReelStyle reel,
        int length, int radius, int hp, int reward, double speed, double lane)
    {
        Id = id;
        Name = name;
        Habitat = habitat;
        Swim = swim;
        Reel = reel;
        VisibleLength = length;
        Radius = radius;
        Hp = hp;
        Reward = reward;
        Speed = speed;
        Lane = lane;
    }

    /// <summary>Drawn length of the art on the canvas.</summary>
    public float CanvasLength => VisibleLength * 1.075f;

    /// <summary>A creature enters and retires this far from the edge, so its whole art stays in the water.</summary>
    public double EdgeMargin => CanvasLength * 0.5 * 1.08;

    /// <summary>A new fish of this creature entering at its lane from the left edge (rightward) or the right.</summary>
    public Fish Enter(bool rightward) => Enter(rightward, FishSpares.None);

    internal Fish Enter(bool rightward, FishSpares spares) => spares.Take(
        rightward ? EdgeMargin : Water.Right - EdgeMargin,
        Lane,
        Radius,
        Hp,
        Reward,
        rightward ? Speed : -Speed,
        0,
        this,
        Swim);
}
