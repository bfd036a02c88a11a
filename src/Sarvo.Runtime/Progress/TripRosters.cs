using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>The species each trip shows on its details card and in the codex.</summary>
public static class TripRosters
{
    public static readonly IReadOnlyList<IReadOnlyList<int>> FirstStops = [[1, 2, 5, 12, 13], [0, 4, 14, 15], [10, 17]];

    /// <summary>
    /// The species of a trip, by catalogue index: an ancient site's seven (boss last), a station's
    /// fish in lane order, or the fixed roster of the first three stops; none off the route.
    /// </summary>
    public static int[] Of(RoundMode mode)
    {
        if (AncientWaters.Includes(mode))
        {
            int first = SarvoCatalog.AncientStart + AncientWaters.Start(mode);
            return [.. Enumerable.Range(first, AncientWaters.PerSite)];
        }
        if (VoyageStation.For(mode) is { } station)
            return [.. station.Preview().Select(fish => SarvoCatalog.Index(fish, station.AppearanceCycle))];
        int stop = ExpeditionProgress.RouteIndex(mode);
        return stop >= 0 && stop < FirstStops.Count ? [.. FirstStops[stop]] : [];
    }
}
