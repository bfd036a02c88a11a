using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    /// <summary>Where the key glyph sits by the rod grip, on the canvas: left of the boat, over the water line; a long key name widens it leftward.</summary>
    public static readonly Rect GripKeyCap = new(470, 104, 40, 38);

    GuiStyle? gripKeyStyle;

    /// <summary>
    /// The pull key (a keycap) or pad button (a round button) beside the rod grip, named as the player bound
    /// it, for a player on the keyboard or a pad: holding it loads the pull cast the grip loads under a finger.
    /// </summary>
    void DrawGripKey()
    {
        bool pad = window.LastDevice == InputDevice.Gamepad;
        string name = ctx.BindingNames.For(window.LastDevice, capitals: false).Pull;
        gripKeyStyle ??= new GuiStyle(kit.label) { FontSize = 20 };
        float width = Math.Max(GripKeyCap.W, gui.MeasureText(name, gripKeyStyle).X + 18);
        Rect r = new(GripKeyCap.X + GripKeyCap.W - width, GripKeyCap.Y, width, GripKeyCap.H);
        float corner = pad && width <= r.H + 2 ? r.H / 2 : 8;
        kit.RRect(new Rect(r.X, r.Y + 3, r.W, r.H), corner, Ink.WithAlpha(0.6f));
        kit.RRect(r, corner, Ink);
        kit.RRect(new Rect(r.X + 3, r.Y + 3, r.W - 6, r.H - 7), corner - 3, loadingCast ? Mint : Cream);
        kit.Text(new Rect(r.X + 3, r.Y + 3, r.W - 6, r.H - 7), name, gripKeyStyle, Ink);
    }
}
