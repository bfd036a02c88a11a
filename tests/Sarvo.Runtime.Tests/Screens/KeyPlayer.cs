using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// Plays a round with key events alone, the way a player on the keyboard or a pad would: it holds the
/// arrows until the aim is on a fish (a little ahead of it), casts with Space (A) or, for a fish below the
/// aim, holds the pull key (C, X), draws it deeper with Down and lets go, and holds the reel through the calm and lets go in surges and their warnings (with tap to reel, presses to start and to stop it).
/// It reads only what the screen shows: the aim, the fish, the hook and its fight.
/// </summary>
sealed class KeyPlayer(HeadlessPlatform platform, SarvoArena arena, InputDevice device = InputDevice.Keyboard)
{
    readonly HashSet<int> held = [];
    int Pull => arena.Progress.Settings.Controls.Code(BoundAction.PullCast, device);
    int Code(GuiKey key) => key == GuiKey.Space && device == InputDevice.Gamepad ? PhysicalKeys.PadA : PhysicalKeys.Code(key, device);
    Fish? target;

    public int Casts { get; private set; }
    public int PullCasts { get; private set; }

    /// <summary>The key goes down (queued for the next frame) unless it is held already.</summary>
    public void Hold(GuiKey key) => Hold(Code(key));

    public void Let(GuiKey key) => Let(Code(key));

    void Hold(int code)
    {
        if (held.Add(code)) platform.Gui.QueueEvent(GuiEvent.CodeDown(code, device));
    }

    void Let(int code)
    {
        if (held.Remove(code)) platform.Gui.QueueEvent(GuiEvent.CodeUp(code, device));
    }

    /// <summary>A press and release within one frame.</summary>
    public void Tap(GuiKey key)
    {
        int code = Code(key);
        Let(code);
        platform.Gui.QueueEvent(GuiEvent.CodeDown(code, device));
        platform.Gui.QueueEvent(GuiEvent.CodeUp(code, device));
    }

    void LetAll()
    {
        foreach (var key in held.ToList()) Let(key);
    }

    /// <summary>Decides the keys for the next frame from what the round shows now.</summary>
    public void Decide()
    {
        Round? round = arena.Round;
        RoundScreen screen = arena.Screens.RoundScreen;
        // the first strong fish's bite stops the round for the word on its cycle: the player reads it and
        // presses the ringed Got it
        if (round is { Ended: false, Paused: true } && screen.pauseOverlay == PauseOverlay.SurgeTip)
        {
            LetAll();
            Tap(GuiKey.Enter);
            return;
        }
        if (round is null || round.Ended || round.Paused)
        {
            LetAll();
            return;
        }
        if (round.Hooked)
        {
            Let(GuiKey.Left);
            Let(GuiKey.Right);
            Let(GuiKey.Up);
            Let(GuiKey.Down);
            Let(Pull);
            Hook hook = round.Hook!;
            bool reel = !hook.Fighting && hook.SurgeWarning <= 0;
            if (arena.Progress.Settings.ToggleReel)
            {
                // tap to reel: a press starts the reel and the next one stops it
                if (reel != screen.PullHeld) Tap(GuiKey.Space);
            }
            else if (reel) Hold(GuiKey.Space);
            else Let(GuiKey.Space);
            return;
        }
        Let(GuiKey.Space);
        if (round.Hook is not null)
        {
            LetAll();
            target = null;
            return;
        }

        if (target is null || !round.Fish.Contains(target) || target.X < 40 || target.X > 1240) target = Choose(round, screen.aim);
        if (target is null)
        {
            LetAll();
            return;
        }
        // Where the fish will be when the hook has flown and settled.
        Vector2 p = new((float)(target.X + target.Speed * 0.5), (float)target.Y);
        Vector2 aim = screen.aim;
        Steer(GuiKey.Right, p.X - aim.X > 8);
        Steer(GuiKey.Left, aim.X - p.X > 8);
        bool onLine = MathF.Abs(p.X - aim.X) <= 8;

        if (screen.loadingCast)
        {
            // Down draws the cast deeper; letting go of the pull key casts it once it is deep enough.
            bool deep = aim.Y <= p.Y + 6;
            Steer(GuiKey.Down, !deep);
            if (deep && screen.castArmed && onLine)
            {
                Let(GuiKey.Down);
                Let(Pull);
                PullCasts++;
                Casts++;
            }
            return;
        }
        Steer(GuiKey.Up, aim.Y < p.Y - 8);
        if (!onLine) return;
        if (MathF.Abs(aim.Y - p.Y) <= 8)
        {
            Let(GuiKey.Up);
            Tap(GuiKey.Space);
            Casts++;
        }
        else if (aim.Y > p.Y + 8)
        {
            Let(GuiKey.Up);
            Hold(Pull);
        }
    }

    void Steer(GuiKey key, bool on)
    {
        if (on) Hold(key);
        else Let(key);
    }

    /// <summary>The fish nearest the aim that is well inside the water, swimming toward the middle if it can.</summary>
    static Fish? Choose(Round round, Vector2 aim) =>
        round.Fish
            .Where(f => f.X > 120 && f.X < 1160 && f.Y > 110 && f.Y < 540)
            .OrderBy(f => Vector2.Distance(aim, new Vector2((float)f.X, (float)f.Y)))
            .FirstOrDefault();
}
