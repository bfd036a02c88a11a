using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// Key and pad edges for the pump: key presses in raylib's order, a release for every key seen held that
/// is up now, and the first four pads' buttons and left sticks as the keys they mean. A pad that is
/// unplugged lets go of everything it held, so a reel held on it ends as if released.
/// </summary>
sealed class KeysAndPads
{
    const int Pads = 4;
    readonly HashSet<int> keysHeld = new();
    readonly List<int> released = new();
    readonly bool[,] buttonsHeld = new bool[Pads, PadButtons.Map.Length];
    readonly bool[][] stickHeld = [new bool[4], new bool[4], new bool[4], new bool[4]];
    readonly bool[] scratch = new bool[4];

    public void Collect(List<InputEdge> edges, Vector2 pos)
    {
        released.Clear();
        foreach (int key in keysHeld)
            if (!Raylib.IsKeyDown((KeyboardKey)key)) released.Add(key);
        foreach (int key in released)
        {
            keysHeld.Remove(key);
            edges.Add(new InputEdge(EdgeKind.KeyUp, pos, key: key));
        }

        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            edges.Add(new InputEdge(EdgeKind.KeyDown, pos, key: key, shift: shift));
            keysHeld.Add(key);
        }

        for (int pad = 0; pad < Pads; pad++)
        {
            bool present = Raylib.IsGamepadAvailable(pad);
            for (int i = 0; i < PadButtons.Map.Length; i++)
            {
                bool down = present && Raylib.IsGamepadButtonDown(pad, PadButtons.Map[i].Button);
                if (down != buttonsHeld[pad, i])
                {
                    buttonsHeld[pad, i] = down;
                    edges.Add(new InputEdge(down ? EdgeKind.KeyDown : EdgeKind.KeyUp, pos, key: (int)PadButtons.Map[i].Key, fromPad: true));
                }
            }
            var held = stickHeld[pad];
            Array.Copy(held, scratch, 4);
            if (present)
                PadButtons.StickHeld(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY), held);
            else
                Array.Clear(held);
            for (int d = 0; d < 4; d++)
            {
                if (held[d] != scratch[d])
                    edges.Add(new InputEdge(held[d] ? EdgeKind.KeyDown : EdgeKind.KeyUp, pos, key: (int)PadButtons.StickKeys[d], fromPad: true));
            }
        }
    }

    /// <summary>Focus lost: every held key and pad control lets go.</summary>
    public void ReleaseAll(List<InputEdge> edges, Vector2 pos)
    {
        foreach (int key in keysHeld)
            edges.Add(new InputEdge(EdgeKind.KeyUp, pos, key: key));
        keysHeld.Clear();
        for (int pad = 0; pad < Pads; pad++)
        {
            for (int i = 0; i < PadButtons.Map.Length; i++)
            {
                if (!buttonsHeld[pad, i]) continue;
                buttonsHeld[pad, i] = false;
                edges.Add(new InputEdge(EdgeKind.KeyUp, pos, key: (int)PadButtons.Map[i].Key, fromPad: true));
            }
            for (int d = 0; d < 4; d++)
            {
                if (!stickHeld[pad][d]) continue;
                stickHeld[pad][d] = false;
                edges.Add(new InputEdge(EdgeKind.KeyUp, pos, key: (int)PadButtons.StickKeys[d], fromPad: true));
            }
        }
    }
}
