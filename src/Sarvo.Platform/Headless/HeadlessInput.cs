using System.Numerics;

namespace Sarvo.Platform.Headless;

/// <summary>
/// Input a test scripts frame by frame. Positions count y upward from the bottom of the screen.
/// Edges (a press, a release, Escape) last one frame; <see cref="EndFrame"/> clears them, drops
/// lifted fingers and turns new or moved fingers stationary.
/// </summary>
public sealed class HeadlessInput : IInput
{
    readonly List<Touch> touches = new();
    bool mouseDown, mouseHeld, mouseUp;
    Vector2 mousePosition;

    public IReadOnlyList<Touch> Touches => touches;

    public bool TouchToMouse { get; set; } = true;

    bool Emulating => TouchToMouse && touches.Count > 0;

    public bool MouseDown => Emulating ? touches[0].Phase == TouchPhase.Began : mouseDown;

    public bool MouseHeld => Emulating ? touches[0].Phase is not (TouchPhase.Ended or TouchPhase.Canceled) : mouseHeld;

    public bool MouseUp => Emulating ? touches[0].Phase is TouchPhase.Ended or TouchPhase.Canceled : mouseUp;

    public Vector2 MousePosition => Emulating ? touches[0].Position : mousePosition;

    public bool EscapePressed { get; private set; }

    public void PressMouse(Vector2 position)
    {
        mousePosition = position;
        mouseDown = true;
        mouseHeld = true;
    }

    public void MoveMouse(Vector2 position) => mousePosition = position;

    public void ReleaseMouse(Vector2 position)
    {
        mousePosition = position;
        mouseHeld = false;
        mouseUp = true;
    }

    public void PressEscape() => EscapePressed = true;

    int IndexOf(int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId)
                return i;
        return -1;
    }

    public void BeginTouch(int fingerId, Vector2 position)
    {
        if (IndexOf(fingerId) >= 0)
            throw new InvalidOperationException($"Finger {fingerId} is already down.");
        touches.Add(new Touch(fingerId, position, TouchPhase.Began));
    }

    public void MoveTouch(int fingerId, Vector2 position) => Change(fingerId, position, TouchPhase.Moved);

    public void EndTouch(int fingerId, Vector2? position = null) => Change(fingerId, position, TouchPhase.Ended);

    public void CancelTouch(int fingerId) => Change(fingerId, null, TouchPhase.Canceled);

    void Change(int fingerId, Vector2? position, TouchPhase phase)
    {
        int i = IndexOf(fingerId);
        if (i < 0)
            throw new InvalidOperationException($"Finger {fingerId} is not down.");
        var old = touches[i];
        // a finger that begins and moves within one frame still reports that it began
        var next = phase == TouchPhase.Moved && old.Phase == TouchPhase.Began ? TouchPhase.Began : phase;
        touches[i] = new Touch(fingerId, position ?? old.Position, next);
    }

    /// <summary>Called by the host after each frame.</summary>
    public void EndFrame()
    {
        mouseDown = false;
        mouseUp = false;
        EscapePressed = false;
        touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
    }
}
