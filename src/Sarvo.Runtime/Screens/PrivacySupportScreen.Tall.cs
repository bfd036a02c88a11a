using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The privacy and support page on the tall canvas of a window taller than wide: one column the window's width,
/// its texts in a smaller face so each keeps to a few lines, Back at the foot.
/// </summary>
public sealed partial class PrivacySupportScreen
{
    public override bool HasTallLayout => true;

    GuiStyle? tallBody;

    GuiStyle TallBodyStyle => tallBody ??= new GuiStyle(kit.wrap) { FontSize = 24, Bold = false, Alignment = TextAnchor.TopLeft };

    PrivacyPlaces Places => window.ContentView is { IsTall: true } view ? TallPlaces(view.Height) : PrivacyPlaces.Wide;

    /// <summary>The page's places on a tall canvas <paramref name="height"/> units high.</summary>
    public static PrivacyPlaces TallPlaces(float height) => new(true, height);

    /// <summary>Every piece of the page in one layout: the wide board's fixed places, or the tall column.</summary>
    public readonly record struct PrivacyPlaces(bool Tall, float Height)
    {
        public static readonly PrivacyPlaces Wide = new(false, 720);

        const float Left = 40, Inner = AdaptiveViewport.TallWidth - 2 * Left;

        /// <summary>The texts move down by a share of the extra height, so a long window does not leave them at its top.</summary>
        float Drop => MathF.Min(MathF.Max(0, Height - AdaptiveViewport.TallMinHeight), 300) * 0.3f;

        Rect Column(float y, float h) => new(Left, y + Drop, Inner, h);

        public Rect Deck => Tall ? new(16, 16, AdaptiveViewport.TallWidth - 32, Height - 32) : PrivacyDeck;

        public Rect Title => Tall ? new(32, 28, AdaptiveViewport.TallWidth - 64, 64) : PrivacyTitleRect;

        public Rect Heading => Tall ? Column(104, 42) : PrivacyHeadingRect;

        public Rect Saves => Tall ? Column(150, 196) : PrivacySavesRect;

        public Rect Policy => Tall ? Column(352, 104) : PrivacyPolicyRect;

        public Rect SupportHeading => Tall ? Column(466, 42) : SupportHeadingRect;

        public Rect SupportHelp => Tall ? Column(512, 150) : SupportHelpRect;

        public Rect Version => Tall ? new(Left, Height - 16 - 24 - 100 - 48, Inner, 40) : VersionRect;

        public Rect Back => Tall ? new(150, Height - 16 - 24 - 100, 340, 100) : PrivacyBackRect;
    }
}
