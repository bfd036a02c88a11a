/*
 * Checks the codex pages: which tiles they show, how found and undiscovered species look, and how
 * the tabs lead from one page to another. Codex seeds the album, picks the page and draws a frame;
 * TileOf and TabOf then give the rectangles in which the recorded calls are searched. Species are
 * numbered through one catalogue of 32, split into pages of 12, 6 and 14. The page is not a single
 * number in the screen but two flags, creatureAlbumPage and ancientAlbumPage, of which at most one
 * is 1.
 */
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Screens;

public class FishCodexTests
{
    /// <summary>An arena whose album holds the listed catalogue species, opened on the codex page.</summary>
    static HarborRig Codex(int page, params int[] found)
    {
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            // The album is stored as species ids joined by "|", so catalogue indexes are turned
            // into ids first.
            p.Store.Seed(SaveKeys.AlbumKey, string.Join("|", found.Select(SarvoCatalog.Id)));
        });
        // Page 0 is (0, 0), page 1 is (1, 0) and page 2 is (0, 1). The flags are set before the
        // screen opens so that the first frame already shows the wanted page.
        rig.Arena.Screens.FishCodexScreen.creatureAlbumPage = page == 1 ? 1 : 0;
        rig.Arena.Screens.FishCodexScreen.ancientAlbumPage = page == 2 ? 1 : 0;
        rig.Arena.Navigation.Open(ArenaScreen.FishCodex);
        rig.Frame();
        return rig;
    }

    static Rect TileOf(int index)
    {
        // The highest start is tested first, because an ancient index also passes the creature
        // test.
        int page = index >= SarvoCatalog.AncientStart ? 2 : index >= SarvoCatalog.CreatureStart ? 1 : 0;
        int columns = FishCodexScreen.CodexColumns(page);
        // The origin wants the position within the page: index 20 is on page 2, which starts at
        // 18, so it takes position 2.
        var origin = FishCodexScreen.CodexTileOrigin(page, index - FishCodexScreen.CodexRange(page).First);
        return Tile(origin, FishCodexScreen.CodexTileWidth(columns), FishCodexScreen.CodexTileHeight(page));
    }

    static Rect TabOf(int page) => new(81, FishCodexScreen.CodexTabY(page), 173, 73);

    /// <summary>
    /// The end is exclusive, so the three rows meet without a gap and cover 0 to 31.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 12)]
    [InlineData(1, 12, 18)]
    [InlineData(2, 18, 32)]
    public void AnEmptyAlbumShowsEveryTileAsUndiscovered(int page, int first, int end)
    {
        var rig = Codex(page);

        Assert.Equal(ArenaScreen.FishCodex, rig.Arena.ChooseScreen());
        Assert.Contains("0 / 32", LabelsIn(rig.Gui.Calls, new Rect(1090, 72, 118, 29)));
        Assert.Contains("0 / 12", LabelsIn(rig.Gui.Calls, TabOf(0)));
        Assert.Contains("0 / 6", LabelsIn(rig.Gui.Calls, TabOf(1)));
        Assert.Contains("0 / 14", LabelsIn(rig.Gui.Calls, TabOf(2)));
        for (int i = first; i < end; i++)
        {
            var tile = TileOf(i);
            var labels = LabelsIn(rig.Gui.Calls, tile);
            // The list must match exactly, so the tile cannot give away a name or a class.
            Assert.Equal(["?", "Undiscovered"], labels);
            Assert.Equal(Palette.GalleryDim, EdgeOf(rig.Gui.Calls, tile));
            Assert.True(HasLock(rig.Gui.Calls, new System.Numerics.Vector2(tile.X + tile.W / 2, tile.Y + tile.H - 19)), $"no padlock on {i}");
        }
        // Counted over the whole frame, which also shows that no tile of another page is drawn.
        Assert.Equal(end - first, rig.Labels.Count(l => l == "Undiscovered"));
    }

    /// <summary>
    /// Each row holds a catalogue index, the edge's colour by name, the edge's weight and the class
    /// label, or null for a species that shows none. Bosses have the heavier edge of 3; the last
    /// row is index 31, the end of the catalogue.
    /// </summary>
    public static TheoryData<int, string, float, string?> FoundSpecies() => new()
    {
        { 0, "teal", 2, null },
        { FishPack.LargeStart, "large", 2, "Large Fish" },
        { FishPack.BossStart + 1, "gold", 3, "Boss" },
        { SarvoCatalog.CreatureStart + 2, "teal", 2, null },
        { SarvoCatalog.AncientStart, "teal", 2, null },
        { SarvoCatalog.AncientStart + 6, "gold", 3, "Boss" },
        { SarvoCatalog.AncientStart + 13, "gold", 3, "Boss" },
    };

    [Theory]
    [MemberData(nameof(FoundSpecies))]
    public void AFoundSpeciesShowsItsNameRarityAndClass(int index, string edge, float weight, string? kind)
    {
        int page = index >= SarvoCatalog.AncientStart ? 2 : index >= SarvoCatalog.CreatureStart ? 1 : 0;
        var rig = Codex(page, index);
        var tile = TileOf(index);

        var labels = LabelsIn(rig.Gui.Calls, tile);
        Assert.Contains(SarvoCatalog.Name(EnglishText.Table, index), labels);
        Assert.DoesNotContain("Undiscovered", labels);
        // Any name but "gold" and "large" falls through to teal, so a misspelt edge in the rows
        // would be tested as teal.
        var expected = edge switch { "gold" => Palette.GalleryGold, "large" => Palette.GalleryLarge, _ => Palette.GalleryTeal };
        Assert.Equal(expected, EdgeOf(rig.Gui.Calls, tile));
        Assert.Equal(weight, WeightOf(rig.Gui.Calls, tile));
        Assert.Equal(kind is null ? 0 : 1, labels.Count(l => l is "Boss" or "Large Fish"));
        // The class label shares the colour of the tile's edge, so both are checked against the
        // same value.
        if (kind is not null)
            Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.Label && c.Text == kind && c.Color == expected);
        Assert.False(HasLock(rig.Gui.Calls, new System.Numerics.Vector2(tile.X + tile.W / 2, tile.Y + 205)));
        Assert.Contains("1 / 32", rig.Labels);
        // The page's total comes from its range: a creature gives 18 - 12 = 6 and the tab reads "1
        // / 6".
        Assert.Contains("1 / " + (FishCodexScreen.CodexRange(page).End - FishCodexScreen.CodexRange(page).First), LabelsIn(rig.Gui.Calls, TabOf(page)));
    }

    /// <summary>
    /// The grid is 929 wide with gaps of 9. Five columns have four gaps, leaving 929 - 36 = 893 to
    /// share; three columns have two, leaving 911.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 893f / 5f, 12, 3)]
    [InlineData(1, 3, 911f / 3f, 6, 2)]
    [InlineData(2, 5, 893f / 5f, 14, 3)]
    public void EachPageLaysItsSpeciesOutInRowsThatShareTheGrid(int page, int columns, float width, int species, int rows)
    {
        var rig = Codex(page);
        // Tile faces are found by their corner radius and dim colour. The tabs lie further left,
        // from 81 to 254, so the limit of 279 keeps them out.
        var faces = rig.Gui.Calls.Where(c => c.Kind == DrawKind.RoundedRect && c.Radii.TopLeft == 13
            && c.Color == Palette.GalleryDim && c.Rect.X >= 279).Select(c => c.Rect).ToList();
        // The grid is 457 high: three rows give (457 - 18) / 3, about 146.3, and two rows give
        // (457 - 9) / 2 = 224.
        float height = (457f - 9f * (rows - 1)) / rows;

        Assert.Equal(species, faces.Count);
        Assert.All(faces, r => Assert.Equal(width, r.W, 3));
        Assert.All(faces, r => Assert.Equal(height, r.H, 3));
        // Only the first row must be full. With five columns, 12 species fall into rows of 5, 5
        // and 2, and 14 into 5, 5 and 4.
        Assert.Equal(columns, faces.Count(r => r.Y == 121));
        Assert.Equal(rows, faces.Select(r => r.Y).Distinct().Count());
        // the last row ends on the grid's bottom edge, the last column on its right edge
        Assert.Equal(578f, faces.Max(r => r.Y + r.H), 2);
        // For five columns the last one starts at 279 + 187.6 * 4 = 1029.4, and its width of 178.6
        // brings it to 1208.
        Assert.Equal(279f + (width + 9f) * (columns - 1), faces.Max(r => r.X), 3);
        Assert.Equal(1208f, faces.Max(r => r.X + r.W), 2);
    }

    [Fact]
    public void TabsTurnThePageAndTheSelectedTabIsGold()
    {
        var rig = Codex(0);
        // The last call on that rectangle is the one painted on top, and so the colour the player
        // sees.
        Assert.Equal(Palette.GalleryGold, rig.Gui.Calls.Last(c => c.Rect == R(DrawingKit.GalleryInset(TabOf(0), 2))).Color);

        rig.Click(TabOf(1));
        Assert.Equal(1, rig.Arena.Screens.FishCodexScreen.CodexPage);
        // A second click on the selected tab must keep the page; a flag that was merely toggled
        // would fall back to page 0 here.
        rig.Click(TabOf(1));
        Assert.Equal((1, 0), (rig.Arena.Screens.FishCodexScreen.creatureAlbumPage, rig.Arena.Screens.FishCodexScreen.ancientAlbumPage));
        rig.Click(TabOf(2));
        // Choosing one page has to clear the other's flag, or two pages would be marked at once.
        Assert.Equal((0, 1), (rig.Arena.Screens.FishCodexScreen.creatureAlbumPage, rig.Arena.Screens.FishCodexScreen.ancientAlbumPage));
        rig.Frame();
        Assert.Equal(Palette.GalleryGold, rig.Gui.Calls.Last(c => c.Rect == R(DrawingKit.GalleryInset(TabOf(2), 2))).Color);
        Assert.Equal(Palette.GalleryBlue, rig.Gui.Calls.Last(c => c.Rect == R(DrawingKit.GalleryInset(TabOf(0), 2))).Color);
        Assert.Contains("Ancient Seas", rig.Labels);

        rig.Click(TabOf(0));
        Assert.Equal(0, rig.Arena.Screens.FishCodexScreen.CodexPage);
    }

    [Fact]
    public void TabsAndMenuAreIgnoredWhileMenusCannotBeUsed()
    {
        var rig = Codex(0);
        // Both clicks below would act in a usable window, turning the page or closing the codex,
        // so the checks fail if either gets through.
        rig.Host.SetBackgrounded(true);

        rig.Click(TabOf(2));
        rig.Click(FishCodexScreen.CodexMenuRect);

        Assert.Equal(0, rig.Arena.Screens.FishCodexScreen.CodexPage);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.FishCodex));
    }

    [Fact]
    public void TheHomeButtonOpensTheCodexAndMenuClosesItKeepingThePage()
    {
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        rig.Frame();

        rig.Click(rig.Arena.Window.ExpandedMenu.FishCodex);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.FishCodex));
        rig.Frame();
        Assert.Contains("Fish Codex", rig.Labels);
        Assert.Contains("Main Menu", rig.Labels);
        rig.Click(TabOf(1));

        rig.Click(FishCodexScreen.CodexMenuRect);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.FishCodex));
        Assert.Equal(ArenaScreen.Home, rig.Arena.ChooseScreen());

        rig.Click(rig.Arena.Window.ExpandedMenu.FishCodex);
        // Closing the codex leaves the page flags alone, so it opens again on the creatures.
        Assert.Equal(1, rig.Arena.Screens.FishCodexScreen.CodexPage);
    }

    [Fact]
    public void AFoundSpeciesWithoutArtKeepsTheSilhouetteOnTheFoundWater()
    {
        var reef = new HeadlessTexture(32, 32, "reef");
        var rig = Codex(0, 2);
        // A texture of its own makes the reef's water easy to find among the calls. Both assets
        // are changed after the rig has drawn once, so another frame is needed.
        rig.Arena.Assets.worlds[0] = reef;
        rig.Arena.Assets.packFish[2] = null;
        rig.Frame();
        var tile = TileOf(2);

        var labels = LabelsIn(rig.Gui.Calls, tile);
        // The "?" stands for the missing picture only: the species is found, so its name replaces
        // "Undiscovered".
        Assert.Equal(["?", SarvoCatalog.Name(EnglishText.Table, 2)], labels);
        var water = rig.Gui.Calls.Single(c => c.Texture == reef && Inside(c.Rect, tile));
        Assert.Equal(new Rgba(0.54f, 0.7f, 0.87f), water.Tint);
        Assert.Equal(Palette.GalleryTeal, EdgeOf(rig.Gui.Calls, tile));
    }

    [Theory]
    [InlineData(Language.English, "Fish Codex", "Discovered", "Sea Creatures")]
    [InlineData(Language.Spanish, "Códice de peces", "Descubiertos", "Criaturas marinas")]
    [InlineData(Language.German, "Fischkodex", "Entdeckt", "Meerestiere")]
    [InlineData(Language.French, "Codex des poissons", "Découverts", "Créatures marines")]
    public void TheCodexSpeaksTheArenaLanguage(Language language, string title, string discovered, string creatures)
    {
        var rig = Codex(0);
        rig.Arena.Screens.LanguageScreen.ChooseLanguage(language);
        rig.Arena.Navigation.Open(ArenaScreen.FishCodex);
        rig.Frame();

        // The title is checked as the screen's property and again among the drawn labels, so a
        // right text that is never drawn fails as well.
        Assert.Equal(title, rig.Arena.Screens.FishCodexScreen.FishCodexTitle);
        Assert.Contains(title, rig.Labels);
        Assert.Contains(discovered, rig.Labels);
        Assert.Contains(creatures, rig.Labels);
        Assert.Contains(rig.Arena.Text.T("menu"), rig.Labels);
        Assert.Contains(rig.Arena.Text.T("albumUnknown"), rig.Labels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ThePageNamesShareOneSizeTheLargestAtWhichTheLongestFits(int page)
    {
        var (first, end) = FishCodexScreen.CodexRange(page);
        // every other species found: long names beside "Undiscovered"
        var rig = Codex(page, [.. Enumerable.Range(first, end - first).Where(i => i % 2 == 0)]);
        // a name has two lines under the picture, breaking between words (or after a hyphen)
        float room = FishCodexScreen.CodexTileWidth(FishCodexScreen.CodexColumns(page)) - 12, lines = 48;

        // A name is recognised by its place, 6 in from the tile's left edge and 80 above its
        // bottom. Single makes sure that each tile has just one label there.
        var names = Enumerable.Range(first, end - first).Select(i =>
        {
            var tile = TileOf(i);
            return Assert.Single(rig.Gui.Calls, c => c.Kind == DrawKind.Label && c.Rect.Y == tile.Y + tile.H - 80 && c.Rect.X == tile.X + 6);
        }).ToList();

        // All names must share one size, so a single long name shrinks the whole page and not only
        // its own tile.
        int size = Assert.Single(names.Select(n => n.FontSize).Distinct());
        var style = new GuiStyle { FontSize = size, Bold = names[0].Bold, WordWrap = true };
        // Both tests are needed: wrapping breaks only between words, so one long word could be too
        // wide while the height still looks right.
        bool Fits(string name) => name.Split(' ', '\n').All(w => HeadlessTextMetrics.Width(w, style) <= room)
            && HeadlessTextMetrics.Height(name, style, room) <= lines;
        Assert.All(names, n => Assert.True(Fits(n.Text!), $"\"{n.Text}\" does not fit at size {size}"));
        // Fits reads this same style object, so raising the size changes its answer. It must
        // happen after the check at the real size.
        style.FontSize = size + 1;
        // The size is the largest possible if one step more makes some name overflow; 23 is the
        // upper limit, where no such proof is asked for.
        Assert.True(size == 23 || names.Any(n => !Fits(n.Text!)), $"size {size + 1} would fit too");
    }
}
