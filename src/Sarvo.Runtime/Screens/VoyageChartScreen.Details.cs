using System.Numerics;
using System.Globalization;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// The station details: a parchment card over the chart with the place's picture, its status and
// objective, the species that swim there, and the way to sail (or, at the harbor, to the shops).
public sealed partial class VoyageChartScreen
{
    static readonly Rgba DetailsShade = new(0.015f, 0.1f, 0.18f, 0.65f);
    static readonly Rgba ParchmentShadow = new(0f, 0.06f, 0.11f, 0.62f);
    static readonly Rgba ParchmentFlat = Hex(0xF1D7A0);
    static readonly Rgba LockedSailBorder = Hex(0xAD926E);
    static readonly Rgba ChartedChip = Hex(0x27704E);
    static readonly Rgba ReadyChip = Hex(0x204C63);
    static readonly Rgba DetailsDivider = Hex(0xB38C62);
    static readonly Rgba KnownSpeciesBorder = Hex(0x76CFD1);
    static readonly Rgba UnknownSpeciesBorder = Hex(0x7899A0);
    static readonly Rgba HeroBorder = Hex(0x9B663D);
    static readonly Rgba HeroOutline = Hex(0xE9D095);

    /// <summary>Species rosters (catalogue indexes) of the first three stops, which have no station record, by stop id.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> VoyageFish = TripRosters.FirstStops;

    // Every trip's roster, worked out once: a station's preview makes new fish each time.
    static readonly Dictionary<RoundMode, int[]> Rosters = BuildRosters();

    static Dictionary<RoundMode, int[]> BuildRosters()
    {
        var rosters = new Dictionary<RoundMode, int[]>();
        for (int i = 0; i < ExpeditionProgress.MainStopCount; i++)
            rosters[ExpeditionProgress.MainStop(i)] = VoyageRoster(ExpeditionProgress.MainStop(i));
        rosters[RoundMode.DevonianReef] = VoyageRoster(RoundMode.DevonianReef);
        rosters[RoundMode.FossilTrench] = VoyageRoster(RoundMode.FossilTrench);
        return rosters;
    }

    public static int[] VoyageRoster(RoundMode mode) => TripRosters.Of(mode);

    /// <summary>
    /// Where the i-th of n species of a roster stands: two columns of rows, each with room for the picture and a
    /// whole name at full size. Up to six species take three rows tall enough for a name on two lines; seven
    /// take four rows of one line.
    /// </summary>
    public static Rect RosterRow(int i, int n, Rect column)
    {
        bool twoLines = n <= 6;
        float width = (column.W - RosterColumnGap) / 2f;
        return new(column.X + 1f + (i % 2) * (width + RosterColumnGap), column.Y + 139f + (i / 2) * (twoLines ? 50f : 38f), width, twoLines ? 47f : 34f);
    }

    const float RosterColumnGap = 7f;

    /// <summary>The details card of the selected place; h is the content height.</summary>
    public void DrawVoyageDetails()
    {
        DrawVoyageDetailsFace();
        DrawVoyageDetailsControls();
    }

    /// <summary>The card with nothing to press: the shade over the map, the parchment, the plaque and the place.</summary>
    public void DrawVoyageDetailsFace()
    {
        var at = DetailsAt;
        kit.ScreenShade(DetailsShade);
        var card = at.Card;
        kit.ChartRounded(new Rect(card.X, card.Y + 8f, card.W, card.H), 28f, ParchmentShadow);
        if (!kit.DrawVoyageArt("parchment", card, ScaleMode.Stretch))
            kit.ChartRounded(card, 24f, ParchmentFlat);
        VoyagePlaque(at.Plaque, ChartStopName, VoyageTitle, true);

        if (mapStop == HarborPin)
            DrawHarborFace(at);
        else if (ChartLocked)
            DrawLockedDetails(at);
        else
            DrawStopFace(at);
    }

    /// <summary>The card's buttons: close, back, and the harbor's shops or the way to sail.</summary>
    public void DrawVoyageDetailsControls()
    {
        var at = DetailsAt;
        gui.ModalFocus();
        if (VoyageButton(at.Close, KeyedText.Plain("×"), false, aside: true)
            || VoyageButton(at.Back, text.Keyed("detailsBack"), false, aside: true))
        {
            nav.Close(ArenaScreen.VoyageDetails);
            return;
        }
        if (mapStop == HarborPin)
            DrawHarborButtons(at.Column);
        else if (!ChartLocked)
            SailButton(at.Sail, ChartMode);
    }

    void DrawHarborFace(DetailsPlaces at)
    {
        var c = at.Column;
        DrawVoyageHero(at.Hero, null, DrawingKit.IslandArt[0]);
        kit.Text(new Rect(c.X - 4f, c.Y + 8f, c.W - 10f, 34f), text.T("detailsSupplyPort"), kit.VoyageTag, VoyageBrown);
        kit.Text(new Rect(c.X - 4f, c.Y + 48f, c.W - 10f, 63f), text.T("detailsOutfit"), VoyageDetailLeft, VoyageBrown);
    }

    /// <summary>The harbor's three doors, one under another in the card's text column; taller on the tall card, which has no sail button under them.</summary>
    Rect HarborDoor(Rect column, int i) => Tall
        ? new(column.X, column.Y + 128f + 100f * i, column.W, 84f)
        : new(column.X + 2f, column.Y + 128f + 75f * i, column.W - 25f, 58f);

    void DrawHarborButtons(Rect column)
    {
        if (VoyageButton(HarborDoor(column, 0), text.Keyed("uiRodShop"), true) && session.round is null)
        {
            nav.OpenRodShopFromTrips();
            return;
        }
        if (VoyageButton(HarborDoor(column, 1), text.Keyed("uiBoatShop"), false))
        {
            nav.Open(ArenaScreen.BoatGallery);
            return;
        }
        DrawMarketDoor(HarborDoor(column, 2));
    }

    /// <summary>The harbor's door to the market: it opens the market on its first page.</summary>
    public void DrawMarketDoor(Rect rect)
    {
        if (VoyageButton(rect, text.Keyed("marketTitle"), false) && session.round is null && nav.IsOpen(ArenaScreen.VoyageMap) && mapStop == HarborPin)
            nav.Open(ArenaScreen.FishMarket);
    }

    void DrawLockedDetails(DetailsPlaces at)
    {
        var c = at.Column;
        DrawVoyageHero(at.Hero, null, "charted-mist");
        kit.Text(new Rect(c.X - 4f, c.Y + 50f, c.W - 10f, 50f), text.T("detailsRouteLocked"), VoyageTitle, VoyageBrown);
        kit.Text(new Rect(c.X + 22f, c.Y + 120f, c.W - 51f, 103f), text.T("detailsLockedHint"), VoyageDetailLeft, VoyageBrown);
        // Where the sail button stands on a charted stop, a locked one has only a note on the parchment:
        // a padlock and the word between two rules, nothing a player would take for a button.
        var sail = at.Sail;
        string word = text.T("detailsUncharted");
        float half = gui.MeasureText(word, kit.small).X / 2f;
        float cx = sail.X + sail.W / 2f, cy = sail.Y + sail.H / 2f;
        kit.DrawVoyageLock(new Vector2(cx - half - 24f, cy - 1f), 1.1f, LockedSailBorder);
        kit.Box(new Rect(sail.X + 24f, cy, MathF.Max(0f, sail.W / 2f - half - 76f), 1f), DetailsDivider);
        kit.Box(new Rect(cx + half + 20f, cy, MathF.Max(0f, sail.W / 2f - half - 44f), 1f), DetailsDivider);
        kit.Text(sail, word, kit.small, VoyageBrown);
    }

    void DrawStopFace(DetailsPlaces at)
    {
        var c = at.Column;
        var mode = ChartMode;
        bool ancient = IsAncientMapPin(mapStop);
        bool complete = ctx.Expeditions.IsComplete(mode);

        var plate = ancient ? ctx.Assets.AncientPlate(mode) : ctx.Assets.StationPlate(mode) ?? ctx.Assets.worlds[StopWorld(mode)];
        int variant = mapStop == DevonianPin ? 8 : mapStop == FossilPin ? 9 : ExpeditionProgress.RouteIndex(mode) + 1;
        DrawVoyageHero(at.Hero, plate, DrawingKit.IslandArt[variant]);

        kit.Text(new Rect(c.X, c.Y, 188f, 38f), text.T("detailsArea"), VoyageDetailLeft, VoyageBrown);
        var chip = new Rect(c.X + c.W - 242f, c.Y + 7f, 242f, 31f);
        kit.ChartRounded(chip, 10f, complete ? ChartedChip : ReadyChip);
        kit.Text(chip, text.T(complete ? "detailsCharted" : ancient ? "detailsOptional" : "detailsReady"), kit.VoyageTag, VoyageCream);

        string brief = ancient
            ? text.Format(text.T("detailsLandSpecies"),
                SarvoCatalog.Name(text, SarvoCatalog.AncientStart + AncientWaters.Start(mode) + AncientWaters.PerSite - 1))
            : TripObjective.Brief(text, mode);
        kit.Text(new Rect(c.X, c.Y + 43f, c.W, 51f), brief, VoyageDetailLeft, VoyageBrown);
        kit.Box(new Rect(c.X, c.Y + 94f, c.W, 1f), DetailsDivider);

        var roster = Rosters.TryGetValue(mode, out var known) ? known : [];
        int found = DrawRoster(roster, c);
        kit.Text(new Rect(c.X, c.Y + 104f, 260f, 31f), text.T("detailsTargets"), VoyageDetailLeft, VoyageBrown);
        kit.Text(new Rect(c.X + c.W - 249f, c.Y + 104f, 254f, 31f),
            text.Format(text.T("detailsDiscovered"), text.Count(found, roster.Length)),
            kit.VoyageTag, VoyageBrown);
        kit.Text(new Rect(c.X, c.Y + 293f, c.W, 50f), text.T("detailsRevealHint"), VoyageDetailLeft, VoyageBrown);
    }

    /// <summary>The backdrop world of a route stop: the station's own, else the wreck, the abyss or the reef.</summary>
    static int StopWorld(RoundMode mode) =>
        VoyageStation.For(mode)?.World ?? mode switch { RoundMode.Wreck => 1, RoundMode.Depths => 3, _ => 0 };

    /// <summary>One row per species, found ones with their art and name, the others with a question mark and the word; returns how many are found.</summary>
    int DrawRoster(int[] roster, Rect column)
    {
        int found = 0;
        rosterName ??= new GuiStyle(kit.VoyageTag) { Alignment = TextAnchor.MiddleLeft, WordWrap = true };
        rosterMark ??= new GuiStyle(kit.VoyageTag) { FontSize = 26 };
        for (int i = 0; i < roster.Length; i++)
        {
            int index = roster[i];
            var row = RosterRow(i, roster.Length, column);
            bool known = ctx.Album.Contains(SarvoCatalog.Id(index));
            kit.VoyageTile(row, known ? KnownSpeciesBorder : UnknownSpeciesBorder);
            var picture = new Rect(row.X + 6f, row.Y + 3f, 52f, row.H - 6f);
            var name = new Rect(row.X + 62f, row.Y, row.W - 68f, row.H);
            if (known)
            {
                found++;
                var art = ctx.Assets.packFish[index];
                if (art is not null && !art.IsReleased)
                    gui.DrawTexture(picture, art, ScaleMode.ScaleToFit);
                else
                    kit.Text(picture, "✓", rosterMark, VoyageCream);
                kit.Text(name, SarvoCatalog.Name(text, index), rosterName, VoyageCream);
            }
            else
            {
                kit.Text(picture, "?", rosterMark, VoyageBrass);
                kit.Text(name, text.T("detailsUnknown"), rosterName, VoyageCream);
            }
        }
        return found;
    }

    GuiStyle? rosterName, rosterMark;


    /// <summary>The place's picture in a framed tile: its plate covering the frame, else the sea with the fallback art fitted on it.</summary>
    public void DrawVoyageHero(Rect r, ITexture? plate, string fallback)
    {
        kit.VoyageTile(r, HeroBorder);
        var i = DrawingKit.InsetVoyage(r, 9f);
        if (plate is not null && !plate.IsReleased)
        {
            gui.DrawTexture(i, plate, ScaleMode.ScaleAndCrop);
        }
        else
        {
            kit.DrawVoyageArt("sea", i, ScaleMode.ScaleAndCrop);
            kit.DrawVoyageArt(fallback, new Rect(i.X, i.Y + 22f, i.W, i.H - 40f), ScaleMode.ScaleToFit);
        }
        kit.Box(new Rect(i.X - 2f, i.Y - 2f, i.W + 4f, 2f), HeroOutline);
        kit.Box(new Rect(i.X - 2f, i.Y + i.H, i.W + 4f, 2f), HeroOutline);
        kit.Box(new Rect(i.X - 2f, i.Y, 2f, i.H), HeroOutline);
        kit.Box(new Rect(i.X + i.W, i.Y, 2f, i.H), HeroOutline);
    }
}
