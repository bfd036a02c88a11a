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

    /// <summary>What lies over a paused round: the pause menu, one of its two questions, or the surge tip. The
    /// settings are a screen of their own on the stack, over the round.</summary>
    public PauseOverlay pauseOverlay;

    /// <summary>The round 0, the pause menu and its questions 1-3, the surge tip 6.</summary>
    public override int FocusLayer => round is not { Paused: true } ? 0
        : pauseOverlay == PauseOverlay.SurgeTip ? SurgeTipLayer
        : 1 + (int)pauseOverlay;

    public const int SurgeTipLayer = 6;

    /// <summary>True while the round is drawn under a screen over it (the settings): it lays its shade and
    /// leaves the rest to that screen.</summary>
    bool underScreen;

    /// <summary>The round under a screen over it: the sea and its chrome and the shade of a paused round. What
    /// that screen leaves of the event comes back through <see cref="InputUnder"/>.</summary>
    public override void DrawUnder()
    {
        underScreen = true;
        try
        {
            Draw();
        }
        finally
        {
            underScreen = false;
        }
    }

    /// <summary>The round's share of the event after the screen over it drew, as when the round draws itself.</summary>
    public override void InputUnder()
    {
        if (round is not null)
            RoundInput();
    }

    /// <summary>The pause menu over a paused round, or its restart and leave confirmations.</summary>
    public void DrawOverlay()
    {
        var r = round;
        if (r is null || r.Ended)
            return; // an ended round's results are the shell's to show
        // the HUD chips lie under the shade: keys and the pad walk the overlay's buttons only
        gui.ModalFocus();
        kit.ScreenShade(Ink.WithAlpha(0.82f));
        if (underScreen)
            return;
        if (pauseOverlay == PauseOverlay.SurgeTip)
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

        if (kit.TextButton(at.ConfirmCancel, "cancel", BtnAlt, kit.Mid32, anyTime: true))
            pauseOverlay = PauseOverlay.Menu;
        if (kit.TextButton(at.ConfirmAccept, restart ? "restart" : "menu", Coral, kit.Mid32))
        {
            if (restart)
            {
                nav.StartMode(r.Mode, "restart");
            }
            else
            {
                if (r.Mode == RoundMode.Practice)
                    nav.DismissPractice();
                nav.LeaveRound();
            }
        }
    }

    void DrawPauseMenu(Round r, PausePlaces at)
    {
        kit.ChartDeck(at.PauseDeck);
        kit.ChartKicker(at.PauseKicker, text.T("pauseKicker"), false);
        kit.Center(at.CenterX, at.TitleBaseline, 44, text.T("paused"), kit.mid, Cream);
        kit.Center(at.CenterX, at.TitleBaseline + 41, 26, text.Format(text.T("pauseRod"), RodNames.Name(text, r.EquippedRod)), kit.small, Cream);

        if (kit.TextButton(at.Resume, "resume", Gold, kit.Mid32))
            ResumeRound();
        if (kit.TextButton(at.Restart, "restart", BtnAlt, kit.Mid32, anyTime: true))
            pauseOverlay = PauseOverlay.RestartQuestion;
        if (kit.TextButton(at.Menu, "menu", BtnAlt, kit.Mid32, anyTime: true))
            pauseOverlay = PauseOverlay.LeaveQuestion;
        if (kit.TextButton(at.HowTo, "howTo", BtnAlt, kit.small))
            ctx.Guide.Show();
        if (kit.TextButton(at.Settings, "settingsTitle", BtnAlt, kit.small, anyTime: true))
            nav.OpenSettings();
        if (kit.TextButton(at.Controls, "settingsControls", BtnAlt, kit.tiny, anyTime: true, aside: true))
            nav.OpenSettings(controls: true);
    }

    /// <summary>Back out of a paused round by one step: the settings or a confirmation close, the pause
    /// menu resumes, a running round pauses. False when there is no unfinished round.</summary>
    public override bool Back()
    {
        if (round is not { Ended: false } r)
            return false;
        if (!r.Paused)
            nav.StopAndPause();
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
