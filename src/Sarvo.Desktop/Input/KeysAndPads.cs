using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// Key and pad edges for the pump: key presses in raylib's order, a release for every key seen held that
/// is up now, and the first four pads' buttons and left sticks. A pad that is
/// unplugged lets go of everything it held, so a reel held on it ends as if released. While the window has
/// no focus the pads are still read but heard only once a control is let go and pressed again.
/// </summary>
sealed class KeysAndPads
{
    const int Pads = 4;
    readonly HashSet<int> keysHeld = new();
    readonly List<int> released = new();
    readonly PadKeys[] pads = [new(), new(), new(), new()];
    readonly bool[] down = new bool[PadButtons.Map.Length];
    readonly IDeviceState devices;

    public KeysAndPads(IDeviceState devices)
    {
        this.devices = devices;
    }

    public void Collect(List<InputEdge> edges, Vector2 pos, bool listening)
    {
        released.Clear();
        foreach (int key in keysHeld)
            if (!devices.IsKeyDown((KeyboardKey)key)) released.Add(key);
        foreach (int key in released)
        {
            keysHeld.Remove(key);
            edges.Add(new InputEdge(EdgeKind.KeyUp, pos, key: key));
        }

        bool shift = devices.IsKeyDown(KeyboardKey.LeftShift) || devices.IsKeyDown(KeyboardKey.RightShift);
        for (int key = devices.NextKeyPressed(); key != 0; key = devices.NextKeyPressed())
        {
            edges.Add(new InputEdge(EdgeKind.KeyDown, pos, key: key, shift: shift));
            keysHeld.Add(key);
        }

        for (int pad = 0; pad < Pads; pad++)
        {
            bool present = devices.IsPadAvailable(pad);
            for (int i = 0; i < down.Length; i++)
                down[i] = present && devices.IsPadButtonDown(pad, PadButtons.Map[i]);
            float x = present ? devices.PadAxis(pad, GamepadAxis.LeftX) : 0;
            float y = present ? devices.PadAxis(pad, GamepadAxis.LeftY) : 0;
            pads[pad].Read(present, down, x, y, edges, pos, listening);
        }
    }

    /// <summary>Focus lost: every held key and pad control lets go.</summary>
    public void ReleaseAll(List<InputEdge> edges, Vector2 pos)
    {
        foreach (int key in keysHeld)
            edges.Add(new InputEdge(EdgeKind.KeyUp, pos, key: key));
        keysHeld.Clear();
        foreach (var pad in pads)
            pad.ReleaseAll(edges, pos);
    }
}
