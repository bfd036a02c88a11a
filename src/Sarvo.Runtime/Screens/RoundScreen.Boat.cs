using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;


public sealed partial class RoundScreen
{
    private static readonly Rgba WakeFoam = new(0.63f, 0.89f, 0.85f, 1);

    /// <summary>Tilt and bob of the boat for this draw pass.</summary>
    public BoatPose FishingBoatPose()
    {
        float lean = 0;
        if (loadingCast) lean = -4 * castLoad;
        else if (round?.Hook is { State: HookState.Hooked } hook) lean = (float)(2.8 * hook.Tension);
        float sway = Sway;
        float tilt = sway * 2.2f * MathF.Sin(2.2f * session.visualTime) + lean;
        float bob = sway * 3.2f * MathF.Sin(3 * session.visualTime);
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
    public int RoundBoat => session.round is { Mode: RoundMode.Practice } ? 0 : progress.EquippedBoat;

    public void DrawFishingBoat(BoatPose boat)
    {
        int b = Math.Clamp(RoundBoat, 0, DrawingKit.BoatPaint.Count - 1);
        float sway = Sway;
        for (int i = 0; i < 3; i++)
        {
            float e = sway * MathF.Sin(1.9f * i + 2.8f * session.visualTime);
            var from = new Vector2(526 - 9 * i + 6 * e, 685 + 6 * i);
            var to = new Vector2(736 + 7 * i - 8 * e, 685 + 6 * i);
            BoatLine(boat, from, to, 2.5f, WakeFoam.WithAlpha(0.26f - 0.055f * i));
        }
        // the boat is the gallery's own picture of it, laid on the swell through the pose
        var saved = gui.Matrix;
        gui.TransformLocal(GalleryToCanvas(boat));
        kit.DrawGalleryVessel(0, 0, b);
        gui.Matrix = saved;
    }

    // The gallery draws a boat with its hull from x 10 to 251 and its waterline at y 125 of its own units;
    // in boat space the hull spans 527 to 733 with the waterline at 663, the pivot's height.
    const float GalleryHullLeft = 10, GalleryWaterline = 125, GalleryHullWidth = 241;
    const float BoatHullLeft = 527, BoatHullWidth = 206, BoatWaterline = 663;

    /// <summary>From the gallery's boat units to the canvas: scaled into boat space, turned and lifted by the pose, onto the deck.</summary>
    static Matrix3x2 GalleryToCanvas(BoatPose boat)
    {
        float scale = BoatHullWidth / GalleryHullWidth;
        var toBoat = Matrix3x2.CreateTranslation(-GalleryHullLeft, -GalleryWaterline) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(BoatHullLeft, BoatWaterline);
        var pose = Matrix3x2.CreateTranslation(-BoatPose.Pivot) * Matrix3x2.CreateRotation(MathF.Atan2(boat.Sin, boat.Cos))
            * Matrix3x2.CreateTranslation(BoatPose.Pivot.X, BoatPose.Pivot.Y + boat.Bob);
        var deck = SurfaceView.Deck(Vector2.Zero);
        return toBoat * pose * Matrix3x2.CreateTranslation(deck);
    }

    private void BoatLine(BoatPose boat, Vector2 from, Vector2 to, float width, Rgba c) =>
        kit.Line(SurfaceView.Deck(boat.Point(from)), SurfaceView.Deck(boat.Point(to)), c, width);
}
