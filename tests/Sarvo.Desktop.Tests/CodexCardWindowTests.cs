/*
 * Plays the game three times on the codex screen and compares the last frames: the untouched
 * codex, the codex after a click on one tile, and after a click on that tile and then on Back.
 * Clicks and measured area both go through View, which turns canvas positions into window pixels.
 * The runs share one GameRun, whose screenshot path stays the same, so each picture is read before
 * the next Play.
 */
using System.Globalization;
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>The codex in the real window: a click on a species' tile opens its card over the codex.</summary>
public sealed class CodexCardWindowTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    static readonly AdaptiveViewport View =
        new AdaptiveViewport(GameSpots.Width, GameSpots.Height, new Rect(0, 0, GameSpots.Width, GameSpots.Height)).ForContent(usesExpandedLayout: false);

    /// <summary>
    /// The text is pasted into the bash script as the two arguments of click, hence whole numbers
    /// and the invariant culture.
    /// </summary>
    static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X):0} {MathF.Round(p.Y):0}");

    static Vector2 Centre(Rect r) => View.ToGui(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));

    [Fact]
    public void AClickOnATileOpensItsCardAndBackClosesIt()
    {
        var tile = FishCodexScreen.TileRect(0, 3);
        // the codex as it stands; each run leaves the pointer in a corner, so no tile under it lights
        game.Play(3, "point 5 5; sleep 0.5", "--screen codex");
        var codex = Png.Read(game.Screenshot);

        game.Play(3, $"click {At(Centre(tile))}; sleep 0.3; point 5 5; sleep 0.5", "--screen codex");
        var card = Png.Read(game.Screenshot);

        game.Play(4, $"click {At(Centre(tile))}; sleep 0.6; click {At(Centre(FishCodexScreen.CardBack))}; sleep 0.3; point 5 5; sleep 0.5", "--screen codex");
        var closed = Png.Read(game.Screenshot);

        var board = FishCodexScreen.CardBoard;
        var topLeft = View.ToGui(new Vector2(board.X, board.Y));
        var bottomRight = View.ToGui(new Vector2(board.X + board.W, board.Y + board.H));
        int w = (int)(bottomRight.X - topLeft.X), h = (int)(bottomRight.Y - topLeft.Y);
        int opened = card.Differing(codex, (int)topLeft.X, (int)topLeft.Y, w, h);
        Assert.True(opened > w * h / 2, $"the card did not cover the codex: {opened} of {w * h} pixels changed");
        int left = closed.Differing(codex, (int)topLeft.X, (int)topLeft.Y, w, h);
        // The limit is 2 percent of the board: one of 600 by 400 pixels may differ in fewer than
        // 4800.
        Assert.True(left < w * h / 50, $"Back did not close the card: {left} of {w * h} pixels differ from the codex");
    }
}
