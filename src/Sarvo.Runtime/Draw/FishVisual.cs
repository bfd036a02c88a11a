namespace Sarvo.Runtime;

/// <summary>Breathing pulse and rocking of a drawn fish.</summary>
public static class FishVisual
{
    public const float WidthPerRadius = 1.8f;
    public const float PulseAmplitude = 0.025f;
    public const float RockDegrees = 3;

    /// <summary>The least drawn length of a boss per unit of its radius (the giant crab is drawn at about 4.6).</summary>
    public const float BossWidthPerRadius = 4.6f;

    public static float Pulse(double time, int appearance) =>
        (float)(1 + PulseAmplitude * Math.Sin(3 * time + 1.17 * appearance));

    public static float Rock(double time, int appearance) =>
        (float)(RockDegrees * Math.Sin(0.8 * (3 * time + 1.17 * appearance)));
}
