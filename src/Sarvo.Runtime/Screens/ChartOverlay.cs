namespace Sarvo.Runtime;

/// <summary>What lies over the voyage chart: nothing, or the ship sailing a newly revealed leg.</summary>
public enum ChartOverlay
{
    None,
    PirateReveal,
}
