using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// The colours of the rods and boats, shared by the round and the shops that show them.
public sealed partial class DrawingKit
{
    /// <summary>Colour of a rod's blank, also shown in the rod shop.</summary>
    public static Rgba RodColor(RodId rod) => rod switch
    {
        RodId.Range => Rgba.FromBytes(130, 207, 255),
        RodId.Flexible => Mint,
        RodId.Tideglass => Rgba.FromBytes(191, 217, 255),
        RodId.DoubleCatch => Rgba.FromBytes(228, 171, 239),
        RodId.Net => Rgba.FromBytes(240, 173, 121),
        _ => Gold,
    };

    /// <summary>Paint of each boat, by boat index.</summary>
    public static readonly IReadOnlyList<Rgba> BoatPaint =
    [
        Rgba.FromBytes(169, 86, 66),
        Rgba.FromBytes(55, 126, 114),
        Rgba.FromBytes(82, 121, 156),
        Rgba.FromBytes(198, 113, 52),
        Rgba.FromBytes(128, 106, 165),
        Rgba.FromBytes(39, 124, 138),
    ];
}
