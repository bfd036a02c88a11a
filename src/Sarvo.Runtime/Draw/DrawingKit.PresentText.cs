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
        var shownStyle = ShownStyle(style, font, unwrapped: room > 0f);

        var direction = this.text.Language == Copy.Hebrew ? BidiDirection.RightToLeft : BidiDirection.Auto;
        // Hebrew text starts at the right: a label anchored left is anchored right instead, on the same row.
        if (direction == BidiDirection.RightToLeft && (int)style.Alignment % 3 == 0)
            shownStyle = new GuiStyle(shownStyle) { Alignment = style.Alignment + 2 };
        var key = new ShownKey(text, direction, room, shownStyle.FontSize, shownStyle.Bold, shownStyle.Font);
        if (!displayOrder.TryGetValue(key, out var shown))
        {
            if (displayOrder.Count >= DisplayOrderLimit)
                displayOrder.Clear();
            shown = room > 0f ? WrapToDisplayOrder(text, direction, room, shownStyle) : Bidi.ToDisplayOrder(text, direction);
            displayOrder.Add(key, shown);
        }
        return (shown, shownStyle);
    }

    string WrapToDisplayOrder(string text, BidiDirection direction, float room, GuiStyle shownStyle) =>
        Bidi.WrapToDisplayOrder(text, direction, room, line => gui.MeasureText(line, shownStyle).X - shownStyle.Padding.Horizontal);

    // The style a reordered text is drawn in: the caller's, with the right-to-left font and, once wrapped
    // here, no wrapping of its own. One copy per caller's style, refreshed from it on every call, since
    // callers change a style's colour or size for one label and put it back.
    readonly Dictionary<GuiStyle, GuiStyle> shownStyles = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<GuiStyle, GuiStyle> shownUnwrappedStyles = new(ReferenceEqualityComparer.Instance);
    const int ShownStyleLimit = 128;

    GuiStyle ShownStyle(GuiStyle style, IFont? font, bool unwrapped)
    {
        if (font is null && !unwrapped)
            return style;
        var copies = unwrapped ? shownUnwrappedStyles : shownStyles;
        if (!copies.TryGetValue(style, out var shown))
        {
            if (copies.Count >= ShownStyleLimit)
                copies.Clear();
            shown = new GuiStyle(style);
            copies.Add(style, shown);
        }
        shown.CopyFrom(style);
        if (font is not null)
            shown.Font = font;
        if (unwrapped)
            shown.WordWrap = false;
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
