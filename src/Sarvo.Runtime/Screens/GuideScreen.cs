namespace Sarvo.Runtime;

/// <summary>The How-to-Play guide.</summary>
public sealed class GuideScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawGuide();
    }
}
