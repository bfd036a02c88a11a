using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The real game reading the mouse as it does where the window system gives no button events of its own (an X
/// server without XInput2, turned off here by its variable): held clicks, read from raylib's state after each poll,
/// still pass the welcome and choose a language.
/// </summary>
public sealed class FallbackInputTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void HeldClicksPassTheWelcomeAndChooseALanguageWithoutXInput2()
    {
        game.Play(12, $$"""
            hold() { point "$1" "$2"; sleep 0.1; xdotool mousedown 1; sleep 0.2; xdotool mouseup 1; }
            hold {{GameSpots.WelcomeSkip}}
            await 'practice_skipped'
            sleep 0.3
            hold {{GameSpots.HomeLanguage}}; sleep 0.5
            hold {{GameSpots.Language((int)Copy.German)}}
            t=0; until grep -qF {{XSession.Quote(SaveKeys.LanguageKey)}} "$data/store.txt" 2>/dev/null; do waited "the language in the save"; done
            """, environment: $"{XRawButtons.TurnedOff}=1");

        Assert.Contains("info: no XInput2 button events", game.Log);
        var store = game.Store();
        Assert.Equal(1, store.GetInt(SaveKeys.PracticeSeenKey, 0));
        Assert.Equal("3", store.GetString(SaveKeys.LanguageKey, "")); // German
    }
}
