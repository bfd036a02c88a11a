using Sarvo.Core;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The landed-catch pop-up starts hidden for a new round.</summary>
    void ResetCatchVisual()
    {
        session.catchVisual.Reset();
        session.lossVisual.Reset();
    }

    /// <summary>
    /// After a round step: turns what the round's counters say changed into messages, store.Album
    /// entries, stored progress and, once the round is over, its result. When several things
    /// happen in one step the last message raised is the one shown.
    /// </summary>
    public void ReportRound(int missesBefore, bool bossBefore)
    {
        var r = round;
        if (r is null)
            return;

        if (r.Lands > session.reportedLands)
        {
            bool boss = r.BossLands > session.reportedBossLands;
            int alreadyReported = session.reportedLands;
            session.reportedLands = r.Lands;
            session.reportedBossLands = r.BossLands;
            foreach (var landed in r.LastLandingBatch)
            {
                if (landed.Sequence > alreadyReported)
                {
                    OnLanding(landed.Fish, landed.Style);
                    context.Feedback.NoteLanded(landed);
                }
            }
            context.Feedback.Show(session.newAlbumCatch
                ? boss ? "albumBossDiscovered" : "albumDiscovered"
                : boss ? "bossCaught" : "caught");
        }
        session.newAlbumCatch = false;

        var loss = ReelCue.EscapeFeedback(session.reportedLineBreaks, r.LineBreaks, session.reportedEscapes, r.Escapes);
        if (loss is not null)
            context.Feedback.Show(loss);
        session.reportedEscapes = r.Escapes;
        session.reportedLineBreaks = r.LineBreaks;

        if (r.Misses > missesBefore)
            context.Feedback.Show("castMiss");
        if (r.BossSpawned && !bossBefore)
            context.Feedback.Show("boss");

        if (r.Ended)
            RecordResult();
        else
            ObservePlaytest();
    }

    /// <summary>One landed fish: market stock, store.Album (never from Practice) and the trip session.objective.</summary>
    public void OnLanding(Fish fish, ReelStyle style)
    {
        ArgumentNullException.ThrowIfNull(fish);
        var r = round;
        if (r is null)
            return;
        int index = SarvoCatalog.Index(fish, session.roundAppearance);
        string id = SarvoCatalog.Id(index);

        // the codex's count rides on the market's save, which a landing makes at once
        bool logged = store.CatchLog.Record(id, r.Mode);
        if (logged)
            store.StageLocal(SaveKeys.CatchLogKey, store.CatchLog.Serialize());
        if (store.FishMarket.RecordLanding(r.Mode, id))
        {
            session.marketFish++;
            store.SaveRodShop();
        }
        else if (logged)
        {
            store.SaveLocal(SaveKeys.CatchLogKey, store.CatchLog.Serialize());
        }

        if (r.Mode != RoundMode.Practice && store.Album.Discover(id))
        {
            session.discoveries.Add(index);
            session.newAlbumCatch = true;
            store.SaveLocal(SaveKeys.AlbumKey, store.Album.Serialize());
        }

        if (session.objective is not null)
        {
            session.objective.Land(id, style, fish.Boss);
            if (session.objective.Succeeded && r.Mode != RoundMode.Arcade)
                r.EndObjective();
        }
    }

    /// <summary>
    /// Settles a finished round once: best score, Practice seen, expedition progress and the
    /// rod it may bring, and the suggestion shown on the results.
    /// </summary>
    public void RecordResult()
    {
        var r = round;
        if (r is not { Ended: true } || session.resultRecorded)
            return;
        RoundScreen.CancelGesture();
        session.resultRecorded = true;
        ObservePlaytest();

        bool firstClear = false;
        switch (r.Mode)
        {
            case RoundMode.Practice:
                if (session.objective is { Succeeded: true })
                    DismissPractice();
                break;
            case RoundMode.Arcade:
                session.newBest = preferences.Record(r.Score);
                store.SavePreferences(true);
                context.Feedback.Show("end");
                break;
            default:
                bool rodBefore = store.Expeditions.RodUnlocked;
                firstClear = store.Expeditions.Record(session.objective);
                session.clearedStop = firstClear;
                if (firstClear)
                {
                    store.SaveLocal(SaveKeys.ExpeditionsKey, store.Expeditions.Serialize());
                    screens.VoyageChartScreen.QueuePirateReveal(r.Mode);
                }
                session.earnedRod = !rodBefore && store.Expeditions.RodUnlocked;
                if (session.earnedRod)
                    store.RodShop.UnlockTideglass();
                break;
        }

        int latest = session.discoveries.Count > 0 ? session.discoveries[^1] : -1;
        session.resultGoal = ResultGoal.Choose(r.Mode, firstClear, store.Expeditions, latest, store.Album.Count == SarvoCatalog.Count,
            store.RodShop, session.startingShopCoins);
    }


    /// <summary>The playtest log follows the round: its first catch and its end.</summary>
    void ObservePlaytest()
    {
        if (round is { } r)
            playtest.Observe(r.Lands, ActiveSecondsOf(r), r.Ended, session.objective is { Succeeded: true }, session.roundAssists);
    }

    /// <summary>
    /// Starts a round of the mode, replacing any round in progress; a stop that is not yet
    /// unlocked starts nothing. <paramref name="source"/> tags the start in the playtest log.
    /// </summary>
    void StartMode(RoundMode mode, string source)
    {
        if (!store.Expeditions.IsUnlocked(mode))
            return;
        if (round is { Ended: false })
            playtest.Leave("restart", ActiveSecondsOf(round));

        int appearance;
        if (mode == RoundMode.Arcade)
            appearance = ++session.arcadeAppearance;
        else
            appearance = VoyageStation.For(mode)?.AppearanceCycle ?? (mode == RoundMode.Depths ? 1 : 0);
        session.roundAppearance = appearance;

        round = new Round(mode, store.RodShop.Equipped, holdToReel: true, FightTuning) { ReusesFish = true };
        session.roundAssists = RoundAssists.None;
        FollowAssists();
        round.SetFocus(appFocused && !appBackgrounded);
        session.objective = new TripObjective(mode);

        session.earnedRod = session.clearedStop = false;
        session.marketFish = 0;
        OpenScreen(ArenaScreen.Home);
        session.discoveries.Clear();
        session.startingShopCoins = store.RodShop.Coins;
        session.resultGoal = default;
        ResetCatchVisual();
        session.visualTime = 0f;
        RoundScreen.CancelGesture();
        RoundScreen.ResetRod();
        RoundScreen.ResetAim();
        audio.ClearSeaEncounter();
        session.resultRecorded = session.newBest = session.newAlbumCatch = false;
        RoundScreen.pauseOverlay = PauseOverlay.Menu;
        session.feedback = null;
        session.reportedLands = session.reportedBossLands = session.reportedEscapes = session.reportedLineBreaks = 0;

        playtest.Begin(source, mode);
    }

    /// <summary>Seconds of play of a round as the playtest log counts them.</summary>
    static double ActiveSecondsOf(Round r) =>
        r.Mode == RoundMode.Arcade ? Balance.Duration - r.Remaining : r.ActiveSeconds;

    /// <summary>Drops the current round; an unfinished one is logged as left for <paramref name="reason"/>.</summary>
    void ExitRound(string reason)
    {
        if (round is { Ended: false })
            playtest.Leave(reason, ActiveSecondsOf(round));
        round = null;
        CloseScreen(ArenaScreen.Settings);
        RoundScreen.pauseOverlay = PauseOverlay.Menu;
        RoundScreen.CancelGesture();
        RoundScreen.ResetRod();
        audio.ClearSeaEncounter();
    }

    /// <summary>Leaves a Practice round, or declines Practice from the harbor.</summary>
    void SkipPractice()
    {
        if (round is null)
            playtest.PracticeSkipped();
        else if (round.Mode == RoundMode.Practice)
            ExitRound("skip");
        DismissPractice();
    }

    /// <summary>Practice counts as seen from now on.</summary>
    void DismissPractice()
    {
        store.PracticeSeen = true;
        if (!store.Frozen)
            store.SaveFlag(SaveKeys.PracticeSeenKey);
    }

    /// <summary>Closes the guide for good; with no round it starts one, else the round resumes.</summary>
    void CompleteGuide()
    {
        guide.Close(true);
        store.GuideSeen = true;
        store.SaveFlag(SaveKeys.GuideKey);
        if (round is null)
        {
            StartMode(RoundMode.Arcade, "play");
        }
        else
        {
            RoundScreen.CancelGesture();
            round.Resume();
        }
    }

    /// <summary>Ends any press, pauses the round and lets audio follow.</summary>
    void StopAndPause()
    {
        RoundScreen.CancelGesture();
        round?.Pause();
        audio.Sync();
    }



    /// <summary>The sonar sounds while the player aims with keys or a pad, or plays by ear with the voice on: a
    /// running round, no hook in the water.</summary>
    bool SonarActive => round is { Ended: false, Paused: false, Hook: null } && (lastDevice != InputDevice.Pointer || voice.On)
        && !guide.Visible && appFocused && !appBackgrounded;

    /// <summary>The fishing part of the frame step of a running, unpaused round.</summary>
    void StepFishing(float dt)
    {
        if (round is null) return;
        var step = RoundScreen.StepFishing(dt);
        ReportRound(step.MissesBefore, step.BossBefore);
        if (round is not null)
            context.Feedback.SpeakStep(round, step.Hook, step.WasFighting, step.WarningBefore, step.RemainingBefore, step.StreakBefore);
        sonar.Step(dt, SonarActive, RoundScreen.aim);
        sonar.StepReelLatch(RoundScreen.PullHeld);
    }

    /// <summary>The assists switched on in the settings right now.</summary>
    RoundAssists AssistsOn =>
        (settings.ToggleReel ? RoundAssists.ToggleReel : RoundAssists.None)
        | (settings.RelaxedFight ? RoundAssists.RelaxedFight : RoundAssists.None)
        | (settings.ReducedMotion ? RoundAssists.ReducedMotion : RoundAssists.None);

    /// <summary>The fights the settings ask for.</summary>
    FightTuning FightTuning => settings.RelaxedFight ? FightTuning.Relaxed : FightTuning.Standard;

    /// <summary>
    /// Brings the round in line with the settings as they are now (an assist changed in the pause menu
    /// applies from the next bite) and remembers every assist that is on while the round is played.
    /// </summary>
    void FollowAssists()
    {
        RoundScreen.rod.Sway = settings.ReducedMotion ? 0f : 1f;
        if (round is null)
            return;
        round.Fight = FightTuning;
        session.roundAssists |= AssistsOn;
    }
}
