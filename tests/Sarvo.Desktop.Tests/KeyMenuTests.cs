using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The menus walked with the keyboard alone in the real window: xdotool types Tab, the arrows, Return and
/// Escape into the game, through the desktop's own key reading, and the log and the save show what they did.
/// </summary>
public sealed class KeyMenuTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheWelcomeTheHarborAndTheLanguageScreenAreWalkedByKeysAndTheHarborQuits()
    {
        game.Play(20, $$"""
            point {{GameSpots.HarborPicture}}
            # the welcome: focus starts on Practice, Tab reaches Skip
            xdotool key Tab; sleep 0.2; xdotool key Return
            await 'practice_skipped'
            sleep 0.3
            # the harbor: four Tabs from the first departure reach Language
            for i in 1 2 3 4; do xdotool key Tab; sleep 0.15; done
            xdotool key Return; sleep 0.4
            # English is focused as the language in use; three steps down is German
            for i in 1 2 3; do xdotool key Down; sleep 0.15; done
            xdotool key Return
            t=0; until grep -qF {{XSession.Quote(SaveKeys.LanguageKey)}} "$data/store.txt" 2>/dev/null; do waited "the language in the save"; done
            sleep 0.3
            # Escape on the harbor asks to quit; Cancel is focused, Right reaches Quit
            xdotool key Escape; sleep 0.3; xdotool key Right; sleep 0.2; xdotool key Return
            """, quitsItself: true);

        Assert.Contains("internal: SARVO_QUIT harbor", game.Log);
        Assert.DoesNotContain("round_started", game.Log);
        var store = game.Store();
        Assert.Equal(1, store.GetInt(SaveKeys.PracticeSeenKey, 0));
        Assert.Equal("3", store.GetString(SaveKeys.LanguageKey, ""));
    }

    // Down held on the language screen steps on by itself to the last button (Back); one Up is French.
    // Without the repeat the held key is one step, and Up comes back to English.
    [Fact]
    public void AHeldArrowStepsThroughAMenu()
    {
        game.Play(12, $$"""
            point {{GameSpots.HarborPicture}}
            xdotool key Tab; sleep 0.2; xdotool key Return
            await 'practice_skipped'
            sleep 0.3
            for i in 1 2 3 4; do xdotool key Tab; sleep 0.15; done
            xdotool key Return; sleep 0.4
            xdotool keydown Down; sleep 1.6; xdotool keyup Down; sleep 0.3
            xdotool key Up; sleep 0.2; xdotool key Return
            t=0; until grep -qF {{XSession.Quote(SaveKeys.LanguageKey)}} "$data/store.txt" 2>/dev/null; do waited "the language in the save"; done
            """);

        Assert.Equal("4", game.Store().GetString(SaveKeys.LanguageKey, ""));
    }
}
