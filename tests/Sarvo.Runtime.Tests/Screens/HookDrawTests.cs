/*
 * Checks what the round screen draws for the rod, hook, line and reel, by painting one drawing
 * method at a time and examining the recorded calls. RoundRig supplies the round, puts a fish on
 * the hook and returns the calls of a single Paint. The tests then set fields such as
 * HookedSeconds, Escape or Tension by hand instead of letting time run, so each case paints one
 * exact state. Shapes are recognised by colour and stroke width, so a changed thickness or palette
 * use in the drawing code shows up here as a count that no longer matches.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Screens;

public class HookDrawTests
{
    /// <summary>
    /// A line segment is recorded as a texture call whose rect height is the stroke width, so
    /// strokes are told apart by that height, within 0.0001, and by colour.
    /// </summary>
    static int Strokes(IEnumerable<DrawCall> calls, Rgba colour, float width) =>
        calls.Count(c => c.Kind == DrawKind.Texture && MathF.Abs(c.Rect.H - width) < 1e-4f && RoundRig.Near(c.Color, colour));

    static Fish Swimmer(double x = 640, double y = 300) => new(x, y, 30, 3, 5, 0, 0, null, SwimPattern.Linear);

    [Fact]
    public void IdleRodShowsTheGripHintAndAHangingHook()
    {
        var rig = new RoundRig();
        var calls = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook);
        Assert.Contains(EnglishText.T("castGrip"), RoundRig.Labels(calls));
        // Eight cream strokes of width 4 are the mark of the hook, and eight mint strokes of width
        // 1 that of the net. NetRodShowsTheNetInsteadOfTheHook relies on the same two counts.
        Assert.Equal(8, Strokes(calls, Palette.Cream, 4));
        Assert.Equal(0, Strokes(calls, Palette.Mint, 1));
    }

    [Theory]
    [InlineData(InputDevice.Pointer, true)]
    [InlineData(InputDevice.Keyboard, false)]
    public void TheGripHintStandsOnTheGripsRowAndTheGripCarriesAMark(InputDevice device, bool marked)
    {
        var rig = new RoundRig();
        // The device must be set before painting, since both the wording of the hint and the mark
        // on the grip depend on it.
        rig.Arena.Window.LastDevice = device;
        var calls = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook);
        var grip = SurfaceView.Grip;

        var plate = RoundRig.Label(calls, DevicePrompts.Text(rig.Arena.Text, "castGrip", device, rig.Arena.BindingNames));
        // beside the stern, not floating off in the sky: on the grip's row, ending short of the key cap
        Assert.InRange(plate.Rect.Center.Y, grip.Y, grip.Y + grip.H);
        Assert.True(plate.Rect.XMax <= RoundScreen.GripKeyCap.X, $"{plate.Rect} runs into the key cap");
        // Together with the line above, this keeps the plate's right edge within the 20 units just
        // left of the key cap.
        Assert.True(plate.Rect.XMax >= RoundScreen.GripKeyCap.X - 20, $"{plate.Rect} floats away from the grip");

        var chevrons = calls.Where(c => c.Kind == DrawKind.Texture && MathF.Abs(c.Rect.H - RoundScreen.GripChevronWidth) < 1e-4f && RoundRig.Near(c.Color, Palette.Gold)).ToList();
        // The mark consists of four strokes and appears for the pointer alone; with the keyboard
        // the list is empty and the loop below checks nothing.
        Assert.Equal(marked ? 4 : 0, chevrons.Count);
        foreach (var stroke in chevrons)
            Assert.True(grip.X <= stroke.ScreenRect.X && stroke.ScreenRect.XMax <= grip.X + grip.W
                && grip.Y <= stroke.ScreenRect.Y && stroke.ScreenRect.YMax <= grip.Y + grip.H, $"{stroke.ScreenRect} is off the grip");
    }

    [Theory]
    [InlineData(RodId.Classic, false)]
    [InlineData(RodId.Net, true)]
    public void NetRodShowsTheNetInsteadOfTheHook(RodId gear, bool net)
    {
        var rig = new RoundRig();
        // The cast gives null when it is refused, so this makes sure a hook is in flight before it
        // is painted.
        Assert.NotNull(rig.Round.CastWith(640, 300, 1, 44, 0, 1, gear));
        var flying = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook);
        Assert.Equal(net ? 8 : 0, Strokes(flying, Palette.Mint, 1));
        Assert.Equal(net ? 0 : 8, Strokes(flying, Palette.Cream, 4));

        // The flying hook is cleared so that the same rig can hook a fish with the same rod.
        rig.Round.ClearHook();
        rig.Hooked(Swimmer(), gear);
        var hooked = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook);
        Assert.Equal(net ? 8 : 0, Strokes(hooked, Palette.Mint, 1));
        // Once a fish is on, the cream hook is gone for both rods, while the net stays visible
        // around the catch.
        Assert.Equal(0, Strokes(hooked, Palette.Cream, 4));
    }

    [Fact]
    public void TwoFishOnOneHookShowABadge()
    {
        var rig = new RoundRig();
        Hook hook = rig.Hooked(Swimmer());
        // The same hook is painted with one fish first, which shows that the badge comes from the
        // second fish and not from being hooked.
        Assert.DoesNotContain(RoundRig.Labels(rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook)), t => t.StartsWith('×'));
        hook.Second = Swimmer(700);
        DrawCall badge = RoundRig.Label(rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook), "×2");
        Assert.True(RoundRig.Near(Palette.Gold, badge.Color));
    }

    /// <summary>
    /// The three times lie before, inside and after the heavy style's warning. At 0.9 s half of the
    /// 0.5 s warning is left, so the surge begins about 0.25 s later, near 1.15 s, and 1.2 s is
    /// already past it.
    /// </summary>
    [Theory]
    [InlineData(0.0, "holdReel", "mint")]
    [InlineData(0.9, "surgeSoon", "gold")]
    [InlineData(1.2, "letGo", "coral")]
    public void ReelPromptFollowsTheFight(double hookedSeconds, string key, string colour)
    {
        var rig = new RoundRig();
        Hook hook = rig.Hooked(Swimmer());
        hook.Style = ReelStyle.Heavy;
        hook.HookedSeconds = hookedSeconds;
        var calls = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook);

        DrawCall prompt = RoundRig.Label(calls, EnglishText.T(key));
        Rgba expected = colour switch { "mint" => Palette.Mint, "gold" => Palette.Gold, _ => Palette.Coral };
        Assert.True(RoundRig.Near(expected, prompt.Color), prompt.ToString());

        bool plate = calls.Any(c => c.Kind == DrawKind.RoundedRect && RoundRig.Near(c.Color, Rgba.FromBytes(152, 59, 51)));
        Assert.Equal(key == "letGo", plate);
        // The surge countdown arc: half closed at 0.9 s (warning 0.5), so about 18 of its 36 segments.
        int arc = Strokes(calls.Where(c => c.Rect.X > 900), Palette.Gold, 4);
        // Arc strokes are counted right of x = 900, which leaves out gold strokes of the same
        // width elsewhere. Outside the warning there must be none.
        Assert.Equal(key == "surgeSoon" ? 18 : 0, arc);
    }

    [Theory]
    [InlineData("holdReel")]
    [InlineData("surgeSoon")]
    [InlineData("letGo")]
    public void ReelPromptStaysOnOneLineInsideItsPlate(string key)
    {
        var rig = new RoundRig();
        Hook hook = rig.Hooked(Swimmer());
        hook.Style = ReelStyle.Heavy;
        hook.HookedSeconds = key switch { "surgeSoon" => 0.9, "letGo" => 1.2, _ => 0 };
        DrawCall prompt = RoundRig.Label(rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook), EnglishText.T(key));
        Assert.False(prompt.WordWrap);
        // The style is rebuilt from the recorded call, so the text is measured in the size, weight
        // and font it was drawn with.
        var style = new GuiStyle { FontSize = prompt.FontSize, Bold = prompt.Bold, Font = prompt.Font };
        // The prompt must fit the plate with 8 units to spare, unless it has already shrunk to the
        // minimum size, where it is allowed to be wider.
        Assert.True(rig.Platform.Gui.MeasureText(prompt.Text!, style).X <= rig.Arena.Window.ArenaLayout.ReelPrompt.W - 8 || prompt.FontSize == RoundScreen.ReelPromptMinSize);
        Assert.InRange(prompt.FontSize, RoundScreen.ReelPromptMinSize, 23);
    }

    /// <summary>
    /// The full bar is 56 wide and shrinks with escape / max: 1.5 / 4 gives 21 and 1 / 4 gives 14.
    /// It is still gold at 0.375 and coral at 0.25. A maximum of zero draws no bar, so there is no
    /// ratio to work out.
    /// </summary>
    [Theory]
    [InlineData(4.0, 4.0, "gold", 56f)]
    [InlineData(1.5, 4.0, "gold", 21f)]
    [InlineData(1.0, 4.0, "coral", 14f)]
    [InlineData(2.0, 0.0, "none", 0f)]
    public void EscapeBarEmptiesAndTurnsCoral(double escape, double max, string colour, float width)
    {
        var rig = new RoundRig();
        Hook hook = rig.Hooked(Swimmer());
        hook.Escape = escape;
        hook.EscapeMax = max;
        Rect timer = rig.Arena.Window.ArenaLayout.ReelTimer;
        // Position and height must match the timer exactly while the width is left open, because
        // the width is what the test measures.
        var bars = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook)
            .Where(c => c.Kind == DrawKind.Texture && c.Rect.X == timer.X && c.Rect.Y == timer.Y && c.Rect.H == timer.H
                && (RoundRig.Near(c.Color, Palette.Gold) || RoundRig.Near(c.Color, Palette.Coral)))
            .ToList();
        if (colour == "none")
        {
            Assert.Empty(bars);
            return;
        }
        DrawCall bar = Assert.Single(bars);
        Assert.Equal(width, bar.Rect.W, 3);
        Assert.True(RoundRig.Near(colour == "gold" ? Palette.Gold : Palette.Coral, bar.Color));
    }

    [Fact]
    public void PracticeHasNoEscapeTimer()
    {
        var rig = new RoundRig(RoundMode.Practice);
        // Practice uses a fish that the round itself has put in the water.
        rig.Hooked(rig.Round.Fish[0]);
        Rect timer = rig.Arena.Window.ArenaLayout.ReelTimer;
        var calls = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook);
        // Here colour is ignored: nothing at all may be drawn wholly within the timer's row,
        // neither a fill nor an empty track.
        Assert.DoesNotContain(calls, c => c.Rect.Y >= timer.Y && c.Rect.Y + c.Rect.H <= timer.Y + timer.H + 0.01f && c.Rect.H <= timer.H);
        // The reel prompt is still there, so the timer is not missing merely because the hook was
        // left undrawn.
        Assert.Contains(EnglishText.T("holdReel"), RoundRig.Labels(calls));
    }

    /// <summary>
    /// Both ends of the line are at y = 100. The middle is offset from that by 10 × (1 - tension),
    /// giving 90, 95 and 100; holding the pull at zero tension leaves an offset of 1, hence 99.
    /// </summary>
    [Theory]
    [InlineData(0.0, false, 90f)]
    [InlineData(0.0, true, 99f)]
    [InlineData(0.5, false, 95f)]
    [InlineData(1.0, false, 100f)]
    public void LineSagsLessAsTensionRises(double tension, bool pulling, float middleY)
    {
        var rig = new RoundRig();
        Hook hook = rig.Hooked(Swimmer());
        hook.Tension = tension;
        if (pulling)
        {
            // A held pull is set up by hand: a hold begun by the mouse and this hook as its
            // target. PullHeld is asserted before painting, so a failure in the setup is not
            // mistaken for a wrong curve.
            rig.Arena.Session.hold.Begin(RoundScreen.MousePointer);
            rig.Arena.Screens.RoundScreen.pullTarget = hook;
            Assert.True(rig.Arena.Screens.RoundScreen.PullHeld);
        }
        var calls = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawTensionLine(new Vector2(100, 100), new Vector2(340, 100), hook));
        // The line thickens with tension, from 2.5 when slack through 4.25 at half to 6 at full.
        // That width picks the coloured strokes out from the wider ink ones.
        float width = 3.5f * (float)tension + 2.5f;
        var coloured = calls.Where(c => MathF.Abs(c.Rect.H - width) < 1e-4f).ToList();
        Assert.Equal(12, coloured.Count);
        // The seventh segment starts at the middle of the line.
        DrawCall middle = coloured[6];
        // With 12 segments over 240 units each spans 20, so the seventh starts at 100 + 6 × 20 =
        // 220. Its y is taken at the centre of the rect, as the stroke lies centred on the line.
        Assert.Equal(220, middle.Rect.X, 3);
        Assert.Equal(middleY, middle.Rect.Y + middle.Rect.H / 2, 3);
    }

    [Fact]
    public void LineTurnsCoralWithTension()
    {
        var rig = new RoundRig();
        Hook hook = rig.Hooked(Swimmer());
        hook.Tension = 1;
        var calls = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawTensionLine(new Vector2(100, 100), new Vector2(340, 100), hook));
        // At full tension the coloured line is 3.5 + 2.5 = 6 wide, and the ink strokes are 3
        // wider, one for each coloured segment.
        Assert.Equal(12, Strokes(calls, Palette.Coral, 6));
        Assert.Equal(12, Strokes(calls, Palette.Ink, 9));
    }

    [Fact]
    public void HeldReelSinksTheSpoolButNotTheBody()
    {
        var rig = new RoundRig();
        var c = new Vector2(1080, 552);
        var idle = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawReelHardware(c, 0, false, Palette.Mint));
        var held = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawReelHardware(c, 0, true, Palette.Mint));
        // Equal counts mean that holding changes places and colours but adds or drops no shape.
        Assert.Equal(idle.Count, held.Count);
        var idleFace = idle.First(x => RoundRig.Near(x.Color, Rgba.FromBytes(33, 59, 72)));
        var heldFace = held.First(x => RoundRig.Near(x.Color, Rgba.FromBytes(33, 59, 72)));
        Assert.Equal(idleFace.Rect, heldFace.Rect);
        // The grip changes colour when held, so each state is looked up by its own colour; the
        // face above keeps one colour and its exact place.
        var idleGrip = idle.First(x => RoundRig.Near(x.Color, Rgba.FromBytes(54, 109, 115)));
        var heldGrip = held.First(x => RoundRig.Near(x.Color, Rgba.FromBytes(71, 132, 134)));
        // The held grip's y is 2 less than the idle one's.
        Assert.Equal(idleGrip.Rect.Y - 2, heldGrip.Rect.Y, 3);
    }

    [Fact]
    public void ArmedPullShowsTheReleaseHintAndTheAimLine()
    {
        var rig = new RoundRig();
        // A press alone is still loading: it asks for a pull and draws no aim line. Dragging 50
        // units from there, from y = 150 to 100, arms the cast.
        rig.Press(600, 150);
        var loading = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook);
        Assert.Contains(EnglishText.T("castPull"), RoundRig.Labels(loading));
        Assert.Equal(0, Strokes(loading, Palette.Mint, 3));

        rig.Drag(600, 100);
        var armed = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook);
        DrawCall hint = RoundRig.Label(armed, EnglishText.T("castRelease"));
        Assert.True(RoundRig.Near(Palette.Mint, hint.Color));
        // The aim line needs at least 13 strokes; this is a lower limit, not an exact count.
        Assert.True(Strokes(armed, Palette.Mint, 3) >= 13);
        Assert.DoesNotContain(EnglishText.T("castGrip"), RoundRig.Labels(armed));
    }
}
