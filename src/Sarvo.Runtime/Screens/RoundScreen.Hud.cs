using System.Numerics;
using Sarvo.Core;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    private const float LowTimeSeconds = 10;

    /// <summary>The surge rhythm of the relaxed fight, just above the reel prompt (it sinks with the reel on tall screens).</summary>
    public static readonly Rect SurgeRhythmBar = new(1004, 414, 152, 12);

    /// <summary>Pause and sound chips, then the coins, score and time cells or the Practice strip.</summary>
    public void DrawHud()
    {
        if (round is null) return;
        var canvas = gui.Matrix;
        var rows = HudRowsOn(canvas);
        gui.Matrix = rows.Chips;
        // under the pause menu's shade the chips are only a picture: no hover, hand or click
        gui.Inert = round.Paused;
        if (kit.IconChip(CompactLayout.PausePaint, window.ArenaLayout.Pause, ctx.Assets.iconPause, text.Keyed("pause"))) nav.StopAndPause();
        bool muted = ctx.Preferences.Muted;
        if (kit.IconChip(CompactLayout.MutePaint, window.ArenaLayout.Mute, muted ? ctx.Assets.iconMute : ctx.Assets.iconSound, text.Keyed(muted ? "unmute" : "mute")))
            audio.ToggleMute();
        gui.Inert = false;
        if (round is not null) DrawHudStrip(rows);
        gui.Matrix = canvas;
    }

    void DrawHudStrip(HudRows rows)
    {
        if (round is null) return;
        if (round.Mode == RoundMode.Practice)
        {
            gui.Matrix = rows.PracticeStrip;
            kit.ChartCard(CompactLayout.PracticeStrip, false);
            Rect strip = CompactLayout.HudStrip;
            // a longer word for Practice shrinks to the strip rather than running into the coins
            kit.GalleryText(new Rect(strip.X + 20, strip.Y, 140, 56), text.T("modePractice"), kit.stepLine, Cream);
            // The step stays on the strip through the fight, so a hooked fish reads "Hold the reel".
            if (!round.Paused)
                kit.Text(CompactLayout.PracticeHint, PracticeCue.Text(text, round.Hook is not null, round.Hooked, round.Misses > 0, window.LastDevice, ctx.BindingNames), kit.stepLine, Gold);
            gui.Matrix = rows.Skip;
            if (!round.Paused && kit.SkipChip(window.ArenaLayout.Skip) && window.CanUseMenu) nav.SkipPractice();
            return;
        }

        gui.Matrix = rows.Strip;
        kit.ChartCard(round.IsTimed ? CompactLayout.HudStrip : CompactLayout.UntimedHudStrip, false);
        Cell(CompactLayout.HudColumns[0], HudFormat.HudLabelKeys[0], walletText.For(round.Wallet, coinFormat ??= v => text.N(v)));
        Cell(CompactLayout.HudColumns[1], HudFormat.HudLabelKeys[1], scoreText.For(round.Score, HudFormat.Signed));
        if (round.IsTimed)
        {
            int shownSeconds = double.IsFinite(round.Remaining) ? (int)Math.Ceiling(Math.Max(0, round.Remaining)) : 0;
            Cell(CompactLayout.HudColumns[2], HudFormat.HudLabelKeys[2], clockText.For(shownSeconds, static v => HudFormat.Clock(v)));
        }
    }

    // The HUD numbers change a few times a second at most; each text is made once per value.
    private readonly ValueText walletText = new(), scoreText = new(), clockText = new();
    private Func<int, string>? coinFormat;

    private sealed class ValueText
    {
        private int value;
        private string? text;

        public string For(int current, Func<int, string> format)
        {
            if (text is null || current != value)
            {
                value = current;
                text = format(current);
            }
            return text;
        }
    }

    public void Cell(Rect r, string labelKey, string value)
    {
        if (labelKey != "coins") kit.Box(new Rect(r.X, r.Y + 8, 1, 40), Cream.WithAlpha(0.16f));
        kit.Text(new Rect(r.X + 8, r.Y + 2, r.W - 16, 24), text.T(labelKey), kit.hudTag, Cream);
        bool low = labelKey == "time" && round is not null && round.Remaining <= LowTimeSeconds;
        kit.Text(new Rect(r.X + 8, r.Y + 25, r.W - 16, 29), value, kit.hudNumber, low ? Coral : Cream);
    }

    /// <summary>
    /// With the relaxed fight, the fight's cycle as a bar: the calm part fills as the calm runs out and
    /// the coral part is the surge to come, lit while it lasts; a marker shows where the fight is now.
    /// </summary>
    public void DrawSurgeRhythm()
    {
        if (!ctx.Settings.RelaxedFight || round?.Hook is not { State: HookState.Hooked, HoldToReel: true, Bursts: true } h) return;
        Rect bar = window.ArenaLayout.AtBottom(SurgeRhythmBar);
        float cycle = (float)(h.Calm + h.Burst);
        float calm = bar.W * (float)h.Calm / cycle;
        float at = Math.Clamp(bar.W * (float)h.Phase / cycle, 0, bar.W);
        bool surging = h.Fighting;

        kit.RRect(new Rect(bar.X - 4, bar.Y - 4, bar.W + 8, bar.H + 8), 6, Ink.WithAlpha(0.9f));
        kit.Box(new Rect(bar.X, bar.Y, calm, bar.H), Mint.WithAlpha(0.22f));
        kit.Box(new Rect(bar.X + calm, bar.Y, bar.W - calm, bar.H), Coral.WithAlpha(surging ? 1f : 0.4f));
        if (!surging && at >= 0.5f)
            kit.Box(new Rect(bar.X, bar.Y, at, bar.H), DrawingKit.Toward(Mint, Gold, Math.Clamp((float)h.SurgeWarning, 0, 1)));
        kit.Box(new Rect(bar.X + at - 2, bar.Y - 3, 4, bar.H + 6), Cream);
    }

    /// <summary>The streak banner: in the sky right of the boat, clear of the grip's plate left of it.</summary>
    public static readonly Rect StreakBanner = new(760, 89, 264, 42);

    /// <summary>The streak banner and its emptying 9-second bar.</summary>
    public void DrawCatchStreak()
    {
        if (round is null || round.Paused || round.StreakRemaining <= 0) return;
        Rect b = StreakBanner;
        kit.Panel(b, 10, Ink, 0);
        kit.Text(new Rect(b.X + 8, b.Y, b.W - 16, 35), text.Format(text.T("streakLive"), round.Streak), kit.hintLine, Gold);
        kit.Box(new Rect(b.X + 10, b.Y + 38, (float)(round.StreakRemaining / Round.StreakWindow * (b.W - 20)), 3), Gold);
    }

    /// <summary>The footer: the opening hint or the latest fresh feedback.</summary>
    public void DrawRoundHint()
    {
        if (round is null || loadingCast) return;
        bool fresh = session.feedback is not null && session.visualTime < session.feedbackUntil
            && !(session.feedback == "boss" && ExpeditionProgress.IsTrip(round.Mode));
        float elapsed = round.Costs != 0 ? ArenaCue.OpeningSeconds : session.visualTime;
        string? hint = ArenaCue.Footer(text, round.Mode == RoundMode.Practice, round.Paused, round.Hook is not null, elapsed, session.feedback, fresh, window.LastDevice, ctx.BindingNames);
        if (hint is null) return;
        kit.Panel(CompactLayout.IdleHint, 12, Ink.WithAlpha(0.9f), 0);
        kit.Text(CompactLayout.IdleHint, hint, kit.hintLine, fresh ? Gold : Cream);
    }

    /// <summary>The objective pill of an expedition, or the Practice reticle on the practice fish.</summary>
    public void DrawObjective()
    {
        if (round is null) return;
        if (round.Mode == RoundMode.Practice)
        {
            if (round.Hook is null && round.Fish.Count > 0) Reticle(new Vector2((float)round.Fish[0].X, (float)round.Fish[0].Y));
            return;
        }
        if (!ExpeditionProgress.IsTrip(round.Mode)) return;

        var canvas = gui.Matrix;
        gui.Matrix = HudRowsOn(canvas).Objective;
        DrawObjectivePill(round);
        gui.Matrix = canvas;
    }

    void DrawObjectivePill(Round round)
    {
        Rect pill = CompactLayout.ObjectivePill;
        kit.Panel(pill, 14, Ink.WithAlpha(0.88f), 0);
        bool waiting = (round.Mode == RoundMode.Depths || AncientWaters.Includes(round.Mode)) && !round.BossSpawned;
        string? stationBrief = DataNames.BriefKey(round.Mode) is { } briefKey ? text.T(briefKey) : null;
        string brief = string.IsNullOrEmpty(stationBrief) ? ArenaCue.Objective(text, round.Mode, round.BossSpawned) : stationBrief;
        if (waiting)
        {
            kit.Text(new Rect(pill.X + 12, pill.Y + 16, pill.W - 24, 24), brief, kit.objBrief, Gold);
            return;
        }
        kit.Text(new Rect(pill.X + 12, pill.Y + 2, pill.W - 24, 25), brief, kit.objBrief, Cream);
        if (session.objective is null) return;
        int target = session.objective.Target, count = session.objective.Count;
        for (int i = 0; i < target; i++)
            kit.Box(new Rect(pill.X + 12 + 28 * i, pill.Y + 33, 24, 14), i < count ? Mint : Cream.WithAlpha(0.25f));
        float left = pill.X + 12 + 28 * target + 8;
        kit.Text(new Rect(left, pill.Y + 26, pill.W - 24 - 28 * target - 8, 28), text.Format("{0} / {1}", count, target), kit.objMeta, Cream);
    }

    /// <summary>Crosshair ring at a sea point.</summary>
    public void Reticle(Vector2 p)
    {
        Vector2 c = SurfaceView.Water(p);
        kit.Ring(c, 26, 0, 360, Cream.WithAlpha(0.85f), 3);
        kit.Line(new Vector2(c.X - 38, c.Y), new Vector2(c.X - 14, c.Y), Cream, 3);
        kit.Line(new Vector2(c.X + 14, c.Y), new Vector2(c.X + 38, c.Y), Cream, 3);
        kit.Line(new Vector2(c.X, c.Y - 38), new Vector2(c.X, c.Y - 14), Cream, 3);
        kit.Line(new Vector2(c.X, c.Y + 14), new Vector2(c.X, c.Y + 38), Cream, 3);
    }

    /// <summary>The rings, rays and reward that rise where a fish was landed.</summary>
    public void DrawCatch()
    {
        if (round is null || !session.catchVisual.Visible) return;
        float a = (float)(session.catchVisual.Age / CatchVisual.Lifetime);
        float fade = 1 - a;
        Vector2 c = SurfaceView.Water(session.catchVisual.X, session.catchVisual.Y);
        kit.Ring(c, 18 + 64 * a, 0, 360, Mint.WithAlpha(fade), 4);
        kit.Ring(c, 9 + 46 * a, 0, 360, Cream.WithAlpha(0.8f * fade), 2);
        for (int i = 0; i < 9; i++)
        {
            float theta = (186 + 21 * i) * MathF.PI / 180;
            var u = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            Vector2 start = c + (22 + 62 * a) * u + new Vector2(0, 40 * a * a);
            kit.Line(start, start + (8 + 7 * fade) * u, (i % 2 == 1 ? Gold : Mint).WithAlpha(fade), 4);
        }
        // The reward rises toward the boat but stops short of the hull, on a dark plate so it reads over
        // water and planks alike, and stays at full strength for the first half of its life.
        string reward = HudFormat.Signed(session.catchVisual.Reward);
        float y0 = MathF.Max(c.Y - 29, CatchRewardLowest + CatchRise) - CatchRise * a;
        float strength = a < CatchHold ? 1 : (1 - a) / (1 - CatchHold);
        bool streak = round is { LastStreakBonus: > 0 };
        float half = gui.MeasureText(reward, kit.mid).X / 2 + 14;
        kit.ChartRounded(new Rect(c.X - half, y0 - 38, 2 * half, streak ? 72 : 48), 12, Ink.WithAlpha(0.72f * strength));
        kit.Center(c.X + 1, y0 + 2, 34, reward, kit.mid, Ink.WithAlpha(strength));
        kit.Center(c.X, y0, 34, reward, kit.mid, Gold.WithAlpha(strength));
        if (streak)
            kit.Center(c.X, y0 + 27, 22, text.Format(text.T("streakBonus"), round!.LastStreakBonus), kit.tiny, Mint.WithAlpha(strength));
    }

    /// <summary>Where a fish got away: coral rings breaking outward and the word of the loss on a dark plate, as plain as a landing.</summary>
    public void DrawLoss()
    {
        var loss = session.lossVisual;
        if (round is null || !loss.Visible) return;
        float a = (float)(loss.Age / LossVisual.Lifetime);
        float fade = 1 - a;
        Vector2 c = SurfaceView.Water(loss.X, loss.Y);
        kit.Ring(c, 20 + 70 * a, 0, 360, Coral.WithAlpha(fade), 4);
        kit.Ring(c, 10 + 40 * a, 20, 320, Cream.WithAlpha(0.7f * fade), 2);
        string word = text.T(loss.LineSnapped ? "lineSnapped" : "escaped");
        float strength = a < CatchHold ? 1 : (1 - a) / (1 - CatchHold);
        float y0 = MathF.Max(c.Y - 40, CatchRewardLowest + CatchRise) - 24 * a;
        float half = gui.MeasureText(word, kit.mid).X / 2 + 16;
        kit.ChartRounded(new Rect(c.X - half, y0 - 38, 2 * half, 50), 12, Ink.WithAlpha(0.78f * strength));
        kit.Center(c.X, y0, 34, word, kit.mid, Coral.WithAlpha(strength));
    }

    /// <summary>The lowest baseline the catch reward rises to: its plate then starts below the boat's hull and wake.</summary>
    public const float CatchRewardLowest = SurfaceView.HullBottom + 46;
    private const float CatchRise = 43;
    private const float CatchHold = 0.5f;
}
