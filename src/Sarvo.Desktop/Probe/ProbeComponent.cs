using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Desktop;

// inside Sarvo.*, a bare Platform would name the Sarvo.Platform namespace
using Platform = Sarvo.Platform.Platform;

/// <summary>How the probe draws its Hebrew label: as it should, not at all, or as a font lacking Hebrew would ('?' marks).</summary>
public enum ProbeHebrew
{
    Shown,
    Hidden,
    Marks,
}

/// <summary>
/// A small component that exercises the desktop GUI for the window tests (`--probe`): a panel, rounded
/// rectangles, a rotated sprite built at run time, English and Hebrew labels and a button that logs.
/// Laid out on a 1280 × 720 canvas fitted to the window.
/// </summary>
public sealed class ProbeComponent : IHostCallbacks
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;
    public const string ClickedLine = "probe button clicked";
    public const string HebrewText = "שלום דייג";
    public const string EnglishText = "Sarvo Arcade — desktop probe ★ ×2 −5 °C";

    /// <summary>Canvas rectangles the window tests aim at.</summary>
    public static readonly Rect ButtonRect = new(860, 520, 300, 96);
    public static readonly Rect HebrewRect = new(120, 300, 560, 80);
    public static readonly Rect EnglishRect = new(120, 200, 900, 60);

    readonly Platform platform;
    readonly ProbeHebrew hebrew;
    ITexture? sprite;
    GuiStyle? english, hebrewStyle, buttonStyle;
    int clicks;
    float angle;

    public ProbeComponent(Platform platform, ProbeHebrew hebrew = ProbeHebrew.Shown)
    {
        this.platform = platform;
        this.hebrew = hebrew;
    }

    public void StartUp()
    {
        sprite = platform.Textures.Create(64, 64, "probe-sprite");
        var pixels = new Rgba[64 * 64];
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            float dx = x - 31.5f, dy = y - 31.5f;
            bool fin = x < 14 && MathF.Abs(dy) < (14 - x) * 1.4f;
            bool body = dx * dx / (26f * 26f) + dy * dy / (15f * 15f) <= 1f;
            bool eye = (x - 46) * (x - 46) + (y - 27) * (y - 27) < 10;
            pixels[y * 64 + x] = eye ? Rgba.Black
                : body ? new Rgba(1f, 0.55f + y / 200f, 0.15f)
                : fin ? new Rgba(0.95f, 0.35f, 0.1f)
                : Rgba.Clear;
        }
        sprite.SetPixels(pixels);
        sprite.Apply();
        platform.Log.Info("probe started");
    }

    public void FrameStep()
    {
        angle = (angle + platform.Clock.DeltaTime * 45f) % 360f;
    }

    /// <summary>The 1280 × 720 canvas scaled to fit the window, centred.</summary>
    public static Matrix3x2 View(int screenWidth, int screenHeight)
    {
        float scale = MathF.Min(screenWidth / CanvasWidth, screenHeight / CanvasHeight);
        var origin = new Vector2((screenWidth - CanvasWidth * scale) / 2f, (screenHeight - CanvasHeight * scale) / 2f);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(origin);
    }

    public void DrawPass()
    {
        var gui = platform.Gui;
        english ??= new GuiStyle(gui.CreateLabelStyle()) { FontSize = 40, TextColor = Rgba.FromBytes(250, 240, 220) };
        hebrewStyle ??= new GuiStyle(english)
        {
            FontSize = 56, Bold = true, Alignment = TextAnchor.MiddleRight, WordWrap = false,
            Font = platform.Fonts.CreateDynamicFont(["Arial Hebrew", "Noto Sans Hebrew"], 56),
        };
        buttonStyle ??= new GuiStyle(english) { FontSize = 36, Bold = true, Alignment = TextAnchor.Center, TextColor = Rgba.FromBytes(20, 30, 50) };

        gui.Matrix = Matrix3x2.Identity;
        gui.Color = Rgba.FromBytes(8, 20, 34);
        gui.DrawTexture(new Rect(0, 0, platform.Screen.Width, platform.Screen.Height), gui.WhiteTexture);
        gui.Color = Rgba.White;
        gui.Matrix = View(platform.Screen.Width, platform.Screen.Height);

        gui.FillRoundedRect(new Rect(0, 0, CanvasWidth, CanvasHeight), Rgba.FromBytes(18, 52, 86), 0);
        // panel with a border
        gui.FillRoundedRect(new Rect(80, 160, 1120, 500), Rgba.FromBytes(230, 200, 120), 36);
        gui.FillRoundedRect(new Rect(86, 166, 1108, 488), Rgba.FromBytes(30, 40, 70), 32);
        // corners of their own
        gui.FillRoundedRect(new Rect(120, 420, 200, 110), Rgba.FromBytes(90, 200, 160), new CornerRadii(0, 40, 10, 55));
        gui.FillRoundedRect(new Rect(360, 420, 110, 110), Rgba.FromBytes(240, 110, 90), 55);

        gui.Label(EnglishRect, EnglishText, english);
        if (hebrew != ProbeHebrew.Hidden)
        {
            // stored in reading order; raylib lays glyphs left to right, so display order is reversed
            string text = hebrew == ProbeHebrew.Marks ? MissingGlyphs(HebrewText) : Reverse(HebrewText);
            gui.Label(HebrewRect, text, hebrewStyle);
        }

        if (sprite != null)
        {
            var saved = gui.Matrix;
            var centre = new Vector2(640, 470);
            gui.RotateAboutPivot(angle + 30f, centre);
            gui.DrawTexture(new Rect(centre.X - 64, centre.Y - 64, 128, 128), sprite);
            gui.Matrix = saved;
        }

        bool pressed = gui.HotControl != 0;
        gui.FillRoundedRect(ButtonRect, pressed ? Rgba.FromBytes(255, 230, 150) : Rgba.FromBytes(250, 200, 80), 24);
        gui.Label(ButtonRect, clicks == 0 ? "Cast!" : $"Cast! ×{clicks}", buttonStyle);
        if (gui.Button(ButtonRect, "Cast"))
        {
            clicks++;
            platform.Log.Info(ClickedLine);
        }
    }

    /// <summary>The text as a font without its letters draws it: '?' for each, spaces kept.</summary>
    static string MissingGlyphs(string s) => new(s.Select(c => c == ' ' ? ' ' : '?').ToArray());

    static string Reverse(string s)
    {
        var chars = s.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    public void FocusChanged(bool focused) => platform.Log.Info(focused ? "probe focused" : "probe lost focus");

    public void PauseChanged(bool paused) => platform.Log.Info(paused ? "probe paused" : "probe resumed");

    public void Disabled() => platform.Log.Info("probe disabled");

    public void TearDown()
    {
        sprite?.Release();
        sprite = null;
    }
}
