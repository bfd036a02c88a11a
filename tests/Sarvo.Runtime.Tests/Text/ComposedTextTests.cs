/*
 * Checks how a TextTable puts short texts together: numbers, joins, signed amounts, filled
 * templates and "x / y" counts. Each test starts from a new table, composes a text and compares it
 * with the literal a player should read. Several ask for the same text twice, because a later
 * answer may be one the table kept from an earlier call. The count tests then pass the result to
 * the bidi helpers to look at the text without its direction marks or in display order.
 */
namespace Sarvo.Runtime.Tests.Text;

/// <summary>Texts put together from pieces read as if built on the spot, and the same pieces give the kept text.</summary>
public class ComposedTextTests
{
    [Fact]
    public void ComposedTextsMatchTheirPiecesAndFollowAChange()
    {
        var text = new TextTable();
        Assert.Equal("12,345", text.N(12345));
        // These two joins differ only in their first piece, so a kept text matched on anything
        // less than every piece would give "3 / 12" again.
        Assert.Equal("3 / 12", text.Join(text.N(3), " / ", text.N(12)));
        Assert.Equal("4 / 12", text.Join(text.N(4), " / ", text.N(12)));
        Assert.Equal("+1,200", text.Signed(1200));
        // The negative sign is U+2212, the true minus, not the ASCII hyphen that ordinary number
        // formatting would give.
        Assert.Equal("\u22125", text.Signed(-5));
        Assert.Equal("7/10 with 1,500", text.Format("{0}/{1} with {2:N0}", 7, 10, 1500));
        Assert.Equal("Rod: Oak", text.Format("Rod: {0}", "Oak"));
        Assert.Equal("Rod: Ash", text.Format("Rod: {0}", "Ash"));

        // Assert.Same compares references: the second call must return the very same string
        // object, not merely an equal one.
        Assert.Same(text.Join("a", "b", "c"), text.Join("a", "b", "c"));
        Assert.Same(text.N(99), text.N(99));
    }

    [Theory]
    [InlineData(Language.English, false)]
    [InlineData(Language.Hebrew, true)]
    [InlineData(Language.Spanish, false)]
    [InlineData(Language.German, false)]
    [InlineData(Language.French, false)]
    public void ACountIsMarkedToReadLeftToRightOnlyInALanguageReadRightToLeft(Language language, bool marked)
    {
        var text = new TextTable();
        // Asks once in the starting language so that a text is already there before the switch.
        // For Hebrew the later call must give a marked string, not this unmarked one.
        text.Count(1200, 3000);
        text.Language = language;

        string count = text.Count(1200, 3000);

        Assert.Equal("1,200 / 3,000", BidiCharacters.WithoutMarks(count));
        Assert.Equal(marked, count.Contains(BidiCharacters.LeftToRightMark));
    }

    // the Hebrew rows that hold a count show it whole, read left to right, where the line begins (its right end)
    [Theory]
    [InlineData("albumProgress")]
    [InlineData("detailsDiscovered")]
    [InlineData("chartRouteProgress")]
    public void AHebrewLineShowsItsCountInReadingOrder(string key)
    {
        var text = new TextTable { Language = Language.Hebrew };

        string shown = Bidi.ToDisplayOrder(text.Format(text.T(key), text.Count(3, 32)), BidiDirection.RightToLeft);

        // The leading space proves that other text stands to the left of the count, so the count
        // is not the whole line.
        Assert.EndsWith(" 3 / 32", shown);
        Assert.True(DrawingKit.HasHebrew(shown), shown);
        Assert.DoesNotContain(BidiCharacters.LeftToRightMark, shown);
    }

    [Fact]
    public void NumbersStayRightWhileTheKeptTextsAreEmptied()
    {
        var text = new TextTable();
        for (int i = 0; i < 5000; i++)
            Assert.Equal(i.ToString("N0", Copy.Culture), text.N(i));
        Assert.Equal("4,999", text.N(4999));
    }
}
