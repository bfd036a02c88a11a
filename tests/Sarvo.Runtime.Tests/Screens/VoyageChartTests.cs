/*
 * Checks the voyage chart in three steps: its geometry as plain functions, then presses, drags and
 * the wheel, then what it paints. VoyageSteps builds a rig with a number of cleared stops, opens
 * the chart on a place and converts pins to screen points. The tests follow the chart's state in
 * voyageScroll, mapStop and chartPointer. Many numbers rest on one sum: the chart for 7 stops is
 * 1564 wide and its view 1280, so it scrolls by 284 at most.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class VoyageChartTests
{
    /// <summary>
    /// Draw calls carry no name for what they show, so the tests pick out route dots and padlocks
    /// by these colors.
    /// </summary>
    static readonly Rgba MainDot = Rgba.FromHex(0xFFE29D);
    static readonly Rgba SideDot = Rgba.FromHex(0xB9F7FB);
    static readonly Rgba LockBody = Rgba.FromHex(0xE6EFF5);

    /// <summary>
    /// The limit is the content's width less the view's: 1564 - 1280 = 284, so 300 becomes 284 and
    /// -5 becomes 0. A view as wide as the content or wider gives 0. With no stops the content is
    /// 220 wide, so a view of 100 leaves room for 50, and a negative count is treated as none.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1280f, 7, 0f)]
    [InlineData(100f, 1280f, 7, 100f)]
    [InlineData(300f, 1280f, 7, 284f)]
    [InlineData(50f, 1564f, 7, 0f)]
    [InlineData(50f, 2000f, 7, 0f)]
    [InlineData(50f, 100f, 0, 50f)]
    [InlineData(50f, 100f, -3, 50f)]
    public void ScrollStaysInsideTheContent(float scroll, float view, int stops, float expected) =>
        Assert.Equal(expected, VoyageChartScreen.ClampVoyageScroll(scroll, view, stops));

    /// <summary>
    /// A width of 220 plus 192 for each stop: 220 + 7 * 192 = 1564. Counts below zero add nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 1564)]
    [InlineData(0, 220)]
    [InlineData(-2, 220)]
    public void ContentWidthGrowsByAColumnPerStop(int stops, int width) => Assert.Equal(width, VoyageChartScreen.VoyageChartWidth(stops));

    /// <summary>
    /// Main pins go 192 to the right each time, from 110 at the harbor, and alternate between two
    /// heights. The ids 3 and 4 belong to no route stop, so stop 5 at 878 comes straight after stop
    /// 2 at 686. The two side pins share their x with stops 1 and 2, one above the route and one
    /// below.
    /// </summary>
    [Theory]
    [InlineData(VoyageChartScreen.HarborPin, 110f, 328.96f)]
    [InlineData(0, 302f, 185.04f)]
    [InlineData(1, 494f, 328.96f)]
    [InlineData(2, 686f, 185.04f)]
    [InlineData(5, 878f, 328.96f)]
    [InlineData(6, 1070f, 185.04f)]
    [InlineData(7, 1262f, 328.96f)]
    [InlineData(8, 1454f, 185.04f)]
    [InlineData(VoyageChartScreen.DevonianPin, 494f, 97.66f)]
    [InlineData(VoyageChartScreen.FossilPin, 686f, 416.34f)]
    public void PinsZigzagAlongTheChart(int id, float x, float y)
    {
        var p = VoyageSteps.PinContent(id);
        Assert.Equal(x, p.X, 2);
        Assert.Equal(y, p.Y, 2);
    }

    /// <summary>
    /// Modes that are not stops on the main route give -1. For the others the id must also lead
    /// back to the same mode, so the two mappings can't drift apart.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Reef, 0)]
    [InlineData(RoundMode.Wreck, 1)]
    [InlineData(RoundMode.Depths, 2)]
    [InlineData(RoundMode.KelpForest, 5)]
    [InlineData(RoundMode.MoonlitShoals, 6)]
    [InlineData(RoundMode.StormPassage, 7)]
    [InlineData(RoundMode.BasaltShelf, 8)]
    [InlineData(RoundMode.Arcade, -1)]
    [InlineData(RoundMode.Practice, -1)]
    [InlineData(RoundMode.DevonianReef, -1)]
    public void RouteStopsStepOverTheHarborsId(RoundMode mode, int id)
    {
        Assert.Equal(id, VoyageChartScreen.VoyageMapStop(mode));
        if (id >= 0)
            Assert.Equal(mode, VoyageChartScreen.MainPinMode(id));
    }

    /// <summary>
    /// The scroll is the pin's x less half the view, kept within 0 and 284. Stop 2 gives 686 - 640
    /// = 46, stop 6 would need 1070 - 640 = 430 and gets 284, and stop 1 would need -146 and gets
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(VoyageChartScreen.HarborPin, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 46f)]
    [InlineData(6, 284f)]
    [InlineData(8, 284f)]
    [InlineData(VoyageChartScreen.DevonianPin, 0f)]
    [InlineData(VoyageChartScreen.FossilPin, 46f)]
    public void OpeningCentresTheSelectedPlaceAsFarAsTheChartAllows(int stop, float scroll)
    {
        var rig = VoyageSteps.Rig().Open(stop);
        Assert.Equal(scroll, rig.Arena.Screens.VoyageChartScreen.voyageScroll, 2);
        // The request to centre is used up by the opening; left pending, it would override the
        // player's own scrolling on later frames.
        Assert.False(rig.Arena.Screens.VoyageChartScreen.chartFocusPending);
    }

    [Fact]
    public void ScrollIsKeptBetweenVisitsUntilTheChartIsFocusedAgain()
    {
        var rig = VoyageSteps.Rig().Open(6);
        rig.Arena.Navigation.Close(ArenaScreen.VoyageMap);
        rig.Frame();
        Assert.Equal(284f, rig.Arena.Screens.VoyageChartScreen.voyageScroll);
        // Navigation.Open alone asks for no centring, so the chart comes back where it was left.
        rig.Arena.Navigation.Open(ArenaScreen.VoyageMap);
        rig.Frame();
        Assert.Equal(284f, rig.Arena.Screens.VoyageChartScreen.voyageScroll);
    }

    /// <summary>
    /// A move of 8 in one direction is still a tap, and 9 is a drag. A move of (6, 6) is a drag
    /// although neither part passes 8, as its length is about 8.49, so the two directions count
    /// together.
    /// </summary>
    public static TheoryData<float, float, bool> Moves() => new()
    {
        { 0f, 0f, true },
        { 8f, 0f, true },
        { 0f, -8f, true },
        { 6f, 6f, false },
        { -9f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void APressThatBarelyMovesIsATapOnThePin(float dx, float dy, bool picks)
    {
        var rig = VoyageSteps.Rig(cleared: 7).Open(VoyageChartScreen.HarborPin);
        // The details are closed first because the chart takes no input while they are open.
        rig.Arena.Navigation.Close(ArenaScreen.VoyageDetails);
        rig.Frame();
        var pin = rig.Pin(2);

        rig.Press(pin);
        rig.Frame();
        // The press must capture the pointer: the chart remembers the control that the GUI holds
        // as hot, and both have to agree.
        Assert.NotEqual(0, rig.Arena.Screens.VoyageChartScreen.chartPointer);
        Assert.Equal(rig.Arena.Screens.VoyageChartScreen.chartPointer, rig.Gui.HotControl);
        rig.DragTo(pin + new Vector2(dx, dy));
        rig.Frame();
        rig.Release(pin + new Vector2(dx, dy));
        rig.Frame();

        // A tap chooses the pin and opens its details. After a drag the harbor stays chosen and
        // the details stay closed, and the pointer is let go in either case.
        Assert.Equal(picks ? 2 : VoyageChartScreen.HarborPin, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.Equal(picks, rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.chartPointer);
        Assert.Equal(0, rig.Gui.HotControl);
    }

    [Fact]
    public void ADragScrollsWithThePointerAndNeverPicksEvenWhenItComesBack()
    {
        var rig = VoyageSteps.Rig().Open(-1);
        var pin = rig.Pin(0);

        rig.Press(pin);
        rig.Frame();
        // Pulling the chart 100 to the left shows what lies 100 further right, so the scroll grows
        // by 100. The pull of 1000 after it stops at the limit of 284.
        rig.DragTo(pin - new Vector2(100, 0));
        rig.Frame();
        Assert.True(rig.Arena.Screens.VoyageChartScreen.chartDragging);
        Assert.Equal(100f, rig.Arena.Screens.VoyageChartScreen.voyageScroll, 2);
        rig.DragTo(pin - new Vector2(1000, 0));
        rig.Frame();
        Assert.Equal(284f, rig.Arena.Screens.VoyageChartScreen.voyageScroll);
        // Back at the point of the press the distance is zero again, yet the release must not pick
        // the pin: once a press has become a drag it stays one.
        rig.DragTo(pin);
        rig.Frame();
        Assert.Equal(0f, rig.Arena.Screens.VoyageChartScreen.voyageScroll);
        rig.Release(pin);
        rig.Frame();

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.chartPointer);
    }

    /// <summary>
    /// The larger of the two parts counts, at 30 units a notch: from 100, (3, 1) gives 100 + 90 =
    /// 190 and (-1, -2) gives 100 - 60 = 40. The last two rows would pass the ends and stop at 0
    /// and 284.
    /// </summary>
    public static TheoryData<float, float, float, float> Wheels() => new()
    {
        { 0f, 0f, 2f, 60f },
        { 100f, 3f, 1f, 190f },
        { 100f, -1f, -2f, 40f },
        { 0f, 0f, -5f, 0f },
        { 200f, 0f, 40f, 284f },
    };

    [Theory]
    [MemberData(nameof(Wheels))]
    public void TheWheelScrollsThirtyUnitsANotchOnItsLargerAxis(float start, float dx, float dy, float expected)
    {
        var rig = VoyageSteps.Rig().Open(-1);
        rig.Arena.Screens.VoyageChartScreen.voyageScroll = start;
        rig.Wheel(new Vector2(640, 300), new Vector2(dx, dy));
        rig.Frame();
        Assert.Equal(expected, rig.Arena.Screens.VoyageChartScreen.voyageScroll, 2);
    }

    /// <summary>
    /// One point lies above the chart and one below it, both at the x where the wheel works when y
    /// is 300.
    /// </summary>
    [Theory]
    [InlineData(640f, 60f)]
    [InlineData(640f, 650f)]
    public void TheWheelOutsideTheChartLeavesItAlone(float x, float y)
    {
        var rig = VoyageSteps.Rig().Open(-1);
        rig.Wheel(new Vector2(x, y), new Vector2(0, 3));
        rig.Frame();
        Assert.Equal(0f, rig.Arena.Screens.VoyageChartScreen.voyageScroll);
    }

    [Fact]
    public void TheChartLetsGoOfThePointerWhenMenusStopBeingUsable()
    {
        var rig = VoyageSteps.Rig().Open(-1);
        rig.Press(rig.Pin(0));
        rig.Frame();
        Assert.NotEqual(0, rig.Arena.Screens.VoyageChartScreen.chartPointer);

        // Losing the window's focus in the middle of a press must free the pointer, or the GUI
        // would keep a hot control that blocks the others.
        rig.Host.SetFocus(false);
        rig.Frame();

        Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.chartPointer);
        Assert.Equal(0, rig.Gui.HotControl);
    }

    [Fact]
    public void WhileTheDetailsAreOpenTheChartTakesNoInput()
    {
        var rig = VoyageSteps.Rig().Open(VoyageChartScreen.HarborPin);
        // On a free chart this wheel would scroll by 90 and the tap would choose stop 0, so
        // unchanged values show that both were ignored.
        rig.Wheel(new Vector2(640, 300), new Vector2(0, 3));
        rig.Tap(new Vector2(rig.Pin(0).X, rig.Pin(0).Y));
        Assert.Equal(0f, rig.Arena.Screens.VoyageChartScreen.voyageScroll);
        Assert.Equal(VoyageChartScreen.HarborPin, rig.Arena.Screens.VoyageChartScreen.mapStop);
    }

    [Fact]
    public void ALockedPinCanBeChosenAndShowsAsUncharted()
    {
        var rig = VoyageSteps.Rig().Open(-1);
        // With nothing cleared stop 5 is still locked. At x 878 it is within the unscrolled view,
        // so it can be tapped directly.
        rig.Tap(rig.Pin(5));
        Assert.Equal(5, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        Assert.True(rig.HasLabel(EnglishText.T("chartUncharted")));
    }

    // Pin centres in chart coordinates (the group's inset of 2 included); the hit centre is 14 above.
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(90f, -14f, 0)]
    [InlineData(91f, -14f, -1)]
    [InlineData(0f, 61f, 0)]
    [InlineData(0f, 63f, -1)]
    public void APinIsHitInsideItsEllipse(float dx, float dy, int expected)
    {
        var rig = VoyageSteps.Rig().Open(-1);
        // The reef has id 0 but is point 1 of the route, as the harbor comes first. The offsets
        // are measured from the pin: (90, -14) is level with the hit centre and just inside, 91 is
        // outside. Straight down, 61 lies 75 below the hit centre and hits, while 63 lies 77 below
        // and misses.
        var reef = VoyageChartScreen.MainChartPoint(1, VoyageSteps.Inner) + new Vector2(2, 2);
        int before = rig.Arena.Screens.VoyageChartScreen.mapStop;
        rig.Arena.Navigation.Close(ArenaScreen.VoyageDetails);

        int picked = rig.Arena.Screens.VoyageChartScreen.PickChartPin(reef + new Vector2(dx, dy), VoyageSteps.Chart.H, ExpeditionProgress.MainStopCount);

        Assert.Equal(expected, picked);
        // A miss must leave the earlier choice as it was and open nothing.
        Assert.Equal(expected >= 0 ? expected : before, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.Equal(expected >= 0, rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
    }

    [Theory]
    [InlineData(VoyageChartScreen.DevonianPin)]
    [InlineData(VoyageChartScreen.FossilPin)]
    [InlineData(VoyageChartScreen.HarborPin)]
    [InlineData(8)]
    public void EveryPinCanBeTapped(int id)
    {
        // Stop 8 sits at x 1454, beyond the 1280 of the view, so the chart is opened on it to
        // bring it within reach. The other pins can be tapped without scrolling.
        var rig = VoyageSteps.Rig().Open(id == 8 ? 8 : -1);
        rig.Arena.Navigation.Close(ArenaScreen.VoyageDetails);
        rig.Frame();
        rig.Tap(rig.Pin(id));
        Assert.Equal(id, rig.Arena.Screens.VoyageChartScreen.mapStop);
    }

    [Fact]
    public void OnAFreshChartOnlyTheLegToTheFirstStopIsDotted()
    {
        var rig = VoyageSteps.Rig().Open(-1);
        // Harbor (110, 328.96) to reef (302, 185.04) turning at (194.48, 364.96): 301.4 units, 17 steps.
        Assert.Equal(16, rig.Rounded(MainDot).Count());
        Assert.NotEmpty(rig.Rounded(SideDot));
    }

    /// <summary>
    /// Cleared stops and the next one are open and the rest of the 7 are locked, so locks are 6
    /// less the number cleared, and never below 0.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 5)]
    [InlineData(6, 0)]
    [InlineData(7, 0)]
    public void EachClearedStopOpensTheNextLegAndLiftsALock(int cleared, int locks)
    {
        var rig = VoyageSteps.Rig(cleared).Open(VoyageChartScreen.HarborPin);
        int dots = rig.Rounded(MainDot).Count();
        var fewer = VoyageSteps.Rig(Math.Max(cleared - 1, 0)).Open(VoyageChartScreen.HarborPin);
        // With none cleared there is no smaller chart to compare with, and with all 7 cleared
        // there is no further leg to open, so dots are compared only in between.
        if (cleared is > 0 and < 7)
            Assert.True(dots > fewer.Rounded(MainDot).Count());
        // The size is checked along with the color, so that only padlock bodies are counted.
        Assert.Equal(locks, rig.Rounded(LockBody).Count(c => c.Rect.W == 20 && c.Rect.H == 14));
    }

    [Fact]
    public void UnfinishedStopsShowTheirRouteNumberAndClearedOnesACheck()
    {
        // Two stops are checked off and the third, the Volcanic Depths, is next and shows its
        // number and name. The fourth, the Kelp Forest, is locked and must show neither.
        var rig = VoyageSteps.Rig(cleared: 2).Open(-1);
        var labels = rig.Labels.ToList();
        Assert.Equal(2, labels.Count(l => l == "✓"));
        Assert.Contains("3", labels);
        Assert.DoesNotContain("4", labels);
        Assert.Equal(2, labels.Count(l => l == "+"));
        Assert.Contains("Volcanic Depths", labels);
        Assert.DoesNotContain("Kelp Forest", labels);
        Assert.Contains("Harbor", labels);
    }

    /// <summary>
    /// The ship's rect starts 74 to the left of the pin and 59 below it: stop 0 at (302, 185.04)
    /// gives (228, 244.04). With all 7 cleared there is no next stop and it waits by the last one,
    /// at 1454 - 284 = 1170 on screen, which gives 1096.
    /// </summary>
    [Theory]
    [InlineData(0, 228f, 244.04f)]
    [InlineData(7, 1096f, 244.04f)]
    public void TheShipWaitsByTheNextStop(int cleared, float x, float y)
    {
        var rig = VoyageSteps.Rig(cleared, stock: p => p.Resources.AddTexture(DrawingKit.VoyageArtRoot + "ship"));
        rig.Open(-1);
        var ship = Assert.Single(rig.Gui.Calls, c => c.Texture?.Name == DrawingKit.VoyageArtRoot + "ship");
        Assert.Equal(x, ship.Rect.X, 2);
        Assert.Equal(y, ship.Rect.Y, 2);
        Assert.Equal(new Vector2(88, 83), ship.Rect.Size);
    }

    [Fact]
    public void IslandArtIsLookedUpOncePerArenaEvenWhenMissing()
    {
        var rig = VoyageSteps.Rig().Open(-1);
        // None of these frames may ask again: a picture that was not found has to be remembered as
        // missing, or every frame would repeat the lookup.
        rig.Host.RunFrames(5);
        Assert.Equal(1, rig.Platform.Resources.RequestCount(DrawingKit.VoyageArtRoot + "reef"));
        Assert.Equal(1, rig.Platform.Resources.RequestCount(DrawingKit.VoyageArtRoot + "charted-mist"));
    }

    [Fact]
    public void ShippedIslandArtIsStretchedOverItsPin()
    {
        var rig = VoyageSteps.Rig(stock: p => p.Resources.AddTexture(DrawingKit.VoyageArtRoot + "harbor", 300, 200)).Open(-1);
        var art = Assert.Single(rig.Gui.Calls, c => c.Texture?.Name == DrawingKit.VoyageArtRoot + "harbor");
        // The harbor's pin is at (110, 328.96). The art is 208 wide and centred on it, so it
        // starts at 110 - 104 = 6, and its top is 110 above the pin. The 300 by 200 picture is
        // stretched to 208 by 134 whatever its own shape.
        Assert.Equal(6f, art.Rect.X, 3);
        Assert.Equal(328.96f - 110f, art.Rect.Y, 3);
        Assert.Equal(new Vector2(208f, 134f), art.Rect.Size);
        Assert.Equal(ScaleMode.Stretch, art.ScaleMode);
    }

    /// <summary>
    /// The thumb takes the share of a 180 wide track that the view takes of the chart, 180 * 1280 /
    /// 1564 = 147.31. That leaves 32.69 to move in, so at the full scroll of 284 it stands at 548 +
    /// 32.69 = 580.69.
    /// </summary>
    [Theory]
    [InlineData(0f, 548f)]
    [InlineData(284f, 580.69f)]
    public void TheScrollThumbFollowsTheScroll(float scroll, float thumbX)
    {
        var rig = VoyageSteps.Rig().Open(-1);
        rig.Arena.Screens.VoyageChartScreen.voyageScroll = scroll;
        rig.Frame();
        var thumb = Assert.Single(rig.Rounded(Rgba.FromHex(0x9BE6EB)));
        Assert.Equal(thumbX, thumb.Rect.X, 1);
        Assert.Equal(180f * 1280f / 1564f, thumb.Rect.W, 2);
    }

    /// <summary>
    /// The length is divided by 18 and rounded up to steps, and dots go only between steps: 90
    /// gives 5 steps and 4 dots, 19 gives 2 steps and 1 dot, and 18 is a single step with none.
    /// </summary>
    [Theory]
    [InlineData(10f, 0)]
    [InlineData(18f, 0)]
    [InlineData(19f, 1)]
    [InlineData(90f, 4)]
    public void ARouteGetsADotPerEighteenUnitsButNoneOnItsEnds(float length, int dots)
    {
        var rig = VoyageSteps.Rig();
        rig.Frame();
        var a = new Vector2(100, 100);
        // The turning point is halfway between the ends, so the route is a straight line and its
        // length is exactly the one given.
        var calls = rig.Paint(() => rig.Arena.Screens.VoyageChartScreen.ChartRoute(a, a + new Vector2(length, 0), a + new Vector2(length / 2, 0), true, 1f));
        Assert.Equal(dots, calls.Count(c => Palette.SameColor(c.Color, MainDot)));
    }

    [Fact]
    public void APartRouteStopsAtItsFraction()
    {
        var rig = VoyageSteps.Rig();
        rig.Frame();
        var a = new Vector2(100, 100);
        // Ten steps: dots at u = 0.1 .. 0.9, of which 0.1 .. 0.5 are reached.
        var calls = rig.Paint(() => rig.Arena.Screens.VoyageChartScreen.ChartRoute(a, a + new Vector2(180, 0), a + new Vector2(90, 0), false, 0.5f));
        Assert.Equal(5, calls.Count(c => Palette.SameColor(c.Color, SideDot)));
    }

    /// <summary>
    /// Kelp Forest is the fourth stop and Moonlit Shoals the fifth, so clearing 3 and 4 makes each
    /// of them the next open one.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.KelpForest, 3)]
    [InlineData(RoundMode.MoonlitShoals, 4)]
    public void AStationsDetailsShowItsOwnWatersOverItsWorldsPicture(RoundMode mode, int cleared)
    {
        var own = WorldPresentation.StationPath(VoyageStation.For(mode)!);
        var rig = VoyageSteps.Rig(cleared, stock: p =>
        {
            // The worlds' pictures are supplied as well as the station's own, so the card could
            // show the wrong one and the test would notice.
            for (int i = 0; i < 4; i++)
                p.Resources.AddTexture(WorldPresentation.ResourcePath(i));
            p.Resources.AddTexture(own);
        });
        rig.Arena.Navigation.OpenVoyage(VoyageChartScreen.VoyageMapStop(mode));
        rig.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
        rig.Frame();

        // behind the harbor lies the reef's picture; inside the card, the hero is the station's own
        var hero = Assert.Single(rig.Gui.Calls, c => c.Texture?.Name is { } name && name.StartsWith("SarvoArt/WorldUIV1/", StringComparison.Ordinal) && c.Rect.W < 640);
        // The search above leaves out the wide background by its width, so the one picture found
        // is the card's.
        Assert.Equal(own, hero.Texture!.Name);
    }
}

static class HarborRigPaint
{
    /// <summary>
    /// Runs one drawing action by itself in a repaint pass, so the calls returned are those of that
    /// action and not of a whole frame.
    /// </summary>
    public static IReadOnlyList<DrawCall> Paint(this HarborRig rig, Action draw)
    {
        rig.Gui.Pass(GuiEvent.Repaint(), draw);
        return rig.Gui.Calls;
    }
}
