namespace Sarvo.Runtime;

/// <summary>The boat gallery and boat shop.</summary>
public sealed class BoatGalleryScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawBoatGallery();
    }
}
