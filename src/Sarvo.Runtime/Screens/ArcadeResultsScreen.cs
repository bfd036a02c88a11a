namespace Sarvo.Runtime;

/// <summary>The results of an ended Arcade round.</summary>
public sealed class ArcadeResultsScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawResults();
    }
}
