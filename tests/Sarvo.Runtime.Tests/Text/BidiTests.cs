namespace Sarvo.Runtime.Tests.Text;

public class BidiTests
{
    // The bidi algorithm's own examples write right-to-left letters as capitals; here each capital stands
    // for a Hebrew letter (A for א, B for ב, …) in both the logical and the expected display text.
    static string Hebrewed(string example) => string.Create(example.Length, example, static (span, source) =>
    {
        for (int i = 0; i < source.Length; i++)
            span[i] = source[i] is >= 'A' and <= 'Z' ? (char)('\u05D0' + (source[i] - 'A')) : source[i];
    });

    static string Shown(string logical, BidiDirection direction) =>
        Bidi.ToDisplayOrder(Hebrewed(logical), direction);

    [Theory]
    // strong runs: right-to-left runs reverse, left-to-right runs keep their order
    [InlineData("car means CAR.", BidiDirection.Auto, "car means RAC.")]
    [InlineData("CAR MEANS car.", BidiDirection.Auto, ".car SNAEM RAC")]
    [InlineData("car MEANS CAR.", BidiDirection.RightToLeft, ".RAC SNAEM car")]
    [InlineData("he said \"THE VALUES ARE 123, 456, 789, OK\".", BidiDirection.Auto, "he said \"KO ,789 ,456 ,123 ERA SEULAV EHT\".")]
    // numbers after left-to-right text belong to it; after right-to-left text they sit in it
    [InlineData("abc 12 DEF", BidiDirection.Auto, "abc 12 FED")]
    [InlineData("ABC 12 def", BidiDirection.Auto, "def 12 CBA")]
    [InlineData("ABC 1,,2", BidiDirection.Auto, "2,,1 CBA")]
    // bracket pairs follow what they enclose, and face the other way inside right-to-left runs
    [InlineData("AB(CD[&ef]!)gh", BidiDirection.RightToLeft, "gh(![ef&]DC)BA")]
    [InlineData("smith (fabrikam ARABIC) HEBREW", BidiDirection.RightToLeft, "WERBEH (CIBARA fabrikam) smith")]
    [InlineData("ARABIC book(s)", BidiDirection.RightToLeft, "book(s) CIBARA")]
    [InlineData("ABC (DEF) [GH] {I} <J>", BidiDirection.Auto, "<J> {I} [HG] (FED) CBA")]
    [InlineData("abc (DEF)", BidiDirection.Auto, "abc (FED)")]
    [InlineData("ABC) DEF", BidiDirection.Auto, "FED (CBA")]
    // white space before a tab and at the end of a line reads in the paragraph's direction
    [InlineData("ABC\tDEF", BidiDirection.LeftToRight, "CBA\tFED")]
    // no strong letter at all: left to right
    [InlineData("12 + 3 = 15", BidiDirection.Auto, "12 + 3 = 15")]
    [InlineData("", BidiDirection.RightToLeft, "")]
    // paragraphs are ordered one by one, each by its own first letter
    [InlineData("ABC 1\nabc 2", BidiDirection.Auto, "1 CBA\nabc 2")]
    public void ExamplesInTheStyleOfTheBidiAlgorithm(string logical, BidiDirection direction, string visual)
    {
        Assert.Equal(Hebrewed(visual), Shown(logical, direction));
    }

    [Theory]
    [InlineData("מטבעות 120", "120 תועבטמ")]
    [InlineData("1,250 מטבעות", "תועבטמ 1,250")]
    [InlineData("3.5 שניות", "תוינש 3.5")]
    [InlineData("50% הנחה", "החנה 50%")]
    [InlineData("מחיר ₪120", "₪120 ריחמ")]
    [InlineData("שעה 10:30", "10:30 העש")]
    [InlineData("1-2 דגים", "םיגד 1-2")]
    [InlineData("ניקוד 1,250 מתוך 3,000", "3,000 ךותמ 1,250 דוקינ")]
    // a leading sign is a separator, not part of the number, so in right-to-left text it ends up after it
    [InlineData("נקודות +7", "7+ תודוקנ")]
    public void HebrewWithNumbersKeepsEachNumberInReadingOrder(string logical, string visual)
    {
        Assert.Equal(visual, Bidi.ToDisplayOrder(logical, BidiDirection.RightToLeft));
    }

    [Theory]
    [InlineData("Tidecaller נקנתה", BidiDirection.RightToLeft, "התנקנ Tidecaller")]
    [InlineData("Tidecaller נקנתה", BidiDirection.Auto, "Tidecaller התנקנ")]
    [InlineData("החכה Deep Reel נבחרה", BidiDirection.RightToLeft, "הרחבנ Deep Reel הכחה")]
    [InlineData("\"Deep Reel\" נבחרה", BidiDirection.RightToLeft, "הרחבנ \"Deep Reel\"")]
    [InlineData("חכה: Net (x2)", BidiDirection.RightToLeft, "Net (x2) :הכח")]
    [InlineData("שלום!", BidiDirection.RightToLeft, "!םולש")]
    [InlineData("(חכה)", BidiDirection.RightToLeft, "(הכח)")]
    [InlineData("Score ניקוד 12", BidiDirection.Auto, "Score 12 דוקינ")]
    public void HebrewWithLatinNamesAndPunctuation(string logical, BidiDirection direction, string visual)
    {
        Assert.Equal(visual, Bidi.ToDisplayOrder(logical, direction));
    }

    [Fact]
    public void ResolvedLevelsFollowTheImplicitRules()
    {
        var paragraph = BidiParagraph.Resolve(Hebrewed("AB 12 cd"));

        Assert.True(paragraph.RightToLeft);
        // right-to-left letters at 1, left-to-right letters and the number inside them at 2
        Assert.Equal(new byte[] { 1, 1, 1, 2, 2, 1, 2, 2 }, paragraph.Levels);
    }

    [Theory]
    [InlineData("א\u05B8ב", BidiDirection.Auto, 0)]
    [InlineData("a\u0301b", BidiDirection.Auto, 0)]
    [InlineData("a\u0301b", BidiDirection.RightToLeft, 1)]
    public void AMarkTakesTheDirectionOfItsLetter(string logical, BidiDirection direction, int markLevelFromBase)
    {
        var paragraph = BidiParagraph.Resolve(logical, direction);

        Assert.Equal(paragraph.Levels[0], paragraph.Levels[1]);
        Assert.Equal(paragraph.BaseLevel + markLevelFromBase, paragraph.Levels[1]);
    }

    [Theory]
    [InlineData("א🐟ב", "ב🐟א")]
    [InlineData("דג 🐟 abc", "abc 🐟 גד")]
    public void SurrogatePairsStayWhole(string logical, string visual)
    {
        Assert.Equal(visual, Bidi.ToDisplayOrder(logical, BidiDirection.RightToLeft));
    }

    static float CharCount(string line) => line.Length;

    [Theory]
    // a count between left-to-right marks reads left to right inside a right-to-left line; the marks are not drawn
    [InlineData("\u200E3 / 32\u200E התגלו", "ולגתה 3 / 32")]
    [InlineData("שיא 5   ·   \u200E3 / 32\u200E התגלו", "ולגתה 3 / 32   ·   5 איש")]
    // without them each number keeps its order, but the line shows the total first
    [InlineData("3 / 32 התגלו", "ולגתה 32 / 3")]
    [InlineData("\u200Fשלום\u200F", "םולש")]
    public void DirectionMarksSteerTheOrderAndAreNotDrawn(string logical, string visual)
    {
        Assert.Equal(visual, Bidi.ToDisplayOrder(logical, BidiDirection.RightToLeft));
    }

    [Theory]
    // a wrapped Hebrew paragraph reads from the top line down, each line right to left
    [InlineData("אחת שתיים שלוש ארבע", 10, "םייתש תחא|עברא שולש")]
    [InlineData("החכה Tidecaller עולה 120 מטבעות", 16, "Tidecaller הכחה|תועבטמ 120 הלוע")]
    [InlineData("נקנתה (Deep Reel) בהצלחה", 17, "(Deep Reel) התנקנ|החלצהב")]
    // a word longer than the line keeps a line of its own
    [InlineData("דג ארוךארוךארוך קטן", 6, "גד|ךוראךוראךורא|ןטק")]
    // the text's own line breaks stay, and a short paragraph is not broken
    [InlineData("שורה אחת\nשתיים", 40, "תחא הרוש|םייתש")]
    // direction marks take no room
    [InlineData("\u200E1 / 2\u200E אבגד", 10, "דגבא 1 / 2")]
    public void WrappingBreaksTheLogicalTextAndThenOrdersEachLine(string logical, float room, string lines)
    {
        var shown = Bidi.WrapToDisplayOrder(logical, BidiDirection.RightToLeft, room, CharCount);

        Assert.Equal(lines.Split('|'), shown.Split('\n'));
        Assert.All(shown.Split('\n'), line => Assert.True(line.Length <= room || !line.Contains(' '), line));
    }

    [Theory]
    [InlineData("one two three four", 9, new[] { 0, 7, 8, 5, 14, 4 })]
    [InlineData("one  two", 3, new[] { 0, 3, 5, 3 })]
    [InlineData("short", 40, new[] { 0, 5 })]
    public void LinesBreakAtTheLastSpaceThatStillFits(string paragraph, float room, int[] startsAndLengths)
    {
        var lines = Bidi.BreakLines(paragraph, room, CharCount);

        Assert.Equal(startsAndLengths, lines.SelectMany(l => new[] { l.Start, l.Length }));
    }
}
