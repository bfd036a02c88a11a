/*
 * Starts an arena in a given language, opens the guide and checks the anchor of the body text on
 * its three cards, using the paint calls recorded by one frame.
 */
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime.Tests.Screens;

namespace Sarvo.Runtime.Tests;

/// <summary>Hebrew text starts at the right edge of its rect; the other languages keep the rect's anchor.</summary>
public sealed class RightToLeftAnchorTests
{
    [Theory]
    [InlineData(Copy.Hebrew, TextAnchor.TopRight)]
    [InlineData(Copy.English, TextAnchor.TopLeft)]
    [InlineData(Copy.German, TextAnchor.TopLeft)]
    public void TheGuideCardsStartWhereTheLanguageReadsFrom(Language language, TextAnchor expected)
    {
        var rig = new HarborRig(stock: p =>
        {
            // Marks practice as seen, so the arena does not open on the welcome.
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(SaveKeys.LanguageKey, ((int)language).ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        rig.Arena.Guide.Show();
        rig.Frame();

        for (var card = 0; card < 3; card++)
        {
            var r = GuideScreen.BodyRect(card);
            // The body is found by its exact rect, so exactly one label may be drawn there.
            var body = Assert.Single(rig.Gui.Calls, c => c.Kind == DrawKind.Label && c.Rect == new Rect(r.X, r.Y, r.W, r.H));
            Assert.Equal(expected, body.Alignment);
        }
    }
}
