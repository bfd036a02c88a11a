/*
 * Computes menu rectangles on demand from a single stored number, Extra, in the units of the
 * logical canvas. Nothing is cached, so a new height needs a new value of the struct. Some
 * rectangles are derived from others, and the rest repeat the same shares of Extra, so those
 * shares must be changed together.
 */
namespace Sarvo.Runtime;

/// <summary>
/// Rectangles of the harbor menus. With extra height E the decks grow by E and the buttons
/// inside spread out by fixed shares of E; with E = 0 they are the compact layout.
/// </summary>
public readonly struct AdaptiveMenuLayout
{
    public readonly float Extra;

    public AdaptiveMenuLayout(float extraHeight)
    {
        // A negative or NaN height fails the comparison and gives 0, the compact layout.
        Extra = extraHeight > 0 ? extraHeight : 0;
    }

    public Rect HomeDeck => new(64, 150, 572, 496 + Extra);

    public Rect DepartureDeck => new(656, 150, 560, 496 + Extra);

    public Rect HomeHeading => new(100, 249 + 0.14f * Extra, 480, 178);

    /// <summary>
    /// Shares are chosen so gaps widen too: at Extra = 100 the map ends at 344 and Arcade starts at
    /// 366, a gap of 22 instead of 16.
    /// </summary>
    public Rect VoyageMap => new(698, 223 + 0.1f * Extra, 476, 96 + 0.15f * Extra);

    public Rect Arcade => new(698, 335 + 0.31f * Extra, 476, 76 + 0.1f * Extra);

    public Rect FishCodex => new(698, 429 + 0.47f * Extra, 228, 74 + 0.1f * Extra);

    public Rect Harbor => new(946, 429 + 0.47f * Extra, 228, 74 + 0.1f * Extra);

    public Rect Language => new(698, 521 + 0.63f * Extra, 476, 68 + 0.1f * Extra);

    public Rect WelcomeDeck => new(260, 140, 760, 500 + Extra);

    public Rect WelcomeHeading => new(280, 173 + 0.16f * Extra, 720, 57);

    public Rect WelcomePractice => new(374, 381 + 0.58f * Extra, 532, 104 + 0.1f * Extra);

    public Rect WelcomeSkip => new(426, 507 + 0.76f * Extra, 428, 96);

    public Rect DestinationDeck => new(52, 33, 1176, 654 + Extra);

    public Rect VoyageChart => new(84, 145 + 0.12f * Extra, 700, 394);

    /// <summary>The strip under the chart; it has room (positive height) only once E exceeds about 16.</summary>
    public Rect VoyageLog => new(84, 145 + 0.12f * Extra + 394 + 12, 700, 0.76f * Extra - 12);

    /// <summary>
    /// Ends at 539 + 0.88 * Extra, level with the bottom of VoyageLog.
    /// </summary>
    public Rect VoyageDetails => new(802, 145 + 0.12f * Extra, 394, 394 + 0.76f * Extra);

    public Rect VoyageBack => new(88, 572 + Extra, 250, 75);

    public Rect VoyageAction
    {
        get
        {
            Rect details = VoyageDetails;
            // Hangs from the bottom of the details panel, leaving 26 units below the button: y is
            // 445 at Extra = 0.
            return new Rect(833, details.Y + details.H - 94, 332, 68);
        }
    }

    public Rect AncientBack => new(84, 595 + Extra, 300, 62);

    public Rect AncientSite(int column) =>
        new(ColumnX(column), 151 + 0.1f * Extra, 546, 423 + 0.86f * Extra);

    public Rect AncientHero(int column) =>
        new(ColumnX(column) + 12, 151 + 0.1f * Extra + 12, 522, 163 + 0.57f * Extra);

    public Rect AncientSlot(int column, int index)
    {
        Rect hero = AncientHero(column);
        // Slots step by 74 and are 72 wide, so seven (index 0 to 6) fit the 546-wide site.
        return new Rect(ColumnX(column) + 14 + 74 * index, hero.Y + hero.H + 50 + 0.04f * Extra, 72, 92 + 0.17f * Extra);
    }

    public Rect AncientSail(int column) =>
        new(ColumnX(column) + 99, (423 + 0.86f * Extra) + (151 + 0.1f * Extra) - 81, 348, 60);

    /// <summary>
    /// Column 0 starts at 83 and column 1 at 651, 22 units past the first; the index is not
    /// checked.
    /// </summary>
    private static float ColumnX(int column) => 83 + 568 * column;
}
