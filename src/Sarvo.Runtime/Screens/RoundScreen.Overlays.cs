using Sarvo.Core;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    static readonly Rect ConfirmDeck = new(304, 166, 672, 400);
    static readonly Rect ConfirmText = new(350, 226, 580, 110);
    public static readonly Rect ConfirmCancel = new(356, 366, 274, 112);
    public static readonly Rect ConfirmAccept = new(650, 366, 274, 112);
    static readonly Rect PauseDeck = new(324, 110, 632, 556);
    static readonly Rect PauseKicker = new(435, 116, 410, 26);
    public static readonly Rect PauseResume = new(424, 286, 432, 112);
    public static readonly Rect PauseRestart = new(424, 418, 208, 112);
    public static readonly Rect PauseMenu = new(648, 418, 208, 112);
    public static readonly Rect PauseHowTo = new(424, 548, 208, 94);
    public static readonly Rect PauseSettings = new(648, 548, 208, 94);
    /// <summary>The Controls page straight from the pause menu, at the deck's top right.</summary>
    public static readonly Rect PauseControls = new(790, 150, 150, 50);

    /// <summary>What lies over a paused round: the pause menu, one of its two questions, or the settings.</summary>
    public PauseOverlay pauseOverlay;

    /// <summary>The round 0, the pause menu and its questions 1-3, the settings 4 and their reset question 5, the surge tip 6.</summary>
    public override int FocusLayer => round is not { Paused: true } ? 0
        : pauseOverlay == PauseOverlay.Settings ? 4 + arena.ScreenFor(ArenaScreen.Settings).FocusLayer
        : pauseOverlay == PauseOverlay.SurgeTip ? SurgeTipLayer
        : 1 + (int)pauseOverlay;

    public const int SurgeTipLayer = 6;

    /// <summary>The pause menu over a paused round, or its restart and leave confirmations.</summary>
    public void DrawOverlay()
    {
        var r = round;
        if (r is null)
            return;
        // the HUD chips lie under the shade: keys and the pad walk the overlay's buttons only
        gui.ModalFocus();
        if (r.Ended)
        {
            arena.ScreenFor(ArenaScreen.Results).Draw();
            return;
        }
        kit.ScreenShade(Ink.WithAlpha(0.82f));
        if (pauseOverlay == PauseOverlay.Settings)
            arena.ScreenFor(ArenaScreen.Settings).Draw();
        else if (pauseOverlay == PauseOverlay.SurgeTip)
            DrawSurgeTip(r);
        else
            OnPauseCanvas(r);
    }

    void DrawConfirmation(Round r, PausePlaces at)
    {
        bool restart = pauseOverlay == PauseOverlay.RestartQuestion;
        kit.ChartDeck(at.ConfirmDeck);
        string question = ExpeditionProgress.IsTrip(r.Mode)
            ? text.T(restart ? "tripRestartConfirm" : "tripExitConfirm")
            : text.T(restart ? "restartConfirm" : "exitConfirm");
        kit.Text(at.ConfirmText, question, kit.wrap, Cream);

        if (kit.TextButton(at.ConfirmCancel, text.T("cancel"), BtnAlt, kit.Mid32, anyTime: true))
            pauseOverlay = PauseOverlay.Menu;
        if (kit.TextButton(at.ConfirmAccept, text.T(restart ? "restart" : "menu"), Coral, kit.Mid32))
        {
            if (restart)
            {
                arena.StartMode(r.Mode, "restart");
            }
            else
            {
                if (r.Mode == RoundMode.Practice)
                    arena.DismissPractice();
                arena.LeaveRound();
            }
        }
    }

    void DrawPauseMenu(Round r, PausePlaces at)
    {
        kit.ChartDeck(at.PauseDeck);
        kit.ChartKicker(at.PauseKicker, text.T("pauseKicker"), false);
        kit.Center(at.CenterX, at.TitleBaseline, 44, text.T("paused"), kit.mid, Cream);
        kit.Center(at.CenterX, at.TitleBaseline + 41, 26, text.Format(text.T("pauseRod"), RodNames.Name(text, r.EquippedRod)), kit.small, Cream);

        if (kit.TextButton(at.Resume, text.T("resume"), Gold, kit.Mid32))
            ResumeRound();
        if (kit.TextButton(at.Restart, text.T("restart"), BtnAlt, kit.Mid32, anyTime: true))
            pauseOverlay = PauseOverlay.RestartQuestion;
        if (kit.TextButton(at.Menu, text.T("menu"), BtnAlt, kit.Mid32, anyTime: true))
            pauseOverlay = PauseOverlay.LeaveQuestion;
        if (kit.TextButton(at.HowTo, text.T("howTo"), BtnAlt, kit.small))
            arena.guide.Show();
        if (kit.TextButton(at.Settings, text.T("settingsTitle"), BtnAlt, kit.small, anyTime: true))
            arena.OpenSettings();
        if (kit.TextButton(at.Controls, text.T("settingsControls"), BtnAlt, kit.tiny, anyTime: true, aside: true))
        {
            arena.OpenSettings();
            arena.SettingsScreen.Controls.Open();
        }
    }

    /// <summary>Back out of a paused round by one step: the settings or a confirmation close, the pause
    /// menu resumes, a running round pauses. False when there is no unfinished round.</summary>
    public override bool Back()
    {
        if (round is not { Ended: false } r)
            return false;
        if (!r.Paused)
            arena.StopAndPause();
        else if (pauseOverlay == PauseOverlay.Settings)
            arena.ScreenFor(ArenaScreen.Settings).Back();
        else if (pauseOverlay is not PauseOverlay.Menu and not PauseOverlay.SurgeTip)
            pauseOverlay = PauseOverlay.Menu;
        else
            ResumeRound();
        return true;
    }

    void ResumeRound()
    {
        CancelGesture();
        pauseOverlay = PauseOverlay.Menu;
        round?.Resume();
    }
}
