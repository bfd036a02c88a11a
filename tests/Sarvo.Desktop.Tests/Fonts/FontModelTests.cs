/*
 * Measures the game's texts in two ways and expects the same widths: with the model in
 * FontFileMetrics, and with the glyph advances raylib computes from the bundled font files.
 * RaylibAdvances turns a face at one pixel size into a table from codepoint to advance, which the
 * width test sums up and the no-break space test reads directly. The last test needs no font file
 * and compares the texts with GlyphSet alone.
 */
using Raylib_cs;
using Sarvo.Platform;
using Sarvo.Runtime;
using Sarvo.Runtime.Tests;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The headless sweep's font model against raylib's own glyph data for the bundled faces (no window needed):
/// every text of the game in every language is as wide in both, and every character is one the window bakes.
/// </summary>
public sealed class FontModelTests
{
    static readonly string Folder = Path.Combine(FontFileMetrics.RepositoryRoot(), "assets", "fonts");

    static IEnumerable<string> EveryText()
    {
        for (var language = 0; language < Copy.LanguageCount; language++)
        {
            var table = new TextTable { Language = (Language)language };
            foreach (var key in Copy.AllKeys)
                yield return table.T(key);
        }
    }

    /// <summary>Each codepoint's advance in whole pixels, as raylib bakes the face at that pixel size.</summary>
    static unsafe Dictionary<int, int> RaylibAdvances(string file, int pixels)
    {
        var ttf = File.ReadAllBytes(Path.Combine(Folder, file));
        var codepoints = GlyphSet.Codepoints;
        var advances = new Dictionary<int, int>();
        // raylib takes raw pointers, so both arrays stay pinned until it has read them.
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, ttf.Length, pixels, points, codepoints.Length, FontType.Default);
            Assert.True(glyphs != null, $"raylib could not read {file}");
            // This changes the glyphs in place and must come before the advances are copied, or
            // the table would hold raylib's own widths for the blank spaces.
            FontFace.WidenBlankSpaces(glyphs, codepoints.Length);
            for (var i = 0; i < codepoints.Length; i++)
                advances[glyphs[i].Value] = glyphs[i].AdvanceX;
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        return advances;
    }

    [Theory]
    [InlineData(Fonts.RegularFile, false, 12)]
    [InlineData(Fonts.RegularFile, false, 27)]
    [InlineData(Fonts.BoldFile, true, 17)]
    [InlineData(Fonts.BoldFile, true, 24)]
    [InlineData(Fonts.BoldFile, true, 44)]
    public void EveryTextIsAsWideInTheModelAsInRaylib(string file, bool bold, int size)
    {
        var advances = RaylibAdvances(file, size);
        var style = new GuiStyle { FontSize = size, Bold = bold };
        var model = FontFileMetrics.Bundled;
        var faults = new List<string>();
        foreach (var text in EveryText().Distinct())
        {
            // Widths are summed by rune, so a surrogate pair counts as one character, and one
            // without a glyph takes the width of '?'.
            float raylib = 0;
            foreach (var rune in text.EnumerateRunes())
                raylib += advances.TryGetValue(rune.Value, out var a) ? a : advances['?'];
            float modelled = model.Width(text, style);
            if (Math.Abs(raylib - modelled) > 0.01f)
                faults.Add($"\"{text}\": raylib {raylib}, model {modelled}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Theory]
    [InlineData(0x00A0, false)]
    [InlineData(0x202F, true)]
    [InlineData(0x2009, true)]
    public void NoBreakSpacesKeepAWidthWhereRaylibBakesNone(int codepoint, bool narrow)
    {
        var advances = RaylibAdvances(Fonts.RegularFile, 24);
        int space = advances[' '];
        Assert.True(space > 0);
        // The narrow width is two thirds in integer division: a space of 7 pixels gives 14 / 3 =
        // 4.
        Assert.Equal(narrow ? space * 2 / 3 : space, advances[codepoint]);
    }

    [Fact]
    public void EveryCharacterOfEveryTextIsBakedIntoTheWindowsFonts()
    {
        // A line break is exempt because it is not drawn as a glyph.
        var missing = EveryText().SelectMany(t => t.EnumerateRunes()).Where(r => r.Value != '\n' && !GlyphSet.Contains(r.Value))
            .Select(r => $"U+{r.Value:X4}").Distinct().ToList();
        Assert.True(missing.Count == 0, "not baked: " + string.Join(" ", missing));
    }
}
