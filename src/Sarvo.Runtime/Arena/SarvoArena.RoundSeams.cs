using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// Stand-ins for the rod voices, the sea ambience's bite and the round's reporting, so the fishing
// step already calls them at the right moments. Each goes when the real one arrives.
public partial class SarvoArena
{
    public void Play(IAudioClip? clip, float pitch, float gain)
    {
    }

    public void PlayRodCast(RodId id)
    {
    }

    public void PlayRodReel(RodId id)
    {
    }

    public void PlayRodDrag(RodId id)
    {
    }

    /// <summary>Shows a round message for its time; its sound comes with the rod voices.</summary>
    public void Feedback(string key)
    {
        feedback = key;
        feedbackUntil = visualTime + key switch
        {
            "bossCaught" or "albumDiscovered" or "albumBossDiscovered" or "lineSnapped" => 2f,
            "castMiss" or "boss" => 3f,
            _ => 1.5f,
        };
    }

    void HearBite(Fish? fish)
    {
    }

    void ReportRound(int missesBefore, bool bossBefore)
    {
    }
}
