using System.Buffers.Binary;
using Sarvo.Platform;

namespace Sarvo.Runtime.Tests;

/// <summary>
/// Line widths from the bundled TrueType files, worked out as the desktop window does: the face is baked
/// at the whole pixel size the text covers on screen (font size × window scale, rounded), each glyph's
/// advance is cut to whole pixels at that size (the pixel size spans ascender to descender), and the
/// sum is scaled back to the canvas.
/// </summary>
public sealed class FontFileMetrics
{
    readonly Face regular;
    readonly Face bold;

    /// <summary>The window scale the text is drawn at (1 for a 1280 × 720 window).</summary>
    public float WindowScale = 1f;

    FontFileMetrics(Face regular, Face bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    public static FontFileMetrics Bundled { get; } = Load();

    static FontFileMetrics Load()
    {
        var folder = Path.Combine(RepositoryRoot(), "assets", "fonts");
        return new FontFileMetrics(new Face(File.ReadAllBytes(Path.Combine(folder, "DejaVuSans.ttf"))),
            new Face(File.ReadAllBytes(Path.Combine(folder, "DejaVuSans-Bold.ttf"))));
    }

    public FontFileMetrics At(float windowScale) => new(regular, bold) { WindowScale = windowScale };

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sarvo.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Sarvo.sln not found above " + AppContext.BaseDirectory);
    }

    /// <summary>How high a capital letter stands, as a share of the font size (the size spans ascender to descender).</summary>
    public float CapShare(bool isBold) => (isBold ? bold : regular) is var face ? face.CapHeight / (float)face.Height : 0;

    /// <summary>The width of one line in the style, in canvas units.</summary>
    public float Width(string line, GuiStyle style)
    {
        int size = style.FontSize > 0 ? style.FontSize : style.Font?.Size ?? 16;
        bool isBold = style.Bold || (style.Font?.Name.Contains("bold", StringComparison.OrdinalIgnoreCase) ?? false);
        var face = isBold ? bold : regular;
        int pixels = Math.Clamp((int)MathF.Round(size * WindowScale), 6, 200);
        float perUnit = pixels / (float)face.Height;
        long sum = 0;
        int space = (int)(face.Advance(' ') * perUnit);
        foreach (var rune in line.EnumerateRunes())
            sum += IsBlank(rune.Value) ? BlankAdvance(rune.Value, space) : (int)(face.Advance(rune.Value) * perUnit);
        return sum * size / (float)pixels;
    }

    // The window gives blanks other than the plain space the space's width (narrow ones two thirds of it),
    // as raylib bakes them with none.
    static bool IsBlank(int codepoint) => codepoint != ' ' && codepoint <= char.MaxValue && char.IsWhiteSpace((char)codepoint);

    static int BlankAdvance(int codepoint, int space) =>
        codepoint is 0x202F or 0x2009 or 0x200A ? Math.Max(1, space * 2 / 3) : space;

    /// <summary>The advance widths and character map of one face (cmap format 4, the basic plane).</summary>
    sealed class Face
    {
        readonly ushort[] advances;
        readonly Dictionary<int, int> glyphs = new();
        public readonly int Height;
        /// <summary>The height of a capital letter, in font units: the top of the glyph of H.</summary>
        public readonly int CapHeight;

        public Face(byte[] ttf)
        {
            var tables = new Dictionary<string, int>();
            int count = U16(ttf, 4);
            for (var i = 0; i < count; i++)
            {
                int record = 12 + 16 * i;
                tables[System.Text.Encoding.ASCII.GetString(ttf, record, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(record + 8));
            }
            int hhea = tables["hhea"];
            Height = S16(ttf, hhea + 4) - S16(ttf, hhea + 6);
            int metrics = U16(ttf, hhea + 34);
            int hmtx = tables["hmtx"];
            int glyphCount = U16(ttf, tables["maxp"] + 4);
            advances = new ushort[glyphCount];
            for (var g = 0; g < glyphCount; g++)
                advances[g] = (ushort)U16(ttf, hmtx + 4 * Math.Min(g, metrics - 1));
            ReadCharacterMap(ttf, tables["cmap"]);
            // the glyph's box: loca gives where it starts in glyf (long or short offsets, by head), its fifth field is the top
            int glyph = glyphs.GetValueOrDefault('H');
            bool longOffsets = S16(ttf, tables["head"] + 50) != 0;
            int loca = tables["loca"];
            int offset = longOffsets ? (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(loca + 4 * glyph)) : 2 * U16(ttf, loca + 2 * glyph);
            CapHeight = S16(ttf, tables["glyf"] + offset + 8);
        }

        void ReadCharacterMap(byte[] ttf, int cmap)
        {
            int subtables = U16(ttf, cmap + 2);
            for (var i = 0; i < subtables; i++)
            {
                int platform = U16(ttf, cmap + 4 + 8 * i), encoding = U16(ttf, cmap + 6 + 8 * i);
                int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(cmap + 8 + 8 * i));
                if (platform == 3 && encoding == 1 && U16(ttf, at) == 4)
                {
                    ReadFormat4(ttf, at);
                    return;
                }
            }
            throw new InvalidDataException("no Unicode character map");
        }

        void ReadFormat4(byte[] ttf, int at)
        {
            int segments = U16(ttf, at + 6) / 2;
            int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
            for (var s = 0; s < segments; s++)
            {
                int end = U16(ttf, ends + 2 * s), start = U16(ttf, starts + 2 * s);
                int delta = S16(ttf, deltas + 2 * s), rangeOffset = U16(ttf, offsets + 2 * s);
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph = rangeOffset == 0
                        ? (c + delta) & 0xFFFF
                        : U16(ttf, offsets + 2 * s + rangeOffset + 2 * (c - start));
                    if (glyph != 0 && rangeOffset != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                    if (glyph != 0)
                        glyphs[c] = glyph;
                }
            }
        }

        /// <summary>A codepoint the face lacks is drawn as '?', as the window does.</summary>
        public int Advance(int codepoint) =>
            advances[glyphs.TryGetValue(codepoint, out var g) ? g : glyphs['?']];

        public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);
    }

    static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    static int S16(byte[] b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(at));
}
