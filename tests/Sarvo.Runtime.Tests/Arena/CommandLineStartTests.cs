/*
 * Checks how a mode name from the command line starts a round or is turned down with a message.
 * Each test starts a fresh arena on the headless platform, where only some modes are open, and
 * calls TryStartFromCommandLine on it. Success leaves a running round; refusal leaves none and
 * explains why.
 */
using Sarvo.Core;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

public class CommandLineStartTests
{
    static SarvoArena StartedArena()
    {
        var platform = new HeadlessPlatform();
        var arena = new SarvoArena(platform.Platform);
        new HeadlessHost(platform, arena).Start();
        return arena;
    }

    /// <summary>
    /// Case, outer spaces and hyphens do not matter: " fossil-trench " and "devonianreef" both find
    /// their mode.
    /// </summary>
    [Theory]
    [InlineData("arcade", RoundMode.Arcade)]
    [InlineData("ARCADE", RoundMode.Arcade)]
    [InlineData("reef", RoundMode.Reef)]
    [InlineData("Practice", RoundMode.Practice)]
    [InlineData(" fossil-trench ", RoundMode.FossilTrench)]
    [InlineData("devonianreef", RoundMode.DevonianReef)]
    public void StartsAnOpenMode(string name, RoundMode mode)
    {
        var arena = StartedArena();
        Assert.True(arena.TryStartFromCommandLine(name, out string message), message);
        Assert.Equal(mode, arena.Round!.Mode);
        Assert.False(arena.Round.Ended);
    }

    [Theory]
    [InlineData("depths", "locked")]
    [InlineData("kelp-forest", "locked")]
    [InlineData("lagoon", "Unknown mode")]
    [InlineData("", "Unknown mode")]
    public void LockedOrUnknownModeLeavesTheHarborOpen(string name, string reason)
    {
        var arena = StartedArena();
        Assert.False(arena.TryStartFromCommandLine(name, out string message));
        // A locked mode and an unknown name fail alike, so only the message tells them apart.
        Assert.Contains(reason, message);
        Assert.Null(arena.Round);
    }

    [Fact]
    public void UnknownModeListsTheKnownOnes()
    {
        var arena = StartedArena();
        arena.TryStartFromCommandLine("lagoon", out string message);
        Assert.Contains("arcade", message);
        Assert.Contains("storm-passage", message);
    }

    [Fact]
    public void ClearedRouteOpensItsNextStop()
    {
        var arena = StartedArena();
        // Loaded after the arena has started, so the lock must be judged at the time of the call;
        // "depths" is refused without these two stops.
        arena.Progress.Expeditions.Load("reef|wreck");
        Assert.True(arena.TryStartFromCommandLine("depths", out _));
        Assert.Equal(RoundMode.Depths, arena.Round!.Mode);
    }
}
