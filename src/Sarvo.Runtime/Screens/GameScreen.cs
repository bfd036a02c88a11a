using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// One screen of the game. It owns the state that belongs to it and redraws itself from scratch in
/// every pass (immediate mode), acting on the pass's event as it draws.
/// </summary>
public abstract class GameScreen(ScreenContext context)
{
    protected readonly ScreenContext ctx = context;

    /// <summary>Draws the screen on the logical canvas and acts on the current event.</summary>
    public abstract void Draw();

    /// <summary>The screen came onto the screen stack (opened afresh, not uncovered).</summary>
    public virtual void Opened()
    {
    }

    /// <summary>The screen left the screen stack.</summary>
    public virtual void Closed()
    {
    }

    /// <summary>
    /// Back on this screen (Escape, pad B): the screen steps back through its own layers (a question, an
    /// overlay, a running animation) and says whether it did; false lets the shell close the screen for the
    /// one it was opened from.
    /// </summary>
    public virtual bool Back() => false;

    /// <summary>Which layer of the screen has the focus now (0 the screen itself; each overlay its own
    /// number): the focus starts afresh whenever it changes.</summary>
    public virtual int FocusLayer => 0;

    /// <summary>
    /// The screen lays an opaque backdrop over the whole window itself (the harbor's inside the picture it
    /// keeps, the voyage map its sea), so the draw pass lays none under it that would only be covered.
    /// </summary>
    public virtual bool CoversWindow => false;

    /// <summary>
    /// The screen lays itself out in a column of its own on the tall canvas of a window taller than wide
    /// (it reads the canvas from <c>ContentView</c>); the others keep the 1280-wide canvas, letterboxed.
    /// </summary>
    public virtual bool HasTallLayout => false;

    /// <summary>
    /// The screen keeps the wide canvas but lays an overlay on the tall one over it (the pause menu over a
    /// letterboxed round): no letterbox bars are drawn over that overlay.
    /// </summary>
    public virtual bool HasTallOverlay => false;

    /// <summary>
    /// The screen hides what lies under it on the stack. One that does not (the settings over a paused round)
    /// is drawn over the screen under it, which draws first through <see cref="DrawUnder"/>.
    /// </summary>
    public virtual bool CoversWhatLiesUnder => true;

    /// <summary>Draws the screen under one that lets it show; the screen over it has the event first.</summary>
    public virtual void DrawUnder() => Draw();

    /// <summary>After the screen over it drew: this screen's share of what that screen left of the event.</summary>
    public virtual void InputUnder()
    {
    }

    /// <summary>Where the foot of the pad's "A Select · B Back" hint stands in a view <paramref name="height"/>
    /// units tall: the window's bottom-right corner unless the screen keeps controls there.</summary>
    public virtual float PadHintBottom(float height) => height - SarvoArena.PadHintMargin;

    // What every screen draws and acts with, under the names the drawing code reads best with.
    protected IScreenNavigation nav => ctx.Navigation;
    protected IGameWindow window => ctx.Window;
    protected IGameProgress progress => ctx.Progress;
    protected IGameAudio audio => ctx.Audio;
    protected RoundSession session => ctx.Session;
    protected DrawingKit kit => ctx.Kit;
    protected TextTable text => ctx.Text;
    protected IGui gui => ctx.Gui;
}
