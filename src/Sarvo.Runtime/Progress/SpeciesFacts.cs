using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>What the codex's card tells of a species besides its name: where it swims and its size class.</summary>
public static class SpeciesFacts
{
    // every place a species is met, by catalogue index, worked out once from the rounds' own rosters
    static readonly RoundMode[][] places = BuildPlaces();

    /// <summary>Arcade and every trip whose waters hold the species, in the chart's order.</summary>
    public static IReadOnlyList<RoundMode> Places(int index) => places[index];

    static RoundMode[][] BuildPlaces()
    {
        var found = new List<RoundMode>[SarvoCatalog.Count];
        for (int i = 0; i < found.Length; i++)
            found[i] = [];
        void Add(int index, RoundMode mode)
        {
            if (index >= 0 && index < found.Length && !found[index].Contains(mode))
                found[index].Add(mode);
        }
        // the Arcade round's waves are the pack fish, and the creatures that live in its waters
        for (int i = 0; i < FishPack.Count; i++)
            Add(i, RoundMode.Arcade);
        for (int c = 0; c < SeaCreature.All.Count; c++)
        {
            if (SeaCreature.All[c].Habitat == RoundMode.Arcade)
                Add(SarvoCatalog.CreatureStart + c, RoundMode.Arcade);
        }
        var trips = Enumerable.Range(0, ExpeditionProgress.MainStopCount).Select(ExpeditionProgress.MainStop)
            .Append(RoundMode.DevonianReef).Append(RoundMode.FossilTrench);
        foreach (var trip in trips)
        {
            foreach (int index in TripRosters.Of(trip))
                Add(index, trip);
            for (int c = 0; c < SeaCreature.All.Count; c++)
            {
                if (SeaCreature.All[c].Habitat == trip)
                    Add(SarvoCatalog.CreatureStart + c, trip);
            }
        }
        return [.. found.Select(list => list.ToArray())];
    }

    /// <summary>The text key of the species' size class: small, medium, large or boss.</summary>
    public static string SizeKey(int index)
    {
        if (DrawingKit.GalleryBoss(index))
            return "sizeBoss";
        if (index < FishPack.Count)
        {
            var id = FishPack.Ids[index];
            return id.EndsWith("-small", StringComparison.Ordinal) ? "sizeSmall"
                : id.EndsWith("-medium", StringComparison.Ordinal) ? "sizeMedium" : "sizeLarge";
        }
        if (index < SarvoCatalog.AncientStart)
        {
            int length = SeaCreature.All[index - SarvoCatalog.CreatureStart].VisibleLength;
            return length < 100 ? "sizeSmall" : length < 180 ? "sizeMedium" : "sizeLarge";
        }
        return AncientWaters.IsHeavy(index - SarvoCatalog.AncientStart) ? "sizeLarge" : "sizeMedium";
    }

    /// <summary>A place's name as the chart and the results give it.</summary>
    public static string PlaceName(TextTable text, RoundMode mode) =>
        mode == RoundMode.Arcade ? text.T("uiArcade") : TripObjective.Name(text, mode);
}
