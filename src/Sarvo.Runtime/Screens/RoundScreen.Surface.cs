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
    /// <summary>The shade over the water beside the canvas of a wide window, where no fish swims and no cast lands.</summary>
    public static readonly Rgba SideBandShade = new(0.02f, 0.06f, 0.10f, 0.55f);
    private static readonly Rgba[] SideBandEdge =
    [
        new(0.02f, 0.06f, 0.10f, 0.24f), new(0.02f, 0.06f, 0.10f, 0.14f), new(0.02f, 0.06f, 0.10f, 0.06f),
    ];
    private const float SideBandFade = 24;

    /// <summary>The sky from its top band to the horizon, and the sea behind the water picture.</summary>
    public readonly record struct SkyTones(Rgba Top, Rgba Horizon, Rgba Sea);

    public static readonly SkyTones DaySky = new(Rgba.FromBytes(32, 70, 94), Rgba.FromBytes(170, 204, 205), SeaFill);
    public static readonly SkyTones NightSky = new(Rgba.FromBytes(7, 11, 32), Rgba.FromBytes(46, 66, 116), Rgba.FromBytes(14, 26, 58));

    private static readonly Rgba MoonFace = Rgba.FromBytes(244, 240, 216);
    private static readonly Rgba MoonHalo = new(0.86f, 0.9f, 1f, 0.09f);
    private static readonly Rgba StarLight = new(0.93f, 0.95f, 1f, 0.8f);

    /// <summary>The moon in canvas units: right of the aim plate, under the objective.</summary>
    public static readonly Vector2 MoonAt = new(1196, 112);
    public const float MoonRadius = 17;

    /// <summary>Stars as fractions of the screen's width and of the visible sky's height, so any window shape has them all.</summary>
    private static readonly Vector2[] Stars =
    [
        new(0.03f, 0.52f), new(0.08f, 0.2f), new(0.14f, 0.66f), new(0.21f, 0.36f), new(0.27f, 0.58f),
        new(0.33f, 0.14f), new(0.38f, 0.7f), new(0.44f, 0.4f), new(0.5f, 0.1f), new(0.61f, 0.28f),
        new(0.66f, 0.62f), new(0.72f, 0.18f), new(0.79f, 0.46f), new(0.85f, 0.12f), new(0.9f, 0.64f), new(0.97f, 0.3f),
    ];

    /// <summary>The sky of the round's waters: a night one over the moonlit station, else the day's.</summary>
    public SkyTones Sky => round is not null && WorldPresentation.Night(round.Mode) ? NightSky : DaySky;

    /// <summary>Sky and water picture, in screen pixels.</summary>
    public void DrawSurface(ITexture? plate, AdaptiveViewport view)
    {
        float s = view.ToGui(new Vector2(0, SurfaceView.Waterline)).Y;
        float w = ctx.Platform.Screen.Width, h = ctx.Platform.Screen.Height;
        SkyTones sky = Sky;
        // the sky bands and the opaque plate below them cover the screen; the plain sea only without a plate
        if (plate is null) kit.Box(new Rect(0, 0, w, h), sky.Sea);
        for (int i = 0; i < SkyBands; i++)
        {
            float f = i / (float)SkyBands;
            kit.Box(new Rect(0, s * i / SkyBands, w, s / SkyBands + 1), DrawingKit.Toward(sky.Top, sky.Horizon, f));
        }
        if (sky == NightSky)
            DrawNightLights(view, s, w);
        if (plate is not null) gui.DrawTexture(new Rect(0, s, w, Math.Max(1, h - s)), plate, ScaleMode.ScaleAndCrop);
    }

    /// <summary>
    /// The water left and right of the canvas of a window wider than it, in screen pixels: shaded, with
    /// a soft edge toward the sea that is fished, so it reads as out of reach rather than as empty sea.
    /// </summary>
    public void DrawSideBands(AdaptiveViewport view)
    {
        float left = view.Origin.X, right = view.Origin.X + AdaptiveViewport.CanvasWidth * view.Scale;
        float w = ctx.Platform.Screen.Width, h = ctx.Platform.Screen.Height;
        float fade = SideBandFade * view.Scale;
        // The few pixels of a safe-area margin are left as they are.
        bool leftBand = left > fade, rightBand = w - right > fade;
        if (!leftBand && !rightBand)
            return;
        float s = view.ToGui(new Vector2(0, SurfaceView.Waterline)).Y;
        float step = fade / SideBandEdge.Length;
        if (leftBand)
            kit.Box(new Rect(0, s, left, h - s), SideBandShade);
        if (rightBand)
            kit.Box(new Rect(right, s, w - right, h - s), SideBandShade);
        for (int i = 0; i < SideBandEdge.Length; i++)
        {
            if (leftBand)
                kit.Box(new Rect(left + i * step, s, step, h - s), SideBandEdge[i]);
            if (rightBand)
                kit.Box(new Rect(right - (i + 1) * step, s, step, h - s), SideBandEdge[i]);
        }
    }

    private void DrawNightLights(AdaptiveViewport view, float s, float w)
    {
        float k = view.Scale;
        // a window taller than wide hides what lies above the canvas behind its bar
        float top = window.Portrait ? MathF.Max(0, view.Origin.Y) : 0;
        foreach (Vector2 star in Stars)
            kit.ChartDot(new Vector2(star.X * w, top + star.Y * (s - top)), 1.3f * k, StarLight);
        Vector2 moon = view.ToGui(MoonAt);
        kit.ChartDot(moon, 2.2f * MoonRadius * k, MoonHalo);
        kit.ChartDot(moon, 1.5f * MoonRadius * k, MoonHalo);
        kit.ChartDot(moon, MoonRadius * k, MoonFace);
    }

    /// <summary>The surface line in screen pixels and its drifting ripples in canvas units.</summary>
    public void DrawWaterline(AdaptiveViewport view)
    {
        float s = view.ToGui(new Vector2(0, SurfaceView.Waterline)).Y;
        float k = view.Scale;
        Matrix3x2 saved = gui.Matrix;
        gui.Matrix = Matrix3x2.Identity;
        kit.Box(new Rect(0, s - 2 * k, ctx.Platform.Screen.Width, 4 * k), SurfaceLine);
        kit.Box(new Rect(0, s + 2 * k, ctx.Platform.Screen.Width, 11 * k), SurfaceGlow);
        gui.Matrix = saved;

        float sway = Sway;
        for (int i = 0; i < 14; i++)
        {
            float x = 98 * i - 18 + sway * 8 * MathF.Sin(1.1f * session.visualTime + i);
            float y = SurfaceView.Waterline + sway * 3 * MathF.Sin(0.72f * i + 1.9f * session.visualTime);
            kit.Line(new Vector2(x, y), new Vector2(x + 55, y), Ripple, 2);
        }
    }
}
