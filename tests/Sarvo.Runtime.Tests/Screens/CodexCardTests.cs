/*
 * Follows a species' card from the save, or from landings reported to the arena, to the text drawn
 * on the card. Codex seeds the save and opens the codex. A test then opens a card by click, by key
 * or through OpenCard, runs a frame so that the card is drawn, and reads only the labels inside
 * the card's board. The field cardSpecies holds a catalogue index and tells which card is shown,
 * while CardOpen tells whether there is one.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>A species' card in the codex: what it tells of a found and an undiscovered species, and the ways in and out.</summary>
public sealed class CodexCardTests
{
    static HarborRig Codex(Action<HeadlessPlatform>? stock = null)
    {
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(SaveKeys.ExpeditionsKey, "reef");
            // Runs after the common seeds, so a test can add to them or replace one.
            stock?.Invoke(p);
        });
        rig.Arena.Navigation.Open(ArenaScreen.FishCodex);
        rig.Frame();
        return rig;
    }

    static List<string> CardLabels(HarborRig rig) => LabelsIn(rig.Gui.Calls, FishCodexScreen.CardBoard);

    [Fact]
    public void AFishLandedInRoundsOpensACardWithItsCountAndWhereTheFirstCameFrom()
    {
        // the Harbor Snapper landed twice on the Sunlit Reef, then once in Arcade, through the rounds' own reporting
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        var snapper = SarvoCatalog.Id(0);
        // The reef comes first and Arcade last, so the card can only say "Sunlit Reef" if a later
        // landing elsewhere leaves the first place alone.
        foreach (var mode in new[] { RoundMode.Reef, RoundMode.Reef, RoundMode.Arcade })
        {
            rig.Arena.Navigation.StartMode(mode, "play");
            rig.Frame();
            // The landing is reported straight to the arena, with no hook or reeling, because only
            // the bookkeeping behind it matters here.
            rig.Arena.OnLanding(new Fish(300, 300, 26, 1, 1, 0, 0, null, SwimPattern.Linear), ReelStyle.Steady);
            rig.Arena.Navigation.LeaveRound();
        }
        // Each landing was made in a round of its own, so a total of 3 shows that the log outlives
        // a round.
        Assert.Equal(3, rig.Arena.Progress.CatchLog.Count(snapper));
        // the count is in the save, written with the market's save of each landing
        Assert.Contains(snapper + ":3:" + (int)RoundMode.Reef, rig.Platform.Store.SavedValue(SaveKeys.CatchLogKey));

        rig.Arena.Navigation.Open(ArenaScreen.FishCodex);
        rig.Frame();
        rig.Click(FishCodexScreen.TileRect(0, 0));
        rig.Frame();

        Assert.Equal(0, rig.Arena.Screens.FishCodexScreen.cardSpecies);
        var labels = CardLabels(rig);
        foreach (var line in new[] { "Harbor Snapper", "Size: Small", "Where it swims", "Landed: 3", "First landed: Sunlit Reef" })
            Assert.Contains(line, labels);
        // The places are drawn as one label, so a single text must start with Arcade and also hold
        // the wreck.
        Assert.Contains(labels, l => l.StartsWith("Arcade", StringComparison.Ordinal) && l.Contains("Forgotten Wreck", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUndiscoveredSpeciesShowsItsShapeAndWhereToLookButNoCount()
    {
        var rig = Codex();
        int crab = SarvoCatalog.CreatureStart + 5;
        // Opened by catalogue index while the codex still shows its first page; the card does not
        // need its species' tile to be on screen.
        rig.Arena.Screens.FishCodexScreen.OpenCard(crab);
        rig.Frame();

        var labels = CardLabels(rig);
        Assert.Contains("Undiscovered", labels);
        Assert.Contains("Where to look", labels);
        Assert.Contains(labels, l => l.Contains("Volcanic Depths", StringComparison.Ordinal));
        Assert.DoesNotContain(labels, l => l.StartsWith("Landed", StringComparison.Ordinal) || l.StartsWith("Size", StringComparison.Ordinal));
        // The name would give the species away, so it must be missing as well as the count and the
        // size.
        Assert.DoesNotContain(SarvoCatalog.Name(rig.Arena.Text, crab), labels);
        Assert.True(HasLock(rig.Gui.Calls, new System.Numerics.Vector2(726, 187)));
    }

    [Fact]
    public void AFoundSpeciesFromBeforeTheLogSaysItWasLandedOnAnEarlierVoyage()
    {
        // Only the album knows this species and no catch log is seeded. The card then counts the
        // album entry as one landing and names no place for it.
        var rig = Codex(p => p.Store.Seed(SaveKeys.AlbumKey, SarvoCatalog.Id(FishPack.BossStart)));
        rig.Arena.Screens.FishCodexScreen.OpenCard(FishPack.BossStart);
        rig.Frame();

        var labels = CardLabels(rig);
        Assert.Contains("Size: Boss", labels);
        Assert.Contains("Landed: 1", labels);
        Assert.Contains("First landed: an earlier voyage", labels);
    }

    [Fact]
    public void TheCardStepsThroughThePageAndBackOrEscapeReturnToTheCodex()
    {
        var rig = Codex();
        // The tile is given by page and position; on page 0 the position equals the catalogue
        // index, so this opens species 2.
        rig.Click(FishCodexScreen.TileRect(0, 2));
        rig.Frame();
        Assert.Equal(2, rig.Arena.Screens.FishCodexScreen.cardSpecies);
        // a tab under the card takes no click
        rig.Click(new Rect(81, FishCodexScreen.CodexTabY(1), 173, 73));
        Assert.Equal(0, rig.Arena.Screens.FishCodexScreen.CodexPage);

        rig.Click(FishCodexScreen.CardNext);
        Assert.Equal(3, rig.Arena.Screens.FishCodexScreen.cardSpecies);
        rig.Click(FishCodexScreen.CardPrevious);
        // Next led from 2 to 3, and two steps back from there give 1, which shows that both
        // buttons move by one and pass the starting card.
        rig.Click(FishCodexScreen.CardPrevious);
        Assert.Equal(1, rig.Arena.Screens.FishCodexScreen.cardSpecies);

        // Escape must close just the card; the codex beneath it stays the chosen screen.
        rig.Platform.PressKey(GuiKey.Escape);
        rig.Frame();
        Assert.False(rig.Arena.Screens.FishCodexScreen.CardOpen);
        Assert.Equal(ArenaScreen.FishCodex, rig.Arena.ChooseScreen());

        rig.Click(FishCodexScreen.TileRect(0, 0));
        rig.Click(FishCodexScreen.CardBack);
        Assert.False(rig.Arena.Screens.FishCodexScreen.CardOpen);
        Assert.Equal(ArenaScreen.FishCodex, rig.Arena.ChooseScreen());
    }

    [Fact]
    public void KeysOpenACardFromAFocusedTileAndTheFocusOpensOnItsFirstButton()
    {
        var rig = Codex();
        // the ring starts on the open tab; the arrows walk right onto the first tile
        rig.Platform.PressKey(GuiKey.Right);
        rig.Frame();
        rig.Platform.PressKey(GuiKey.Enter);
        rig.Frame();
        // The card needs a frame of its own after the one that takes Enter, so that its buttons
        // are there for the focus before Enter is pressed again.
        rig.Frame();
        Assert.True(rig.Arena.Screens.FishCodexScreen.CardOpen);
        Assert.Equal(0, rig.Arena.Screens.FishCodexScreen.cardSpecies);

        // the first card's first button is ›, not Back: Enter steps on to the next card
        rig.Platform.PressKey(GuiKey.Enter);
        rig.Frame();
        Assert.Equal(1, rig.Arena.Screens.FishCodexScreen.cardSpecies);

        rig.Platform.PressKey(GuiKey.Escape);
        rig.Frame();
        Assert.False(rig.Arena.Screens.FishCodexScreen.CardOpen);
    }
}
