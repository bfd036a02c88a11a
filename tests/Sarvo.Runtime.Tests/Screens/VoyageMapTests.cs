/*
 * Drives the voyage map and its details card on a headless rig, then checks what was drawn, which
 * areas take clicks and where navigation ends up. VoyageSteps.Rig seeds the save with a number of
 * cleared route stops, and Open selects a stop and runs one frame so there are draw calls and hit
 * areas to read. A test that opens or closes the card directly through Navigation must run another
 * frame before reading the drawing, while Click is followed by assertions straight away. The
 * shared rects hold for a 720-high canvas, so the test on a taller window works out its own
 * positions. The roster list tests need no rig and call the static roster functions directly.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class VoyageMapTests
{
    // Footer and details rects on a 720-high canvas (details card top T = 121).
    static readonly Rect Back = new(24, 626, 150, 62);
    /// <summary>
    /// HasButton compares whole rects for equality, so the 61 height here and the 62 of Back are
    /// not interchangeable. A layout change of one unit makes the positive checks fail, but it also
    /// makes the "no such button" checks pass without testing anything, so update these values
    /// together with the screen.
    /// </summary>
    static readonly Rect Details = new(771, 626, 163, 61);
    static readonly Rect FooterAction = new(950, 626, 285, 61);
    const float T = 121f;
    /// <summary>
    /// Taken from the screen's own layout instead of being written out, so the roster tests compare
    /// drawn rows with RosterRow results for the same column.
    /// </summary>
    static readonly Rect Column = VoyageChartScreen.DetailsPlaces.Wide(720).Column;
    /// <summary>
    /// With T = 121 the top edge is 526. The harbor and locked-station tests use the same rect to
    /// show that nothing clickable is there.
    /// </summary>
    static readonly Rect Sail = new(529, T + 405, 619, 62);
    static readonly Rect Close = new(1106, T + 15, 48, 46);
    static readonly Rect BackToChart = new(131, T + 405, 385, 62);

    /// <summary>
    /// A negative stop selects the next stop on the route: 0 with nothing cleared, 5 after three
    /// stops, and 8 once all seven are cleared. Stop ids are therefore not route positions. Ids
    /// that cannot be selected (4, 9, 10002) fall back to the same choice, which is 0 here. Of
    /// these cases only stop 3 opens the details card along with the map.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, false)]
    [InlineData(-1, 3, 5, false)]
    [InlineData(-1, 7, 8, false)]
    [InlineData(-7, 2, 2, false)]
    [InlineData(3, 0, 3, true)]
    [InlineData(6, 0, 6, false)]
    [InlineData(VoyageChartScreen.FossilPin, 0, VoyageChartScreen.FossilPin, false)]
    [InlineData(4, 0, 0, false)]
    [InlineData(9, 0, 0, false)]
    [InlineData(10002, 0, 0, false)]
    public void OpeningChoosesThePlace(int stop, int cleared, int selected, bool details)
    {
        var rig = VoyageSteps.Rig(cleared);
        // Imitates a drag left over from an earlier visit. Opening must clear both fields and
        // request focus on the selected place.
        rig.Arena.Screens.VoyageChartScreen.chartPointer = 5;
        rig.Arena.Screens.VoyageChartScreen.chartDragging = true;

        rig.Arena.Navigation.OpenVoyage(stop);

        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.Equal(selected, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.Equal(details, rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        Assert.True(rig.Arena.Screens.VoyageChartScreen.chartFocusPending);
        Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.chartPointer);
        Assert.False(rig.Arena.Screens.VoyageChartScreen.chartDragging);
        // The map remains the chosen screen even in the case where the details are open, because
        // the card lies over the map and does not replace it.
        rig.Frame();
        Assert.Equal(ArenaScreen.VoyageMap, rig.Arena.ChooseScreen());
    }

    /// <summary>
    /// Each cleared stop adds 40 units of brass, so three give 120 and all seven give 280. With
    /// none cleared no bar is drawn at all, hence the separate branch for zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 120f)]
    [InlineData(7, 280f)]
    public void TheGaugeCountsChartedMainStops(int cleared, float fill)
    {
        var rig = VoyageSteps.Rig(cleared).Open(-1);
        Assert.True(rig.HasLabel(cleared + " / 7 MAIN STOPS CHARTED"));
        // Brass may be used elsewhere on the screen, so the bar is picked out by its top left
        // corner as well as its color.
        var bar = rig.Rounded(Palette.VoyageBrass).Where(c => c.Rect.X == 946 && c.Rect.Y == 59).ToList();
        if (fill == 0)
            Assert.Empty(bar);
        else
            Assert.Equal(fill, Assert.Single(bar).Rect.W, 3);
    }

    /// <summary>
    /// The harbor and the locked stop 1 have a single footer button, which leads to their details.
    /// Places that can be sailed to use that button for the trip and get a second one for the
    /// details. Clearing the reef changes its wording from "Set Sail" to "Sail Again".
    /// </summary>
    [Theory]
    [InlineData(VoyageChartScreen.HarborPin, 0, "Harbor", "Visit Harbor", false)]
    [InlineData(1, 0, "Uncharted Waters", "Station Details", false)]
    [InlineData(0, 0, "Sunlit Reef", "Set Sail", true)]
    [InlineData(0, 1, "Sunlit Reef", "Sail Again", true)]
    [InlineData(VoyageChartScreen.DevonianPin, 0, "Devonian Reef", "Set Sail", true)]
    [InlineData(8, 6, "Basalt Shelf", "Set Sail", true)]
    public void TheFooterNamesThePlaceAndOffersItsAction(int stop, int cleared, string name, string action, bool details)
    {
        var rig = VoyageSteps.Rig(cleared).Open(stop);
        // Some places, the harbor among them, open their card along with the map, and the footer
        // has no buttons while the card is open. Closing it and running a frame gives every case
        // the same starting point.
        rig.Arena.Navigation.Close(ArenaScreen.VoyageDetails);
        rig.Frame();

        Assert.Contains(rig.Gui.Calls, c => c.Text == name && c.Rect == new Rect(224, 619, 590, 43));
        Assert.True(rig.HasLabel("DRAG TO EXPLORE   ·   TAP A LANDMARK"));
        Assert.True(rig.HasLabel(action));
        Assert.True(rig.HasButton(FooterAction));
        Assert.Equal(details, rig.HasButton(Details));
        Assert.True(rig.HasButton(Back));
    }

    /// <summary>
    /// The logged source depends on whether the chosen stop is already cleared: the reef is an
    /// expedition with nothing cleared and a replay after one clear. The fossil trench can be
    /// sailed with no main stop cleared.
    /// </summary>
    [Theory]
    [InlineData(0, 0, RoundMode.Reef, "expedition")]
    [InlineData(0, 1, RoundMode.Reef, "replay")]
    [InlineData(7, 7, RoundMode.StormPassage, "replay")]
    [InlineData(VoyageChartScreen.FossilPin, 0, RoundMode.FossilTrench, "expedition")]
    public void SettingSailStartsTheExpedition(int stop, int cleared, RoundMode mode, string source)
    {
        var rig = VoyageSteps.Rig(cleared).Open(stop);
        rig.Click(FooterAction);

        Assert.Equal(mode, rig.Round.Mode);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        // Matches the whole log line, so its wording, field order and mode id are all part of what
        // this test protects.
        Assert.Contains("SARVO_PLAYTEST round_started source=" + source + " mode=" + ExpeditionProgress.Id(mode), rig.Platform.Log.Infos);
    }

    [Theory]
    [InlineData(VoyageChartScreen.HarborPin)]
    [InlineData(1)]
    [InlineData(0)]
    public void TheFooterOpensTheDetailsAndThenOffersOnlyTheName(int stop)
    {
        var rig = VoyageSteps.Rig().Open(stop);
        rig.Arena.Navigation.Close(ArenaScreen.VoyageDetails);
        rig.Frame();

        // On the open reef the right-hand button would start a round, so its details are reached
        // through the separate button. For the other two places the right-hand button itself opens
        // them.
        rig.Click(stop == 0 ? Details : FooterAction);

        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        Assert.False(rig.HasButton(FooterAction));
        Assert.False(rig.HasButton(Details));
        // Only the hit area goes away. The word "Back" is still drawn, as the label check below
        // shows.
        Assert.False(rig.HasButton(Back));
        Assert.True(rig.HasLabel("Back"));
    }

    [Fact]
    public void BackClosesTheMap()
    {
        var rig = VoyageSteps.Rig().Open(-1);
        rig.Click(Back);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.Equal(ArenaScreen.Home, rig.Arena.ChooseScreen());
    }

    /// <summary>
    /// The harbor opens with its card showing, so this click lands where the footer's Back would
    /// be. Neither the card nor the map may close.
    /// </summary>
    [Fact]
    public void BackIsInertWhileTheDetailsAreOpen()
    {
        var rig = VoyageSteps.Rig().Open(VoyageChartScreen.HarborPin);
        rig.Click(Back);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
    }

    /// <summary>
    /// Both controls close one layer only: the card goes and the map stays open. The missing
    /// "SUPPLY PORT" label shows that the card has also left the drawing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDetailsCloseByTheCrossOrBackToChart(bool cross)
    {
        var rig = VoyageSteps.Rig().Open(VoyageChartScreen.HarborPin);
        rig.Click(cross ? Close : BackToChart);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.False(rig.HasLabel("SUPPLY PORT"));
    }

    [Fact]
    public void ButtonsWaitForUsableMenus()
    {
        var rig = VoyageSteps.Rig().Open(0);
        rig.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
        rig.Frame();
        // The card is drawn once before the host goes to the background, so both buttons have
        // already been on screen when the clicks arrive. Neither click may start a round or close
        // the card.
        rig.Host.SetBackgrounded(true);

        rig.Click(Sail);
        rig.Click(Close);

        Assert.Null(rig.Arena.Round);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
    }

    [Fact]
    public void TheHarborIsTheSupplyPort()
    {
        var rig = VoyageSteps.Rig().Open(VoyageChartScreen.HarborPin);
        // The text is also passed as the assertion message, so a failure names the missing label.
        foreach (var text in new[] { "SUPPLY PORT", "Outfit your boat before you sail.", "Rod Shop", "Boat Shop", "Fish Market" })
            Assert.True(rig.HasLabel(text), text);
        Assert.False(rig.HasButton(Sail));
    }

    [Theory]
    [InlineData("rod", ArenaScreen.RodShop)]
    [InlineData("boat", ArenaScreen.BoatGallery)]
    [InlineData("market", ArenaScreen.FishMarket)]
    public void TheHarborLeadsToTheShopsAndTheMarket(string which, ArenaScreen screen)
    {
        var rig = VoyageSteps.Rig().Open(VoyageChartScreen.HarborPin);
        // A page other than the first is set beforehand to show that entering the market returns
        // to page 0, while the two shops leave the value at 2.
        rig.Arena.Screens.FishMarketScreen.marketPage = 2;
        // The three doors are 75 units apart, with tops at 306, 381 and 456 for T = 121.
        float y = which switch { "rod" => T + 185, "boat" => T + 260, _ => T + 335 };

        rig.Click(new Rect(550, y, 570, 58));

        Assert.Equal(screen, rig.Arena.ChooseScreen());
        Assert.Equal(which == "rod", (rig.Arena.Navigation.IsOpen(ArenaScreen.RodShop) && rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap)));
        Assert.Equal(which == "market" ? 0 : 2, rig.Arena.Screens.FishMarketScreen.marketPage);
        // The map stays open beneath, so closing the screen comes back to it.
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
    }

    [Fact]
    public void ALockedStationIsShownAsLocked()
    {
        // With nothing cleared, stop 5 is still locked. Opening the map on it does select it, and
        // its card explains the lock.
        var rig = VoyageSteps.Rig().Open(5);
        rig.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
        rig.Frame();

        Assert.True(rig.HasLabel("ROUTE LOCKED"));
        Assert.True(rig.HasLabel("Clear the previous challenge to chart this station."));
        Assert.True(rig.HasLabel("Uncharted"));
        Assert.False(rig.HasButton(Sail));
        // The absent hit area is checked first, and then a click on the same spot confirms that no
        // round starts.
        rig.Click(Sail);
        Assert.Null(rig.Arena.Round);
    }

    [Fact]
    public void ALockedStationsNoteIsNotDrawnAsAButton()
    {
        var rig = VoyageSteps.Rig().Open(5);
        rig.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
        rig.Frame();

        var note = Assert.Single(rig.Gui.Calls, c => c.Kind == DrawKind.Label && c.Text == "Uncharted");
        // No plate under the word: only the card itself (and the shade) lie behind its middle.
        var plates = rig.Gui.Calls.Where(c => c.Kind == DrawKind.RoundedRect && c.ScreenRect.W < 900 && c.ScreenRect.Contains(note.ScreenRect.Center));
        Assert.Empty(plates);
    }

    [Fact]
    public void TheFishMarketDoorIsDrawnLikeTheBoatShopDoorAboveIt()
    {
        var rig = VoyageSteps.Rig().Open(VoyageChartScreen.HarborPin);
        // Collects the fill colors of one door in drawing order. The window is slightly larger
        // than the 570 by 58 door, and for the two doors compared it spans 380 to 444 and 455 to
        // 519, so neither picks up the other's plates.
        IEnumerable<Rgba> Faces(float y) => rig.Gui.Calls
            .Where(c => c.Kind == DrawKind.RoundedRect && c.Rect.Y >= y - 1 && c.Rect.YMax <= y + 63 && c.Rect.X >= 549 && c.Rect.XMax <= 1121 && c.Rect.W >= 556)
            .Select(c => c.Color);

        // Without this check two empty sequences would compare as equal and the test would pass
        // with no doors drawn.
        Assert.NotEmpty(Faces(T + 260));
        Assert.Equal(Faces(T + 260), Faces(T + 335));
    }

    /// <summary>
    /// The status follows from the cleared stops: stop 2 is charted after three clears, while stop
    /// 5 is only ready. The two ancient pins are optional routes and are open with nothing cleared.
    /// The last number is the roster size, which must match both the discovery count and the number
    /// of "Unknown" rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "READY TO SAIL", "Land 3 different species", 5)]
    [InlineData(2, 3, "CHARTED", "Land the boss", 2)]
    [InlineData(5, 3, "READY TO SAIL", "Land 3 Quick fish", 3)]
    [InlineData(8, 7, "CHARTED", "Land the Crown Rift Boss", 3)]
    [InlineData(VoyageChartScreen.DevonianPin, 0, "OPTIONAL ROUTE", "Land Dunkleosteus", 7)]
    [InlineData(VoyageChartScreen.FossilPin, 0, "OPTIONAL ROUTE", "Land Mosasaur", 7)]
    public void AnOpenStopShowsItsStatusObjectiveAndRoster(int stop, int cleared, string status, string brief, int species)
    {
        var rig = VoyageSteps.Rig(cleared).Open(stop);
        rig.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
        rig.Frame();

        Assert.True(rig.HasLabel("Area Details"));
        Assert.True(rig.HasLabel(status));
        Assert.True(rig.HasLabel(brief));
        Assert.True(rig.HasLabel("Target Species"));
        Assert.True(rig.HasLabel("0 / " + species + " DISCOVERED"));
        Assert.Equal(species, rig.Labels.Count(l => l == "Unknown"));
        Assert.True(rig.HasLabel(status == "CHARTED" ? "Sail Again" : "Set Sail"));
        Assert.True(rig.HasButton(Sail));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 5)]
    [InlineData(VoyageChartScreen.DevonianPin, 7)]
    public void RosterRowsStandInTwoColumnsDownTheCard(int stop, int n)
    {
        var rig = VoyageSteps.Rig(3).Open(stop);
        rig.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
        rig.Frame();

        float height = VoyageChartScreen.RosterRow(0, n, Column).H;
        // The exact height comparison works because the drawn rows and the expected height come
        // from the same RosterRow calculation. Sorting by top and then by left edge restores index
        // order, left to right and then down, so rows[i] can be compared with RosterRow(i, n,
        // Column).
        var rows = rig.Rounded(Rgba.FromHex(0x7899A0)).Where(c => c.Rect.H == height).OrderBy(c => c.Rect.Y).ThenBy(c => c.Rect.X).ToList();
        Assert.Equal(n, rows.Count);
        for (int i = 0; i < n; i++)
            Assert.Equal(VoyageChartScreen.RosterRow(i, n, Column), rows[i].Rect);
        // the two columns stand apart, and the last row stays above the hint under the roster
        Assert.True(rows[0].Rect.X + rows[0].Rect.W < rows[1].Rect.X);
        Assert.True(rows[^1].Rect.Y + rows[^1].Rect.H <= rig.Label("Land a species to reveal it in your chart.").Rect.Y + 2,
            "the roster runs into the hint under it");
    }

    [Theory]
    [InlineData(VoyageChartScreen.DevonianPin, true)]
    [InlineData(VoyageChartScreen.DevonianPin, false)]
    [InlineData(VoyageChartScreen.FossilPin, true)]
    [InlineData(5, true)]
    public void RosterNamesFitTheirRowsWhole(int stop, bool found)
    {
        // Seeding every catalog id as caught makes the rows show real species names, which are the
        // texts that have to fit.
        var ids = Enumerable.Range(0, SarvoCatalog.Count).Select(SarvoCatalog.Id);
        var rig = VoyageSteps.Rig(3, stock: p => p.Store.Seed(SaveKeys.AlbumKey, found ? string.Join("|", ids) : "")).Open(stop);
        rig.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
        rig.Frame();

        var drawn = rig.Gui.Calls.Where(c => c.Kind == DrawKind.RoundedRect).Select(c => c.Rect).ToHashSet();
        // Candidate rects are computed for the seven-row and five-row layouts, and only those
        // actually drawn are kept. The NotEmpty check then prevents the loop from passing with
        // nothing to measure.
        var rows = Enumerable.Range(0, 8).SelectMany(i => new[] { VoyageChartScreen.RosterRow(i, 7, Column), VoyageChartScreen.RosterRow(i, 5, Column) })
            .Where(drawn.Contains).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // Leaves out the "?" and "✓" marks and keeps labels that share the row's top and lie
            // within its width, so exactly one name should remain per row.
            var names = rig.Gui.Calls.Where(c => c.Kind == DrawKind.Label && c.Text is not ("?" or "✓") && c.Rect.Y == row.Y && c.Rect.X > row.X
                && c.Rect.X + c.Rect.W <= row.X + row.W).ToList();
            var name = Assert.Single(names);
            var style = new GuiStyle { FontSize = name.FontSize, Bold = name.Bold, WordWrap = true };
            // Wrapping can only break between words, so a single word wider than the label would
            // not fit however many lines there are. The wrapped height is checked separately
            // below.
            foreach (var word in name.Text!.Split(' '))
            {
                float width = HeadlessTextMetrics.Width(word, style);
                Assert.True(width <= name.Rect.W, $"\"{word}\" at size {name.FontSize} is {width} wide in {name.Rect.W}");
            }
            Assert.True(HeadlessTextMetrics.Height(name.Text!, style, name.Rect.W) <= name.Rect.H + 0.5f, $"\"{name.Text}\" runs out of its row");
            // Keeps names from being made to fit by shrinking them below the legible size.
            Assert.True(name.FontSize >= DrawingKit.LegibleSize, $"\"{name.Text}\" is drawn at size {name.FontSize}");
        }
    }

    [Fact]
    public void FoundSpeciesShowTheirArtOrACheckAndTheirName()
    {
        int pictured = VoyageChartScreen.VoyageFish[2][0], plain = VoyageChartScreen.VoyageFish[2][1];
        var rig = VoyageSteps.Rig(3, stock: p =>
        {
            // Only the first of the two caught species gets a texture, so one frame shows both
            // outcomes: art for the first and a check mark for the second.
            p.Resources.AddTexture(SarvoCatalog.ResourcePath(pictured), 120, 60);
            p.Store.Seed(SaveKeys.AlbumKey, SarvoCatalog.Id(pictured) + "|" + SarvoCatalog.Id(plain));
        }).Open(2);
        rig.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
        rig.Frame();

        var art = Assert.Single(rig.Gui.Calls, c => c.Texture?.Name == SarvoCatalog.ResourcePath(pictured));
        Assert.Equal(ScaleMode.ScaleToFit, art.ScaleMode);
        var first = VoyageChartScreen.RosterRow(0, VoyageChartScreen.VoyageFish[2].Count, Column);
        // The art box is inset 6 units from the row's left edge and 3 from its top and bottom, and
        // is 52 wide. ScaleToFit keeps the 120 by 60 picture's proportions inside it.
        Assert.Equal(new Rect(first.X + 6, first.Y + 3, 52, first.H - 6), art.Rect);
        Assert.True(rig.HasLabel("✓"));
        Assert.True(rig.HasLabel(SarvoCatalog.Name(EnglishText.Table, pictured)));
        Assert.True(rig.HasLabel(SarvoCatalog.Name(EnglishText.Table, plain)));
        Assert.True(rig.HasLabel("2 / 2 DISCOVERED"));
        Assert.DoesNotContain("Unknown", rig.Labels);
        Assert.Equal(2, rig.Rounded(Rgba.FromHex(0x76CFD1)).Count(c => c.Rect.H == first.H));
    }

    /// <summary>
    /// The numbers are catalog indices in display order. A mode without a voyage roster gives an
    /// empty array, not null.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Reef, new[] { 1, 2, 5, 12, 13 })]
    [InlineData(RoundMode.Depths, new[] { 10, 17 })]
    [InlineData(RoundMode.DevonianReef, new[] { 18, 19, 20, 21, 22, 23, 24 })]
    [InlineData(RoundMode.FossilTrench, new[] { 25, 26, 27, 28, 29, 30, 31 })]
    [InlineData(RoundMode.Arcade, new int[0])]
    public void RostersListTheTripsSpecies(RoundMode mode, int[] expected) =>
        Assert.Equal(expected, VoyageChartScreen.VoyageRoster(mode));

    [Fact]
    public void AStationsRosterIsItsLanesThenItsBoss()
    {
        var station = VoyageStation.For(RoundMode.BasaltShelf)!;
        var roster = VoyageChartScreen.VoyageRoster(RoundMode.BasaltShelf);
        Assert.Equal(station.Preview().Count(), roster.Length);
        // The boss's catalog index depends on the station's appearance cycle as well as the spawn,
        // and it must come last in the roster.
        Assert.Equal(SarvoCatalog.Index(VoyageStation.SpawnBoss(), station.AppearanceCycle), roster[^1]);
        Assert.All(roster, i => Assert.InRange(i, 0, SarvoCatalog.Count - 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSeaCoversTheScreenWithArtOrAFlatBlue(bool art)
    {
        var rig = VoyageSteps.Rig(stock: p =>
        {
            if (art)
                p.Resources.AddTexture(DrawingKit.VoyageArtRoot + "sea", 1280, 720);
        }).Open(-1);
        var view = rig.Arena.ContentView;
        var first = rig.Gui.Calls.First(c => c.Rect.X < 0);
        // Converts the screen's left edge, x = 0, into content units. It is negative because the
        // content starts to the right of that edge, so the sea has to reach out past it.
        Assert.Equal(-view.Origin.X / view.Scale, first.Rect.X, 3);
        // Compares size only: the position is zeroed and the scaled width and height are rounded
        // to whole pixels before the check.
        Assert.Equal(new Rect(0, 0, 1280, 720), first.ScreenRect with { X = 0, Y = 0, W = MathF.Round(first.ScreenRect.W), H = MathF.Round(first.ScreenRect.H) });
        if (art)
            Assert.Equal(DrawingKit.VoyageArtRoot + "sea", first.Texture?.Name);
        else
            Assert.Equal(Rgba.FromHex(0x087EB4), first.Color);
    }

    [Fact]
    public void TheExpandedMapStretchesTheChartAndDropsTheFooter()
    {
        var rig = VoyageSteps.Rig(width: 2048, height: 1536).Open(-1);
        float extra = rig.Arena.Window.ExpandedMenu.Extra;
        Assert.True(extra > 200);
        // Back keeps its distance of 94 from the bottom, which is 626 at 720 high. The chart's
        // inner height is h - 206, which is 514 at 720, so the extra height goes to the chart.
        float h = 720 + extra;
        Assert.True(rig.HasButton(new Rect(24, h - 94, 150, 62)));
        // The reef pin rides at 0.36 of the taller chart.
        var pin = rig.OnChart(VoyageChartScreen.MainChartPoint(1, h - 206));
        // The name sits 22 units below the pin's height within the chart. On a 720-high canvas
        // that would be 0.36 * 514 + 22 = 207.04, and it moves down as the chart grows.
        Assert.Contains(rig.Gui.Calls, c => c.Text == "Sunlit Reef" && c.ScreenRect.Y > 0 && MathF.Abs(c.Rect.Y - (0.36f * (h - 206) + 22)) < 0.01f);
        rig.Tap(pin);
        // Chart point 1 belongs to stop 0, because point 0 is the harbor. Tapping the pin also
        // opens the card, unlike opening the map on that stop.
        Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
    }

    [Fact]
    public void TheCompassPointsNorth()
    {
        var rig = VoyageSteps.Rig().Open(-1);
        // The letter's box and the dial share the center x = 1194 (1180 + 14 and 1161 + 33), and
        // the letter ends at 111, just above the dial's top at 112.
        Assert.Equal(new Rect(1180, 85, 28, 26), rig.Label("N").Rect);
        Assert.Single(rig.Rounded(Rgba.FromHex(0x164662)), c => c.Rect == new Rect(1161, 112, 66, 66));
    }

    [Theory]
    [InlineData(Copy.English)]
    [InlineData(Copy.Hebrew)]
    [InlineData(Copy.Spanish)]
    [InlineData(Copy.German)]
    [InlineData(Copy.French)]
    public void PlaqueTitlesStayOnOneLineInEveryLanguage(Language language)
    {
        // The map's plaque and the harbor card's plaque: where their titles start right of the anchor, and how wide.
        var plates = new[] { (Stop: -1, X: 89f, Y: 20f, W: 230f), (Stop: VoyageChartScreen.HarborPin, X: 468f, Y: T - 29, W: 394f) };
        // The save holds the language as its enum number in text form, written with the invariant
        // culture so the machine's locale has no influence.
        string stored = ((int)language).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (stop, x, y, w) in plates)
        {
            // Each plaque gets a new rig, since the language is seeded while the rig is being
            // built. Opening on the harbor brings up its card and with it the second plaque.
            var rig = VoyageSteps.Rig(stock: p => p.Store.Seed(SaveKeys.LanguageKey, stored)).Open(stop);
            // the title is drawn twice, its shadow 2 units lower
            var titles = rig.Gui.Calls.Where(c => c.Kind == DrawKind.Label && c.Rect.X == x && c.Rect.W == w
                && c.Rect.Y >= y && c.Rect.Y <= y + 2).ToList();
            Assert.Equal(2, titles.Count);
            foreach (var title in titles)
            {
                // The style has no word wrap, so this is the width of the whole title on one line
                // at the size it was actually drawn.
                float width = HeadlessTextMetrics.Width(title.Text!, new GuiStyle { FontSize = title.FontSize });
                Assert.True(width <= title.Rect.W, $"\"{title.Text}\" at size {title.FontSize} is {width} wide in {title.Rect.W}");
            }
        }
    }
}
