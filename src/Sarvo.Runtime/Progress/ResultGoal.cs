using Sarvo.Core;

namespace Sarvo.Runtime;

public enum ResultGoalKind
{
    None = 0,
    NextExpedition = 1,
    Album = 2,
    AffordableRod = 3,
    UpcomingRod = 4,
}

/// <summary>
/// The one next step the results screen suggests. The default value (None, Arcade, 0, Classic, 0)
/// suggests nothing.
/// </summary>
public readonly record struct ResultGoal(ResultGoalKind Kind, RoundMode Trip, int DiscoveryIndex, RodId Rod, int CoinsNeeded)
{
    /// <summary>A rod this many shop coins away or fewer is worth pointing at.</summary>
    public const int NearCoins = 3;

    static readonly RodId[] SuggestedRods = [RodId.Range, RodId.Flexible, RodId.Tideglass];

    /// <summary>
    /// Picks the suggestion after a round. firstClear: recording the round cleared something new;
    /// trips: the progress after recording; latestDiscovery: catalogue index of the last species newly
    /// found this round, or -1; startingCoins: the shop's coins when the round started.
    /// </summary>
    public static ResultGoal Choose(RoundMode mode, bool firstClear, ExpeditionProgress trips, int latestDiscovery,
        bool albumComplete, RodShop shop, int startingCoins)
    {
        ArgumentNullException.ThrowIfNull(trips);
        ArgumentNullException.ThrowIfNull(shop);
        if (mode == RoundMode.Practice)
            return default;

        var next = ExpeditionProgress.Next(mode);
        if (firstClear && ExpeditionProgress.IsTrip(next) && trips.IsUnlocked(next) && !trips.IsComplete(next))
            return new ResultGoal(ResultGoalKind.NextExpedition, next, -1, RodId.Classic, 0);

        if (latestDiscovery >= 0 && !albumComplete)
            return new ResultGoal(ResultGoalKind.Album, RoundMode.Arcade, latestDiscovery, RodId.Classic, 0);

        // Rods are only suggested after a round that earned shop coins.
        if (shop.Coins <= startingCoins)
            return default;

        RodId? cheapest = null;
        foreach (var rod in SuggestedRods)
            if (RodShop.Price(rod) > 0 && !shop.Owns(rod) && (cheapest is not { } best || RodShop.Price(rod) < RodShop.Price(best)))
                cheapest = rod;
        if (cheapest is not { } chosen)
            return default;

        var need = RodShop.Price(chosen) - shop.Coins;
        if (need <= 0)
            return new ResultGoal(ResultGoalKind.AffordableRod, RoundMode.Arcade, -1, chosen, 0);
        if (need <= NearCoins)
            return new ResultGoal(ResultGoalKind.UpcomingRod, RoundMode.Arcade, -1, chosen, need);
        return default;
    }
}
