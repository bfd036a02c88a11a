using Sarvo.Platform;
using System.Globalization;
using System.Numerics;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The real game in a 720 x 1280 window, a phone-shaped one: the harbor lies in a column on the tall canvas,
/// its buttons are drawn and pressed where that column puts them.
/// </summary>
public sealed class PortraitHarborWindowTests : IDisposable
{
    const int Width = 720, Height = 1280;
    const string Window = "720x1280";

    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    static readonly AdaptiveViewport Column = AdaptiveViewport.Tall(Width, Height, new Rect(0, 0, Width, Height));
    static readonly HomeScreen.HarborPlaces Harbor = HomeScreen.TallPlaces(Column.Height);

    static Vector2 Pixel(Rect r) => Column.ToGui(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));

    static string At(Rect r)
    {
        var p = Pixel(r);
        return string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X):0} {MathF.Round(p.Y):0}");
    }

    [Fact]
    public void TheHarborsColumnIsDrawnAndPressedWhereItStands()
    {
        game.Play(4, $$"""
            click {{At(HomeScreen.TallWelcomeSkip(Column.Height))}}
            await 'practice_skipped'
            point 5 5
            sleep 1
            """, window: Window);
        var shot = Png.Read(game.Screenshot);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        // the gold Voyage Map button fills its place in the column, and the Arcade button under it is no gold
        var voyage = Column.ToGui(Harbor.VoyageMap);
        Assert.True(shot.Share((int)voyage.X + 20, (int)voyage.Y + 10, (int)voyage.W - 40, 8, Gold) > 0.9, "the Voyage Map button is not drawn in its place");
        var arcade = Column.ToGui(Harbor.Arcade);
        Assert.True(shot.Share((int)arcade.X + 20, (int)arcade.Y + 10, (int)arcade.W - 40, 8, Gold) < 0.1, "the Arcade button is drawn gold");

        using var again = new GameRun();
        again.Play(6, $$"""
            click {{At(HomeScreen.TallWelcomeSkip(Column.Height))}}
            await 'practice_skipped'
            click {{At(Harbor.Arcade)}}
            await 'round_started source=play'
            """, window: Window);
    }

    static readonly VoyageChartScreen.MapPlaces Map = VoyageChartScreen.TallMapPlaces(Column.Height);
    static readonly VoyageChartScreen.DetailsPlaces Card = VoyageChartScreen.TallDetailsPlaces(Column.Height);

    [Fact]
    public void TheVoyageChartAndAStopsCardAreDrawnAndPressedInTheColumn()
    {
        game.Play(5, $$"""
            click {{At(HomeScreen.TallWelcomeSkip(Column.Height))}}
            await 'practice_skipped'
            click {{At(Harbor.VoyageMap)}}
            point 5 5
            sleep 1
            """, window: Window);
        var shot = Png.Read(game.Screenshot);
        // the first stop's gold Set Sail lies across the column under the chart, Details beside Back under it
        var action = Column.ToGui(Map.Action);
        Assert.True(shot.Share((int)action.X + 20, (int)action.Y + 10, (int)action.W - 40, 8, Gold) > 0.9, "Set Sail is not drawn in its place");
        var details = Column.ToGui(Map.Details);
        Assert.True(shot.Share((int)details.X + 20, (int)details.Y + 10, (int)details.W - 40, 8, Gold) < 0.1, "Details is drawn gold");

        using var again = new GameRun();
        again.Play(8, $$"""
            click {{At(HomeScreen.TallWelcomeSkip(Column.Height))}}
            await 'practice_skipped'
            click {{At(Harbor.VoyageMap)}}
            sleep 1
            click {{At(Map.Details)}}
            sleep 1
            click {{At(Card.Sail)}}
            await 'round_started source=expedition'
            """, window: Window);
    }

    static bool Gold(int r, int g, int b) => r > 200 && g > 160 && b < 170 && r > b + 60;
}
