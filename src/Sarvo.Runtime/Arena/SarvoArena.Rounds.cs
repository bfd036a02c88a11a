using Sarvo.Core;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>An Arcade round from the harbor.</summary>
    public void StartRound() => StartMode(RoundMode.Arcade, "play");

    /// <summary>
    /// Starts a round of the mode, replacing any round in progress; a stop that is not yet
    /// unlocked starts nothing. <paramref name="source"/> tags the start in the playtest log.
    /// </summary>
    public void StartMode(RoundMode mode, string source)
    {
        if (!expeditions.IsUnlocked(mode))
            return;
        if (round is { Ended: false })
            playtest.Leave("restart", ActiveSecondsOf(round));

        int appearance;
        if (mode == RoundMode.Arcade)
            appearance = ++session.arcadeAppearance;
        else
            appearance = VoyageStation.For(mode)?.AppearanceCycle ?? (mode == RoundMode.Depths ? 1 : 0);
        session.roundAppearance = appearance;

        round = new Round(mode, rodShop.Equipped, holdToReel: true, FightTuning);
        session.roundAssists = RoundAssists.None;
        FollowAssists();
        round.SetFocus(appFocused && !appBackgrounded);
        session.objective = new TripObjective(mode);

        session.earnedRod = session.clearedStop = false;
        session.marketFish = 0;
        OpenScreen(ArenaScreen.Home);
        session.discoveries.Clear();
        session.startingShopCoins = rodShop.Coins;
        session.resultGoal = default;
        ResetCatchVisual();
        session.visualTime = 0f;
        RoundScreen.CancelGesture();
        RoundScreen.ResetRod();
        RoundScreen.ResetAim();
        ClearSeaEncounter();
        session.resultRecorded = session.newBest = session.newAlbumCatch = false;
        RoundScreen.pauseOverlay = PauseOverlay.Menu;
        session.feedback = null;
        session.reportedLands = session.reportedBossLands = session.reportedEscapes = session.reportedLineBreaks = 0;

        playtest.Begin(source, mode);
    }

    /// <summary>Seconds of play of a round as the playtest log counts them.</summary>
    public static double ActiveSecondsOf(Round r) =>
        r.Mode == RoundMode.Arcade ? Balance.Duration - r.Remaining : r.ActiveSeconds;

    public void LeaveRound() => ExitRound("menu");

    /// <summary>Drops the current round; an unfinished one is logged as left for <paramref name="reason"/>.</summary>
    public void ExitRound(string reason)
    {
        if (round is { Ended: false })
            playtest.Leave(reason, ActiveSecondsOf(round));
        round = null;
        RoundScreen.pauseOverlay = PauseOverlay.Menu;
        RoundScreen.CancelGesture();
        RoundScreen.ResetRod();
        ClearSeaEncounter();
    }

    /// <summary>Leaves a Practice round, or declines Practice from the harbor.</summary>
    public void SkipPractice()
    {
        if (round is null)
            playtest.PracticeSkipped();
        else if (round.Mode == RoundMode.Practice)
            ExitRound("skip");
        DismissPractice();
    }

    /// <summary>Practice counts as seen from now on.</summary>
    public void DismissPractice()
    {
        practiceSeen = true;
        if (!evidenceFreeze)
            SaveFlag(PracticeSeenKey);
    }

    /// <summary>Closes the guide for good; with no round it starts one, else the round resumes.</summary>
    public void CompleteGuide()
    {
        guide.Close(true);
        guideSeen = true;
        SaveFlag(GuideKey);
        if (round is null)
        {
            StartRound();
        }
        else
        {
            RoundScreen.CancelGesture();
            round.Resume();
        }
    }

    /// <summary>Ends any press, pauses the round and lets audio follow.</summary>
    public void StopAndPause()
    {
        RoundScreen.CancelGesture();
        round?.Pause();
        SyncAudio();
    }

    /// <summary>Flips the mute setting and stores it (without the best score).</summary>
    public void ToggleMute()
    {
        preferences.Muted = !preferences.Muted;
        SyncAudio();
        SavePreferences(false);
        RoundScreen.CancelGesture();
    }
}
