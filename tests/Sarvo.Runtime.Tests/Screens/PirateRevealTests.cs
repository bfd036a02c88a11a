/*
 * Exercises the ship's sail along a newly opened leg of the voyage chart, from the clear that
 * queues it to the stop it leaves selected. Cleared plays a trip to its results, which sets
 * revealFrom and revealTo; Queued then leaves the round, and opening the map on the route or on
 * the new stop starts the sail. Progress follows the platform clock, so tests either move
 * Clock.Time themselves or let the host run for a while. The last tests compare the ship's
 * recorded draw call with those of the stops' name plates.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class PirateRevealTests
{
    /// <summary>
    /// The map's Back button, typed in by hand: clicks aim at it and HasButton looks it up, so it
    /// has to move together with the screen's layout.
    /// </summary>
    static readonly Rect Back = new(24, 626, 150, 62);

    /// <summary>Clears a trip for real (recorded result), leaving the results on screen.</summary>
    static HarborRig Cleared(RoundMode mode, int cleared)
    {
        // The progress is set before the trip starts, so the same mode can be a first clear or a
        // repeat depending on this number.
        var rig = VoyageSteps.Rig(cleared);
        rig.Arena.Navigation.StartMode(mode, "expedition");
        rig.Finish(true);
        return rig;
    }

    /// <summary>
    /// A pair of -1 means nothing was queued. Stop numbers are not the count of clears: Depths
    /// after two clears sails from 2 to 5, not to 3. Wreck queues nothing here with three clears
    /// behind it, while with one clear it gives the leg 1 to 2 further down.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Reef, 0, 0, 1)]
    [InlineData(RoundMode.Depths, 2, 2, 5)]
    [InlineData(RoundMode.KelpForest, 3, 5, 6)]
    [InlineData(RoundMode.StormPassage, 5, 7, 8)]
    [InlineData(RoundMode.BasaltShelf, 6, -1, -1)]
    [InlineData(RoundMode.DevonianReef, 0, -1, -1)]
    [InlineData(RoundMode.Wreck, 3, -1, -1)]
    public void AFirstClearWithAStopAheadQueuesTheLeg(RoundMode mode, int cleared, int from, int to)
    {
        var rig = Cleared(mode, cleared);
        Assert.Equal(from, rig.Arena.Screens.VoyageChartScreen.revealFrom);
        Assert.Equal(to, rig.Arena.Screens.VoyageChartScreen.revealTo);
        // Queuing and starting are separate steps: the leg waits until the map is opened.
        Assert.False(rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
    }

    [Fact]
    public void AnEarlierQueuedLegStaysWhenALaterRoundQueuesNothing()
    {
        var rig = Cleared(RoundMode.Reef, 0);
        rig.Arena.Navigation.StartMode(RoundMode.DevonianReef, "expedition");
        rig.Finish(true);
        // The Devonian clear has no leg of its own and must not wipe the waiting one with -1.
        Assert.Equal((0, 1), (rig.Arena.Screens.VoyageChartScreen.revealFrom, rig.Arena.Screens.VoyageChartScreen.revealTo));

        rig.Arena.Navigation.StartMode(RoundMode.Wreck, "expedition");
        rig.Finish(true);
        // There is room for one leg, so a round that does queue something replaces the unseen 0 to
        // 1 with 1 to 2.
        Assert.Equal((1, 2), (rig.Arena.Screens.VoyageChartScreen.revealFrom, rig.Arena.Screens.VoyageChartScreen.revealTo));
    }

    static HarborRig Queued()
    {
        var rig = Cleared(RoundMode.Reef, 0);
        // The results have to be left, and a frame run, before a test opens the map from here.
        rig.Arena.Navigation.LeaveRound();
        rig.Frame();
        return rig;
    }

    /// <summary>
    /// The leg queued here is 0 to 1. Opening on the route (-1) or on stop 1 plays it; the harbor,
    /// the Devonian pin and the departure stop 0 do not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(VoyageChartScreen.HarborPin, false)]
    [InlineData(0, false)]
    [InlineData(VoyageChartScreen.DevonianPin, false)]
    public void TheRevealStartsWhenTheMapOpensOnTheRouteOrOnTheNewStop(int stop, bool starts)
    {
        var rig = Queued();
        rig.Arena.Navigation.OpenVoyage(stop);
        Assert.Equal(starts, rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
        // The leg survives in both outcomes, so an opening that doesn't play it leaves it for a
        // later one.
        Assert.Equal(1, rig.Arena.Screens.VoyageChartScreen.revealTo);
        // During the sail the selection stays on the departure stop, and moves to the new one at
        // the end.
        if (starts)
            Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.mapStop);
    }

    [Fact]
    public void ARevealKeptForTheHarborIsStillThereForTheMap()
    {
        var rig = Queued();
        rig.Open(VoyageChartScreen.HarborPin);
        rig.Arena.Navigation.Close(ArenaScreen.VoyageMap);
        rig.Open(-1);
        Assert.True(rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
    }

    /// <summary>
    /// The sail lasts 1.85 seconds and eases by 3t² - 2t³. At t = 0.3 that is 0.27 - 0.054 = 0.216,
    /// at half time exactly 0.5, and time past the end is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f * 1.85f, 0.216f)]
    [InlineData(0.925f, 0.5f)]
    [InlineData(1.85f, 1f)]
    [InlineData(5f, 1f)]
    public void TheShipEasesAlongTheLeg(float elapsed, float fraction)
    {
        var rig = Queued();
        rig.Arena.Navigation.OpenVoyage(-1);
        // The clock moves without a frame, so the fraction has to be worked out from the time when
        // it is read, not from a value stored by the last drawing.
        rig.Platform.Clock.Time += elapsed;
        Assert.Equal(fraction, rig.Arena.Screens.VoyageChartScreen.ShipRouteFraction, 4);
    }

    [Fact]
    public void TheRevealRunsItsTimeThenSelectsTheNewStop()
    {
        var rig = Queued();
        rig.Open(-1);
        // 1.7 seconds is just short of the 1.85 the sail takes; the further 0.2 below carries it
        // past the end.
        rig.Host.RunFor(1.7f);
        Assert.True(rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
        Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.True(rig.HasLabel(EnglishText.T("chartCharting")));

        rig.Host.RunFor(0.2f);

        Assert.False(rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
        Assert.Equal(1, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        // Resetting the pair is what keeps the next opening of the map from playing the same leg
        // again.
        Assert.Equal((-1, -1), (rig.Arena.Screens.VoyageChartScreen.revealFrom, rig.Arena.Screens.VoyageChartScreen.revealTo));
        Assert.False(rig.HasLabel(EnglishText.T("chartCharting")));
        Assert.True(rig.HasLabel("Forgotten Wreck"));
        // Opening the map again plays nothing more.
        rig.Arena.Navigation.OpenVoyage(-1);
        Assert.False(rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
    }

    [Fact]
    public void WhileSailingTheNewStopStaysUnderMistAndItsLegGrows()
    {
        var rig = Queued();
        rig.Open(-1);
        var mainDot = Rgba.FromHex(0xFFE29D);
        // Locks are recognised by their colour together with a width of 20, so a change to either
        // in the drawing changes this count.
        var locks = rig.Rounded(Rgba.FromHex(0xE6EFF5)).Count(c => c.Rect.W == 20);
        Assert.Equal(6, locks);
        Assert.False(rig.HasLabel("Forgotten Wreck"));
        // The leg's dots share their colour with others on the chart, so the test compares two
        // counts rather than expecting a fixed number.
        int early = rig.Rounded(mainDot).Count();

        rig.Host.RunFor(1.2f);
        int later = rig.Rounded(mainDot).Count();

        Assert.True(later > early, $"{early} dots early, {later} later");
        // This brings the total to 2.2 seconds, past the end of the sail, so the new stop has lost
        // its lock and six become five.
        rig.Host.RunFor(1f);
        Assert.Equal(5, rig.Rounded(Rgba.FromHex(0xE6EFF5)).Count(c => c.Rect.W == 20));
    }

    [Fact]
    public void TheChartFollowsTheShip()
    {
        var rig = VoyageSteps.Rig(3);
        rig.Arena.Navigation.StartMode(RoundMode.KelpForest, "expedition");
        rig.Finish(true);
        rig.Arena.Navigation.LeaveRound();
        rig.Open(-1);
        Assert.Equal((5, 6), (rig.Arena.Screens.VoyageChartScreen.revealFrom, rig.Arena.Screens.VoyageChartScreen.revealTo));
        float start = rig.Arena.Screens.VoyageChartScreen.voyageScroll;

        rig.Host.RunFor(1f);
        var ship = rig.Arena.Screens.VoyageChartScreen.ChartShipPosition(VoyageSteps.Inner);
        // The chart scrolls to keep the ship 0.49 × 1280 = 627.2 units from the left edge, a
        // little left of the middle. The clamp is applied to the expected value too, since the
        // scroll may not pass the chart's ends.
        Assert.Equal(VoyageChartScreen.ClampVoyageScroll(ship.X - 0.49f * 1280f, 1280f, 7), rig.Arena.Screens.VoyageChartScreen.voyageScroll, 2);
        // Guards against a scroll that merely sat at a clamped end the whole time and matched by
        // luck.
        Assert.True(rig.Arena.Screens.VoyageChartScreen.voyageScroll > start);
        // The ship rides the leg between the two stops, a little left of it.
        Assert.InRange(ship.X, 878f + VoyageChartScreen.ShipRest.X, 1070f);
    }

    [Fact]
    public void AtTheEndTheShipRestsByTheNewStop()
    {
        var rig = Queued();
        rig.Open(-1);
        // One millisecond before the end the sail still counts as running, so this reads the
        // moving ship's position and shows that it meets the resting place without a jump.
        rig.Platform.Clock.Time += 1.849;
        var nearEnd = rig.Arena.Screens.VoyageChartScreen.ChartShipPosition(VoyageSteps.Inner);
        // MainChartPoint is numbered one ahead of the reveal's stops: stop 1 is point 2.
        var rest = VoyageChartScreen.MainChartPoint(2, VoyageSteps.Inner) + VoyageChartScreen.ShipRest;
        Assert.Equal(rest.X, nearEnd.X, 0);
        Assert.Equal(rest.Y, nearEnd.Y, 0);
    }

    [Fact]
    public void APressOnTheChartSkipsToTheEnd()
    {
        var rig = Queued();
        rig.Open(-1);
        // Press and release each get their own frame, so the chart sees a whole tap and not both
        // changes at once.
        rig.Press(new Vector2(640, 300));
        rig.Frame();
        rig.Release(new Vector2(640, 300));
        rig.Frame();

        Assert.False(rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
        Assert.Equal(1, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        // The tap that skips must also be let go by the chart; a pointer still held here would
        // leave the chart in the middle of a press.
        Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.chartPointer);
    }

    [Fact]
    public void BackSkipsTheRevealInsteadOfLeaving()
    {
        var rig = Queued();
        rig.Open(-1);
        // The first Back is spent on ending the sail, with the same result as waiting for it; it
        // takes a second one to close the map.
        rig.Click(Back);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        rig.Frame();
        Assert.False(rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
        Assert.Equal(1, rig.Arena.Screens.VoyageChartScreen.mapStop);

        rig.Click(Back);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
    }

    [Fact]
    public void WhileSailingNeitherDetailsNorSailingAreOffered()
    {
        var rig = Queued();
        rig.Open(-1);
        // Details are opened and closed through Navigation while the ship sails, so the checks
        // below look at the map after that detour.
        rig.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
        rig.Frame();
        rig.Arena.Navigation.Close(ArenaScreen.VoyageDetails);
        rig.Frame();

        Assert.False(rig.HasLabel("Set Sail"));
        Assert.False(rig.HasLabel("Details"));
        Assert.False(rig.HasLabel("Area Details"));
        Assert.True(rig.HasButton(Back));
        // Together with the line above, this proves that Back is the one thing left to press.
        Assert.Single(rig.Gui.HitAreas);
    }

    [Fact]
    public void TheQueuedLegIsNotStored()
    {
        var rig = Cleared(RoundMode.Reef, 0);
        // The clear is written to the store, but no key may mention the reveal.
        Assert.DoesNotContain(rig.Store.Keys, k => k.Contains("reveal", StringComparison.OrdinalIgnoreCase));
        Assert.Equal("reef", rig.Store.GetString(SaveKeys.ExpeditionsKey, ""));
    }

    /// <summary>
    /// The name serves twice: tests stock a texture under it, and ShipAndPlates finds the ship's
    /// draw call by it.
    /// </summary>
    const string ShipArt = DrawingKit.VoyageArtRoot + "ship";

    /// <summary>The ship's picture and every stop's name plate in the last repaint, on screen.</summary>
    static (Rect Ship, List<DrawCall> Plates) ShipAndPlates(HarborRig rig)
    {
        var ship = Assert.Single(rig.Gui.Calls, c => c.Kind == DrawKind.Texture && c.Texture?.Name == ShipArt).ScreenRect;
        // Plates are told from other labels by their size, 182 by 28, in local units. If that size
        // changes the list comes back empty, and the check below fails instead of letting the
        // overlap tests pass on nothing.
        var plates = rig.Gui.Calls.Where(c => c.Kind == DrawKind.Label && c.Rect.W == 182 && c.Rect.H == 28).ToList();
        Assert.NotEmpty(plates);
        return (ship, plates);
    }

    /// <summary>
    /// Comparisons are strict, so rects that merely touch do not overlap: one ending at x = 100 and
    /// one starting at 100 are apart.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void TheShipAtRestCoversNoStopsName(int cleared)
    {
        // The picture is stocked while the rig is built, because ShipAndPlates needs a texture
        // call to find.
        var rig = VoyageSteps.Rig(cleared, stock: p => p.Resources.AddTexture(ShipArt, 88, 83)).Open(-1);
        var (ship, plates) = ShipAndPlates(rig);
        foreach (var plate in plates)
            Assert.False(Overlap(ship, plate.ScreenRect), $"the ship {ship} covers \"{plate.Text}\" at {plate.ScreenRect}");
    }

    [Theory]
    [InlineData(RoundMode.Wreck, 1)]
    [InlineData(RoundMode.KelpForest, 3)]
    public void TheSailingShipPassesUnderTheStopsNames(RoundMode mode, int cleared)
    {
        var rig = VoyageSteps.Rig(cleared, stock: p => p.Resources.AddTexture(ShipArt, 88, 83));
        rig.Arena.Navigation.StartMode(mode, "expedition");
        rig.Finish(true);
        rig.Arena.Navigation.LeaveRound();
        rig.Open(-1);
        Assert.True(rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
        int passed = 0;
        // Twenty steps of 0.1 seconds cover 2 seconds, more than the 1.85 of the sail, and the
        // loop stops as soon as the sail is over.
        for (int step = 0; step < 20 && rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning; step++)
        {
            var (ship, plates) = ShipAndPlates(rig);
            var calls = rig.Gui.Calls.ToList();
            // Calls are listed in drawing order, so a higher index means drawn later and therefore
            // on top.
            int shipAt = calls.FindIndex(c => c.Kind == DrawKind.Texture && c.Texture?.Name == ShipArt);
            // a plate the ship crosses is drawn after it, so the name stays whole over the ship
            foreach (var plate in plates.Where(p => Overlap(ship, p.ScreenRect)))
            {
                passed++;
                Assert.True(calls.IndexOf(plate) > shipAt, $"at step {step} the ship {ship} covers \"{plate.Text}\" at {plate.ScreenRect}");
            }
            rig.Host.RunFor(0.1f);
        }
        Assert.True(passed > 0, "the leg never crossed a name plate, so the order was not seen");
    }
}
