using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;


public sealed partial class RoundScreen
{
    private static readonly Rgba WakeFoam = new(0.63f, 0.89f, 0.85f, 1);

    /// <summary>One stroke of the boat in boat space, carried by boats from <c>MinBoat</c> up.</summary>
    private readonly record struct BoatStroke(Vector2 From, Vector2 To, float Width, Rgba? Fixed, int Paint, int MinBoat);

    private const int PaintFixed = 0, PaintBoat = 1, PaintHull = 2;

    /// <summary>Hull to flag, in drawing order after the three wake strokes; each boat adds to the one before it.</summary>
    private static readonly BoatStroke[] BoatStrokes =
    [
        Stroke(527, 648, 733, 648, 12, Ink),
        Stroke(542, 654, 721, 654, 17, Ink),
        Stroke(550, 666, 708, 666, 18, Ink),
        Stroke(565, 677, 693, 677, 16, Ink),
        Stroke(529, 648, 733, 648, 6, Rgba.FromBytes(207, 166, 117)),
        new(new(540, 654), new(726, 654), 8, null, PaintBoat, 0),
        new(new(548, 663), new(715, 663), 11, null, PaintHull, 0),
        Stroke(556, 671, 705, 671, 10, Rgba.FromBytes(97, 60, 57)),
        Stroke(565, 677, 692, 677, 7, Rgba.FromBytes(51, 76, 84)),
        Stroke(543, 651, 719, 651, 2, Rgba.FromBytes(246, 212, 161)),
        Stroke(549, 658, 715, 658, 2, Rgba.FromBytes(218, 128, 97)),
        Stroke(551, 642, 714, 642, 7, Rgba.FromBytes(117, 86, 65)),
        Stroke(551, 639, 715, 639, 5, Rgba.FromBytes(186, 136, 86)),
        Stroke(687, 632, 704, 632, 12, Ink),
        Stroke(688, 631, 702, 631, 8, Rgba.FromBytes(107, 156, 152)),
        new(new(633, 634), new(671, 634), 8, null, PaintBoat, 1),
        new(new(661, 632), new(661, 620), 4, Rgba.FromBytes(207, 166, 117), PaintFixed, 2),
        new(new(630, 631), new(630, 606), 4, ChartSand, PaintFixed, 3),
        new(new(634, 609), new(655, 616), 6, null, PaintBoat, 3),
        new(new(680, 631), new(680, 613), 4, ChartSand, PaintFixed, 4),
        new(new(672, 617), new(691, 617), 4, ChartFoam, PaintFixed, 5),
        Stroke(574, 648, 601, 648, 11, Ink),
        Stroke(578, 647, 599, 647, 6, Rgba.FromBytes(182, 198, 190)),
        Stroke(588, 651, 588, 639, 7, Rgba.FromBytes(85, 69, 56)),
    ];

    private static BoatStroke Stroke(float x0, float y0, float x1, float y1, float width, Rgba colour) =>
        new(new(x0, y0), new(x1, y1), width, colour, PaintFixed, 0);

    /// <summary>Tilt and bob of the boat for this draw pass.</summary>
    public BoatPose FishingBoatPose()
    {
        float lean = 0;
        if (loadingCast) lean = -4 * castLoad;
        else if (round?.Hook is { State: HookState.Hooked } hook) lean = (float)(2.8 * hook.Tension);
        float sway = Sway;
        float tilt = sway * 2.2f * MathF.Sin(2.2f * arena.session.visualTime) + lean;
        float bob = sway * 3.2f * MathF.Sin(3 * arena.session.visualTime);
        return new BoatPose(tilt, bob);
    }

    /// <summary>Canvas point of the drawn rod at <paramref name="t"/> (0 butt, 1 tip), flattened to sit in the boat.</summary>
    public Vector2 SurfaceRodPoint(BoatPose boat, float t)
    {
        Vector2 a = boat.Point(RodMotion.Anchor);
        Vector2 b = boat.Point(rod.Point(t));
        return SurfaceView.Deck(a) + new Vector2(34 * t + 0.88f * (b.X - a.X), 0.33f * (b.Y - a.Y));
    }

    /// <summary>The boat the round is fished from: the equipped one, or the bare skiff in Practice.</summary>
    public int RoundBoat => arena.Practice ? 0 : arena.equippedBoat;

    public void DrawFishingBoat(BoatPose boat)
    {
        int b = Math.Clamp(RoundBoat, 0, DrawingKit.BoatPaint.Count - 1);
        float sway = Sway;
        for (int i = 0; i < 3; i++)
        {
            float e = sway * MathF.Sin(1.9f * i + 2.8f * arena.session.visualTime);
            var from = new Vector2(526 - 9 * i + 6 * e, 685 + 6 * i);
            var to = new Vector2(736 + 7 * i - 8 * e, 685 + 6 * i);
            BoatLine(boat, from, to, 2.5f, WakeFoam.WithAlpha(0.26f - 0.055f * i));
        }
        Rgba paint = DrawingKit.BoatPaint[b];
        Rgba hull = b == 0 ? Rgba.FromBytes(136, 67, 51) : DrawingKit.Toward(paint, Ink, 0.32f);
        foreach (BoatStroke s in BoatStrokes)
        {
            if (b < s.MinBoat) continue;
            Rgba c = s.Paint switch { PaintBoat => paint, PaintHull => hull, _ => s.Fixed!.Value };
            BoatLine(boat, s.From, s.To, s.Width, c);
        }
    }

    private void BoatLine(BoatPose boat, Vector2 from, Vector2 to, float width, Rgba c) =>
        kit.Line(SurfaceView.Deck(boat.Point(from)), SurfaceView.Deck(boat.Point(to)), c, width);
}
