using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// The small drawing routines the voyage chart, the voyage map and the pirate reveal share.
public sealed partial class DrawingKit
{
    public const string VoyageArtRoot = "SarvoArt/IllustratedVoyage/";

    /// <summary>Island art by island variant: the chart's columns 0 to 7, then the Devonian and Fossil sites.</summary>
    public static readonly IReadOnlyList<string> IslandArt =
        ["harbor", "reef", "wreck", "volcano", "kelp", "shoals", "storm", "basalt", "devonian", "fossil"];

    static readonly Rgba TileShadow = new(0.014f, 0.087f, 0.16f, 0.62f);
    static readonly Rgba TileGloss = new(0.17f, 0.59f, 0.7f, 0.26f);
    static readonly Rgba BadgeGlow = new(1f, 0.79f, 0.35f, 0.29f);
    static readonly Rgba BadgeShadow = Hex(0x063651);
    static readonly Rgba LockHollow = Hex(0x244362);

    public GuiStyle? voyageTag;

    /// <summary>The small label of the voyage screens.</summary>
    public GuiStyle VoyageTag => voyageTag ??= new GuiStyle(label) { FontSize = 17 };

    /// <summary>
    /// Draws a voyage picture into the rect. A picture is looked up once per arena, so a missing one
    /// costs nothing after the first miss. True when something was drawn.
    /// </summary>
    public bool DrawVoyageArt(string art, Rect rect, ScaleMode mode)
    {
        if (!voyageArt.TryGetValue(art, out var texture))
        {
            texture = platform.Resources.LoadTexture(VoyageArtRoot + art);
            voyageArt[art] = texture;
        }
        if (texture is null || texture.IsReleased)
            return false;
        gui.DrawTexture(rect, texture, mode);
        return true;
    }

    public static Rect InsetVoyage(Rect r, float n) => new(r.X + n, r.Y + n, r.W - 2f * n, r.H - 2f * n);

    /// <summary>A deep-sea tile with a coloured border, a drop shadow and a gloss on its upper part.</summary>
    public void VoyageTile(Rect r, Rgba border, bool hovered = false)
    {
        ChartRounded(new Rect(r.X, r.Y + 4f, r.W, r.H), 14f, TileShadow);
        ChartRounded(r, 14f, border);
        ChartRounded(InsetVoyage(r, 2f), 12f, HoverFace(VoyageDeep, hovered));
        ChartRounded(new Rect(r.X + 4f, r.Y + 4f, r.W - 8f, 0.41f * r.H), 10f, TileGloss);
    }

    /// <summary>The name plate under a chart pin.</summary>
    public void ChartBanner(Vector2 c, string title, Rgba rim)
    {
        // a long name widens its plate, to hold it at the legible size
        chartBannerMeasure ??= new GuiStyle(VoyageTag);
        chartBannerMeasure.FontSize = (int)MathF.Round(LegibleSize * TextScale);
        float w = MathF.Max(182f, gui.MeasureText(title, chartBannerMeasure).X + 14f);
        var r = new Rect(c.X - w / 2f, c.Y + 22f, w, 28f);
        VoyageTile(r, rim);
        Text(r, title, VoyageTag, VoyageCream);
    }

    GuiStyle? chartBannerMeasure;

    /// <summary>The round badge of a chart pin, with a warm glow when it is the selected one.</summary>
    public void DrawMapBadge(bool selected, Vector2 c, Rgba center, Rgba rim)
    {
        if (selected)
            ChartDot(c, 28f, BadgeGlow);
        ChartDot(new Vector2(c.X, c.Y + 2f), 23f, BadgeShadow);
        ChartDot(c, 22f, rim);
        ChartDot(c, 19f, center);
    }

    /// <summary>An anchor of lines: ring, shank, stock and the curved arms.</summary>
    public void DrawVoyageAnchor(Vector2 c, float size, Rgba color)
    {
        float s = size;
        Ring(new Vector2(c.X, c.Y - 0.75f * s), 0.23f * s, 0f, 360f, color, 2f);
        Line(new Vector2(c.X, c.Y - 0.52f * s), new Vector2(c.X, c.Y + 0.77f * s), color, 2.5f);
        Line(new Vector2(c.X - 0.47f * s, c.Y - 0.26f * s), new Vector2(c.X + 0.47f * s, c.Y - 0.26f * s), color, 2.5f);
        var a = new Vector2(c.X - 0.8f * s, c.Y + 0.18f * s);
        var b = new Vector2(c.X - 0.6f * s, c.Y + 0.52f * s);
        var m = new Vector2(c.X, c.Y + 0.78f * s);
        var d = new Vector2(c.X + 0.6f * s, c.Y + 0.52f * s);
        var e = new Vector2(c.X + 0.8f * s, c.Y + 0.18f * s);
        Line(a, b, color, 2.5f);
        Line(b, m, color, 2.5f);
        Line(m, d, color, 2.5f);
        Line(d, e, color, 2.5f);
    }

    /// <summary>A padlock: shackle with its hollow, body and keyhole.</summary>
    public void DrawVoyageLock(Vector2 c, float s, Rgba color)
    {
        ChartRounded(new Rect(c.X - 7f * s, c.Y - 11f * s, 14f * s, 17f * s), 6f * s, color);
        ChartRounded(new Rect(c.X - 4f * s, c.Y - 8f * s, 8f * s, 13f * s), 4f * s, LockHollow);
        ChartRounded(new Rect(c.X - 10f * s, c.Y - 2f * s, 20f * s, 14f * s), 3f * s, color);
        ChartDot(new Vector2(c.X, c.Y + 4f * s), 2f * s, LockHollow);
    }
}
