/*
 * Plays the settings screen through clicks and key presses on a headless rig, then checks the live
 * settings, the stored text and the painted labels. There are two ways in: FromHarbor opens the
 * screen from home, and FromPauseMenu opens it over a paused round, where it offers less. Both use
 * the shared rig field, which is new for each test because xUnit builds the class anew per case.
 * The reset tests leave that rig alone and build their own with Veteran, whose store already holds
 * progress to lose.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Row = Sarvo.Runtime.SettingsScreen.Row;

namespace Sarvo.Runtime.Tests.Screens;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Practice is seeded as seen, so the harbor opens on the plain home screen without the welcome
    /// offer that a new player gets.
    /// </summary>
    readonly HarborRig rig = new(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));

    SarvoArena Arena => rig.Arena;
    GameSettings Settings => Arena.Progress.Settings;

    /// <summary>
    /// Draws the home screen once before clicking its settings button. The assertion makes a failed
    /// opening show up here and not as a puzzling failure later in the test.
    /// </summary>
    HarborRig FromHarbor()
    {
        rig.Frame();
        rig.Click(HomeScreen.SettingsRect);
        Assert.Equal(ArenaScreen.Settings, Arena.HarborScreen);
        return rig;
    }

    /// <summary>
    /// The round has to be started and paused before the frame, so that the pause menu is on screen
    /// when its settings button is clicked. The round is returned so that a test can check the same
    /// one is still there, and still paused, afterwards.
    /// </summary>
    Round FromPauseMenu()
    {
        Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        Arena.Navigation.StopAndPause();
        rig.Frame();
        rig.Click(RoundScreen.PauseSettings);
        Assert.Equal(ArenaScreen.Settings, Arena.ChooseScreen());
        return rig.Round;
    }

    [Fact]
    public void TheVolumeButtonsStepByTenStopAtTheEndsAndAreStoredAtOnce()
    {
        FromHarbor();
        // Both levels start at 1. Two steps down take the music to 0.8, while the step up on the
        // effects has nowhere to go and must leave exactly 1.
        rig.Click(SettingsScreen.VolumeDown(Row.Music));
        rig.Click(SettingsScreen.VolumeDown(Row.Music));
        rig.Click(SettingsScreen.VolumeUp(Row.Effects));

        Assert.Equal(0.8f, Settings.MusicVolume, 4);
        Assert.Equal(1f, Settings.EffectsVolume);
        // The level is stored as a whole percentage in text, so 0.8 is saved as "80", and no
        // separate save step is needed after the click.
        Assert.Equal("80", rig.Store.SavedValue(GameSettingsStore.MusicVolumeKey));
        Assert.Contains("80%", rig.Labels);
        // The sea's music follows the level.
        Assert.Equal(SeaAudio.MusicGain * 0.8f, Arena.Audio.seaAudio!.music.Volume, 4);

        // Ten presses already take the level from 1 to 0, so the last two prove that it stops
        // there. The comparison is exact: repeated steps of a tenth may leave no small remainder.
        for (int i = 0; i < 12; i++)
            rig.Click(SettingsScreen.VolumeDown(Row.Effects));
        Assert.Equal(0f, Settings.EffectsVolume);
        Assert.Equal("0", rig.Store.SavedValue(GameSettingsStore.EffectsVolumeKey));
    }

    [Fact]
    public void TheEffectsVolumeScalesEveryRodSound()
    {
        Settings.EffectsVolume = 0.5f;
        var clip = rig.Platform.Audio.CreateClip("cast", new float[22050], 22050);
        // The 0.8 asked for times the 0.5 setting gives 0.4 on the source that plays the clip.
        Arena.Audio.Play(clip, 1f, 0.8f);
        Assert.Equal(0.4f, Arena.Audio.rodSources[0]!.Volume, 4);
    }

    [Theory]
    [InlineData(Row.ToggleReel, GameSettingsStore.ToggleReelKey)]
    [InlineData(Row.RelaxedFight, GameSettingsStore.RelaxedFightKey)]
    [InlineData(Row.ReducedMotion, GameSettingsStore.ReducedMotionKey)]
    [InlineData(Row.Fullscreen, GameSettingsStore.FullscreenKey)]
    public void EachSwitchFlipsItsSettingShowsItAndStoresIt(Row row, string key)
    {
        FromHarbor();
        var screen = Arena.Screens.SettingsScreen;
        // With nothing stored, each of these four switches starts off, which is why the first
        // click below must turn it on.
        Assert.False(screen.IsOn(row));

        rig.Click(SettingsScreen.Toggle(row));
        Assert.True(screen.IsOn(row));
        Assert.Equal("1", rig.Store.SavedValue(key));
        Assert.Contains(EnglishText.T("settingsOn"), rig.Labels);

        rig.Click(SettingsScreen.Toggle(row));
        Assert.False(screen.IsOn(row));
        // Switching off writes "0" and does not remove the key, so a choice to have it off is kept
        // as a choice.
        Assert.Equal("0", rig.Store.SavedValue(key));
    }

    [Fact]
    public void TheFullscreenSwitchDrivesTheWindow()
    {
        FromHarbor();
        rig.Click(SettingsScreen.Toggle(Row.Fullscreen));
        Assert.True(rig.Platform.Window.Fullscreen);
        Assert.True(Settings.Fullscreen);
    }

    [Fact]
    public void SettingsChosenOnTheScreenAreBackAfterARestart()
    {
        FromHarbor();
        rig.Click(SettingsScreen.VolumeDown(Row.Effects));
        rig.Click(SettingsScreen.Toggle(Row.RelaxedFight));
        rig.Click(SettingsScreen.Toggle(Row.Fullscreen));

        // A second arena over the same store stands for the restart. What was changed must come
        // back (effects at 1 - 0.1 = 0.9), and what was not touched, such as the reel switch and
        // the music, must still have its default.
        var again = new ArenaRig(store: rig.Store).Started();
        Assert.Equal(0.9f, again.Arena.Progress.Settings.EffectsVolume, 4);
        Assert.True(again.Arena.Progress.Settings.RelaxedFight);
        Assert.False(again.Arena.Progress.Settings.ToggleReel);
        Assert.True(again.Headless.Window.Fullscreen, "a stored fullscreen choice opens the window fullscreen");
        Assert.Equal(SeaAudio.MusicGain, again.Arena.Audio.seaAudio!.music.Volume, 4);
        Assert.Equal(0.9f, again.Arena.Audio.seaAudio.effects.Volume, 4);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("escape")]
    public void BackAndEscapeReturnToTheHarbor(string how)
    {
        FromHarbor();
        if (how == "back")
        {
            rig.Click(SettingsScreen.BackButton);
        }
        else
        {
            // A pressed key is handled only when the next frame runs, unlike rig.Click, after
            // which the tests read the result at once.
            rig.Platform.PressKey(GuiKey.Escape);
            rig.Frame();
        }
        Assert.Equal(ArenaScreen.Home, Arena.HarborScreen);
    }

    [Fact]
    public void PracticeCanBeStartedAgainAfterTheWelcomeWasSkipped()
    {
        FromHarbor();
        // The stored flag says practice was seen, so home no longer offers it. This button must
        // start it all the same.
        rig.Click(SettingsScreen.PracticeButton);
        Assert.Equal(RoundMode.Practice, rig.Round.Mode);
    }

    [Fact]
    public void OverThePausedRoundTheSettingsLeaveOutPracticeAndResetAndBackReturnsToThePauseMenu()
    {
        var round = FromPauseMenu();
        Assert.DoesNotContain(EnglishText.T("settingsPractice"), rig.Labels);
        Assert.DoesNotContain(EnglishText.T("settingsReset"), rig.Labels);

        rig.Click(SettingsScreen.Toggle(Row.ToggleReel));
        Assert.True(Settings.ToggleReel);
        Assert.True(round.Paused);

        // Over a round the Back button has a rect of its own, so BackButton from the harbor layout
        // can't be used here.
        rig.Click(SettingsScreen.BackOverRound);
        Assert.Equal(ArenaScreen.Round, Arena.ChooseScreen());
        Assert.Same(round, Arena.Round);
        Assert.True(round.Paused);
        Assert.Contains(EnglishText.T("resume"), rig.Labels);
    }

    [Fact]
    public void EscapeOverThePausedRoundClosesOnlyTheSettings()
    {
        var round = FromPauseMenu();
        rig.Platform.PressKey(GuiKey.Escape);
        rig.Frame();
        Assert.Equal(ArenaScreen.Round, Arena.ChooseScreen());
        // One Escape closes one layer: had the same press also reached the pause menu, the round
        // would be running again.
        Assert.True(round.Paused);
    }

    /// <summary>A player with a best score, a fish in the album, a cleared stop, coins, a boat, the guide seen,
    /// a language, sound off and a setting of their own.</summary>
    static HarborRig Veteran() => new(stock: p =>
    {
        p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
        p.Store.Seed(SaveKeys.BestKey, 420);
        p.Store.Seed(SaveKeys.GuideKey, 1);
        // One fish goes into the album, which is the count of 1 that the cancelled and the failed
        // reset must leave.
        p.Store.Seed(SaveKeys.AlbumKey, SarvoCatalog.Id(0));
        p.Store.Seed(SaveKeys.ExpeditionsKey, ExpeditionProgress.Id(RoundMode.Reef));
        p.Store.Seed(SaveKeys.RodShopKey, "1|900|0|0\n1");
        p.Store.Seed(SaveKeys.BoatKey, "1");
        p.Store.Seed(SaveKeys.LanguageKey, "1");
        p.Store.Seed(SaveKeys.MutedKey, 1);
        p.Store.Seed(GameSettingsStore.RelaxedFightKey, 1);
    });

    [Fact]
    public void ResetAsksFirstNamingWhatIsLostAndCancelKeepsEverything()
    {
        var veteran = Veteran();
        // The seeded language is Hebrew, so it is switched before the first frame for the labels
        // to match EnglishText.
        veteran.Arena.Text.Language = Copy.English;
        veteran.Frame();
        veteran.Click(HomeScreen.SettingsRect);
        veteran.Click(SettingsScreen.ResetButton);
        Assert.True(veteran.Arena.Screens.SettingsScreen.ResetAsked);
        string question = EnglishText.T("settingsResetConfirm");
        Assert.Contains(question, veteran.Labels);
        // The question has to contain each of these words, so a player is told of every listed
        // loss before confirming.
        Assert.All(["best score", "fish album", "voyage stops", "rods", "coins", "fish for sale", "boat"], lost => Assert.Contains(lost, question));

        veteran.Click(SettingsScreen.ConfirmCancel);
        Assert.False(veteran.Arena.Screens.SettingsScreen.ResetAsked);
        Assert.Equal(1, veteran.Arena.Progress.Album.Count);
        Assert.Equal("420", veteran.Store.Peek(SaveKeys.BestKey));
    }

    [Fact]
    public void AConfirmedResetForgetsWhatWasEarnedAndKeepsLanguageSoundAndSettings()
    {
        var veteran = Veteran();
        veteran.Frame();
        // The starting coins are read from a new player's arena, so the test holds whatever that
        // amount is.
        int freshCoins = new ArenaRig().Started().Arena.Progress.RodShop.Coins;
        veteran.Click(HomeScreen.SettingsRect);
        veteran.Click(SettingsScreen.ResetButton);
        veteran.Click(SettingsScreen.ConfirmReset);

        var a = veteran.Arena;
        // The progress keys must be gone from the store, not set to zero: SavedValue gives null
        // only for a key with no saved value.
        Assert.All(SaveKeys.ProgressKeys, key => Assert.Null(veteran.Store.SavedValue(key)));
        Assert.Equal("1", veteran.Store.SavedValue(SaveKeys.LanguageKey));
        Assert.Equal("1", veteran.Store.SavedValue(SaveKeys.MutedKey));
        Assert.Equal("1", veteran.Store.SavedValue(GameSettingsStore.RelaxedFightKey));
        // From here on the running arena is checked: the reset must show at once, without a
        // restart.
        Assert.Null(a.Progress.Preferences.HighScore);
        Assert.Equal(0, a.Progress.Album.Count);
        Assert.Equal(0, a.Progress.Expeditions.CompletedStops);
        Assert.Equal(freshCoins, a.Progress.RodShop.Coins);
        Assert.Equal(0, a.Progress.EquippedBoat);
        Assert.Equal(Copy.Hebrew, a.Text.Language);
        Assert.True(a.Progress.Preferences.Muted);
        Assert.True(a.Progress.Settings.RelaxedFight);
        // A new player again: home with the welcome offer.
        Assert.Equal(ArenaScreen.Home, a.HarborScreen);
        Assert.True(a.Progress.WantsPractice);
        Assert.Contains("SARVO_SETTINGS progress_reset", veteran.Platform.Log.Infos);
    }

    [Fact]
    public void AResetThatCannotBeWrittenKeepsEverythingAndSaysSo()
    {
        var veteran = Veteran();
        veteran.Frame();
        veteran.Click(HomeScreen.SettingsRect);
        veteran.Click(SettingsScreen.ResetButton);
        // The list of stored keys is taken before the reset is tried, because it is the measure
        // for what must still be there at the end.
        var stored = SaveKeys.ProgressKeys.Where(veteran.Store.HasKey).ToList();
        veteran.Store.ThrowOnSave = true;
        veteran.Click(SettingsScreen.ConfirmReset);

        // The failed write must leave the progress in memory as it was, not only the stored copy.
        Assert.Equal(1, veteran.Arena.Progress.Album.Count);
        Assert.Equal(420, veteran.Arena.Progress.Preferences.HighScore);
        Assert.Contains("store unavailable", veteran.Warnings);

        // The next save that goes through still holds everything earned, not half a reset.
        veteran.Store.ThrowOnSave = false;
        // Muting is used here just because it saves. If the failed reset had left removed keys
        // waiting in the store, this save would write their loss.
        veteran.Arena.Audio.ToggleMute();
        // Assert.All passes on an empty list, so this makes sure that there is something to check.
        Assert.NotEmpty(stored);
        Assert.All(stored, key => Assert.True(veteran.Store.HasKey(key), key));
        Assert.Equal(420, veteran.Store.GetInt(SaveKeys.BestKey));
    }
}
