using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>A running round: the sea, fish, hook, reel and HUD, its gestures, and the pause and confirmation overlays over a paused round.</summary>
public sealed partial class RoundScreen(ScreenContext context) : GameScreen(context)
{
    /// <summary>The arena's round; a chip or an overlay button may end or replace it during a draw.</summary>
    Round? round => arena.round;

    public override void Draw()
    {
        ctx.Arena.DrawRound(ctx.Arena.ContentView);
    }
}
