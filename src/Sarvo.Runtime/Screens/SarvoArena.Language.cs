namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The language screen.</summary>
    public void DrawLanguage() => DrawPlaceholder("Language");
}
