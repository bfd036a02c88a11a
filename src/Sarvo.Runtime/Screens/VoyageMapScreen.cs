namespace Sarvo.Runtime;

/// <summary>The voyage map: the scrolling chart, its plaque, gauge, compass and footer, the pirate reveal, and the station details card over it.</summary>
public sealed class VoyageMapScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawVoyageMap();
    }
}
