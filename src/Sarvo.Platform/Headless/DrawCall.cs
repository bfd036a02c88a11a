using System.Numerics;

namespace Sarvo.Platform.Headless;

public enum DrawKind
{
    Texture,
    TextureCoords,
    RoundedRect,
    Label,
}

/// <summary>One paint call of a repaint pass, as the recording GUI saw it.</summary>
public struct DrawCall
{
    public DrawKind Kind;
    /// <summary>The rectangle as passed, in the drawing coordinates of the call.</summary>
    public Rect Rect;
    /// <summary>The bounding box of the rectangle on screen (pixels, y down).</summary>
    public Rect ScreenRect;
    /// <summary>Drawing coordinates to screen, open groups included.</summary>
    public Matrix3x2 Transform;
    /// <summary>The screen rectangle drawing is clipped to; null outside groups.</summary>
    public Rect? Clip;
    /// <summary>The colour that reaches the screen: the call's colour (or text colour) times the tint.</summary>
    public Rgba Color;
    /// <summary>The GUI tint at the time of the call.</summary>
    public Rgba Tint;
    public ITexture? Texture;
    public ScaleMode ScaleMode;
    public Rect TexCoords;
    public bool AlphaBlend;
    public CornerRadii Radii;
    public string? Text;
    public IFont? Font;
    public int FontSize;
    public bool Bold;
    public TextAnchor Alignment;
    public bool WordWrap;
    public Padding Padding;

    public override readonly string ToString() => Kind switch
    {
        DrawKind.Label => $"Label \"{Text}\" {Rect} size {FontSize} {Color}",
        DrawKind.RoundedRect => $"RoundedRect {Rect} r {Radii.TopLeft} {Color}",
        _ => $"{Kind} {Texture?.Name} {Rect} {Color}",
    };
}

/// <summary>An invisible button as placed in the last repaint pass.</summary>
public readonly record struct HitArea(int ControlId, Rect Rect, Rect ScreenRect, string? Tooltip);
