using System.Numerics;

namespace Sarvo.Desktop;

/// <summary>
/// One pad's buttons and left stick as key edges by the button's place: each reading adds one, marked as
/// from a pad, for every control that went down or came up since the last one. A pad that is not there
/// (never plugged in, or unplugged) holds nothing, so everything it held lets go.
/// </summary>
public sealed class PadKeys
{
    readonly bool[] buttons = new bool[PadButtons.Map.Length];
    readonly bool[] stick = new bool[PadButtons.StickKeys.Length];
    readonly bool[] stickBefore = new bool[PadButtons.StickKeys.Length];

    /// <summary>
    /// A reading of the pad: whether it is there, which of <see cref="PadButtons.Map"/>'s buttons are down
    /// (by index) and the left stick (x right, y down, each −1..1).
    /// </summary>
    public void Read(bool present, ReadOnlySpan<bool> down, float x, float y, List<InputEdge> edges, Vector2 pos)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            bool now = present && down[i];
            if (now == buttons[i]) continue;
            buttons[i] = now;
            edges.Add(new InputEdge(now ? EdgeKind.KeyDown : EdgeKind.KeyUp, pos, key: (int)PadButtons.Map[i], fromPad: true));
        }
        Array.Copy(stick, stickBefore, stick.Length);
        if (present) PadButtons.StickHeld(x, y, stick);
        else Array.Clear(stick);
        for (int d = 0; d < stick.Length; d++)
        {
            if (stick[d] != stickBefore[d])
                edges.Add(new InputEdge(stick[d] ? EdgeKind.KeyDown : EdgeKind.KeyUp, pos, key: PadButtons.StickKeys[d], fromPad: true));
        }
    }

    /// <summary>Focus lost: everything the pad holds lets go (it is read afresh when focus returns).</summary>
    public void ReleaseAll(List<InputEdge> edges, Vector2 pos) => Read(false, default, 0, 0, edges, pos);
}
