using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The pad's face buttons as small round glyphs, and the menus' "A Select · B Back" hint.</summary>
public sealed partial class DrawingKit
{
    /// <summary>The faces of the pad's A and B as most pads colour them, light enough for an ink letter.</summary>
    public static readonly Rgba PadAFace = new(0.45f, 0.80f, 0.45f), PadBFace = new(0.95f, 0.47f, 0.42f);

    public const float PadHintHeight = 34f;
    const float GlyphSize = 27f, HintGap = 7f, HintPad = 10f;

    GuiStyle? padLetter, padHint;

    /// <summary>A pad button: a round face with a dark rim and the button's letter.</summary>
    public void PadGlyph(Rect r, string letter, Rgba face)
    {
        Panel(r, MathF.Min(r.W, r.H) / 2f, face, 2f);
        padLetter ??= new GuiStyle(label) { WordWrap = false };
        padLetter.FontSize = (int)MathF.Round(r.H * 0.6f);
        Text(r, letter, padLetter, Ink);
    }

    /// <summary>
    /// The menus' pad hint on a dark pill whose right end and foot are at (<paramref name="right"/>,
    /// <paramref name="bottom"/>): the A glyph and "Select", the B glyph and "Back".
    /// </summary>
    public Rect PadMenuHint(float right, float bottom)
    {
        padHint ??= new GuiStyle(small) { FontSize = 21, WordWrap = false, Alignment = TextAnchor.MiddleLeft };
        string select = text.T("padHintSelect"), back = text.T("padHintBack");
        float selectW = Measure(select), backW = Measure(back);
        float width = HintPad + GlyphSize + HintGap + selectW + 2f * HintPad + GlyphSize + HintGap + backW + HintPad;
        var pill = new Rect(right - width, bottom - PadHintHeight, width, PadHintHeight);
        RRect(pill, PadHintHeight / 2f, Ink.WithAlpha(0.86f));
        // the pieces follow the language's direction: in Hebrew A and "Select" stand at the right, read first
        bool rightToLeft = text.Language == Copy.Hebrew;
        float x = pill.X + HintPad, glyphY = pill.Y + (PadHintHeight - GlyphSize) / 2f;
        PadGlyph(Piece(x, GlyphSize, glyphY, GlyphSize), "A", PadAFace);
        x += GlyphSize + HintGap;
        Text(Piece(x, selectW + 2f, pill.Y, PadHintHeight), select, padHint, Cream);
        x += selectW + 2f * HintPad;
        PadGlyph(Piece(x, GlyphSize, glyphY, GlyphSize), "B", PadBFace);
        x += GlyphSize + HintGap;
        Text(Piece(x, backW + 2f, pill.Y, PadHintHeight), back, padHint, Cream);
        return pill;

        // a piece laid out from the pill's left edge, mirrored inside the pill when the language reads right to left
        Rect Piece(float left, float w, float y, float h) =>
            new(rightToLeft ? pill.X + pill.XMax - left - w : left, y, w, h);

        float Measure(string s)
        {
            var (shown, style) = PresentText(s, padHint!);
            return gui.MeasureText(shown, style).X;
        }
    }
}
