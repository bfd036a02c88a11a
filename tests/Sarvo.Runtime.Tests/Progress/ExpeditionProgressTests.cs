/*
 * Checks the rules for expedition progress: the fixed route of seven stops, the two ancient sites
 * beside it, the rod earned on the way, and the text all of this is stored as. Most tests load a
 * stored string or record a TripObjective, then read the state back through CompletedStops,
 * IsUnlocked and Serialize. Stops on the route count only as an unbroken run from the Reef, so the
 * order of Record calls matters; the ancient sites need no such order.
 */
using Sarvo.Core;

namespace Sarvo.Runtime.Tests;

public sealed class ExpeditionProgressTests
{
    /// <summary>
    /// Each known id in the order Serialize writes them: the seven stops, then the rod flag, then
    /// the ancient sites. It also serves as a full starting state that a later Load has to wipe.
    /// </summary>
    const string Everything =
        "reef|wreck|depths|kelp-forest|moonlit-shoals|storm-passage|basalt-shelf|rod-tideglass|devonian-reef|fossil-trench";

    /// <summary>
    /// A route index of -1 marks a mode outside the main route. Arcade keeps its own id but borrows
    /// the name, brief and target of Practice, and neither of them is a trip.
    /// </summary>
    [Theory]
    [InlineData(0, RoundMode.Reef, "reef", "Sunlit Reef", "Land 3 different species", 3, true)]
    [InlineData(1, RoundMode.Wreck, "wreck", "Forgotten Wreck", "Land a Heavy fish", 1, true)]
    [InlineData(2, RoundMode.Depths, "depths", "Volcanic Depths", "Land the boss", 1, true)]
    [InlineData(3, RoundMode.KelpForest, "kelp-forest", "Kelp Forest", "Land 3 Quick fish", 3, true)]
    [InlineData(4, RoundMode.MoonlitShoals, "moonlit-shoals", "Moonlit Shoals", "Land 3 different species", 3, true)]
    [InlineData(5, RoundMode.StormPassage, "storm-passage", "Storm Passage", "Land 2 Surging fish", 2, true)]
    [InlineData(6, RoundMode.BasaltShelf, "basalt-shelf", "Basalt Shelf", "Land the Crown Rift Boss", 1, true)]
    [InlineData(-1, RoundMode.DevonianReef, "devonian-reef", "Devonian Reef", "Land the boss", 1, true)]
    [InlineData(-1, RoundMode.FossilTrench, "fossil-trench", "Fossil Trench", "Land the boss", 1, true)]
    [InlineData(-1, RoundMode.Practice, "practice", "Practice", "Land the practice fish", 1, false)]
    [InlineData(-1, RoundMode.Arcade, "arcade", "Practice", "Land the practice fish", 1, false)]
    public void RouteAndSites(int routeIndex, RoundMode mode, string id, string name, string brief, int target, bool trip)
    {
        Assert.Equal(routeIndex, ExpeditionProgress.RouteIndex(mode));
        // MainStop throws for a negative index, so the way back from index to mode is checked only
        // for modes on the route.
        if (routeIndex >= 0)
            Assert.Equal(mode, ExpeditionProgress.MainStop(routeIndex));
        Assert.Equal(id, ExpeditionProgress.Id(mode));
        Assert.Equal(name, TripObjective.Name(EnglishText.Table, mode));
        Assert.Equal(brief, TripObjective.Brief(EnglishText.Table, mode));
        Assert.Equal(target, new TripObjective(mode).Target);
        Assert.Equal(routeIndex is >= 0 and <= 2, ExpeditionProgress.IsOriginalTrip(mode));
        Assert.Equal(trip, ExpeditionProgress.IsTrip(mode));
    }

    /// <summary>
    /// The valid indexes are 0 to 6, so these are the nearest values on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void MainStopOutsideTheRouteIsRefused(int index)
    {
        Assert.Equal(7, ExpeditionProgress.MainStopCount);
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => ExpeditionProgress.MainStop(index)).ParamName);
    }

    /// <summary>
    /// The last stop, modes outside the route and an undefined enum value such as 99 lead to
    /// Arcade, so Next gives an answer for them without throwing.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Reef, RoundMode.Wreck)]
    [InlineData(RoundMode.Depths, RoundMode.KelpForest)]
    [InlineData(RoundMode.StormPassage, RoundMode.BasaltShelf)]
    [InlineData(RoundMode.BasaltShelf, RoundMode.Arcade)]
    [InlineData(RoundMode.Arcade, RoundMode.Arcade)]
    [InlineData(RoundMode.Practice, RoundMode.Arcade)]
    [InlineData(RoundMode.DevonianReef, RoundMode.Arcade)]
    [InlineData((RoundMode)99, RoundMode.Arcade)]
    public void NextStop(RoundMode mode, RoundMode next) => Assert.Equal(next, ExpeditionProgress.Next(mode));

    /// <summary>
    /// Counting stops at the first gap: "reef||wreck|bogus|kelp-forest" gives 2, since the empty
    /// and unknown entries are skipped but the depths are missing, so kelp-forest is dropped. The
    /// rod flag is kept only with at least three stops, so "reef|rod-tideglass" loses it. Ids match
    /// exactly, without trimming or ignoring case: in " reef|wreck " the first id is unknown, and
    /// wreck alone starts no run. Repeats count once.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false, false, false, "")]
    [InlineData("", 0, false, false, false, "")]
    [InlineData("|||", 0, false, false, false, "")]
    [InlineData("wreck|depths", 0, false, false, false, "")]
    [InlineData("depths|reef|wreck|rod-tideglass", 3, true, false, false, "reef|wreck|depths|rod-tideglass")]
    [InlineData("reef|rod-tideglass", 1, false, false, false, "reef")]
    [InlineData("reef|wreck|depths|devonian-reef", 3, false, true, false, "reef|wreck|depths|devonian-reef")]
    [InlineData("fossil-trench|devonian-reef", 0, false, true, true, "devonian-reef|fossil-trench")]
    [InlineData("reef||wreck|bogus|kelp-forest", 2, false, false, false, "reef|wreck")]
    [InlineData("reef|reef|reef", 1, false, false, false, "reef")]
    [InlineData("Reef|WRECK| depths", 0, false, false, false, "")]
    [InlineData(" reef|wreck ", 0, false, false, false, "")]
    [InlineData("-1|+3|99999999999999999999|7", 0, false, false, false, "")]
    [InlineData("fossil-trench|rod-tideglass|basalt-shelf|storm-passage|moonlit-shoals|kelp-forest|depths|wreck|reef|devonian-reef",
        7, true, true, true, Everything)]
    public void LoadKeepsWhatItKnowsAndSerializesInRouteOrder(string? data, int completed, bool tideglass, bool devonian,
        bool fossil, string serialized)
    {
        var progress = new ExpeditionProgress();
        // Fills in everything first, so a Load that merely added to the old state, or returned
        // early on null, would fail the rows that expect less.
        progress.Load(Everything);
        progress.Load(data);

        Assert.Equal(completed, progress.CompletedStops);
        Assert.Equal(tideglass, progress.Tideglass);
        Assert.Equal(devonian, progress.IsComplete(RoundMode.DevonianReef));
        Assert.Equal(fossil, progress.IsComplete(RoundMode.FossilTrench));
        // The rod comes with the third stop, whether or not the stored text has the flag that says
        // it is in use.
        Assert.Equal(completed > 2, progress.RodUnlocked);
        Assert.Equal(serialized, progress.Serialize());

        // Serialized text must load back to the same text, or progress would change a little with
        // each save and start.
        var reloaded = new ExpeditionProgress();
        reloaded.Load(progress.Serialize());
        Assert.Equal(serialized, reloaded.Serialize());
    }

    [Fact]
    public void HugeGarbageStillLoadsTheKnownFields()
    {
        var progress = new ExpeditionProgress();
        // One 200,000 character entry and thousands of empty ones surround a single valid id,
        // which must still be found.
        progress.Load(new string('x', 200_000) + "|reef|" + new string('|', 10_000));
        Assert.Equal(1, progress.CompletedStops);
    }

    [Fact]
    public void OnlyTheNextStopIsOpen()
    {
        var progress = new ExpeditionProgress();
        // Without the reef these two entries count for nothing, so the progress is that of a new
        // player.
        progress.Load("wreck|depths");

        var open = Enumerable.Range(0, ExpeditionProgress.MainStopCount).Select(ExpeditionProgress.MainStop)
            .Where(progress.IsUnlocked);
        Assert.Equal([RoundMode.Reef], open);
        // Modes outside the route are open from the start; the asserts below show that being open
        // does not make them complete.
        Assert.All([RoundMode.Arcade, RoundMode.Practice, RoundMode.DevonianReef, RoundMode.FossilTrench],
            mode => Assert.True(progress.IsUnlocked(mode)));
        Assert.False(progress.IsComplete(RoundMode.Reef));
        Assert.False(progress.IsComplete(RoundMode.Arcade));
        Assert.False(progress.IsComplete(RoundMode.Practice));
    }

    /// <summary>
    /// Lands as many fish as the mode's target asks for, each a different species, Heavy and a boss
    /// at once, so one loop meets the Wreck's goal as well as those of the Depths and the Fossil
    /// Trench.
    /// </summary>
    static TripObjective Met(RoundMode mode)
    {
        var objective = new TripObjective(mode);
        for (var i = 0; i < objective.Target; i++)
            objective.Land(SarvoCatalog.Id(i), ReelStyle.Heavy, boss: true);
        return objective;
    }

    [Fact]
    public void ClearingTheRouteInOrderAwardsTheRodAfterTheDepths()
    {
        var progress = new ExpeditionProgress();
        var reef = new TripObjective(RoundMode.Reef);
        // Three different ids reach the Reef's target of 3 without help from a Heavy fish or a
        // boss.
        foreach (var i in new[] { 0, 1, 2 })
            reef.Land(SarvoCatalog.Id(i), ReelStyle.Steady, false);

        Assert.True(progress.Record(reef));
        // Record returns true only when it clears something new, so the same finished objective
        // gives false the second time.
        Assert.False(progress.Record(reef));
        Assert.Equal(1, progress.CompletedStops);

        // Kelp Forest is still locked behind the Wreck and the Depths.
        Assert.False(progress.Record(Met(RoundMode.KelpForest)));
        Assert.True(progress.Record(Met(RoundMode.Wreck)));
        // Two stops are not enough for the rod; the Depths, recorded next, make it three.
        Assert.False(progress.RodUnlocked);
        Assert.True(progress.Record(Met(RoundMode.Depths)));
        Assert.True(progress.RodUnlocked);
        Assert.True(progress.IsUnlocked(RoundMode.KelpForest));
        // Kelp Forest is now open but not yet cleared, so the stop after it stays locked.
        Assert.False(progress.IsUnlocked(RoundMode.MoonlitShoals));
        Assert.Equal("reef|wreck|depths", progress.Serialize());
    }

    [Fact]
    public void RoundsThatClearNothingAreNotRecorded()
    {
        var progress = new ExpeditionProgress();
        var failed = new TripObjective(RoundMode.Reef);
        // One species of the three needed, so the objective is not met.
        failed.Land(SarvoCatalog.Id(0), ReelStyle.Steady, false);

        Assert.False(progress.Record(null));
        Assert.False(progress.Record(failed));
        // Practice is refused even with its target landed, because it is not a trip; null and an
        // unmet objective are refused in the same quiet way, with false.
        Assert.False(progress.Record(Met(RoundMode.Practice)));
        Assert.False(progress.Record(new TripObjective(RoundMode.Arcade)));
        Assert.Equal("", progress.Serialize());
    }

    [Fact]
    public void AncientSitesAreClearedOnceEach()
    {
        var progress = new ExpeditionProgress();
        Assert.True(progress.Record(Met(RoundMode.FossilTrench)));
        Assert.False(progress.Record(Met(RoundMode.FossilTrench)));
        Assert.True(progress.IsComplete(RoundMode.FossilTrench));
        Assert.False(progress.IsComplete(RoundMode.DevonianReef));
        // CompletedStops counts the main route alone, so a cleared ancient site leaves it at 0
        // while still appearing in the stored text.
        Assert.Equal(0, progress.CompletedStops);
        Assert.Equal("fossil-trench", progress.Serialize());
    }

    [Fact]
    public void RodFlagFlipsOnlyOnceTheRodIsUnlocked()
    {
        var progress = new ExpeditionProgress();
        progress.Load("reef|wreck");
        // With two stops cleared the toggle does nothing and does not throw.
        progress.ToggleRod();
        Assert.False(progress.Tideglass);

        progress.Record(Met(RoundMode.Depths));
        // One toggle turns the flag on, which also shows that unlocking the rod had left it off.
        progress.ToggleRod();
        Assert.True(progress.Tideglass);
        Assert.Equal("reef|wreck|depths|rod-tideglass", progress.Serialize());
        progress.ToggleRod();
        Assert.False(progress.Tideglass);
    }
}
