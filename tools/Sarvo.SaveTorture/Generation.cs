using Sarvo.Desktop;
using Sarvo.Runtime;

namespace Sarvo.SaveTorture;

/// <summary>
/// The nine keys the game keeps, each holding a value made from one generation number, so a reload shows
/// at a glance whether it came back whole (every key from one generation) and which one.
/// </summary>
public static class Generation
{
    public static readonly string[] Keys =
    [
        SaveKeys.BestKey, SaveKeys.MutedKey, SaveKeys.GuideKey, SaveKeys.AlbumKey, SaveKeys.ExpeditionsKey,
        SaveKeys.RodShopKey, SaveKeys.BoatKey, SaveKeys.PracticeSeenKey, SaveKeys.LanguageKey,
    ];

    static bool IsInt(int key) => key % 3 == 0;

    /// <summary>Integers for every third key, texts (long enough to span disk blocks now and then) for the rest.</summary>
    public static void Write(FileStore store, int generation)
    {
        for (int k = 0; k < Keys.Length; k++)
        {
            if (IsInt(k)) store.SetInt(Keys[k], generation);
            else store.SetString(Keys[k], Text(k, generation));
        }
    }

    static string Text(int key, int generation) =>
        $"{generation}|{key}|" + new string((char)('a' + key), 40 + generation % 7 * 300) + "\n\t\\é";

    /// <summary>The generation each key holds: -1 absent, -2 a value no generation ever wrote.</summary>
    public static int[] Read(FileStore store)
    {
        var found = new int[Keys.Length];
        for (int k = 0; k < Keys.Length; k++)
        {
            if (!store.HasKey(Keys[k])) { found[k] = -1; continue; }
            if (IsInt(k)) { found[k] = store.GetInt(Keys[k], -2); continue; }
            string s = store.GetString(Keys[k]);
            int bar = s.IndexOf('|');
            found[k] = bar > 0 && int.TryParse(s[..bar], out int g) && s == Text(k, g) ? g : -2;
        }
        return found;
    }
}
