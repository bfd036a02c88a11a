/*
 * Tests LineWrap.Wrap with a fixed-width measure, so n characters take 12n - 2 units: 10 each and
 * a gap of 2 between neighbours.
 */
namespace Sarvo.Desktop.Tests;

public sealed class LineWrapTests
{
    // every character 10 wide with a gap of 2, as a stand-in for raylib's face
    static int Width(char c) => 10;

    /// <summary>
    /// Builds a path of exactly the given length: for 1500, 251 repeats give 1506 characters, cut
    /// to 1499 after the leading slash.
    /// </summary>
    static string Path(int length) => "/" + string.Concat(Enumerable.Repeat("saves/", length / 6 + 1))[..(length - 1)];

    /// <summary>
    /// In the 34 wide case three characters fit exactly, 3 x 10 + 2 x 2, and a fourth would need
    /// 46.
    /// </summary>
    [Theory]
    [InlineData("the save folder cannot be written", 110, new[] { "the save", "folder", "cannot be", "written" })]
    [InlineData("a  b", 1000, new[] { "a  b" })]
    [InlineData("abcdefghij", 34, new[] { "abc", "def", "ghi", "j" })]
    [InlineData("x", 3, new[] { "x" })]
    [InlineData("", 100, new string[0])]
    public void PiecesBreakAtSpacesOrAnywhereInAWordTooLong(string line, int width, string[] pieces)
    {
        Assert.Equal(pieces, LineWrap.Wrap(line, width, Width, 2));
    }

    [Theory]
    [InlineData(1500)]
    [InlineData(6000)]
    public void ALongPathWrapsMeasuringEachCharacterAtMostTwice(int length)
    {
        // a --data-dir of thousands of characters froze the message window when every try re-measured the line
        string line = "the save folder " + Path(length) + " cannot be used (Permission denied)";
        int measured = 0;
        var pieces = LineWrap.Wrap(line, 1200, c => { measured++; return Width(c); }, 2);

        Assert.True(measured <= 2 * line.Length, $"{measured} measurements for {line.Length} characters");
        Assert.All(pieces, p => Assert.True(p.Length * 12 - 2 <= 1200, p));
        // Spaces are left out of the comparison because a break at a space drops it from the
        // pieces.
        Assert.Equal(line.Replace(" ", ""), string.Concat(pieces).Replace(" ", ""));
    }

    /// <summary>
    /// The fish is a surrogate pair, and "ab" plus its first half is exactly 34 wide, so a cut by
    /// width alone would split it.
    /// </summary>
    [Fact]
    public void ACharacterOfTwoUnitsIsNeverSplit()
    {
        var pieces = LineWrap.Wrap("ab🐟cd", 34, Width, 2);
        Assert.All(pieces, p => Assert.False(char.IsHighSurrogate(p[^1]) || char.IsLowSurrogate(p[0]), p));
        Assert.Equal("ab🐟cd", string.Concat(pieces));
    }
}
