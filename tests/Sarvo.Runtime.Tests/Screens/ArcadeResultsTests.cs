/*
 * Plays short Arcade rounds without a window and reads the results screen back from the recorded
 * labels and draw calls. Finish does the common work: it starts a round, lets the test act, runs
 * the clock out, reports and draws one frame, after which rig.Labels and rig.Gui hold the results.
 * The later tests skip the round, fill the session's discoveries by hand and paint only the row
 * that shows them.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class ArcadeResultsTests
{
    /// <summary>
    /// Practice is marked as seen, since a first start would open on the welcome screen instead.
    /// </summary>
    readonly HarborRig rig = new(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));

    SarvoArena Arena => rig.Arena;

    /// <summary>An Arcade round played by hand, then run out and reported.</summary>
    void Finish(Action<Round> play)
    {
        Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        var round = rig.Round;
        // Removes the stocked fish, so only what the test does can change the score.
        round.Fish.Clear();
        play(round);
        rig.Report();
        round.Fish.Clear();
        // One step past the full duration ends the round at once. The sea is emptied again just
        // before it, so no fish is left to interfere.
        round.Step(Balance.Duration + 1);
        rig.Report();
        Assert.True(Arena.Session.resultRecorded);
        rig.Frame();
    }

    /// <summary>
    /// Single also demands that the text is drawn exactly once in the last pass.
    /// </summary>
    DrawCall LabelOf(string text) => rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == text);

    [Fact]
    public void ANegativeScoreIsCoralAndTheFreeRefillNoteShows()
    {
        // Three casts into an empty sea miss and cost 1 each, giving -3. The hook is cleared each
        // time so that the next cast is accepted.
        Finish(round =>
        {
            for (int i = 0; i < 3; i++)
            {
                Assert.NotNull(round.Cast(600, 300));
                round.ClearHook();
            }
        });
        Assert.Equal(-3, rig.Round.Score);

        // The screen writes the minus sign U+2212, not the keyboard's hyphen, so the expected text
        // must too.
        Assert.Equal(Palette.Coral, LabelOf("\u22123").Color);
        Assert.Contains(EnglishText.T("newBest") + " \u22123", rig.Labels);
        Assert.Contains(EnglishText.T("freeRefillNote"), rig.Labels);
        Assert.Contains(EnglishText.T("rewards") + " 0  ·  " + EnglishText.T("costs") + " 3", rig.Labels);
    }

    [Fact]
    public void AStreakIsToldInGold()
    {
        Finish(round =>
        {
            rig.Land(HarborRig.SmallFish(400, 400));
            rig.Land(HarborRig.SmallFish(600, 400));
        });
        var round = rig.Round;
        Assert.Equal(2, round.BestStreak);

        var note = LabelOf(string.Format(Copy.Culture, EnglishText.T("streakResult"), 2, round.StreakBonus));
        Assert.Equal(Palette.Gold, note.Color);
        Assert.Equal(Palette.Gold, LabelOf(HudFormat.Signed(round.Score)).Color);
    }

    [Fact]
    public void WithoutANewBestTheBestLineShows()
    {
        // Set before the round starts. A round without a cast cannot beat 40, so the old best is
        // shown.
        Arena.Progress.Preferences.HighScore = 40;
        Finish(_ => { });
        Assert.False(Arena.Session.newBest);
        Assert.Contains(EnglishText.T("best") + ": +40", rig.Labels);
    }

    [Fact]
    public void TheSummaryListsTheRoundsNewSpecies()
    {
        Finish(round => rig.Land(HarborRig.SmallFish(400, 400)));
        Assert.Contains("Fish Album: 1/32  ·  New this round: 1", rig.Labels);
        // No art shipped: the compact row marks the species with a plus.
        Assert.Contains("+", rig.Labels);
    }

    [Fact]
    public void NoDiscoveriesNoSummary()
    {
        Finish(_ => { });
        Assert.DoesNotContain(rig.Labels, l => l.StartsWith("Fish Album", StringComparison.Ordinal));
    }

    [Fact]
    public void PlayAgainStartsAFreshArcadeRound()
    {
        Finish(_ => { });
        var ended = rig.Round;

        rig.Click(ResultsScreen.ResultsPlay);

        Assert.NotSame(ended, Arena.Round);
        Assert.False(rig.Round.Ended);
        // Finish starts its round with the source "play", so "replay" in the log can only come
        // from the button.
        Assert.Contains("SARVO_PLAYTEST round_started source=replay", rig.Platform.Log.Infos);
    }

    [Fact]
    public void TheVoyageMapButtonLeavesTheRoundForTheChart()
    {
        Finish(_ => { });
        rig.Click(ResultsScreen.ResultsMenu);
        Assert.Null(Arena.Round);
        Assert.Equal(ArenaScreen.VoyageMap, Arena.ChooseScreen());
    }

    [Fact]
    public void ResultButtonsWaitForUsableMenus()
    {
        Finish(_ => { });
        var ended = rig.Round;
        // Without focus the menus are unusable, and neither click may replace or leave the ended
        // round.
        rig.Host.SetFocus(false);

        rig.Click(ResultsScreen.ResultsPlay);
        rig.Click(ResultsScreen.ResultsMenu);

        Assert.Same(ended, Arena.Round);
    }

    /// <summary>
    /// Writes the first n species straight into the session. Nothing is landed, so the album itself
    /// still counts 0 of 32.
    /// </summary>
    void Discover(int n)
    {
        rig.Frame();
        for (int i = 0; i < n; i++)
            Arena.Session.discoveries.Add(i);
    }

    /// <summary>
    /// Runs a single repaint of the given drawing, so the calls returned belong to it alone.
    /// </summary>
    IReadOnlyList<DrawCall> Paint(Action draw)
    {
        rig.Gui.Pass(GuiEvent.Repaint(), draw);
        return rig.Gui.Calls;
    }

    [Theory]
    [InlineData(1, 540f)]
    [InlineData(4, 240f)]
    public void TheFullRowGivesEachSpeciesASlot(int n, float firstX)
    {
        Discover(n);
        var calls = Paint(() => Arena.Screens.ModeResultsScreen.DrawDiscoverySummary(284, false));

        // The name labels are picked out by their height, 104 below the row's top. Their left edge
        // fits slots 200 wide centred on x 640: 640 - 4 * 100 = 240 for four species.
        var names = calls.Where(c => c.Kind == DrawKind.Label && c.Rect.Y == 284 + 104).ToList();
        Assert.Equal(n, names.Count);
        Assert.Equal(firstX, names[0].Rect.X);
        Assert.Equal(SarvoCatalog.Name(EnglishText.Table, 0), names[0].Text);
        Assert.Contains(calls, c => c.Text == "Fish Album: 0/32  ·  New this trip: " + n);
    }

    [Theory]
    [InlineData(5, 53f, 507.5f)]
    [InlineData(7, 43f, 489.5f)]
    public void TheCompactRowShrinksForManySpecies(int n, float size, float firstX)
    {
        Discover(n);
        var calls = Paint(() => Arena.Screens.ArcadeResultsScreen.DrawDiscoveryIcons(343, size));

        // Without art each species is a plus, one icon size apart and centred on x 640: 5 * 53 =
        // 265, and 640 - 132.5 = 507.5. Each mark is 4 narrower than its step.
        var marks = calls.Where(c => c.Kind == DrawKind.Label && c.Text == "+").ToList();
        Assert.Equal(n, marks.Count);
        Assert.Equal(firstX, marks[0].Rect.X, 3);
        Assert.Equal(size - 4, marks[0].Rect.W, 3);
        Assert.Equal(firstX + size, marks[1].Rect.X, 3);
    }

    [Fact]
    public void ShippedArtIsFittedInsteadOfThePlus()
    {
        // Needs a rig of its own, because the texture has to be in the resources when the arena is
        // built. At 120 by 60 it is not square, so the scale mode matters.
        var pictured = new HarborRig(stock: p => p.Resources.AddTexture(SarvoCatalog.ResourcePath(0), 120, 60));
        pictured.Frame();
        pictured.Arena.Session.discoveries.Add(0);

        pictured.Gui.Pass(GuiEvent.Repaint(), () => pictured.Arena.Screens.ArcadeResultsScreen.DrawDiscoveryIcons(343, 53));

        var art = Assert.Single(pictured.Gui.Calls, c => c.Texture?.Name == SarvoCatalog.ResourcePath(0));
        Assert.Equal(ScaleMode.ScaleToFit, art.ScaleMode);
        Assert.DoesNotContain("+", pictured.Labels);
    }
}
