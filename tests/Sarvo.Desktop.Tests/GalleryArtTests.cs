using Sarvo.Platform;
using System.Globalization;
using System.Numerics;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The boat gallery in the real window: each sail is laid through a sheared transform, which the window's
/// renderer must draw and not skip as a face turned away; a locked boat is a dark silhouette; an Equip
/// clicked there reaches the save.
/// </summary>
public sealed class GalleryArtTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    static readonly AdaptiveViewport View =
        new AdaptiveViewport(GameSpots.Width, GameSpots.Height, new Rect(0, 0, GameSpots.Width, GameSpots.Height)).ForContent(usesExpandedLayout: true);

    /// <summary>A point of a boat's picture (boat units from its corner, 56 right of the tile and 15 above it) in window pixels.</summary>
    static Vector2 OnBoat(int boat, float x, float y) =>
        View.ToGui(DrawingKit.GalleryTileOrigin(boat) + new Vector2(56 + x, -15 + y));

    static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X):0} {MathF.Round(p.Y):0}");

    /// <summary>The share of pixels in a small square round p that pass the test.</summary>
    static double Share(Png shot, Vector2 p, int half, Func<int, int, int, bool> test) =>
        shot.Share((int)p.X - half, (int)p.Y - half, 2 * half + 1, 2 * half + 1, test);

    [Fact]
    public void SailsAndSilhouettesAreDrawnAndAnEquipClickedThereIsSaved()
    {
        var equip = DrawingKit.GalleryTileOrigin(1) + new Vector2(72 + 114, 178 + 18);
        // the player's own save with the two stops cleared that bring the second boat (a visit's made-up
        // clears are never saved, and neither is an equip they alone allow)
        var store = new FileStore(game.DataDir, warning => Assert.Fail(warning));
        store.SetString(SaveKeys.ExpeditionsKey, "reef|wreck");
        store.Save();
        game.Play(6, $$"""
            click {{At(View.ToGui(equip))}}
            t=0; until grep -qF {{XSession.Quote(SaveKeys.BoatKey)}} "$data/store.txt" 2>/dev/null; do waited "the boat in the save"; done
            sleep 0.3
            """, options: "--screen 'boat gallery'");

        Assert.Equal("1", game.Store().GetString(SaveKeys.BoatKey));
        var shot = Png.Read(game.Screenshot);
        // the skiff's sail: its middle is pale canvas, and left of its leech lies the water
        Func<int, int, int, bool> canvas = (r, g, b) => r > 170 && g > 140 && r > b + 20;
        Assert.True(Share(shot, OnBoat(0, 97, 77), 3, canvas) > 0.9, "the skiff's sail is not drawn");
        Assert.True(Share(shot, OnBoat(0, 70, 50), 3, canvas) < 0.1, "the skiff's sail spills past its leech");
        // the cutter's mainsail, above its cabin
        Assert.True(Share(shot, OnBoat(1, 170, 55), 2, (r, g, b) => r > 150 && g > 150) > 0.8, "the cutter's mainsail is not drawn");
        // a locked boat's hull and cabin are the one dark shade of things not yet earned
        var shade = DrawingKit.SilhouetteShade;
        Func<int, int, int, bool> dark = (r, g, b) =>
            Math.Abs(r - shade.R * 255) < 12 && Math.Abs(g - shade.G * 255) < 12 && Math.Abs(b - shade.B * 255) < 12;
        Assert.True(Share(shot, OnBoat(3, 130, 115), 4, dark) > 0.9, "the locked sloop's hull is not a silhouette");
        Assert.True(Share(shot, OnBoat(3, 140, 80), 4, dark) > 0.9, "the locked sloop's cabin is not a silhouette");
    }
}
