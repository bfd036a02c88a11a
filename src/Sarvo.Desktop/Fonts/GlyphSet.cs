namespace Sarvo.Desktop;

/// <summary>
/// Every codepoint the game's texts may use, and the smaller set a face is first baked with: Basic Latin,
/// Latin-1 and every letter of the text tables in every language. A face widens its set when a drawn text
/// holds one more of these (a symbol put together in code).
/// </summary>
public static class GlyphSet
{
    static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 Supplement (× ÷ ° · ¡ …)
        (0x0100, 0x017F), // Latin Extended-A
        (0x0370, 0x03FF), // Greek (θ π φ in tuning read-outs)
        (0x0590, 0x05FF), // Hebrew
        (0x2000, 0x206F), // General Punctuation (– — ’ … ‹ ›)
        (0x20A0, 0x20BF), // currency signs
        (0x2190, 0x21FF), // arrows
        (0x2200, 0x22FF), // mathematical operators (− ≈ ≤ ≥ √)
        (0x2300, 0x230B), // ⌈ ⌉ ⌊ ⌋
        (0x25A0, 0x25FF), // geometric shapes (▶ ◀ ●)
        (0x2600, 0x2606), // ☀ … ★ ☆
        (0x2610, 0x2612), // ballot boxes
        (0x2660, 0x266F), // card suits and notes
        (0x2713, 0x2718), // ✓ ✔ ✕ ✖ ✗ ✘
    ];

    public static readonly int[] Codepoints = Build();

    static int[] Build()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (int c = first; c <= last; c++) list.Add(c);
        return list.ToArray();
    }

    public static bool Contains(int codepoint) => Array.BinarySearch(Codepoints, codepoint) >= 0;

    /// <summary>One past the highest codepoint of the set.</summary>
    public static readonly int Limit = Codepoints[^1] + 1;

    /// <summary>What a face is first baked with, in order.</summary>
    public static readonly int[] Starting = BuildStarting();

    static int[] BuildStarting()
    {
        var chosen = new SortedSet<int>();
        for (int c = 0x20; c <= 0xFF; c++)
            if (Contains(c)) chosen.Add(c);
        foreach (var text in Sarvo.Runtime.Copy.Text.Values) Add(chosen, text);
        foreach (var row in Sarvo.Runtime.Copy.Localized.Values) foreach (var text in row) Add(chosen, text);
        foreach (var row in Sarvo.Runtime.Copy.Screens.Values) foreach (var text in row) Add(chosen, text);
        foreach (var text in Sarvo.Runtime.Copy.Names.Values) Add(chosen, text);
        foreach (var file in Sarvo.Runtime.Copy.Files) foreach (var text in file.Rows.Values) Add(chosen, text);
        return [.. chosen];
    }

    static void Add(SortedSet<int> chosen, string text)
    {
        foreach (char c in text)
            if (Contains(c)) chosen.Add(c);
    }
}
