namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>Every fish of the round, and the boat.</summary>
    public void DrawFish()
    {
    }
}
