using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime.Tests.Arena;
using Sarvo.Runtime.Tests.Screens;

namespace Sarvo.Runtime.Tests.Speech;

/// <summary>Every sound of a round that carries meaning comes with a word on screen, in the frame it plays or the next.</summary>
public sealed class CaptionTests
{
    static ArenaRig Round()
    {
        var rig = new ArenaRig(before: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1)).Started();
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        return rig;
    }

    static List<string> Labels(ArenaRig rig) =>
        rig.Headless.Gui.Calls.Where(c => c.Kind == DrawKind.Label && !string.IsNullOrEmpty(c.Text)).Select(c => c.Text!).ToList();

    /// <summary>The words that caption each meaningful sound, by its clip.</summary>
    static string[] CaptionsOf(TextTable text, string clip) => clip switch
    {
        "Rod Foley / Bite" => [text.T("hooked"), text.T("hookedSurging")],
        GameAudio.SurgeWarningName => [text.T("surgeSoon")],
        "Rod Foley / Drag" => [text.T("letGo")],
        "Rod Foley / Land" => [text.T("caught"), text.T("bossCaught"), text.T("albumDiscovered"), text.T("albumBossDiscovered")],
        "Rod Foley / Escape" => [text.T("escaped")],
        "Rod Foley / Snap" => [text.T("lineSnapped")],
        GameAudio.BossSoundName => [text.T("boss")],
        _ => [],
    };

    /// <summary>A whole round played by a sighted key player: each meaningful sound, and each warning of the clock, is seen.</summary>
    [Fact]
    public void EachMeaningfulSoundOfARoundIsSeen()
    {
        var rig = Round();
        var round = rig.Arena.Round!;
        var text = rig.Arena.Text;
        var eyes = new KeyPlayer(rig.Headless, rig.Arena);
        var heard = new Dictionary<HeadlessAudioSource, int>();
        var waiting = new List<(string Sound, string[] Words, int Frames)>();
        var seen = new HashSet<string>();
        double remainingBefore = round.Remaining;
        for (float t = 0; t < Balance.Duration + 5 && !round.Ended; t += HeadlessHost.DefaultFrameTime)
        {
            eyes.Decide();
            rig.Host.Frame();
            var labels = Labels(rig);
            foreach (var source in rig.Headless.Audio.Sources)
            {
                heard.TryGetValue(source, out int n);
                foreach (var played in source.History.Skip(n))
                    if (CaptionsOf(text, played.Clip.Name) is { Length: > 0 } words)
                        waiting.Add((played.Clip.Name, words, 0));
                heard[source] = source.History.Count;
            }
            // the clock's warnings are said: the timer shows the same minute or seconds
            foreach (var (seconds, shown) in new[] { (60, "01:00"), (30, "00:30"), (10, "00:10") })
                if (remainingBefore > seconds && round.Remaining <= seconds)
                    waiting.Add(("clock " + shown, [shown], 0));
            remainingBefore = round.Remaining;

            for (int i = waiting.Count - 1; i >= 0; i--)
            {
                var (sound, words, frames) = waiting[i];
                if (labels.Exists(l => words.Any(w => l.Contains(w, StringComparison.Ordinal))))
                {
                    seen.Add(sound);
                    waiting.RemoveAt(i);
                }
                else
                {
                    Assert.True(frames < 1, $"{sound} at {round.Remaining:F1} s left was not captioned; the screen showed: {string.Join(" / ", labels)}");
                    waiting[i] = (sound, words, frames + 1);
                }
            }
        }
        Assert.Superset(new HashSet<string> { "Rod Foley / Bite", GameAudio.SurgeWarningName, "Rod Foley / Drag", "Rod Foley / Land", GameAudio.BossSoundName, "clock 01:00", "clock 00:10" }, seen);
    }

    /// <summary>A round message that plays a sound, or that only the voice would say (the refill), is seen whether or not a hook is out.</summary>
    [Theory]
    [InlineData("hooked", true)]
    [InlineData("hookedSurging", true)]
    [InlineData("boss", true)]
    [InlineData("boss", false)]
    [InlineData("refill", true)]
    [InlineData("refill", false)]
    [InlineData("escaped", false)]
    [InlineData("lineSnapped", false)]
    public void ARoundMessageIsCaptioned(string key, bool hookOut)
    {
        var rig = Round();
        var eyes = new KeyPlayer(rig.Headless, rig.Arena);
        for (int i = 0; i < 600 && (rig.Arena.Round!.Hook is not null) != hookOut; i++)
        {
            eyes.Decide();
            rig.Host.Frame();
        }
        Assert.Equal(hookOut, rig.Arena.Round!.Hook is not null);
        rig.Arena.Feedback.Show(key);
        rig.Host.Frame();
        Assert.Contains(rig.Arena.Text.T(key), Labels(rig));
    }
}
