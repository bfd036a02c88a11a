using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// The round's message line: a message shows for its time, plays its sound and is said by the voice (a
/// bite asks to reel, a landing names the fish and its points).
/// </summary>
public sealed class RoundFeedback(RoundSession session, GameAssets assets, IGameAudio audio, GameVoice voice, TextTable text)
{
    /// <summary>Times left in a round that are said as they pass, with their words.</summary>
    static readonly (double Seconds, string Key)[] SpokenTimes = [(60, "speakMinute"), (30, "speakThirty"), (10, "speakTen")];

    string? landedWords;

    /// <summary>Shows a round message for its time and plays its sound.</summary>
    public void Show(string key)
    {
        var cue = FeedbackCue.For(key);
        session.feedback = key;
        session.feedbackUntil = session.visualTime + cue.Seconds;
        var clip = cue.Sound switch
        {
            FeedbackSound.Hook => assets.hookSound,
            FeedbackSound.Land => audio.Recording("Land", assets.catchSound),
            FeedbackSound.Escape => audio.Recording("Escape", assets.escapeSound),
            FeedbackSound.Snap => audio.Recording("Snap", assets.snapSound),
            FeedbackSound.Boss => assets.bossSound,
            _ => null,
        };
        if (clip is not null)
            audio.Play(clip, FeedbackCue.Pitch(cue.Sound), FeedbackCue.Gain(cue.Sound));
        Say(key);
    }

    /// <summary>The fish just landed, for the landing's words.</summary>
    public void NoteLanded(LandedCatch landed)
    {
        if (!voice.On)
            return;
        landedWords = text.Format(text.T("speakLanded"), SarvoCatalog.Name(text, SarvoCatalog.Index(landed.Fish, session.roundAppearance)), text.N(landed.Reward));
    }

    void Say(string key)
    {
        if (!voice.On)
            return;
        string line = text.T(key);
        if (key is "hooked" or "hookedSurging")
            line = text.Join(line, " ", text.T("reel"));
        if (FeedbackCue.For(key).Sound == FeedbackSound.Land && landedWords is { } words)
            line = text.Join(line, " ", words);
        landedWords = null;
        voice.Say(line);
    }

    /// <summary>What a fishing step changed that is said: the surge's warning, the surge and its end, the streak, the time left.</summary>
    public void SpeakStep(Round r, Hook? hook, bool wasFighting, double warningBefore, double remainingBefore, int streakBefore)
    {
        if (hook is { State: HookState.Hooked } && ReferenceEquals(hook, r.Hook))
        {
            if (warningBefore <= 0 && hook.SurgeWarning > 0)
            {
                audio.PlaySurgeWarning();
                voice.Say(text.T("surgeSoon"));
            }
            if (hook.Fighting && !wasFighting)
                voice.Say(text.T("letGo"));
            else if (!hook.Fighting && wasFighting)
                voice.Say(text.T("reel"));
        }
        if (r.Streak > streakBefore && r.Streak >= 2)
            voice.Say(text.Format(text.T("streakLive"), r.Streak), SpeechPriority.Queued);
        foreach (var (seconds, key) in SpokenTimes)
        {
            if (remainingBefore > seconds && r.Remaining <= seconds && !r.Ended)
                voice.Say(text.T(key), SpeechPriority.Queued);
        }
    }
}
