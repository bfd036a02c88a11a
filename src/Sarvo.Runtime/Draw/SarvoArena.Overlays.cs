namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The pause menu over a paused round.</summary>
    public void DrawOverlay() => DrawPlaceholder("Paused");

    /// <summary>The how-to-play guide.</summary>
    public void DrawGuide() => DrawPlaceholder("How to play");

    /// <summary>The results of an Arcade round.</summary>
    public void DrawResults() => DrawPlaceholder("Results");
}
