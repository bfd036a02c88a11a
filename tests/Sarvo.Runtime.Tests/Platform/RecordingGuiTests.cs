/*
 * Checks what the headless GUI records during a repaint pass, how it maps points to the screen and
 * how it measures text. Drawing code runs inside gui.Pass, and gui.Calls then holds the record of
 * the latest repaint in drawing order. Text is measured by a simple fixed-width model, so the
 * expected sizes can be worked out by hand.
 */
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.PlatformLayer;

public class RecordingGuiTests
{
    readonly HeadlessGui gui = new(new HeadlessTextures());
    readonly GuiStyle style = new() { FontSize = 20, TextColor = new Rgba(1, 0.5f, 0.5f) };

    /// <summary>
    /// Makes three draw calls under a half-transparent tint. The tests count them and pick them by
    /// index, so adding or reordering one means changing those numbers too.
    /// </summary>
    void Paint()
    {
        gui.Color = new Rgba(1, 1, 1, 0.5f);
        gui.FillRoundedRect(new Rect(10, 10, 100, 40), new Rgba(0, 1, 0), 8);
        gui.Label(new Rect(10, 60, 200, 30), "Cast", style);
        gui.DrawTexture(new Rect(0, 0, 5, 5), gui.WhiteTexture, ScaleMode.ScaleAndCrop);
    }

    [Theory]
    [InlineData(GuiEventKind.PointerDown)]
    [InlineData(GuiEventKind.PointerUp)]
    [InlineData(GuiEventKind.KeyDown)]
    [InlineData(GuiEventKind.Wheel)]
    public void OnlyTheRepaintPassPaints(GuiEventKind kind)
    {
        gui.Pass(GuiEvent.Repaint(), Paint);
        Assert.Equal(3, gui.Calls.Count);

        gui.Pass(new GuiEvent(kind), Paint);
        Assert.Equal(3, gui.Calls.Count); // the last repaint's record is kept, nothing added

        // A new repaint replaces the record of the last one, so just this label is left.
        gui.Pass(GuiEvent.Repaint(), () => gui.Label(new Rect(0, 0, 1, 1), "only", style));
        Assert.Equal(new[] { "only" }, gui.LabelTexts());
    }

    [Fact]
    public void CallsCarryTheTintedColourAndTheStyle()
    {
        gui.Pass(GuiEvent.Repaint(), Paint);

        var fill = gui.Calls[0];
        Assert.Equal(DrawKind.RoundedRect, fill.Kind);
        // The tint multiplies the call's own colour, so an alpha of 1 times 0.5 gives 0.5 and the
        // green stays as it was.
        Assert.Equal(new Rgba(0, 1, 0, 0.5f), fill.Color);
        Assert.Equal(8, fill.Radii.BottomLeft);

        var label = gui.Calls[1];
        Assert.Equal("Cast", label.Text);
        Assert.Equal(20, label.FontSize);
        Assert.Equal(new Rgba(1, 0.5f, 0.5f, 0.5f), label.Color);

        Assert.Equal(ScaleMode.ScaleAndCrop, gui.Calls[2].ScaleMode);
        Assert.Same(gui.WhiteTexture, gui.Calls[2].Texture);
    }

    [Fact]
    public void EachPassStartsWithIdentityTransformWhiteTintAndNoGroup()
    {
        // Leaves a scale and a black tint behind. If they leaked into the next pass, its rect
        // would land on (3, 6, 9, 12) and be drawn black.
        gui.Pass(GuiEvent.Repaint(), () =>
        {
            gui.Matrix = Matrix3x2.CreateScale(3);
            gui.Color = Rgba.Black;
        });
        gui.Pass(GuiEvent.Repaint(), () => gui.FillRoundedRect(new Rect(1, 2, 3, 4), Rgba.White, 0));

        Assert.Equal(new Rect(1, 2, 3, 4), gui.Calls[0].ScreenRect);
        Assert.Equal(Rgba.White, gui.Calls[0].Color);
        Assert.Null(gui.Calls[0].Clip);
    }

    [Fact]
    public void RotatingAboutAPivotKeepsThePivotInPlaceOnScreen()
    {
        var pivot = new Vector2(50, 40);
        Vector2 before = default, after = default, turned = default;
        gui.Pass(GuiEvent.Repaint(), () =>
        {
            gui.Matrix = Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(7, 9);
            gui.BeginGroup(new Rect(10, 10, 500, 500));
            // The pivot is given in the group's coordinates: (50, 40) plus the group's (10, 10),
            // doubled and moved by (7, 9), is (127, 109) on screen.
            before = gui.ToScreen(pivot);
            gui.RotateAboutPivot(90, pivot);
            after = gui.ToScreen(pivot);
            turned = gui.ToScreen(pivot + new Vector2(10, 0));
            gui.EndGroup();
        });

        AssertNear(before, after);
        // 90 degrees turns a step to the right into a step downward on screen (twice as long at scale 2)
        AssertNear(before + new Vector2(0, 20), turned);
    }

    /// <summary>
    /// The matrix maps x to 100 - 30x and y to 20 + 40y, so (0, 0) goes to (100, 20) and (1, 1) to
    /// (70, 60).
    /// </summary>
    [Fact]
    public void ALocalTransformMapsPointsBeforeTheGroupAndTheMatrix()
    {
        // a shear that lays the unit square's corners on three points of the group
        var local = new Matrix3x2(-30, 0, 0, 40, 100, 20);
        Vector2 corner = default, far = default, expectedCorner = default, expectedFar = default;
        gui.Pass(GuiEvent.Repaint(), () =>
        {
            gui.Matrix = Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(7, 9);
            gui.BeginGroup(new Rect(10, 10, 500, 500));
            // The expected points must be taken before TransformLocal, while ToScreen still
            // applies only the group and the matrix.
            expectedCorner = gui.ToScreen(new Vector2(100, 20));
            expectedFar = gui.ToScreen(new Vector2(70, 60));
            gui.TransformLocal(local);
            corner = gui.ToScreen(Vector2.Zero);
            far = gui.ToScreen(Vector2.One);
            gui.EndGroup();
        });

        AssertNear(expectedCorner, corner);
        AssertNear(expectedFar, far);
    }

    [Fact]
    public void AGroupLeftOpenIsReportedAtTheEndOfThePass()
    {
        // The drawing code itself does not throw; the pass finds the open group when it ends.
        Assert.Throws<InvalidOperationException>(() =>
            gui.Pass(GuiEvent.Repaint(), () => gui.BeginGroup(new Rect(0, 0, 10, 10))));
        // and the GUI is usable again
        gui.Pass(GuiEvent.Repaint(), () => gui.Label(new Rect(0, 0, 1, 1), "next", style));
        Assert.Equal(new[] { "next" }, gui.LabelTexts());
    }

    /// <summary>
    /// A character is half the font size wide, so at size 20 a width of 80 holds 8 and a width of
    /// 30 holds 3, which breaks the 9 letters of "Tideglass" into 3 lines. Empty text still takes
    /// one line.
    /// </summary>
    [Theory]
    // text, font size, wrap, width, lines
    [InlineData("Cast the line", 20, true, 1000, 1)]
    [InlineData("Cast the line", 20, true, 80, 2)]   // 8 characters fit: "Cast the" / "line"
    [InlineData("Cast the line", 20, false, 80, 1)]
    [InlineData("Reel\nLand", 20, false, 1000, 2)]
    [InlineData("Tideglass", 20, true, 30, 3)]        // 3 characters fit: a long word breaks
    [InlineData("", 20, true, 100, 1)]
    public void WrappedHeightFollowsTheWidthModel(string text, int size, bool wrap, float width, int lines)
    {
        var st = new GuiStyle { FontSize = size, WordWrap = wrap };
        // A line is 1.2 times the font size high, so two lines at size 20 measure 48.
        Assert.Equal(lines * 1.2f * size, gui.MeasureHeight(text, st, width), 3);
    }

    [Fact]
    public void MeasuringIsHalfTheFontSizePerCharacterPlusPadding()
    {
        var st = new GuiStyle { FontSize = 24, Padding = new Padding(3, 5, 1, 1), WordWrap = true };
        // Six characters of 12 plus 3 and 5 of padding make a width of 80; one line of 28.8 plus 1
        // and 1 makes a height of 30.8.
        Assert.Equal(new Vector2(6 * 12 + 8, 1.2f * 24 + 2), gui.MeasureText("Salmon", st));
    }

    [Fact]
    public void StyleCopiesAreIndependentAndTheLabelStyleWraps()
    {
        var label = gui.CreateLabelStyle();
        Assert.True(label.WordWrap);
        // The initializer runs after the copy constructor, so it overrides two of the copied
        // values and leaves the rest.
        var copy = new GuiStyle(label) { FontSize = 72, Alignment = TextAnchor.Center };
        Assert.Equal(label.TextColor, copy.TextColor);
        Assert.True(copy.WordWrap);
        Assert.NotEqual(72, label.FontSize);
        // Each call gives a new style, so changing one does not alter what the next caller gets.
        Assert.NotSame(label, gui.CreateLabelStyle());
    }

    /// <summary>
    /// Allows for float rounding, since a rotation through sine and cosine rarely lands on exact
    /// values.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
