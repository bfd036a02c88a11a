namespace Sarvo.Runtime;

/// <summary>The privacy and support page.</summary>
public sealed class PrivacySupportScreen(ScreenContext context) : GameScreen(context)
{
    public override void Draw()
    {
        ctx.Arena.DrawPrivacySupport();
    }
}
