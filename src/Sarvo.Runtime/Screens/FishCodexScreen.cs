namespace Sarvo.Runtime;

/// <summary>The fish codex of discovered species.</summary>
public sealed class FishCodexScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawFishCodex();
    }
}
