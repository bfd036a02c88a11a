using System.Numerics;

namespace Sarvo.Runtime;

/// <summary>
/// The HUD band in a window taller than wide: the round stays letterboxed on its wide canvas, and its band
/// moves into the empty bar above the sea at the window's width, in two rows just above the water: the chips
/// with the coins, score and time (or Practice's skip), and under them the objective pill or Practice's strip.
/// </summary>
public sealed partial class RoundScreen
{
    /// <summary>The drawing matrices of the HUD's pieces; each chip's hit area goes through the matrix it is drawn with.</summary>
    public readonly record struct HudRows(Matrix3x2 Chips, Matrix3x2 Strip, Matrix3x2 Skip, Matrix3x2 Objective, Matrix3x2 PracticeStrip)
    {
        public static HudRows Wide(Matrix3x2 band) => new(band, band, band, band, band);
    }

    // The band's pieces on the wide canvas, as they are cut into rows.
    const float RowOneLeft = 0, RowOneWidth = 816;
    const float ObjectiveLeft = 808, ObjectiveWidth = 472;
    const float PracticeLeft = 244, PracticeWidth = 752;
    /// <summary>Practice's skip chip sits on row one right after the sound chip.</summary>
    const float SkipShift = 264 - 1032;
    const float RowGap = 8, SeaGap = 10;

    /// <summary>The HUD's matrices on <paramref name="canvas"/>, the round's wide canvas.</summary>
    public HudRows HudRowsOn(Matrix3x2 canvas)
    {
        var band = window.ArenaLayout.HudMatrix(canvas);
        if (!TallPause) return HudRows.Wide(band);
        var tall = window.TallView;
        var wide = window.RoundView;
        float seaTop = (wide.Origin.Y - tall.Origin.Y) / tall.Scale;
        return TallHudRows(tall.Width, seaTop, Matrix3x2.CreateScale(tall.Scale) * Matrix3x2.CreateTranslation(tall.Origin));
    }

    /// <summary>The dark bars above and below the letterboxed sea, for the HUD's rows to lie on.</summary>
    void DrawTallBars()
    {
        if (!TallPause) return;
        var canvas = gui.Matrix;
        gui.Matrix = Matrix3x2.Identity;
        var wide = window.RoundView;
        float width = ctx.Platform.Screen.Width, height = ctx.Platform.Screen.Height;
        float top = wide.Origin.Y, bottom = wide.Origin.Y + wide.Height * wide.Scale;
        if (top > 0) kit.Box(new Rect(0, 0, width, top), SarvoArena.LetterboxBar);
        if (bottom < height) kit.Box(new Rect(0, bottom, width, height - bottom), SarvoArena.LetterboxBar);
        gui.Matrix = canvas;
    }

    /// <summary>
    /// The two rows on a tall canvas <paramref name="width"/> units wide whose letterboxed sea starts at
    /// <paramref name="seaTop"/>: each row spans the width, and both shrink alike should the bar be too low for them.
    /// </summary>
    public static HudRows TallHudRows(float width, float seaTop, Matrix3x2 tallCanvas)
    {
        float one = width / RowOneWidth, two = width / ObjectiveWidth, practice = width / PracticeWidth;
        float needed = SeaGap + CompactLayout.BandH * (one + two) + RowGap;
        float fit = MathF.Min(1, MathF.Max(seaTop - 4, 1) / needed);
        one *= fit; two *= fit; practice *= fit;
        float rowTwoBottom = seaTop - SeaGap * fit;
        Matrix3x2 Row(float left, float scale, float top) =>
            Matrix3x2.CreateTranslation(-left, -CompactLayout.BandY) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(0, top) * tallCanvas;
        var objective = Row(ObjectiveLeft, two, rowTwoBottom - CompactLayout.BandH * two);
        var practiceStrip = Row(PracticeLeft, practice, rowTwoBottom - CompactLayout.BandH * practice);
        // row one lies above the taller of the two second rows, so it is the same in every mode
        var chips = Row(RowOneLeft, one, rowTwoBottom - CompactLayout.BandH * two - RowGap * fit - CompactLayout.BandH * one);
        return new HudRows(chips, chips, Matrix3x2.CreateTranslation(SkipShift, 0) * chips, objective, practiceStrip);
    }
}
