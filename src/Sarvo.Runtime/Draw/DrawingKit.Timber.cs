using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class DrawingKit
{
    public const int TimberSize = 384;
    public const int TimberPlank = 64;

    /// <summary>The wheelhouse planks that fill every chart deck, built once.</summary>
    public ITexture? Timber()
    {
        if (timber is not null)
            return timber;
        var texture = platform.Textures.Create(TimberSize, TimberSize, "Wheelhouse timber");
        texture.SetPixels(TimberPixels());
        texture.Filter = TextureFilter.Bilinear;
        texture.Wrap = TextureWrap.Repeat;
        texture.Apply();
        timber = texture;
        return timber;
    }

    /// <summary>Six planks of 64 rows with a dark seam and a light edge between them; rows are counted from the bottom.</summary>
    public static Rgba[] TimberPixels()
    {
        var pixels = new Rgba[TimberSize * TimberSize];
        for (int i = 0; i < TimberSize; i++)
        {
            int plank = i / TimberPlank;
            int seam = i % TimberPlank;
            int top = (TimberSize - 1 - i) * TimberSize;
            for (int j = 0; j < TimberSize; j++)
            {
                double e = 0.82 + 0.11 * Math.Cos(2.3 * plank)
                    + 0.056 * Math.Sin(0.76 * i + 2.1 * Math.Sin(0.025 * j + plank))
                    + 0.023 * Math.Sin(2.4 * i + 0.16 * j);
                if (seam < 2)
                    e *= 0.48;
                else if (seam < 4)
                    e *= 1.23;
                pixels[top + j] = new Rgba(Channel(0.37 * e), Channel(0.255 * e), Channel(0.185 * e), 1f);
            }
        }
        return pixels;
    }

    /// <summary>Clamped to 0..1 and rounded to eight bits.</summary>
    static float Channel(double v) => (float)(Math.Round(Math.Clamp(v, 0, 1) * 255) / 255);
}
