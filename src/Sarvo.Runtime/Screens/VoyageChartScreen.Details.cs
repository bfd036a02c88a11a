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
    public static Rect RosterRow(int i, int n, float top)
    {
        bool twoLines = n <= 6;
        return new(549f + (i % 2) * RosterColumnStep, top + 196f + (i / 2) * (twoLines ? 50f : 38f), 294f, twoLines ? 47f : 34f);
    }

    const float RosterColumnStep = 301f;

    /// <summary>The details card of the selected place; h is the content height.</summary>
    public void DrawVoyageDetails(float h)
    {
        DrawVoyageDetailsFace(h);
        DrawVoyageDetailsControls(h);
    }

    static float DetailsTop(float h) => (h - 486f) / 2f + 4f;

    static Rect DetailsHero(float top) => new(131f, top + 64f, 385f, 325f);

    /// <summary>The card with nothing to press: the shade over the map, the parchment, the plaque and the place.</summary>
    public void DrawVoyageDetailsFace(float h)
    {
        float top = DetailsTop(h);
        kit.ScreenShade(DetailsShade);
        kit.ChartRounded(new Rect(100f, top + 8f, 1080f, 490f), 28f, ParchmentShadow);
        var card = new Rect(100f, top, 1080f, 490f);
        if (!kit.DrawVoyageArt("parchment", card, ScaleMode.Stretch))
            kit.ChartRounded(card, 24f, ParchmentFlat);
        VoyagePlaque(new Rect(403f, top - 29f, 474f, 70f), ChartStopName, VoyageTitle, true);

        var hero = DetailsHero(top);
        if (mapStop == HarborPin)
            DrawHarborFace(top, hero);
        else if (ChartLocked)
            DrawLockedDetails(top, hero);
        else
            DrawStopFace(top, hero);
    }

    /// <summary>The card's buttons: close, back, and the harbor's shops or the way to sail.</summary>
    public void DrawVoyageDetailsControls(float h)
    {
        float top = DetailsTop(h);
        gui.ModalFocus();
        if (VoyageButton(new Rect(1106f, top + 15f, 48f, 46f), KeyedText.Plain("×"), false, aside: true)
            || VoyageButton(new Rect(131f, top + 405f, 385f, 62f), text.Keyed("detailsBack"), false, aside: true))
        {
            nav.Close(ArenaScreen.VoyageDetails);
            return;
        }
        if (mapStop == HarborPin)
            DrawHarborButtons(top);
        else if (!ChartLocked)
            SailButton(new Rect(529f, top + 405f, 619f, 62f), ChartMode);
    }

    void DrawHarborFace(float top, Rect hero)
    {
        DrawVoyageHero(hero, null, DrawingKit.IslandArt[0]);
        kit.Text(new Rect(544f, top + 65f, 585f, 34f), text.T("detailsSupplyPort"), kit.VoyageTag, VoyageBrown);
        kit.Text(new Rect(544f, top + 105f, 585f, 63f), text.T("detailsOutfit"), VoyageDetailLeft, VoyageBrown);
    }

    void DrawHarborButtons(float top)
    {
        if (VoyageButton(new Rect(550f, top + 185f, 570f, 58f), text.Keyed("uiRodShop"), true) && session.round is null)
        {
            nav.OpenRodShopFromTrips();
            return;
        }
        if (VoyageButton(new Rect(550f, top + 260f, 570f, 58f), text.Keyed("uiBoatShop"), false))
        {
            nav.Open(ArenaScreen.BoatGallery);
            return;
        }
        DrawMarketDoor(new Rect(550f, top + 335f, 570f, 58f));
    }

    /// <summary>The harbor's door to the market: it opens the market on its first page.</summary>
    public void DrawMarketDoor(Rect rect)
    {
        if (VoyageButton(rect, text.Keyed("marketTitle"), false) && session.round is null && nav.IsOpen(ArenaScreen.VoyageMap) && mapStop == HarborPin)
            nav.Open(ArenaScreen.FishMarket);
    }

    void DrawLockedDetails(float top, Rect hero)
    {
        DrawVoyageHero(hero, null, "charted-mist");
        kit.Text(new Rect(544f, top + 107f, 585f, 50f), text.T("detailsRouteLocked"), VoyageTitle, VoyageBrown);
        kit.Text(new Rect(570f, top + 177f, 544f, 103f), text.T("detailsLockedHint"), VoyageDetailLeft, VoyageBrown);
        // Where the sail button stands on a charted stop, a locked one has only a note on the parchment:
        // a padlock and the word between two rules, nothing a player would take for a button.
        var sail = new Rect(529f, top + 405f, 619f, 62f);
        string word = text.T("detailsUncharted");
        float half = gui.MeasureText(word, kit.small).X / 2f;
        float cx = sail.X + sail.W / 2f, cy = sail.Y + sail.H / 2f;
        kit.DrawVoyageLock(new Vector2(cx - half - 24f, cy - 1f), 1.1f, LockedSailBorder);
        kit.Box(new Rect(sail.X + 24f, cy, MathF.Max(0f, sail.W / 2f - half - 76f), 1f), DetailsDivider);
        kit.Box(new Rect(cx + half + 20f, cy, MathF.Max(0f, sail.W / 2f - half - 44f), 1f), DetailsDivider);
        kit.Text(sail, word, kit.small, VoyageBrown);
    }

    void DrawStopFace(float top, Rect hero)
    {
        var mode = ChartMode;
        bool ancient = IsAncientMapPin(mapStop);
        bool complete = ctx.Expeditions.IsComplete(mode);

        var plate = ancient ? ctx.Assets.AncientPlate(mode) : ctx.Assets.StationPlate(mode) ?? ctx.Assets.worlds[StopWorld(mode)];
        int variant = mapStop == DevonianPin ? 8 : mapStop == FossilPin ? 9 : ExpeditionProgress.RouteIndex(mode) + 1;
        DrawVoyageHero(hero, plate, DrawingKit.IslandArt[variant]);

        kit.Text(new Rect(548f, top + 57f, 188f, 38f), text.T("detailsArea"), VoyageDetailLeft, VoyageBrown);
        var chip = new Rect(901f, top + 64f, 242f, 31f);
        kit.ChartRounded(chip, 10f, complete ? ChartedChip : ReadyChip);
        kit.Text(chip, text.T(complete ? "detailsCharted" : ancient ? "detailsOptional" : "detailsReady"), kit.VoyageTag, VoyageCream);

        string brief = ancient
            ? text.Format(text.T("detailsLandSpecies"),
                SarvoCatalog.Name(text, SarvoCatalog.AncientStart + AncientWaters.Start(mode) + AncientWaters.PerSite - 1))
            : TripObjective.Brief(text, mode);
        kit.Text(new Rect(548f, top + 100f, 595f, 51f), brief, VoyageDetailLeft, VoyageBrown);
        kit.Box(new Rect(548f, top + 151f, 595f, 1f), DetailsDivider);

        var roster = Rosters.TryGetValue(mode, out var known) ? known : [];
        int found = DrawRoster(roster, top);
        kit.Text(new Rect(548f, top + 161f, 260f, 31f), text.T("detailsTargets"), VoyageDetailLeft, VoyageBrown);
        kit.Text(new Rect(894f, top + 161f, 254f, 31f),
            text.Format(text.T("detailsDiscovered"), text.Count(found, roster.Length)),
            kit.VoyageTag, VoyageBrown);
        kit.Text(new Rect(548f, top + 350f, 595f, 50f), text.T("detailsRevealHint"), VoyageDetailLeft, VoyageBrown);
    }

    /// <summary>The backdrop world of a route stop: the station's own, else the wreck, the abyss or the reef.</summary>
    static int StopWorld(RoundMode mode) =>
        VoyageStation.For(mode)?.World ?? mode switch { RoundMode.Wreck => 1, RoundMode.Depths => 3, _ => 0 };

    /// <summary>One row per species, found ones with their art and name, the others with a question mark and the word; returns how many are found.</summary>
    int DrawRoster(int[] roster, float top)
    {
        int found = 0;
        rosterName ??= new GuiStyle(kit.VoyageTag) { Alignment = TextAnchor.MiddleLeft, WordWrap = true };
        rosterMark ??= new GuiStyle(kit.VoyageTag) { FontSize = 26 };
        for (int i = 0; i < roster.Length; i++)
        {
            int index = roster[i];
            var row = RosterRow(i, roster.Length, top);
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
