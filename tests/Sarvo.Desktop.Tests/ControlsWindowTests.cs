using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>A key bound again on the Controls page, by key presses in the real window, holds after a restart.</summary>
public sealed class ControlsWindowTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACastKeyBoundAgainWithTheKeysIsTheOnlyOneThatCastsAfterARestart()
    {
        // The Controls page opens with the focus on its first cell; Tab walks the cells row by row, keyboard
        // then pad, so the eighth Tab rings the keyboard cell of "Cast and reel". Return waits for a key; K takes it.
        int tabs = 2 * (int)BoundAction.Cast;
        game.Play(8, $$"""
            click {{GameSpots.WelcomeSkip}}
            await 'practice_skipped'
            click {{GameSpots.HomeSettings}}; sleep 0.4
            click {{GameSpots.SettingsControls}}; sleep 0.4
            for i in $(seq {{tabs}}); do xdotool key Tab; sleep 0.1; done
            xdotool key Return; sleep 0.2
            xdotool key k
            t=0; until grep -q 'sarvo.settings.key.cast' "$data/store.txt" 2>/dev/null; do waited "the new cast key in the save"; done
            """);
        Assert.Equal('K', game.Store().GetInt(ControlBindingsStore.Key(BoundAction.Cast, InputDevice.Keyboard), 0));

        // The next launch: Space no longer casts, K does.
        game.Play(6, """
            point 640 300; sleep 0.3
            xdotool key space; sleep 0.5
            grep -c SARVO_CAST "$log" > "$data-casts-before"
            xdotool key k
            await 'SARVO_CAST'
            """, "--mode arcade");
        Assert.Equal("0", File.ReadAllText(game.DataDir + "-casts-before").Trim());
        Assert.Single(game.Numbers(RoundScreen.CastLogPrefix));
    }
}
