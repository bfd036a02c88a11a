using System.Numerics;

namespace Sarvo.Runtime;

public readonly partial struct AdaptiveViewport
{
    /// <summary>The tall canvas's width: a 720 px wide window shows its text at about 1.1 px a unit.</summary>
    public const float TallWidth = 640;

    /// <summary>The shortest tall canvas; a squarer window scales it down to fit its height.</summary>
    public const float TallMinHeight = 900;

    /// <summary>The highest tall canvas; a still longer window gets bars above and below it.</summary>
    public const float TallMaxHeight = 1400;

    private AdaptiveViewport(float scale, float height, Vector2 origin, float screenHeight)
    {
        Scale = scale;
        ExtraHeight = 0;
        Origin = origin;
        IsTall = true;
        tallHeight = height;
        this.screenHeight = screenHeight;
    }

    /// <summary>
    /// The tall canvas on a window taller than wide: as wide as the safe area (less its margins) allows,
    /// unless the window is too square for the shortest canvas, and centred in the safe area.
    /// </summary>
    /// <param name="safeArea">The screen's safe area in device pixels, y counted upward from the bottom edge.</param>
    public static AdaptiveViewport Tall(float screenWidth, float screenHeight, Rect safeArea)
    {
        var box = SafeBox(screenWidth, screenHeight, safeArea);
        double scale = Math.Max(Math.Min(box.InnerX / TallWidth, box.InnerY / TallMinHeight), MinScale);
        double height = Math.Clamp(box.InnerY / scale, TallMinHeight, TallMaxHeight);
        double x = box.LowX + (box.SizeX - TallWidth * scale) / 2;
        double y = (box.ScreenHeight - box.HighY) + (box.SizeY - height * scale) / 2;
        var origin = new Vector2((float)x, (float)y);
        return new AdaptiveViewport((float)scale, (float)height, origin, (float)box.ScreenHeight);
    }
}
