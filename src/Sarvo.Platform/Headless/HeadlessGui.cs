using System.Numerics;

namespace Sarvo.Platform.Headless;

/// <summary>
/// A GUI that paints nothing but records every paint call of the repaint pass, and runs the same
/// event model as a real host: pointer capture, control ids, named controls and keyboard focus.
/// </summary>
public sealed class HeadlessGui : IGui
{
    const int ButtonHint = 0x42544E; // "BTN"

    readonly struct Group(Vector2 origin, Rect clip)
    {
        public readonly Vector2 Origin = origin;
        public readonly Rect Clip = clip;
    }

    readonly List<GuiEvent> queue = new();
    readonly List<DrawCall> calls = new();
    readonly List<HitArea> hitAreas = new();
    readonly List<Group> groups = new();
    readonly Dictionary<(int Hint, int Occurrence), int> ids = new();
    readonly Dictionary<int, int> hintCounts = new();
    readonly Dictionary<int, string> idNames = new();
    readonly Dictionary<string, int> nameIds = new();
    readonly List<int> focusOrder = new();
    readonly GuiEvent idle = GuiEvent.Repaint();
    GuiEvent current;
    GuiEventKind passKind;
    bool inPass;
    Matrix3x2 matrix = Matrix3x2.Identity;
    Matrix3x2 inverse = Matrix3x2.Identity;
    string? nextName;
    string? pendingFocus;

    public HeadlessGui(ITextures textures)
    {
        var white = textures.Create(1, 1, "White");
        white.SetPixel(0, 0, Rgba.White);
        white.Apply();
        WhiteTexture = white;
        current = idle;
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

    /// <summary>Starts a pass with the event current: transform, tint and groups reset.</summary>
    public void BeginPass(GuiEvent ev)
    {
        ArgumentNullException.ThrowIfNull(ev);
        if (inPass)
            throw new InvalidOperationException("A GUI pass is already running.");
        inPass = true;
        current = ev;
        passKind = ev.Kind;
        Matrix = Matrix3x2.Identity;
        Color = Rgba.White;
        groups.Clear();
        hintCounts.Clear();
        focusOrder.Clear();
        nextName = null;
        if (passKind == GuiEventKind.Repaint)
        {
            calls.Clear();
            hitAreas.Clear();
        }
    }

    /// <summary>Ends the pass: an unused Tab moves keyboard focus to the next focusable control, and a
    /// pointer release ends any capture nobody released.</summary>
    public void EndPass()
    {
        if (!inPass)
            throw new InvalidOperationException("No GUI pass is running.");
        inPass = false;
        int openGroups = groups.Count;
        groups.Clear();
        if (current.Kind == GuiEventKind.KeyDown && current.Key == GuiKey.Tab && focusOrder.Count > 0)
        {
            int at = focusOrder.IndexOf(KeyboardControl);
            KeyboardControl = focusOrder[(at + 1) % focusOrder.Count];
            current.Use();
        }
        if (passKind == GuiEventKind.PointerUp)
            HotControl = 0;
        PassCount++;
        if (passKind == GuiEventKind.Repaint)
            RepaintCount++;
        current = idle;
        if (openGroups > 0)
            throw new InvalidOperationException($"{openGroups} GUI group(s) left open at the end of a pass.");
    }

    /// <summary>Runs one pass of <paramref name="draw"/> with the event current.</summary>
    public void Pass(GuiEvent ev, Action draw)
    {
        BeginPass(ev);
        try
        {
            draw();
        }
        catch
        {
            // leave the GUI usable for the next pass; the drawing fault is what matters
            inPass = false;
            groups.Clear();
            current = idle;
            throw;
        }
        EndPass();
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

    public GuiEvent CurrentEvent => current;

    public Vector2 PointerPosition => ToLocal(current.ScreenPosition);

    Vector2 GroupOrigin => groups.Count == 0 ? Vector2.Zero : groups[^1].Origin;

    Rect? CurrentClip => groups.Count == 0 ? null : groups[^1].Clip;

    Matrix3x2 LocalToScreen => Matrix3x2.CreateTranslation(GroupOrigin) * matrix;

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local + GroupOrigin, matrix);

    public Vector2 ToLocal(Vector2 screen)
    {
        // without rotation, undo scale and offset directly so points on an edge stay on it
        var gui = matrix.M12 == 0f && matrix.M21 == 0f && matrix.M11 != 0f && matrix.M22 != 0f
            ? new Vector2((screen.X - matrix.M31) / matrix.M11, (screen.Y - matrix.M32) / matrix.M22)
            : Vector2.Transform(screen, inverse);
        return gui - GroupOrigin;
    }

    public Matrix3x2 Matrix
    {
        get => matrix;
        set
        {
            matrix = value;
            inverse = Matrix3x2.Invert(value, out var inv) ? inv : Matrix3x2.Identity;
        }
    }

    public Rgba Color { get; set; } = Rgba.White;

    public void RotateAboutPivot(float degrees, Vector2 pivot) =>
        Matrix = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot + GroupOrigin) * matrix;

    public void BeginGroup(Rect rect)
    {
        var origin = GroupOrigin + rect.Position;
        var screen = new Rect(origin.X, origin.Y, rect.W, rect.H).Transform(matrix);
        var clip = CurrentClip is { } outer ? outer.Intersect(screen) : screen;
        groups.Add(new Group(origin, clip));
    }

    public void EndGroup()
    {
        if (groups.Count == 0)
            throw new InvalidOperationException("EndGroup without a matching BeginGroup.");
        groups.RemoveAt(groups.Count - 1);
    }

    public int ControlId(int hint, FocusKind focus = FocusKind.Passive)
    {
        hintCounts.TryGetValue(hint, out int occurrence);
        hintCounts[hint] = occurrence + 1;
        if (!ids.TryGetValue((hint, occurrence), out int id))
        {
            id = ids.Count + 1;
            ids[(hint, occurrence)] = id;
        }
        if (focus == FocusKind.Keyboard)
        {
            focusOrder.Add(id);
            if (nextName != null)
            {
                if (idNames.TryGetValue(id, out var old) && old != nextName)
                    nameIds.Remove(old);
                idNames[id] = nextName;
                nameIds[nextName] = id;
                if (pendingFocus == nextName)
                {
                    KeyboardControl = id;
                    pendingFocus = null;
                }
                nextName = null;
            }
        }
        return id;
    }

    public int HotControl { get; set; }

    public int KeyboardControl { get; set; }

    public void SetNextControlName(string name) => nextName = name;

    public string FocusedControlName =>
        KeyboardControl != 0 && idNames.TryGetValue(KeyboardControl, out var name) ? name : "";

    public void FocusControl(string name)
    {
        if (nameIds.TryGetValue(name, out int id))
        {
            KeyboardControl = id;
            pendingFocus = null;
        }
        else
        {
            pendingFocus = name;
        }
    }

    bool PointerInside(Rect rect)
    {
        if (CurrentClip is { } clip && !clip.Contains(current.ScreenPosition))
            return false;
        return rect.Contains(PointerPosition);
    }

    public bool Button(Rect rect, string? tooltip = null)
    {
        int id = ControlId(ButtonHint, FocusKind.Keyboard);
        switch (current.Kind)
        {
            case GuiEventKind.PointerDown when current.Button == 0 && HotControl == 0 && PointerInside(rect):
                HotControl = id;
                current.Use();
                return false;
            case GuiEventKind.PointerDrag when HotControl == id:
                current.Use();
                return false;
            case GuiEventKind.PointerUp when HotControl == id:
                HotControl = 0;
                current.Use();
                return PointerInside(rect);
            case GuiEventKind.KeyDown when KeyboardControl == id && current.Key is GuiKey.Enter or GuiKey.Space:
                current.Use();
                return true;
            case GuiEventKind.Repaint when Recording:
                hitAreas.Add(new HitArea(id, rect, rect.Transform(LocalToScreen), tooltip));
                return false;
            default:
                return false;
        }
    }

    public ITexture WhiteTexture { get; }

    bool Painting => current.Kind == GuiEventKind.Repaint && Recording;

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

    public void DrawTexture(Rect rect, ITexture texture, ScaleMode mode = ScaleMode.Stretch, bool alphaBlend = true) =>
        AddTexture(DrawKind.Texture, rect, texture, mode, new Rect(0f, 0f, 1f, 1f), alphaBlend);

    public void DrawTextureWithTexCoords(Rect rect, ITexture texture, Rect texCoords, bool alphaBlend = true) =>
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

    public void FillRoundedRect(Rect rect, Rgba color, float radius) =>
        FillRoundedRect(rect, color, CornerRadii.All(radius));

    public void FillRoundedRect(Rect rect, Rgba color, CornerRadii radii)
    {
        if (!Painting)
            return;
        var call = Call(DrawKind.RoundedRect, rect, color);
        call.Texture = WhiteTexture;
        call.Radii = radii;
        calls.Add(call);
    }

    public void Label(Rect rect, string text, GuiStyle style)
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
        calls.Add(call);
    }

    public Vector2 MeasureText(string text, GuiStyle style) =>
        new(HeadlessTextMetrics.Width(text, style), HeadlessTextMetrics.UnwrappedHeight(text, style));

    public float MeasureHeight(string text, GuiStyle style, float width) =>
        HeadlessTextMetrics.Height(text, style, width);

    public GuiStyle CreateLabelStyle() => new() { WordWrap = true, FontSize = 16, TextColor = Rgba.White };
}
