namespace Sarvo.Runtime;

/// <summary>The language choice.</summary>
public sealed class LanguageScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawLanguage();
    }
}
