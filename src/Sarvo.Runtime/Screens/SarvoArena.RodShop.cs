namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The rod shop.</summary>
    public void DrawRodShop() => DrawPlaceholder("Rod Shop");
}
