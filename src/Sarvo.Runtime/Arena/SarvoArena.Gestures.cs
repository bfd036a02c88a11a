using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The pointer id of the mouse; touches use their finger ids.</summary>
    public const int MousePointer = -1;

    public Vector2 aim = new(640, 520);
    public bool dragging, loadingCast, castArmed;
    public Vector2 castStart;
    public float castLoad;
    public Hook? pullTarget;

    /// <summary>The reel is being held on the round's current hook.</summary>
    public bool PullHeld => hold.Held && pullTarget is not null && round is not null && ReferenceEquals(pullTarget, round.Hook);

    /// <summary>One touch of this frame at canvas point <paramref name="p"/>.</summary>
    public void ProcessTouch(int id, Vector2 p, TouchPhase phase)
    {
        if (phase == TouchPhase.Began)
            SurfacePointerBegin(id, p);
        if (phase == TouchPhase.Canceled)
        {
            if (hold.Held && hold.Pointer == id)
                CancelGesture();
            return;
        }
        if (hold.Held && hold.Pointer == id)
        {
            SurfacePointerMove(id, p);
            if (phase == TouchPhase.Ended)
                PointerEnd(id);
        }
    }

    /// <summary>Drops whatever gesture is in progress; the aim is kept.</summary>
    public void CancelGesture()
    {
        hold.Cancel();
        castArmed = dragging = loadingCast = false;
        castLoad = 0f;
        pullTarget = null;
        ReleaseRod();
    }

    /// <summary>Release of the held pointer.</summary>
    public void PointerEnd(int id)
    {
        if (!hold.Held || hold.Pointer != id)
            return;
        // Casting on release comes with the fishing gestures.
        CancelGesture();
    }

    /// <summary>The fishing part of the frame step of a running, unpaused round.</summary>
    public void StepFishing(float dt)
    {
        // Feedback, sounds and reporting come with the fishing gestures and round events.
        round?.Step(dt, PullHeld);
    }

    /// <summary>The drawn rod lets go of the finger and springs back.</summary>
    void ReleaseRod()
    {
    }

    /// <summary>The drawn rod returns to rest at once.</summary>
    void ResetRod()
    {
    }
}
