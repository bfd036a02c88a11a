using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    /// <summary>Where the key glyph sits by the rod grip, on the canvas: left of the boat, over the water line.</summary>
    public static readonly UiRect GripKeyCap = new(470, 104, 40, 38);

    /// <summary>
    /// The Down key (a keycap) or the pad's down (a round button) beside the rod grip, for a player on the
    /// keyboard or a pad: holding it loads the pull cast the grip loads under a finger.
    /// </summary>
    void DrawGripKey()
    {
        UiRect r = GripKeyCap;
        bool pad = arena.lastDevice == InputDevice.Gamepad;
        float corner = pad ? r.W / 2 : 8;
        kit.RRect(new UiRect(r.X, r.Y + 3, r.W, r.H), corner, Ink.WithAlpha(0.6f));
        kit.RRect(r, corner, Ink);
        kit.RRect(new UiRect(r.X + 3, r.Y + 3, r.W - 6, r.H - 7), corner - 3, loadingCast ? Mint : Cream);
        Vector2 c = new(r.X + r.W / 2, r.Y + r.H / 2 - 2);
        kit.Line(new Vector2(c.X, c.Y - 9), new Vector2(c.X, c.Y + 8), Ink, 4);
        kit.Line(new Vector2(c.X - 8, c.Y + 1), new Vector2(c.X, c.Y + 9), Ink, 4);
        kit.Line(new Vector2(c.X + 8, c.Y + 1), new Vector2(c.X, c.Y + 9), Ink, 4);
    }
}
