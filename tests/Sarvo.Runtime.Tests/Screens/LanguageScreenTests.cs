/*
 * Opens the language screen from the home screen and checks what choosing a language, going back
 * or pressing in the background does. Open brings every click test to the same start, after which
 * the tests compare the arena's language, the store and the labels of the latest frame. A click
 * changes the state at once, but the labels follow only when another frame is drawn. The last test
 * needs no screen and checks the word table itself.
 */
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class LanguageScreenTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no language choice or save count
    /// carries over from one to the next.
    /// </summary>
    readonly HarborRig rig = new(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));

    void Open()
    {
        rig.Frame();
        rig.Click(HomeScreen.LanguageRect);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.Language));
        // Draws the screen just opened, so that the labels and draw calls read by the tests are
        // its own and not those of the home screen.
        rig.Frame();
    }

    /// <summary>
    /// Hebrew labels are drawn in visual order, so the expected word is reversed letter by letter,
    /// as abc becomes cba. This suits plain words without digits or combining marks.
    /// </summary>
    static string Shown(string hebrew) => new(hebrew.Reverse().ToArray());

    [Fact]
    public void ChoosingHebrewStoresItAndSwitchesEveryTextOnTheNextPass()
    {
        Open();
        Assert.Contains("Language", rig.Labels);

        rig.Click(LanguageScreen.LanguageButton(1));

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.Language));
        Assert.Equal((Language)1, rig.Arena.Text.Language);
        Assert.Equal((Language)1, rig.Arena.Text.Language);
        Assert.Equal("1", rig.Store.SavedValue(SaveKeys.LanguageKey));
        rig.Frame();
        var home = rig.Labels.ToList();
        Assert.Contains(Shown("מפת המסע"), home);
        Assert.Contains(Shown("נמל"), home);
        Assert.Contains(Shown("מגדיר הדגים"), home);
        Assert.DoesNotContain("Voyage Map", home);

        rig.Click(HomeScreen.LanguageRect);
        rig.Frame();
        Assert.Contains(Shown("שפה"), rig.Labels);
        Assert.Contains(Shown("חזרה"), rig.Labels);
    }

    [Fact]
    public void TheCurrentLanguageIsGoldAndStillActs()
    {
        Open();
        var faces = rig.Gui.Calls.Where(c => c.Kind == DrawKind.RoundedRect).ToList();
        for (int i = 0; i < 5; i++)
        {
            var b = LanguageScreen.LanguageButton(i);
            // The face lies one unit inside the button on each side. Last takes the one drawn on
            // top if several share that place.
            var face = faces.Last(c => c.Rect == new Rect(b.X + 1, b.Y + 1, b.W - 2, b.H - 2));
            Assert.Equal(i == 0 ? Palette.ChartSand : Palette.ChartRaised, face.Color);
        }
        // Counted after opening, so the difference of one below belongs to the click: choosing the
        // current language still saves.
        int saves = rig.Store.SaveCount;

        rig.Click(LanguageScreen.LanguageButton(0));

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.Language));
        Assert.Equal(saves + 1, rig.Store.SaveCount);
    }

    [Fact]
    public void BackLeavesTheLanguageAlone()
    {
        Open();
        int saves = rig.Store.SaveCount;

        // The place of the Back button is written out here, so moving the button means changing
        // these numbers too.
        rig.Click(new Rect(460, 566, 360, 67));

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.Language));
        Assert.Equal((Language)0, rig.Arena.Text.Language);
        Assert.Equal(saves, rig.Store.SaveCount);
    }

    [Fact]
    public void AFailedStoreStillSwitchesForThisRun()
    {
        Open();
        // Set only after opening, so the write that fails is the one made by the choice. The
        // language still changes in memory, with a single warning.
        rig.Store.ThrowOnWrite = true;

        rig.Click(LanguageScreen.LanguageButton(3));

        Assert.Equal((Language)3, rig.Arena.Text.Language);
        Assert.Single(rig.Warnings);
        rig.Frame();
        Assert.Contains("Reisekarte", rig.Labels);
    }

    [Fact]
    public void PressesAreIgnoredInTheBackground()
    {
        Open();
        rig.Host.SetBackgrounded(true);

        rig.Click(LanguageScreen.LanguageButton(2));

        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.Language));
        Assert.Equal((Language)0, rig.Arena.Text.Language);
    }

    [Fact]
    public void EveryMenuWordIsGivenInEveryLanguage()
    {
        // The list is kept by hand: a new menu word is checked only once its key is added here.
        string[] menuWords = ["uiVoyageMap", "uiArcade", "uiFishGallery", "uiHarbor", "uiLanguage", "uiRodShop", "uiBoatShop",
            "uiEquip", "uiBuy", "uiEquipped", "uiOwned", "uiLocked", "uiHearReel", "uiBack"];
        Assert.All(menuWords, key =>
        {
            var row = Copy.Screens[key];
            // A row with too few or too many words fails here, and a blank one fails on the next
            // check.
            Assert.Equal(Copy.LanguageCount, row.Length);
            Assert.All(row, w => Assert.False(string.IsNullOrWhiteSpace(w)));
        });
    }
}
