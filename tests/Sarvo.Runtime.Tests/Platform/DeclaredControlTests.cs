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
        gui.Matrix = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(10, 20);
        gui.Button(new Rect(0, 0, 50, 20), "Play");
        gui.Declare(new Control("play", "Play", new Rect(0, 0, 50, 20)));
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
        gui.Pass(GuiEvent.Repaint(), () => Screen(false));
        Assert.Equal(("mute", "Mute", "On"), (gui.FocusedControl?.Key, gui.FocusedControl?.Label, gui.FocusedControl?.State));

        gui.KeyboardControl = 0;
        Assert.Null(gui.FocusedControl);
    }
}
