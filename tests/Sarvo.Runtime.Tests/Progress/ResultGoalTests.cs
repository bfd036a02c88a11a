/*
 * Checks which single suggestion a player gets after a round: the next trip, the album, a rod to
 * buy, a rod nearly affordable, or nothing. Each row of Rounds describes the state after a round;
 * the test rebuilds the progress and the shop from stored text and passes them to
 * ResultGoal.Choose. The choices are tried in that order, so a row for a later one must leave the
 * earlier ones without an answer.
 */
using Sarvo.Core;

namespace Sarvo.Runtime.Tests;

public sealed class ResultGoalTests
{
    const ResultGoalKind None = ResultGoalKind.None, Trip = ResultGoalKind.NextExpedition, Album = ResultGoalKind.Album,
        Affordable = ResultGoalKind.AffordableRod, Upcoming = ResultGoalKind.UpcomingRod;

    /// <summary>
    /// The default value has 0 as its species, unlike trip and rod suggestions, which carry -1
    /// there.
    /// </summary>
    static readonly ResultGoal Nothing = default;

    /// <summary>
    /// Each row: round mode, whether the round cleared something new, the stored progress after it,
    /// the latest new species (-1 none), album complete, shop coins now, owned rod bits, coins at the
    /// start of the round, and the expected suggestion.
    /// </summary>
    public static TheoryData<string, RoundMode, bool, string, int, bool, int, int, int, ResultGoal> Rounds() => new()
    {
        { "Practice suggests nothing", RoundMode.Practice, true, "reef", 3, false, 30, 0, 0, Nothing },
        { "first Reef clear beats a new species", RoundMode.Reef, true, "reef", 4, false, 30, 0, 0, new(Trip, RoundMode.Wreck, -1, RodId.Classic, 0) },
        { "first Depths clear opens Kelp Forest", RoundMode.Depths, true, "reef|wreck|depths", -1, false, 0, 0, 0, new(Trip, RoundMode.KelpForest, -1, RodId.Classic, 0) },
        { "last stop has no next trip", RoundMode.BasaltShelf, true, "reef|wreck|depths|kelp-forest|moonlit-shoals|storm-passage|basalt-shelf", 5, false, 0, 0, 0, new(Album, RoundMode.Arcade, 5, RodId.Classic, 0) },
        { "ancient site has no next trip", RoundMode.DevonianReef, true, "devonian-reef", 24, false, 0, 0, 0, new(Album, RoundMode.Arcade, 24, RodId.Classic, 0) },
        { "replayed stop sends to the album", RoundMode.Reef, false, "reef", 0, false, 0, 0, 0, new(Album, RoundMode.Arcade, 0, RodId.Classic, 0) },
        { "next stop already cleared", RoundMode.Reef, true, "reef|wreck", -1, false, 13, 0, 12, new(Affordable, RoundMode.Arcade, -1, RodId.Range, 0) },
        { "next stop still locked", RoundMode.Wreck, true, "reef", -1, false, 0, 0, 0, Nothing },
        { "complete album skips the album", RoundMode.Arcade, false, "", 7, true, 9, 0, 8, new(Upcoming, RoundMode.Arcade, -1, RodId.Range, 3) },
        { "Arcade with nothing new and no coins gained", RoundMode.Arcade, false, "", -1, false, 50, 0, 50, Nothing },
        { "coins lost during the round", RoundMode.Arcade, false, "", -1, false, 12, 0, 20, Nothing },
        { "Flexible two coins away", RoundMode.Arcade, false, "", -1, false, 16, RodShop.RangeBit, 10, new(Upcoming, RoundMode.Arcade, -1, RodId.Flexible, 2) },
        { "Flexible one coin away", RoundMode.Wreck, false, "reef|wreck", -1, false, 17, RodShop.RangeBit, 16, new(Upcoming, RoundMode.Arcade, -1, RodId.Flexible, 1) },
        { "Flexible four coins away", RoundMode.Arcade, false, "", -1, false, 14, RodShop.RangeBit, 10, Nothing },
        { "Flexible just affordable", RoundMode.Arcade, false, "", -1, false, 18, RodShop.RangeBit, 17, new(Affordable, RoundMode.Arcade, -1, RodId.Flexible, 0) },
        { "cheapest rod first", RoundMode.Arcade, false, "", -1, false, 40, 0, 0, new(Affordable, RoundMode.Arcade, -1, RodId.Range, 0) },
        { "Range and Flexible owned", RoundMode.Arcade, false, "", -1, false, 500, RodShop.RangeBit | RodShop.FlexibleBit, 0, Nothing },
        { "only the net and double catch left", RoundMode.Arcade, false, "", -1, false, 40, RodShop.RangeBit | RodShop.FlexibleBit, 10, Nothing },
        { "Flexible owned, Range not", RoundMode.Arcade, false, "", -1, false, 10, RodShop.FlexibleBit, 9, new(Upcoming, RoundMode.Arcade, -1, RodId.Range, 2) },
    };

    /// <summary>
    /// A trip is suggested only after a first clear, and only if the next stop is open and not yet
    /// cleared. The album needs a new species and an incomplete album. Rods need more coins than at
    /// the start of the round. The rows put Range at 12 coins and Flexible at 18: with 9 coins
    /// Range is 3 away and is suggested, while with 14 Flexible is 4 away and is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rounds))]
    public void SuggestsOneNextStep(string what, RoundMode mode, bool firstClear, string progress, int latestDiscovery,
        bool albumComplete, int coins, int owned, int startingCoins, ResultGoal expected)
    {
        // The progress has to be loaded before the shop, which needs to know whether the rod is
        // unlocked.
        var trips = new ExpeditionProgress();
        trips.Load(progress);
        var shop = new RodShop();
        shop.Load($"1|{coins}|{owned}|0", tideglassUnlocked: trips.RodUnlocked, legacyEquipped: false);
        // Confirms that the shop took the stored text; had it fallen back to an empty shop, rows
        // expecting nothing could pass for the wrong reason.
        Assert.Equal(coins, shop.Coins);

        var goal = ResultGoal.Choose(mode, firstClear, trips, latestDiscovery, albumComplete, shop, startingCoins);
        // Compares with a plain condition so that the message can name the row that failed.
        Assert.True(expected == goal, $"{what}: expected {expected}, got {goal}");
    }

    /// <summary>
    /// Ties the default value to kind None, Arcade and the Classic rod. Giving another enum member
    /// the value zero would change what an unset goal means, and this test would fail.
    /// </summary>
    [Fact]
    public void NoSuggestionIsTheAllZeroValue() =>
        Assert.Equal(new ResultGoal(None, RoundMode.Arcade, 0, RodId.Classic, 0), Nothing);
}
