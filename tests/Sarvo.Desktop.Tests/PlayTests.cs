using System.Globalization;
using Sarvo.Core;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The real game played in a window with xdotool, from a fresh save: the harbor's buttons, a cast, the reel,
/// the Escape key and the save file, all through the desktop's own input, drawing and store.
/// </summary>
public sealed class PlayTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    static string S(double seconds) => seconds.ToString("0.0##", CultureInfo.InvariantCulture);

    [Fact]
    public void AnArcadeFishCastAtFromTheHarborIsReeledInAndKeptInTheAlbumAndTheMarket()
    {
        // The cast gesture (press, two moves, release) takes about 0.3 s, so it starts that much before its release time.
        game.Play(16, $$"""
            click {{GameSpots.WelcomeSkip}}
            await 'practice_skipped'
            click {{GameSpots.HomeArcade}}
            await 'round_started source=play'
            sleep {{S(GameSpots.CastReleaseSeconds - 0.3)}}
            point {{GameSpots.CastPress}}; xdotool mousedown 1; sleep 0.1
            point {{GameSpots.CastDrag}}; sleep 0.1
            point {{GameSpots.CastAim}}; sleep 0.1
            xdotool mouseup 1; sleep 0.2
            # A press on the reel before the bite does nothing, and one after the fish is gone would start a cast,
            # so each press is held, then slid onto the sound chip, which ends any press without a cast.
            # The game reads the mouse once a frame, so a release and the next press are kept frames apart.
            for i in 1 2 3 4 5 6; do
              grep -q 'first_catch' "$log" && break
              point {{GameSpots.Reel}}; xdotool mousedown 1; sleep 1.2
              point {{GameSpots.SoundChip}}; sleep 0.1; xdotool mouseup 1; sleep 0.2
            done
            await 'first_catch'
            """);

        Assert.Single(game.Numbers("SARVO_PLAYTEST first_catch active_seconds="));
        var store = game.Store();
        Assert.Equal(1, store.GetInt(SaveKeys.PracticeSeenKey, 0));

        var album = new FishAlbum();
        album.Load(store.GetString(SaveKeys.AlbumKey, ""));
        Assert.True(album.Count == 1 && album.Contains(GameSpots.OpenerSpecies),
            $"the album should hold just {GameSpots.OpenerSpecies}: {album.Serialize()}");

        var market = new FishMarket(SarvoCatalog.Contains);
        market.Load(store.GetString(SaveKeys.RodShopKey, ""), new RodShop(), false, false);
        Assert.Equal(1, market.SpeciesCount);
        Assert.Equal(1, market.Count(GameSpots.OpenerSpecies));
    }

    [Fact]
    public void ARightClickWhileAimingNeitherCastsNorSpendsACoin()
    {
        // two rounds opened at launch, each aiming with the left button held to the last frame; in the second the right
        // button clicks meanwhile: its coins cell must read as the first's (a cast would take a coin of the 80)
        Png Aim(string between)
        {
            using var run = new GameRun();
            run.Play(3, $"""
                sleep 0.3
                point {GameSpots.CastPress}; xdotool mousedown 1; sleep 0.4
                {between}
                """, "--mode arcade");
            return Png.Read(run.Screenshot);
        }

        var held = Aim("sleep 0.3");
        var clicked = Aim("xdotool click 3; sleep 0.3");
        var (x, y, w, h) = GameSpots.CoinsCellInWindow;
        int differing = clicked.Differing(held, x, y, w, h);
        Assert.True(differing == 0, $"the coins cell changed with a right click while aiming: {differing} pixels differ");
    }

    [Fact]
    public void AnArcadeFishIsCastAtAndReeledInWithTheKeysAlone()
    {
        // A round opened at launch: taps of Left bring the aim over the opener's lane, C loads the pull cast on
        // the aim, a held Down sinks it onto the lane and letting go of C casts; Space held through the wait reels
        // the fish in when it bites. The mouse only rests in the window so the keys reach it.
        game.Play(14, $$"""
            point {{GameSpots.CastPress}}
            for i in $(seq {{GameSpots.KeyLeftTaps}}); do xdotool key Left; sleep 0.03; done
            xdotool keydown c; sleep 0.05
            xdotool keydown Down; sleep {{S(GameSpots.KeyPullSeconds)}}; xdotool keyup Down; xdotool keyup c
            sleep 0.1
            for i in 1 2 3; do
              grep -q 'first_catch' "$log" && break
              xdotool keydown space
              t=0; until grep -q 'first_catch' "$log" || [ $t -ge 60 ]; do waited "a catch with Space held"; done
              xdotool keyup space; sleep 0.2
            done
            await 'first_catch'
            """, "--mode arcade");

        Assert.Single(game.Numbers("SARVO_PLAYTEST first_catch active_seconds="));
        var store = game.Store();
        var album = new FishAlbum();
        album.Load(store.GetString(SaveKeys.AlbumKey, ""));
        Assert.True(album.Count == 1 && album.Contains(GameSpots.OpenerSpecies),
            $"the album should hold just {GameSpots.OpenerSpecies}: {album.Serialize()}\n{game.Log}");
        var market = new FishMarket(SarvoCatalog.Contains);
        market.Load(store.GetString(SaveKeys.RodShopKey, ""), new RodShop(), false, false);
        Assert.Equal(1, market.Count(GameSpots.OpenerSpecies));
    }

    [Fact]
    public void InAnArcadeRoundTheArrowsOnlyAimAndOnlyTheCastKeySpendsACoin()
    {
        // Taps and a hold of Down (once the key that cast) move the aim; then Space casts, once, for one coin.
        game.Play(6, """
            point 640 300
            for i in 1 2 3 4 5; do xdotool key Down; sleep 0.05; done
            xdotool keydown Down; sleep 0.4; xdotool keyup Down; sleep 0.3
            xdotool key Up; xdotool key Left; xdotool key Right; sleep 0.3
            grep -c SARVO_CAST "$log" > "$data-casts-before"
            xdotool key space
            await 'SARVO_CAST'
            """, "--mode arcade");

        Assert.Equal("0", File.ReadAllText(game.DataDir + "-casts-before").Trim());
        Assert.Equal([Balance.StartingCoins - 1], game.Numbers(RoundScreen.CastLogPrefix));
    }

    [Fact]
    public void LanguagesPickedOnTheLanguageScreenAreSaved()
    {
        string first = game.DataDir + "-first";
        game.Play(8, $$"""
            click {{GameSpots.WelcomeSkip}}
            await 'practice_skipped'
            click {{GameSpots.HomeLanguage}}; sleep 0.5
            click {{GameSpots.Language(3)}}
            t=0; until grep -qF {{XSession.Quote(SaveKeys.LanguageKey)}} "$data/store.txt" 2>/dev/null; do waited "the language in the save"; done
            mkdir -p {{XSession.Quote(first)}}; cp "$data/store.txt" {{XSession.Quote(first)}}/
            click {{GameSpots.HomeLanguage}}; sleep 0.5
            click {{GameSpots.Language(1)}}
            t=0; until ! cmp -s "$data/store.txt" {{XSession.Quote(first)}}/store.txt; do waited "the second language in the save"; done
            """);

        Assert.Equal("3", game.Store(first).GetString(SaveKeys.LanguageKey, ""));
        Assert.Equal("1", game.Store().GetString(SaveKeys.LanguageKey, ""));
    }

    [Fact]
    public void EscapePausesTheRoundItsClockStandsStillAndThePauseMenuShows()
    {
        // A round opened at launch is paused with Escape and left from the pause menu after four seconds; then an
        // Arcade round from the harbor is paused the same way and stays paused to the last frame.
        game.Play(12, $$"""
            sleep 0.5
            point {{GameSpots.CastPress}}; xdotool key Escape
            sleep 4
            click {{GameSpots.PauseMainMenu}}; sleep 0.5
            click {{GameSpots.ConfirmLeave}}
            await 'round_abandoned'
            click {{GameSpots.WelcomeSkip}}
            await 'practice_skipped'
            click {{GameSpots.HomeArcade}}
            await 'round_started' 2
            sleep 0.5
            point {{GameSpots.CastPress}}; xdotool key Escape
            """, "--mode arcade");

        var left = game.Numbers("SARVO_PLAYTEST round_abandoned reason=menu active_seconds=");
        Assert.True(left is [<= 1], $"the round was left after half a second of play and four paused: {string.Join(", ", left)}\n{game.Log}");

        var shot = Png.Read(game.Screenshot);
        var (x, y, w, h) = GameSpots.PauseResumeInWindow;
        double gold = shot.Share(x + 8, y + 8, w - 16, h - 16, (r, g, b) => r > 180 && g > 150 && r > b + 50);
        Assert.True(gold > 0.6, $"the pause menu's Resume button is not on the last frame: {gold:0.00} of it is gold");
        // the sea beside the pause menu lies under the pause shade
        double dark = shot.Share(20, y, x - 140, 2 * h, (r, g, b) => r + g + b < 250);
        Assert.True(dark > 0.9, $"the sea beside the pause menu is not shaded: only {dark:0.00} of it is dark");
    }
}
