namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The fish market.</summary>
    public void DrawFishMarket() => DrawPlaceholder("Fish Market");
}
