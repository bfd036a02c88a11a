namespace Sarvo.Runtime;

/// <summary>
/// The rows of a tall gallery board <paramref name="Height"/> units high: as many of the
/// <paramref name="Count"/> things as the board holds, each row between its least and its tallest height, the
/// rest on later pages, with the page arrows and the notice between them under the rows.
/// </summary>
public readonly record struct TallShelf(float Height, int Count, float LeastRow, float TallestRow)
{
    const float Left = DrawingKit.TallGalleryLeft, Width = DrawingKit.TallGalleryWidth, Gap = 10;

    float Room => DrawingKit.TallGalleryBottom(Height) - DrawingKit.TallGalleryTop;

    /// <summary>How many rows a page holds.</summary>
    public int PerPage => Math.Clamp((int)((Room + Gap) / (LeastRow + Gap)), 1, Count);

    public int Pages => (Count + PerPage - 1) / PerPage;

    float RowHeight => MathF.Min((Room - Gap * (PerPage - 1)) / PerPage, TallestRow);

    /// <summary>The tile in row <paramref name="row"/> of the page.</summary>
    public Rect Tile(int row) => new(Left, DrawingKit.TallGalleryTop + (RowHeight + Gap) * row, Width, RowHeight);

    float PagesTop => DrawingKit.TallGalleryPagesTop(Height);

    public Rect Previous => new(Left, PagesTop, 80, DrawingKit.TallGalleryRow);

    public Rect Next => new(Left + Width - 80, PagesTop, 80, DrawingKit.TallGalleryRow);

    public Rect Notice => new(Left + 92, PagesTop, Width - 184, DrawingKit.TallGalleryRow);
}
