using Sarvo.Core;
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Arena;

/// <summary>A desktop window of any shape plays: tall ones letterbox the round and lay the harbor in a column, the HUD keeps to the top of the sea.</summary>
public sealed class WindowShapeTests
{
    static HarborRig RoundIn(int width, int height)
    {
        var rig = new HarborRig(width, height, p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1), PlatformKind.Desktop);
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Frame();
        return rig;
    }

    static IEnumerable<DrawCall> Bars(HarborRig rig) =>
        rig.Gui.Calls.Where(c => c.Color == SarvoArena.LetterboxBar && c.Transform == Matrix3x2.Identity);

    [Theory]
    [InlineData(960, 1080)]
    [InlineData(720, 1280)]
    public void ATallWindowLetterboxesTheCanvasAndTheRoundPlaysOn(int width, int height)
    {
        var rig = RoundIn(width, height);
        var view = rig.Arena.View;
        double before = rig.Round.Remaining;
        rig.Host.RunFrames(30);

        Assert.False(rig.Round.Paused);
        Assert.True(rig.Round.Remaining < before, "the round clock should run in a tall window");
        Assert.True(rig.Arena.Window.CanUseMenu);
        Assert.DoesNotContain(EnglishText.T("rotate"), rig.Labels);

        float canvasBottom = view.Origin.Y + 720 * view.Scale;
        Assert.Equal(
            [new Rect(0, 0, width, view.Origin.Y), new Rect(0, canvasBottom, width, height - canvasBottom)],
            Bars(rig).Select(c => c.ScreenRect));

        // The HUD lies on the top bar, above the sea, and its pause chip takes a click where it is painted there.
        var coins = rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == EnglishText.T("coins"));
        Assert.True(coins.ScreenRect.Y + coins.ScreenRect.H <= view.Origin.Y, $"the coins tag at {coins.ScreenRect} is not above the sea at {view.Origin.Y}");
        var rows = rig.Arena.Screens.RoundScreen.HudRowsOn(Matrix3x2.CreateScale(view.Scale) * Matrix3x2.CreateTranslation(view.Origin));
        var chip = CompactLayout.PausePaint;
        var painted = Vector2.Transform(new Vector2(chip.X + chip.W / 2, chip.Y + chip.H / 2), rows.Chips);
        Assert.True(painted.Y < view.Origin.Y);
        rig.Platform.ClickAt(painted);
        rig.Frame();
        Assert.True(rig.Round.Paused);
    }

    [Theory]
    [InlineData(960, 1080)]
    [InlineData(720, 1280)]
    public void TheHarborInATallWindowLiesInAColumnWithoutBarsAndItsButtonsWork(int width, int height)
    {
        var rig = new HarborRig(width, height, p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1), PlatformKind.Desktop);
        rig.Frame();
        var view = rig.Arena.ContentView;
        Assert.True(view.IsTall);
        Assert.Empty(Bars(rig));

        rig.Click(HomeScreen.TallPlaces(view.Height).Arcade);
        Assert.NotNull(rig.Arena.Round);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2000, 900)]
    public void ALandscapeWindowHasNoBars(int width, int height)
    {
        var rig = RoundIn(width, height);
        Assert.Empty(Bars(rig));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)] // 4:3
    [InlineData(2000, 900)] // 20:9
    public void TheHudKeepsToTheTopEdgeOfThePlayArea(int width, int height)
    {
        var rig = RoundIn(width, height);
        var view = rig.Arena.View;

        // The whole play area starts at the view's origin; the coins tag sits 18 units below it.
        var coins = rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == EnglishText.T("coins"));
        Assert.Equal(view.Origin.Y + 18 * view.Scale, coins.ScreenRect.Y, 2);

        // Its pause chip is hit where it is painted.
        var painted = Vector2.Transform(new Vector2(Layout.Pause.X + 50, Layout.Pause.Y + 28), rig.Arena.Window.ArenaLayout.HudMatrix(Matrix3x2.Identity));
        rig.Click(painted.X, painted.Y);
        Assert.True(rig.Round.Paused);
    }
}
