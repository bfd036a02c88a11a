using System.Numerics;

namespace Sarvo.Platform.Headless;

/// <summary>
/// Text laid out the way the desktop window lays it out (lines broken at '\n' and, when the style wraps,
/// greedily between words; a line advance of 1.17 font sizes), measured by a given line measure such as
/// a real font's. Lets a headless run measure and check text with the metrics a player sees.
/// </summary>
public sealed class MeasuredTextLayout
{
    public const float LineSpacing = 1.17f;

    readonly Func<string, GuiStyle, float> lineWidth;

    /// <param name="lineWidth">The width of one line of text in the style, without padding.</param>
    public MeasuredTextLayout(Func<string, GuiStyle, float> lineWidth)
    {
        ArgumentNullException.ThrowIfNull(lineWidth);
        this.lineWidth = lineWidth;
    }

    public float LineWidth(string line, GuiStyle style) => line.Length == 0 ? 0f : lineWidth(line, style);

    /// <summary>The lines a label shows: wrapped to <paramref name="wrapWidth"/> when given.</summary>
    public List<string> Lines(string text, GuiStyle style, float? wrapWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth is not float limit || LineWidth(paragraph, style) <= limit)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && LineWidth(candidate, style) > limit)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    public static float LineHeight(GuiStyle style) => style.FontSize * LineSpacing;

    public Vector2 Measure(string text, GuiStyle style)
    {
        var lines = Lines(text ?? "", style, null);
        var w = 0f;
        foreach (var line in lines)
            w = MathF.Max(w, LineWidth(line, style));
        return new Vector2(w + style.Padding.Horizontal, lines.Count * LineHeight(style) + style.Padding.Vertical);
    }

    public float Height(string text, GuiStyle style, float width)
    {
        var lines = Lines(text ?? "", style, style.WordWrap ? MathF.Max(1f, width - style.Padding.Horizontal) : null);
        return lines.Count * LineHeight(style) + style.Padding.Vertical;
    }
}
