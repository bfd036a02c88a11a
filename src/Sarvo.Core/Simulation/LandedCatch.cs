namespace Sarvo.Core;

/// <summary>The record of one landed fish.</summary>
/// <param name="Sequence">The round's land count after this fish; 1 for the first fish landed.</param>
/// <param name="X">Where the fish was when landed.</param>
public sealed record LandedCatch(int Sequence, int Reward, double X, double Y, Fish Fish, ReelStyle Style);
