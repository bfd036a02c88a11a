namespace Sarvo.Runtime;

/// <summary>The fish market.</summary>
public sealed class FishMarketScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawFishMarket();
    }
}
