namespace Sarvo.Runtime;

/// <summary>The harbor home: the illustrated wheelhouse menu, the first-run welcome and the privacy entry.</summary>
public sealed class HomeScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawIllustratedHome();
        ctx.Arena.DrawPrivacyEntry();
    }
}
