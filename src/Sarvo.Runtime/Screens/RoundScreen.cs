using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>A running round: the sea, fish, hook, reel and HUD, its gestures, and the pause and confirmation overlays over a paused round.</summary>
public sealed partial class RoundScreen(ScreenContext context) : GameScreen(context)
{
    /// <summary>The arena's round; a chip or an overlay button may end or replace it during a draw.</summary>
    Round? round => session.round;

    /// <summary>The sea and its chrome, and the pause overlay over a paused round.</summary>
    public override void Draw()
    {
        var view = window.RoundView;
        DrawWaterline(view);
        DrawFish();
        DrawHook();
        DrawSurgeRhythm();
        DrawCatch();
        DrawLoss();
        DrawRoundHint();
        DrawTallBars();
        var canvas = gui.Matrix;
        gui.Matrix = window.ArenaLayout.HudMatrix(canvas);
        DrawCatchStreak();
        gui.Matrix = canvas;
        // the objective and the HUD lay their rows out on the round's canvas themselves
        if (round is { Paused: false })
            DrawObjective();
        DrawHud();
        // A chip of the HUD may have left the round.
        if (round is { Paused: true })
            DrawOverlay();
        if (round is not null && !underScreen)
            RoundInput();
    }
}
