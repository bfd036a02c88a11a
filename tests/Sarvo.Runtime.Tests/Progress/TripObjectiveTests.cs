/*
 * Replays a list of landings against a TripObjective and checks the running count after each one.
 * Rounds supplies the lists by mode, with a landing reduced to what the objective looks at:
 * species id, reel style and whether it was a boss. The single test feeds each list to one
 * objective, then compares success with the target.
 */
using Sarvo.Core;

namespace Sarvo.Runtime.Tests;

public sealed class TripObjectiveTests
{
    const string Snapper = "realistic-harbor-snapper-small";
    const string Reeflet = "fantasy-prism-reeflet-small";
    const string Knifejaw = "monster-knifejaw-small";
    const string Shrimp = "amber-pistol-shrimp";
    const string CrownRift = "monster-crown-rift-boss";
    const ReelStyle Steady = ReelStyle.Steady, Quick = ReelStyle.Quick, Heavy = ReelStyle.Heavy, Surging = ReelStyle.Surging;

    /// <summary>
    /// Id may be null, for a landing without a known species. Some modes still count it: a Heavy
    /// one on the Wreck, a boss on the Basalt Shelf.
    /// </summary>
    public sealed record Landing(string? Id, ReelStyle Style, bool Boss = false);

    /// <summary>Each row: the mode, the fish landed in order, and Count after each of them.</summary>
    public static TheoryData<RoundMode, Landing[], int[]> Rounds() => new()
    {
        // A Kelp Forest repeat of the same Quick species still counts.
        { RoundMode.KelpForest, [new(Knifejaw, Quick), new(Knifejaw, Quick), new(Knifejaw, Quick), new(Reeflet, Quick)], [1, 2, 3, 3] },
        { RoundMode.KelpForest, [new(Snapper, Steady), new(Knifejaw, Heavy), new(CrownRift, Quick, true), new("bogus", Quick), new(null, Quick)], [0, 0, 0, 0, 0] },
        { RoundMode.MoonlitShoals, [new(Knifejaw, Quick), new(Knifejaw, Steady), new(Snapper, Steady), new(Shrimp, Quick)], [1, 1, 2, 3] },
        { RoundMode.MoonlitShoals, [new(CrownRift, Heavy, true), new("bogus", Steady), new(null, Steady)], [0, 0, 0] },
        { RoundMode.StormPassage, [new(Shrimp, Surging), new(Snapper, Steady), new(Shrimp, Surging), new(Knifejaw, Surging)], [1, 1, 2, 2] },
        { RoundMode.BasaltShelf, [new(Snapper, Heavy), new(null, Heavy, true), new(CrownRift, Heavy, true)], [0, 1, 1] },
        // A net landing of three species clears the Reef at once; bogus ids and repeats are ignored.
        { RoundMode.Reef, [new(Snapper, Steady), new(Reeflet, Quick), new(Knifejaw, Quick)], [1, 2, 3] },
        { RoundMode.Reef, [new(Snapper, Steady), new(Snapper, Steady), new("bogus", Steady), new(null, Steady), new(Shrimp, Quick)], [1, 1, 1, 1, 2] },
        { RoundMode.Wreck, [new(Snapper, Steady), new(Shrimp, Surging), new(null, Heavy)], [0, 0, 1] },
        { RoundMode.Depths, [new(Knifejaw, Heavy), new(CrownRift, Steady, true)], [0, 1] },
        { RoundMode.DevonianReef, [new("ancient-dunkleosteus", Steady), new("ancient-dunkleosteus", Steady, true)], [0, 1] },
        { RoundMode.FossilTrench, [new("ancient-mosasaur", Steady, true)], [1] },
        { RoundMode.Practice, [new(null, Steady), new(Snapper, Steady)], [1, 1] },
        { RoundMode.Arcade, [new(Snapper, Heavy), new(CrownRift, Heavy, true)], [0, 0] },
        { (RoundMode)42, [new(Snapper, Heavy, true)], [0] },
    };

    /// <summary>
    /// The rows also show the count levelling off: a fourth Quick fish in the Kelp Forest leaves it
    /// at 3, and a second boss on the Basalt Shelf leaves it at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rounds))]
    public void CountsTheLandingsThatMeetTheObjective(RoundMode mode, Landing[] landings, int[] counts)
    {
        // One objective lives through the whole row, because a repeat can only be judged against
        // earlier landings.
        var objective = new TripObjective(mode);
        for (var i = 0; i < landings.Length; i++)
        {
            var before = objective.Count;
            var counted = objective.Land(landings[i].Id, landings[i].Style, landings[i].Boss);
            Assert.Equal(counts[i], objective.Count);
            // Land must report whether this very landing raised the count. Counts of 1, 1, 2, 3
            // mean true, false, true, true.
            Assert.Equal(counts[i] > before, counted);
        }
        // Compared through Target, so rows that fall short test Succeeded as well.
        Assert.Equal(objective.Count >= objective.Target, objective.Succeeded);
        Assert.Equal(mode, objective.Mode);
    }
}
