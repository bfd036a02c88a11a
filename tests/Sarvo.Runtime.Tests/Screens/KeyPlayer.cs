using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// Plays a round with key events alone, the way a player on the keyboard or a pad would: it holds the
/// arrows until the aim is on a fish (a little ahead of it), casts with Space (A) or draws the pull with
/// Down and lets go, and holds the reel through the calm and lets go in surges and their warnings.
/// It reads only what the screen shows: the aim, the fish, the hook and its fight.
/// </summary>
sealed class KeyPlayer(HeadlessPlatform platform, SarvoArena arena, InputDevice device = InputDevice.Keyboard)
{
    readonly HashSet<GuiKey> held = [];
    Fish? target;

    public int Casts { get; private set; }
    public int PullCasts { get; private set; }

    /// <summary>The key goes down (queued for the next frame) unless it is held already.</summary>
    public void Hold(GuiKey key)
    {
        if (held.Add(key)) platform.Gui.QueueEvent(GuiEvent.KeyDown(key, device));
    }

    public void Let(GuiKey key)
    {
        if (held.Remove(key)) platform.Gui.QueueEvent(GuiEvent.KeyUp(key, device));
    }

    /// <summary>A press and release within one frame.</summary>
    public void Tap(GuiKey key)
    {
        Let(key);
        platform.Gui.QueueEvent(GuiEvent.KeyDown(key, device));
        platform.Gui.QueueEvent(GuiEvent.KeyUp(key, device));
    }

    void LetAll()
    {
        foreach (var key in held.ToList()) Let(key);
    }

    /// <summary>Decides the keys for the next frame from what the round shows now.</summary>
    public void Decide()
    {
        Round? round = arena.round;
        RoundScreen screen = arena.RoundScreen;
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
            Hook hook = round.Hook!;
            if (!hook.Fighting && hook.SurgeWarning <= 0) Hold(GuiKey.Space);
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
            // Down draws the cast deeper; letting go casts it once it is deep enough.
            if (aim.Y <= p.Y + 6 && screen.castArmed && onLine)
            {
                Let(GuiKey.Down);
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
            Hold(GuiKey.Down);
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
