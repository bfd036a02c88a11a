namespace Sarvo.Runtime;

/// <summary>
/// The language board on the tall canvas of a window taller than wide: the board is narrow enough for it, so
/// it keeps its own shape, moved to the middle of the tall canvas.
/// </summary>
public sealed partial class LanguageScreen
{
    public override bool HasTallLayout => true;

    LanguagePlaces Places => window.ContentView is { IsTall: true } view ? TallPlaces(view.Height) : default;

    /// <summary>The board's places on a tall canvas <paramref name="height"/> units high.</summary>
    public static LanguagePlaces TallPlaces(float height) =>
        new(AdaptiveViewport.TallWidth / 2 - (LanguageDeck.X + LanguageDeck.W / 2), (height - AdaptiveViewport.CanvasHeight) / 2);

    /// <summary>Where the board's pieces stand: its wide places moved by (<paramref name="Dx"/>, <paramref name="Dy"/>).</summary>
    public readonly record struct LanguagePlaces(float Dx, float Dy)
    {
        public Rect Place(Rect wide) => new(wide.X + Dx, wide.Y + Dy, wide.W, wide.H);

        public Rect Button(int i) => Place(LanguageButton(i));
    }
}
