namespace Sarvo.Runtime;

/// <summary>The rod shop.</summary>
public sealed class RodShopScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawRodShop();
    }
}
