namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The landed-catch pop-up starts hidden for a new round.</summary>
    void ResetCatchVisual()
    {
    }
}
