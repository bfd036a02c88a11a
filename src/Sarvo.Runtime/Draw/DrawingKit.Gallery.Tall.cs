using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// The collection screens' board on the tall canvas of a window taller than wide: the same brass-framed
// board, as tall as the canvas, the title plaque at its top with the wallet and its note under it, a
// band at the foot for the pages and Back.
public sealed partial class DrawingKit
{
    /// <summary>The left and right margin of the tiles and buttons inside the tall board.</summary>
    public const float TallGalleryLeft = 24;

    /// <summary>The width the tiles and buttons share inside the tall board.</summary>
    public const float TallGalleryWidth = AdaptiveViewport.TallWidth - 2 * TallGalleryLeft;

    /// <summary>Where the tiles begin on the tall board, under the wallet's rule.</summary>
    public const float TallGalleryTop = 164;

    /// <summary>The height of a row of the tall board's foot.</summary>
    public const float TallGalleryRow = 56;

    /// <summary>The top of the tall board's upper row of buttons, the pages' row.</summary>
    public static float TallGalleryPagesTop(float height) => height - 24 - 2 * TallGalleryRow - 12;

    /// <summary>Where the tiles end on the tall board, above the foot's rule.</summary>
    public static float TallGalleryBottom(float height) => TallGalleryPagesTop(height) - 24;

    /// <summary>Where the Back button of the shops stands on a tall canvas <paramref name="height"/> units high.</summary>
    public static Rect TallGalleryBack(float height) => new(138, height - 24 - TallGalleryRow, 364, TallGalleryRow);

    /// <summary>The board filling a tall canvas <paramref name="height"/> units high, its plaque at the top, the foot's rule above the pages.</summary>
    public void TallGalleryFrame(string title, bool fishIcon, float height) =>
        GalleryFrameAt(new Rect(8, 8, AdaptiveViewport.TallWidth - 16, height - 16), new Vector2(TallGalleryLeft, 20),
            TallGalleryTop - 12, TallGalleryBottom(height) + 12, title, fishIcon);

    /// <summary>The wallet at the right under the plaque, its note beside it.</summary>
    public void TallGalleryWallet(int coins, string source) =>
        GalleryWalletAt(new Vector2(AdaptiveViewport.TallWidth - TallGalleryLeft - GalleryWalletRect.W, 106),
            new Rect(TallGalleryLeft, 96, TallGalleryWidth - GalleryWalletRect.W - 10, 48), TallGalleryTop - 12, coins, source);
}
