using Sarvo.Core;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>Every assist that was on at some moment of play in the current round.</summary>

    /// <summary>The assists switched on in the settings right now.</summary>
    public RoundAssists AssistsOn =>
        (settings.ToggleReel ? RoundAssists.ToggleReel : RoundAssists.None)
        | (settings.RelaxedFight ? RoundAssists.RelaxedFight : RoundAssists.None)
        | (settings.ReducedMotion ? RoundAssists.ReducedMotion : RoundAssists.None);

    /// <summary>The fights the settings ask for.</summary>
    public FightTuning FightTuning => settings.RelaxedFight ? FightTuning.Relaxed : FightTuning.Standard;

    /// <summary>
    /// Brings the round in line with the settings as they are now (an assist changed in the pause menu
    /// applies from the next bite) and remembers every assist that is on while the round is played.
    /// </summary>
    public void FollowAssists()
    {
        RoundScreen.rod.Sway = settings.ReducedMotion ? 0f : 1f;
        if (round is null)
            return;
        round.Fight = FightTuning;
        session.roundAssists |= AssistsOn;
    }
}
