/*
 * Runs the rod shop in a headless arena and checks what it draws, sells, equips, plays and stores.
 * Shop seeds the saved values, opens the screen and runs one frame, so a test can read the draw
 * calls straight away. The rect helpers turn a rod into the places of its tile and buttons, which
 * serve both to pick out labels and to aim clicks. After a click the tests read the shop's
 * progress, its notice and the store; they run another frame first when they want to see the new
 * drawing.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Screens;

public class RodShopScreenTests
{
    /// <summary>
    /// After the first field come the coins, the rods owned and the rod equipped. Buying Range at
    /// 12 coins turns "1|12|0|0" into "1|0|1|0", and equipping it then turns the last field into 1.
    /// </summary>
    const string NoCoins = "1|0|0|0";
    /// <summary>
    /// Seeded as the expeditions value, this is enough to make Tideglass owned; with an empty value
    /// it stays locked.
    /// </summary>
    const string FirstThreeStops = "reef|wreck|depths";

    /// <summary>An arena with the stored shop line, opened on the rod shop from the voyage screens.</summary>
    static HarborRig Shop(string line, string expeditions = "", bool muted = false, int height = 720, bool fromTrips = true)
    {
        var rig = new HarborRig(1280, height, p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(SaveKeys.RodShopKey, line);
            p.Store.Seed(SaveKeys.ExpeditionsKey, expeditions);
            p.Store.Seed(SaveKeys.MutedKey, muted ? 1 : 0);
        });
        // The voyage chart has to be opened before the shop, because Back is expected to uncover
        // whatever was open underneath. Without this step the shop closes with no voyage map
        // behind it.
        if (fromTrips)
            rig.Arena.Navigation.OpenVoyage(VoyageChartScreen.HarborPin);
        rig.Arena.Navigation.Open(ArenaScreen.RodShop);
        rig.Frame();
        return rig;
    }

    /// <summary>
    /// The tile's place follows the rod's position in ShopRods, not its enum value, so reordering
    /// the shop moves the rects with it. A rod missing from the list would give index -1 and a
    /// place that belongs to no tile.
    /// </summary>
    static System.Numerics.Vector2 Origin(RodId rod) => DrawingKit.GalleryTileOrigin(RodShopScreen.ShopRods.ToList().IndexOf(rod));

    static Rect TileOf(RodId rod) => Tile(Origin(rod), DrawingKit.RodTileWidth, DrawingKit.RodTileHeight);

    /// <summary>
    /// The one button place for both buying and equipping. It starts at 172, six units after the
    /// listen button ends (12 + 154 = 166), so a click in one rect can't land in the other.
    /// </summary>
    static Rect ActOf(RodId rod) => At(Origin(rod), 172, 181, 192, 34);

    static Rect ListenOf(RodId rod) => At(Origin(rod), 12, 181, 154, 34);

    [Fact]
    public void TheShopShowsSixRodsInItsOrderWithTheirNamesAndDetails()
    {
        var rig = Shop(NoCoins);

        Assert.Equal(ArenaScreen.RodShop, rig.Arena.ChooseScreen());
        // The order matters: name i is looked for only in tile i, so a rod drawn in another's tile
        // fails even though its name is on the screen.
        string[] names = ["Old Timber", "Range", "Flexible", "Double Catch", "Casting Net", "Tideglass"];
        for (int i = 0; i < 6; i++)
        {
            var labels = LabelsIn(rig.Gui.Calls, Tile(DrawingKit.GalleryTileOrigin(i), 372, 224));
            Assert.Contains(names[i], labels);
            Assert.Contains(RodNames.Details(rig.Arena.Text, RodShopScreen.ShopRods[i]), labels);
            Assert.Contains("Hear reel", labels);
        }
        Assert.Contains("Rod Shop", rig.Labels);
    }

    /// <summary>
    /// The two rows sit on either side of the price of 12: 11 coins is one short, and 12 is exactly
    /// enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void RangeIsForSaleOnlyOnceTheCoinsCoverItsPrice(int coins, bool forSale)
    {
        var rig = Shop($"1|{coins}|0|0");

        var labels = LabelsIn(rig.Gui.Calls, TileOf(RodId.Range));
        Assert.Equal(!forSale, labels.Contains("Need more coins"));
        Assert.Equal(forSale, HasButton(rig.Gui, ActOf(RodId.Range)));
        Assert.Contains("12", labels);

        // The click goes to the same place whether or not a button was drawn there, so the row
        // with 11 coins also proves that the bare spot does nothing.
        rig.Click(ActOf(RodId.Range));

        Assert.Equal(forSale, rig.Arena.Progress.RodShop.Owns(RodId.Range));
        Assert.Equal(forSale ? 0 : coins, rig.Arena.Progress.RodShop.Coins);
        Assert.Equal(forSale ? "Range purchased" : null, rig.Arena.Screens.RodShopScreen.shopNotice);
        // Buying doesn't equip: the starting rod stays in use until a second click on the tile.
        Assert.Equal(RodId.Classic, rig.Arena.Progress.RodShop.Equipped);
        // Null means nothing was written, although the line was seeded, so SavedValue tells a real
        // save from the starting data. The saved text also has a second line that the seeded one
        // lacks.
        Assert.Equal(forSale ? "1|0|1|0\n1" : null, rig.Store.SavedValue(SaveKeys.RodShopKey));
    }

    [Fact]
    public void ABoughtRodShowsAsOwnedWithAnEquipButtonAndTheNotice()
    {
        var rig = Shop("1|12|0|0");
        rig.Click(ActOf(RodId.Range));
        // The click changes the progress, but the tile, notice and coin count are read from draw
        // calls, so a fresh frame is drawn before looking.
        rig.Frame();

        var labels = LabelsIn(rig.Gui.Calls, TileOf(RodId.Range));
        Assert.Contains("Owned", labels);
        Assert.Contains("Equip", labels);
        Assert.Equal(Palette.GalleryTeal, EdgeOf(rig.Gui.Calls, TileOf(RodId.Range)));
        Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.Label && c.Text == "Range purchased"
            && c.Rect == new Rect(76, 610, 364, 49) && c.Color == Palette.GalleryGold);
        Assert.Contains("0", LabelsIn(rig.Gui.Calls, new Rect(1055, 72, 148, 29)));
    }

    [Fact]
    public void EquippingMovesTheGoldEdgeAndTheEquippedPill()
    {
        // Range is owned but not equipped here, so a click on its button equips it and spends
        // nothing.
        var rig = Shop("1|0|1|0");
        Assert.Equal(Palette.GalleryGold, EdgeOf(rig.Gui.Calls, TileOf(RodId.Classic)));

        rig.Click(ActOf(RodId.Range));
        rig.Frame();

        Assert.Equal(RodId.Range, rig.Arena.Progress.RodShop.Equipped);
        Assert.Equal("Range equipped", rig.Arena.Screens.RodShopScreen.shopNotice);
        Assert.Equal("1|0|1|1\n1", rig.Store.SavedValue(SaveKeys.RodShopKey));
        var calls = rig.Gui.Calls;
        Assert.Equal(Palette.GalleryGold, EdgeOf(calls, TileOf(RodId.Range)));
        Assert.Equal(3, WeightOf(calls, TileOf(RodId.Range)));
        Assert.Equal(Palette.GalleryTeal, EdgeOf(calls, TileOf(RodId.Classic)));
        Assert.Equal(2, WeightOf(calls, TileOf(RodId.Classic)));
        Assert.Contains("Equipped", LabelsIn(calls, TileOf(RodId.Range)));
        // The equipped rod has no button, while the rod it replaced gets one back, so the player
        // can switch again.
        Assert.False(HasButton(rig.Gui, ActOf(RodId.Range)));
        Assert.True(HasButton(rig.Gui, ActOf(RodId.Classic)));
    }

    [Theory]
    [InlineData("", "Locked", false)]
    [InlineData(FirstThreeStops, "Owned", true)]
    public void TideglassIsEarnedOnTheDepthsExpedition(string expeditions, string status, bool equippable)
    {
        var rig = Shop(NoCoins, expeditions);

        var labels = LabelsIn(rig.Gui.Calls, TileOf(RodId.Tideglass));
        Assert.Contains(status, labels);
        // Only the locked tile names the place where the rod is earned; once it is owned that hint
        // gives way to the Equip button.
        Assert.Equal(!equippable, labels.Contains("Volcanic Depths"));
        Assert.Equal(equippable, HasButton(rig.Gui, ActOf(RodId.Tideglass)));

        rig.Click(ActOf(RodId.Tideglass));

        Assert.Equal(equippable ? RodId.Tideglass : RodId.Classic, rig.Arena.Progress.RodShop.Equipped);
    }

    /// <summary>
    /// Only "round" and "closed" change the setup in the test; the other reasons are labels, and
    /// their refusal comes from the line itself. Range at 11 coins is one short of 12, and Net
    /// costs more than 35. The last row owns Range, so a closed shop must refuse to equip as well
    /// as to sell.
    /// </summary>
    public static TheoryData<string, RodId, string> Refusals() => new()
    {
        { "1|11|0|0", RodId.Range, "few coins" },
        { "1|35|7|0", RodId.Net, "few coins" },
        { "1|99|0|0", RodId.Tideglass, "locked" },
        { "1|99|0|0", RodId.Classic, "already equipped" },
        { "1|99|0|0", RodId.Range, "round" },
        { "1|99|0|0", RodId.Range, "closed" },
        { "1|99|1|0", RodId.Range, "closed" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedSelectionChangesAndStoresNothing(string line, RodId rod, string why)
    {
        var rig = Shop(line);
        if (why == "round")
            rig.Arena.Session.round = new Round(RoundMode.Arcade, rig.Arena.Progress.RodShop.Equipped, holdToReel: true);
        if (why == "closed")
            rig.Arena.Navigation.Close(ArenaScreen.RodShop);
        // Both values are taken after the round is set or the shop closed, so anything that setup
        // changes or saves isn't blamed on the selection.
        string before = rig.Arena.Progress.RodShop.Serialize();
        int saves = rig.Store.SaveCount;

        // Calls the selection directly instead of clicking, because in these states there may be
        // no button to click. The method's own conditions have to refuse.
        rig.Arena.Screens.RodShopScreen.SelectShopRod(rod);

        Assert.Equal(before, rig.Arena.Progress.RodShop.Serialize());
        Assert.Null(rig.Arena.Screens.RodShopScreen.shopNotice);
        Assert.Equal(saves, rig.Store.SaveCount);
    }

    [Theory]
    [InlineData(true, 720)]
    [InlineData(false, 720)]
    [InlineData(true, 1000)]
    public void BackReturnsToWhereTheShopWasOpened(bool fromTrips, int height)
    {
        var rig = Shop(NoCoins, height: height, fromTrips: fromTrips);
        Assert.Equal(fromTrips, (rig.Arena.Navigation.IsOpen(ArenaScreen.RodShop) && rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap)));
        // The notice is set by hand so that there is something for Back to clear; otherwise the
        // final null check would pass without proving anything.
        rig.Arena.Screens.RodShopScreen.shopNotice = "Range equipped";
        Assert.False(rig.Arena.UsesExpandedLayout);

        rig.Click(DrawingKit.GalleryBack);

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.RodShop));
        Assert.Equal(fromTrips, rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.Null(rig.Arena.Screens.RodShopScreen.shopNotice);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("background")]
    public void ButtonsAreDeadWhileMenusCannotBeUsed(string how)
    {
        // With 12 coins Range could be bought, so the purchase fails only because the window is
        // unfocused or in the background.
        var rig = Shop("1|12|0|0");
        if (how == "focus")
            rig.Host.SetFocus(false);
        else
            rig.Host.SetBackgrounded(true);

        rig.Click(ActOf(RodId.Range));
        rig.Click(DrawingKit.GalleryBack);

        Assert.False(rig.Arena.Progress.RodShop.Owns(RodId.Range));
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.RodShop));
    }

    HeadlessAudioSource[] Playing(HarborRig rig) =>
        rig.Arena.Audio.rodSources.Cast<HeadlessAudioSource>().Where(s => s.IsPlaying).ToArray();

    [Fact]
    public void HearReelPlaysThatRodsReelAlone()
    {
        var rig = Shop(NoCoins);
        // Ten seconds of silence (220,500 samples at 22,050 a second) would still be playing when
        // the reel starts. Finding a single playing source afterwards shows that the earlier sound
        // was stopped.
        var longClip = rig.Platform.Audio.CreateClip("long", new float[22050 * 10], 22050);
        rig.Arena.Audio.Play(longClip, 1f, 1f);

        rig.Click(ListenOf(RodId.Net));

        var source = Assert.Single(Playing(rig));
        Assert.Same(rig.Arena.Assets.reelSound, source.Clip);
        // The clip is the shared reel sound, so the pitch and volume are what tell one rod from
        // another.
        Assert.Equal(RodVoice.Pitch(RodId.Net), source.Pitch);
        Assert.Equal(RodVoice.ReelGain(RodId.Net), source.Volume);
    }

    [Fact]
    public void HearReelIsSilentWhenMuted()
    {
        var rig = Shop(NoCoins, muted: true);

        rig.Click(ListenOf(RodId.Range));

        Assert.Empty(Playing(rig));
        // An empty Playing speaks only for this moment, so the sources' histories are checked as
        // well.
        Assert.All(rig.Arena.Audio.rodSources.Cast<HeadlessAudioSource>(), s => Assert.Empty(s.History));
    }

    [Fact]
    public void AFailedStoreStillKeepsThePurchaseForThisRun()
    {
        var rig = Shop("1|30|0|0");
        // Writes start failing only once the shop is open, so the single warning expected below
        // belongs to the purchase.
        rig.Store.ThrowOnWrite = true;

        rig.Click(ActOf(RodId.Flexible));

        Assert.True(rig.Arena.Progress.RodShop.Owns(RodId.Flexible));
        // Flexible costs 18, so 30 coins leave 12. The purchase stands in memory although it
        // couldn't be saved.
        Assert.Equal(12, rig.Arena.Progress.RodShop.Coins);
        Assert.Single(rig.Warnings);
    }

    [Theory]
    [InlineData(Copy.English)]
    [InlineData(Copy.Hebrew)]
    [InlineData(Copy.Spanish)]
    [InlineData(Copy.German)]
    [InlineData(Copy.French)]
    public void ButtonWordsStayClearOfTheButtonEdgesInEveryLanguage(Language language)
    {
        // Enough coins that every rod for sale shows its Buy button next to Hear reel.
        var rig = Shop("1|100|0|0");
        rig.Arena.Text.Language = language;
        // Shop has already drawn a frame in the starting language, so another is needed before the
        // labels are measured.
        rig.Frame();

        foreach (var rod in new[] { RodId.Range, RodId.Net })
        {
            foreach (var button in new[] { ListenOf(rod), ActOf(rod) })
            {
                // Exactly one label must lie wholly inside the button. Text that spilled out of
                // the rect or was missing would fail here, before its width is measured.
                var label = Assert.Single(rig.Gui.Calls, c => c.Kind == DrawKind.Label && c.Text != null && Inside(c.Rect, button));
                // Measures at the size the label was really drawn with, so text that was shrunk to
                // fit is judged at its smaller size.
                float width = HeadlessTextMetrics.Width(label.Text!, new GuiStyle { FontSize = label.FontSize });
                Assert.True(width <= button.W - 2 * DrawingKit.GalleryButtonMargin,
                    $"\"{label.Text}\" at size {label.FontSize} is {width} wide on a {button.W}-wide button");
            }
        }
    }
}
