/*
 * Paints the boat, rod and reel, then one of four states: a hooked fish on a tension line, a hook
 * still out, a pull cast being loaded, or the idle rod with its aim and prompts. DrawHook picks
 * the state and hands the rod's tip or reel point to the helpers. Later strokes cover earlier
 * ones, so dark outlines go down before their colours. Hook and aim positions are sea coordinates
 * and pass through SurfaceView.Water once, while rod points and plates are already on the canvas.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;


public sealed partial class RoundScreen
{
    /// <summary>
    /// The colour bands below count in these segments: with 16, the coral on an ordinary rod covers
    /// the first quarter. Another count moves that boundary.
    /// </summary>
    private const int RodSegments = 16;
    private static readonly Rgba TideglassBlue = Rgba.FromBytes(86, 184, 255);

    /// <summary>Boat, rod and line, the hook or the aiming aids, and the thumb reel while a fish is on.</summary>
    public void DrawHook()
    {
        if (round is null) return;
        BoatPose boat = FishingBoatPose();
        DrawFishingBoat(boat);

        RodId gear = round.EquippedRod;
        bool tideglass = gear == RodId.Tideglass;
        Rgba blank = DrawingKit.RodColor(gear);
        Vector2 from = SurfaceRodPoint(boat, 0);
        for (int k = 1; k <= RodSegments; k++)
        {
            Vector2 to = SurfaceRodPoint(boat, k / (float)RodSegments);
            // Tapers from 11.5 at the first segment to 4 at the last; the ink beneath is 3 wider,
            // leaving a 1.5 edge on each side.
            float width = 12 - 8f * k / RodSegments;
            // The test for multiples of three comes first, so Tideglass runs blue, mint, cream,
            // mint, blue, cream and then repeats.
            Rgba c = tideglass
                ? (k % 3 == 0 ? Cream : k % 2 == 1 ? TideglassBlue : Mint)
                : (k <= 4 ? Coral : blank);
            kit.Line(from, to, Ink, width + 3);
            kit.Line(from, to, c, width);
            from = to;
        }

        Hook? hook = round.Hook;
        Vector2 r = SurfaceRodPoint(boat, 0.18f);
        kit.Ring(r, 14, 0, 360, Ink, 7);
        kit.Ring(r, 11, 0, 360, tideglass ? Mint : Cream, 3);
        // Radians, not turns: a progress of 0.5 gives 9, about 1.4 turns of the handle. With no
        // hook out the handle rests pointing right.
        float turn = hook is null ? 0 : (float)(hook.ReelProgress * 18);
        Vector2 handle = r + 23 * new Vector2(MathF.Cos(turn), MathF.Sin(turn));
        kit.Line(r, handle, Ink, 5);
        kit.Ring(handle, 4, 0, 360, tideglass ? Mint : Coral, 5);

        Vector2 o = SurfaceRodPoint(boat, 1);
        // A hook that is out returns from both branches below, so the aiming aids and grip prompt
        // show only when a new cast is possible.
        if (hook is not null)
        {
            Vector2 p = SurfaceView.Water(hook.X, hook.Y);
            if (hook.State == HookState.Hooked)
            {
                DrawTensionLine(o, p, hook);
                if (hook.Gear == RodId.Net) DrawNetGlyph(p);
                if (hook.CatchCount > 1)
                {
                    var badge = new Rect(p.X + 14, p.Y - 18, 53, 32);
                    kit.Panel(badge, 8, Ink, 0);
                    kit.Text(badge, "×" + hook.CatchCount, kit.tiny, Gold);
                }
                DrawThumbReel(hook);
                return;
            }
            kit.Line(o, p, Ink, 5);
            kit.Line(o, p, Cream, 2);
            if (hook.Gear == RodId.Net) DrawNetGlyph(p);
            else HookGlyph(p, Cream);
            return;
        }

        if (loadingCast)
        {
            DrawLoadedCast(o);
            if (KeysInUse) DrawGripKey();
            return;
        }
        // Keys show the aim without a press and go on to the grip prompt; a drag stops after the
        // reticle. Reticle converts to the canvas itself, so it gets the raw sea point.
        if (dragging || KeysInUse)
        {
            kit.Line(o, SurfaceView.Water(aim), Cream.WithAlpha(0.45f), 3);
            Reticle(aim);
            if (dragging) return;
            DrawGripKey();
        }
        DrawGripMark(r, !KeysInUse);
        Vector2 snood = o + new Vector2(6, 28);
        kit.Line(o, snood, Cream, 2);
        HookGlyph(snood, Cream);
    }

    /// <summary>The plate that names the grip's gesture: left of the boat, on the grip's row, pointing at it.</summary>
    public static readonly Rect GripPlate = new(84, 104, 378, 38);

    public const float GripChevronWidth = 3.5f;

    /// <summary>
    /// The idle rod's prompt: the plate beside the stern and, under a finger or mouse, a row of dots from
    /// it to two gold chevrons on the rod grip, the place the guide says to drag up from.
    /// </summary>
    void DrawGripMark(Vector2 reel, bool pointer)
    {
        kit.Panel(GripPlate, 9, Ink, 0);
        kit.Text(GripPlate, DevicePrompts.Text(text, "castGrip", window.LastDevice, ctx.BindingNames), kit.hintLine, Cream);
        if (!pointer) return;
        float row = GripPlate.Y + GripPlate.H / 2;
        for (int i = 0; i < 4; i++)
        {
            // Dots start 16 past the plate's right edge, at x 478, 502, 526 and 550.
            var dot = new Vector2(GripPlate.X + GripPlate.W + 16 + 24 * i, row);
            kit.ChartDot(dot, 4.5f, Ink);
            kit.ChartDot(dot, 2.5f, Cream);
        }
        // the chevrons lift a little, in time, toward the drag they ask for
        float lift = Sway * 3 * (0.5f + 0.5f * MathF.Sin(4 * session.visualTime));
        // Y grows downward, so subtracting the lift raises the chevrons, by 0 to 3 units at full
        // Sway and not at all when Sway is 0.
        var tip = new Vector2(reel.X, reel.Y - 50 - lift);
        for (int k = 0; k < 2; k++)
        {
            var t = tip + new Vector2(0, 13 * k);
            // Both ink arms precede both gold ones; otherwise the second arm's ink would cover the
            // first's gold at the point.
            kit.Line(new Vector2(t.X - 14, t.Y + 11), t, Ink, 8);
            kit.Line(t, new Vector2(t.X + 14, t.Y + 11), Ink, 8);
            kit.Line(new Vector2(t.X - 14, t.Y + 11), t, Gold, GripChevronWidth);
            kit.Line(t, new Vector2(t.X + 14, t.Y + 11), Gold, GripChevronWidth);
        }
    }

    public void HookGlyph(Vector2 p, Rgba c)
    {
        kit.Line(new Vector2(p.X, p.Y - 8), new Vector2(p.X, p.Y + 10), c, 4);
        Vector2 prev = new(p.X + 10, p.Y + 10);
        for (int i = 1; i <= 7; i++)
        {
            // Theta runs from 0 to pi, so the bend starts right of the shank, dips below it and
            // ends on the left.
            float theta = i / 7f * MathF.PI;
            var next = new Vector2(p.X + 10 * MathF.Cos(theta), p.Y + 10 + 10 * MathF.Sin(theta));
            kit.Line(prev, next, c, 4);
            prev = next;
        }
    }

    public void DrawNetGlyph(Vector2 tip)
    {
        kit.Ring(tip, 23, 0, 360, Mint, 2.5f);
        for (int i = -12; i <= 12; i += 8)
        {
            // Half a chord of a circle of radius 22 (484 is 22 squared), just inside the ring:
            // about 18.4 at offset 12 and 21.6 at 4. Offsets past 22 would give NaN.
            float half = MathF.Sqrt(484 - i * i);
            kit.Line(new Vector2(tip.X - half, tip.Y + i), new Vector2(tip.X + half, tip.Y + i), Mint, 1);
            kit.Line(new Vector2(tip.X + i, tip.Y - half), new Vector2(tip.X + i, tip.Y + half), Mint, 1);
        }
    }

    /// <summary>Prompt, aim line, target and load bar of a pull cast being drawn.</summary>
    public void DrawLoadedCast(Vector2 tip)
    {
        // DrawRoundHint uses this same plate and stays silent while loadingCast is set, so the two
        // texts never overlap.
        kit.Panel(CompactLayout.IdleHint, 12, Ink, 0);
        kit.Text(CompactLayout.IdleHint, DevicePrompts.Text(text, castArmed ? "castRelease" : "castPull", window.LastDevice, ctx.BindingNames), kit.hintLine, castArmed ? Mint : Cream);
        // Letting go casts only when armed, so the target appears only when a release would use
        // it.
        if (castArmed)
        {
            Vector2 t = SurfaceView.Water(aim);
            for (int i = 0; i < 13; i++)
            {
                float a = Math.Clamp(i / 13f, 0, 1);
                // Each dash fills 0.52 of its step and the rest is gap.
                float b = Math.Clamp((i + 0.52f) / 13f, 0, 1);
                kit.Line(Vector2.Lerp(tip, t, a), Vector2.Lerp(tip, t, b), Mint, 3);
            }
            kit.Line(tip, new Vector2(tip.X, tip.Y - 16), Cream, 2);
            kit.Ring(t, 18, 0, 360, Mint, 3);
            kit.Ring(t, 8, 0, 360, Cream, 2);
        }
        kit.RRect(new Rect(754, 155, 156, 5), 2, Ink);
        kit.Box(new Rect(754, 155, 156 * castLoad, 5), Mint);
    }

    /// <summary>The fighting line: colour, thickness, sag and surge shimmer follow the hook's tension.</summary>
    public void DrawTensionLine(Vector2 origin, Vector2 tip, Hook h)
    {
        float tension = (float)h.Tension;
        Rgba basis = h.Fighting ? Gold : DrawingKit.Toward(Mint, Gold, Math.Clamp((float)h.SurgeWarning, 0, 1));
        Rgba line = DrawingKit.Toward(basis, Coral, Math.Clamp(tension, 0, 1));
        Vector2 span = tip - origin;
        float length = span.Length();
        // Hook and rod tip can coincide; a zero direction avoids dividing by zero and spreading
        // NaN through the points below.
        Vector2 dir = length > 0 ? span / length : Vector2.Zero;
        Vector2 normal = new(-dir.Y, dir.X);
        // Lines under 100 units shake in proportion, so one of 40 gets 0.4 of the swing.
        float reach = Math.Min(1, length / 100);
        // The bow shrinks as tension rises, from 10 at 0 to 3 at 0.7; a held reel pins it at 1.
        float sagDepth = PullHeld ? 1 : (1 - tension) * 10;
        bool fighting = h.Fighting;
        float shake = Shake;

        Vector2 prev = origin;
        for (int i = 1; i <= 12; i++)
        {
            float v = i / 12f;
            // Zero at both ends and 1 midway, which keeps bow and shake from pulling the line off
            // the rod tip or the fish.
            float arch = MathF.Sin(MathF.PI * v);
            Vector2 next = origin + span * v - new Vector2(0, arch * sagDepth);
            if (fighting) next += normal * (shake * reach * arch * (5 * tension + 2) * MathF.Sin(17 * v - 27 * session.visualTime));
            kit.Line(prev, next, Ink, 4 * tension + 5);
            kit.Line(prev, next, line, 3.5f * tension + 2.5f);
            prev = next;
        }

        if (!fighting) return;
        ReadOnlySpan<float> side = [10, -10, 10];
        for (int i = 0; i < 3; i++)
        {
            // Marks sit 13, 23 and 33 units back from the fish on alternating sides, and lengthen
            // from 8 to 12 as tension goes from 0 to 1.
            Vector2 b = tip - (13 + 10 * i) * dir + side[i] * normal;
            kit.Line(b, b - (4 * tension + 8) * dir, line, 3);
        }
    }
}
