namespace Sarvo.Desktop;

/// <summary>
/// A label's lines: the text broken at newlines and, given a width, between words. A single line that
/// fits is used as it is; any other text is broken once per look (size, face, scale, width) and its lines
/// kept, so a label drawn every frame allocates nothing.
/// </summary>
public sealed class LabelLines
{
    /// <summary>What a text's breaking depends on besides the text: the wrap width (-1 for none) and how it measures.</summary>
    public readonly record struct Look(float Wrap, int Size, bool Bold, string? Face, float Scale);

    /// <summary>How many broken texts are kept; past it the store starts afresh.</summary>
    public const int MaxKept = 512;

    /// <summary>The lines of the last layout, top to bottom.</summary>
    public readonly List<string> Lines = new();

    readonly Dictionary<(string Text, Look Look), string[]> kept = new();

    public void Layout(string text, Look look, Func<string, float> width)
    {
        Lines.Clear();
        bool wraps = look.Wrap >= 0;
        if (text.AsSpan().IndexOfAny('\n', '\r') < 0 && (!wraps || width(text) <= look.Wrap))
        {
            Lines.Add(text);
            return;
        }
        if (!kept.TryGetValue((text, look), out string[]? lines))
        {
            if (kept.Count >= MaxKept) kept.Clear();
            kept[(text, look)] = lines = Break(text, wraps ? look.Wrap : null, width);
        }
        Lines.AddRange(lines);
    }

    static string[] Break(string text, float? wrapWidth, Func<string, float> width)
    {
        var broken = new List<string>();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth is not float limit || width(paragraph) <= limit)
            {
                broken.Add(paragraph);
                continue;
            }
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && width(candidate) > limit)
                {
                    broken.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            broken.Add(line);
        }
        return broken.ToArray();
    }
}
