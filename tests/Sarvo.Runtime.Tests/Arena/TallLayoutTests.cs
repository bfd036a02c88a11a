using System.Numerics;
using Sarvo.Platform;
using Sarvo.Runtime.Tests.Screens;

namespace Sarvo.Runtime.Tests.Arena;

/// <summary>
/// The tall canvas and the screens laid out on it: at every window taller than wide the canvas fits the
/// window, and each screen's controls stand inside it, apart from one another and at least 44 px each way.
/// </summary>
public sealed class TallLayoutTests
{
    public static readonly TheoryData<int, int> TallWindows = new()
    {
        { 720, 1280 }, { 1080, 1920 }, { 960, 1080 }, { 1080, 2400 }, { 600, 620 }, { 390, 844 },
    };

    [Theory]
    [MemberData(nameof(TallWindows))]
    public void TheTallCanvasFitsTheWindowAndIsLargerThanTheWideOne(int width, int height)
    {
        var window = new Rect(0, 0, width, height);
        var tall = AdaptiveViewport.Tall(width, height, window);
        var wide = new AdaptiveViewport(width, height, window);
        Assert.True(tall.IsTall);
        Assert.Equal(AdaptiveViewport.TallWidth, tall.Width);
        Assert.InRange(tall.Height, AdaptiveViewport.TallMinHeight, AdaptiveViewport.TallMaxHeight);
        var canvas = tall.ToGui(new Rect(0, 0, tall.Width, tall.Height));
        Assert.InRange(canvas.X, 0, width);
        Assert.InRange(canvas.X + canvas.W, 0, width + 0.01f);
        Assert.InRange(canvas.Y, 0, height);
        Assert.InRange(canvas.Y + canvas.H, 0, height + 0.01f);
        // the column is the point of it: the canvas is drawn larger than the letterboxed wide one
        Assert.True(tall.Scale > 1.25f * wide.Scale, $"tall {tall.Scale}, wide {wide.Scale}");
        // a point goes to the window and back unchanged (the window counts y from its foot)
        var p = new Vector2(321, 654);
        var back = tall.ScreenToLogical(tall.ToScreen(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    /// <summary>The visits of the screens that have a column layout of their own.</summary>
    public static readonly string[] ColumnVisits =
    [
        "welcome", "home", "quit question", "settings", "settings with an assist on", "reset question",
        "controls", "controls waiting for a key", "controls swap question",
        "pause menu", "restart question", "leave question", "settings over the round", "controls over the round",
        "guide", "privacy", "language",
        "arcade results", "arcade results with finds", "practice results", "expedition results from the map",
        "expedition results with unlocks", "moonlit shoals results",
        "voyage map", "pirate reveal", "station details", "locked station details", "kelp forest details",
        "moonlit shoals details", "devonian reef details with finds",
        "market", "market with fish", "sell-all question",
        "codex", "codex card", "codex card undiscovered", "rod shop", "boat gallery", "boat gallery with two boats",
    ];

    public static TheoryData<string, int, int> VisitsAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        // a running round keeps the wide canvas, but its chips lie on the tall one, above the sea
        foreach (var visit in ColumnVisits.Concat(["round", "expedition round", "practice hooked"]))
            foreach (var (w, h) in new[] { (720, 1280), (960, 1080), (1080, 2400) })
                data.Add(visit, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(VisitsAndWindows))]
    public void EachControlOfAColumnScreenStandsInsideApartAndLargeEnough(string visit, int width, int height)
    {
        var rig = new HarborRig(width, height, kind: PlatformKind.Desktop);
        Assert.True(ScreenVisits.TryReach(rig.Arena, visit));
        rig.Frame();
        rig.Frame();
        // a screen that keeps the wide canvas lays its overlay on the tall one, and takes input only there
        bool overlay = rig.Arena.Screens.For(rig.Arena.ChooseScreen()).HasTallOverlay;
        var view = overlay ? rig.Arena.Window.TallView : rig.Arena.ContentView;
        Assert.True(view.IsTall, $"{visit} is not on the tall canvas");
        var canvas = view.ToGui(new Rect(0, 0, view.Width, view.Height));
        var controls = rig.Gui.Controls;
        Assert.NotEmpty(controls);
        // a finger's width, the least a control may be to be pressed with ease
        const float least = 44;
        for (int i = 0; i < controls.Count; i++)
        {
            var a = controls[i].Rect;
            // a chart's pins scroll: one past the chart's edge scrolls into view when it takes focus
            if (controls[i].Role != ControlRole.Pin)
                Assert.True(a.X >= canvas.X - 0.5f && a.Y >= canvas.Y - 0.5f && a.X + a.W <= canvas.X + canvas.W + 0.5f && a.Y + a.H <= canvas.Y + canvas.H + 0.5f,
                $"{controls[i].Label} at {a} lies outside the canvas {canvas}");
            Assert.True(a.W >= least && a.H >= least, $"{controls[i].Label} is only {a.W:0} x {a.H:0} px");
            for (int j = i + 1; j < controls.Count; j++)
            {
                var b = controls[j].Rect;
                bool apart = a.X + a.W <= b.X + 0.5f || b.X + b.W <= a.X + 0.5f || a.Y + a.H <= b.Y + 0.5f || b.Y + b.H <= a.Y + 0.5f;
                Assert.True(apart, $"{controls[i].Label} {a} overlaps {controls[j].Label} {b}");
            }
        }
    }
}
