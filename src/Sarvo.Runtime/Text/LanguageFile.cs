namespace Sarvo.Runtime;

/// <summary>
/// One language's texts as the game ships them: a line per text, <c>key&lt;TAB&gt;text</c>, with
/// <c>\n</c> for a line break, <c>\t</c> for a tab and <c>\\</c> for a backslash. Blank lines and
/// lines starting with <c>#</c> are skipped. A malformed line is left out and reported, never fatal.
/// </summary>
public sealed class LanguageFile
{
    public readonly Dictionary<string, string> Rows = new(StringComparer.Ordinal);
    public readonly List<string> Problems = [];

    public static LanguageFile Parse(string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var file = new LanguageFile();
        var lines = content.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (i == 0 && line.Length > 0 && line[0] == '\uFEFF')
                line = line[1..];
            if (line.Length == 0 || line[0] == '#')
                continue;
            file.Add(i + 1, line);
        }
        return file;
    }

    void Add(int number, string line)
    {
        var tab = line.IndexOf('\t');
        if (tab <= 0)
        {
            Problems.Add($"line {number}: no key and tab");
            return;
        }
        var key = line[..tab];
        if (!TryUnescape(line[(tab + 1)..], out var text) || string.IsNullOrWhiteSpace(text))
        {
            Problems.Add($"line {number} ({key}): empty text or a bad escape");
            return;
        }
        if (!Rows.TryAdd(key, text))
            Problems.Add($"line {number}: \"{key}\" given twice");
    }

    static bool TryUnescape(string raw, out string text)
    {
        var builder = new System.Text.StringBuilder(raw.Length);
        for (var i = 0; i < raw.Length; i++)
        {
            var c = raw[i];
            if (c == '\t')
            {
                text = "";
                return false;
            }
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            if (++i == raw.Length)
            {
                text = "";
                return false;
            }
            switch (raw[i])
            {
                case 'n': builder.Append('\n'); break;
                case 't': builder.Append('\t'); break;
                case '\\': builder.Append('\\'); break;
                default:
                    text = "";
                    return false;
            }
        }
        text = builder.ToString();
        return true;
    }
}
