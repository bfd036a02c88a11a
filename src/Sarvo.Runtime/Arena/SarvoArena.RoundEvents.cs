using Sarvo.Core;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The landed-catch pop-up starts hidden for a new round.</summary>
    void ResetCatchVisual() => session.catchVisual.Reset();

    /// <summary>Shows a round message for its time and plays its sound.</summary>
    public void Feedback(string key)
    {
        var cue = FeedbackCue.For(key);
        session.feedback = key;
        session.feedbackUntil = session.visualTime + cue.Seconds;
        var clip = cue.Sound switch
        {
            FeedbackSound.Hook => assets.hookSound,
            FeedbackSound.Land => Recording("Land", assets.catchSound),
            FeedbackSound.Escape => Recording("Escape", assets.escapeSound),
            FeedbackSound.Snap => Recording("Snap", assets.snapSound),
            FeedbackSound.Boss => assets.bossSound,
            _ => null,
        };
        if (clip is not null)
            Play(clip, FeedbackCue.Pitch(cue.Sound), FeedbackCue.Gain(cue.Sound));
        SayFeedback(key);
    }

    /// <summary>
    /// After a round step: turns what the round's counters say changed into messages, album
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
                    NoteLanded(landed);
                }
            }
            Feedback(session.newAlbumCatch
                ? boss ? "albumBossDiscovered" : "albumDiscovered"
                : boss ? "bossCaught" : "caught");
        }
        session.newAlbumCatch = false;

        var loss = ReelCue.EscapeFeedback(session.reportedLineBreaks, r.LineBreaks, session.reportedEscapes, r.Escapes);
        if (loss is not null)
            Feedback(loss);
        session.reportedEscapes = r.Escapes;
        session.reportedLineBreaks = r.LineBreaks;

        if (r.Misses > missesBefore)
            Feedback("castMiss");
        if (r.BossSpawned && !bossBefore)
            Feedback("boss");

        if (r.Ended)
            RecordResult();
        else
            ObservePlaytest();
    }

    /// <summary>One landed fish: market stock, album (never from Practice) and the trip session.objective.</summary>
    public void OnLanding(Fish fish, ReelStyle style)
    {
        ArgumentNullException.ThrowIfNull(fish);
        var r = round;
        if (r is null)
            return;
        int index = SarvoCatalog.Index(fish, session.roundAppearance);
        string id = SarvoCatalog.Id(index);

        // the codex's count rides on the market's save, which a landing makes at once
        bool logged = catchLog.Record(id, r.Mode);
        if (logged)
            StageLocal(CatchLogKey, catchLog.Serialize());
        if (fishMarket.RecordLanding(r.Mode, id))
        {
            session.marketFish++;
            SaveRodShop();
        }
        else if (logged)
        {
            SaveLocal(CatchLogKey, catchLog.Serialize());
        }

        if (r.Mode != RoundMode.Practice && album.Discover(id))
        {
            session.discoveries.Add(index);
            session.newAlbumCatch = true;
            SaveLocal(AlbumKey, album.Serialize());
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
                SavePreferences(true);
                Feedback("end");
                break;
            default:
                bool rodBefore = expeditions.RodUnlocked;
                firstClear = expeditions.Record(session.objective);
                session.clearedStop = firstClear;
                if (firstClear)
                {
                    SaveLocal(ExpeditionsKey, expeditions.Serialize());
                    VoyageChartScreen.QueuePirateReveal(r.Mode);
                }
                session.earnedRod = !rodBefore && expeditions.RodUnlocked;
                if (session.earnedRod)
                    rodShop.UnlockTideglass();
                break;
        }

        int latest = session.discoveries.Count > 0 ? session.discoveries[^1] : -1;
        session.resultGoal = ResultGoal.Choose(r.Mode, firstClear, expeditions, latest, album.Count == SarvoCatalog.Count,
            rodShop, session.startingShopCoins);
    }

    /// <summary>The best-score line of the Arcade results.</summary>
    public string Best() =>
        preferences.HighScore is int best ? text.Join(text.T("best"), ": ", text.Signed(best)) : text.T("noBest");

    public void SaveRodShop() => SaveLocal(RodShopKey, fishMarket.Serialize(rodShop));

    /// <summary>The playtest log follows the round: its first catch and its end.</summary>
    public void ObservePlaytest()
    {
        if (round is { } r)
            playtest.Observe(r.Lands, ActiveSecondsOf(r), r.Ended, session.objective is { Succeeded: true }, session.roundAssists);
    }
}
