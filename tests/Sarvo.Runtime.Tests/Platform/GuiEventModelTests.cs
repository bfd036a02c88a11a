/*
 * Sends a headless GUI one event at a time and checks which control captures the pointer, fires,
 * takes keyboard focus or keeps its id. Every gui.Pass redraws the test's whole screen, because a
 * button reports its click as the return value of the call that draws it. HotControl and the
 * focused name live in the gui field and carry over from pass to pass, so the order of the passes
 * is the scenario under test. xUnit builds a new instance for each test case, so a case starts
 * with a fresh gui and no clicks.
 */
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.PlatformLayer;

public class GuiEventModelTests
{
    static readonly Rect ButtonRect = new(100, 100, 200, 50);

    readonly HeadlessGui gui = new(new HeadlessTextures());
    int clicks;

    // one screen: a button drawn in logical units under a scale-and-offset transform, as the arena draws
    void Screen(float scale)
    {
        // The matrix is set in every pass because a pass starts from the identity transform. Scale
        // applies before the offset: at scale 2.5 the logical point (150, 120) lands on (385,
        // 320).
        gui.Matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(10, 20);
        if (gui.Button(ButtonRect, "Play"))
            clicks++;
    }

    /// <summary>
    /// Repeats the matrix of Screen by hand, so the offset of 10 and 20 has to change in both
    /// places together.
    /// </summary>
    Vector2 OnScreen(float scale, float lx, float ly) => new(10 + lx * scale, 20 + ly * scale);

    /// <summary>
    /// ButtonRect covers x from 100 up to 300 and y from 100 up to 150, near edges included and far
    /// edges not. That is why a release at x 300 misses while one at (100, 100) counts.
    /// </summary>
    [Theory]
    // press x, press y, release x, release y (logical), fires
    [InlineData(150, 120, 160, 130, true)]   // press and release inside
    [InlineData(100, 100, 100, 100, true)]   // the top-left corner is inside
    [InlineData(150, 120, 350, 130, false)]  // released outside
    [InlineData(150, 120, 300, 130, false)]  // the right edge is outside
    [InlineData(50, 50, 150, 120, false)]    // pressed outside, released inside
    public void ButtonFiresOnlyOnAReleaseInsideAfterAPressInside(float px, float py, float rx, float ry, bool fires)
    {
        // One gui serves both scales, so clicks is reset by hand and the second round relies on
        // the first having left HotControl at 0.
        foreach (float scale in new[] { 1f, 2.5f })
        {
            clicks = 0;
            gui.Pass(GuiEvent.PointerDown(OnScreen(scale, px, py)), () => Screen(scale));
            gui.Pass(GuiEvent.PointerDrag(OnScreen(scale, rx, ry)), () => Screen(scale));
            // Checked before the release, so that a click fired by the press or the drag can't
            // pass for one fired by the release.
            Assert.Equal(0, clicks);
            gui.Pass(GuiEvent.PointerUp(OnScreen(scale, rx, ry)), () => Screen(scale));
            // The repaint comes before the count is read, so a click reported again by a later
            // pass would show up as 2.
            gui.Pass(GuiEvent.Repaint(), () => Screen(scale));
            Assert.Equal(fires ? 1 : 0, clicks);
            Assert.Equal(0, gui.HotControl);
        }
    }

    [Fact]
    public void APressAloneCapturesThePointerButDoesNotFire()
    {
        var down = GuiEvent.PointerDown(OnScreen(1, 150, 120));
        gui.Pass(down, () => Screen(1));
        gui.Pass(GuiEvent.Repaint(), () => Screen(1));

        Assert.Equal(0, clicks);
        Assert.True(down.IsUsed);
        // Single also checks that two passes leave one hit area for the one button, not one per
        // pass.
        Assert.Equal(gui.HitAreas.Single().ControlId, gui.HotControl);
    }

    [Fact]
    public void ASecondaryButtonPressDoesNotCapture()
    {
        // Press and release both fall inside the button, which would count one click with the
        // default pointer button.
        gui.Pass(GuiEvent.PointerDown(OnScreen(1, 150, 120), button: 1), () => Screen(1));
        gui.Pass(GuiEvent.PointerUp(OnScreen(1, 150, 120), button: 1), () => Screen(1));
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void OnlyTheButtonThatPressedReleasesTheControl(int other)
    {
        var at = OnScreen(1, 150, 120);
        gui.Pass(GuiEvent.PointerDown(at), () => Screen(1));
        // Noted while the first button is held, so the later comparison shows that the second
        // button's press and release neither cleared the capture nor handed it on.
        int hot = gui.HotControl;
        gui.Pass(GuiEvent.PointerDown(at, button: other), () => Screen(1));
        gui.Pass(GuiEvent.PointerUp(at, button: other), () => Screen(1));
        gui.Pass(GuiEvent.Repaint(), () => Screen(1));
        Assert.Equal(0, clicks);
        Assert.Equal(hot, gui.HotControl);

        // The release that matches the first press arrives only here, and it both fires the click
        // and clears the capture.
        gui.Pass(GuiEvent.PointerUp(at), () => Screen(1));
        Assert.Equal(1, clicks);
        Assert.Equal(0, gui.HotControl);
    }

    [Fact]
    public void ControlIdsAreTheSameInEveryPassOfAFrame()
    {
        // a control that exists only while the pointer is down must not shift the ids of the others
        const int ChartHint = VoyageChartScreen.ChartPointerHint, ExtraHint = 7;
        // One event of each kind goes through the same drawing code, so that the ids can be
        // compared between kinds of pass.
        var events = new[]
        {
            GuiEvent.PointerDown(new Vector2(5, 5)),
            GuiEvent.PointerDrag(new Vector2(6, 6)),
            GuiEvent.KeyDown(GuiKey.Tab),
            GuiEvent.PointerUp(new Vector2(7, 7)),
            GuiEvent.Repaint(),
        };
        var seen = new List<int[]>();
        foreach (var ev in events)
        {
            // The extra control exists only in the PointerDown pass and sits between the two
            // ChartHint requests. Ids handed out by a plain running count would give the second
            // request a different id there than in the other passes.
            bool extra = ev.Kind == GuiEventKind.PointerDown;
            var ids = new List<int>();
            gui.Pass(ev, () =>
            {
                ids.Add(gui.ControlId(ChartHint));
                if (extra)
                    gui.ControlId(ExtraHint);
                gui.Button(new Rect(500, 500, 10, 10));
                ids.Add(gui.ControlId(ChartHint));
                gui.Button(new Rect(600, 500, 10, 10));
            });
            // The third entry is the id of the last button drawn, or -1 when the pass holds no hit
            // area.
            ids.Add(gui.HitAreas.Count > 0 ? gui.HitAreas[^1].ControlId : -1);
            seen.Add(ids.ToArray());
        }

        var first = seen[0];
        Assert.NotEqual(first[0], first[1]);
        // HotControl is 0 when nothing is captured, so a control with id 0 could not be told apart
        // from no capture.
        Assert.DoesNotContain(0, first);
        foreach (var ids in seen)
            Assert.Equal(first[..2], ids[..2]);
    }

    [Fact]
    public void PointerCaptureKeepsOtherButtonsFromActing()
    {
        const int ChartHint = VoyageChartScreen.ChartPointerHint;
        var chart = new Rect(0, 0, 400, 300);
        var other = new Rect(500, 0, 100, 100);
        int chartId = 0, otherClicks = 0;
        var drags = new List<Vector2>();

        // Draws a hand-made chart control before an ordinary button. The chart takes the pointer
        // by setting HotControl itself and then follows drags by id, not by position, so a drag
        // outside its rect still reaches it. It has no branch for PointerUp, which leaves ending
        // the capture to the gui.
        void Draw()
        {
            // The id is requested in every pass, ahead of the branches, so that the same requests
            // are made whatever the event is.
            int id = gui.ControlId(ChartHint);
            var ev = gui.CurrentEvent;
            // The test for 0 keeps the chart from taking a pointer that another control already
            // holds.
            if (ev.Kind == GuiEventKind.PointerDown && gui.HotControl == 0 && chart.Contains(gui.PointerPosition))
            {
                gui.HotControl = chartId = id;
                ev.Use();
            }
            else if (ev.Kind == GuiEventKind.PointerDrag && gui.HotControl == id)
            {
                drags.Add(gui.PointerPosition);
                ev.Use();
            }
            if (gui.Button(other))
                otherClicks++;
        }

        gui.Pass(GuiEvent.PointerDown(new Vector2(50, 50)), Draw);
        Assert.Equal(chartId, gui.HotControl);

        // dragging onto the other button and releasing there: the capture holds, the button stays quiet
        gui.Pass(GuiEvent.PointerDrag(new Vector2(550, 50)), Draw);
        gui.Pass(GuiEvent.PointerUp(new Vector2(550, 50)), Draw);
        // The drag is recorded although x 550 lies beyond the chart's width of 400, because the
        // chart still holds the capture.
        Assert.Equal(new[] { new Vector2(550, 50) }, drags);
        Assert.Equal(0, otherClicks);

        // the release ended the capture although the chart never let go, so the button works again
        Assert.Equal(0, gui.HotControl);
        // The same point now reaches the button: nothing is captured and the chart does not
        // contain it.
        gui.Pass(GuiEvent.PointerDown(new Vector2(550, 50)), Draw);
        gui.Pass(GuiEvent.PointerUp(new Vector2(550, 50)), Draw);
        Assert.Equal(1, otherClicks);
    }

    /// <summary>
    /// On screen the button spans x 110 to 230, but the group shows only x 200 to 300. So 215 hits
    /// both, while 150 hits the button's rect in a part the group cuts off.
    /// </summary>
    [Theory]
    [InlineData(215, 45, true)]   // inside the group and the button
    [InlineData(150, 45, false)]  // on the button but clipped away by the group
    public void GroupsOffsetAndClipPointerHits(float x, float y, bool fires)
    {
        // group at (200, 30) 100 × 40; the button starts 90 units left of the group's corner
        var button = new Rect(-90, 0, 120, 40);
        int fired = 0;
        Vector2 local = default;
        void Draw()
        {
            gui.BeginGroup(new Rect(200, 30, 100, 40));
            // Read between BeginGroup and EndGroup, where the position is relative to the group's
            // corner: (215, 45) on screen becomes (15, 15).
            local = gui.PointerPosition;
            if (gui.Button(button))
                fired++;
            gui.EndGroup();
        }

        gui.Pass(GuiEvent.PointerDown(new Vector2(x, y)), Draw);
        Assert.Equal(new Vector2(x - 200, y - 30), local);
        gui.Pass(GuiEvent.PointerUp(new Vector2(x, y)), Draw);
        Assert.Equal(fires ? 1 : 0, fired);
    }

    [Fact]
    public void TabMovesKeyboardFocusAlongNamedButtonsAndEnterPressesTheFocusedOne()
    {
        var pressed = new List<string>();
        void Draw()
        {
            // Both buttons share one rect, so only their names and their drawing order can tell
            // them apart.
            foreach (var name in new[] { "Privacy & Support", "Back" })
            {
                // The name goes to the next control made, so this call must come directly before
                // its button.
                gui.SetNextControlName(name);
                if (gui.Button(new Rect(0, 0, 10, 10)))
                    pressed.Add(name);
            }
        }

        // A plain repaint focuses nothing, so the first Tab starts at the first button. The third
        // Tab checks that the walk wraps from the last back to the first.
        gui.Pass(GuiEvent.Repaint(), Draw);
        Assert.Equal("", gui.FocusedControlName);
        gui.Pass(GuiEvent.KeyDown(GuiKey.Tab), Draw);
        Assert.Equal("Privacy & Support", gui.FocusedControlName);
        gui.Pass(GuiEvent.KeyDown(GuiKey.Tab), Draw);
        Assert.Equal("Back", gui.FocusedControlName);
        gui.Pass(GuiEvent.KeyDown(GuiKey.Tab), Draw);
        Assert.Equal("Privacy & Support", gui.FocusedControlName);

        // Focus stands on the first button here, so moving it to the second shows that Enter
        // follows the focus and not the drawing order.
        gui.FocusControl("Back");
        gui.Pass(GuiEvent.KeyDown(GuiKey.Enter), Draw);
        Assert.Equal(new[] { "Back" }, pressed);
    }

    /// <summary>A picture button under an overlay, then the overlay's two buttons, the second marked main.</summary>
    void Covered(List<string> pressed)
    {
        // Inert applies to what is drawn while it is set, so it has to be cleared again before the
        // overlay's own buttons.
        gui.Inert = true;
        gui.SetNextControlName("Under");
        if (gui.Button(new Rect(0, 0, 100, 100)))
            pressed.Add("Under");
        if (gui.Hovered(new Rect(0, 0, 100, 100)))
            pressed.Add("hover on Under");
        gui.Inert = false;
        // Cancel reads first but stands aside, as a way back does
        foreach (var name in new[] { "Cancel", "Quit" })
        {
            var rect = new Rect(name == "Cancel" ? 200 : 300, 0, 50, 50);
            gui.SetNextControlName(name);
            bool clicked = gui.Button(rect);
            // Declared after the button under the same name and rect. Aside makes a fresh focus
            // pass over Cancel and settle on Quit, although Cancel is drawn first.
            gui.Declare(new Control("", name, rect) { Aside = name == "Cancel" });
            if (clicked)
                pressed.Add(name);
        }
    }

    [Fact]
    public void AnInertButtonTakesNoFocusPressHoverOrHand()
    {
        var pressed = new List<string>();
        gui.ResetFocus();
        // The middle of the covered button, away from Cancel and Quit, so a hover, a hand cursor
        // or a press could come only from the inert one.
        gui.HoverPosition = new Vector2(50, 50);
        gui.Pass(GuiEvent.Repaint(), () => Covered(pressed));
        Assert.False(gui.WantsHandCursor);

        // the main control took the fresh focus; Tab walks only the live two
        Assert.Equal("Quit", gui.FocusedControlName);
        gui.Pass(GuiEvent.KeyDown(GuiKey.Tab), () => Covered(pressed));
        Assert.Equal("Cancel", gui.FocusedControlName);
        // Two Tabs lead from Quit to Cancel and back, so the inert button is no stop on the way.
        gui.Pass(GuiEvent.KeyDown(GuiKey.Tab), () => Covered(pressed));
        Assert.Equal("Quit", gui.FocusedControlName);

        gui.Pass(GuiEvent.PointerDown(new Vector2(50, 50)), () => Covered(pressed));
        gui.Pass(GuiEvent.PointerUp(new Vector2(50, 50)), () => Covered(pressed));
        Assert.Empty(pressed);
        Assert.False(gui.Inert);
    }

    [Fact]
    public void AFreshFocusOpensWithinThePassThatMakesItAndTheNextKeyPressesIt()
    {
        var pressed = new List<string>();
        gui.ResetFocus();
        // the very pass after the reset rings the first control not aside; an Enter in it finds nothing
        // focused yet, as the player has not seen the screen, and the next Enter presses it
        gui.Pass(GuiEvent.KeyDown(GuiKey.Enter), () => Covered(pressed));
        Assert.Equal("Quit", gui.FocusedControlName);
        Assert.Empty(pressed);
        gui.Pass(GuiEvent.KeyDown(GuiKey.Enter), () => Covered(pressed));
        Assert.Equal(new[] { "Quit" }, pressed);
    }

    /// <summary>
    /// The focused rect spans x 500 to 1000 and y 0 to 100. Going left, a control starting at x 500
    /// shares the edge and does not count; going right, one at x 900 starts before the edge at 1000
    /// and one at 1100 lies past it.
    /// </summary>
    [Theory]
    // from a wide button at the top: a narrower one below-left is not "left"; one past the left edge is
    [InlineData(-1f, 0f, 500f, 300f, 100f, 50f, false)]
    [InlineData(-1f, 0f, 100f, 0f, 100f, 50f, true)]
    [InlineData(0f, 1f, 500f, 300f, 100f, 50f, true)]
    [InlineData(1f, 0f, 900f, 10f, 100f, 50f, false)]
    [InlineData(1f, 0f, 1100f, 10f, 100f, 50f, true)]
    public void AnArrowReachesOnlyControlsPastTheFocusedEdge(float dx, float dy, float x, float y, float w, float h, bool reached)
    {
        var from = new Rect(500, 0, 500, 100);
        // float.MaxValue stands for out of reach. The ranking among reachable controls is not
        // checked here.
        float score = GuiBase.FocusDistance(from, new Rect(x, y, w, h), new Vector2(dx, dy));
        Assert.Equal(reached, score < float.MaxValue);
    }

    [Fact]
    public void FocusAskedForBeforeTheControlExistsLandsWhenItIsMade()
    {
        // No pass has run yet, so the name matches no control and the request has to wait until a
        // button is made under it.
        gui.FocusControl("Back");
        gui.Pass(GuiEvent.Repaint(), () =>
        {
            gui.SetNextControlName("Back");
            gui.Button(new Rect(0, 0, 10, 10));
        });
        Assert.Equal("Back", gui.FocusedControlName);
    }

    /// <summary>
    /// Two ways to keep ids steady: a label of its own for each button, or an id scope for each row
    /// with no label at all.
    /// </summary>
    [Theory]
    [InlineData("labels")]
    [InlineData("rows")]
    public void AButtonDrawnOnlySometimesDoesNotMoveTheIdsAfterIt(string keyedBy)
    {
        // a notice button shows only while the press is down; the button after it still fires on release
        var play = new Rect(100, 100, 50, 50);
        int fired = 0;
        void Draw(bool notice)
        {
            for (int row = 0; row < 2; row++)
            {
                if (keyedBy == "rows")
                    gui.PushId(row);
                if (row == 0 && notice)
                    gui.Button(new Rect(0, 0, 10, 10), keyedBy == "labels" ? "Notice" : null);
                if (row == 1 && gui.Button(play, keyedBy == "labels" ? "Play" : null))
                    fired++;
                if (keyedBy == "rows")
                    gui.PopId();
            }
        }

        // Play is pressed in a layout without the notice and released in one with it. If the
        // notice shifted its id, the release would not match the captured control and fired would
        // stay 0.
        gui.Pass(GuiEvent.PointerDown(new Vector2(120, 120)), () => Draw(notice: false));
        gui.Pass(GuiEvent.PointerUp(new Vector2(120, 120)), () => Draw(notice: true));

        Assert.Equal(1, fired);
    }

    [Fact]
    public void OnlyTheButtonHoldingThePointerIsPressedAndOnlyWhileThePointerIsOverIt()
    {
        var a = new Rect(0, 0, 50, 50);
        var b = new Rect(100, 0, 50, 50);
        var pressed = new List<string>();
        void Draw()
        {
            // Cleared at the start of each pass, so after a repaint the list holds only that
            // repaint's answer.
            pressed.Clear();
            gui.Button(a, "A");
            // LastControlId must be read before the next button is drawn, as it then refers to
            // that one.
            if (gui.Pressed(gui.LastControlId, a))
                pressed.Add("A");
            gui.Button(b, "B");
            if (gui.Pressed(gui.LastControlId, b))
                pressed.Add("B");
        }

        gui.Pass(GuiEvent.PointerDown(new Vector2(10, 10)), Draw);
        gui.Pass(GuiEvent.Repaint(), Draw);
        Assert.Equal(["A"], pressed);

        // dragged onto the other button: neither looks pressed
        gui.Pass(GuiEvent.PointerDrag(new Vector2(120, 10)), Draw);
        gui.Pass(GuiEvent.Repaint(), Draw);
        Assert.Empty(pressed);

        gui.Pass(GuiEvent.PointerUp(new Vector2(120, 10)), Draw);
        gui.Pass(GuiEvent.Repaint(), Draw);
        Assert.Empty(pressed);
    }

    [Fact]
    public void AnUnbalancedIdScopeIsAFault()
    {
        // PopId itself is the whole drawing code here, so it closes a scope that no PushId opened.
        Assert.Throws<InvalidOperationException>(() => gui.Pass(GuiEvent.Repaint(), gui.PopId));
    }
}
