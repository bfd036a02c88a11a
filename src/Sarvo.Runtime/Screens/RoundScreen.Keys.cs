using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The round from the keyboard or a pad, through the player's bindings (by default): the arrows (d-pad,
/// stick) move the aim all over the water, a tap one step and a hold gliding; Space (A) casts at it and,
/// held while a fish is on, reels; holding C (X) loads the pull cast from the grip, the arrows steering it,
/// and letting go casts it; P (Start) pauses and M (Back) mutes. Nothing else casts. Keys hold the
/// fishing press under pointer ids of their own, so the press, the reel and the rules are the pointer's.
/// </summary>
public sealed partial class RoundScreen
{
    /// <summary>The press ids of a reel or pull held on the keyboard or on a pad.</summary>
    public const int KeyboardPointer = -2, PadPointer = -3;
    /// <summary>A reel started with the hold-to-toggle assist: it runs until the next press.</summary>
    public const int LatchPointer = -4;

    /// <summary>How fast the arrows move the aim, in canvas units per second.</summary>
    public const float AimSpeed = 480;
    /// <summary>How far one press of an arrow moves the aim at once, in canvas units, for fine aiming.</summary>
    public const float AimStep = 16;
    /// <summary>How long an arrow is held before the aim glides, so a tap moves it one step only.</summary>
    public const float AimGlideDelay = 0.15f;
    /// <summary>How fast a held Down or Up draws a key-loaded pull cast further or back, in pull units per second: the target moves at the aim's speed.</summary>
    public const float PullSpeed = AimSpeed / PullCast.Gain;

    public readonly HeldKeys keys = new();
    /// <summary>Where the virtual finger of a pull loaded with the pull key is, from the launch point (sea units).</summary>
    public Vector2 keyPull;
    /// <summary>How long an arrow has been held while aiming, in seconds.</summary>
    public float aimHeldFor;

    public static bool IsKeyPointer(int pointer) => pointer is KeyboardPointer or PadPointer or LatchPointer;

    public static int PointerOf(InputDevice device) => device == InputDevice.Gamepad ? PadPointer : KeyboardPointer;

    /// <summary>The fishing press is held by a key (not the latch of the toggle assist).</summary>
    public bool KeyHeld => session.hold.Held && session.hold.Pointer is KeyboardPointer or PadPointer;

    /// <summary>The keys of the round act while it is played: unpaused, in front and with nothing over it.</summary>
    bool Playing => round is { Paused: false, Ended: false } && window.Active
        && !ctx.Guide.Visible && pauseOverlay is PauseOverlay.Menu;

    ControlBindings bindings => ctx.Settings.Controls;

    /// <summary>The round's share of a key event; the pause menu and the confirmations take keys while they show.</summary>
    void RoundKey(GuiEvent ev)
    {
        if (round is null || ev.IsUsed) return;
        GameAction actions = bindings.ActionsOf(ev.Code, ev.Device);
        if (ev.Kind == GuiEventKind.KeyDown && (actions & GameAction.Mute) != 0 && !round.Ended && window.Focused)
        {
            audio.ToggleMute();
            ev.Use();
            return;
        }
        if (!Playing) return;

        if (ev.Kind == GuiEventKind.KeyDown)
        {
            if ((actions & GameAction.Pause) != 0) nav.StopAndPause();
            else if ((actions & (GameAction.Cast | GameAction.Reel)) != 0) CastOrReel(ev.Device);
            else if ((actions & GameAction.LoadCast) != 0) BeginKeyPull(ev.Device);
            else if ((actions & (GameAction.AimLeft | GameAction.AimRight | GameAction.AimUp | GameAction.AimDown)) != 0) NudgeAim(actions);
            else return;
            ev.Use();
        }
        else if (ev.Kind == GuiEventKind.KeyUp)
        {
            int pointer = PointerOf(ev.Device);
            if (!session.hold.Held || session.hold.Pointer != pointer) return;
            if ((actions & GameAction.Reel) != 0 && PullHeld && !keys.Holds(ev.Device, BoundAction.Cast, bindings))
                CancelGesture();
            else if ((actions & GameAction.LoadCast) != 0 && loadingCast)
                PointerEnd(pointer);
            else return;
            ev.Use();
        }
    }

    /// <summary>The cast key: reels a hooked fish, or casts at the aim when no hook is out.</summary>
    void CastOrReel(InputDevice device)
    {
        if (round is null) return;
        if (round.Hooked)
        {
            Vector2 fish = new((float)round.Hook!.X, (float)round.Hook.Y);
            if (ctx.Settings.ToggleReel)
            {
                ToggleReel(fish);
                return;
            }
            if (session.hold.Held) CancelGesture();
            if (session.hold.Begin(PointerOf(device)))
            {
                rod.Track(fish);
                pullTarget = round.Hook;
            }
            return;
        }
        if (round.Hook is null && !loadingCast) CastFromRodTip();
    }

    /// <summary>
    /// A fish bit while the cast key or button was held down (the player held it through the wait): that key
    /// reels at once, as if pressed just now. The toggle reel waits for its press.
    /// </summary>
    public void ReelOnBite()
    {
        if (ctx.Settings.ToggleReel || session.hold.Held || !Playing || round is not { Hooked: true }) return;
        // the device used last goes first
        InputDevice first = window.LastDevice == InputDevice.Gamepad ? InputDevice.Gamepad : InputDevice.Keyboard;
        InputDevice other = first == InputDevice.Gamepad ? InputDevice.Keyboard : InputDevice.Gamepad;
        foreach (var device in (ReadOnlySpan<InputDevice>)[first, other])
        {
            if (!keys.Holds(device, BoundAction.Cast, bindings) || !session.hold.Begin(PointerOf(device))) continue;
            rod.Track(new Vector2((float)round.Hook!.X, (float)round.Hook.Y));
            pullTarget = round.Hook;
            return;
        }
    }

    /// <summary>The reel of the toggle assist: a press starts it, the next one stops it.</summary>
    void ToggleReel(Vector2 rodPoint)
    {
        if (round is not { Hooked: true }) return;
        if (PullHeld)
        {
            CancelGesture();
            return;
        }
        if (session.hold.Held) CancelGesture();
        if (session.hold.Begin(LatchPointer))
        {
            rod.Track(rodPoint);
            pullTarget = round.Hook;
        }
    }

    /// <summary>An arrow pressed while aiming moves the aim one step at once.</summary>
    void NudgeAim(GameAction actions)
    {
        if (round is not { Hook: null } || session.hold.Held) return;
        float x = (actions & GameAction.AimRight) != 0 ? 1 : (actions & GameAction.AimLeft) != 0 ? -1 : 0;
        float up = (actions & GameAction.AimUp) != 0 ? 1 : (actions & GameAction.AimDown) != 0 ? -1 : 0;
        MoveAim(new Vector2(x, up) * AimStep);
    }

    void MoveAim(Vector2 by)
    {
        aim = new Vector2(Math.Clamp(aim.X + by.X, 0, 1280), Math.Clamp(aim.Y + by.Y, 90, 560));
        rod.Track(aim);
    }

    /// <summary>The pull key with no hook out: the pull cast starts loading, its target on the aim.</summary>
    void BeginKeyPull(InputDevice device)
    {
        if (round is not { Hook: null } || loadingCast) return;
        if (session.hold.Held) CancelGesture();
        if (!session.hold.Begin(PointerOf(device))) return;
        castStart = PullCast.Launch;
        loadingCast = true;
        castArmed = false;
        castLoad = 0;
        rod.Track(PullCast.Launch);
        // The pull starts drawn as far as the aim needs, so a short press casts at the aim; the arrows
        // steer it from there while the key is held.
        keyPull = (PullCast.Launch - aim) / PullCast.Gain;
        MoveKeyPull(Vector2.Zero);
    }

    /// <summary>Moves the finger of a key-loaded pull, kept within the longest pull and off the water side.</summary>
    void MoveKeyPull(Vector2 by)
    {
        keyPull += by;
        keyPull.Y = Math.Max(0, keyPull.Y);
        if (keyPull.LengthSquared() > PullCast.MaxPull * PullCast.MaxPull) keyPull = Vector2.Normalize(keyPull) * PullCast.MaxPull;
        MoveFishingGesture(castStart + keyPull);
    }

    /// <summary>
    /// Once a frame of an unpaused round: arrows held past the glide delay move the aim, and while the pull key holds a
    /// pull cast they steer its target at once.
    /// </summary>
    public void StepKeys(float dt)
    {
        if (round is null || !Playing) return;
        float x = (keys.Holds(BoundAction.AimRight, bindings) ? 1 : 0) - (keys.Holds(BoundAction.AimLeft, bindings) ? 1 : 0);
        float up = (keys.Holds(BoundAction.AimUp, bindings) ? 1 : 0) - (keys.Holds(BoundAction.AimDown, bindings) ? 1 : 0);
        if (loadingCast && KeyHeld)
        {
            // The finger moves the opposite way to the target, so the keys steer the target: sideways at
            // the aim's speed, Down deeper and Up back toward the boat.
            MoveKeyPull(new Vector2(-x * AimSpeed / PullCast.Gain, -up * PullSpeed) * dt);
            return;
        }
        if (round.Hook is not null || session.hold.Held) return;
        if (x == 0 && up == 0)
        {
            aimHeldFor = 0;
            rod.Release();
            return;
        }
        aimHeldFor += dt;
        if (aimHeldFor > AimGlideDelay) MoveAim(Vector2.Normalize(new Vector2(x, up)) * AimSpeed * dt);
    }

    /// <summary>A new round: the aim back over the landing point, so the keys always start from the same place.</summary>
    public void ResetAim()
    {
        aim = StartAim;
        aimHeldFor = 0;
    }

    /// <summary>The keys count as let go (the window lost focus).</summary>
    public void ReleaseKeys()
    {
        keys.Clear();
        if (KeyHeld) CancelGesture();
    }

    /// <summary>The player is on the keyboard or a pad, so the round shows the aim and names keys.</summary>
    public bool KeysInUse => window.LastDevice != InputDevice.Pointer;
}
