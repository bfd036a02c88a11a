using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// The names and objectives the sea's own tables carry in English (sea creatures, ancient species and
/// sites, voyage stations), as text keys: "name:" and the English text. The keys are built once, so a
/// draw pass looks them up without building strings.
/// </summary>
public static class DataNames
{
    public const string Prefix = "name:";

    static readonly string[] creatures = Keys(SeaCreature.All.Select(c => c.Name));
    static readonly string[] ancients = Keys(Enumerable.Range(0, AncientWaters.SpeciesCount).Select(AncientWaters.Name));
    static readonly string[] stations = Keys(VoyageStation.All.Select(s => s.Name));
    static readonly string[] briefs = Keys(VoyageStation.All.Select(s => s.Brief));
    static readonly string devonian = Prefix + AncientWaters.Name(RoundMode.DevonianReef);
    static readonly string fossil = Prefix + AncientWaters.Name(RoundMode.FossilTrench);

    /// <summary>Every such key with its English text, in table order.</summary>
    public static readonly IReadOnlyList<(string Key, string English)> All = BuildAll();

    public static string CreatureKey(int index) => creatures[index];

    public static string AncientKey(int index) => ancients[index];

    public static string SiteKey(RoundMode mode) => mode == RoundMode.FossilTrench ? fossil : devonian;

    public static string? StationKey(RoundMode mode) => StationIndex(mode) is var i and >= 0 ? stations[i] : null;

    public static string? BriefKey(RoundMode mode) => StationIndex(mode) is var i and >= 0 ? briefs[i] : null;

    static int StationIndex(RoundMode mode)
    {
        for (var i = 0; i < VoyageStation.All.Count; i++)
            if (VoyageStation.All[i].Mode == mode)
                return i;
        return -1;
    }

    static string[] Keys(IEnumerable<string> english) => english.Select(e => Prefix + e).ToArray();

    static (string, string)[] BuildAll()
    {
        var all = new List<(string, string)>();
        foreach (var key in creatures.Concat(ancients).Append(devonian).Append(fossil).Concat(stations).Concat(briefs))
        {
            if (!all.Exists(row => row.Item1 == key))
                all.Add((key, key[Prefix.Length..]));
        }
        return [.. all];
    }
}
