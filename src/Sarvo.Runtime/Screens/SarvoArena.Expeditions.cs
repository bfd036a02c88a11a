namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The results of an expedition or Practice round.</summary>
    public void DrawModeResults() => DrawPlaceholder("Voyage results");
}
