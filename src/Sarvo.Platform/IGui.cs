using System.Numerics;

namespace Sarvo.Platform;

/// <summary>How a texture fills a rectangle whose shape differs from the texture's.</summary>
public enum ScaleMode
{
    /// <summary>Fills the rectangle, distorting the picture.</summary>
    Stretch,
    /// <summary>Covers the rectangle with the aspect kept; the overflow is cropped.</summary>
    ScaleAndCrop,
    /// <summary>Fits inside the rectangle with the aspect kept, centred.</summary>
    ScaleToFit,
}

/// <summary>Whether a control can take keyboard focus (Tab moves between such controls).</summary>
public enum FocusKind
{
    Passive,
    Keyboard,
}

/// <summary>
/// Immediate-mode GUI. The host runs the draw pass once per input event with that event current,
/// then once more as repaint; only the repaint pass paints. Drawing coordinates are GUI coordinates
/// (y downward) relative to the innermost group, carried to the screen by <see cref="Matrix"/>.
/// </summary>
public interface IGui
{
    /// <summary>The event of this pass. Never null inside a draw pass.</summary>
    GuiEvent CurrentEvent { get; }

    /// <summary>The current event's pointer position in the current drawing coordinates
    /// (the inverse of <see cref="Matrix"/>, less the open groups' origins).</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Maps a point in the current drawing coordinates to screen pixels (y down).</summary>
    Vector2 ToScreen(Vector2 local);

    /// <summary>Maps a screen point (y down) to the current drawing coordinates.</summary>
    Vector2 ToLocal(Vector2 screen);

    /// <summary>Carries GUI coordinates to screen pixels; identity by default.</summary>
    Matrix3x2 Matrix { get; set; }

    /// <summary>Tint multiplied into everything drawn; white by default.</summary>
    Rgba Color { get; set; }

    /// <summary>Turns later drawing by <paramref name="degrees"/> (clockwise on screen) about a
    /// point given in the current drawing coordinates, by changing <see cref="Matrix"/>.</summary>
    void RotateAboutPivot(float degrees, Vector2 pivot);

    /// <summary>
    /// Paints what <paramref name="paint"/> draws as one still picture, which a GUI may keep in
    /// <paramref name="slot"/> and show again: it runs paint every repaint to see what it draws and paints
    /// the picture again only when that differs from what it was painted from, so nothing paint draws can
    /// go stale. paint must make no control that takes input and leave the transform, tint and groups as it
    /// found them. Outside the repaint pass, inside a group, or on a GUI that keeps no pictures, paint just runs.
    /// </summary>
    void StillPicture(int slot, Action paint);

    /// <summary>
    /// Paints what <paramref name="paint"/> draws inside <paramref name="area"/> (current coordinates) as
    /// one picture a GUI may keep and show again wherever the area is drawn, found by what paint draws
    /// relative to the area's corner. paint draws nothing outside the area, makes no control and leaves the
    /// transform, tint and groups as it found them. Outside the repaint pass, inside a group or a still
    /// picture's painting, or on a GUI that keeps no pictures, paint just runs.
    /// </summary>
    void KeptPicture(Rect area, Action paint);

    /// <summary>Maps later drawing through <paramref name="local"/> before the current coordinates: a point
    /// p drawn afterwards lands where p transformed by it would have landed. Shears and scales are allowed.</summary>
    void TransformLocal(Matrix3x2 local);

    /// <summary>Opens a group: later coordinates are relative to the rectangle's corner and drawing
    /// and pointer hits are clipped to it. Groups nest; close each with <see cref="EndGroup"/>.</summary>
    void BeginGroup(Rect rect);

    void EndGroup();

    /// <summary>A control id handed out in call order within a pass, keyed by the hint: the same
    /// sequence of calls gives the same ids in every pass. Never 0.</summary>
    int ControlId(int hint, FocusKind focus = FocusKind.Passive);

    /// <summary>Opens an id scope: the controls made until <see cref="PopId"/> are keyed by it as well,
    /// so the rows of a list keep their ids whatever is drawn before them.</summary>
    void PushId(int key);

    void PushId(string key);

    void PopId();

    /// <summary>A button made so far in this pass lies under the event's pointer, whoever holds the pointer.</summary>
    bool PointerOnControl { get; }

    /// <summary>The id of the control made last in this pass; 0 before the first.</summary>
    int LastControlId { get; }

    /// <summary>The control holds the pointer and the pointer is over the rectangle: it is drawn pressed.</summary>
    bool Pressed(int id, Rect rect);

    /// <summary>Where the mouse rests, in screen pixels, while it is over the window; null when it is
    /// not (or on a touch screen). The host sets it once a frame; hovering makes no events.</summary>
    Vector2? HoverPosition { get; set; }

    /// <summary>The resting mouse is over the rectangle (and every open group), no button held elsewhere.</summary>
    bool Hovered(Rect rect);

    /// <summary>A button of the last painted pass lay under the resting mouse: the host shows a hand.</summary>
    bool WantsHandCursor { get; }

    /// <summary>The control that owns the pointer (pointer capture); 0 when none.</summary>
    int HotControl { get; set; }

    /// <summary>The mouse button whose press took the capture (0 primary, 1 secondary, 2 middle): only its
    /// drags and its release reach the control that holds the pointer.</summary>
    int HotButton { get; }

    /// <summary>The pass's pointer event comes from <see cref="HotButton"/> (a finger is always button 0).</summary>
    bool FromHotButton { get; }

    /// <summary>The control with keyboard focus; 0 when none.</summary>
    int KeyboardControl { get; set; }

    /// <summary>Names the next keyboard-focusable control made in this pass.</summary>
    void SetNextControlName(string name);

    /// <summary>Name of the control with keyboard focus; "" when it has none.</summary>
    string FocusedControlName { get; }

    /// <summary>Gives keyboard focus to the control of that name (as soon as it is made).</summary>
    void FocusControl(string name);

    /// <summary>Menus answer keys: Tab, Shift-Tab and the arrows move focus, Enter and Space press the
    /// focused control. Off while a round owns those keys.</summary>
    bool KeyNavigation { get; set; }

    /// <summary>The player drives the menus with keys or a pad, so the focused control shows its ring;
    /// a key or pad press turns it on, a pointer press off.</summary>
    bool FocusVisible { get; set; }

    /// <summary>Drops the focus; it opens on the first control in reading order of the next pass that
    /// makes any, passing over the ones declared <see cref="Control.Aside"/>.</summary>
    void ResetFocus();


    /// <summary>The controls made so far in this pass lie under an overlay and take no focus.</summary>
    void ModalFocus();

    /// <summary>Controls made while set are only a picture under an overlay: no focus, hover, hand,
    /// press or click. Cleared at the start of every pass.</summary>
    bool Inert { get; set; }

    /// <summary>The control has focus while the player uses keys or a pad: it draws its focus ring.</summary>
    bool ShowsFocus(int id);

    /// <summary>A focusable spot whose pointer handling is the caller's: the hand shows while the mouse
    /// rests on it; true on Enter or Space while it has focus.</summary>
    bool FocusTarget(Rect rect, int hint);

    /// <summary>An invisible, keyboard-focusable button over the rectangle. It captures the pointer
    /// on a primary press inside and returns true on the release while captured and inside, or on
    /// Enter or Space while it has keyboard focus. The tooltip is its accessible description.</summary>
    bool Button(Rect rect, string? tooltip = null);

    /// <summary>Records the control made last (<see cref="LastControlId"/>) for this pass: its rectangle is
    /// taken in the current drawing coordinates. Controls made while <see cref="Inert"/> are not recorded.</summary>
    void Declare(in Control control);

    /// <summary>What pressing the control made last (a <see cref="Button"/> or <see cref="FocusTarget"/>) does for whoever presses it without the
    /// pointer or the keys (a screen reader): its button answers the press as a click in the next pass that makes it.
    /// The same action is handed out for the same control every frame.</summary>
    Action PressOfLast();

    /// <summary>Gives the control declared last a fuller label, role and state (the label still holds the text it shows).</summary>
    void Describe(string label, ControlRole role, string state = "");

    /// <summary>The controls of the last finished repaint pass, in drawing order, with screen rectangles.</summary>
    IReadOnlyList<Control> Controls { get; }

    /// <summary>The control of the last repaint pass that has keyboard focus now; null when none has.</summary>
    Control? FocusedControl { get; }

    /// <summary>A 1 × 1 opaque white texture, for flat fills.</summary>
    ITexture WhiteTexture { get; }

    /// <summary>Draws a texture into a rectangle, tinted by <see cref="Color"/>.</summary>
    void DrawTexture(Rect rect, ITexture texture, ScaleMode mode = ScaleMode.Stretch, bool alphaBlend = true);

    /// <summary>Draws part of a texture: <paramref name="texCoords"/> is (u, v, width, height) in
    /// texture units with (0, 0) the top-left corner; values past 1 repeat a repeating texture and a
    /// negative width mirrors it.</summary>
    void DrawTextureWithTexCoords(Rect rect, ITexture texture, Rect texCoords, bool alphaBlend = true);

    /// <summary>Fills a rectangle with rounded corners in <paramref name="color"/> times the tint.</summary>
    void FillRoundedRect(Rect rect, Rgba color, float radius);

    /// <summary>Fills a rectangle with each corner rounded by its own radius.</summary>
    void FillRoundedRect(Rect rect, Rgba color, CornerRadii radii);

    /// <summary>Draws text in the rectangle with the style; its colour is the style's text colour
    /// times the tint.</summary>
    void Label(Rect rect, string text, GuiStyle style);

    /// <summary>The size the text takes on one line in this style (no wrapping), padding included.</summary>
    Vector2 MeasureText(string text, GuiStyle style);

    /// <summary>The height the text takes wrapped at <paramref name="width"/> (when the style wraps
    /// words), padding included.</summary>
    float MeasureHeight(string text, GuiStyle style, float width);

    /// <summary>A new copy of the platform's default label style: white text, top left,
    /// word wrap on.</summary>
    GuiStyle CreateLabelStyle();
}

/// <summary>Per-corner radii of a rounded rectangle.</summary>
public readonly record struct CornerRadii(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    public static CornerRadii All(float radius) => new(radius, radius, radius, radius);
}
