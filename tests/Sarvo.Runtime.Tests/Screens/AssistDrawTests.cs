/*
 * Checks what the player sees of the assists: the caption on the results, the surge rhythm of the
 * relaxed fight, and how far reduced motion quiets the picture. The tests draw one part of a
 * screen into a headless GUI and measure the recorded draw calls. Motion is measured by painting
 * the same part at two or more times and comparing the centres of calls with the same position in
 * the list, so a part must issue the same calls in the same order each time. The last tests play
 * whole rounds and read the results screen and the log.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Screens;

public class AssistDrawTests
{
    // the tops of the logs the caption sits over: Arcade with and without finds, an expedition's, Practice's
    [Theory]
    [InlineData(Layout.ResultsPanelY)]
    [InlineData(Layout.ResultsPanelY + 56)]
    [InlineData(48)]
    [InlineData(-1)]
    public void TheAssistCaptionStandsClearOfTheBoardAndInsideTheWindow(float deckTop)
    {
        // -1 stands for the Practice deck, whose Y comes from a Rect and so cannot be written as
        // an attribute argument.
        if (deckTop < 0)
            deckTop = ModeResultsScreen.PracticeDeck.Y;
        var band = ResultsScreen.AssistCaptionBand(deckTop);
        // The gap between the caption's lower edge and the board must be 10 to 20 units, neither
        // touching nor adrift.
        Assert.InRange(deckTop - (band.Y + band.H), 10, 20);
        Assert.True(band.Y >= 4, $"the caption at {band.Y} presses against the window's top");
    }

    /// <summary>
    /// The tests below work out the expected positions from this bar, so they follow it when it
    /// moves.
    /// </summary>
    static readonly Rect Bar = RoundScreen.SurgeRhythmBar;

    /// <summary>Paint calls drawn inside the surge rhythm's frame, in canvas units.</summary>
    static List<DrawCall> RhythmCalls(IEnumerable<DrawCall> calls) => calls
        .Where(c => c.Kind != DrawKind.Label && c.Rect.X >= Bar.X - 4 && c.Rect.X + c.Rect.W <= Bar.X + Bar.W + 4
            && c.Rect.Y >= Bar.Y - 4 && c.Rect.Y + c.Rect.H <= Bar.Y + Bar.H + 4)
        .ToList();

    /// <summary>
    /// Puts a fight at a chosen moment without playing up to it. Style and time are written after
    /// hooking, because they belong to the hook that Hooked returns.
    /// </summary>
    static RoundRig Fighting(ReelStyle style, bool relaxed, double hookedSeconds)
    {
        var rig = new RoundRig(RoundMode.Depths);
        rig.Arena.Progress.Settings.RelaxedFight = relaxed;
        Hook hook = rig.Hooked(new Fish(640, 400, 40, 3, 5, 0, 4, null, SwimPattern.Linear));
        hook.Style = style;
        hook.HookedSeconds = hookedSeconds;
        return rig;
    }

    [Theory]
    [InlineData(ReelStyle.Heavy, true, true)]
    [InlineData(ReelStyle.Surging, true, true)]
    [InlineData(ReelStyle.Heavy, false, false)]
    [InlineData(ReelStyle.Surging, false, false)]
    [InlineData(ReelStyle.Steady, true, false)]   // a fish that never surges has no rhythm to show
    [InlineData(ReelStyle.Quick, true, false)]
    public void TheSurgeRhythmShowsOnlyWithTheRelaxedFightAndAFishThatSurges(ReelStyle style, bool relaxed, bool shown)
    {
        var rig = Fighting(style, relaxed, 0.3);
        List<DrawCall> rhythm = RhythmCalls(rig.PaintFrame());
        if (shown)
            Assert.NotEmpty(rhythm);
        else
            Assert.Empty(rhythm);
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.525, false)]
    [InlineData(0.9, false)]   // inside the last 0.3 s of calm: the fill warms toward gold
    [InlineData(1.3, true)]
    public void TheRhythmFillsTowardTheNextSurgeAndLightsTheSurgeWhileItLasts(double hookedSeconds, bool surging)
    {
        var rig = Fighting(ReelStyle.Heavy, true, hookedSeconds);
        Hook hook = rig.Round.Hook!;
        Assert.Equal(surging, hook.Fighting);
        List<DrawCall> rhythm = RhythmCalls(rig.Paint(rig.Arena.Screens.RoundScreen.DrawSurgeRhythm));

        // The bar's width stands for one full cycle, calm then burst. The surge's part begins at
        // the calm's share of the width, and the marker stands at the phase's share. With a calm
        // of three quarters of the cycle, the surge would fill the last quarter of the bar.
        float cycle = (float)(hook.Calm + hook.Burst);
        float calm = Bar.W * (float)hook.Calm / cycle;
        float at = Bar.W * (float)hook.Phase / cycle;
        // Found by where it begins and by its full height. The small tolerance absorbs float
        // rounding.
        DrawCall surge = Assert.Single(rhythm, c => Math.Abs(c.Rect.X - (Bar.X + calm)) < 1e-3 && c.Rect.H == Bar.H);
        Assert.Equal(Bar.W - calm, surge.Rect.W, 3);
        // The coming surge is already visible at 0.4 opacity and turns fully opaque while it
        // lasts.
        Assert.Equal(surging ? 1f : 0.4f, surge.Color.A, 3);

        DrawCall marker = Assert.Single(rhythm, c => RoundRig.Near(c.Color, Palette.Cream));
        // The marker is centred on the phase, so half its width is added before comparing.
        Assert.Equal(Bar.X + at, marker.Rect.X + marker.Rect.W / 2, 3);

        var fills = rhythm.Where(c => c.Rect.X == Bar.X && c.Rect.H == Bar.H && c.Color.A == 1f).ToList();
        // The fill belongs to the calm only. At the very start it would be under half a unit wide,
        // and none is drawn.
        if (surging || at < 0.5f)
        {
            Assert.Empty(fills);
            return;
        }
        DrawCall fill = Assert.Single(fills);
        Assert.Equal(at, fill.Rect.W, 3);
        // SurgeWarning is the blend from mint to gold, so at 0 the fill must be plain mint.
        Rgba expected = DrawingKit.Toward(Palette.Mint, Palette.Gold, (float)hook.SurgeWarning);
        Assert.True(RoundRig.Near(expected, fill.Color), $"fill {fill.Color}, expected {expected}");
        Assert.Equal(hookedSeconds > hook.PullCalm - Hook.SurgeWarningSeconds, hook.SurgeWarning > 0);
    }

    /// <summary>The largest distance any paint call of the round's sea, boat, rod and fish moved between repaints over two seconds of play.</summary>
    static float LargestDrift(bool reducedMotion)
    {
        var rig = new RoundRig(RoundMode.Practice);
        // Gives pack fish 0 a picture, so that the fish is painted with art.
        rig.Arena.Assets.packFish[0] = rig.Platform.Textures.Create(140, 90, "fish");
        rig.Arena.Progress.Settings.ReducedMotion = reducedMotion;
        RoundScreen screen = rig.Arena.Screens.RoundScreen;
        void Sea()
        {
            screen.DrawWaterline(rig.Arena.ContentView);
            screen.DrawFish();
            screen.DrawHook();
        }

        // Copied to a list so that later paints can be compared with this one.
        List<DrawCall> first = rig.Paint(Sea).ToList();
        float drift = 0;
        // Eight steps of a quarter second. Each repaint is compared with the first, not with the
        // one before, so slow drift adds up and is caught.
        for (int i = 0; i < 8; i++)
        {
            rig.Host.RunFor(0.25f);
            List<DrawCall> now = rig.Paint(Sea).ToList();
            // The calls are paired by index, which only works while their number stays the same.
            Assert.Equal(first.Count, now.Count);
            for (int k = 0; k < now.Count; k++)
            {
                Vector2 a = Centre(first[k].ScreenRect), b = Centre(now[k].ScreenRect);
                drift = Math.Max(drift, Vector2.Distance(a, b));
            }
        }
        return drift;
    }

    static Vector2 Centre(Rect r) => new(r.X + r.W / 2, r.Y + r.H / 2);

    [Fact]
    public void ReducedMotionStillsTheBoatTheRippleTheRodAndTheFishAtRest()
    {
        // The ordinary sway must be seen first. Otherwise a measurement blind to movement would
        // let the reduced case pass.
        Assert.True(LargestDrift(false) > 2, "the sea sways as designed");
        Assert.True(LargestDrift(true) < 1e-3, "nothing at rest moves with reduced motion");
    }

    [Fact]
    public void ReducedMotionKeepsOnlyATraceOfTheSurgingLinesShake()
    {
        float Shake(bool reduced)
        {
            // At 1.3 seconds a Heavy fish is in its surge, which the assertion below confirms.
            // Outside a surge there would be no surge shake to compare.
            var rig = Fighting(ReelStyle.Heavy, false, 1.3);
            rig.Arena.Progress.Settings.ReducedMotion = reduced;
            Hook hook = rig.Round.Hook!;
            // Tension and both end points are fixed, so only visualTime differs between the two
            // paints.
            hook.Tension = 0.5;
            Assert.True(hook.Fighting);
            var origin = new Vector2(600, 120);
            var tip = new Vector2(640, 380);
            List<DrawCall> Line() => rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawTensionLine(origin, tip, hook)).ToList();
            rig.Arena.Session.visualTime = 0.1f;
            List<DrawCall> a = Line();
            rig.Arena.Session.visualTime = 0.17f;
            List<DrawCall> b = Line();
            float most = 0;
            for (int k = 0; k < a.Count; k++)
                most = Math.Max(most, Vector2.Distance(Centre(a[k].ScreenRect), Centre(b[k].ScreenRect)));
            return most;
        }

        float full = Shake(false), reduced = Shake(true);
        Assert.True(full > 2, $"the line shakes in a surge ({full})");
        // Reduced motion has to keep 5 to 50 percent of the shake: a full shake of 4 units allows
        // 0.2 to 2. A line gone quite still fails too.
        Assert.InRange(reduced, 0.05f * full, 0.5f * full);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionLaysTheSailingShipsWakeStill(bool reducedMotion)
    {
        var rig = new HarborRig();
        rig.Arena.Progress.Settings.ReducedMotion = reducedMotion;
        VoyageChartScreen chart = rig.Arena.Screens.VoyageChartScreen;
        Assert.True(ScreenVisits.TryReach(rig.Arena, "pirate reveal"));
        // The ship sails during the reveal, so the test makes sure it is running before measuring
        // the wake.
        Assert.True(chart.PirateRevealRunning);
        var ship = new Vector2(400, 300);
        List<Rect> Wake(double time)
        {
            // The clock is set directly and no frame runs in between, so the ship stays put and
            // only the time moves the wake.
            rig.Platform.Clock.Time = time;
            rig.Gui.Pass(GuiEvent.Repaint(), () => chart.PaintChartShip(ship));
            return rig.Gui.Calls.Select(c => c.ScreenRect).ToList();
        }

        List<Rect> a = Wake(1.0), b = Wake(1.1);
        Assert.Equal(a.Count, b.Count);
        float most = a.Zip(b, (p, q) => Vector2.Distance(Centre(p), Centre(q))).Max();
        if (reducedMotion)
            Assert.True(most < 1e-3, $"the wake moved {most}");
        else
            Assert.True(most > 1, $"the wake bobs ({most})");
    }

    /// <summary>
    /// Null means that no line is drawn. The names come in a fixed order: tap to reel, relaxed
    /// fight, reduced motion.
    /// </summary>
    public static TheoryData<RoundAssists, string?> AssistLines() => new()
    {
        { RoundAssists.None, null },
        { RoundAssists.RelaxedFight, "Assists on: relaxed fight" },
        { RoundAssists.ReducedMotion, "Assists on: reduced motion" },
        { RoundAssists.RelaxedFight | RoundAssists.ReducedMotion, "Assists on: relaxed fight, reduced motion" },
        { RoundAssists.ToggleReel | RoundAssists.RelaxedFight | RoundAssists.ReducedMotion, "Assists on: tap to reel, relaxed fight, reduced motion" },
    };

    /// <summary>
    /// Sets all three switches, so an assist missing from the flags is turned off. The frame then
    /// runs with them in force, which is why this is called after the round starts and before it
    /// ends.
    /// </summary>
    static void PlayWith(SarvoArena arena, HeadlessHost host, RoundAssists assists)
    {
        arena.Progress.Settings.ToggleReel = assists.HasFlag(RoundAssists.ToggleReel);
        arena.Progress.Settings.RelaxedFight = assists.HasFlag(RoundAssists.RelaxedFight);
        arena.Progress.Settings.ReducedMotion = assists.HasFlag(RoundAssists.ReducedMotion);
        host.Frame();
    }

    static void AssertAssistLine(IEnumerable<string> labels, string? line)
    {
        // Searches by the opening words, so a line with the wrong assists is reported and not
        // overlooked.
        var said = labels.Where(l => l.StartsWith("Assists on", StringComparison.Ordinal)).ToList();
        if (line is null)
            Assert.Empty(said);
        else
            Assert.Equal(line, Assert.Single(said));
    }

    [Theory]
    [MemberData(nameof(AssistLines))]
    public void TheArcadeResultsNameTheAssistsThatWereOn(RoundAssists assists, string? line)
    {
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        PlayWith(rig.Arena, rig.Host, assists);
        rig.Round.Step(Balance.Duration + 1);
        rig.Report();
        rig.Frame();
        Assert.True(rig.Arena.Session.resultRecorded);
        Assert.Contains(EnglishText.T("results"), rig.Labels);
        AssertAssistLine(rig.Labels, line);
        string completed = Assert.Single(rig.Platform.Log.Infos, l => l.StartsWith("SARVO_PLAYTEST round_completed", StringComparison.Ordinal));
        // The log entry carries an assists field only when at least one was on, matching the line
        // on the screen.
        Assert.Equal(line is not null, completed.Contains(" assists=", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(AssistLines))]
    public void TheExpeditionResultsNameTheAssistsThatWereOn(RoundAssists assists, string? line)
    {
        // The same check along the expedition's way, where another screen draws the results and
        // the rig's Finish closes the round.
        var rig = VoyageSteps.Rig(1);
        rig.Arena.Navigation.StartMode(RoundMode.Wreck, "expedition");
        PlayWith(rig.Arena, rig.Host, assists);
        rig.Finish(true);
        Assert.True(rig.HasLabel("Forgotten Wreck"));
        AssertAssistLine(rig.Labels, line);
    }
}
