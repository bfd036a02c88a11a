using System.Numerics;

namespace Sarvo.Platform;

/// <summary>
/// The event model every GUI shares: passes with an event current, the transform and tint, clipped
/// groups, control ids, pointer capture, named controls, keyboard focus and the invisible button.
/// A GUI built on it adds only how it paints and measures text.
/// </summary>
public abstract partial class GuiBase : IGui
{
    readonly struct Group(Vector2 origin, Rect clip)
    {
        public readonly Vector2 Origin = origin;
        public readonly Rect Clip = clip;
    }

    readonly List<Group> groups = new();
    readonly GuiEvent idle = GuiEvent.Repaint();
    GuiEvent current;
    GuiEventKind passKind;
    int passButton;
    int hotBefore;
    bool inPass;
    Matrix3x2 matrix = Matrix3x2.Identity;
    Matrix3x2 inverse = Matrix3x2.Identity;

    protected GuiBase() => current = idle;

    public GuiEvent CurrentEvent => current;

    /// <summary>The kind of event the running pass was opened with (it stays Repaint, PointerUp, …
    /// after a control has used the event).</summary>
    protected GuiEventKind PassKind => passKind;

    /// <summary>Whether drawing calls paint now: only in the repaint pass.</summary>
    protected virtual bool Painting => current.Kind == GuiEventKind.Repaint;

    /// <summary>Starts a pass with the event current: transform, tint, groups and the pass's ids start afresh.</summary>
    public void BeginPass(GuiEvent ev)
    {
        ArgumentNullException.ThrowIfNull(ev);
        if (inPass)
            throw new InvalidOperationException("A GUI pass is already running.");
        inPass = true;
        current = ev;
        passKind = ev.Kind;
        passButton = ev.Button;
        hotBefore = HotControl;
        if (ev.Kind is GuiEventKind.PointerDown or GuiEventKind.PointerDrag or GuiEventKind.PointerUp)
            LastPointer = ev.ScreenPosition;
        Matrix = Matrix3x2.Identity;
        Color = Rgba.White;
        groups.Clear();
        BeginControls();
        handThisPass = false;
        PassBegun();
    }

    /// <summary>Ends the pass: an unused Tab moves keyboard focus to the next focusable control, and a
    /// pointer release ends any capture nobody released. A group left open is a fault in the drawing
    /// code and is reported once the GUI is ready for the next pass.</summary>
    public void EndPass()
    {
        if (!inPass)
            throw new InvalidOperationException("No GUI pass is running.");
        int openGroups = groups.Count;
        EndControls();
        if (passKind == GuiEventKind.Repaint)
            WantsHandCursor = handThisPass;
        // the capture belongs to the button that pressed: only its release ends it
        if (passKind == GuiEventKind.PointerDown && hotBefore == 0 && HotControl != 0)
            HotButton = passButton;
        if (passKind == GuiEventKind.PointerUp && passButton == HotButton)
            HotControl = 0;
        Close(completed: true);
        if (openGroups > 0)
            throw new InvalidOperationException($"{openGroups} GUI group(s) left open at the end of a pass.");
    }

    /// <summary>Runs one pass of <paramref name="draw"/> with the event current.</summary>
    public void Pass(GuiEvent ev, Action draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        BeginPass(ev);
        try
        {
            draw();
        }
        catch
        {
            // leave the GUI usable for the next pass; the drawing fault is what matters
            Close(completed: false);
            throw;
        }
        EndPass();
    }

    void Close(bool completed)
    {
        var kind = passKind;
        inPass = false;
        groups.Clear();
        current = idle;
        PassEnded(kind, completed);
    }

    /// <summary>Called at the start of every pass, after the shared state is reset.</summary>
    protected virtual void PassBegun() { }

    /// <summary>Called when a pass ends, normally or because its drawing threw.</summary>
    protected virtual void PassEnded(GuiEventKind kind, bool completed) { }

    public Vector2 PointerPosition => ToLocal(current.ScreenPosition);

    Vector2 GroupOrigin => groups.Count == 0 ? Vector2.Zero : groups[^1].Origin;

    /// <summary>The screen rectangle drawing and pointer hits are clipped to; null outside groups.</summary>
    protected Rect? CurrentClip => groups.Count == 0 ? null : groups[^1].Clip;

    /// <summary>Current drawing coordinates to screen pixels, open groups included.</summary>
    protected Matrix3x2 LocalToScreen => Matrix3x2.CreateTranslation(GroupOrigin) * matrix;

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

    public void TransformLocal(Matrix3x2 local) =>
        Matrix = Matrix3x2.CreateTranslation(-GroupOrigin) * local * Matrix3x2.CreateTranslation(GroupOrigin) * matrix;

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

    /// <summary>The pointer is inside the rectangle and inside every open group.</summary>
    protected bool PointerInside(Rect rect) => ScreenPointInside(current.ScreenPosition, rect);

    public Vector2? HoverPosition { get; set; }

    public bool Hovered(Rect rect) =>
        !Inert && HoverPosition is { } at && (HotControl == 0 || HotControl == LastControlId) && ScreenPointInside(at, rect);

    public bool WantsHandCursor { get; private set; }

    bool handThisPass;

    /// <summary>The pointer's latest position, in any pass, is inside the rectangle and every open group.</summary>
    protected bool PointerOver(Rect rect) => ScreenPointInside(LastPointer, rect);

    bool ScreenPointInside(Vector2 screen, Rect rect)
    {
        if (CurrentClip is { } clip && !clip.Contains(screen))
            return false;
        return rect.Contains(ToLocal(screen));
    }

    public void StillPicture(int slot, Action paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (!Painting || groups.Count > 0 || !ShowStillPicture(slot, paint))
            paint();
    }

    public void KeptPicture(Rect area, Action paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (!Painting || groups.Count > 0 || !ShowKeptPicture(area, paint))
            paint();
    }

    /// <summary>Shows the kept picture of what paint draws at the area, painting it first when it is not kept yet;
    /// false when this GUI keeps no pictures, or not this one now (the caller then paints directly).</summary>
    protected virtual bool ShowKeptPicture(Rect area, Action paint) => false;

    /// <summary>Shows the slot's kept picture, painting it afresh first when what paint draws changed;
    /// false when this GUI keeps no pictures (the caller then paints directly).</summary>
    protected virtual bool ShowStillPicture(int slot, Action paint) => false;

    public abstract ITexture WhiteTexture { get; }

    public abstract void DrawTexture(Rect rect, ITexture texture, ScaleMode mode = ScaleMode.Stretch, bool alphaBlend = true);

    public abstract void DrawTextureWithTexCoords(Rect rect, ITexture texture, Rect texCoords, bool alphaBlend = true);

    public void FillRoundedRect(Rect rect, Rgba color, float radius) =>
        FillRoundedRect(rect, color, CornerRadii.All(radius));

    public abstract void FillRoundedRect(Rect rect, Rgba color, CornerRadii radii);

    public abstract void Label(Rect rect, string text, GuiStyle style);

    public abstract Vector2 MeasureText(string text, GuiStyle style);

    public abstract float MeasureHeight(string text, GuiStyle style, float width);

    public abstract GuiStyle CreateLabelStyle();
}
