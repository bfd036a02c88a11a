namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The rod, line, hook and reel control.</summary>
    public void DrawHook()
    {
    }
}
