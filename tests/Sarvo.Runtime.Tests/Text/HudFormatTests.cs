/*
 * Pins the exact strings that HudFormat.Signed and HudFormat.Clock return, with zero, negative,
 * extreme and NaN input among the cases.
 */
using System.Globalization;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Text;

public class HudFormatTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(5, "+5")]
    [InlineData(1234567, "+1,234,567")]
    [InlineData(-1234, "\u22121,234")]
    [InlineData(int.MinValue, "\u22122,147,483,648")]
    public void SignedScore(int value, string expected)
    {
        Assert.Equal(expected, HudFormat.Signed(value));
    }

    [Fact]
    public void SignedKeepsUsGroupingOnAnyMachine()
    {
        var machine = CultureInfo.CurrentCulture;
        try
        {
            // German groups thousands with a point, so a Signed that followed the current culture
            // would give "+12.500" here.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("+12,500", HudFormat.Signed(12500));
        }
        finally
        {
            CultureInfo.CurrentCulture = machine;
        }
    }

    /// <summary>
    /// A started second counts as a whole one: 125.2 becomes 126, shown as 02:06. Minutes run past
    /// 99 without turning into hours.
    /// </summary>
    [Theory]
    [InlineData(180, "03:00")]
    [InlineData(125.2, "02:06")]
    [InlineData(9.01, "00:10")]
    [InlineData(0.001, "00:01")]
    [InlineData(0, "00:00")]
    [InlineData(-3, "00:00")]
    [InlineData(double.NaN, "00:00")]
    [InlineData(6000, "100:00")]
    public void ClockRoundsUp(double seconds, string expected)
    {
        Assert.Equal(expected, HudFormat.Clock(seconds));
    }
}
