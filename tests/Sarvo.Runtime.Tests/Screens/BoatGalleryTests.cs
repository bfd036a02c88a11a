/*
 * Checks the boat gallery by driving a headless arena and reading back what it drew and saved.
 * Gallery seeds the stored expeditions, opens the gallery over the voyage map and runs a frame,
 * because the assertions on tiles read the draw calls recorded by a frame. TileOf and EquipOf turn
 * a boat number into the rectangles those calls are matched against, so a change in the drawing
 * kit's layout shows up here. Later tests go below the tile to the boat's paint, the transform of
 * each sail and the pixels of the sail cloth.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Screens;

public class BoatGalleryTests
{
    const string ReefAndWreck = "reef|wreck";

    /// <summary>An arena with the stored expeditions, opened on the boat gallery over the voyage map.</summary>
    static HarborRig Gallery(string expeditions = "")
    {
        // Expeditions are stored as names joined by "|", and each one unlocks the boat whose tile
        // names it: "reef|wreck" opens boats 1 and 2 and leaves 3 to 5 locked.
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(SaveKeys.ExpeditionsKey, expeditions);
        });
        // The map must be opened first, since the gallery lies over it and
        // BackUncoversTheVoyageMap expects to find it underneath.
        rig.Arena.Navigation.Open(ArenaScreen.VoyageMap);
        rig.Arena.Navigation.Open(ArenaScreen.BoatGallery);
        rig.Frame();
        return rig;
    }

    static Rect TileOf(int boat) => Tile(DrawingKit.GalleryTileOrigin(boat), 372, 224);

    /// <summary>
    /// Offsets are from the tile's corner: 72 + 228 + 72 makes the tile's 372 width, so the button
    /// is centred, and it ends at 178 + 36 = 214, 10 above the tile's bottom edge.
    /// </summary>
    static Rect EquipOf(int boat) => At(DrawingKit.GalleryTileOrigin(boat), 72, 178, 228, 36);

    [Fact]
    public void AFreshInstallSailsTheSkiffWithEveryOtherBoatLocked()
    {
        var rig = Gallery();

        Assert.Equal(ArenaScreen.BoatGallery, rig.Arena.ChooseScreen());
        Assert.Contains("Boat Shop", rig.Labels);
        var calls = rig.Gui.Calls;
        Assert.Equal(Palette.GalleryGold, EdgeOf(calls, TileOf(0)));
        Assert.Equal(3, WeightOf(calls, TileOf(0)));
        Assert.Equal(["Old Skiff", "Equipped"], LabelsIn(calls, TileOf(0)));
        // Indexed by boat number, so slot 0 is only a filler: the skiff has no milestone and the
        // loop starts at 1.
        string[] milestones = ["", "Sunlit Reef", "Forgotten Wreck", "Volcanic Depths", AncientWaters.Name(RoundMode.DevonianReef), AncientWaters.Name(RoundMode.FossilTrench)];
        for (int i = 1; i < 6; i++)
        {
            var tile = TileOf(i);
            // The whole list is compared in order, so a stray "Equipped" or any other extra text
            // on a locked tile fails too.
            Assert.Equal([rig.Arena.Screens.BoatGalleryScreen.BoatName(i), milestones[i]], LabelsIn(calls, tile));
            Assert.Equal(Palette.GalleryDim, EdgeOf(calls, tile));
            Assert.True(HasLock(calls, new(tile.X + 23, tile.Y + 196)));
            Assert.False(HasButton(rig.Gui, EquipOf(i)));
        }
        // One hit area in the whole frame means that neither the equipped skiff nor a locked boat
        // can be clicked. The back button, which BackUncoversTheVoyageMap clicks on the same
        // setup, accounts for it.
        Assert.Single(rig.Gui.HitAreas);
    }

    [Fact]
    public void TheWreckUnlocksTheTrawlerWhichIsStoredAndSailedNextRound()
    {
        var rig = Gallery(ReefAndWreck);
        Assert.True(HasButton(rig.Gui, EquipOf(1)));
        Assert.True(HasButton(rig.Gui, EquipOf(2)));
        Assert.False(HasButton(rig.Gui, EquipOf(3)));
        // Teal marks a boat that is unlocked but not equipped, between the gold of the equipped
        // one and the dim edge of a locked one.
        Assert.Equal(Palette.GalleryTeal, EdgeOf(rig.Gui.Calls, TileOf(2)));

        rig.Click(EquipOf(2));
        // The gallery has to be drawn again before the recorded calls can show the new boat as
        // equipped and the skiff as merely available.
        rig.Frame();

        Assert.Equal(2, rig.Arena.Progress.EquippedBoat);
        Assert.Equal("2", rig.Store.SavedValue(SaveKeys.BoatKey));
        Assert.Contains("Equipped", LabelsIn(rig.Gui.Calls, TileOf(2)));
        Assert.Equal(Palette.GalleryTeal, EdgeOf(rig.Gui.Calls, TileOf(0)));
        Assert.True(HasButton(rig.Gui, EquipOf(0)));

        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        Assert.Equal(2, rig.Arena.Screens.RoundScreen.RoundBoat);

        // A second arena on the same store has no memory of the click, so the boat it reports can
        // only come from the save.
        var again = new ArenaRig(store: rig.Store).Started();
        Assert.Equal(2, again.Arena.Progress.EquippedBoat);
    }

    /// <summary>
    /// Boat 3 lacks every milestone and boat 4 lacks only its own, the fourth. 6 and -1 lie just
    /// outside the valid numbers 0 to 5. Boat 2 is unlocked by its save, so in the last two rows
    /// only the closed gallery or the running round can refuse it.
    /// </summary>
    [Theory]
    [InlineData(3, "")]
    [InlineData(4, "reef|wreck|depths")]
    [InlineData(6, ReefAndWreck)]
    [InlineData(-1, ReefAndWreck)]
    [InlineData(2, ReefAndWreck, "closed")]
    [InlineData(2, ReefAndWreck, "round")]
    public void ALockedBoatOrAClosedGalleryEquipsNothing(int boat, string expeditions, string? state = null)
    {
        var rig = Gallery(expeditions);
        if (state == "closed")
            rig.Arena.Navigation.Close(ArenaScreen.BoatGallery);
        if (state == "round")
            rig.Arena.Session.round = new Round(RoundMode.Arcade, RodId.Classic, holdToReel: true);
        // Counted after the setup, so that saves made while opening or closing screens are not
        // mistaken for one made by equipping.
        int saves = rig.Store.SaveCount;

        // Called directly because a locked boat has no button to click; the refusal has to come
        // from EquipBoat itself.
        rig.Arena.Screens.BoatGalleryScreen.EquipBoat(boat);

        Assert.Equal(0, rig.Arena.Progress.EquippedBoat);
        Assert.Equal(saves, rig.Store.SaveCount);
        Assert.Null(rig.Store.Peek(SaveKeys.BoatKey));
    }

    [Fact]
    public void EquipIsIgnoredWhileMenusCannotBeUsed()
    {
        var rig = Gallery(ReefAndWreck);
        rig.Host.SetFocus(false);

        // Both targets work when the window has focus: this save unlocks boat 1, and the back
        // button closes the gallery. Only the lost focus can explain that nothing happens.
        rig.Click(EquipOf(1));
        rig.Click(DrawingKit.GalleryBack);

        Assert.Equal(0, rig.Arena.Progress.EquippedBoat);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.BoatGallery));
    }

    [Fact]
    public void BackUncoversTheVoyageMap()
    {
        var rig = Gallery();

        rig.Click(DrawingKit.GalleryBack);

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.BoatGallery));
        Assert.Equal(ArenaScreen.VoyageMap, rig.Arena.ChooseScreen());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void OnlyTheSkiffHasNoCabin(int boat, bool cabin)
    {
        var rig = Gallery();
        // The boat is painted alone at (100, 100), so the cabin looked for at (205, 166) stands
        // 105 right of and 66 below the point passed in. A change to the cabin's shape in the kit
        // must be repeated in that rectangle.
        rig.Gui.Pass(Sarvo.Platform.GuiEvent.Repaint(), () => rig.Arena.Kit.DrawGearBoat(100, 100, boat));

        Assert.Equal(cabin, rig.Gui.Calls.Any(c => c.Kind == DrawKind.RoundedRect && c.Rect == new Sarvo.Platform.Rect(205, 166, 75, 31)
            && c.Color == DrawingKit.BoatPaint[boat]));
    }

    /// <summary>What a boat's picture is painted in: every colour drawn inside its water, the water itself left out.</summary>
    static HashSet<Rgba> PictureColours(HarborRig rig, int boat)
    {
        var o = DrawingKit.GalleryTileOrigin(boat);
        var art = At(o, 8, 8, 356, 133);
        // The water is recognised by its rectangle being exactly the art area. Anything else lying
        // wholly inside that area counts as part of the boat, except labels.
        return rig.Gui.Calls.Where(c => c.Kind != DrawKind.Label && Inside(c.ScreenRect, art) && c.Rect != R(art))
            .Select(c => c.Color).ToHashSet();
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("", 5)]
    [InlineData(ReefAndWreck, 3)]
    public void ALockedBoatIsADarkSilhouetteOnDimWater(string expeditions, int boat)
    {
        var rig = Gallery(expeditions);
        var colours = PictureColours(rig, boat);

        Assert.Contains(DrawingKit.SilhouetteShade, colours);
        Assert.DoesNotContain(DrawingKit.BoatPaint[boat], colours);
        Assert.DoesNotContain(Palette.Cream, colours);
        Assert.DoesNotContain(Palette.ChartFoam, colours);
        // the name is dimmed as an undiscovered fish's is
        var name = rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == rig.Arena.Screens.BoatGalleryScreen.BoatName(boat));
        Assert.Equal(Palette.GalleryMuted, name.Color);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AnUnlockedBoatIsDrawnInItsOwnPaint(int boat)
    {
        var rig = Gallery(ReefAndWreck);
        var colours = PictureColours(rig, boat);

        Assert.Contains(DrawingKit.BoatPaint[boat], colours);
        Assert.DoesNotContain(DrawingKit.SilhouetteShade, colours);
    }

    /// <summary>Where the cloth's corner (u, v) lands on screen through a recorded sail.</summary>
    static Vector2 ClothPoint(DrawCall sail, float u, float v)
    {
        // a mirrored cloth is read from its far side
        float across = sail.TexCoords.W < 0 ? 1 - u : u;
        // The cloth is drawn as a unit square, so (u, v) is already a point of its rectangle and
        // the transform alone carries it to the screen. u = 0 is the mast edge and u = 1 the clew.
        return Vector2.Transform(new Vector2(across, v), sail.Transform);
    }

    /// <summary>
    /// Each row gives a boat, its mast's x, the sail head's y and the clew's x, in the boat's own
    /// units. Boat 1 has two rows because it carries two sails.
    /// </summary>
    [Theory]
    [InlineData(0, 113, 37, 51)]
    [InlineData(1, 185, 37, 99)]
    [InlineData(1, 94, 45, 38)]
    [InlineData(3, 185, 37, 111)]
    [InlineData(4, 94, 45, 24)]
    public void EachSailIsOneSmoothShapeFromTheMastToItsClewFacingTheViewer(int boat, float mast, float head, float clew)
    {
        // Four milestones unlock boats 1 to 4, so none of the boats in the rows is drawn as a
        // locked silhouette.
        var rig = Gallery("reef|wreck|depths|devonian-reef");
        var o = DrawingKit.GalleryTileOrigin(boat);
        // the picture's boat stands 56 right of the tile and 15 above it; the tile's own frame carries canvas points to the screen
        var toScreen = rig.Gui.Calls.First(c => c.Kind == DrawKind.RoundedRect && c.Rect == R(TileOf(boat))).Transform;
        Vector2 Boat(float x, float y) => Vector2.Transform(new Vector2(o.X + 56 + x, o.Y - 15 + y), toScreen);
        var cloth = rig.Arena.Kit.SailCloth();
        // All sails share one cloth texture, so a sail is told apart by where its head lands. For
        // boat 0 that is 56 + 113 = 169 right of and 37 - 15 = 22 below the tile's corner.
        var sail = Assert.Single(rig.Gui.Calls, c => c.Texture == cloth && Near(ClothPoint(c, 0, 0), Boat(mast, head)));

        Assert.Equal(new Sarvo.Platform.Rect(0, 0, 1, 1), sail.Rect);
        AssertNear(Boat(mast, DrawingKit.SailFoot), ClothPoint(sail, 0, 1));
        AssertNear(Boat(clew, DrawingKit.SailFoot), ClothPoint(sail, 1, 1));
        // a face turned away from the viewer is not drawn by the window's renderer
        var m = sail.Transform;
        // The determinant is positive only when the transform does not mirror. Every clew here
        // lies left of its mast (boat 0 runs from 113 to 51), so a square stretched from mast to
        // clew would come out negative; the mirroring has to be done in the texture coordinates.
        Assert.True(m.M11 * m.M22 - m.M12 * m.M21 > 0, "the sail's face is turned away");
        // no sail is left stacked from strips: nothing else is drawn across the sail's middle row in its canvas colour
        Assert.DoesNotContain(rig.Gui.Calls, c => c.Kind == DrawKind.Texture && c.Color == sail.Color && c.Texture != cloth);
    }

    [Fact]
    public void TheSailClothIsCoveredUnderItsBelliedLeechAndSoftAtTheEdge()
    {
        var pixels = DrawingKit.SailPixels(shaded: false);
        var shade = DrawingKit.SailPixels(shaded: true);
        int n = DrawingKit.SailClothSize;
        // Pixels are stored row by row, and the casts round down to a texel. u and v must stay
        // below 1, or the index runs into the next row or past the end.
        float Cover(Rgba[] p, float u, float v) => p[(int)(v * n) * n + (int)(u * n)].A;

        Assert.Equal(1, Cover(pixels, 0.05f, 0.5f));
        // the belly: past the straight diagonal at mid-height, still cloth
        Assert.Equal(1, Cover(pixels, 0.53f, 0.5f));
        // With the head at (0, 0) and the clew at (1, 1), the straight diagonal passes u = 0.5 at
        // mid-height. The leech must therefore cross between 0.53, still covered, and 0.65,
        // already clear.
        Assert.Equal(0, Cover(pixels, 0.65f, 0.5f));
        Assert.Equal(0, Cover(pixels, 0.9f, 0.1f));
        // texels across the leech are partly covered, which is what keeps the edge smooth
        Assert.Contains(pixels, p => p.A is > 0.2f and < 0.8f);
        // the shade grows from the head to the foot
        Assert.True(Cover(shade, 0.05f, 0.9f) > 3 * Cover(shade, 0.05f, 0.2f));
    }

    /// <summary>
    /// Points that went through float transforms seldom match exactly, so a hundredth of a unit is
    /// allowed.
    /// </summary>
    static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Near(expected, actual), $"expected {expected}, got {actual}");
}
