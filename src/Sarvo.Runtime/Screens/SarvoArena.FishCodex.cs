namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The fish codex of every species, found or not.</summary>
    public void DrawFishCodex() => DrawPlaceholder("Fish Codex");
}
