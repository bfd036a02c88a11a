/*
 * Checks the gallery drawing kit by the draw calls it records, not by pixels. xUnit builds a new
 * instance per test case, so each case gets its own rig, arena and textures and may change
 * language or art freely. Most drawing tests pass a callback to Paint, then pick out a call by its
 * kind, text, texture or exact rectangle and check its colour, font or size. The species tests
 * call the classification and backdrop methods directly, without a paint pass.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Draw;

public class GalleryKitTests
{
    readonly HarborRig rig;

    /// <summary>
    /// The frame has to come after Open: tests read galleryName with a null-forgiving operator, and
    /// that style is there only once a gallery screen has been drawn.
    /// </summary>
    public GalleryKitTests()
    {
        rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        // One gallery screen drawn, so the gallery styles exist.
        rig.Arena.Navigation.Open(ArenaScreen.FishCodex);
        rig.Frame();
    }

    SarvoArena Arena => rig.Arena;

    /// <summary>
    /// Runs one repaint pass and hands back its recorded calls. The Single lookups in the tests
    /// depend on the list holding this pass alone, because a label left from an earlier pass would
    /// be a second match.
    /// </summary>
    IReadOnlyList<DrawCall> Paint(Action draw)
    {
        rig.Gui.Pass(GuiEvent.Repaint(), draw);
        return rig.Gui.Calls;
    }

    // The headless text model makes every character half the font size wide.
    [Theory]
    [InlineData(10, 200f, 23)]   // 115 wide: fits
    [InlineData(20, 200f, 19)]   // 230 wide in 194 of room: floor(194 × 23 ÷ 230)
    [InlineData(40, 200f, 12)]   // would be 9: held at the floor
    [InlineData(200, 100f, 12)]
    public void ALongLabelShrinksToItsRectButNeverBelowTwelve(int length, float width, int expected)
    {
        // The text gets 6 units less than the rectangle's width. Forty characters at size 23 are
        // 460 wide, and 194 × 23 ÷ 460 rounds down to 9, so the lower limit of 12 applies.
        var style = Arena.Kit.galleryName!;
        var before = style.TextColor;

        var calls = Paint(() => Arena.Kit.GalleryText(new Rect(10, 10, width, 30), new string('W', length), style, Palette.GalleryGold));

        var label = Assert.Single(calls, c => c.Kind == DrawKind.Label);
        Assert.Equal(expected, label.FontSize);
        Assert.Equal(Palette.GalleryGold, label.Color);
        // The style object is shared between labels, so the shrunken size and the gold colour may
        // apply to this one call and must be gone from the style afterwards.
        Assert.Equal(23, style.FontSize);
        Assert.Equal(before, style.TextColor);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void AHeldButtonDarkensOnlyWhileThePointerIsOverIt(bool primary, bool over, bool darkened)
    {
        var r = new Rect(400, 300, 200, 60);
        // The button spans x 400 to 600, so 650 lies outside it while y 320 stays within its
        // height.
        var point = over ? new Vector2(450, 320) : new Vector2(650, 320);
        void Draw() => Arena.Kit.GalleryButton(r, KeyedText.Plain("Go"), primary);
        // pressed on the button, then held at the point
        rig.Gui.Pass(GuiEvent.PointerDown(new Vector2(420, 310)), Draw);
        rig.Gui.Pass(GuiEvent.PointerDrag(point), Draw);

        var calls = Paint(Draw);

        // The face is painted 2 units inside the button's rectangle, which tells it apart from
        // other rounded rectangles in the same pass.
        var face = calls.Single(c => c.Kind == DrawKind.RoundedRect && c.Rect == R(DrawingKit.GalleryInset(r, 2)));
        var plain = primary ? Palette.GalleryGold : Palette.GalleryBlue;
        var navy = Palette.GalleryNavy;
        // Darkening moves each channel 24% of the way to navy: a channel at 0.5 with navy at 0.1
        // would become 0.5 - 0.4 × 0.24 = 0.404.
        var expected = darkened
            ? new Rgba(plain.R + (navy.R - plain.R) * 0.24f, plain.G + (navy.G - plain.G) * 0.24f, plain.B + (navy.B - plain.B) * 0.24f)
            : plain;
        Assert.True(Palette.SameColor(expected, face.Color), $"expected {expected}, painted {face.Color}");
        var label = calls.Single(c => c.Kind == DrawKind.Label);
        // The label colour depends on primary alone; holding the button leaves it unchanged.
        Assert.Equal(primary ? Palette.GalleryNavy : Palette.Cream, label.Color);
    }

    [Fact]
    public void AButtonWithAnAmountSplitsItsFaceAroundACoin()
    {
        var r = new Rect(100, 100, 200, 60);

        var calls = Paint(() => Arena.Kit.GalleryButton(r, KeyedText.Plain("Sell"), true, "1"));

        var labels = calls.Where(c => c.Kind == DrawKind.Label).ToList();
        // The divider falls at 58% of the width, x = 100 + 116 = 216. The caption runs from 108 to
        // 210, which keeps it 6 units clear of the divider.
        Assert.Equal(new Rect(108, 100, 0.58f * 200 - 14, 60), labels.Single(c => c.Text == "Sell").Rect);
        // The amount starts at 245 and is 84 - 34 = 50 wide, ending 5 units before the button's
        // right edge. The coin ends at 244, just left of it.
        Assert.Equal(new Rect(100 + 116 + 29, 100, 0.42f * 200 - 34, 60), labels.Single(c => c.Text == "1").Rect);
        // The coin sits 17 units past the divider, halfway down.
        Assert.Contains(calls, c => c.Kind == DrawKind.RoundedRect && c.Rect == new Rect(216 + 17 - 11, 130 - 11, 22, 22));
    }

    [Fact]
    public void AHebrewTitleIsReversedInTheHebrewFontWhileLatinTextStaysAsItIs()
    {
        // Both pieces are drawn in one pass, Hebrew first, so a Hebrew font left set after the
        // title would show up on the wallet's number.
        var calls = Paint(() =>
        {
            Arena.Kit.GalleryFrame("שוק הדגים", true);
            Arena.Kit.GalleryWallet(rig.Arena.Progress.RodShop.Coins, "");
        });

        var title = calls.Single(c => c.Kind == DrawKind.Label && c.Rect == new Rect(149, 39, 371, 58));
        // The characters are in reversed order because the label is painted left to right, while
        // Hebrew reads right to left.
        Assert.Equal("םיגדה קוש", title.Text);
        Assert.NotNull(title.Font);
        Assert.Same(Arena.Kit.hebrewFont, title.Font);
        var coins = calls.Single(c => c.Kind == DrawKind.Label && c.Rect == new Rect(1055, 72, 148, 29));
        Assert.Equal("0", coins.Text);
        Assert.Null(coins.Font);
    }

    /// <summary>
    /// Lists the expected class per index, worked out from the catalog boundaries. Within the fish
    /// pack, large fish end where bosses start, so no index is both.
    /// </summary>
    public static TheoryData<int, bool, bool> Classes()
    {
        var data = new TheoryData<int, bool, bool>();
        for (int i = 0; i < FishPack.Count; i++)
            data.Add(i, i >= FishPack.BossStart, i >= FishPack.LargeStart && i < FishPack.BossStart);
        for (int i = SarvoCatalog.CreatureStart; i < SarvoCatalog.AncientStart; i++)
            data.Add(i, false, false);
        // k counts the ancient species from 1, so the bosses at 7 and 14 have indexes AncientStart
        // + 6 and AncientStart + 13.
        for (int k = 1; k <= 14; k++)
            data.Add(SarvoCatalog.AncientStart + k - 1, k == 7 || k == 14, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void EverySpeciesHasItsRarityEdgeAndClass(int index, bool boss, bool large)
    {
        Assert.Equal(boss, DrawingKit.GalleryBoss(index));
        Assert.Equal(large, DrawingKit.GalleryLargeFish(index));
        Assert.Equal(boss ? Palette.GalleryGold : large ? Palette.GalleryLarge : Palette.GalleryTeal,
            DrawingKit.GalleryFishEdge(index, true));
        // A species not yet found gets the dim edge even if it is a boss or a large fish.
        Assert.Equal(Palette.GalleryDim, DrawingKit.GalleryFishEdge(index, false));
        Assert.Equal(boss ? "Boss" : large ? "Large Fish" : null, Arena.Kit.GalleryFishClass(index));
    }

    [Theory]
    [InlineData(Language.English, "Boss", "Large Fish")]
    [InlineData(Language.Hebrew, "בוס", "דג גדול")]
    [InlineData(Language.Spanish, "Jefe", "Pez grande")]
    [InlineData(Language.German, "Boss", "Großer Fisch")]
    [InlineData(Language.French, "Boss", "Grand poisson")]
    [InlineData((Language)9, "Boss", "Large Fish")]
    public void ClassLabelsFollowTheArenaLanguage(Language language, string boss, string large)
    {
        // The language changes after the constructor has already drawn a frame, so the labels must
        // be looked up at call time. The undefined-looking value 9 expects the English words.
        Arena.Text.Language = language;
        Assert.Equal(boss, Arena.Kit.GalleryFishClass(FishPack.BossStart));
        Assert.Equal(large, Arena.Kit.GalleryFishClass(FishPack.LargeStart));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void OnlyAFoundSpeciesWithArtShowsTheArt(bool found, bool hasArt)
    {
        var reef = new HeadlessTexture(64, 32, "reef");
        Arena.Assets.worlds[0] = reef;
        var art = new HeadlessTexture(80, 40, "snapper");
        // A null entry stands for a species whose art is absent.
        Arena.Assets.packFish[0] = hasArt ? art : null;
        var r = new Rect(100, 100, 200, 150);

        var calls = Paint(() => Arena.Kit.GalleryFishIllustration(r, 0, found));

        var water = calls.Single(c => c.Texture == reef);
        Assert.Equal(R(r), water.Rect);
        Assert.Equal(ScaleMode.ScaleAndCrop, water.ScaleMode);
        // The backdrop is drawn in both states, with a darker tint for a species not yet found.
        Assert.Equal(found ? new Rgba(0.54f, 0.7f, 0.87f) : new Rgba(0.29f, 0.43f, 0.56f), water.Tint);
        bool shown = found && hasArt;
        Assert.Equal(shown, calls.Any(c => c.Texture == art && c.Rect == R(DrawingKit.GalleryInset(r, 8)) && c.ScaleMode == ScaleMode.ScaleToFit));
        // The question mark replaces the art in the three other combinations, including a found
        // species that has no art.
        Assert.Equal(!shown, calls.Any(c => c.Kind == DrawKind.Label && c.Text == "?"));
    }

    [Fact]
    public void BossesStandInTheCavernAndAncientSpeciesOnTheirSiteOrTheWreck()
    {
        var reef = new HeadlessTexture(8, 8, "reef");
        var wreck = new HeadlessTexture(8, 8, "wreck");
        var cavern = new HeadlessTexture(8, 8, "cavern");
        Arena.Assets.worlds[0] = reef;
        Arena.Assets.worlds[1] = wreck;
        Arena.Assets.worlds[2] = cavern;
        // Registered under the path that the trench mode asks for, and before the lookup below, so
        // that the lookup can find it.
        var trench = rig.Platform.Resources.AddTexture(AncientWaters.Backdrop(RoundMode.FossilTrench));

        Assert.Same(reef, Arena.Kit.GalleryFishWater(0));
        Assert.Same(cavern, Arena.Kit.GalleryFishWater(FishPack.BossStart));
        Assert.Same(reef, Arena.Kit.GalleryFishWater(SarvoCatalog.CreatureStart));
        // The Devonian backdrop is missing here; the trench one is not.
        Assert.Same(wreck, Arena.Kit.GalleryFishWater(SarvoCatalog.AncientStart));
        Assert.Same(trench, Arena.Kit.GalleryFishWater(SarvoCatalog.AncientStart + 7));
    }
}
