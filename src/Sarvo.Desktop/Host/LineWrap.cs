namespace Sarvo.Desktop;

/// <summary>
/// Breaks a line into pieces that fit a width: at the last space that fits, or anywhere in a word too long
/// for a line of its own (a long path). Each character is measured once, so a line of any length wraps in
/// time that grows with its length, not with its square.
/// </summary>
public static class LineWrap
{
    /// <param name="charWidth">the width of one character drawn alone</param>
    /// <param name="spacing">the gap drawn between two characters</param>
    public static List<string> Wrap(string line, int width, Func<char, int> charWidth, int spacing)
    {
        var pieces = new List<string>();
        int start = 0;
        while (start < line.Length)
        {
            // the piece grows while it fits; `lastSpace` is where it may break between words
            int end = start, used = 0, lastSpace = -1;
            while (end < line.Length)
            {
                int w = charWidth(line[end]) + (end > start ? spacing : 0);
                if (used + w > width && end > start) break;
                if (line[end] == ' ') lastSpace = end;
                used += w;
                end++;
            }
            if (end < line.Length && line[end] != ' ' && lastSpace > start) end = lastSpace;
            // never split a character that takes two UTF-16 units
            else if (end < line.Length && end > start + 1 && char.IsLowSurrogate(line[end])) end--;
            pieces.Add(line[start..end]);
            start = end;
            while (start < line.Length && line[start] == ' ') start++;
        }
        return pieces;
    }
}
