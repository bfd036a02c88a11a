namespace Sarvo.Runtime;

/// <summary>Breathing pulse and rocking of a drawn fish.</summary>
public static class FishVisual
{
    public const float WidthPerRadius = 1.8f;
    public const float PulseAmplitude = 0.025f;
    public const float RockDegrees = 3;

    public static float Pulse(double time, int appearance) =>
        (float)(1 + PulseAmplitude * Math.Sin(3 * time + 1.17 * appearance));

    public static float Rock(double time, int appearance) =>
        (float)(RockDegrees * Math.Sin(0.8 * (3 * time + 1.17 * appearance)));
}
