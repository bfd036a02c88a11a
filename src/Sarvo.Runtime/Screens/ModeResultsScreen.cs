namespace Sarvo.Runtime;

/// <summary>The results of an ended expedition or Practice round.</summary>
public sealed class ModeResultsScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawModeResults();
    }
}
