using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// One GPU texture shared by the small textures the game makes (the rounded corners, the plain white)
/// and by the plain fills, so a panel, its corners and the boxes around it draw in one batch: raylib
/// starts a new draw call at every change of texture, and under software rendering each costs more
/// than the pixels. Every region keeps a one-texel rim copied from its edge, so bilinear sampling
/// inside a region sees exactly what clamping its own texture would.
/// </summary>
public sealed class TexturePage : IDisposable
{
    public const int Size = 512;
    /// <summary>The largest side a region may have; bigger textures get their own.</summary>
    public const int MaxSide = 64;
    const int Rim = PageShelves.Rim;

    Texture2D texture;
    readonly PageShelves shelves = new(Size, MaxSide);

    public TexturePage()
    {
        Image image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (!TryPlace(2, 2, out int x, out int y)) throw new InvalidOperationException("an empty page has no room");
        Upload(x, y, 2, 2, [Color.White, Color.White, Color.White, Color.White]);
        // the middle of a white block with a white rim: every sample there is pure white
        WhiteSource = new Rectangle(x + 0.5f, y + 0.5f, 1f, 1f);
    }

    public Texture2D Native => texture;

    /// <summary>A source rectangle, in the page's texels, that samples plain white.</summary>
    public readonly Rectangle WhiteSource;

    /// <summary>The white's middle in texture coordinates, for shapes drawn vertex by vertex.</summary>
    public (float U, float V) WhiteUv => ((WhiteSource.X + 0.5f) / Size, (WhiteSource.Y + 0.5f) / Size);

    /// <summary>Finds room for a region; (x, y) is its first texel inside the rim.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        return texture.Id != 0 && shelves.TryPlace(width, height, out x, out y);
    }

    /// <summary>Gives a region back; the next one of the same size takes its place.</summary>
    public void Free(int x, int y, int width, int height) => shelves.Free(x, y, width, height);

    /// <summary>Writes a region's pixels (row by row from the top) and its rim.</summary>
    public void Upload(int x, int y, int width, int height, Color[] pixels) =>
        Raylib.UpdateTextureRec(texture, new Rectangle(x - Rim, y - Rim, width + 2 * Rim, height + 2 * Rim), Rimmed(pixels, width, height));

    /// <summary>The pixels inside a rim that repeats their outermost rows and columns.</summary>
    public static Color[] Rimmed(Color[] pixels, int width, int height)
    {
        int w = width + 2 * Rim, h = height + 2 * Rim;
        var rimmed = new Color[w * h];
        for (int row = 0; row < h; row++)
        {
            int from = Math.Clamp(row - Rim, 0, height - 1) * width;
            for (int column = 0; column < w; column++)
                rimmed[row * w + column] = pixels[from + Math.Clamp(column - Rim, 0, width - 1)];
        }
        return rimmed;
    }

    public void Dispose()
    {
        if (texture.Id == 0) return;
        Raylib.UnloadTexture(texture);
        texture = default;
    }
}
