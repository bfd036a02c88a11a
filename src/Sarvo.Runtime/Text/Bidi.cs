using System.Text;

namespace Sarvo.Runtime;

/// <summary>
/// Logical text to the order its glyphs are drawn in, for a platform that draws every line left to right.
/// Paragraphs end at '\n'; wrapping is decided on the logical text, then each line is reordered, so a
/// wrapped right-to-left paragraph still reads from its top line down.
/// </summary>
public static class Bidi
{
    /// <summary>Each paragraph as one line in display order; the '\n' between them stay.</summary>
    public static string ToDisplayOrder(string text, BidiDirection direction = BidiDirection.Auto)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.IndexOf('\n') < 0)
            return BidiParagraph.Resolve(text, direction).DisplayOrder();
        var paragraphs = text.Split('\n');
        for (int i = 0; i < paragraphs.Length; i++)
            paragraphs[i] = BidiParagraph.Resolve(paragraphs[i], direction).DisplayOrder();
        return string.Join('\n', paragraphs);
    }

    /// <summary>
    /// Breaks each paragraph between words where the next word would pass <paramref name="room"/> (as
    /// <paramref name="width"/> measures logical text), puts every line in display order and joins the lines
    /// with '\n'. A word wider than the room keeps a line of its own; the space at a break is dropped.
    /// </summary>
    public static string WrapToDisplayOrder(string text, BidiDirection direction, float room, Func<string, float> width)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(width);
        var shown = new StringBuilder(text.Length + 8);
        bool firstLine = true;
        foreach (var paragraphText in text.Split('\n'))
        {
            var paragraph = BidiParagraph.Resolve(paragraphText, direction);
            foreach (var (start, length) in BreakLines(paragraphText, room, width))
            {
                if (!firstLine)
                    shown.Append('\n');
                firstLine = false;
                shown.Append(paragraph.LineInDisplayOrder(start, length));
            }
        }
        return shown.ToString();
    }

    /// <summary>Greedy lines of one paragraph, as start and length in the logical text; a line is measured as
    /// it is drawn, without its direction marks.</summary>
    public static List<(int Start, int Length)> BreakLines(string paragraph, float room, Func<string, float> width)
    {
        bool marked = !ReferenceEquals(BidiCharacters.WithoutMarks(paragraph), paragraph);
        return BreakMeasuredLines(paragraph, room, marked ? WithoutMarks(width) : width);
    }

    static Func<string, float> WithoutMarks(Func<string, float> width) => line => width(BidiCharacters.WithoutMarks(line));

    static List<(int Start, int Length)> BreakMeasuredLines(string paragraph, float room, Func<string, float> width)
    {
        var lines = new List<(int, int)>();
        if (width(paragraph) <= room)
        {
            lines.Add((0, paragraph.Length));
            return lines;
        }
        // as the platform's own wrapping: a line is its words joined by single spaces, and the space at a break goes
        int lineStart = 0, lineEnd = 0;
        bool lineEmpty = true;
        int wordStart = 0;
        while (true)
        {
            int space = paragraph.IndexOf(' ', wordStart);
            int wordEnd = space < 0 ? paragraph.Length : space;
            if (!lineEmpty && width(paragraph[lineStart..wordEnd]) <= room)
            {
                lineEnd = wordEnd;
            }
            else
            {
                if (!lineEmpty)
                    lines.Add((lineStart, lineEnd - lineStart));
                lineStart = wordStart;
                lineEnd = wordEnd;
                lineEmpty = wordEnd == wordStart;
            }
            if (space < 0)
                break;
            wordStart = space + 1;
        }
        lines.Add((lineStart, lineEnd - lineStart));
        return lines;
    }
}
