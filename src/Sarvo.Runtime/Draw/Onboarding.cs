namespace Sarvo.Runtime;

/// <summary>The how-to-play guide: shown from the pause overlay, closed by finishing or dismissing it.</summary>
public sealed class Onboarding
{
    public bool Visible { get; private set; }

    public void Show() => Visible = true;

    /// <summary>Hides the guide and hands back whether the player is ready to play.</summary>
    public bool Close(bool ready)
    {
        Visible = false;
        return ready;
    }
}
