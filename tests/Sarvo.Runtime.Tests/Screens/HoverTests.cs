/*
 * Compares two drawn frames of the same screen, one with the mouse away and one with it resting on
 * a point, and checks the hand cursor and the colours of the rounded shapes there. At brings a rig
 * to a named screen through ScreenTour, RoundedWithin gathers the shapes near the point, and
 * Lifted decides whether one of them brightened. The resting shapes must be collected before the
 * hover position is set, because the next frame redraws everything.
 */
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>The resting mouse lights the button or pin under it and asks for the hand cursor; over
/// anything else, or over a button under an overlay, the arrow stays.</summary>
public class HoverTests
{
    /// <summary>
    /// These names are passed to ScreenTour, which picks the rig and the steps for each, so a new
    /// entry must be one that it knows.
    /// </summary>
    public static TheoryData<string> Screens() => new()
    {
        "welcome", "home", "quit question", "privacy", "language", "codex", "voyage map", "station details",
        "rod shop", "boat gallery", "market", "round", "pause menu", "restart question", "leave question",
        "guide", "arcade results", "practice results", "expedition results from the map",
        "settings", "reset question", "settings over the round",
    };

    static HarborRig At(string where)
    {
        var rig = ScreenTour.RigFor(where);
        rig.Frame();
        ScreenTour.Reach(rig, where);
        return rig;
    }

    /// <summary>
    /// A shape belongs to the area by its centre, so a large panel that merely reaches under a
    /// button is left out unless it is centred there.
    /// </summary>
    static List<DrawCall> RoundedWithin(HeadlessGui gui, Rect area) =>
        gui.Calls.Where(c => c.Kind == DrawKind.RoundedRect && area.Contains(c.ScreenRect.Center)).ToList();

    /// <summary>Some shape inside the area is drawn in its resting colour lifted toward white.</summary>
    static bool Lifted(List<DrawCall> resting, List<DrawCall> hovered)
    {
        // Shapes are paired by their place in the list, so lists of different length cannot be
        // compared and count as not lifted.
        if (resting.Count != hovered.Count)
            return false;
        for (int i = 0; i < resting.Count; i++)
        {
            var lift = DrawingKit.Toward(resting[i].Color, Rgba.White, DrawingKit.HoverLift);
            // The colour must really change as well as equal the lifted one: pure white lifted
            // toward white stays white and would otherwise pass without any hover.
            if (resting[i].ScreenRect == hovered[i].ScreenRect && !Palette.SameColor(resting[i].Color, hovered[i].Color)
                && Palette.SameColor(hovered[i].Color, lift))
                return true;
        }
        return false;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryButtonLightsUpAndShowsTheHand(string where)
    {
        var rig = At(where);
        // The list is copied because the frames drawn in the loop replace the gui's own hit areas.
        var areas = rig.Gui.HitAreas.ToList();
        Assert.NotEmpty(areas);
        Assert.False(rig.Gui.WantsHandCursor);

        foreach (var area in areas)
        {
            // The mouse is taken away before each area, so the resting frame carries no light left
            // from the previous button.
            rig.Gui.HoverPosition = null;
            rig.Frame();
            var resting = RoundedWithin(rig.Gui, area.ScreenRect);

            rig.Gui.HoverPosition = area.ScreenRect.Center;
            rig.Frame();

            Assert.True(rig.Gui.WantsHandCursor, $"no hand over {area.Tooltip ?? area.ControlId.ToString()} on {where}");
            Assert.True(Lifted(resting, RoundedWithin(rig.Gui, area.ScreenRect)), $"{area.Tooltip ?? area.ControlId.ToString()} on {where} does not light up");
        }
    }

    [Theory]
    [InlineData(VoyageChartScreen.HarborPin)]
    [InlineData(1)]
    [InlineData(VoyageChartScreen.DevonianPin)]
    public void EveryPinLightsUpAndShowsTheHand(int pin)
    {
        var rig = VoyageSteps.Rig(cleared: 2).Open(0);
        // Confirms that the map is showing, so a failure further down concerns the pin and not the
        // way there.
        Assert.Equal("voyage map", ScreenTour.Showing(rig.Arena));
        var at = rig.Arena.ContentView.ToGui(rig.Pin(pin));
        // The pin gives just a point, so a square of 40 units around it stands in for a button's
        // area.
        var near = new Rect(at.X - 20, at.Y - 20, 40, 40);
        var resting = RoundedWithin(rig.Gui, near);

        rig.Gui.HoverPosition = at;
        rig.Frame();

        Assert.True(rig.Gui.WantsHandCursor);
        Assert.True(Lifted(resting, RoundedWithin(rig.Gui, near)));
    }

    /// <summary>Canvas points on the harbor: a departure button and the privacy entry, both outside the
    /// decks of the welcome and the Quit question; and the harbor picture, on no button.</summary>
    public static TheoryData<string, float, float> Covered() => new()
    {
        { "welcome", 1060, 466 },
        { "welcome", 1091, 72 },
        { "quit question", 1060, 466 },
        { "quit question", 1091, 72 },
        { "home", 300, 500 },
        { "pause menu", 1200, 700 },
        { "station details", 114, 650 },
        { "pause menu", 88, 54 },
        { "restart question", 640, 340 },
    };

    [Theory]
    [MemberData(nameof(Covered))]
    public void NoHandOrLightWhereAClickDoesNothing(string where, float x, float y)
    {
        var rig = At(where);
        var at = rig.Arena.ContentView.ToGui(new Vector2(x, y));
        var near = new Rect(at.X - 30, at.Y - 30, 60, 60);
        // Taken before the mouse is placed, this is the resting state; the square reaches 30 units
        // each way, so light on a covered button around the point would be noticed.
        var resting = RoundedWithin(rig.Gui, near);

        rig.Gui.HoverPosition = at;
        rig.Frame();

        Assert.False(rig.Gui.WantsHandCursor);
        Assert.False(Lifted(resting, RoundedWithin(rig.Gui, near)));
    }
}
