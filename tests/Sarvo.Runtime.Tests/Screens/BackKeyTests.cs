/*
 * Walks the whole menu tree and checks where Back leads from each place. ScreenTour supplies the
 * starting rig, brings it to a named place and names what is showing, so the tests compare plain
 * words. Input is queued or pressed first and takes effect in the next Frame, which is why each
 * key is followed by one. The other tests cover results by mode, the first start, lost focus, the
 * pad's Pause button and the quit question.
 */
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>Escape (and pad B, which reaches the game as Escape) is Back on every screen and overlay.</summary>
public class BackKeyTests
{
    /// <summary>
    /// These three only shorten the calls to ScreenTour, which does the work.
    /// </summary>
    static HarborRig Seen() => ScreenTour.Seen();

    static string Showing(SarvoArena arena) => ScreenTour.Showing(arena);

    static void Reach(HarborRig rig, string where) => ScreenTour.Reach(rig, where);

    /// <summary>Where Back is pressed, what the arena shows first, what it shows after.</summary>
    static readonly (string Where, string Before, string After)[] Steps =
    {
        ("home", "home", "quit question"),
        ("quit question", "quit question", "home"),
        ("privacy", "PrivacySupport", "home"),
        ("language", "Language", "home"),
        ("codex", "FishCodex", "home"),
        ("voyage map", "voyage map", "home"),
        ("pirate reveal", "pirate reveal", "voyage map"),
        ("station details", "station details", "voyage map"),
        ("rod shop", "RodShop", "station details"),
        ("boat gallery", "BoatGallery", "station details"),
        ("market", "FishMarket", "station details"),
        ("sell-all question", "sell question", "FishMarket"),
        ("round", "round", "pause menu"),
        ("pause menu", "pause menu", "round"),
        ("restart question", "confirmation restart", "pause menu"),
        ("leave question", "confirmation menu", "pause menu"),
        ("guide", "Guide", "pause menu"),
        ("settings", "settings", "home"),
        ("reset question", "reset question", "settings"),
        ("settings over the round", "settings over the round", "pause menu"),
        ("arcade results", "Results", "home"),
        ("practice results", "ModeResults", "home"),
        ("expedition results from the map", "ModeResults", "voyage map"),
    };

    /// <summary>Every step by the keyboard's Escape and by the pad's B, which reaches the game as Escape.</summary>
    public static TheoryData<string, string, string, InputDevice> BackSteps()
    {
        // Crosses the 23 steps with both devices, giving 46 rows.
        var data = new TheoryData<string, string, string, InputDevice>();
        foreach (var device in new[] { InputDevice.Keyboard, InputDevice.Gamepad })
        {
            foreach (var (where, before, after) in Steps)
                data.Add(where, before, after, device);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BackSteps))]
    public void BackStepsToWhatLiesUnder(string where, string before, string after, InputDevice device)
    {
        var rig = Seen();
        rig.Frame();
        Reach(rig, where);
        // Proves that the place was really reached. Without this, a row could pass from a wrong
        // start that happens to lead to the same screen.
        Assert.Equal(before, Showing(rig.Arena));

        rig.Platform.Gui.QueueEvent(GuiEvent.KeyDown(GuiKey.Escape, device));
        rig.Frame();

        Assert.Equal(after, Showing(rig.Arena));
        // Escape alone may never close the window. From home it only raises the question.
        Assert.False(rig.Platform.Window.QuitRequested);
    }

    /// <summary>Every expedition, the route's seven stops and the two ancient sites, is sailed from the chart, so Back on
    /// its results returns there; only Arcade and Practice results go to the harbor.</summary>
    [Theory]
    [InlineData(RoundMode.Reef, "voyage map")]
    [InlineData(RoundMode.Wreck, "voyage map")]
    [InlineData(RoundMode.Depths, "voyage map")]
    [InlineData(RoundMode.KelpForest, "voyage map")]
    [InlineData(RoundMode.MoonlitShoals, "voyage map")]
    [InlineData(RoundMode.StormPassage, "voyage map")]
    [InlineData(RoundMode.BasaltShelf, "voyage map")]
    [InlineData(RoundMode.DevonianReef, "voyage map")]
    [InlineData(RoundMode.FossilTrench, "voyage map")]
    [InlineData(RoundMode.Practice, "home")]
    public void BackOnAModesResultsGoesWhereItWasSailedFrom(RoundMode mode, string after)
    {
        // every stop of the route open
        string route = string.Join("|", Enumerable.Range(0, ExpeditionProgress.MainStopCount).Select(i => ExpeditionProgress.Id(ExpeditionProgress.MainStop(i))));
        // The open stops are stored as ids joined by "|". They are seeded before the arena is
        // built, so that it starts with the whole route open.
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(SaveKeys.ExpeditionsKey, route);
        });
        rig.Frame();
        rig.Arena.Navigation.StartMode(mode, "play");
        var round = rig.Arena.Round!;
        round.Fish.Clear();
        // Ends the round directly, since only the way back from its results matters. The report
        // that follows brings up the results screen.
        round.EndObjective();
        rig.Arena.ReportRound(round.Misses, round.BossSpawned);
        rig.Frame();
        Assert.Equal("ModeResults", Showing(rig.Arena));

        rig.Platform.PressKey(GuiKey.Escape);
        rig.Frame();

        Assert.Equal(after, Showing(rig.Arena));
    }

    [Fact]
    public void EscapeOnTheWelcomeSkipsPracticeForGood()
    {
        // Nothing is seeded, so this is a first start and the welcome comes up.
        var rig = new HarborRig();
        rig.Frame();
        Assert.Equal("welcome", Showing(rig.Arena));

        rig.Platform.PressKey(GuiKey.Escape);
        rig.Frame();

        Assert.Equal("home", Showing(rig.Arena));
        Assert.True(rig.Arena.Progress.PracticeSeen);
        Assert.Null(rig.Arena.Round);
        // The stored value is what makes the skip last beyond this run. The property above covers
        // only the running game.
        Assert.Equal(1, rig.Store.GetInt(SaveKeys.PracticeSeenKey));
    }

    [Fact]
    public void EscapeWhileTheMenusAreUnusableDoesNothing()
    {
        var rig = Seen();
        rig.Frame();
        Reach(rig, "pause menu");
        // Focus is taken away only after the menu is open. With focus, Escape here would resume
        // the round.
        rig.Host.SetFocus(false);

        rig.Platform.PressKey(GuiKey.Escape);
        rig.Frame();

        Assert.Equal("pause menu", Showing(rig.Arena));
    }

    [Fact]
    public void StartOverThePauseMenuResumesButNotOverAConfirmation()
    {
        var rig = Seen();
        rig.Frame();
        // First half: Pause over an open question must change nothing, so a restart or leave
        // question cannot be skipped by accident.
        Reach(rig, "restart question");
        rig.Platform.Gui.QueueEvent(GuiEvent.KeyDown(GuiKey.Pause, InputDevice.Gamepad));
        rig.Frame();
        Assert.Equal("confirmation restart", Showing(rig.Arena));

        // Goes back to the plain pause menu by setting the overlay. The frame lets it show before
        // Pause is pressed again.
        rig.Arena.Screens.RoundScreen.pauseOverlay = PauseOverlay.Menu;
        rig.Frame();
        rig.Platform.Gui.QueueEvent(GuiEvent.KeyDown(GuiKey.Pause, InputDevice.Gamepad));
        rig.Frame();
        Assert.Equal("round", Showing(rig.Arena));
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("click")]
    public void QuitOnTheQuestionAsksTheWindowToClose(string how)
    {
        var rig = Seen();
        rig.Frame();
        if (how == "keys")
        {
            // Each key gets its own frame: Escape raises the question, Right moves to Quit and
            // Enter accepts it.
            rig.Platform.PressKey(GuiKey.Escape);
            rig.Frame();
            // Cancel is the safe choice the question starts on; Right reaches Quit
            rig.Platform.PressKey(GuiKey.Right);
            rig.Frame();
            rig.Platform.PressKey(GuiKey.Enter);
        }
        else
        {
            rig.Click(HomeScreen.QuitRect);
            Assert.Equal("quit question", Showing(rig.Arena));
            Assert.Contains(EnglishText.T("quitConfirm"), rig.Labels);
            // QuitAccept is in canvas units, so its centre is turned into window coordinates
            // before the click.
            rig.Platform.ClickAt(rig.Arena.ContentView.ToGui(new System.Numerics.Vector2(
                HomeScreen.QuitAccept.X + HomeScreen.QuitAccept.W / 2f, HomeScreen.QuitAccept.Y + HomeScreen.QuitAccept.H / 2f)));
        }
        rig.Frame();

        Assert.True(rig.Platform.Window.QuitRequested);
        // The quit is logged as well as requested from the window.
        Assert.Contains(rig.Platform.Log.Infos, l => l.StartsWith("SARVO_QUIT", StringComparison.Ordinal));
    }

    [Fact]
    public void EnterOnAFreshQuitQuestionCancels()
    {
        var rig = Seen();
        rig.Frame();
        rig.Platform.PressKey(GuiKey.Escape);
        rig.Frame();

        // The question starts on Cancel, so a hasty Enter keeps the game open.
        rig.Platform.PressKey(GuiKey.Enter);
        rig.Frame();

        Assert.Equal("home", Showing(rig.Arena));
        Assert.False(rig.Platform.Window.QuitRequested);
    }

    [Fact]
    public void UnderTheQuitQuestionTheHarborTakesNoClicks()
    {
        var rig = Seen();
        rig.Frame();
        // Raised directly, then drawn for a frame so that the question is up before the click.
        rig.Arena.Screens.HomeScreen.AskQuit();
        rig.Frame();

        // Arcade's button lies outside the question's deck
        rig.Click(rig.Arena.Window.ExpandedMenu.Arcade);

        // A click that got through would have started an Arcade round.
        Assert.Null(rig.Arena.Round);
        Assert.Equal("quit question", Showing(rig.Arena));
    }
}
