namespace Sarvo.Runtime;

/// <summary>A running round: the sea, fish, hook, reel and HUD, its gestures, and the pause and confirmation overlays over a paused round.</summary>
public sealed class RoundScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawRound(ctx.Arena.ContentView);
    }
}
