using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The Controls page on the tall canvas of a window taller than wide: the note over a table of three narrow
/// columns (the action, its key, its pad button) whose rows share the height, Default keys and Back at the foot.
/// </summary>
public sealed partial class ControlsScreen
{
    const float TallLeft = 32, TallInner = AdaptiveViewport.TallWidth - 2 * TallLeft;
    const float TallCellWidth = 150, TallRowsTop = 214, TallFoot = 100;

    ControlsPlaces Places => window.ContentView is { IsTall: true } view ? TallPlaces(view.Height) : new ControlsPlaces(false, 0);

    /// <summary>The page's places on a tall canvas <paramref name="height"/> units high.</summary>
    public static ControlsPlaces TallPlaces(float height) => new(true, height);

    /// <summary>Every piece of the Controls page in one layout: the wide board's fixed places, or the tall column.</summary>
    public readonly record struct ControlsPlaces(bool Tall, float Height)
    {
        float RowPitch => (Height - 16 - TallFoot - TallRowsTop) / ControlBindings.Count;

        float CellHeight => MathF.Min(64, RowPitch - 10);

        float TallRowY(BoundAction action) => TallRowsTop + RowPitch * (int)action;

        static float CellX(InputDevice device) =>
            TallLeft + TallInner - (device == InputDevice.Gamepad ? 1 : 2) * TallCellWidth - (device == InputDevice.Gamepad ? 0 : 12);

        public Rect Deck => Tall ? new(16, 16, AdaptiveViewport.TallWidth - 32, Height - 32) : ControlsScreen.Deck;

        public Rect Title => Tall ? new(TallLeft, 26, TallInner, 50) : ControlsScreen.Title;

        public Rect Note => Tall ? new(TallLeft, 80, TallInner, 88) : ControlsScreen.Note;

        public Rect KeyboardHead => Tall ? new(CellX(InputDevice.Keyboard) - 20, 176, TallCellWidth + 40, 30) : ControlsScreen.KeyboardHead;

        public Rect PadHead => Tall ? new(CellX(InputDevice.Gamepad) - 20, 176, TallCellWidth + 40, 30) : ControlsScreen.PadHead;

        public Rect ActionLabel(BoundAction action) =>
            Tall ? new(TallLeft, TallRowY(action), CellX(InputDevice.Keyboard) - 12 - TallLeft, CellHeight) : ControlsScreen.ActionLabel(action);

        public Rect Cell(BoundAction action, InputDevice device) =>
            Tall ? new(CellX(device), TallRowY(action), TallCellWidth, CellHeight) : ControlsScreen.Cell(action, device);

        public Rect Reset => Tall ? new(TallLeft, Height - 16 - 84, (TallInner - 16) / 2, 68) : ResetButton;

        public Rect Back => Tall ? new(TallLeft + (TallInner + 16) / 2, Height - 16 - 84, (TallInner - 16) / 2, 68) : BackButton;

        float SwapTop => (Height - 440) / 2;

        public Rect SwapDeck => Tall ? new(16, SwapTop, 608, 440) : ControlsScreen.SwapDeck;

        public Rect SwapText => Tall ? new(40, SwapTop + 30, 560, 250) : ControlsScreen.SwapText;

        public Rect SwapCancel => Tall ? new(36, SwapTop + 310, 276, 96) : ControlsScreen.SwapCancel;

        public Rect SwapAccept => Tall ? new(328, SwapTop + 310, 276, 96) : ControlsScreen.SwapAccept;
    }
}
