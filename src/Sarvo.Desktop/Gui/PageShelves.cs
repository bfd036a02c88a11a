namespace Sarvo.Desktop;

/// <summary>
/// Where regions go in a square page: left to right on shelves as tall as their tallest region, each
/// region with a rim of <see cref="Rim"/> texels around it. A freed region is kept for the next one
/// of its size.
/// </summary>
public sealed class PageShelves(int size, int maxSide)
{
    public const int Rim = 1;

    int shelfX, shelfY, shelfHeight;
    readonly Dictionary<(int W, int H), Stack<(int X, int Y)>> freed = new();

    public bool Fits(int width, int height) => width >= 1 && height >= 1 && width <= maxSide && height <= maxSide;

    /// <summary>Finds room for a region; (x, y) is its first texel inside the rim.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (!Fits(width, height)) return false;
        if (freed.TryGetValue((width, height), out var stack) && stack.TryPop(out var spot))
        {
            (x, y) = spot;
            return true;
        }
        int w = width + 2 * Rim, h = height + 2 * Rim;
        int atX = shelfX, atY = shelfY, tallest = shelfHeight;
        if (atX + w > size)
        {
            atY += tallest;
            atX = 0;
            tallest = 0;
        }
        if (atY + h > size) return false;
        (shelfX, shelfY, shelfHeight) = (atX + w, atY, Math.Max(tallest, h));
        x = atX + Rim;
        y = atY + Rim;
        return true;
    }

    /// <summary>Gives a region back; the next one of the same size takes its place.</summary>
    public void Free(int x, int y, int width, int height)
    {
        if (!freed.TryGetValue((width, height), out var stack)) freed[(width, height)] = stack = new Stack<(int, int)>();
        stack.Push((x, y));
    }
}
