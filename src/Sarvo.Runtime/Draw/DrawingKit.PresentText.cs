using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class DrawingKit
{
    // Texts already put in display order, kept so that redrawing the same text every frame allocates nothing.
    readonly Dictionary<ShownKey, string> displayOrder = new();
    const int DisplayOrderLimit = 512;

    readonly record struct ShownKey(string Text, BidiDirection Direction, float Room, int Size, bool Bold, IFont? Font);

    /// <summary>
    /// The platform draws glyphs left to right only, so a text with any Hebrew letter is put in display
    /// order (right-to-left runs reversed, numbers and Latin words kept in reading order, brackets mirrored)
    /// and drawn with the right-to-left font when there is one. Other texts pass unchanged. In Hebrew every
    /// such paragraph reads right to left; in the other languages it reads the way its first letter does.
    /// </summary>
    public (string Text, GuiStyle Style) PresentText(string text, GuiStyle style) => PresentText(text, style, 0f);

    /// <summary>
    /// As <see cref="PresentText(string, GuiStyle)"/>, for a label <paramref name="width"/> wide: a style that
    /// wraps is wrapped here, on the logical text, and each line reordered on its own (the platform would wrap
    /// the reordered text and put the end of a paragraph on its top line). The returned style then wraps no more.
    /// </summary>
    public (string Text, GuiStyle Style) PresentText(string text, GuiStyle style, float width)
    {
        if (string.IsNullOrEmpty(text) || !HasHebrew(text))
            return (text, style);

        var font = HebrewFont();
        float room = style.WordWrap && width > 0f ? MathF.Max(1f, width - style.Padding.Horizontal) : 0f;
        var direction = this.text.Language == Copy.Hebrew ? BidiDirection.RightToLeft : BidiDirection.Auto;
        // Hebrew text starts at the right: a label anchored left is anchored right instead, on the same row.
        bool mirrored = direction == BidiDirection.RightToLeft && (int)style.Alignment % 3 == 0;
        var shownStyle = ShownStyle(style, font, unwrapped: room > 0f, mirrored);
        var key = new ShownKey(text, direction, room, shownStyle.FontSize, shownStyle.Bold, shownStyle.Font);
        if (!displayOrder.TryGetValue(key, out var shown))
        {
            if (displayOrder.Count >= DisplayOrderLimit)
                displayOrder.Clear();
            shown = InDisplayOrder(text, direction, room, shownStyle);
            displayOrder.Add(key, shown);
        }
        return (shown, shownStyle);
    }

    // apart from PresentText, so the measuring closure is made only for a text not yet reordered
    string InDisplayOrder(string text, BidiDirection direction, float room, GuiStyle shownStyle) =>
        room > 0f
            ? Bidi.WrapToDisplayOrder(text, direction, room, line => gui.MeasureText(line, shownStyle).X - shownStyle.Padding.Horizontal)
            : Bidi.ToDisplayOrder(text, direction);

    // The style a reordered text is drawn in: the caller's, with the right-to-left font and, once wrapped
    // here, no wrapping of its own. One copy per caller's style, refreshed from it on every call, since
    // callers change a style's colour or size for one label and put it back.
    // GuiStyle keeps reference equality, so each caller's style has its own copies
    readonly record struct ShownStyleKey(GuiStyle Style, bool Unwrapped, bool Mirrored);
    readonly Dictionary<ShownStyleKey, GuiStyle> shownStyles = new();
    const int ShownStyleLimit = 256;

    GuiStyle ShownStyle(GuiStyle style, IFont? font, bool unwrapped, bool mirrored)
    {
        if (font is null && !unwrapped && !mirrored)
            return style;
        var key = new ShownStyleKey(style, unwrapped, mirrored);
        if (!shownStyles.TryGetValue(key, out var shown))
        {
            if (shownStyles.Count >= ShownStyleLimit)
                shownStyles.Clear();
            shown = new GuiStyle(style);
            shownStyles.Add(key, shown);
        }
        shown.CopyFrom(style);
        if (font is not null)
            shown.Font = font;
        if (unwrapped)
            shown.WordWrap = false;
        if (mirrored)
            shown.Alignment = style.Alignment + 2;
        return shown;
    }

    /// <summary>Whether the text holds a right-to-left letter and so needs putting in display order.</summary>
    public static bool HasHebrew(string text) => BidiCharacters.HasRightToLeft(text);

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
