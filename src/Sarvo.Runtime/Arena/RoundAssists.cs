namespace Sarvo.Runtime;

/// <summary>The assists that were on while a round was played; the results name them.</summary>
[Flags]
public enum RoundAssists
{
    None = 0,
    ToggleReel = 1,
    RelaxedFight = 2,
    ReducedMotion = 4,
}
