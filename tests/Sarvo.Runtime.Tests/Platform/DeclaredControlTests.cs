/*
 * Checks the list of controls that a GUI pass leaves behind for use outside the drawing code. A
 * screen draws a button and then declares a Control for it, which ties the record to that button's
 * id. A repaint pass rebuilds the list; tests then read labels, rectangles, focus and state from
 * it. A declared control can also carry a press action, which is answered by its button in the
 * next pass.
 */
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.PlatformLayer;

public class DeclaredControlTests
{
    readonly HeadlessGui gui = new(new HeadlessTextures());

    // two buttons under a scale and an offset, the second drawn only as a picture when covered
    void Screen(bool covered)
    {
        // The scale applies before the offset, so the button at (0, 30) lands at (10, 30 × 2 + 20)
        // = (10, 80) and measures 100 × 40.
        gui.Matrix = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(10, 20);
        gui.Button(new Rect(0, 0, 50, 20), "Play");
        gui.Declare(new Control("play", "Play", new Rect(0, 0, 50, 20)));
        // Set after the first button and cleared at the end, so the cover affects the second
        // button alone and does not leak into the next pass.
        gui.Inert = covered;
        gui.Button(new Rect(0, 30, 50, 20), "Sound");
        gui.Declare(new Control("mute", "Mute", new Rect(0, 30, 50, 20), ControlRole.Switch, State: "On"));
        gui.Inert = false;
    }

    [Fact]
    public void ARepaintPassLeavesItsControlsWithTheirIdsAndScreenRectangles()
    {
        gui.Pass(GuiEvent.Repaint(), () => Screen(false));

        var controls = gui.Controls;
        Assert.Equal(["Play", "Mute"], controls.Select(c => c.Label));
        Assert.Equal(new Rect(10, 20, 100, 40), controls[0].Rect);
        Assert.Equal(new Rect(10, 80, 100, 40), controls[1].Rect);
        Assert.Equal(gui.HitAreas.Select(a => a.ControlId), controls.Select(c => c.Id));
        Assert.Equal((ControlRole.Switch, "On"), (controls[1].Role, controls[1].State));
    }

    [Fact]
    public void OnlyARepaintReplacesTheListAndAPictureUnderAnOverlayIsNotInIt()
    {
        gui.Pass(GuiEvent.Repaint(), () => Screen(false));
        // This pass draws a different screen without declaring anything; if pointer passes rebuilt
        // the list, it would be empty.
        gui.Pass(GuiEvent.PointerDown(new Vector2(500, 500)), () => gui.Button(new Rect(0, 0, 1, 1), "Other"));
        Assert.Equal(2, gui.Controls.Count);

        gui.Pass(GuiEvent.Repaint(), () => Screen(true));
        Assert.Equal(["Play"], gui.Controls.Select(c => c.Label));
    }

    [Fact]
    public void TheFocusedControlIsTheRecordOfTheKeyboardFocus()
    {
        gui.ResetFocus();
        gui.Pass(GuiEvent.Repaint(), () => Screen(false));
        Assert.Equal("Play", gui.FocusedControl?.Label);

        gui.Pass(GuiEvent.KeyDown(GuiKey.Tab), () => Screen(false));
        // Tab moves the focus during its own pass, and the repaint then lists the controls again
        // with the focus on the second one.
        gui.Pass(GuiEvent.Repaint(), () => Screen(false));
        Assert.Equal(("mute", "Mute", "On"), (gui.FocusedControl?.Key, gui.FocusedControl?.Label, gui.FocusedControl?.State));

        // Zero means that no control has the keyboard focus.
        gui.KeyboardControl = 0;
        Assert.Null(gui.FocusedControl);
    }

    // the two buttons of the screen, each declaring the press the GUI hands out for it; true for the one that answered
    (bool Play, bool Sound) PressableScreen(bool covered = false)
    {
        bool play = gui.Button(new Rect(0, 0, 50, 20), "Play");
        // PressOfLast refers to the button drawn most recently, so it must be called before the
        // next button is drawn.
        gui.Declare(new Control("play", "Play", new Rect(0, 0, 50, 20), Act: gui.PressOfLast()));
        gui.Inert = covered;
        bool sound = gui.Button(new Rect(0, 30, 50, 20), "Sound");
        gui.Declare(new Control("mute", "Mute", new Rect(0, 30, 50, 20), Act: gui.PressOfLast()));
        gui.Inert = false;
        return (play, sound);
    }

    [Fact]
    public void ADeclaredPressClicksItsOwnButtonOnceInTheNextPass()
    {
        gui.Pass(GuiEvent.Repaint(), () => PressableScreen());
        var sound = gui.Controls[1];
        Action first = sound.Act!;
        gui.Pass(GuiEvent.Repaint(), () => PressableScreen());
        // The same button gets the same delegate instance on every repaint here, so comparing
        // records does not show a change where there is none.
        Assert.Same(first, gui.Controls[1].Act);

        // The action comes from the record of an earlier pass and still reaches its button. It
        // does not click at once: the next pass answers it, and the one after that finds nothing
        // left.
        sound.Act!();
        (bool Play, bool Sound) answered = default;
        gui.Pass(GuiEvent.Repaint(), () => answered = PressableScreen());
        Assert.Equal((false, true), answered);
        gui.Pass(GuiEvent.Repaint(), () => answered = PressableScreen());
        Assert.Equal((false, false), answered);
    }

    [Fact]
    public void APressItsButtonCannotTakeInTheNextPassIsDropped()
    {
        gui.Pass(GuiEvent.Repaint(), () => PressableScreen());
        gui.Controls[1].Act!();
        (bool Play, bool Sound) answered = default;
        // The covered button cannot answer, and the press is not saved up: uncovering the button
        // in the following pass must not set off a late click.
        gui.Pass(GuiEvent.Repaint(), () => answered = PressableScreen(covered: true));
        Assert.Equal((false, false), answered);
        gui.Pass(GuiEvent.Repaint(), () => answered = PressableScreen());
        Assert.Equal((false, false), answered);
    }
}
