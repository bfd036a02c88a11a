namespace Sarvo.Desktop.Tests;

/// <summary>
/// The real game losing the input focus to another X window in the middle of a round, with the reel (Space) held:
/// the host loop reads the window's focus through the pump and the round stops where it is, under its pause menu.
/// </summary>
public sealed class FocusLossWindowTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARoundLeftForAnotherWindowWithTheReelHeldStopsUnderItsPauseMenu()
    {
        XSession.RequireTools("xmessage");
        // xmessage is the other window; it closes itself, well after the run, so nothing outlives it
        game.Play(6, $$"""
            point {{GameSpots.CastPress}}
            xdotool windowfocus --sync "$wid"; sleep 0.3
            xdotool keydown space; sleep 1
            xmessage -title away -timeout 120 away > /dev/null 2>&1 &
            t=0; away=""; until [ -n "$away" ]; do waited "another window to take the focus"; away=$(xdotool search --name '^away$' 2>/dev/null | head -n 1); done
            xdotool windowfocus --sync "$away"; sleep 1
            xdotool keyup space
            """, "--mode arcade");

        var shot = Png.Read(game.Screenshot);
        var (x, y, w, h) = GameSpots.PauseResumeInWindow;
        double gold = shot.Share(x + 8, y + 8, w - 16, h - 16, (r, g, b) => r > 180 && g > 150 && r > b + 50);
        Assert.True(gold > 0.6, $"the round did not stop when the window lost the focus: {gold:0.00} of the pause menu's Resume is gold\n{game.Log}");
    }
}
