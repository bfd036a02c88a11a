using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime.Tests.Screens;
using Screens = Sarvo.Runtime.Tests.Screens;

namespace Sarvo.Runtime.Tests.Speech;

/// <summary>What the game's voice says on the screens and menus: when it speaks at all, what a screen says
/// as it opens, and what each control says as it takes focus.</summary>
public sealed class SpokenMenuTests
{
    static HarborRig Speaking(string where = "home", Action<HeadlessPlatform>? also = null)
    {
        var rig = new HarborRig(stock: p =>
        {
            if (where != "welcome") p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(GameSettingsStore.SpeakKey, 1);
            also?.Invoke(p);
        });
        rig.Frame();
        return rig;
    }

    static HeadlessSpeech Said(HarborRig rig) => rig.Platform.Speech;

    [Fact]
    public void ANewPlayerHearsNothingUntilSpeechIsTurnedOn()
    {
        var rig = Screens.ScreenTour.Seen();
        rig.Frame();
        Screens.ScreenTour.Keys(rig, "Tab Tab Enter");
        rig.Frame();
        Assert.Empty(Said(rig).Lines);

        Screens.ScreenTour.Key(rig, GuiKey.Speech);
        Assert.Equal("Speech on", Said(rig).Lines[0].Text);
        Assert.Equal("1", rig.Store.GetInt(GameSettingsStore.SpeakKey, 0).ToString());
        Screens.ScreenTour.Key(rig, GuiKey.Tab);
        Assert.Contains(", button", Said(rig).Lines[^1].Text);

        Screens.ScreenTour.Key(rig, GuiKey.Speech);
        Assert.Equal("Speech off", Said(rig).Lines[^1].Text);
        int count = Said(rig).Lines.Count;
        Screens.ScreenTour.Keys(rig, "Tab Tab");
        Assert.Equal(count, Said(rig).Lines.Count);
        Assert.Equal(0, rig.Store.GetInt(GameSettingsStore.SpeakKey, 1));
    }

    [Fact]
    public void ARunningScreenReaderTurnsSpeechOnUntilThePlayerTurnsItOff()
    {
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Speech.ScreenReaderRunning = true;
        });
        rig.Frame();
        Assert.StartsWith("Sarvo Arcade", Said(rig).Lines[0].Text);
        Assert.Equal(SpeechPriority.Interrupt, Said(rig).Lines[0].Priority);

        Screens.ScreenTour.Key(rig, GuiKey.Speech);
        Assert.Equal("Speech off", Said(rig).Lines[^1].Text);
        int count = Said(rig).Lines.Count;
        Screens.ScreenTour.Keys(rig, "Tab Enter");
        rig.Frame();
        Assert.Equal(count, Said(rig).Lines.Count);
    }

    public static TheoryData<string, string[]> TabOrders() => MenuFocusTests.TabOrders();

    /// <summary>Every control the Tab key reaches says the text it shows, then its role.</summary>
    [Theory]
    [MemberData(nameof(TabOrders))]
    public void EachFocusedControlSaysTheTextItShows(string where, string[] order)
    {
        var rig = Speaking(where);
        Screens.ScreenTour.Reach(rig, where);
        rig.Gui.FocusVisible = true;
        rig.Frame();
        for (int i = 0; i < order.Length; i++)
        {
            if (i > 0) Screens.ScreenTour.Key(rig, GuiKey.Tab);
            var line = Said(rig).Lines[^1];
            Assert.Matches(", (button|switch|adjustable|locked)$", line.Text);
            // the table lists what the ring shows, Hebrew in display order and an icon as "icon"; the speech switch is on here
            string shown = where.StartsWith("settings") && i == 8 ? "On" : order[i];
            if (shown == "icon") continue;
            foreach (var shownPart in shown.Split(" / "))
            {
                // the check mark of the chosen one is said as its word
                string part = shownPart == DrawingKit.SelectedSign ? EnglishText.T("speakSelected") : shownPart;
                Assert.True(line.Text.Contains(part) || line.Text.Contains(new string(part.Reverse().ToArray())), $"{where}: \"{line.Text}\" lacks \"{part}\"");
            }
        }
    }

    [Theory]
    [InlineData("", "Music −, 100%, adjustable")]
    [InlineData("Tab Enter", "Music +, 100%, adjustable")]
    [InlineData("Enter", "Music −, 90%, adjustable")]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab Tab", "Speak menus and events, On, switch")]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab Tab Enter", "Speech off")]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab Tab Tab Enter", "Speech rate, Fast, adjustable")]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab Tab Tab Enter Enter", "Speech rate, Slow, adjustable")]
    public void SettingsRowsSayTheirNameStateAndRole(string keys, string last)
    {
        var rig = Speaking();
        Screens.ScreenTour.Reach(rig, "settings");
        Screens.ScreenTour.Keys(rig, keys);
        rig.Frame();
        Assert.Equal(last, Said(rig).Lines[^1].Text);
    }

    [Theory]
    [InlineData(0, "en", "Settings")]
    [InlineData(1, "he", "הגדרות")]
    [InlineData(2, "es", "Ajustes")]
    [InlineData(3, "de", "Einstellungen")]
    [InlineData(4, "fr", "Réglages")]
    public void TheVoiceSpeaksThePlayersLanguage(int language, string code, string title)
    {
        var rig = Speaking();
        rig.Arena.Text.Language = (Language)language;
        Screens.ScreenTour.Reach(rig, "settings");
        var opening = Said(rig).Lines.Last(l => l.Text == title);
        Assert.Equal(code, opening.Language);
        Assert.True(SpeechPriority.Interrupt == opening.Priority, string.Join(" | ", Said(rig).Lines));
    }

    /// <summary>A chosen tab, the current language and the equipped boat are said so in the player's language, never in English
    /// alone; the shop's buttons are heard with the thing they act on.</summary>
    [Theory]
    [InlineData(0, "selected", "Equipped")]
    [InlineData(1, "נבחר", "בשימוש")]
    [InlineData(2, "seleccionado", "Equipado")]
    [InlineData(3, "ausgewählt", "Ausgerüstet")]
    [InlineData(4, "sélectionné", "Équipé")]
    public void StatesAreSaidInThePlayersLanguage(int language, string selected, string equipped)
    {
        List<string> Heard(string where, int tabs)
        {
            var rig = Speaking(where, p => p.Store.Seed(SaveKeys.ExpeditionsKey, "reef"));
            rig.Arena.Text.Language = (Language)language;
            Screens.ScreenTour.Reach(rig, where);
            rig.Gui.FocusVisible = true;
            rig.Frame();
            for (int i = 0; i < tabs; i++) Screens.ScreenTour.Key(rig, GuiKey.Tab);
            return Said(rig).Texts.ToList();
        }

        string current = LanguageScreen.LanguageNames[language];
        var languages = Heard("language", LanguageScreen.LanguageNames.Count + 1);
        Assert.Contains(languages, t => t.Contains(current) && t.Contains(selected));
        Assert.DoesNotContain(languages, t => !t.Contains(current) && t.Contains(selected));

        var codex = Heard("codex", 3);
        Assert.Single(codex, t => t.Contains(selected));
        if (language != 0) Assert.DoesNotContain(codex, t => t.Contains("selected"));

        var boats = Heard("boat gallery with two boats", 2);
        var names = new TextTable { Language = (Language)language };
        Assert.Contains(boats, t => t.Contains(BoatNames.Name(names, 0)) && t.Contains(equipped));
        Assert.Contains(boats, t => t.Contains(BoatNames.Name(names, 1)) && t.Contains(names.T("uiEquip")) && !t.Contains(equipped));
    }

    /// <summary>A recorder tour: every screen and overlay says something as it opens, and its first line cuts off what was said
    /// before; what each said is written to spoken-tour.txt beside the tests.</summary>
    [Fact]
    public void EveryScreenSaysWhatOpened()
    {
        var heard = new List<string>();
        foreach (var where in ScreenVisits.Names)
        {
            var rig = Speaking(where, p => p.Store.Seed(SaveKeys.ExpeditionsKey, "reef"));
            Screens.ScreenTour.Reach(rig, where);
            rig.Frame();
            string expected = SpokenScreens.Opening(rig.Arena, rig.Arena.CurrentSurface());
            Assert.False(string.IsNullOrWhiteSpace(expected), where);
            var opening = Said(rig).Lines.LastOrDefault(l => l.Text == expected);
            Assert.True(opening.Text == expected, $"{where}: \"{expected}\" was not said");
            // the results wait for the round's last words ("Time's up!")
            Assert.True((where.Contains("results") ? SpeechPriority.Queued : SpeechPriority.Interrupt) == opening.Priority, where);
            heard.Add($"{where}: {string.Join(" | ", Said(rig).Texts.SkipWhile(t => t != expected))}");
        }
        Assert.Contains(heard, l => l.StartsWith("quit question: Quit Sarvo Arcade?"));
        Assert.Contains(heard, l => l.StartsWith("rod shop: Rod Shop. Coins: "));
        Assert.Contains(heard, l => l.StartsWith("arcade results: Round Results. Round Score: "));
        Assert.Contains(heard, l => l.StartsWith("sell-all question: Fish Market. Coins: ") && l.Contains(" | Sell all ") && l.Contains("shop coins?"));
        heard.Add("boat gallery after an equip: " + string.Join(" | ", NoticeAfterEquip(0).Said));
        File.WriteAllLines(Path.Combine(AppContext.BaseDirectory, "spoken-tour.txt"), heard);
    }

    /// <summary>The boat gallery after its second boat was equipped: what was said from the press on, and the notice drawn.</summary>
    static (List<HeadlessSpeech.Line> Said, string? Shown, string Language) NoticeAfterEquip(int language)
    {
        var rig = Speaking("boat gallery with two boats");
        rig.Arena.Text.Language = (Language)language;
        Screens.ScreenTour.Reach(rig, "boat gallery with two boats");
        rig.Frame();
        int before = Said(rig).Lines.Count;
        rig.Arena.Screens.BoatGalleryScreen.EquipBoat(1);
        for (int i = 0; i < 3; i++) rig.Frame();
        // right-to-left words are drawn in display order
        string? notice = rig.Arena.Screens.BoatGalleryScreen.notice;
        string? display = notice is null ? null : rig.Arena.Kit.PresentText(notice, rig.Arena.Kit.ControlStyle).Text;
        string? shown = rig.Gui.Calls.Any(c => c.Kind == DrawKind.Label && (c.Text == notice || c.Text == display)) ? notice : null;
        return (Said(rig).Lines.Skip(before).ToList(), shown, ((Language)language).Code());
    }

    /// <summary>A notice a screen shows inside itself is said once as it appears, in the player's language, cutting off what was being said.</summary>
    [Theory]
    [InlineData(0, "Reef Cutter equipped")]
    [InlineData(1, "בשימוש")]
    [InlineData(2, "equipado")]
    [InlineData(3, "ausgerüstet")]
    [InlineData(4, "équipé")]
    public void AScreensNoticeIsSaidOnceAsItAppears(int language, string word)
    {
        var (said, shown, code) = NoticeAfterEquip(language);
        Assert.NotNull(shown);
        Assert.Contains(word, shown);
        var notice = Assert.Single(said, l => l.Text == shown);
        Assert.Equal((code, SpeechPriority.Interrupt), (notice.Language, notice.Priority));
        Assert.Equal(notice, said[0]);
    }

    /// <summary>A notice about the saves is said after what opened, not cut off by it; a failing save is said as it happens.</summary>
    [Fact]
    public void SaveNoticesAreSaid()
    {
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(GameSettingsStore.SpeakKey, 1);
            p.Store.Report = new StoreReport(StoreOpening.Restored, 9, 9, "store.txt.damaged-1");
        });
        rig.Frame();
        rig.Frame();
        var said = Said(rig).Lines;
        Assert.StartsWith("Sarvo Arcade", said[0].Text);
        Assert.Equal(("Your save file was damaged. The previous save was restored.", SpeechPriority.Queued), (said[1].Text, said[1].Priority));

        rig.Store.ThrowOnWrite = true;
        rig.Arena.Audio.ToggleMute();
        rig.Frame();
        Assert.StartsWith("Progress cannot be saved: ", Said(rig).Lines[^1].Text);
    }
}
