namespace Sarvo.Platform;

/// <summary>Where text sits inside its rectangle.</summary>
public enum TextAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    Center,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>Space kept free inside a label's rectangle, in the label's units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static readonly Padding None = new(0f, 0f, 0f, 0f);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>How a label's text looks. Copy it before changing a shared style.</summary>
public sealed class GuiStyle
{
    /// <summary>null uses the platform's own font.</summary>
    public IFont? Font;
    public int FontSize = 16;
    public bool Bold;
    public TextAnchor Alignment = TextAnchor.TopLeft;
    public bool WordWrap;
    public Padding Padding = Padding.None;
    public Rgba TextColor = Rgba.White;

    public GuiStyle()
    {
    }

    public GuiStyle(GuiStyle other) => CopyFrom(other);

    /// <summary>Takes every field of <paramref name="other"/>.</summary>
    public void CopyFrom(GuiStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Font = other.Font;
        FontSize = other.FontSize;
        Bold = other.Bold;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        Padding = other.Padding;
        TextColor = other.TextColor;
    }

    public override string ToString() =>
        $"size {FontSize}{(Bold ? " bold" : "")} {Alignment}{(WordWrap ? " wrap" : "")}";
}
