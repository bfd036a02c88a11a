/*
 * Checks how language files are parsed and how a TextTable uses them. LanguageFile.Parse turns
 * tab-separated lines into rows and lists the lines it rejects as problems; a TextTable built on
 * such files looks a key up in its fixed rows, then in the language's file, then in English.
 */
namespace Sarvo.Runtime.Tests;

public sealed class LanguageFileTests
{
    [Theory]
    [InlineData("hooked\t¡Picó!", "hooked", "¡Picó!")]
    [InlineData("a\tline one\\nline two", "a", "line one\nline two")]
    [InlineData("a\tback\\\\slash", "a", "back\\slash")]
    [InlineData("a\tcol\\tumn", "a", "col\tumn")]
    [InlineData("\uFEFFa\tfirst", "a", "first")]
    [InlineData("a\twindows\r", "a", "windows")]
    [InlineData("# a note\n\na\tafter blanks", "a", "after blanks")]
    [InlineData("name:Storm Manta\tManta de tormenta", "name:Storm Manta", "Manta de tormenta")]
    public void ReadsRowsAndEscapes(string content, string key, string expected)
    {
        var file = LanguageFile.Parse(content);
        Assert.Empty(file.Problems);
        Assert.Equal(expected, Assert.Single(file.Rows, row => row.Key == key).Value);
    }

    [Theory]
    [InlineData("no tab at all", "line 1")]
    [InlineData("\tno key", "line 1")]
    [InlineData("a\t", "line 1 (a)")]
    [InlineData("a\t   ", "line 1 (a)")]
    [InlineData("a\tbad \\x escape", "line 1 (a)")]
    [InlineData("a\tends in \\", "line 1 (a)")]
    [InlineData("a\ttwo\ttabs", "line 1 (a)")]
    [InlineData("a\tfirst\na\tsecond", "line 2: \"a\" given twice")]
    public void AMalformedLineIsLeftOutAndReported(string content, string problem)
    {
        // The good row added at the end shows that parsing goes on after a bad line.
        var file = LanguageFile.Parse(content + "\nok\tfine");
        Assert.StartsWith(problem, Assert.Single(file.Problems));
        Assert.Equal("fine", file.Rows["ok"]);
        Assert.DoesNotContain("", file.Rows.Values);
        // Only the duplicate case keeps a row for "a", and there the first value wins.
        if (file.Rows.TryGetValue("a", out var kept))
            Assert.Equal("first", kept);
    }

    [Fact]
    public void ATableReadsItsFilesAfterTheFixedRowsAndFallsBackToEnglish()
    {
        var spanish = LanguageFile.Parse("best\tMejor\nhooked\tnot this one\nuiBack\tnor this\nnoSuchKey\tstray");
        // One file per language; index 2 is the one the Spanish table reads, and the empty ones
        // leave German without file rows.
        var files = new[] { new LanguageFile(), new LanguageFile(), spanish, new LanguageFile(), new LanguageFile() };
        var table = new TextTable(files) { Language = Copy.Spanish };

        Assert.Equal("Mejor", table.T("best"));
        // The file's own "hooked" row loses to the fixed Spanish text.
        Assert.Equal("¡Picó!", table.T("hooked"));
        Assert.Equal("Volver", table.T("uiBack"));
        var german = new TextTable(files) { Language = Copy.German };
        Assert.Equal("Punkte", german.T("score"));
        Assert.Equal("Best Score", german.T("best"));
        Assert.Equal("Cast Costs", table.T("costs"));
        Assert.Equal("Storm Manta", table.T(DataNames.CreatureKey(4)));
        Assert.Throws<KeyNotFoundException>(() => table.T("noSuchKey"));
        // A list with a single file is refused.
        Assert.Throws<ArgumentException>(() => new TextTable([spanish]));
    }
}
