/*
 * Checks what the results screens say after a trip, an arcade round and a practice round, and that
 * their parts fit together without overlapping. Ended plays an expedition to its results, landing
 * as many fish as asked; the arcade and practice tests build their rounds themselves. Each test
 * then reads the labels drawn in the latest frame and measures them against the deck and the
 * buttons below. Catches have to be reported before the round ends, since the market line counts
 * them.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Screens;

public class ResultAnnouncementTests
{
    /// <summary>
    /// The main button of an expedition's results. Its top edge at 475 is the floor that captions
    /// and log lines must stay above, so it has to follow the screen's layout.
    /// </summary>
    static readonly Rect TripMain = new(330, 475, 620, 104);

    static HarborRig Ended(RoundMode mode, int cleared, bool success = true, int finds = 0)
    {
        var rig = VoyageSteps.Rig(cleared);
        rig.Arena.Navigation.StartMode(mode, "expedition");
        // The round's own fish are removed so that the number landed is exactly the finds asked
        // for.
        rig.Round.Fish.Clear();
        for (int i = 0; i < finds; i++)
        {
            // Fish are set 150 units apart: three finds land at x = 300, 450 and 600.
            rig.Land(HarborRig.SmallFish(300 + 150 * i, 400, i));
            rig.Report();
        }
        // The catches may have ended the round already. Then success has no say, and one frame is
        // enough to draw the results.
        if (!rig.Round.Ended)
            rig.Finish(success);
        else
            rig.Frame();
        return rig;
    }

    /// <summary>
    /// Finds the caption of each unlock tile by place, not by text: a label inside the tile's
    /// column, at any height, and exactly 12 narrower than the tile. Of several matches the one
    /// drawn last is taken, and a tile without a caption makes Last throw.
    /// </summary>
    static List<DrawCall> Captions(HarborRig rig, int count) => Enumerable.Range(0, count)
        .Select(i => rig.Gui.Calls.Last(c => c.Kind == DrawKind.Label && c.Text != null
            && Inside(c.Rect, new Rect(ResultsScreen.UnlockTileRect(i, count, 0).X, 0, ResultsScreen.UnlockTileWidthFor(count), 720))
            && c.Rect.W == ResultsScreen.UnlockTileWidthFor(count) - 12))
        .ToList();

    /// <summary>
    /// Each row gives the mode, the progress before it, and the captions expected from left to
    /// right.
    /// </summary>
    public static TheoryData<RoundMode, int, string[]> Clears() => new()
    {
        { RoundMode.Reef, 0, ["Sunlit Reef cleared", "New boat: " + EnglishText.T("boatName1")] },
        { RoundMode.Depths, 2, ["Volcanic Depths cleared", "New boat: " + EnglishText.T("boatName3"), EnglishText.T("resultTideglass")] },
        // A stop cleared before brings nothing new.
        { RoundMode.Reef, 1, [] },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void AFirstClearAnnouncesTheStopTheBoatAndTheRodInOneRowAtOneSizeThatFits(RoundMode mode, int cleared, string[] lines)
    {
        var rig = Ended(mode, cleared);
        var screen = rig.Arena.Screens.ModeResultsScreen;

        Assert.Equal(lines.Length, screen.unlocks.Count);
        // For a repeat clear the expected list is empty, so this forbids any label ending in "
        // cleared" before the test returns early.
        Assert.DoesNotContain(rig.Labels, l => l.EndsWith(" cleared", StringComparison.Ordinal) && !lines.Contains(l));
        if (lines.Length == 0)
            return;
        var captions = Captions(rig, lines.Length);
        Assert.Equal(lines, captions.Select(c => c.Text));
        // The captions differ in length but must share one font size, so a long one has to bring
        // the others down with it.
        Assert.Single(captions.Select(c => c.FontSize).Distinct());
        Assert.All(captions, c =>
        {
            Assert.Equal(Palette.Gold, c.Color);
            Assert.True(Inside(c.Rect, screen.Deck));
            Assert.True(c.Rect.Y + c.Rect.H <= TripMain.Y, "the row runs into the buttons");
            // At most two lines, within the caption's rect.
            Assert.True(rig.Gui.MeasureHeight(c.Text!, new GuiStyle { FontSize = c.FontSize, Bold = c.Bold, WordWrap = true }, c.Rect.W) <= c.Rect.H, c.Text);
        });
    }

    [Theory]
    [InlineData(RoundMode.Wreck, 1, false, 0)]
    [InlineData(RoundMode.Reef, 0, true, 0)]
    [InlineData(RoundMode.Reef, 0, true, 3)]
    [InlineData(RoundMode.Depths, 2, true, 3)]
    public void TheExpeditionLogEndsJustAboveItsButtonsWhateverItHoldsAndTellsTheMarketFish(RoundMode mode, int cleared, bool success, int finds)
    {
        var rig = Ended(mode, cleared, success, finds);
        var screen = rig.Arena.Screens.ModeResultsScreen;
        string market = finds > 0
            ? string.Format(Copy.Culture, EnglishText.T("resultMarketFish"), finds)
            : EnglishText.T("resultMarketNone");

        var line = rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == market);
        float gap = TripMain.Y - (line.Rect.Y + line.Rect.H);
        // A gap below 0 would mean that the line runs into the button, one above 12 that the log
        // leaves a hole over it.
        Assert.InRange(gap, 0, 12);
        var labels = rig.Gui.Calls.Where(c => c.Kind == DrawKind.Label && c.Text != null && c.Rect.Y < TripMain.Y).ToList();
        Assert.All(labels, c => Assert.True(c.Rect.Y >= screen.Deck.Y, $"'{c.Text}' above the deck"));
        // Nothing on the card overlaps the next thing down.
        var ordered = labels.Where(c => c.Rect.W < 900).OrderBy(c => c.Rect.Y).ToList();
        for (int i = 1; i < ordered.Count; i++)
        {
            var (a, b) = (ordered[i - 1], ordered[i]);
            bool sideBySide = a.Rect.X + a.Rect.W <= b.Rect.X || b.Rect.X + b.Rect.W <= a.Rect.X;
            // Neighbours may share a height if they stand side by side; otherwise the upper must
            // end before the lower starts, with 0.01 allowed for float rounding.
            Assert.True(sideBySide || a.Rect.Y + a.Rect.H <= b.Rect.Y + 0.01f, $"'{a.Text}' overlaps '{b.Text}'");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheArcadeLogSaysWhatWentTowardTheShopWalletAndClosesUpWithoutFinds(int landed)
    {
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Round.Fish.Clear();
        for (int i = 0; i < landed; i++)
        {
            rig.Land(HarborRig.SmallFish(400 + 200 * i, 400, i));
            rig.Report();
        }
        rig.Round.Fish.Clear();
        // One step longer than the whole round runs the clock out at once, with the fish cleared
        // so that none are left in it.
        rig.Round.Step(Balance.Duration + 1);
        rig.Report();
        rig.Frame();

        Assert.Equal(landed, rig.Arena.Session.marketFish);
        Assert.Contains(landed > 0 ? string.Format(Copy.Culture, EnglishText.T("resultMarketFish"), landed) : EnglishText.T("resultMarketNone"), rig.Labels);
        var deck = rig.Arena.Screens.ArcadeResultsScreen.Deck;
        // Without finds the deck starts 56 lower, while the next check holds its bottom edge in
        // place, so it is the height that shrinks by 56.
        Assert.Equal(landed > 0 ? Layout.ResultsPanelY : Layout.ResultsPanelY + 56, deck.Y);
        Assert.Equal(Layout.ResultsPanelY + Layout.ResultsPanelH, deck.Y + deck.H);
    }

    [Fact]
    public void PracticeFishGoNowhereSoItsResultsSayNothingOfTheMarket()
    {
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        rig.Arena.Navigation.StartMode(RoundMode.Practice, "play");
        // A fish is really landed, so the zero below shows that practice catches are not counted,
        // not that there were none.
        rig.Land(rig.Round.Fish[0]);
        rig.Report();
        rig.Round.EndObjective();
        rig.Report();
        rig.Frame();

        Assert.Equal(0, rig.Arena.Session.marketFish);
        Assert.DoesNotContain(rig.Labels, l => l.Contains("Fish Market", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePracticeLogEndsJustAboveItsButtonsWithItsAssistCaptionOnTop()
    {
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        rig.Arena.Navigation.StartMode(RoundMode.Practice, "play");
        // Set straight on the session before the round ends, so that the results have an assist to
        // name in their caption.
        rig.Arena.Session.roundAssists = RoundAssists.ReducedMotion;
        rig.Round.EndObjective();
        rig.Report();
        rig.Frame();

        var deck = rig.Arena.Screens.ModeResultsScreen.Deck;
        Assert.Equal(ModeResultsScreen.PracticeDeck, deck);
        var note = rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == EnglishText.T("resultPracticeNote"));
        Assert.InRange(ModeResultsScreen.PracticeArcadeButton.Y - (note.Rect.Y + note.Rect.H), 0, 48);
        var heading = rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == EnglishText.T("resultPracticeDone"));
        Assert.True(heading.Rect.Y >= deck.Y);
        var caption = rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text != null && c.Text.StartsWith("Assists on", StringComparison.Ordinal));
        // The caption belongs above the deck: it must end at or before the deck's top edge and
        // start no more than 40 units over it.
        Assert.True(caption.Rect.Y + caption.Rect.H <= deck.Y && caption.Rect.Y >= deck.Y - 40);
    }
}
