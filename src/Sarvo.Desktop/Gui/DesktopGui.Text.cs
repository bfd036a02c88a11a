using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>Labels: line breaking, word wrap, the nine anchors and padding.</summary>
public sealed partial class DesktopGui
{
    /// <summary>Line advance as a share of the font size.</summary>
    public const float LineSpacing = 1.17f;

    readonly LabelLines labelLines = new();
    readonly Func<string, float> widthInStyle;

    List<string> Lines => labelLines.Lines;

    static int SizeOf(GuiStyle style) => style.FontSize > 0 ? style.FontSize : style.Font?.Size ?? 16;

    static string? FaceOf(GuiStyle style) => (style.Font as DesktopFont)?.Face;

    static bool BoldOf(GuiStyle style) => style.Bold || (style.Font as DesktopFont)?.Bold == true;

    // glyphs are baked at the size they cover on screen, so measuring follows the current transform
    float Width(string text, GuiStyle style)
    {
        canvas.Transform = LocalToScreen;
        return canvas.MeasureLine(text, SizeOf(style), BoldOf(style), FaceOf(style));
    }

    /// <summary>Lays the text out into <see cref="Lines"/>, wrapped at <paramref name="wrapWidth"/> when given.</summary>
    void Layout(string text, GuiStyle style, float? wrapWidth)
    {
        canvas.Transform = LocalToScreen;
        measuring = style;
        labelLines.Layout(text, new LabelLines.Look(wrapWidth ?? -1f, SizeOf(style), BoldOf(style), FaceOf(style), canvas.Scale), widthInStyle);
    }

    // the style the cached measuring delegate measures in, so laying out makes no closure
    GuiStyle? measuring;

    float WidthInStyle(string text) => Width(text, measuring!);

    public override void Label(Rect rect, string text, GuiStyle style)
    {
        if (!Painting || string.IsNullOrEmpty(text)) return;
        Sync();
        var pad = style.Padding;
        var inner = new Rect(rect.X + pad.Left, rect.Y + pad.Top, rect.W - pad.Horizontal, rect.H - pad.Vertical);
        Layout(text, style, style.WordWrap ? MathF.Max(1f, inner.W) : null);

        int size = SizeOf(style);
        float lineHeight = size * LineSpacing;
        float blockHeight = Lines.Count * lineHeight;
        int column = (int)style.Alignment % 3, row = (int)style.Alignment / 3;
        float y = row switch
        {
            0 => inner.Y,
            1 => inner.Y + (inner.H - blockHeight) / 2f,
            _ => inner.YMax - blockHeight,
        };
        // the glyph box is one font size tall; centre it in the line's advance
        y += (lineHeight - size) / 2f;
        var colour = DesktopTexture.ToColor(style.TextColor);
        foreach (string line in Lines)
        {
            float w = Width(line, style);
            float x = column switch
            {
                0 => inner.X,
                1 => inner.X + (inner.W - w) / 2f,
                _ => inner.XMax - w,
            };
            canvas.DrawTextLine(line, x, y, size, BoldOf(style), FaceOf(style), colour);
            y += lineHeight;
        }
    }

    public override Vector2 MeasureText(string text, GuiStyle style)
    {
        Layout(text ?? "", style, null);
        float w = 0;
        foreach (string line in Lines) w = MathF.Max(w, Width(line, style));
        return new Vector2(w + style.Padding.Horizontal, Lines.Count * SizeOf(style) * LineSpacing + style.Padding.Vertical);
    }

    public override float MeasureHeight(string text, GuiStyle style, float width)
    {
        Layout(text ?? "", style, style.WordWrap ? MathF.Max(1f, width - style.Padding.Horizontal) : null);
        return Lines.Count * SizeOf(style) * LineSpacing + style.Padding.Vertical;
    }

    public override GuiStyle CreateLabelStyle() => new() { TextColor = Rgba.White, Alignment = TextAnchor.TopLeft, WordWrap = true };
}
