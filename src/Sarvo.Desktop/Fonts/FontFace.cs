using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// One typeface baked on demand at each on-screen pixel size it is drawn at, so text stays sharp at any
/// window scale. Sizes not drawn for a while are released between frames. A face is baked with the
/// glyphs the game's texts use (<see cref="GlyphSet.Starting"/>); a text with one more of the game's
/// glyphs widens the set, and every size is baked again from then on.
/// </summary>
public sealed class FontFace : IDisposable
{
    public const int MinPixels = 6;
    public const int MaxPixels = 200;
    const int KeepSizes = 24;

    public readonly string Name;
    readonly byte[] ttf;
    readonly Dictionary<int, (Font Font, long LastUse)> baked = new();
    readonly Action<string> warn;
    readonly List<Font> retired = new();
    readonly bool[] covered = new bool[GlyphSet.Limit];
    int[] glyphs = GlyphSet.Starting;
    long clock;
    long frameStartClock;
    bool failed;

    public FontFace(string name, byte[] ttf, Action<string> warn)
    {
        Name = name;
        this.ttf = ttf;
        this.warn = warn;
        failed = ttf.Length == 0;
        foreach (int c in glyphs) covered[c] = true;
    }

    /// <summary>The glyphs baked into every size from now on.</summary>
    public IReadOnlyList<int> Glyphs => glyphs;

    /// <summary>As <see cref="At(float)"/>, first widening the glyphs baked to cover the text.</summary>
    public Font At(float pixels, string text)
    {
        foreach (char c in text)
        {
            if (c < covered.Length && !covered[c] && GlyphSet.Contains(c))
            {
                Widen(text);
                break;
            }
        }
        return At(pixels);
    }

    // The sizes baked so far may still be in this frame's batch, so they are unloaded between frames.
    void Widen(string text)
    {
        var wider = new SortedSet<int>(glyphs);
        foreach (char c in text)
        {
            if (c < covered.Length && !covered[c] && GlyphSet.Contains(c))
            {
                covered[c] = true;
                wider.Add(c);
            }
        }
        glyphs = [.. wider];
        foreach (var entry in baked.Values) retired.Add(entry.Font);
        baked.Clear();
    }

    public static int PixelSizeFor(float pixels) => Math.Clamp((int)MathF.Round(pixels), MinPixels, MaxPixels);

    /// <summary>The face baked at the nearest whole pixel size; raylib's built-in font when baking failed.</summary>
    public Font At(float pixels)
    {
        int size = PixelSizeFor(pixels);
        clock++;
        if (baked.TryGetValue(size, out var entry))
        {
            baked[size] = (entry.Font, clock);
            return entry.Font;
        }
        if (failed) return Raylib.GetFontDefault();

        Font font = Raylib.LoadFontFromMemory(".ttf", ttf, size, glyphs, glyphs.Length);
        if (!Raylib.IsFontValid(font))
        {
            failed = true;
            warn($"font {Name} could not be baked at {size} px; using the built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        unsafe { WidenBlankSpaces(font.Glyphs, font.GlyphCount); }
        baked[size] = (font, clock);
        return font;
    }

    /// <summary>
    /// raylib bakes no advance for a blank glyph other than the plain space, so the no-break spaces the texts
    /// use ("5 s", French "Attrapé !") would draw as nothing. They take the space's width; the narrow and
    /// thin ones two thirds of it.
    /// </summary>
    public static unsafe void WidenBlankSpaces(GlyphInfo* glyphs, int count)
    {
        int space = 0;
        for (int i = 0; i < count; i++)
            if (glyphs[i].Value == ' ') space = glyphs[i].AdvanceX;
        if (space <= 0) return;
        for (int i = 0; i < count; i++)
        {
            int value = glyphs[i].Value;
            if (glyphs[i].AdvanceX != 0 || value > char.MaxValue || !char.IsWhiteSpace((char)value) || value is '\n' or '\r' or '\t')
                continue;
            glyphs[i].AdvanceX = IsNarrowSpace(value) ? Math.Max(1, space * 2 / 3) : space;
        }
    }

    /// <summary>The narrow no-break, thin and hair spaces.</summary>
    public static bool IsNarrowSpace(int codepoint) => codepoint is 0x202F or 0x2009 or 0x200A;

    /// <summary>
    /// Releases the least recently drawn sizes beyond a few; call only between frames. A size drawn in
    /// the frame just ended is always kept, so a screen with many text sizes never re-bakes every frame.
    /// </summary>
    public void Trim()
    {
        foreach (var font in retired) Raylib.UnloadFont(font);
        retired.Clear();
        while (baked.Count > KeepSizes)
        {
            var oldest = baked.MinBy(e => e.Value.LastUse);
            if (oldest.Value.LastUse > frameStartClock) break;
            Raylib.UnloadFont(oldest.Value.Font);
            baked.Remove(oldest.Key);
        }
        frameStartClock = clock;
    }

    public int BakedSizes => baked.Count;

    public void Dispose()
    {
        foreach (var e in baked.Values) Raylib.UnloadFont(e.Font);
        baked.Clear();
        foreach (var font in retired) Raylib.UnloadFont(font);
        retired.Clear();
    }
}
