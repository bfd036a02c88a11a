namespace Sarvo.Runtime;

public partial class SarvoArena
{
    static readonly UiRect PlaceholderPanel = new(340, 260, 600, 200);

    /// <summary>A plain labelled panel for a screen that is not drawn in full yet.</summary>
    void DrawPlaceholder(string screenName) => DrawPlaceholder(screenName, PlaceholderPanel);

    void DrawPlaceholder(string screenName, UiRect panel)
    {
        Panel(panel, 24f, BtnAlt, 3f);
        Text(panel, screenName, mid, Cream);
    }
}
