using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    private static readonly Rgba SeaFill = Rgba.FromBytes(50, 101, 121);
    private static readonly Rgba SurfaceLine = Rgba.FromBytes(175, 222, 210);
    private static readonly Rgba SurfaceGlow = new(0.55f, 0.89f, 0.84f, 0.22f);
    private static readonly Rgba Ripple = new(0.88f, 0.98f, 0.92f, 0.5f);
    private const int SkyBands = 18;

    /// <summary>Sky and water picture, in screen pixels.</summary>
    public void DrawSurface(ITexture? plate, AdaptiveViewport view)
    {
        float s = view.ToGui(new Vector2(0, SurfaceView.Waterline)).Y;
        float w = ctx.Platform.Screen.Width, h = ctx.Platform.Screen.Height;
        // the sky bands and the opaque plate below them cover the screen; the plain sea only without a plate
        if (plate is null) kit.Box(new UiRect(0, 0, w, h), SeaFill);
        for (int i = 0; i < SkyBands; i++)
        {
            float f = i / (float)SkyBands;
            var band = new Rgba((32 + 138 * f) / 255f, (70 + 134 * f) / 255f, (94 + 111 * f) / 255f);
            kit.Box(new UiRect(0, s * i / SkyBands, w, s / SkyBands + 1), band);
        }
        if (plate is not null) gui.DrawTexture(new Rect(0, s, w, Math.Max(1, h - s)), plate, ScaleMode.ScaleAndCrop);
    }

    /// <summary>The surface line in screen pixels and its drifting ripples in canvas units.</summary>
    public void DrawWaterline(AdaptiveViewport view)
    {
        float s = view.ToGui(new Vector2(0, SurfaceView.Waterline)).Y;
        float k = view.Scale;
        Matrix3x2 saved = gui.Matrix;
        gui.Matrix = Matrix3x2.Identity;
        kit.Box(new UiRect(0, s - 2 * k, ctx.Platform.Screen.Width, 4 * k), SurfaceLine);
        kit.Box(new UiRect(0, s + 2 * k, ctx.Platform.Screen.Width, 11 * k), SurfaceGlow);
        gui.Matrix = saved;

        float sway = Sway;
        for (int i = 0; i < 14; i++)
        {
            float x = 98 * i - 18 + sway * 8 * MathF.Sin(1.1f * arena.visualTime + i);
            float y = SurfaceView.Waterline + sway * 3 * MathF.Sin(0.72f * i + 1.9f * arena.visualTime);
            kit.Line(new Vector2(x, y), new Vector2(x + 55, y), Ripple, 2);
        }
    }
}
