namespace Sarvo.Runtime.Tests.Text;

/// <summary>Texts put together from pieces read as if built on the spot, and the same pieces give the kept text.</summary>
public class ComposedTextTests
{
    [Fact]
    public void ComposedTextsMatchTheirPiecesAndFollowAChange()
    {
        var text = new TextTable();
        Assert.Equal("12,345", text.N(12345));
        Assert.Equal("3 / 12", text.Join(text.N(3), " / ", text.N(12)));
        Assert.Equal("4 / 12", text.Join(text.N(4), " / ", text.N(12)));
        Assert.Equal("+1,200", text.Signed(1200));
        Assert.Equal("\u22125", text.Signed(-5));
        Assert.Equal("7/10 with 1,500", text.Format("{0}/{1} with {2:N0}", 7, 10, 1500));
        Assert.Equal("Rod: Oak", text.Format("Rod: {0}", "Oak"));
        Assert.Equal("Rod: Ash", text.Format("Rod: {0}", "Ash"));

        Assert.Same(text.Join("a", "b", "c"), text.Join("a", "b", "c"));
        Assert.Same(text.N(99), text.N(99));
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
