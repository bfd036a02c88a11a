/*
 * Checks the text lines written about a round as it starts, lands its first catch, and is
 * completed or abandoned. The calls follow a round's life: Begin opens it, Observe reports the
 * landed count, active seconds and whether it has ended, and Leave closes it early. The writer
 * remembers whether a round is running and whether its first catch was reported, so repeated
 * Observe calls do not repeat a line. Output goes to a callback, which here appends to a list that
 * the tests compare in order.
 */
using System.Globalization;
using Sarvo.Core;

namespace Sarvo.Runtime.Tests.Metrics;

public sealed class PlaytestMetricsTests
{
    readonly List<string> lines = [];
    readonly PlaytestMetrics metrics;

    /// <summary>
    /// Passing lines.Add as the callback makes the list hold exactly what was written, in the order
    /// of writing.
    /// </summary>
    public PlaytestMetricsTests() => metrics = new PlaytestMetrics(lines.Add);

    [Fact]
    public void ArcadeRoundWritesStartFirstCatchAndCompletionOnce()
    {
        metrics.Begin("play", RoundMode.Arcade);
        metrics.Observe(0, 5.0, false, false);
        metrics.Observe(1, 12.7, false, false);
        metrics.Observe(2, 40.2, false, false);
        metrics.Observe(6, 180.0, true, false);
        // The round ended in the call before, so this later count of 7 and the Leave after it
        // write nothing; the completion line keeps lands=6.
        metrics.Observe(7, 180.0, true, true);
        metrics.Leave("menu", 180.0);

        Assert.Equal(
        [
            "round_started source=play",
            "first_catch active_seconds=12",
            "round_completed lands=6",
        ], lines);
    }

    [Fact]
    public void RestartingAnExpeditionAbandonsThenStartsAgainWithAFreshFirstCatch()
    {
        metrics.Begin("expedition", RoundMode.KelpForest);
        metrics.Observe(1, 3.4, false, false);
        metrics.Leave("restart", 42.9);
        // Begin clears the first-catch memory, so a landed count of 1 is reported again for the
        // new round with its own time.
        metrics.Begin("restart", RoundMode.KelpForest);
        metrics.Observe(1, 2.0, false, false);

        Assert.Equal(
        [
            "round_started source=expedition mode=kelp-forest",
            "first_catch active_seconds=3 mode=kelp-forest",
            "round_abandoned reason=restart active_seconds=42 mode=kelp-forest",
            "round_started source=restart mode=kelp-forest",
            "first_catch active_seconds=2 mode=kelp-forest",
        ], lines);
    }

    /// <summary>
    /// Arcade lines carry neither a mode nor an outcome, even when the objective flag is true.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Practice, true, "round_completed lands=1 mode=practice outcome=success")]
    [InlineData(RoundMode.Practice, false, "round_completed lands=1 mode=practice outcome=failed")]
    [InlineData(RoundMode.StormPassage, false, "round_completed lands=1 mode=storm-passage outcome=failed")]
    [InlineData(RoundMode.Arcade, true, "round_completed lands=1")]
    public void CompletionLineCarriesAnOutcomeOutsideArcade(RoundMode mode, bool objectiveMet, string expected)
    {
        metrics.Begin("first_run", mode);
        metrics.Observe(1, 9.0, true, objectiveMet);
        Assert.Equal(expected, lines[^1]);
    }

    /// <summary>
    /// The assists are written in a fixed order: toggle-reel, relaxed-fight, reduced-motion. With
    /// None the field is left out altogether.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Arcade, RoundAssists.RelaxedFight, "round_completed lands=1 assists=relaxed-fight")]
    [InlineData(RoundMode.Reef, RoundAssists.ReducedMotion | RoundAssists.ToggleReel,
        "round_completed lands=1 mode=reef outcome=success assists=toggle-reel,reduced-motion")]
    [InlineData(RoundMode.Reef, RoundAssists.ToggleReel | RoundAssists.RelaxedFight | RoundAssists.ReducedMotion,
        "round_completed lands=1 mode=reef outcome=success assists=toggle-reel,relaxed-fight,reduced-motion")]
    [InlineData(RoundMode.Reef, RoundAssists.None, "round_completed lands=1 mode=reef outcome=success")]
    public void CompletionLineNamesTheAssistsThatWereOn(RoundMode mode, RoundAssists assists, string expected)
    {
        metrics.Begin("play", mode);
        metrics.Observe(1, 9.0, false, false, assists);
        metrics.Observe(1, 9.0, true, true, assists);
        Assert.Equal(expected, lines[^1]);
        // The line before the last is the first catch. The assists were passed to that call too,
        // yet they belong on the completion line alone.
        Assert.DoesNotContain("assists", lines[^2]);
    }

    [Fact]
    public void CatchAndEndInOneCallWriteFirstCatchFirst()
    {
        metrics.Begin("retry", RoundMode.DevonianReef);
        // The count jumps from nothing to 3 in the call that also ends the round; any count above
        // zero triggers the first catch, not just 1.
        metrics.Observe(3, 61.5, true, true);
        Assert.Equal(
        [
            "round_started source=retry mode=devonian-reef",
            "first_catch active_seconds=61 mode=devonian-reef",
            "round_completed lands=3 mode=devonian-reef outcome=success",
        ], lines);
    }

    [Fact]
    public void NothingIsWrittenForARoundThatIsNotRunning()
    {
        // No Begin has happened yet, so a catch, an ending and a departure all go unrecorded.
        metrics.Observe(2, 10.0, true, true);
        metrics.Leave("menu", 10.0);
        Assert.Empty(lines);

        metrics.Begin("replay", RoundMode.FossilTrench);
        metrics.Observe(0, 30.0, true, false);
        // Drops the start and completion lines, so that the final check sees only what is written
        // after the end.
        lines.Clear();
        // Leaving the results of a finished round through the menu is not an abandonment.
        metrics.Leave("menu", 31.0);
        metrics.Observe(1, 31.0, false, false);
        Assert.Empty(lines);
    }

    [Fact]
    public void PracticeSkipIsWrittenWhateverTheRoundState()
    {
        // Skipping needs no running round, and it does not end one either: the later Leave still
        // reports the round as abandoned.
        metrics.PracticeSkipped();
        metrics.Begin("first_run", RoundMode.Practice);
        metrics.PracticeSkipped();
        metrics.Leave("skip", 4.2);
        Assert.Equal(
        [
            "practice_skipped stage=welcome",
            "round_started source=first_run mode=practice",
            "practice_skipped stage=welcome",
            "round_abandoned reason=skip active_seconds=4 mode=practice",
        ], lines);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 59.999 gives 59.
    /// </summary>
    [Theory]
    [InlineData(59.999, "59")]
    [InlineData(0.0, "0")]
    [InlineData(0.4, "0")]
    [InlineData(12.7, "12")]
    [InlineData(180.0, "180")]
    [InlineData(1234567.9, "1234567")]
    public void SecondsAreWholeAndInvariant(double value, string expected)
    {
        var machine = CultureInfo.CurrentCulture;
        try
        {
            // German formatting groups digits with a dot, so a culture-dependent format with
            // grouping would turn 1234567 into 1.234.567.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(expected, PlaytestMetrics.Seconds(value));
        }
        finally
        {
            // Restored even if the assertion throws, so that the German culture does not reach
            // code that runs afterwards.
            CultureInfo.CurrentCulture = machine;
        }
    }

    /// <summary>
    /// Negative zero compares equal to zero but can still be formatted with its minus sign, so it
    /// needs its own check.
    /// </summary>
    [Fact]
    public void ClockAtFullTimeGivesZeroNotMinusZero() => Assert.Equal("0", PlaytestMetrics.Seconds(-0.0));

    /// <summary>
    /// The null callback is refused on construction, not at the first line written.
    /// </summary>
    [Fact]
    public void NeedsSomewhereToWrite() =>
        Assert.Equal("emit", Assert.Throws<ArgumentNullException>(() => new PlaytestMetrics(null!)).ParamName);
}
