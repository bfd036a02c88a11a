using System.Numerics;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// The pause menu and its two questions in a window taller than wide: the round stays letterboxed under the
/// shade, the menu lies on the tall canvas in a column the window's width, drawn and pressed through its matrix.
/// </summary>
public sealed partial class RoundScreen
{
    /// <remarks>A running round in a tall window draws its own bars, with the HUD's rows over the top one.</remarks>
    public override bool HasTallOverlay => TallPause && round is { Ended: false };

    bool TallPause => window.Portrait && !window.NeedsRotating;

    /// <summary>The pause menu or a question, on the canvas this window lays it on.</summary>
    void OnPauseCanvas(Round r)
    {
        bool tall = TallPause;
        var canvas = gui.Matrix;
        var at = PausePlaces.Wide;
        if (tall)
        {
            var view = window.TallView;
            gui.Matrix = Matrix3x2.CreateScale(view.Scale) * Matrix3x2.CreateTranslation(view.Origin);
            at = TallPausePlaces(view.Height);
        }
        if (pauseOverlay != PauseOverlay.Menu)
            DrawConfirmation(r, at);
        else
            DrawPauseMenu(r, at);
        gui.Matrix = canvas;
    }

    /// <summary>Every piece of the pause menu and its questions in one layout.</summary>
    public readonly record struct PausePlaces(Rect PauseDeck, Rect PauseKicker, float CenterX, float TitleBaseline,
        Rect Resume, Rect Restart, Rect Menu, Rect HowTo, Rect Settings, Rect Controls,
        Rect ConfirmDeck, Rect ConfirmText, Rect ConfirmCancel, Rect ConfirmAccept)
    {
        public static readonly PausePlaces Wide = new(RoundScreen.PauseDeck, RoundScreen.PauseKicker, 640, 199,
            PauseResume, PauseRestart, PauseMenu, PauseHowTo, PauseSettings, PauseControls,
            RoundScreen.ConfirmDeck, RoundScreen.ConfirmText, RoundScreen.ConfirmCancel, RoundScreen.ConfirmAccept);
    }

    /// <summary>The pause menu and its questions in the middle of a tall canvas <paramref name="height"/> units high.</summary>
    public static PausePlaces TallPausePlaces(float height)
    {
        float top = (height - 610) / 2, ask = (height - 360) / 2;
        return new PausePlaces(new Rect(16, top, 608, 610), new Rect(116, top + 6, 408, 26), 320, top + 96,
            Resume: new Rect(40, top + 170, 560, 104),
            Restart: new Rect(40, top + 290, 272, 104), Menu: new Rect(328, top + 290, 272, 104),
            HowTo: new Rect(40, top + 410, 272, 94), Settings: new Rect(328, top + 410, 272, 94),
            Controls: new Rect(160, top + 518, 320, 68),
            ConfirmDeck: new Rect(16, ask, 608, 360), ConfirmText: new Rect(40, ask + 40, 560, 130),
            ConfirmCancel: new Rect(36, ask + 200, 276, 112), ConfirmAccept: new Rect(328, ask + 200, 276, 112));
    }
}
