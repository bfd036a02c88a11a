using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// A plain Raylib-cs scene of about a game screen's weight, straight onto raylib's own calls: a
/// full-window backdrop, 40 rotated sprites, 12 rounded rectangles and 10 labels. The window benchmark
/// measures every screen against it in the same run.
/// </summary>
public sealed class ReferenceScene : IDisposable
{
    public const int Sprites = 40;
    public const int Panels = 12;
    public const int Labels = 10;

    readonly Texture2D backdrop;
    readonly Texture2D sprite;
    readonly Font font;
    readonly bool ownsFont;
    float angle;

    public ReferenceScene(string artFolder, string fontFile)
    {
        backdrop = LoadOr(Path.Combine(artFolder, "sarvo-background.png"), new Color(20, 60, 90, 255));
        sprite = LoadOr(Path.Combine(artFolder, "fish-small.png"), new Color(230, 150, 60, 255));
        Raylib.SetTextureFilter(backdrop, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(sprite, TextureFilter.Bilinear);
        if (File.Exists(fontFile))
        {
            font = Raylib.LoadFontEx(fontFile, 28, null, 0);
            ownsFont = Raylib.IsFontValid(font);
        }
        if (!ownsFont) font = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    static Texture2D LoadOr(string file, Color fallback)
    {
        if (File.Exists(file))
        {
            var t = Raylib.LoadTexture(file);
            if (Raylib.IsTextureValid(t)) return t;
        }
        Image image = Raylib.GenImageColor(64, 64, fallback);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>Draws one frame between the caller's BeginDrawing and EndDrawing.</summary>
    public void Draw(int width, int height)
    {
        angle += 1.5f;
        Raylib.DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, backdrop.Height),
            new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        var source = new Rectangle(0, 0, sprite.Width, sprite.Height);
        for (int i = 0; i < Sprites; i++)
        {
            float x = width * (0.05f + 0.9f * (i % 8) / 7f), y = height * (0.3f + 0.12f * (i / 8));
            Raylib.DrawTexturePro(sprite, source, new Rectangle(x, y, 96, 64), new Vector2(48, 32), angle + i * 9f, Color.White);
        }
        for (int i = 0; i < Panels; i++)
        {
            var panel = new Rectangle(width * 0.04f + (i % 4) * width * 0.24f, height * 0.04f + (i / 4) * 74f, width * 0.2f, 60);
            Raylib.DrawRectangleRounded(panel, 0.4f, 8, new Color(16, 34, 52, 220));
            if (i < Labels)
                Raylib.DrawTextEx(font, "Reel 12  Coins 340", new Vector2(panel.X + 14, panel.Y + 16), 28, 0f, new Color(245, 233, 200, 255));
        }
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(backdrop);
        Raylib.UnloadTexture(sprite);
        if (ownsFont) Raylib.UnloadFont(font);
    }
}
