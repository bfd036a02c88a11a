using System.Globalization;
using System.Text;

namespace Sarvo.Desktop;

/// <summary>
/// The save file's text form. One entry a line: "i", key, value for an integer or "s", key, value for a string,
/// tab-separated, with backslash escapes for backslash, tab, newline and carriage return. The last line is
/// "end", the entry count and the CRC-32 of everything before it, so a cut-off or altered file is noticed.
/// </summary>
public static class StoreFormat
{
    public const string Header = "sarvo-store\t1";

    public static string Write(IReadOnlyDictionary<string, object> entries)
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            if (value is int n)
                sb.Append("i\t").Append(Escape(key)).Append('\t').Append(n.ToString(CultureInfo.InvariantCulture)).Append('\n');
            else
                sb.Append("s\t").Append(Escape(key)).Append('\t').Append(Escape((string)value)).Append('\n');
        }
        uint crc = Crc32.Compute(Encoding.UTF8.GetBytes(sb.ToString()));
        sb.Append("end\t").Append(entries.Count.ToString(CultureInfo.InvariantCulture)).Append('\t')
          .Append(crc.ToString("x8", CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    /// <summary>Reads a whole file's bytes; any flaw gives false and a reason.</summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, object> entries, out string error)
    {
        entries = new Dictionary<string, object>(StringComparer.Ordinal);
        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            error = "not valid UTF-8";
            return false;
        }
        if (!text.EndsWith('\n')) { error = "cut off (no end line)"; return false; }
        int lastStart = text.LastIndexOf('\n', text.Length - 2) + 1;
        string body = text[..lastStart];
        string[] end = text[lastStart..^1].Split('\t');
        if (end.Length != 3 || end[0] != "end") { error = "cut off (no end line)"; return false; }
        uint crc = Crc32.Compute(Encoding.UTF8.GetBytes(body));
        if (end[2] != crc.ToString("x8", CultureInfo.InvariantCulture)) { error = "checksum mismatch"; return false; }

        string[] lines = body.Split('\n');
        // body ends with '\n', so the split leaves one empty tail
        if (lines.Length < 2 || lines[0] != Header) { error = "unknown header"; return false; }
        for (int i = 1; i < lines.Length - 1; i++)
        {
            string[] f = lines[i].Split('\t');
            if (f.Length != 3 || !TryUnescape(f[1], out string key)) { error = $"bad line {i + 1}"; return false; }
            if (f[0] == "i" && int.TryParse(f[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                entries[key] = n;
            else if (f[0] == "s" && TryUnescape(f[2], out string s))
                entries[key] = s;
            else { error = $"bad line {i + 1}"; return false; }
        }
        if (!int.TryParse(end[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count != entries.Count)
        {
            error = "entry count mismatch";
            return false;
        }
        error = "";
        return true;
    }

    public static string Escape(string s)
    {
        var sb = new StringBuilder(s.Length + 8);
        foreach (char c in s)
        {
            switch (c)
            {
                case '\\': sb.Append("\\\\"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                default: sb.Append(c); break;
            }
        }
        return sb.ToString();
    }

    public static bool TryUnescape(string s, out string value)
    {
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\') { sb.Append(c); continue; }
            if (++i == s.Length) { value = ""; return false; }
            switch (s[i])
            {
                case '\\': sb.Append('\\'); break;
                case 't': sb.Append('\t'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                default: value = ""; return false;
            }
        }
        value = sb.ToString();
        return true;
    }
}
