namespace Sarvo.Platform;

public enum TextureWrap
{
    Clamp,
    Repeat,
}

public enum TextureFilter
{
    Point,
    Bilinear,
}

/// <summary>An RGBA picture. Pixel (0, 0) is the top-left corner; rows run downward.</summary>
public interface ITexture : IAsset
{
    int Width { get; }
    int Height { get; }
    TextureWrap Wrap { get; set; }
    TextureFilter Filter { get; set; }

    Rgba GetPixel(int x, int y);

    /// <summary>Changes a pixel in memory; <see cref="Apply"/> makes the change visible.</summary>
    void SetPixel(int x, int y, Rgba color);

    /// <summary>All pixels, row by row from the top, Width × Height of them.</summary>
    void SetPixels(ReadOnlySpan<Rgba> pixels);

    /// <summary>Uploads the pixels set since the last apply.</summary>
    void Apply();
}

/// <summary>Makes run-time textures.</summary>
public interface ITextures
{
    /// <summary>A transparent black texture of the size (clamp wrap, bilinear filter).</summary>
    ITexture Create(int width, int height, string name = "");
}
