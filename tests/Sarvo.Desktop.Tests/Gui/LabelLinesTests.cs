namespace Sarvo.Desktop.Tests.Gui;

public sealed class LabelLinesTests
{
    // every character ten units wide
    static float Width(string s) => s.Length * 10f;

    static LabelLines.Look Wrap(float width, float scale = 1f) => new(width, 20, false, null, scale);

    [Theory]
    [InlineData("Cast at a fish", -1f, "Cast at a fish")]
    [InlineData("Cast at a fish", 140f, "Cast at a fish")] // fits exactly
    [InlineData("Cast at a fish", 100f, "Cast at a|fish")]
    [InlineData("Cast at a fish", 30f, "Cast|at|a|fish")] // a word wider than the room stands alone
    [InlineData("one\ntwo", -1f, "one|two")]
    [InlineData("one\r\ntwo\n", -1f, "one|two|")]
    [InlineData("reel  in hard", 60f, "reel |in|hard")] // a double space is kept where it falls
    [InlineData("", 50f, "")]
    public void TextBreaksAtNewlinesAndBetweenWords(string text, float wrap, string expected)
    {
        var layout = new LabelLines();
        layout.Layout(text, Wrap(wrap), Width);
        Assert.Equal(expected, string.Join("|", layout.Lines));
    }

    [Fact]
    public void AWrappedTextIsBrokenOnceAndThenHandedBackAsItWas()
    {
        var layout = new LabelLines();
        int measured = 0;
        float Counted(string s)
        {
            measured++;
            return Width(s);
        }
        const string text = "Hold the reel until the fish tires";
        layout.Layout(text, Wrap(120f), Counted);
        var first = layout.Lines.ToArray();
        measured = 0;

        layout.Layout(text, Wrap(120f), Counted);
        Assert.Equal(1, measured); // only the check whether it fits on one line
        Assert.Equal(first.Length, layout.Lines.Count);
        Assert.All(first.Zip(layout.Lines), pair => Assert.Same(pair.First, pair.Second));

        // measured at another scale, the text is broken afresh
        measured = 0;
        layout.Layout(text, Wrap(120f, scale: 2f), Counted);
        Assert.True(measured > 1);
        Assert.Equal(first, layout.Lines);
    }
}
