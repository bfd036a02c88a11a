using Sarvo.Core;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The assists switched on in the save, played in the real window: the practice fish cast at and reeled in
/// with the mouse, and the results naming the assists in the log and on the last frame.
/// </summary>
public sealed class AssistPlayTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePracticeFishLandedWithAssistsOnEndsOnResultsThatNameThem()
    {
        var seed = new FileStore(game.DataDir, warning => Assert.Fail(warning));
        seed.SetInt(GameSettingsStore.RelaxedFightKey, 1);
        seed.SetInt(GameSettingsStore.ReducedMotionKey, 1);
        seed.Save();

        // The practice fish rests in the water, so a cast let go on it takes it; each press on the reel is
        // slid onto the sound chip to end it without a cast, as a release after the landing would start one.
        game.Play(14, $$"""
            await 'round_started'
            sleep 0.5
            point {{GameSpots.PracticeFishBelow}}; xdotool mousedown 1; sleep 0.1
            point {{GameSpots.PracticeFish}}; sleep 0.1
            xdotool mouseup 1; sleep 0.3
            for i in 1 2 3 4 5 6; do
              grep -q 'round_completed' "$log" && break
              point {{GameSpots.Reel}}; xdotool mousedown 1; sleep 1.2
              point {{GameSpots.SoundChip}}; sleep 0.1; xdotool mouseup 1; sleep 0.2
            done
            await 'round_completed'
            """, "--mode practice");

        const string completed = "SARVO_PLAYTEST round_completed lands=1 mode=practice outcome=success assists=relaxed-fight,reduced-motion";
        Assert.True(game.Log.Contains(completed, StringComparison.Ordinal), $"no '{completed}' in the log:\n{game.Log}");

        // The assist line: mint letters on a dark caption above the results' log.
        var shot = Png.Read(game.Screenshot);
        var (x, y, w, h) = GameSpots.AssistCaptionInWindow;
        int mint = 0;
        for (int py = y; py < y + h; py++)
        for (int px = x; px < x + w; px++)
        {
            var (r, g, b) = shot[px, py];
            if (Math.Abs(r - 0x91) + Math.Abs(g - 0xE3) + Math.Abs(b - 0xD7) < 60) mint++;
        }
        Assert.True(mint > 150, $"the assist line is not on the results: {mint} mint pixels above the log");
    }
}
