using System.Numerics;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// The results on the tall canvas of a window taller than wide: the log keeps its wide places, moved to the
/// middle of the tall canvas, and its board and buttons are narrowed to the column the window's width holds.
/// </summary>
public abstract partial class ResultsScreen
{
    /// <summary>The column of the wide canvas the tall one shows, and the buttons' share of it inside the board's rim.</summary>
    const float ColumnLeft = 640 - AdaptiveViewport.TallWidth / 2 + 16, ColumnRight = 640 + AdaptiveViewport.TallWidth / 2 - 16, Rim = 16;

    /// <summary>What the main button gives up on the tall canvas so the goal's reason has two lines.</summary>
    const float TallReasonRoom = 26;

    /// <summary>How far an expedition's log rises on the tall canvas for the goal's two-line reason.</summary>
    protected float TallGoalRoom => session.resultGoal.Kind != ResultGoalKind.None ? TallReasonRoom : 0;

    public override bool HasTallLayout => true;

    protected bool Tall => window.ContentView.IsTall;

    Matrix3x2 wideCanvas;

    /// <summary>From here the log draws in its wide places; on the tall canvas they are moved to its middle.</summary>
    protected void BeginColumn()
    {
        wideCanvas = gui.Matrix;
        if (window.ContentView is { IsTall: true } view)
            gui.Matrix = Matrix3x2.CreateTranslation(AdaptiveViewport.TallWidth / 2 - 640, (view.Height - AdaptiveViewport.CanvasHeight) / 2) * wideCanvas;
    }

    protected void EndColumn() => gui.Matrix = wideCanvas;

    /// <summary>The log's board, narrowed on the tall canvas to the column it shows.</summary>
    protected Rect Board(Rect wide) => Tall ? Clip(wide, ColumnLeft, ColumnRight) : wide;

    /// <summary>A button or line of the log, narrowed on the tall canvas to inside the board's rim.</summary>
    protected Rect Inside(Rect wide) => Tall ? Clip(wide, ColumnLeft + Rim, ColumnRight - Rim) : wide;

    static Rect Clip(Rect r, float left, float right)
    {
        float x0 = MathF.Max(r.X, left), x1 = MathF.Min(r.X + r.W, right);
        return new Rect(x0, r.Y, MathF.Max(0, x1 - x0), r.H);
    }

    /// <summary>How many unlock tiles stand side by side in the column: two on the tall canvas, else all.</summary>
    const int TallTilesPerRow = 2;

    /// <summary>Where unlock tile <paramref name="i"/> of <paramref name="count"/> stands: in one row on the wide
    /// canvas, two to a row on the tall one, each row centred.</summary>
    protected Rect TileRect(int i, int count, float y)
    {
        if (!Tall)
            return UnlockTileRect(i, count, y);
        int row = i / TallTilesPerRow;
        int inRow = Math.Min(TallTilesPerRow, count - row * TallTilesPerRow);
        var r = UnlockTileRect(i % TallTilesPerRow, inRow, y + row * (UnlockTileHeight + UnlockTileGap));
        return r;
    }

    /// <summary>The height the unlock tiles take: one row on the wide canvas, as many as they fill on the tall one.</summary>
    protected float UnlockBandHeight(int count)
    {
        if (!Tall)
            return UnlockTileHeight;
        int rows = (count + TallTilesPerRow - 1) / TallTilesPerRow;
        return rows * UnlockTileHeight + (rows - 1) * UnlockTileGap;
    }
}
