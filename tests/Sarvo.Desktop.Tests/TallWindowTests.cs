using Sarvo.Platform;
using System.Globalization;
using System.Numerics;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The real game in a 960 x 1080 window, a half-screen tile: the harbor and the settings lay out in a column, a round plays between letterbox bars,
/// settings chosen by clicks reach the save, and the next launch opens the window as it was closed.
/// </summary>
public sealed class TallWindowTests : IDisposable
{
    const int Width = 960, Height = 1080;
    const string Window = "960x1080";

    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    static readonly AdaptiveViewport View = new(Width, Height, new Rect(0, 0, Width, Height));

    /// <summary>A canvas point as the "x y" window pixel that xdotool takes.</summary>
    static string At(Vector2 canvas)
    {
        Vector2 p = View.ToGui(canvas);
        return string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X):0} {MathF.Round(p.Y):0}");
    }

    static string At(Rect r) => At(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));

    // the harbor, its welcome and the settings lie on the tall canvas, in a column of their own
    static readonly AdaptiveViewport Column = AdaptiveViewport.Tall(Width, Height, new Rect(0, 0, Width, Height));
    static readonly HomeScreen.HarborPlaces Harbor = HomeScreen.TallPlaces(Column.Height);
    static readonly SettingsScreen.SettingsPlaces Settings = SettingsScreen.TallPlaces(Column.Height);
    // the pause menu lies on the tall canvas too, over the letterboxed round
    static readonly RoundScreen.PausePlaces Pause = RoundScreen.TallPausePlaces(Column.Height);
    // the round's HUD lies in two rows in the bar above the letterboxed sea
    static readonly RoundScreen.HudRows Hud = RoundScreen.TallHudRows(Column.Width, (View.Origin.Y - Column.Origin.Y) / Column.Scale,
        Matrix3x2.CreateScale(Column.Scale) * Matrix3x2.CreateTranslation(Column.Origin));

    static Rect Through(Matrix3x2 m, Rect r)
    {
        Vector2 a = Vector2.Transform(new Vector2(r.X, r.Y), m), b = Vector2.Transform(new Vector2(r.X + r.W, r.Y + r.H), m);
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    static string OnColumn(Rect r)
    {
        Vector2 p = Column.ToGui(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));
        return string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X):0} {MathF.Round(p.Y):0}");
    }

    [Fact]
    public void ARoundStartedInATallWindowRunsBetweenBarsAndIsLeftFromThePauseMenu()
    {
        game.Play(14, $$"""
            click {{OnColumn(HomeScreen.TallWelcomeSkip(Column.Height))}}
            await 'practice_skipped'
            click {{OnColumn(Harbor.Arcade)}}
            await 'round_started source=play'
            sleep 3
            point {{At(new Vector2(640, 400))}}; xdotool key Escape; sleep 0.5
            click {{OnColumn(Pause.Menu)}}; sleep 0.5
            click {{OnColumn(Pause.ConfirmAccept)}}
            await 'round_abandoned'
            click {{OnColumn(Harbor.Arcade)}}
            await 'round_started' 2
            """, window: Window);

        Assert.Contains("SARVO_VIEW screen=960x1080", game.Log);
        // The round ran for the three seconds before the pause: a tall window does not hold it.
        var left = game.Numbers("SARVO_PLAYTEST round_abandoned reason=menu active_seconds=");
        Assert.True(left is [>= 2 and <= 5], $"the round should have run about three seconds: {string.Join(", ", left)}\n{game.Log}");

        var shot = Png.Read(game.Screenshot);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        int top = (int)View.Origin.Y, bottom = (int)MathF.Ceiling(View.Origin.Y + 720 * View.Scale);
        var chips = Through(Hud.Chips, CompactLayout.PausePaint);
        Assert.True(shot.Share(0, 0, Width, (int)chips.Y - 2, Dark) > 0.98, "the bar above the HUD is not dark");
        Assert.True(shot.Share(0, bottom + 2, Width, Height - bottom - 4, Dark) > 0.98, "the bar below the canvas is not dark");
        Assert.True(shot.Share(0, top + 300, Width, 60, Dark) < 0.1, "the sea inside the canvas is not drawn");
        // The HUD strip lies in the top bar, above the sea.
        var strip = Through(Hud.Strip, CompactLayout.HudStrip);
        Assert.True(strip.Y + strip.H < top, $"the HUD strip {strip} reaches into the sea at {top}");
        Assert.True(shot.Share((int)strip.X + 10, (int)strip.Y + 4, (int)strip.W - 20, (int)strip.H - 8, (r, g, b) => r > g && r > b && r < 120) > 0.5,
            "the brown HUD strip is not in the bar above the sea");
    }

    [Fact]
    public void SettingsChosenByClicksAreSavedAndTheNextLaunchOpensTheWindowAsItWasClosed()
    {
        game.Play(10, $$"""
            click {{OnColumn(HomeScreen.TallWelcomeSkip(Column.Height))}}
            await 'practice_skipped'
            click {{OnColumn(Harbor.Settings)}}; sleep 0.4
            click {{OnColumn(Settings.VolumeDown(SettingsScreen.Row.Music))}}; sleep 0.3
            click {{OnColumn(Settings.VolumeDown(SettingsScreen.Row.Music))}}; sleep 0.3
            click {{OnColumn(Settings.Toggle(SettingsScreen.Row.RelaxedFight))}}
            await 'SARVO_SETTINGS music=80 .*relaxedFight=1'
            xdotool key Escape; sleep 0.3
            click {{OnColumn(Harbor.Settings)}}; sleep 0.3
            """, window: Window);

        var store = game.Store();
        Assert.Equal(80, store.GetInt(GameSettingsStore.MusicVolumeKey, -1));
        Assert.Equal(1, store.GetInt(GameSettingsStore.RelaxedFightKey, -1));
        Assert.Equal(0, store.GetInt(GameSettingsStore.ToggleReelKey, -1));
        Assert.True(GameSettingsStore.TryParseWindow(store.GetString(GameSettingsStore.WindowKey), out var placement));
        Assert.Equal((Width, Height), (placement.Width, placement.Height));

        // Launched again without a size, the game opens at the size it was closed at, with the settings it saved.
        game.Play(3, "sleep 0.5", window: "");
        Assert.Contains("SARVO_VIEW screen=960x1080", game.Log);
        Assert.Equal(80, game.Store().GetInt(GameSettingsStore.MusicVolumeKey, -1));
    }

    static bool Dark(int r, int g, int b) => r + g + b < 60;
}
