using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// The ids of the places on the voyage chart: the harbor, the route stops and the two ancient sites.
/// The chart, the results' "next trip" and the game's tour all open a place by one of these.
/// </summary>
public static class VoyagePins
{
    public const int Devonian = 10000;
    public const int Fossil = 10001;
    public const int Harbor = 3;

    /// <summary>The chart pin of a route stop: route indexes 0 to 2 keep their number, later ones step over the harbor; −1 off the route.</summary>
    public static int OfStop(RoundMode mode)
    {
        int r = ExpeditionProgress.RouteIndex(mode);
        return r <= 2 ? r : r + 2;
    }

    public static int OfAncientSite(RoundMode mode) => mode == RoundMode.FossilTrench ? Fossil : Devonian;
}
