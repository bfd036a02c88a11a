using Sarvo.Core;
using Sarvo.Platform.Headless;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Screens;

public class BoatGalleryTests
{
    const string ReefAndWreck = "reef|wreck";

    /// <summary>An arena with the stored expeditions, opened on the boat gallery over the voyage map.</summary>
    static HarborRig Gallery(string expeditions = "")
    {
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SarvoArena.PracticeSeenKey, 1);
            p.Store.Seed(SarvoArena.ExpeditionsKey, expeditions);
        });
        rig.Arena.OpenScreen(ArenaScreen.VoyageMap);
        rig.Arena.OpenScreen(ArenaScreen.BoatGallery);
        rig.Frame();
        return rig;
    }

    static UiRect TileOf(int boat) => Tile(DrawingKit.GalleryTileOrigin(boat), 372, 224);

    static UiRect EquipOf(int boat) => At(DrawingKit.GalleryTileOrigin(boat), 72, 178, 228, 36);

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
        string[] milestones = ["", "Sunlit Reef", "Forgotten Wreck", "Volcanic Depths", AncientWaters.Name(RoundMode.DevonianReef), AncientWaters.Name(RoundMode.FossilTrench)];
        for (int i = 1; i < 6; i++)
        {
            var tile = TileOf(i);
            Assert.Equal([rig.Arena.BoatGalleryScreen.BoatName(i), milestones[i]], LabelsIn(calls, tile));
            Assert.Equal(Palette.GalleryDim, EdgeOf(calls, tile));
            Assert.True(HasLock(calls, new(tile.X + 23, tile.Y + 196)));
            Assert.False(HasButton(rig.Gui, EquipOf(i)));
        }
        Assert.Single(rig.Gui.HitAreas);
    }

    [Fact]
    public void TheWreckUnlocksTheTrawlerWhichIsStoredAndSailedNextRound()
    {
        var rig = Gallery(ReefAndWreck);
        Assert.True(HasButton(rig.Gui, EquipOf(1)));
        Assert.True(HasButton(rig.Gui, EquipOf(2)));
        Assert.False(HasButton(rig.Gui, EquipOf(3)));
        Assert.Equal(Palette.GalleryTeal, EdgeOf(rig.Gui.Calls, TileOf(2)));

        rig.Click(EquipOf(2));
        rig.Frame();

        Assert.Equal(2, rig.Arena.equippedBoat);
        Assert.Equal("2", rig.Store.SavedValue(SarvoArena.BoatKey));
        Assert.Contains("Equipped", LabelsIn(rig.Gui.Calls, TileOf(2)));
        Assert.Equal(Palette.GalleryTeal, EdgeOf(rig.Gui.Calls, TileOf(0)));
        Assert.True(HasButton(rig.Gui, EquipOf(0)));

        rig.Arena.StartRound();
        Assert.Equal(2, rig.Arena.RoundScreen.RoundBoat);

        var again = new ArenaRig(store: rig.Store).Started();
        Assert.Equal(2, again.Arena.equippedBoat);
    }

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
            rig.Arena.CloseScreen(ArenaScreen.BoatGallery);
        if (state == "round")
            rig.Arena.round = new Round(RoundMode.Arcade, RodId.Classic, holdToReel: true);
        int saves = rig.Store.SaveCount;

        rig.Arena.BoatGalleryScreen.EquipBoat(boat);

        Assert.Equal(0, rig.Arena.equippedBoat);
        Assert.Equal(saves, rig.Store.SaveCount);
        Assert.Null(rig.Store.Peek(SarvoArena.BoatKey));
    }

    [Fact]
    public void EquipIsIgnoredWhileMenusCannotBeUsed()
    {
        var rig = Gallery(ReefAndWreck);
        rig.Host.SetFocus(false);

        rig.Click(EquipOf(1));
        rig.Click(DrawingKit.GalleryBack);

        Assert.Equal(0, rig.Arena.equippedBoat);
        Assert.True(rig.Arena.boatShopVisible);
    }

    [Fact]
    public void BackUncoversTheVoyageMap()
    {
        var rig = Gallery();

        rig.Click(DrawingKit.GalleryBack);

        Assert.False(rig.Arena.boatShopVisible);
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
        rig.Gui.Pass(Sarvo.Platform.GuiEvent.Repaint(), () => rig.Arena.BoatGalleryScreen.DrawGearBoat(100, 100, boat));

        Assert.Equal(cabin, rig.Gui.Calls.Any(c => c.Kind == DrawKind.RoundedRect && c.Rect == new Sarvo.Platform.Rect(205, 166, 75, 31)
            && c.Color == DrawingKit.BoatPaint[boat]));
    }
}
