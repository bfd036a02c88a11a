namespace Sarvo.Platform;

/// <summary>Small persistent settings. Any call may throw (a damaged or unwritable store);
/// callers guard their reads and writes.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    /// <summary>The stored integer, or <paramref name="fallback"/> when the key is absent or not an
    /// integer.</summary>
    int GetInt(string key, int fallback = 0);

    void SetInt(string key, int value);

    /// <summary>The stored text, or <paramref name="fallback"/> when the key is absent. An integer
    /// stored under the key reads as its invariant digits.</summary>
    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    /// <summary>Forgets the key; nothing happens when it is absent.</summary>
    void DeleteKey(string key);

    /// <summary>Writes every change to lasting storage.</summary>
    void Save();

    /// <summary>What the store found when it opened.</summary>
    StoreReport Report => default;
}
