/*
 * Runs a whole arena through a headless rig and counts the one-shot clips its rod sources have
 * played. A test sets up a cast or a fight, advances frames, then filters the sources' play
 * history by clip. Counting the history, rather than asking what is playing now, also catches a
 * sound repeated on a later frame.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

/// <summary>The one-shot rod sounds the fishing step plays as a cast and a fight go on.</summary>
public class FishingStepSoundTests
{
    /// <summary>
    /// Pools the history of the rod sources so that a test need not know which source took the
    /// clip. The list is grouped by source, not ordered by time.
    /// </summary>
    static List<PlayedSound> Played(RoundRig rig, IAudioClip? clip) =>
        rig.Arena.Audio.rodSources.Cast<HeadlessAudioSource>().SelectMany(s => s.History).Where(p => ReferenceEquals(p.Clip, clip)).ToList();

    static Hook LongFight(RoundRig rig, ReelStyle style)
    {
        Hook hook = rig.Hooked(rig.Round.Fish[0]);
        hook.Style = style;
        // Escape and its maximum are raised together so that the fight lasts through the frames a
        // test runs.
        hook.Escape = hook.EscapeMax = 30;
        return hook;
    }

    [Fact]
    public void TheHookPlopsOncePerCast()
    {
        var rig = new RoundRig(RoundMode.Practice);
        Vector2 fish = SurfaceView.Water(rig.Round.Fish[0].X, rig.Round.Fish[0].Y);
        rig.Press(fish.X, fish.Y);
        rig.Release(fish.X, fish.Y);
        Assert.Empty(Played(rig, rig.Arena.Assets.plopSound));

        rig.RunUntil(() => rig.Round.Hooked);
        rig.Host.RunFrames(30);

        PlayedSound plop = Assert.Single(Played(rig, rig.Arena.Assets.plopSound));
        Assert.Equal(1f, plop.Pitch);
        Assert.Equal(0.85f, plop.Volume);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(59, 1)]
    [InlineData(150, 3)]
    [InlineData(330, 6)]
    public void TheReelClicksOnItsFirstTurnThenAtEveryNinth(int frames, int clicks)
    {
        var rig = new RoundRig(RoundMode.Practice);
        Hook hook = LongFight(rig, ReelStyle.Steady);
        // Nine seconds of holding land the fish, so each second is one ninth of the reel.
        hook.RequiredPullSeconds = 9;
        Vector2 reel = rig.Arena.Window.ArenaLayout.ReelCenter;
        rig.Press(reel.X, reel.Y);
        // Press already steps one frame, so the one-frame case adds none. At 60 frames a second,
        // 150 frames are 2.5 seconds: the first-progress click plus the marks at 1/9 and 2/9 make
        // 3.
        rig.Host.RunFrames(frames - 1);

        Assert.True(rig.Arena.Screens.RoundScreen.PullHeld);
        var played = Played(rig, rig.Arena.Assets.reelSound);
        Assert.Equal(clicks, played.Count);
        Assert.All(played, p => Assert.Equal((RodVoice.Pitch(RodId.Classic), RodVoice.ReelGain(RodId.Classic)), (p.Pitch, p.Volume)));
    }

    [Fact]
    public void EachSurgePlaysTheDragOnceAsItBegins()
    {
        var rig = new RoundRig(RoundMode.Practice);
        Hook hook = LongFight(rig, ReelStyle.Heavy);

        rig.RunUntil(() => hook.Fighting);
        Assert.Single(Played(rig, rig.Arena.Assets.burstSound));
        // The first surge has to end here, or the next wait for Fighting would return at once
        // within the same surge.
        rig.RunUntil(() => !hook.Fighting);
        Assert.Single(Played(rig, rig.Arena.Assets.burstSound));

        rig.RunUntil(() => hook.Fighting);
        Assert.Equal(2, Played(rig, rig.Arena.Assets.burstSound).Count);
    }
}
