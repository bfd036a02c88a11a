using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace Sarvo.Desktop;

/// <summary>
/// The save file's text form. One entry a line: "i", key, value for an integer or "s", key, value for a string,
/// tab-separated, with backslash escapes for backslash, tab, newline and carriage return, then the CRC-32 of
/// the line so far; the last line is "end", the entry count and the CRC-32 of everything before it, so a
/// cut-off or altered file is noticed, and each line can still be trusted on its own when the file is not.
/// Files of the first version (no CRC on each line) still read, and so do files whose line ends were turned into CRLF.
/// </summary>
public static class StoreFormat
{
    public const string Header = "sarvo-store\t2";
    public const string FirstHeader = "sarvo-store\t1";

    public static string Write(IReadOnlyDictionary<string, object> entries)
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            string line = value is int n
                ? "i\t" + Escape(key) + "\t" + n.ToString(CultureInfo.InvariantCulture)
                : "s\t" + Escape(key) + "\t" + Escape((string)value);
            sb.Append(line).Append('\t').Append(Hex(line)).Append('\n');
        }
        string body = sb.ToString();
        sb.Append("end\t").Append(entries.Count.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(Hex(body)).Append('\n');
        return sb.ToString();
    }

    /// <summary>The CRC-32 (the one PNG and zip use) of the text's UTF-8 bytes, as eight hex digits.</summary>
    public static string Hex(string text) =>
        Crc32.HashToUInt32(Encoding.UTF8.GetBytes(text)).ToString("x8", CultureInfo.InvariantCulture);

    /// <summary>Reads a whole file's bytes; any flaw anywhere gives false and a reason.</summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, object> entries, out string error)
    {
        entries = new Dictionary<string, object>(StringComparer.Ordinal);
        string text;
        try
        {
            text = UnixLineEnds(new UTF8Encoding(false, true).GetString(bytes));
        }
        catch (DecoderFallbackException)
        {
            error = "not valid UTF-8";
            return false;
        }
        if (text.Length < 2 || !text.EndsWith('\n')) { error = "cut off (no end line)"; return false; }
        int lastStart = text.LastIndexOf('\n', text.Length - 2) + 1;
        string body = text[..lastStart];
        string[] end = text[lastStart..^1].Split('\t');
        if (end.Length != 3 || end[0] != "end") { error = "cut off (no end line)"; return false; }
        if (end[2] != Hex(body)) { error = "checksum mismatch"; return false; }

        string[] lines = body.Split('\n');
        // body ends with '\n', so the split leaves one empty tail
        bool lineChecks = lines[0] == Header;
        if (lines.Length < 2 || !(lineChecks || lines[0] == FirstHeader)) { error = "unknown header"; return false; }
        for (int i = 1; i < lines.Length - 1; i++)
        {
            if (!TryReadLine(lines[i], lineChecks, out string key, out object value)) { error = $"bad line {i + 1}"; return false; }
            entries[key] = value;
        }
        // the end line's count has no checksum of its own: only the digits the game writes count ("09" is damage)
        if (!TryParseDigits(end[1], out int count) || count != entries.Count || end[1] != count.ToString(CultureInfo.InvariantCulture))
        {
            error = "entry count mismatch";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>
    /// What can still be trusted in a damaged file: every entry line that parses and, in this version,
    /// matches its own CRC. <paramref name="expected"/> is the count the end line gives, when it is
    /// readable, else the number of lines that looked like entries.
    /// </summary>
    public static Dictionary<string, object> Recover(byte[] bytes, out int expected)
    {
        var entries = new Dictionary<string, object>(StringComparer.Ordinal);
        // a broken byte turns into U+FFFD, which no checked line survives
        string[] lines = UnixLineEnds(Encoding.UTF8.GetString(bytes)).Split('\n');
        // a first-version file has nothing to check a line against; a damaged header is read as this version
        bool lineChecks = lines[0] != FirstHeader;
        int seen = 0;
        expected = -1;
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.StartsWith("end\t", StringComparison.Ordinal))
            {
                string[] end = line.Split('\t');
                if (end.Length == 3 && TryParseDigits(end[1], out int count)) expected = count;
                continue;
            }
            if (line.Length == 0) continue;
            seen++;
            if (line.Contains('\uFFFD')) continue;
            if (TryReadLine(line, lineChecks, out string key, out object value)) entries[key] = value;
        }
        if (expected < entries.Count) expected = Math.Max(seen, entries.Count);
        return entries;
    }

    /// <summary>
    /// A save passed through an editor or a sync tool may come back with CRLF (or CR) line ends. The game
    /// writes a carriage return inside a value only as a backslash and an r, so a raw one is always a line end.
    /// </summary>
    static string UnixLineEnds(string text) =>
        text.Contains('\r') ? text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n') : text;

    /// <summary>
    /// Plain ASCII digits and nothing else: the runtime's parser also takes a trailing NUL, "+", spaces
    /// and other digits, each of which is damage here.
    /// </summary>
    static bool TryParseDigits(string s, out int n, bool negative = false)
    {
        n = 0;
        if (s.Length == 0 || s.Length > 10) return false;
        long v = 0;
        foreach (char c in s)
        {
            if (!char.IsAsciiDigit(c)) return false;
            v = v * 10 + (c - '0');
        }
        if (negative) v = -v;
        if (v is < int.MinValue or > int.MaxValue) return false;
        n = (int)v;
        return true;
    }

    static bool TryReadLine(string line, bool lineChecks, out string key, out object value)
    {
        key = "";
        value = 0;
        string[] f = line.Split('\t');
        if (lineChecks)
        {
            if (f.Length != 4 || f[3] != Hex(line[..^(f[3].Length + 1)])) return false;
        }
        else if (f.Length != 3) return false;
        if (!TryUnescape(f[1], out key)) return false;
        if (f[0] == "i" && TryParseDigits(f[2].StartsWith('-') ? f[2][1..] : f[2], out int n, negative: f[2].StartsWith('-')))
        {
            value = n;
            return true;
        }
        if (f[0] == "s" && TryUnescape(f[2], out string s))
        {
            value = s;
            return true;
        }
        return false;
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
