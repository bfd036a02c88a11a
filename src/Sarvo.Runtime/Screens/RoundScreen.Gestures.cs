using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    /// <summary>The pointer id of the mouse; touches use their finger ids.</summary>
    public const int MousePointer = GuiEvent.MousePointer;

    /// <summary>Where the aim rests when a round starts: over the hook's landing point.</summary>
    public static readonly Vector2 StartAim = new((float)Hook.LandingX, (float)Hook.LandingY);

    public Vector2 aim = StartAim;
    public bool dragging, loadingCast, castArmed;
    public Vector2 castStart;
    public float castLoad;
    public Hook? pullTarget;

    public readonly RodMotion rod = new();

    /// <summary>The held press is reeling the fish on the current hook.</summary>
    public bool PullHeld => session.hold.Held && pullTarget is not null && round is not null && ReferenceEquals(pullTarget, round.Hook);

    /// <summary>Start of a reel press (canvas point) or of a pull cast (sea point).</summary>
    public void PointerBegin(int id, Vector2 p)
    {
        if (!window.Active || ctx.Guide.Visible || round is null || round.Paused || round.Ended) return;
        if (round.Hooked)
        {
            if (!window.ArenaLayout.CanBeginReel(p)) return;
            if (ctx.Settings.ToggleReel)
                ToggleReel(SurfaceView.Water(p));
            else if (session.hold.Begin(id))
            {
                rod.Track(SurfaceView.Water(p));
                pullTarget = round.Hook;
            }
            return;
        }
        if (round.Hook is null && PullCast.OnGrip(p) && session.hold.Begin(id))
        {
            castStart = p;
            loadingCast = true;
            castArmed = false;
            castLoad = 0;
            rod.Track(PullCast.Launch);
        }
    }

    /// <summary>New finger position of a tap-aim or pull cast, in sea coordinates.</summary>
    public void MoveFishingGesture(Vector2 p)
    {
        if (loadingCast)
        {
            castArmed = PullCast.Aim(castStart, p, out aim, out castLoad);
            rod.Track(aim);
            return;
        }
        rod.Track(p);
        if (dragging) aim = new Vector2(Math.Clamp(p.X, 0, 1280), Math.Clamp(p.Y, 90, 560));
    }

    public void PointerEnd(int id)
    {
        if (!HeldBy(id)) return;
        bool castWanted = dragging || (loadingCast && castArmed);
        if (castWanted) CastFromRodTip();
        else CancelGesture();
    }

    /// <summary>Ends the gesture and casts at the aim from the drawn rod tip, as a release of the press does.</summary>
    public void CastFromRodTip()
    {
        // The cast leaves from the drawn rod tip, so it must be read before the rod is let go.
        Vector2 start = SurfaceView.Water(SurfaceRodPoint(FishingBoatPose(), 1));
        CancelGesture();
        if (round is { Paused: false, Ended: false, Hook: null }) Cast(start);
    }

    public void CancelGesture()
    {
        session.hold.Cancel();
        castArmed = false;
        dragging = false;
        loadingCast = false;
        castLoad = 0;
        pullTarget = null;
        rod.Release();
    }

    /// <summary>The drawn rod returns to rest at once.</summary>
    public void ResetRod() => rod.Reset();

    /// <summary>First contact of a pointer on the deck view, at canvas point <paramref name="p"/>.</summary>
    public void SurfacePointerBegin(int id, Vector2 p)
    {
        // The device used last wins: a press takes over a reel or a pull a key is holding.
        if (KeyHeld) CancelGesture();
        bool hooked = round is not null && round.Hooked;
        if (!hooked && !SurfaceView.OnGrip(p))
        {
            bool canAim = window.Active && !ctx.Guide.Visible
                && round is { Paused: false, Ended: false, Hook: null }
                && p.X >= 0 && p.X <= 1280 && p.Y >= 220 && p.Y <= 690;
            if (canAim && session.hold.Begin(id))
            {
                dragging = true;
                MoveFishingGesture(SurfaceView.Water(p));
            }
            return;
        }
        // The thumb reel lives on the canvas; a pull from the grip works in sea coordinates.
        PointerBegin(id, hooked ? p : SurfaceView.Water(p));
    }

    public void SurfacePointerMove(int id, Vector2 p)
    {
        if (!HeldBy(id)) return;
        if (PullHeld) rod.Track(SurfaceView.Water(p));
        else if (round is not null) MoveFishingGesture(SurfaceView.Water(p));
    }

    /// <summary>Casts from <paramref name="start"/> (sea coordinates) toward the aim.</summary>
    /// <summary>The log line of a cast, followed by the round's coins after it.</summary>
    public const string CastLogPrefix = "SARVO_CAST wallet=";

    public void Cast(Vector2 start)
    {
        if (round is null) return;
        int refills = round.Refills;
        if (round.CastFromSurface(aim.X, aim.Y, start.X, start.Y) is null) return;
        audio.PlayRodCast(session.round?.EquippedRod ?? ctx.RodShop.Equipped);
        // one line a cast, so a run's log shows what each cast cost
        ctx.Platform.Log.Info(CastLogPrefix + round.Wallet.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (session.feedback is "castMiss" or "escaped" or "lineSnapped") session.feedback = null;
        if (round.Refills != refills) ctx.Feedback.Show("refill");
    }

    private bool HeldBy(int id) => session.hold.Held && session.hold.Pointer == id;
}
