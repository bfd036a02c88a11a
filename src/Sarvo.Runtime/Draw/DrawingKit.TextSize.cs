using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class DrawingKit
{
    /// <summary>The player's text size: 1 (100 %), 1.25 or 1.5.</summary>
    public float TextScale = 1f;

    /// <summary>
    /// The size a text is raised to when its place has room for it: capitals about 12 pixels high in a
    /// 1280 × 800 window. A text whose place is too small for that keeps the largest size that fits, and never
    /// less than its own.
    /// </summary>
    public const int LegibleSize = 20;

    // the window's scale is part of the key: the window measures a text at the pixel size it is drawn at
    readonly record struct FitKey(string Text, GuiStyle Style, int Size, int Want, float W, float H, float Scale);
    readonly Dictionary<FitKey, int> fittedSizes = new();
    const int FittedLimit = 2048;

    /// <summary>
    /// The size to draw <paramref name="s"/> at in <paramref name="r"/>: the style's size times the text
    /// size (at least <see cref="LegibleSize"/>), stepped down while the text would not fit, to no less
    /// than the style's own size.
    /// </summary>
    int FittedSize(Rect r, string s, GuiStyle st)
    {
        int size = st.FontSize;
        int want = (int)MathF.Round(Math.Max(size, LegibleSize) * TextScale);
        if (size <= 0 || want <= size || string.IsNullOrEmpty(s)) return size;
        var key = new FitKey(s, st, size, want, r.W, r.H, gui.Matrix.M11);
        if (fittedSizes.TryGetValue(key, out int known)) return known;
        int fitted = size;
        string drawn = BidiCharacters.WithoutMarks(s);
        for (int trial = want; trial > size; trial--)
        {
            st.FontSize = trial;
            if (Fits(r, drawn, st))
            {
                fitted = trial;
                break;
            }
        }
        st.FontSize = size;
        if (fittedSizes.Count >= FittedLimit) fittedSizes.Clear();
        fittedSizes.Add(key, fitted);
        return fitted;
    }

    bool Fits(Rect r, string s, GuiStyle st)
    {
        if (st.WordWrap)
        {
            // wrapping makes room between words only: the longest word must fit the width as it is
            foreach (var word in s.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (gui.MeasureText(word, st).X > r.W + 0.5f) return false;
            return gui.MeasureHeight(s, st, r.W) <= r.H + 0.5f;
        }
        var size = gui.MeasureText(s, st);
        return size.X <= r.W + 0.5f && size.Y <= r.H + 0.5f;
    }
}
