using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The voyage map with the station details.</summary>
    public void DrawVoyageMap() => DrawPlaceholder("Voyage Map");

    /// <summary>
    /// The backdrop of an ancient site, loaded on first use into its slot; a missing picture is
    /// looked up again next time.
    /// </summary>
    public ITexture? AncientPlate(RoundMode mode)
    {
        int slot = AncientWaters.Start(mode) / 7;
        return ancientPlates[slot] ??= platform.Resources.LoadTexture(AncientWaters.Backdrop(mode));
    }
}
