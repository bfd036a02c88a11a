namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    /// <summary>The shimmer a surge puts in the line with reduced motion: a trace, so a surge still looks like one.</summary>
    public const float ReducedShake = 0.25f;

    /// <summary>How much of the sea's idle sway is drawn (boat, wake, ripples, the fish's rocking): all of it, or none with reduced motion.</summary>
    public float Sway => ctx.Settings.ReducedMotion ? 0f : 1f;

    /// <summary>How much the fighting line shakes.</summary>
    public float Shake => ctx.Settings.ReducedMotion ? ReducedShake : 1f;
}
