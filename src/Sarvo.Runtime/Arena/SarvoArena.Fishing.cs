using Sarvo.Core;

namespace Sarvo.Runtime;

public partial class SarvoArena
{

    /// <summary>The fishing part of the frame step of a running, unpaused round.</summary>
    public void StepFishing(float dt)
    {
        if (round is null) return;
        RoundScreen.StepKeys(dt);
        int missesBefore = round.Misses;
        bool wasHooked = round.Hooked;
        bool bossBefore = round.BossSpawned;
        Hook? pulled = RoundScreen.PullHeld ? round.Hook : null;
        bool wasFighting = wasHooked && round.Hook!.Fighting;
        double warningBefore = wasHooked ? round.Hook!.SurgeWarning : 0;
        double progressBefore = pulled?.ReelProgress ?? 0;
        bool wasTravelling = round.Hook is { State: HookState.Travelling };
        double remainingBefore = round.Remaining;
        int streakBefore = round.Streak;

        round.Step(dt, RoundScreen.PullHeld);

        Hook? hook = round.Hook;
        if (FishingSound.Plop(wasTravelling, hook)) Play(Recording("Plop", assets.plopSound), 1, 0.85f);

        bool stillPulled = pulled is not null && ReferenceEquals(pulled, hook);
        if (stillPulled)
        {
            double progress = pulled!.ReelProgress;
            if (FishingSound.ReelClick(progressBefore, progress)) PlayRodReel(ActiveRod);
        }

        if (RoundScreen.pullTarget is not null && !ReferenceEquals(RoundScreen.pullTarget, round.Hook)) RoundScreen.CancelGesture();
        session.catchVisual.Observe(round, dt);
        StepRod(dt);

        hook = round.Hook;
        if (round.Hooked && !wasHooked)
        {
            Feedback(hook!.Style == ReelStyle.Surging ? "hookedSurging" : "hooked");
            HearBite(hook.Fish);
            RoundScreen.ReelOnBite();
        }
        if (round.Hooked && !wasHooked)
            MaybeTeachTheSurge(hook!);
        if (round.Hooked && hook!.Fighting && !wasFighting)
            PlayRodDrag(round.EquippedRod);

        ReportRound(missesBefore, bossBefore);
        if (round is not null)
            SpeakRoundStep(round, hook, wasFighting, warningBefore, remainingBefore, streakBefore);
        StepSonar(dt);
    }

    /// <summary>
    /// The first fish that fights in surges stops the round at its bite, before any surge, for the word on
    /// the cycle: hold through the warning, let go at LET GO. Shown once, and stored as shown.
    /// </summary>
    void MaybeTeachTheSurge(Hook hook)
    {
        if (surgeTipSeen || !hook.Bursts || !hook.HoldToReel || round is not { Mode: not RoundMode.Practice })
            return;
        surgeTipSeen = true;
        if (!evidenceFreeze)
            SaveFlag(SurgeTipKey);
        StopAndPause();
        RoundScreen.pauseOverlay = PauseOverlay.SurgeTip;
    }

    /// <summary>Steps the drawn rod with the load of the fight or of the pull cast.</summary>
    public void StepRod(float dt)
    {
        float load = 0;
        Hook? hook = round?.Hook;
        if (hook is { State: HookState.Hooked })
            load = (float)(0.42 * hook.FishLoad + 0.18 + 0.22 * hook.Tension + 0.1 * hook.ReelProgress + (hook.Fighting ? 0.08 : 0));
        else if (RoundScreen.loadingCast)
            load = RoundScreen.castLoad;
        RoundScreen.rod.Step(dt, session.visualTime, load);
    }
}
