using Sarvo.Core;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    /// <summary>What the reporting pass and the round's words read of a fishing step: the round as it stood
    /// before it, and the hook after it.</summary>
    public readonly record struct FishingStep(int MissesBefore, bool BossBefore, Hook? Hook, bool WasFighting,
        double WarningBefore, double RemainingBefore, int StreakBefore);

    /// <summary>
    /// The fishing part of the frame step of a running, unpaused round: the held keys, the round's rules, the
    /// lost and landed fish on show, the rod and its sounds, and what a bite starts (its message, the sea's
    /// answer, the reel, the word on the surge).
    /// </summary>
    public FishingStep StepFishing(float dt)
    {
        var r = round ?? throw new InvalidOperationException("A fishing step needs a round in play.");
        StepKeys(dt);
        int missesBefore = r.Misses;
        bool wasHooked = r.Hooked;
        bool bossBefore = r.BossSpawned;
        Hook? pulled = PullHeld ? r.Hook : null;
        bool wasFighting = wasHooked && r.Hook!.Fighting;
        double warningBefore = wasHooked ? r.Hook!.SurgeWarning : 0;
        double progressBefore = pulled?.ReelProgress ?? 0;
        bool wasTravelling = r.Hook is { State: HookState.Travelling };
        double remainingBefore = r.Remaining;
        int streakBefore = r.Streak;
        Hook? hookBefore = r.Hook is { State: HookState.Hooked } on ? on : null;
        int escapesBefore = r.Escapes, breaksBefore = r.LineBreaks;

        r.Step(dt, PullHeld);
        session.lossVisual.Step(r, dt);
        if (hookBefore is not null && r.Escapes > escapesBefore)
            session.lossVisual.Start(hookBefore, r.LineBreaks > breaksBefore);

        Hook? hook = r.Hook;
        if (FishingSound.Plop(wasTravelling, hook)) audio.Play(audio.Recording("Plop", ctx.Assets.plopSound), 1, 0.85f);

        bool stillPulled = pulled is not null && ReferenceEquals(pulled, hook);
        if (stillPulled)
        {
            double progress = pulled!.ReelProgress;
            if (FishingSound.ReelClick(progressBefore, progress)) audio.PlayRodReel(r.EquippedRod);
        }

        if (pullTarget is not null && !ReferenceEquals(pullTarget, r.Hook)) CancelGesture();
        session.catchVisual.Observe(r, dt);
        StepRod(dt);

        hook = r.Hook;
        if (r.Hooked && !wasHooked)
        {
            ctx.Feedback.Show(hook!.Style == ReelStyle.Surging ? "hookedSurging" : "hooked");
            audio.HearBite(hook.Fish);
            ReelOnBite();
        }
        if (r.Hooked && !wasHooked)
            MaybeTeachTheSurge(r, hook!);
        if (r.Hooked && hook!.Fighting && !wasFighting)
            audio.PlayRodDrag(r.EquippedRod);
        return new FishingStep(missesBefore, bossBefore, hook, wasFighting, warningBefore, remainingBefore, streakBefore);
    }

    /// <summary>
    /// The first fish that fights in surges stops the round at its bite, before any surge, for the word on
    /// the cycle: hold through the warning, let go at LET GO. Shown once, and stored as shown.
    /// </summary>
    void MaybeTeachTheSurge(Round r, Hook hook)
    {
        if (progress.SurgeTipSeen || !hook.Bursts || !hook.HoldToReel || r.Mode == RoundMode.Practice)
            return;
        progress.SurgeTipSeen = true;
        progress.SaveSeen(SaveKeys.SurgeTipKey);
        nav.StopAndPause();
        pauseOverlay = PauseOverlay.SurgeTip;
    }

    /// <summary>Steps the drawn rod with the load of the fight or of the pull cast.</summary>
    void StepRod(float dt)
    {
        float load = 0;
        Hook? hook = round?.Hook;
        if (hook is { State: HookState.Hooked })
            load = (float)(0.42 * hook.FishLoad + 0.18 + 0.22 * hook.Tension + 0.1 * hook.ReelProgress + (hook.Fighting ? 0.08 : 0));
        else if (loadingCast)
            load = castLoad;
        rod.Step(dt, session.visualTime, load);
    }
}
