using Raylib_cs;
using Sarvo.Platform;
using RlFilter = Raylib_cs.TextureFilter;
using RlWrap = Raylib_cs.TextureWrap;
using TextureFilter = Sarvo.Platform.TextureFilter;
using TextureWrap = Sarvo.Platform.TextureWrap;

namespace Sarvo.Desktop;

/// <summary>
/// A GPU texture with a copy of its pixels in memory. Textures loaded from files fetch that copy back
/// from the GPU only when a pixel is first read or written. A small texture made in code lives in a
/// region of the shared <see cref="TexturePage"/> while it is clamped and filtered bilinearly (as the page
/// is); asked to repeat or to sample the nearest texel, it moves to a texture of its own. A picture file
/// is decoded on a worker thread as soon as it is asked for and sent to the GPU on the main thread when
/// it is first drawn (or its pixels read), so start-up does not wait for pictures the first screen does not show.
/// </summary>
public sealed class DesktopTexture : ITexture
{
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>True once released, or when the picture file turned out not to decode.</summary>
    public bool IsReleased
    {
        get
        {
            Resolve();
            return released;
        }
    }

    bool released;
    Task<Image>? decoding;
    Texture2D texture;
    Color[]? pixels;
    bool dirty;
    TextureWrap wrap = TextureWrap.Clamp;
    TextureFilter filter = TextureFilter.Bilinear;

    // the shared page and this texture's first texel in it, while it lives there
    TexturePage? page;
    int pageX, pageY;

    DesktopTexture(Texture2D texture, Color[]? pixels, string name)
    {
        this.texture = texture;
        this.pixels = pixels;
        Width = texture.Width;
        Height = texture.Height;
        Name = name;
        ApplySampling();
    }

    DesktopTexture(TexturePage page, int x, int y, int width, int height, string name)
    {
        this.page = page;
        pageX = x;
        pageY = y;
        Width = width;
        Height = height;
        Name = name;
        pixels = new Color[width * height];
        page.Upload(x, y, width, height, pixels);
    }

    /// <summary>A transparent black texture of the size; a small one in the page when it has room.</summary>
    public static DesktopTexture Create(int width, int height, string name, TexturePage? page = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1, nameof(width));
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1, nameof(height));
        if (page != null && page.TryPlace(width, height, out int x, out int y))
            return new DesktopTexture(page, x, y, width, height, name);
        return new DesktopTexture(OwnTexture(width, height), new Color[width * height], name);
    }

    static Texture2D OwnTexture(int width, int height)
    {
        Image image = Raylib.GenImageColor(width, height, new Color(0, 0, 0, 0));
        Texture2D tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return tex;
    }

    /// <summary>Whether it is drawn from the shared page.</summary>
    public bool InPage => page != null;

    /// <summary>A source rectangle in this texture's texels, as a rectangle of the GPU texture it is drawn from.</summary>
    public Rectangle Source(Rectangle own) =>
        page == null ? own : new Rectangle(own.X + pageX, own.Y + pageY, own.Width, own.Height);

    DesktopTexture(int width, int height, Task<Image> decoding, string name)
    {
        Width = width;
        Height = height;
        Name = name;
        this.decoding = decoding;
    }

    /// <summary>
    /// A picture file as a texture, or null when it does not load. A PNG whose header reads is decoded
    /// in the background; should its body then fail to decode, the texture counts as released and draws nothing.
    /// </summary>
    public static DesktopTexture? Load(string file, string name)
    {
        if (PngHeader.TryReadSize(file, out int width, out int height))
            return new DesktopTexture(width, height, Task.Run(() => Raylib.LoadImage(file)), name);
        return LoadNow(file, name);
    }

    static DesktopTexture? LoadNow(string file, string name)
    {
        Image image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image)) return null;
        try
        {
            Texture2D tex = Raylib.LoadTextureFromImage(image);
            return Raylib.IsTextureValid(tex) ? new DesktopTexture(tex, null, name) : null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Main thread only: takes the decoded picture and sends it to the GPU.
    void Resolve()
    {
        if (decoding is null) return;
        Image image = decoding.Result;
        decoding = null;
        try
        {
            if (!Raylib.IsImageValid(image) || image.Width != Width || image.Height != Height)
            {
                released = true;
                return;
            }
            texture = Raylib.LoadTextureFromImage(image);
            if (!Raylib.IsTextureValid(texture))
            {
                released = true;
                texture = default;
                return;
            }
            ApplySampling();
        }
        finally
        {
            if (Raylib.IsImageValid(image)) Raylib.UnloadImage(image);
        }
    }

    /// <summary>The GPU texture to draw; an empty one once released.</summary>
    public Texture2D Native => IsReleased ? default : page?.Native ?? texture;

    public TextureWrap Wrap
    {
        get => wrap;
        set { wrap = value; ApplySampling(); }
    }

    public TextureFilter Filter
    {
        get => filter;
        set { filter = value; ApplySampling(); }
    }

    void ApplySampling()
    {
        // a picture still decoding takes its sampling when it reaches the GPU
        if (decoding is not null || released) return;
        if (page != null)
        {
            if (wrap == TextureWrap.Clamp && filter == TextureFilter.Bilinear) return;
            LeavePage();
        }
        Raylib.SetTextureWrap(texture, wrap == TextureWrap.Repeat ? RlWrap.Repeat : RlWrap.Clamp);
        Raylib.SetTextureFilter(texture, filter == TextureFilter.Point ? RlFilter.Point : RlFilter.Bilinear);
    }

    /// <summary>Moves the pixels to a texture of its own, for sampling the page cannot give.</summary>
    void LeavePage()
    {
        page!.Free(pageX, pageY, Width, Height);
        page = null;
        texture = OwnTexture(Width, Height);
        Raylib.UpdateTexture(texture, pixels!);
        dirty = false;
    }

    Color[] Pixels()
    {
        if (pixels != null) return pixels;
        pixels = new Color[Width * Height];
        if (IsReleased) return pixels;
        Image image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        unsafe
        {
            new ReadOnlySpan<Color>(image.Data, Width * Height).CopyTo(pixels);
        }
        Raylib.UnloadImage(image);
        return pixels;
    }

    public Rgba GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        Color c = Pixels()[y * Width + x];
        return Rgba.FromBytes(c.R, c.G, c.B, c.A);
    }

    public void SetPixel(int x, int y, Rgba color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Pixels()[y * Width + x] = ToColor(color);
        dirty = true;
    }

    public void SetPixels(ReadOnlySpan<Rgba> colors)
    {
        if (colors.Length != Width * Height)
            throw new ArgumentException($"expected {Width * Height} pixels, got {colors.Length}", nameof(colors));
        Color[] p = Pixels();
        for (int i = 0; i < p.Length; i++) p[i] = ToColor(colors[i]);
        dirty = true;
    }

    public void Apply()
    {
        if (IsReleased || !dirty || pixels == null) return;
        if (page != null) page.Upload(pageX, pageY, Width, Height, pixels);
        else Raylib.UpdateTexture(texture, pixels);
        dirty = false;
    }

    public static Color ToColor(Rgba c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public void Release()
    {
        // not through IsReleased: a picture never drawn is not sent to the GPU only to be freed
        if (released) return;
        released = true;
        // a picture never drawn is still (or already) decoded off the GPU: its pixels go once the decoding ends
        if (decoding is { } pending)
        {
            decoding = null;
            pending.ContinueWith(static done =>
            {
                if (done.IsCompletedSuccessfully && Raylib.IsImageValid(done.Result)) Raylib.UnloadImage(done.Result);
            }, TaskScheduler.Default);
        }
        if (page != null) page.Free(pageX, pageY, Width, Height);
        else if (texture.Id != 0) Raylib.UnloadTexture(texture);
        page = null;
        texture = default;
        pixels = null;
    }
}

public sealed class DesktopTextures(TexturePage page) : ITextures
{
    public ITexture Create(int width, int height, string name = "") => DesktopTexture.Create(width, height, name, page);
}
