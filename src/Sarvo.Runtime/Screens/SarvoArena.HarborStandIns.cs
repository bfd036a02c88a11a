using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// Members the harbor and overlay screens call whose own screens are not in yet. Each one goes
// when the screen that owns it arrives; keep them minimal.
public partial class SarvoArena
{
    /// <summary>Opens the voyage map; stop 3 is the harbor with its details open, −1 the next stop.</summary>
    public void OpenVoyage(int stop)
    {
        tripsVisible = true;
        mapStop = stop;
        voyageDetailsVisible = stop == 3;
    }
}
