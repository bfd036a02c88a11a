using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>Times left in a round that are said as they pass, with their words.</summary>
    static readonly (double Seconds, string Key)[] SpokenTimes = [(60, "speakMinute"), (30, "speakThirty"), (10, "speakTen")];

    /// <summary>What a fishing step changed that is said: the surge's warning, the surge and its end, the streak, the time left.</summary>
    void SpeakRoundStep(Round r, Hook? hook, bool wasFighting, double warningBefore, double remainingBefore, int streakBefore)
    {
        if (hook is { State: HookState.Hooked } && ReferenceEquals(hook, r.Hook))
        {
            if (warningBefore <= 0 && hook.SurgeWarning > 0)
            {
                PlaySurgeWarning();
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
