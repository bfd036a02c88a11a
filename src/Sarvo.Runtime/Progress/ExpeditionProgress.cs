using System.Globalization;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// The voyage route and what the player has cleared of it: a prefix of the route's stops, the
/// ancient sites, and the Tideglass flag. Stored as a bare "|" list of ids.
/// </summary>
public sealed class ExpeditionProgress
{
    public const string SaveKey = "sarvo.v1.expeditions";
    const string TideglassField = "rod-tideglass";

    static readonly RoundMode[] OriginalStops = [RoundMode.Reef, RoundMode.Wreck, RoundMode.Depths];
    static readonly RoundMode[] AncientSites = [RoundMode.DevonianReef, RoundMode.FossilTrench];

    int completed;
    readonly HashSet<RoundMode> ancientClears = [];

    /// <summary>The Tideglass rod is the chosen rod; only ever set once Reef, Wreck and Depths are cleared.</summary>
    public bool Tideglass { get; private set; }

    public static int MainStopCount => OriginalStops.Length + VoyageStation.All.Count;

    public static RoundMode MainStop(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MainStopCount);
        return index < OriginalStops.Length ? OriginalStops[index] : VoyageStation.All[index - OriginalStops.Length].Mode;
    }

    public static int RouteIndex(RoundMode mode)
    {
        var original = Array.IndexOf(OriginalStops, mode);
        if (original >= 0)
            return original;
        var stations = VoyageStation.All;
        for (var i = 0; i < stations.Count; i++)
            if (stations[i].Mode == mode)
                return OriginalStops.Length + i;
        return -1;
    }

    public static bool IsOriginalTrip(RoundMode mode) => Array.IndexOf(OriginalStops, mode) >= 0;

    public static bool IsTrip(RoundMode mode) => RouteIndex(mode) >= 0 || AncientWaters.Includes(mode);

    public static string Id(RoundMode mode)
    {
        switch (mode)
        {
            case RoundMode.Arcade: return "arcade";
            case RoundMode.Practice: return "practice";
            case RoundMode.Reef: return "reef";
            case RoundMode.Wreck: return "wreck";
            case RoundMode.Depths: return "depths";
        }
        if (AncientWaters.Includes(mode))
            return AncientWaters.SiteId(mode);
        // A value outside the enumeration keeps its number, so a log line still says what it was.
        return VoyageStation.For(mode)?.Id ?? ((int)mode).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The stop after mode on the route, or Arcade after the last stop and off the route.</summary>
    public static RoundMode Next(RoundMode mode)
    {
        var index = RouteIndex(mode);
        return index < 0 || index + 1 >= MainStopCount ? RoundMode.Arcade : MainStop(index + 1);
    }

    public int CompletedStops => completed;

    /// <summary>Reef, Wreck and Depths are cleared, which awards the Tideglass rod.</summary>
    public bool RodUnlocked => completed > 2;

    /// <summary>Every earlier stop is cleared; modes off the route are always open.</summary>
    public bool IsUnlocked(RoundMode mode) => completed >= RouteIndex(mode);

    public bool IsComplete(RoundMode mode)
    {
        if (AncientWaters.Includes(mode))
            return ancientClears.Contains(mode);
        var index = RouteIndex(mode);
        return index >= 0 && index < completed;
    }

    /// <summary>Records a finished round; true only when it cleared something new.</summary>
    public bool Record(TripObjective? objective)
    {
        if (objective == null || !objective.Succeeded || !IsTrip(objective.Mode))
            return false;
        var index = RouteIndex(objective.Mode);
        if (index >= 0)
        {
            // Earlier stops are already cleared and later ones are still locked.
            if (index != completed)
                return false;
            completed++;
            return true;
        }
        return ancientClears.Add(objective.Mode);
    }

    public void ToggleRod()
    {
        if (RodUnlocked)
            Tideglass = !Tideglass;
    }

    public string Serialize()
    {
        var fields = new List<string>();
        for (var i = 0; i < completed; i++)
            fields.Add(Id(MainStop(i)));
        if (Tideglass)
            fields.Add(TideglassField);
        foreach (var site in AncientSites)
            if (ancientClears.Contains(site))
                fields.Add(Id(site));
        return string.Join("|", fields);
    }

    /// <summary>Restores from a stored value; unknown fields are dropped and nothing here throws.</summary>
    public void Load(string? data)
    {
        var fields = new HashSet<string>((data ?? "").Split('|'), StringComparer.Ordinal);
        completed = 0;
        while (completed < MainStopCount && fields.Contains(Id(MainStop(completed))))
            completed++;
        ancientClears.Clear();
        foreach (var site in AncientSites)
            if (fields.Contains(Id(site)))
                ancientClears.Add(site);
        Tideglass = fields.Contains(TideglassField) && completed >= OriginalStops.Length;
    }
}
