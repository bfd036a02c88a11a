using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// The plain raylib scene the window benchmark measures every screen against, call for call the small
/// reference program kept beside the project: a window-sized gradient backdrop, 40 rotated 64 × 32
/// sprites, 12 rounded 90 × 50 panels and 10 labels of 18 px in raylib's own font.
/// </summary>
public sealed class ReferenceScene : IDisposable
{
    public const int Sprites = 40;
    public const int Panels = 12;
    public const int Labels = 10;

    readonly Texture2D backdrop;
    readonly Texture2D sprite;
    int frame;

    public ReferenceScene(int width, int height)
    {
        Image bg = Raylib.GenImageGradientLinear(width, height, 0, new Color(20, 90, 120, 255), new Color(10, 40, 70, 255));
        backdrop = Raylib.LoadTextureFromImage(bg);
        Raylib.UnloadImage(bg);
        Image sp = Raylib.GenImageChecked(64, 32, 8, 8, Color.Orange, Color.Gold);
        sprite = Raylib.LoadTextureFromImage(sp);
        Raylib.UnloadImage(sp);
    }

    /// <summary>Draws one frame between the caller's BeginDrawing and EndDrawing.</summary>
    public void Draw(int w, int h)
    {
        int f = frame++;
        Raylib.DrawTexture(backdrop, 0, 0, Color.White);
        for (int i = 0; i < Sprites; i++)
            Raylib.DrawTexturePro(sprite, new Rectangle(0, 0, 64, 32), new Rectangle((i * 97 + f * 3) % w, 200 + (i * 53) % (h - 260), 64, 32),
                new Vector2(32, 16), (i * 7) % 30 - 15, Color.White);
        for (int i = 0; i < Panels; i++) Raylib.DrawRectangleRounded(new Rectangle(30 + i * 100, 20, 90, 50), 0.3f, 8, new Color(40, 30, 20, 230));
        for (int i = 0; i < Labels; i++) Raylib.DrawText("Round Score 120", 40 + i * 120, 40, 18, Color.RayWhite);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(backdrop);
        Raylib.UnloadTexture(sprite);
    }
}
