namespace Sarvo.Platform.Headless;

/// <summary>A deterministic text model: every character is half the font size wide and a line is
/// 1.2 font sizes tall.</summary>
public static class HeadlessTextMetrics
{
    public const float CharWidthPerSize = 0.5f;
    public const float LineHeightPerSize = 1.2f;

    public static float CharWidth(GuiStyle style) => CharWidthPerSize * style.FontSize;

    public static float LineHeight(GuiStyle style) => LineHeightPerSize * style.FontSize;

    /// <summary>The widest line of the text (lines split at '\n'), padding included.</summary>
    public static float Width(string text, GuiStyle style)
    {
        int longest = 0, run = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                longest = Math.Max(longest, run);
                run = 0;
            }
            else
            {
                run++;
            }
        }
        return Math.Max(longest, run) * CharWidth(style) + style.Padding.Horizontal;
    }

    /// <summary>Lines the text takes at the width: greedy word wrap when the style wraps words,
    /// else one per '\n'-separated line. At least one.</summary>
    public static int LineCount(string text, GuiStyle style, float width)
    {
        float room = width - style.Padding.Horizontal;
        float cw = CharWidth(style);
        int perLine = !style.WordWrap || cw <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor(room / cw + 1e-4f));
        int lines = 0;
        foreach (var paragraph in text.Split('\n'))
            lines += WrappedLines(paragraph, perLine);
        return Math.Max(1, lines);
    }

    static int WrappedLines(string paragraph, int perLine)
    {
        if (perLine == int.MaxValue)
            return 1;
        int lines = 1, used = 0;
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int need = used == 0 ? word.Length : used + 1 + word.Length;
            if (need <= perLine)
            {
                used = need;
                continue;
            }
            if (used > 0)
                lines++;
            // a word longer than a line breaks across lines
            lines += (word.Length - 1) / perLine;
            used = word.Length - (word.Length - 1) / perLine * perLine;
        }
        return lines;
    }

    /// <summary>The height of the text with lines broken only at '\n', padding included.</summary>
    public static float UnwrappedHeight(string text, GuiStyle style)
    {
        int lines = 1;
        foreach (char c in text)
            if (c == '\n')
                lines++;
        return lines * LineHeight(style) + style.Padding.Vertical;
    }

    public static float Height(string text, GuiStyle style, float width) =>
        LineCount(text, style, width) * LineHeight(style) + style.Padding.Vertical;
}
