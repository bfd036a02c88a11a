using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>Labels: line breaking, word wrap, the nine anchors and padding.</summary>
public sealed partial class DesktopGui
{
    /// <summary>Line advance as a share of the font size.</summary>
    public const float LineSpacing = 1.17f;

    readonly List<string> lines = new();

    static int SizeOf(GuiStyle style) => style.FontSize > 0 ? style.FontSize : style.Font?.Size ?? 16;

    static string? FaceOf(GuiStyle style) => (style.Font as DesktopFont)?.Face;

    static bool BoldOf(GuiStyle style) => style.Bold || (style.Font as DesktopFont)?.Bold == true;

    // glyphs are baked at the size they cover on screen, so measuring follows the current transform
    float Width(string text, GuiStyle style)
    {
        canvas.Transform = LocalToScreen;
        return canvas.MeasureLine(text, SizeOf(style), BoldOf(style), FaceOf(style));
    }

    /// <summary>Breaks text at newlines and, when <paramref name="wrapWidth"/> is given, between words.</summary>
    void Layout(string text, GuiStyle style, float? wrapWidth)
    {
        lines.Clear();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth is not float limit || Width(paragraph, style) <= limit)
            {
                lines.Add(paragraph);
                continue;
            }
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Width(candidate, style) > limit)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
    }

    public override void Label(Rect rect, string text, GuiStyle style)
    {
        if (!Painting || string.IsNullOrEmpty(text)) return;
        Sync();
        var pad = style.Padding;
        var inner = new Rect(rect.X + pad.Left, rect.Y + pad.Top, rect.W - pad.Horizontal, rect.H - pad.Vertical);
        Layout(text, style, style.WordWrap ? MathF.Max(1f, inner.W) : null);

        int size = SizeOf(style);
        float lineHeight = size * LineSpacing;
        float blockHeight = lines.Count * lineHeight;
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
        foreach (string line in lines)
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
        foreach (string line in lines) w = MathF.Max(w, Width(line, style));
        return new Vector2(w + style.Padding.Horizontal, lines.Count * SizeOf(style) * LineSpacing + style.Padding.Vertical);
    }

    public override float MeasureHeight(string text, GuiStyle style, float width)
    {
        Layout(text ?? "", style, style.WordWrap ? MathF.Max(1f, width - style.Padding.Horizontal) : null);
        return lines.Count * SizeOf(style) * LineSpacing + style.Padding.Vertical;
    }

    public override GuiStyle CreateLabelStyle() => new() { TextColor = Rgba.White, Alignment = TextAnchor.TopLeft, WordWrap = true };
}
