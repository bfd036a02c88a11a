using System.Globalization;

namespace Sarvo.Platform.Headless;

/// <summary>
/// A key-value store in memory. It can be told to fail on reads and on writes, and it keeps what the
/// last save wrote apart from what is merely set.
/// </summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, object> values = new();
    readonly Dictionary<string, object> saved = new();

    /// <summary>HasKey, GetInt and GetString throw.</summary>
    public bool ThrowOnRead;

    /// <summary>SetInt, SetString and Save throw.</summary>
    public bool ThrowOnWrite;

    /// <summary>Only Save throws, as a full or failing disk does: what is set stays in memory.</summary>
    public bool ThrowOnSave;

    public string FailureMessage = "store unavailable";

    /// <summary>What the store says it found when it opened.</summary>
    public StoreReport Report { get; set; }

    /// <summary>Saves that succeeded.</summary>
    public int SaveCount;

    void CheckRead()
    {
        if (ThrowOnRead)
            throw new IOException(FailureMessage);
    }

    void CheckWrite()
    {
        if (ThrowOnWrite)
            throw new IOException(FailureMessage);
    }

    public bool HasKey(string key)
    {
        CheckRead();
        return values.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0)
    {
        CheckRead();
        return values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        CheckRead();
        return values.TryGetValue(key, out var v) ? Text(v) : fallback;
    }

    public void SetInt(string key, int value)
    {
        CheckWrite();
        values[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        CheckWrite();
        values[key] = value;
    }

    public void DeleteKey(string key)
    {
        CheckWrite();
        values.Remove(key);
    }

    public void Save()
    {
        CheckWrite();
        if (ThrowOnSave)
            throw new IOException(FailureMessage);
        saved.Clear();
        foreach (var (k, v) in values)
            saved[k] = v;
        SaveCount++;
    }

    static string Text(object v) => v is int i ? i.ToString(CultureInfo.InvariantCulture) : (string)v;

    /// <summary>Sets a value without the failure switches, as a test's starting state.</summary>
    public void Seed(string key, int value) => values[key] = value;

    public void Seed(string key, string value) => values[key] = value;

    /// <summary>The current (set, maybe unsaved) value as text; null when absent. Ignores the switches.</summary>
    public string? Peek(string key) => values.TryGetValue(key, out var v) ? Text(v) : null;

    /// <summary>The value the last successful save wrote, as text; null when it wrote none.</summary>
    public string? SavedValue(string key) => saved.TryGetValue(key, out var v) ? Text(v) : null;

    public IReadOnlyCollection<string> Keys => values.Keys;
}
