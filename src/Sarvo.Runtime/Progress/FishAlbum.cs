namespace Sarvo.Runtime;

/// <summary>The species the player has discovered, stored as a bare "|" list of catalogue ids.</summary>
public sealed class FishAlbum
{
    public const string SaveKey = "sarvo.v1.fishAlbum";

    readonly HashSet<string> discovered = new(StringComparer.Ordinal);

    public int Count => discovered.Count;

    /// <summary>Every catalogue species has been found.</summary>
    public bool Complete => discovered.Count == SarvoCatalog.Count;

    public bool Contains(string? id) => id != null && discovered.Contains(id);

    /// <summary>True only for a catalogue id that was not yet discovered.</summary>
    public bool Discover(string? id) => SarvoCatalog.Contains(id) && discovered.Add(id);

    /// <summary>Discovered ids in catalogue order, whatever the order they were found in.</summary>
    public string Serialize()
    {
        var fields = new List<string>(discovered.Count);
        for (var i = 0; i < SarvoCatalog.Count; i++)
        {
            var id = SarvoCatalog.Id(i);
            if (discovered.Contains(id))
                fields.Add(id);
        }
        return string.Join("|", fields);
    }

    /// <summary>Restores from a stored value; unknown, empty and repeated fields are dropped.</summary>
    public void Load(string? value)
    {
        discovered.Clear();
        foreach (var field in (value ?? "").Split('|'))
            Discover(field);
    }
}
