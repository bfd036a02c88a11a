/*
 * Opens the settings at a stored text size and moves through the rows by wheel and by focus.
 * Settings builds the rig and Wheel sends one wheel event over the middle of the rows, after which
 * the tests read RowsScroll. Toggle gives a row's rect as if nothing were scrolled, so its place
 * on screen is that rect moved up by RowsScroll.
 */
using System.Numerics;
using Sarvo.Platform;
using Row = Sarvo.Runtime.SettingsScreen.Row;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>At a larger text size the settings rows grow taller than their view and scroll in it.</summary>
public sealed class SettingsScrollTests
{
    // the rows' pitch at 150 %: their share of the view, half again as tall
    const float LargestPitch = (548f - 100f) / SettingsScreen.RowCount * 1.5f;

    /// <summary>
    /// The text size goes into the store before the arena starts, so the first frame is already
    /// laid out with it.
    /// </summary>
    static HarborRig Settings(int textSize)
    {
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(GameSettingsStore.TextSizeKey, textSize);
        });
        rig.Frame();
        rig.Click(HomeScreen.SettingsRect);
        Assert.Equal(ArenaScreen.Settings, rig.Arena.HarborScreen);
        return rig;
    }

    /// <summary>
    /// The view's centre is converted to GUI pixels, as events are placed in those. Negative
    /// notches scroll down the list and positive ones back up.
    /// </summary>
    static void Wheel(HarborRig rig, float notches)
    {
        var view = SettingsScreen.RowsView;
        rig.Gui.QueueEvent(GuiEvent.Wheel(rig.Arena.ContentView.ToGui(new Vector2(view.X + view.W / 2, view.Y + view.H / 2)), new Vector2(0, notches)));
        rig.Frame();
    }

    [Fact]
    public void AtTheNormalSizeTheRowsFitAndTheWheelLeavesThemStill()
    {
        var rig = Settings(100);
        Wheel(rig, -3);
        Assert.Equal(0f, rig.Arena.Screens.SettingsScreen.RowsScroll);
    }

    [Fact]
    public void TheWheelScrollsTheRowsAndARowOutOfViewTakesNoPress()
    {
        var rig = Settings(150);
        var screen = rig.Arena.Screens.SettingsScreen;
        var speech = SettingsScreen.Toggle(Row.Speech, LargestPitch);
        var view = SettingsScreen.RowsView;
        // Makes sure the row really starts below the view; otherwise the press below would prove
        // nothing.
        Assert.True(speech.Y >= view.Y + view.H, "the speech row is in view from the start");
        bool before = screen.IsOn(Row.Speech);
        // its lower right, clear of the Reset and Back buttons below the rows
        var spot = new Vector2(speech.X + speech.W - 8, speech.Y + speech.H - 12);

        rig.Click(spot.X, spot.Y);
        Assert.Equal(before, screen.IsOn(Row.Speech));

        // Stops as soon as the row's lower edge has come up to the view's. The limit of 10 ends
        // the loop if the wheel does nothing, and the assertions then fail.
        for (int i = 0; i < 10 && screen.RowsScroll < speech.Y + speech.H - (view.Y + view.H); i++)
            Wheel(rig, -1);
        float scrolled = screen.RowsScroll;
        Assert.True(scrolled > 0f);
        Assert.True(speech.Y + speech.H - scrolled <= view.Y + view.H, "the wheel did not bring the speech row into view");
        // The same spot on the row, now higher on the screen by the amount scrolled.
        rig.Click(spot.X, spot.Y - scrolled);
        Assert.NotEqual(before, screen.IsOn(Row.Speech));

        for (int i = 0; i < 20 && screen.RowsScroll > 0; i++)
            Wheel(rig, 1);
        Assert.Equal(0f, screen.RowsScroll);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void TheFocusedRowIsScrolledWholeIntoView(InputDevice device)
    {
        var rig = Settings(150);
        var view = SettingsScreen.RowsView;
        // The focused control's rect is in GUI pixels, so the view's edges are converted before
        // the two are compared.
        var top = rig.Arena.ContentView.ToGui(new Vector2(view.X, view.Y));
        var bottom = rig.Arena.ContentView.ToGui(new Vector2(view.X, view.Y + view.H));
        int inRows = 0;
        for (int i = 0; i < 14; i++)
        {
            ScreenTour.Key(rig, GuiKey.Down, device: device);
            rig.Frame();
            // The focus also passes buttons that are not among the rows; only switches and
            // steppers count as rows.
            if (rig.Gui.FocusedControl is not { Role: ControlRole.Switch or ControlRole.Stepper } focused)
                continue;
            inRows++;
            Assert.True(focused.Rect.Y >= top.Y - 0.5f && focused.Rect.Y + focused.Rect.H <= bottom.Y + 0.5f,
                $"\"{focused.Label}\" has the focus at {focused.Rect} outside the rows' view");
        }
        // Without this count the loop could pass by never focusing a row at all.
        Assert.True(inRows >= SettingsScreen.RowCount - 1, $"the focus went down only {inRows} rows");
        Assert.True(rig.Arena.Screens.SettingsScreen.RowsScroll > 0f);
    }
}
