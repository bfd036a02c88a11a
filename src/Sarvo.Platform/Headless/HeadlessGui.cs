using System.Numerics;

namespace Sarvo.Platform.Headless;

/// <summary>
/// A GUI that paints nothing but records every paint call of the repaint pass, and runs the same
/// event model as a real host: pointer capture, control ids, named controls and keyboard focus.
/// </summary>
public sealed class HeadlessGui : GuiBase
{
    readonly List<GuiEvent> queue = new();
    readonly List<DrawCall> calls = new();
    readonly List<HitArea> hitAreas = new();

    public HeadlessGui(ITextures textures)
    {
        var white = textures.Create(1, 1, "White");
        white.SetPixel(0, 0, Rgba.White);
        white.Apply();
        WhiteTexture = white;
    }

    /// <summary>When false, repaint passes record nothing (for measuring the game alone).</summary>
    public bool Recording = true;

    /// <summary>Paint calls of the last repaint pass, in order.</summary>
    public IReadOnlyList<DrawCall> Calls => calls;

    /// <summary>Invisible buttons placed in the last repaint pass, in order.</summary>
    public IReadOnlyList<HitArea> HitAreas => hitAreas;

    /// <summary>Events waiting for the next frame's draw passes.</summary>
    public IReadOnlyList<GuiEvent> QueuedEvents => queue;

    /// <summary>How many passes ran (every event and every repaint).</summary>
    public int PassCount;

    public int RepaintCount;

    public void QueueEvent(GuiEvent ev)
    {
        ArgumentNullException.ThrowIfNull(ev);
        queue.Add(ev);
    }

    /// <summary>Hands over the queued events and empties the queue.</summary>
    public GuiEvent[] TakeQueuedEvents()
    {
        var taken = queue.ToArray();
        queue.Clear();
        return taken;
    }

    protected override void PassBegun()
    {
        if (PassKind == GuiEventKind.Repaint)
        {
            calls.Clear();
            hitAreas.Clear();
        }
    }

    protected override void PassEnded(GuiEventKind kind, bool completed)
    {
        if (!completed)
            return;
        PassCount++;
        if (kind == GuiEventKind.Repaint)
            RepaintCount++;
    }

    /// <summary>The hit area of the last repaint whose tooltip is the text; null when none.</summary>
    public HitArea? FindHitArea(string tooltip)
    {
        foreach (var area in hitAreas)
            if (area.Tooltip == tooltip)
                return area;
        return null;
    }

    /// <summary>Labels of the last repaint, in drawing order.</summary>
    public IEnumerable<string> LabelTexts()
    {
        foreach (var call in calls)
            if (call.Kind == DrawKind.Label && call.Text != null)
                yield return call.Text;
    }

    protected override void ButtonPlaced(int id, Rect rect, string? tooltip) =>
        hitAreas.Add(new HitArea(id, rect, rect.Transform(LocalToScreen), tooltip));

    public override ITexture WhiteTexture { get; }

    protected override bool Painting => base.Painting && Recording;

    DrawCall Call(DrawKind kind, Rect rect, Rgba color)
    {
        var toScreen = LocalToScreen;
        return new DrawCall
        {
            Kind = kind,
            Rect = rect,
            ScreenRect = rect.Transform(toScreen),
            Transform = toScreen,
            Clip = CurrentClip,
            Color = color * Color,
            Tint = Color,
            AlphaBlend = true,
        };
    }

    public override void DrawTexture(Rect rect, ITexture texture, ScaleMode mode = ScaleMode.Stretch, bool alphaBlend = true) =>
        AddTexture(DrawKind.Texture, rect, texture, mode, new Rect(0f, 0f, 1f, 1f), alphaBlend);

    public override void DrawTextureWithTexCoords(Rect rect, ITexture texture, Rect texCoords, bool alphaBlend = true) =>
        AddTexture(DrawKind.TextureCoords, rect, texture, ScaleMode.Stretch, texCoords, alphaBlend);

    void AddTexture(DrawKind kind, Rect rect, ITexture texture, ScaleMode mode, Rect texCoords, bool alphaBlend)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!Painting)
            return;
        var call = Call(kind, rect, Rgba.White);
        call.Texture = texture;
        call.ScaleMode = mode;
        call.TexCoords = texCoords;
        call.AlphaBlend = alphaBlend;
        calls.Add(call);
    }

    public override void FillRoundedRect(Rect rect, Rgba color, CornerRadii radii)
    {
        if (!Painting)
            return;
        var call = Call(DrawKind.RoundedRect, rect, color);
        call.Texture = WhiteTexture;
        call.Radii = radii;
        calls.Add(call);
    }

    public override void Label(Rect rect, string text, GuiStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (!Painting)
            return;
        var call = Call(DrawKind.Label, rect, style.TextColor);
        call.Text = text;
        call.Font = style.Font;
        call.FontSize = style.FontSize;
        call.Bold = style.Bold;
        call.Alignment = style.Alignment;
        call.WordWrap = style.WordWrap;
        call.Padding = style.Padding;
        calls.Add(call);
    }

    /// <summary>
    /// Measures text with a real font's layout in place of the fixed character model of
    /// <see cref="HeadlessTextMetrics"/> when set.
    /// </summary>
    public MeasuredTextLayout? Layout;

    public override Vector2 MeasureText(string text, GuiStyle style) =>
        Layout?.Measure(text, style)
        ?? new(HeadlessTextMetrics.Width(text, style), HeadlessTextMetrics.UnwrappedHeight(text, style));

    public override float MeasureHeight(string text, GuiStyle style, float width) =>
        Layout?.Height(text, style, width) ?? HeadlessTextMetrics.Height(text, style, width);

    public override GuiStyle CreateLabelStyle() => new() { WordWrap = true, FontSize = 16, TextColor = Rgba.White };
}
