using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class DrawingKit
{
    // Reversed Hebrew lines, kept so that redrawing the same text every frame allocates nothing.
    readonly Dictionary<string, string> displayOrder = new(StringComparer.Ordinal);
    const int DisplayOrderLimit = 512;

    /// <summary>
    /// The platform draws glyphs left to right only, so a text with any Hebrew letter is put in
    /// display order (reversed end to end) and drawn with the right-to-left font when there is one.
    /// Other texts pass unchanged.
    /// </summary>
    public (string Text, GuiStyle Style) PresentText(string text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text) || !HasHebrew(text))
            return (text, style);

        if (!displayOrder.TryGetValue(text, out var shown))
        {
            if (displayOrder.Count >= DisplayOrderLimit)
                displayOrder.Clear();
            shown = Reverse(text);
            displayOrder.Add(text, shown);
        }

        var font = HebrewFont();
        return font is null ? (shown, style) : (shown, new GuiStyle(style) { Font = font });
    }

    public static bool HasHebrew(string text)
    {
        foreach (char c in text)
        {
            if (c >= '\u05D0' && c <= '\u05EA')
                return true;
        }
        return false;
    }

    /// <summary>Reverses the characters; a surrogate pair stays one character.</summary>
    static string Reverse(string text) => string.Create(text.Length, text, static (span, source) =>
    {
        int n = source.Length;
        for (int i = 0; i < n; i++)
        {
            char c = source[i];
            if (char.IsHighSurrogate(c) && i + 1 < n && char.IsLowSurrogate(source[i + 1]))
            {
                span[n - 2 - i] = c;
                span[n - 1 - i] = source[i + 1];
                i++;
            }
            else
            {
                span[n - 1 - i] = c;
            }
        }
    });

    IFont? HebrewFont()
    {
        if (!hebrewFontTried)
        {
            hebrewFontTried = true;
            hebrewFont = platform.Fonts.CreateDynamicFont(HebrewFontNames, HebrewFontSize);
        }
        return hebrewFont;
    }
}
