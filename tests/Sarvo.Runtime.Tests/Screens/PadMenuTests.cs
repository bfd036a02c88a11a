using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>Menus with a held key or pad direction, and the pad's hint of what A and B do.</summary>
public sealed class PadMenuTests
{
    const float Frame = 1f / 60f;

    static void Hold(HarborRig rig, GuiKey key, InputDevice device, float seconds)
    {
        rig.Gui.QueueEvent(GuiEvent.KeyDown(key, device));
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
            rig.Frame(Frame);
    }

    // A held Tab or Down steps once at the press, again after the delay, then at a steady rate; letting go ends it.
    [Theory]
    [InlineData(GuiKey.Tab, InputDevice.Keyboard, 0.3f, "Arcade")]
    [InlineData(GuiKey.Tab, InputDevice.Keyboard, 0.65f, "Language")]
    [InlineData(GuiKey.Tab, InputDevice.Gamepad, 0.65f, "Language")]
    [InlineData(GuiKey.Down, InputDevice.Gamepad, 0.3f, "Arcade")]
    [InlineData(GuiKey.Down, InputDevice.Gamepad, 0.55f, "Language")]
    public void AHeldKeyRepeatsInTheMenusAfterAShortDelay(GuiKey key, InputDevice device, float seconds, string ringed)
    {
        var rig = ScreenTour.Seen();
        ScreenTour.Reach(rig, "home");
        Hold(rig, key, device, seconds);
        Assert.Equal(ringed, ScreenTour.Focused(rig));

        rig.Gui.QueueEvent(GuiEvent.KeyUp(key, device));
        for (int i = 0; i < 60; i++)
            rig.Frame(Frame);
        Assert.Equal(ringed, ScreenTour.Focused(rig));
    }

    [Fact]
    public void AnotherKeyOrAReleaseFromAnotherDeviceIsNoRelease()
    {
        var repeat = new MenuKeyRepeat();
        repeat.See(GuiEvent.KeyDown(GuiKey.Down, InputDevice.Gamepad));
        repeat.See(GuiEvent.KeyUp(GuiKey.Down, InputDevice.Keyboard));
        Assert.NotNull(repeat.Step(MenuKeyRepeat.Delay, menusAnswerKeys: true));

        // a press of another key ends the repeat; a key that is no menu move never repeats
        repeat.See(GuiEvent.KeyDown(GuiKey.Enter, InputDevice.Gamepad));
        Assert.Null(repeat.Step(1f, menusAnswerKeys: true));
    }

    // A round that owns the arrows gets no repeated presses: the held key stays one press.
    [Fact]
    public void ARunningRoundGetsNoRepeats()
    {
        var repeat = new MenuKeyRepeat();
        repeat.See(GuiEvent.KeyDown(GuiKey.Down, InputDevice.Keyboard));
        Assert.Null(repeat.Step(1f, menusAnswerKeys: false));
        Assert.Null(repeat.Step(1f, menusAnswerKeys: true));

        var rig = ScreenTour.Seen();
        ScreenTour.Reach(rig, "round");
        Assert.False(rig.Gui.KeyNavigation);
    }

    [Fact]
    public void ASlowFrameRepeatsOnceNotInABurst()
    {
        var repeat = new MenuKeyRepeat();
        repeat.See(GuiEvent.KeyDown(GuiKey.Right, InputDevice.Gamepad));
        Assert.Null(repeat.Step(MenuKeyRepeat.Delay * 0.9f, true));
        Assert.NotNull(repeat.Step(1f, true));
        Assert.Null(repeat.Step(MenuKeyRepeat.Interval * 0.5f, true));
        var next = repeat.Step(MenuKeyRepeat.Interval * 0.6f, true);
        Assert.Equal((GuiKey.Right, InputDevice.Gamepad, GuiEventKind.KeyDown), (next?.Key, next?.Device, next?.Kind));
    }

    public static TheoryData<string> Visits() => new(ScreenVisits.Names);

    // Wherever the pad's hint shows, it covers none of the screen's controls.
    [Theory]
    [MemberData(nameof(Visits))]
    public void ThePadsHintCoversNoControl(string where)
    {
        var rig = ScreenTour.RigFor(where);
        rig.Frame();
        ScreenTour.Reach(rig, where);
        rig.Gui.QueueEvent(GuiEvent.KeyDown(GuiKey.None, InputDevice.Gamepad));
        rig.Frame();

        var calls = rig.Gui.Calls.ToList();
        int a = calls.FindLastIndex(c => c.Kind == DrawKind.Label && c.Text == "A");
        if (a < 0)
        {
            Assert.False(rig.Gui.KeyNavigation, $"{where}: the menus answer keys but show no pad hint");
            return;
        }
        var back = calls.Skip(a).Last(c => c.Kind == DrawKind.Label && c.Text == EnglishText.T("padHintBack")).ScreenRect;
        var glyph = calls[a].ScreenRect;
        var hint = new Rect(glyph.X, MathF.Min(glyph.Y, back.Y), back.XMax - glyph.X, MathF.Max(glyph.YMax, back.YMax) - MathF.Min(glyph.Y, back.Y));
        foreach (var control in rig.Gui.Controls)
        {
            var r = control.Rect;
            bool overlaps = r.X < hint.XMax && hint.X < r.XMax && r.Y < hint.YMax && hint.Y < r.YMax;
            Assert.False(overlaps, $"{where}: the pad's hint at {hint} covers {control.Label} at {r}");
        }
    }

    // While a pad is in use the menus say what A and B do, with the pad's glyphs; never over a running round.
    [Theory]
    [InlineData(InputDevice.Gamepad, "home", true)]
    [InlineData(InputDevice.Gamepad, "settings", true)]
    [InlineData(InputDevice.Gamepad, "pause menu", true)]
    [InlineData(InputDevice.Keyboard, "home", false)]
    [InlineData(InputDevice.Gamepad, "round", false)]
    public void MenusShowThePadsSelectAndBackWhileAPadIsInUse(InputDevice device, string where, bool shown)
    {
        var rig = ScreenTour.Seen();
        ScreenTour.Reach(rig, where);
        rig.Gui.QueueEvent(GuiEvent.KeyDown(GuiKey.None, device));
        rig.Frame();

        var labels = rig.Labels.ToList();
        bool hint = labels.Contains("A") && labels.Contains("B") && labels.Contains(EnglishText.T("padHintSelect"));
        Assert.Equal(shown, hint);
        if (!shown) return;
        // the hint keeps inside the window's bottom-right corner
        var select = rig.Gui.Calls.Last(c => c.Kind == DrawKind.Label && c.Text == "A").ScreenRect;
        Assert.True(select.YMax <= 720 && select.Y > 600 && select.X > 900, $"the hint's A glyph is at {select}");
    }

    // The hint reads in the language's direction: A Select, then B Back, from the left in English and from the right in Hebrew.
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Hebrew)]
    public void ThePadsHintReadsInTheLanguagesDirection(Language language)
    {
        var rig = ScreenTour.Seen();
        rig.Arena.Text.Language = language;
        ScreenTour.Reach(rig, "home with a pad");
        rig.Frame();

        var calls = rig.Gui.Calls.ToList();
        int a = calls.FindLastIndex(c => c.Kind == DrawKind.Label && c.Text == "A");
        Assert.True(a >= 0, "no pad hint");
        // the glyph A, its word, the glyph B and its word, in the order they are read
        var pieces = calls.Skip(a).Where(c => c.Kind == DrawKind.Label && !string.IsNullOrEmpty(c.Text)).Take(4).ToList();
        Assert.Equal("B", pieces[2].Text);
        var lefts = pieces.Select(c => c.ScreenRect.Center.X).ToList();
        var reading = language == Language.Hebrew ? lefts.OrderByDescending(x => x) : lefts.OrderBy(x => x);
        Assert.Equal(reading, lefts);
    }
}
