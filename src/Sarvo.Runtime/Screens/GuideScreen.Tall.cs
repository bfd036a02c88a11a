namespace Sarvo.Runtime;

/// <summary>
/// The guide on the tall canvas of a window taller than wide: its three cards one under another, the
/// window's width, sharing the height between the title and the two buttons.
/// </summary>
public sealed partial class GuideScreen
{
    public override bool HasTallLayout => true;

    GuidePlaces Places => window.ContentView is { IsTall: true } view ? TallPlaces(view.Height) : GuidePlaces.Wide;

    /// <summary>The guide's places on a tall canvas <paramref name="height"/> units high.</summary>
    public static GuidePlaces TallPlaces(float height) => new(true, height);

    /// <summary>Every piece of the guide in one layout: the wide board of three cards side by side, or the tall column.</summary>
    public readonly record struct GuidePlaces(bool Tall, float Height)
    {
        public static readonly GuidePlaces Wide = new(false, 720);

        const float CardsTop = 116, Gap = 12, Foot = 16 + 24 + 96, HelpHeight = 64;

        float CardHeight => (Height - Foot - 16 - HelpHeight - CardsTop - 2 * Gap) / 3;

        public Rect Deck => Tall ? new(16, 16, AdaptiveViewport.TallWidth - 32, Height - 32) : GuideDeck;

        public float CenterX => Tall ? AdaptiveViewport.TallWidth / 2 : 640;

        public float TitleBaseline => Tall ? 92 : 142;

        public Rect Card(int card) => Tall
            ? new(32, CardsTop + (CardHeight + Gap) * card, AdaptiveViewport.TallWidth - 64, CardHeight)
            : new(100 + 368 * card, 172, 344, 308);

        public Rect Body(int card)
        {
            if (!Tall)
                return BodyRect(card);
            var r = Card(card);
            return new Rect(r.X + 16, r.Y + 62, r.W - 32, r.H - 70);
        }

        public Rect Help => Tall ? new(40, Height - Foot - 8 - HelpHeight, AdaptiveViewport.TallWidth - 80, HelpHeight) : GuideHelp;

        public Rect Cancel => Tall ? new(40, Height - Foot, 272, 96) : GuideCancel;

        public Rect Resume => Tall ? new(328, Height - Foot, 272, 96) : GuideResume;
    }
}
