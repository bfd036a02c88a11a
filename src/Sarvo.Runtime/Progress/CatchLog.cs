using System.Globalization;
using System.Text;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// How many fish of each species the player has landed and where the first one came from, for the codex's
/// cards. Stored as "id:count:mode" fields joined by "|", in catalogue order; like the album it never counts
/// Practice.
/// </summary>
public sealed class CatchLog
{
    public const string SaveKey = "sarvo.v1.catchLog";

    readonly Dictionary<string, (int Count, RoundMode First)> landed = new(StringComparer.Ordinal);

    /// <summary>Fish of the species landed, 0 for one never landed since the log was kept.</summary>
    public int Count(string id) => landed.TryGetValue(id, out var entry) ? entry.Count : 0;

    /// <summary>Where the first fish of the species was landed, if the log holds it.</summary>
    public RoundMode? FirstPlace(string id) => landed.TryGetValue(id, out var entry) ? entry.First : null;

    /// <summary>Counts one landed fish; true when it changed the log (Practice and unknown species are not counted).</summary>
    public bool Record(string id, RoundMode mode)
    {
        if (mode == RoundMode.Practice || !Enum.IsDefined(mode) || !SarvoCatalog.Contains(id))
            return false;
        if (!landed.TryGetValue(id, out var entry))
        {
            landed[id] = (1, mode);
            return true;
        }
        if (entry.Count == int.MaxValue)
            return false;
        landed[id] = (entry.Count + 1, entry.First);
        return true;
    }

    public string Serialize()
    {
        var text = new StringBuilder();
        for (int i = 0; i < SarvoCatalog.Count; i++)
        {
            var id = SarvoCatalog.Id(i);
            if (!landed.TryGetValue(id, out var entry))
                continue;
            if (text.Length > 0)
                text.Append('|');
            text.Append(id).Append(':').Append(entry.Count.ToString(CultureInfo.InvariantCulture))
                .Append(':').Append(((int)entry.First).ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>Restores the log; a malformed, unknown or repeated field is dropped alone.</summary>
    public void Load(string? value)
    {
        landed.Clear();
        foreach (var field in (value ?? "").Split('|'))
        {
            var parts = field.Split(':');
            if (parts.Length != 3 || !SarvoCatalog.Contains(parts[0]) || landed.ContainsKey(parts[0]))
                continue;
            if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
                continue;
            if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int mode)
                || !Enum.IsDefined((RoundMode)mode) || (RoundMode)mode == RoundMode.Practice)
                continue;
            landed[parts[0]] = (count, (RoundMode)mode);
        }
    }
}
