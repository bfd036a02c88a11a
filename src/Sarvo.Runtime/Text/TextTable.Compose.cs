namespace Sarvo.Runtime;

/// <summary>
/// Texts put together from pieces (a number, a count over a total, a sentence with a name in it) are
/// made once and kept, so a screen that shows the same line every frame allocates nothing for it.
/// The pieces are the key: a changed number or language makes a new text. The store is emptied when it
/// grows past a bound, so texts of numbers that keep changing (a score, a clock) never pile up.
/// </summary>
public sealed partial class TextTable
{
    enum ComposeKind : byte { Number, Signed, Join, Format, FormatNumbers, Count }

    readonly record struct Composed(ComposeKind Kind, string? A, string? B, string? C, string? D, long X, long Y, long Z);

    readonly Dictionary<Composed, string> composed = new();
    const int ComposedLimit = 1024;

    /// <summary>A score with its sign, as the HUD shows it.</summary>
    public string Signed(int value) => Made(new Composed(ComposeKind.Signed, null, null, null, null, value, 0, 0));

    /// <summary>
    /// A count over a total, "3 / 32", as one piece that reads left to right in any line: in a language read
    /// right to left it stands between left-to-right marks, or the line would show the total first.
    /// </summary>
    public string Count(long count, long total) =>
        Made(new Composed(ComposeKind.Count, null, null, null, null, count, total, Language.ReadsRightToLeft() ? 1 : 0));

    /// <summary>The pieces one after the other.</summary>
    public string Join(string a, string b, string? c = null, string? d = null) =>
        Made(new Composed(ComposeKind.Join, a, b, c, d, 0, 0, 0));

    /// <summary>A format with text arguments, in the displayed numbers' culture.</summary>
    public string Format(string format, string a, string? b = null, string? c = null) =>
        Made(new Composed(ComposeKind.Format, format, a, b, c, 0, 0, 0));

    /// <summary>A format with whole-number arguments, in the displayed numbers' culture.</summary>
    public string Format(string format, long x, long y = 0, long z = 0) =>
        Made(new Composed(ComposeKind.FormatNumbers, format, null, null, null, x, y, z));

    string Made(in Composed key)
    {
        if (composed.TryGetValue(key, out var made))
            return made;
        if (composed.Count >= ComposedLimit)
            composed.Clear();
        made = Make(key);
        composed.Add(key, made);
        return made;
    }

    static string Make(in Composed k) => k.Kind switch
    {
        ComposeKind.Number => k.X.ToString("N0", Copy.Culture),
        ComposeKind.Signed => HudFormat.Signed((int)k.X),
        ComposeKind.Join => string.Concat(k.A, k.B, k.C, k.D),
        ComposeKind.Format => string.Format(Copy.Culture, k.A!, k.B, k.C, k.D),
        ComposeKind.Count => k.Z == 0
            ? string.Format(Copy.Culture, "{0:N0} / {1:N0}", k.X, k.Y)
            : string.Format(Copy.Culture, "\u200E{0:N0} / {1:N0}\u200E", k.X, k.Y),
        _ => string.Format(Copy.Culture, k.A!, k.X, k.Y, k.Z),
    };
}
