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

    /// <summary>
    /// The screen lays an opaque backdrop over the whole window itself (the harbor's inside the picture it
    /// keeps, the voyage map its sea), so the draw pass lays none under it that would only be covered.
    /// </summary>
    public virtual bool CoversWindow => false;

    // What every screen draws and acts with, under the names the drawing code reads best with.
    protected SarvoArena arena => ctx.Arena;
    protected DrawingKit kit => ctx.Kit;
    protected TextTable text => ctx.Text;
    protected IGui gui => ctx.Gui;
}
