using System.Numerics;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>The boats and rods as the gallery, the shop and the results draw them.</summary>
public sealed partial class DrawingKit
{
    /// <summary>How many boats the gallery has.</summary>
    public const int BoatGalleryCount = 6;

    static readonly Rgba GalleryWake = new(0.6f, 0.8f, 0.75f, 1f);
    static readonly Rgba Cork = Rgba.FromBytes(186, 138, 85);

    /// <summary>A boat with its own rig: sails, the trawler's gantry or the surveyor's mast; a silhouette is all one dark shade.</summary>
    public void DrawGalleryVessel(float x, float y, int i, bool silhouette = false)
    {
        var p = BoatPaint[Math.Clamp(i, 0, BoatGalleryCount - 1)];
        var origin = new Vector2(x, y);
        Rgba Tone(Rgba c) => silhouette ? SilhouetteShade : c;
        switch (i)
        {
            case 0 or 1 or 3 or 4:
                var sail = Toward(Cream, p, 0.26f);
                DrawGallerySail(origin, i == 0 ? 113 : 185, i == 4 ? 34 : 37, i switch { 0 => 51, 1 => 99, _ => 111 }, Tone(sail), silhouette);
                if (i is 1 or 4)
                {
                    Line(new Vector2(x + 98, y + 43), new Vector2(x + 98, y + 100), Tone(GalleryBrass), 3);
                    DrawGallerySail(origin, 94, 45, i == 1 ? 38 : 24, Tone(Toward(sail, p, 0.35f)), silhouette);
                }
                break;
            case 2:
                Line(new Vector2(x + 53, y + 98), new Vector2(x + 65, y + 48), Tone(GalleryDim), 6);
                Line(new Vector2(x + 65, y + 48), new Vector2(x + 122, y + 48), Tone(GalleryBrass), 5);
                Line(new Vector2(x + 69, y + 51), new Vector2(x + 69, y + 79), Tone(GalleryMuted), 2);
                Ring(new Vector2(x + 73, y + 80), 4, 0, 230, Tone(GalleryGold), 2);
                break;
            case 5:
                Line(new Vector2(x + 112, y + 38), new Vector2(x + 112, y + 70), Tone(GalleryMuted), 3);
                Line(new Vector2(x + 98, y + 40), new Vector2(x + 128, y + 40), Tone(GalleryGold), 3);
                Line(new Vector2(x + 102, y + 35), new Vector2(x + 102, y + 45), Tone(GalleryGold), 2);
                Line(new Vector2(x + 123, y + 34), new Vector2(x + 123, y + 45), Tone(GalleryGold), 2);
                break;
        }
        DrawGearBoat(x, y, i, silhouette);
    }

    /// <summary>The foot of the sails, where each hangs to, in boat units below the picture's top.</summary>
    public const float SailFoot = 91;

    /// <summary>A sail from the mast (head at <paramref name="top"/>, tack at the foot) out to the clew at <paramref name="foot"/>,
    /// its canvas turning toward sand near the foot; a silhouette's stays one shade.</summary>
    public void DrawGallerySail(Vector2 origin, float mast, float top, float foot, Rgba canvas, bool silhouette = false)
    {
        Sail(origin + new Vector2(mast, top), origin + new Vector2(mast, SailFoot), origin + new Vector2(foot, SailFoot),
            canvas, ChartSand, silhouette ? 0 : 0.52f);
    }

    /// <summary>The hull every boat shares, with a cabin on all but the skiff, the mast and the wake.</summary>
    public void DrawGearBoat(float x, float y, int i, bool silhouette = false)
    {
        var p = BoatPaint[Math.Clamp(i, 0, BoatGalleryCount - 1)];
        Rgba Tone(Rgba c) => silhouette ? SilhouetteShade : c;
        for (int j = 0; j < 34; j++)
        {
            float row = y + 100 + j, left = x + 10 + 0.9f * j, right = x + 251 - 1.2f * j;
            Line(new Vector2(left, row), new Vector2(right, row), Tone(Toward(p, Ink, MathF.Min(1, j / 54f))), 2);
            if (j % 9 == 0 && !silhouette)
                Line(new Vector2(left + 3, row), new Vector2(right - 3, row), ChartSand, 1);
        }
        Line(new Vector2(x + 10, y + 99), new Vector2(x + 249, y + 99), Tone(ChartSand), 5);

        if (i != 0)
        {
            ChartRounded(new Rect(x + 105, y + 66, 75, 31), 4, Tone(p));
            if (!silhouette)
            {
                Box(new Rect(x + 117, y + 73, 19, 13), ChartFoam);
                Box(new Rect(x + 147, y + 73, 19, 13), ChartFoam);
            }
        }

        float m = x + (i == 0 ? 118 : 190);
        Line(new Vector2(m, y + 97), new Vector2(m, y + 28), Tone(ChartEdge), 4);
        Line(new Vector2(m, y + 32), new Vector2(m + 31, y + 41), Tone(ChartSand), 4);
        Line(new Vector2(m, y + 37), new Vector2(x + 51, y + 96), Tone(Cream), 1);

        for (int j = 0; j < 3; j++)
        {
            float row = y + 140 + 5 * j;
            Line(new Vector2(x + 7 + 20 * j, row), new Vector2(x + 238 - 16 * j, row), GalleryWake.WithAlpha(0.4f - 0.1f * j), 2);
        }
    }

    /// <summary>The rod as the shop shows it; the casting net is a hoop of mesh on a handle.</summary>
    public void DrawShopRod(float x, float y, RodId id)
    {
        float a = y + 39;
        var color = RodColor(id);
        if (id == RodId.Net)
        {
            Line(new Vector2(x + 35, y + 90), new Vector2(x + 121, a + 16), Cork, 9);
            var hoop = new Vector2(x + 157, a);
            Ring(hoop, 37, 0, 360, color, 3);
            for (int d = -22; d <= 22; d += 11)
            {
                float half = MathF.Sqrt(1225 - d * d);
                Line(new Vector2(hoop.X + d, hoop.Y - half), new Vector2(hoop.X + d, hoop.Y + half), color, 1.2f);
                Line(new Vector2(hoop.X - half, hoop.Y + d), new Vector2(hoop.X + half, hoop.Y + d), color, 1.2f);
            }
            return;
        }

        DrawGearRod(x, y - 4, id);
        if (id == RodId.DoubleCatch)
        {
            ShopHook(new Vector2(x + 213, a), 16, color);
            ShopHook(new Vector2(x + 232, a + 10), 26, color);
        }
    }

    void ShopHook(Vector2 point, float snood, Rgba color)
    {
        Line(new Vector2(point.X, point.Y - snood), new Vector2(point.X, point.Y - 5), Cream, 1.3f);
        Ring(point, 6, 0, 245, color, 2);
    }

    /// <summary>The point a fraction e along the blank, which bows up to 7 units downward.</summary>
    static Vector2 RodBow(Vector2 butt, Vector2 tip, float e) => butt + (tip - butt) * e + new Vector2(0, 28 * e * (1 - e));

    /// <summary>A rod with a bowed blank, line guides, a corked handle and its reel.</summary>
    public void DrawGearRod(float x, float y, RodId id)
    {
        var butt = new Vector2(x + 10, y + 98);
        var tip = new Vector2(x + 216, y + 17);
        var color = RodColor(id);
        const int segments = 12;

        var from = butt;
        for (int i = 1; i <= segments; i++)
        {
            float e = i / (float)segments;
            var to = RodBow(butt, tip, e);
            Line(from, to, Ink, 11 - 7 * e);
            Line(from, to, color, 7 - 5 * e);
            from = to;
        }
        for (int i = 3; i <= segments; i += 3)
        {
            var p = RodBow(butt, tip, i / (float)segments);
            Ring(new Vector2(p.X, p.Y - 6), 5, 0, 360, Cream, 1.5f);
        }

        Line(butt, new Vector2(x + 60, y + 77), Cork, 12);
        for (int k = 1; k <= 5; k++)
        {
            var c = new Vector2(x + 10 + 7 * k, y + 98 - 3 * k);
            Line(new Vector2(c.X, c.Y - 5), new Vector2(c.X, c.Y + 5), ChartDeep, 1.4f);
        }

        var reel = new Vector2(x + 70, y + 86);
        ChartDot(reel, 18, Ink);
        ChartDot(reel, 14, color);
        ChartDot(reel, 8, ChartDeep);
        ChartDot(reel, 3, Cream);
    }
}
