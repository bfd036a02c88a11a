using System.Numerics;

namespace Sarvo.Desktop;

/// <summary>
/// One pad's buttons and left stick as key edges by the button's place: each reading adds one, marked as
/// from a pad, for every control that went down or came up since the last one. A pad that is not there
/// (never plugged in, or unplugged) holds nothing, so everything it held lets go.
/// The pad is polled whether the window has focus or not, so a control held or pressed while the game does not
/// listen is let go and then ignored until it comes up: only a fresh press counts once the game listens again.
/// </summary>
public sealed class PadKeys
{
    static readonly int ButtonCount = PadButtons.Map.Length;
    static readonly int Controls = ButtonCount + PadButtons.StickKeys.Length;

    // held: the pad as read (the stick with its press and release thresholds); sent: what the game was told;
    // ignored: held through a time the game did not listen, and not yet let go
    readonly bool[] held = new bool[Controls];
    readonly bool[] sent = new bool[Controls];
    readonly bool[] ignored = new bool[Controls];
    readonly bool[] stick = new bool[PadButtons.StickKeys.Length];

    /// <summary>
    /// A reading of the pad: whether it is there, which of <see cref="PadButtons.Map"/>'s buttons are down
    /// (by index), the left stick (x right, y down, each −1..1), and whether the game listens now.
    /// </summary>
    public void Read(bool present, ReadOnlySpan<bool> down, float x, float y, List<InputEdge> edges, Vector2 pos, bool listening = true)
    {
        for (int i = 0; i < ButtonCount; i++)
            held[i] = present && down[i];
        if (present) PadButtons.StickHeld(x, y, stick);
        else Array.Clear(stick);
        Array.Copy(stick, 0, held, ButtonCount, stick.Length);

        for (int i = 0; i < Controls; i++)
        {
            if (!held[i]) ignored[i] = false;
            else if (!listening) ignored[i] = true;
            Send(i, held[i] && !ignored[i], edges, pos);
        }
    }

    /// <summary>Focus lost: everything the pad holds lets go, and stays let go until it is released and pressed again.</summary>
    public void ReleaseAll(List<InputEdge> edges, Vector2 pos)
    {
        for (int i = 0; i < Controls; i++)
        {
            if (held[i]) ignored[i] = true;
            Send(i, false, edges, pos);
        }
    }

    void Send(int i, bool now, List<InputEdge> edges, Vector2 pos)
    {
        if (now == sent[i]) return;
        sent[i] = now;
        int key = i < ButtonCount ? (int)PadButtons.Map[i] : PadButtons.StickKeys[i - ButtonCount];
        edges.Add(new InputEdge(now ? EdgeKind.KeyDown : EdgeKind.KeyUp, pos, key: key, fromPad: true));
    }
}
