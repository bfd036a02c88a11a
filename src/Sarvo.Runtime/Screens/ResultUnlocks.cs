using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>What one announcement tile on the results pictures.</summary>
public enum UnlockKind { Stop, Boat, Rod, Species, SpeciesGroup }

/// <summary>One thing a finished round unlocked: its picture's kind, the boat or species it names, and its line.</summary>
public readonly record struct UnlockTile(UnlockKind Kind, int Index, string Line);

/// <summary>
/// The announcements of a finished round, in the order the results show them: the stop cleared, the
/// boat and the rod that clear brought, then each new species (one tile for them all when they would
/// not fit in the row). Built once per round and language, not on every pass.
/// </summary>
public sealed class ResultUnlocks
{
    /// <summary>Tiles in one row on the results card.</summary>
    public const int RowCapacity = 4;

    readonly UnlockTile[] tiles = new UnlockTile[RowCapacity];
    Round? builtFor;
    int builtText = -1, builtDiscoveries = -1;

    public int Count { get; private set; }

    /// <summary>Counts the builds, so what is worked out from the tiles is worked out again only when they change.</summary>
    public int Version { get; private set; }

    public UnlockTile this[int i] => tiles[i];

    public void Build(RoundSession session, TextTable text)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(text);
        var r = session.round;
        if (r is null || (ReferenceEquals(r, builtFor) && builtText == text.Version && builtDiscoveries == session.discoveries.Count))
            return;
        builtFor = r;
        builtText = text.Version;
        builtDiscoveries = session.discoveries.Count;
        Version++;
        Count = 0;

        if (session.clearedStop)
        {
            Add(UnlockKind.Stop, 0, string.Format(text.Culture, text.T("resultUnlockStop"), TripObjective.Name(text, r.Mode)));
            int boat = IndexOf(BoatUnlocks.Milestones, r.Mode);
            if (boat > 0)
                Add(UnlockKind.Boat, boat, string.Format(text.Culture, text.T("resultUnlockBoat"), BoatNames.Name(text, boat)));
        }
        if (session.earnedRod)
            Add(UnlockKind.Rod, 0, text.T("resultTideglass"));

        int found = session.discoveries.Count;
        if (found == 0)
            return;
        if (Count + found <= RowCapacity)
        {
            foreach (int index in session.discoveries)
                Add(UnlockKind.Species, index, SarvoCatalog.Name(text, index));
        }
        else
        {
            Add(UnlockKind.SpeciesGroup, 0, string.Format(text.Culture, text.T("resultUnlockSpecies"), text.N(found)));
        }
    }

    void Add(UnlockKind kind, int index, string line) => tiles[Count++] = new UnlockTile(kind, index, line);

    static int IndexOf(IReadOnlyList<RoundMode> list, RoundMode mode)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == mode)
                return i;
        }
        return -1;
    }
}
