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
        Extra = extraHeight > 0 ? extraHeight : 0;
    }

    public UiRect HomeDeck => new(64, 150, 572, 496 + Extra);

    public UiRect DepartureDeck => new(656, 150, 560, 496 + Extra);

    public UiRect HomeHeading => new(100, 249 + 0.14f * Extra, 480, 178);

    public UiRect VoyageMap => new(698, 223 + 0.1f * Extra, 476, 96 + 0.15f * Extra);

    public UiRect Arcade => new(698, 335 + 0.31f * Extra, 476, 76 + 0.1f * Extra);

    public UiRect FishCodex => new(698, 429 + 0.47f * Extra, 228, 74 + 0.1f * Extra);

    public UiRect Harbor => new(946, 429 + 0.47f * Extra, 228, 74 + 0.1f * Extra);

    public UiRect Language => new(698, 521 + 0.63f * Extra, 476, 68 + 0.1f * Extra);

    public UiRect WelcomeDeck => new(260, 140, 760, 500 + Extra);

    public UiRect WelcomeHeading => new(280, 173 + 0.16f * Extra, 720, 57);

    public UiRect WelcomePractice => new(374, 381 + 0.58f * Extra, 532, 104 + 0.1f * Extra);

    public UiRect WelcomeSkip => new(426, 507 + 0.76f * Extra, 428, 96);

    public UiRect DestinationDeck => new(52, 33, 1176, 654 + Extra);

    public UiRect VoyageChart => new(84, 145 + 0.12f * Extra, 700, 394);

    /// <summary>The strip under the chart; it has room (positive height) only once E exceeds about 16.</summary>
    public UiRect VoyageLog => new(84, 145 + 0.12f * Extra + 394 + 12, 700, 0.76f * Extra - 12);

    public UiRect VoyageDetails => new(802, 145 + 0.12f * Extra, 394, 394 + 0.76f * Extra);

    public UiRect VoyageBack => new(88, 572 + Extra, 250, 75);

    public UiRect VoyageAction
    {
        get
        {
            UiRect details = VoyageDetails;
            return new UiRect(833, details.Y + details.H - 94, 332, 68);
        }
    }

    public UiRect AncientBack => new(84, 595 + Extra, 300, 62);

    public UiRect AncientSite(int column) =>
        new(ColumnX(column), 151 + 0.1f * Extra, 546, 423 + 0.86f * Extra);

    public UiRect AncientHero(int column) =>
        new(ColumnX(column) + 12, 151 + 0.1f * Extra + 12, 522, 163 + 0.57f * Extra);

    public UiRect AncientSlot(int column, int index)
    {
        UiRect hero = AncientHero(column);
        return new UiRect(ColumnX(column) + 14 + 74 * index, hero.Y + hero.H + 50 + 0.04f * Extra, 72, 92 + 0.17f * Extra);
    }

    public UiRect AncientSail(int column) =>
        new(ColumnX(column) + 99, (423 + 0.86f * Extra) + (151 + 0.1f * Extra) - 81, 348, 60);

    private static float ColumnX(int column) => 83 + 568 * column;
}
