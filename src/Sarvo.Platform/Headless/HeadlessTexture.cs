/*
 * Keeps a texture's pixels in one row-by-row array that tests can read back, with a factory that
 * remembers what it made. Writes change the array at once and raise a flag; Apply only counts the
 * upload and lowers that flag, so a test can tell whether drawing code uploaded its changes.
 */
namespace Sarvo.Platform.Headless;

/// <summary>A texture kept as an array of pixels.</summary>
public sealed class HeadlessTexture : ITexture
{
    readonly Rgba[] pixels;

    public HeadlessTexture(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        pixels = new Rgba[width * height];
        // Filling here leaves HasUnappliedChanges false, so a new texture counts as having nothing
        // to upload.
        Array.Fill(pixels, Rgba.Clear);
    }

    public string Name { get; set; }
    public bool IsReleased { get; private set; }
    public int Width { get; }
    public int Height { get; }
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>How many times the pixels were uploaded.</summary>
    public int ApplyCount;

    /// <summary>Pixels were set since the last upload.</summary>
    public bool HasUnappliedChanges { get; private set; }

    int Index(int x, int y)
    {
        // As uint a negative value becomes huge, so one comparison rejects both ends. Without it,
        // x equal to Width would silently hit the next row. At width 4, (1, 2) gives 2 * 4 + 1 =
        // 9.
        if ((uint)x >= (uint)Width)
            throw new ArgumentOutOfRangeException(nameof(x), x, $"Column outside 0..{Width - 1}.");
        if ((uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(y), y, $"Row outside 0..{Height - 1}.");
        return y * Width + x;
    }

    public Rgba GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Rgba color)
    {
        pixels[Index(x, y)] = color;
        HasUnappliedChanges = true;
    }

    public void SetPixels(ReadOnlySpan<Rgba> source)
    {
        // Checked before copying, so a wrong length leaves pixels and flag untouched.
        if (source.Length != pixels.Length)
            throw new ArgumentException($"Expected {pixels.Length} pixels, got {source.Length}.", nameof(source));
        source.CopyTo(pixels);
        HasUnappliedChanges = true;
    }

    public void Apply()
    {
        ApplyCount++;
        HasUnappliedChanges = false;
    }

    /// <summary>
    /// Only sets the flag; the pixels stay readable and writable.
    /// </summary>
    public void Release() => IsReleased = true;

    public override string ToString() => $"texture \"{Name}\" {Width}x{Height}";
}

public sealed class HeadlessTextures : ITextures
{
    /// <summary>Every texture made, in order.</summary>
    public readonly List<HeadlessTexture> Created = new();

    public ITexture Create(int width, int height, string name = "")
    {
        var texture = new HeadlessTexture(width, height, name);
        Created.Add(texture);
        return texture;
    }
}
