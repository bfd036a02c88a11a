/*
 * Checks three pure functions behind the arena's on-screen cues: the footer message, the round's
 * objective and the escape bar's fraction. The text results are compared through the English
 * table, so the rows name text keys and survive a change of wording.
 */
using Sarvo.Core;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Draw;

public class ArenaCueTests
{
    /// <summary>
    /// The cast hint shows while elapsed is below 4 and the round is not practice, paused or
    /// hooked. Fresh feedback with a footer wording is shown after that time, and castMiss appears
    /// under the key arenaRetry.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0f, null, false, "arenaCast")]
    [InlineData(false, false, false, 3.99f, null, false, "arenaCast")]
    [InlineData(false, false, false, 4f, null, false, null)]
    [InlineData(true, false, false, 0f, null, false, null)]
    [InlineData(false, true, false, 0f, null, false, null)]
    [InlineData(false, false, true, 0f, null, false, null)]
    [InlineData(false, false, false, 9f, "castMiss", true, "arenaRetry")]
    [InlineData(false, false, false, 9f, "caught", true, "caught")]
    [InlineData(false, false, false, 9f, "lineSnapped", true, "lineSnapped")]
    [InlineData(false, false, false, 9f, "boss", true, "boss")]
    [InlineData(false, false, false, 9f, "caught", false, null)]        // stale feedback is not shown
    [InlineData(false, false, false, 1f, "caught", false, "arenaCast")]
    [InlineData(false, false, false, 9f, "hooked", true, null)]          // not a footer message
    [InlineData(false, false, false, 1f, "end", true, "arenaCast")]
    public void Footer(bool practice, bool paused, bool hasHook, float elapsed, string? key, bool fresh, string? expectedKey)
    {
        string? expected = expectedKey is null ? null : EnglishText.T(expectedKey);
        Assert.Equal(expected, ArenaCue.Footer(EnglishText.Table, practice, paused, hasHook, elapsed, key, fresh));
    }

    /// <summary>
    /// The boss flag changes the objective in Depths, while the Wreck row shows its own text with
    /// the flag set.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Reef, false, "arenaReef")]
    [InlineData(RoundMode.Wreck, true, "arenaWreck")]
    [InlineData(RoundMode.Depths, false, "arenaBossWait")]
    [InlineData(RoundMode.Depths, true, "arenaBoss")]
    [InlineData(RoundMode.FossilTrench, true, "arenaBoss")]
    public void Objective(RoundMode mode, bool bossSpawned, string key)
    {
        Assert.Equal(EnglishText.T(key), ArenaCue.Objective(EnglishText.Table, mode, bossSpawned));
    }

    /// <summary>
    /// The fraction is held between 0 and 1, so 5 of 4 gives 1. A maximum of zero gives 0, and so
    /// does infinity over infinity, which would otherwise be NaN.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 0.5f)]
    [InlineData(5, 4, 1f)]
    [InlineData(-1, 4, 0f)]
    [InlineData(3, 0, 0f)]
    [InlineData(double.PositiveInfinity, double.PositiveInfinity, 0f)]
    public void EscapeFraction(double remaining, double maximum, float expected)
    {
        Assert.Equal(expected, ArenaCue.EscapeFraction(remaining, maximum), 4);
    }
}
