using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// A sail is one smooth shape: a cloth texture covered below its diagonal (the leech, with a belly),
// laid through a shear so that its corners fall on the sail's head, tack and clew. The texture's
// filtering softens the slanted edge, which strokes stacked row by row would leave stair-stepped.
public sealed partial class DrawingKit
{
    public const int SailClothSize = 128;

    /// <summary>How far the leech bellies out, as a share of the foot's length, at its middle.</summary>
    public const float SailBelly = 0.09f;

    const int SailSamples = 4;

    // built on first use, released with the arena
    public ITexture? sailCloth, sailShade;

    /// <summary>The cloth: white, covered where the sail is.</summary>
    public ITexture SailCloth() => sailCloth ??= MakeSail("Sail cloth", shaded: false);

    /// <summary>The same shape, its cover fading in from the head to the foot.</summary>
    public ITexture SailShade() => sailShade ??= MakeSail("Sail shade", shaded: true);

    ITexture MakeSail(string name, bool shaded)
    {
        var texture = platform.Textures.Create(SailClothSize, SailClothSize, name);
        texture.SetPixels(SailPixels(shaded));
        texture.Wrap = TextureWrap.Clamp;
        texture.Filter = TextureFilter.Bilinear;
        texture.Apply();
        return texture;
    }

    /// <summary>Inside the sail: across from the luff (u 0) no further than the leech at that height (v 0 head, 1 foot).</summary>
    public static bool InSail(float u, float v) => v is >= 0 and <= 1 && u >= 0 && u <= v + SailBelly * MathF.Sin(MathF.PI * v);

    /// <summary>Each texel's share of the sail, sampled on a grid; shaded, it is also weighted by its height down the sail.</summary>
    public static Rgba[] SailPixels(bool shaded)
    {
        const int n = SailClothSize;
        var pixels = new Rgba[n * n];
        for (int row = 0; row < n; row++)
        {
            for (int column = 0; column < n; column++)
            {
                int inside = 0;
                for (int sy = 0; sy < SailSamples; sy++)
                {
                    for (int sx = 0; sx < SailSamples; sx++)
                    {
                        float u = (column + (sx + 0.5f) / SailSamples) / n, v = (row + (sy + 0.5f) / SailSamples) / n;
                        if (InSail(u, v))
                            inside++;
                    }
                }
                float cover = inside / (float)(SailSamples * SailSamples);
                if (shaded)
                    cover *= (row + 0.5f) / n;
                pixels[row * n + column] = new Rgba(1f, 1f, 1f, cover);
            }
        }
        return pixels;
    }

    /// <summary>
    /// The map from the cloth's unit square to a sail, so that the cloth's (0, 0) lands on the head, (0, 1) on
    /// the tack and (1, 1) on the clew. A sail whose clew lies left of its mast would need a mirroring map, and
    /// the renderer skips faces turned away: such a sail is laid from the clew's side with its cloth mirrored.
    /// </summary>
    public static Matrix3x2 SailMap(Vector2 head, Vector2 tack, Vector2 clew, out bool mirrored)
    {
        Vector2 across = clew - tack, down = tack - head;
        mirrored = across.X * down.Y - across.Y * down.X < 0;
        return mirrored
            ? new(-across.X, -across.Y, down.X, down.Y, head.X + across.X, head.Y + across.Y)
            : new(across.X, across.Y, down.X, down.Y, head.X, head.Y);
    }

    static readonly Rect ClothCoords = new(0f, 0f, 1f, 1f);
    static readonly Rect MirroredClothCoords = new(1f, 0f, -1f, 1f);
    static readonly Rect UnitSquare = new(0f, 0f, 1f, 1f);

    /// <summary>A sail in its canvas colour, turning toward <paramref name="foot"/> by up to <paramref name="footShare"/> at the foot.</summary>
    public void Sail(Vector2 head, Vector2 tack, Vector2 clew, Rgba canvas, Rgba foot, float footShare)
    {
        var savedMatrix = gui.Matrix;
        var savedColor = gui.Color;
        gui.TransformLocal(SailMap(head, tack, clew, out bool mirrored));
        var coords = mirrored ? MirroredClothCoords : ClothCoords;
        gui.Color = canvas;
        gui.DrawTextureWithTexCoords(UnitSquare, SailCloth(), coords);
        if (footShare > 0)
        {
            gui.Color = foot.WithAlpha(foot.A * footShare);
            gui.DrawTextureWithTexCoords(UnitSquare, SailShade(), coords);
        }
        gui.Color = savedColor;
        gui.Matrix = savedMatrix;
    }
}
