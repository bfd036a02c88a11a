using System.Numerics;

namespace Sarvo.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger this frame. The position is in screen pixels with y counted upward from
/// the bottom edge.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>Polled input of the current frame. Touch positions count y upward from the bottom of the
/// screen (as the safe area does); pointer positions reach the game only in its GUI events.</summary>
public interface IInput
{
    /// <summary>Fingers on the screen this frame, in the platform's order.</summary>
    IReadOnlyList<Touch> Touches { get; }

    /// <summary>The primary mouse button went down this frame.</summary>
    bool MouseDown { get; }

    /// <summary>The primary mouse button is down now.</summary>
    bool MouseHeld { get; }

    /// <summary>The primary mouse button went up this frame.</summary>
    bool MouseUp { get; }

    /// <summary>The Escape key (or the system back action) went down this frame.</summary>
    bool EscapePressed { get; }

    /// <summary>When on, touches are also reported as the mouse.</summary>
    bool TouchToMouse { get; set; }
}
