using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// Species of the catalogue as framed gallery pictures: rarity edge, class label, water and art.
// The codex and the market both show them.
public sealed partial class DrawingKit
{
    static readonly Rgba FoundWaterTint = new(0.54f, 0.7f, 0.87f, 1f);
    /// <summary>The dim water and the one dark shade of what the player has not found or earned yet.</summary>
    public static readonly Rgba UnfoundWaterTint = new(0.29f, 0.43f, 0.56f, 1f);
    public static readonly Rgba SilhouetteShade = Rgba.FromBytes(49, 86, 91);

    // The pictures are painted from the arena's own art slots, which it hands over when it makes the
    // kit and fills as the art loads: the worlds' waters, the catalogue's fish by index, and the
    // backdrop of an ancient site.
    public ITexture?[] plateWaters = [];
    public ITexture?[] plateFish = [];
    public Func<RoundMode, ITexture?> AncientBackdrop = static _ => null;

    /// <summary>The seventh species of each ancient site and the pack's boss art are bosses; sea creatures never.</summary>
    public static bool GalleryBoss(int i)
    {
        if (i < 0 || i >= SarvoCatalog.Count)
            return false;
        if (i >= SarvoCatalog.AncientStart)
            return (i - SarvoCatalog.AncientStart + 1) % AncientWaters.PerSite == 0;
        return i < FishPack.Count && FishPack.Ids[i].EndsWith("-boss", StringComparison.Ordinal);
    }

    public static bool GalleryLargeFish(int i) =>
        i >= 0 && i < FishPack.Count && FishPack.Ids[i].EndsWith("-large", StringComparison.Ordinal);

    public static Rgba GalleryFishEdge(int i, bool found)
    {
        if (!found)
            return GalleryDim;
        if (GalleryBoss(i))
            return GalleryGold;
        return GalleryLargeFish(i) ? GalleryLarge : GalleryTeal;
    }

    /// <summary>"Boss" or "Large Fish" in the arena's language; none for any other species.</summary>
    public string? GalleryFishClass(int i)
    {
        if (GalleryBoss(i))
            return text.T("galleryBoss");
        if (GalleryLargeFish(i))
            return text.T("galleryLargeFish");
        return null;
    }

    /// <summary>The water behind a species: the cavern for bosses, the reef for the rest, an ancient site's own backdrop.</summary>
    public ITexture? GalleryFishWater(int i)
    {
        if (i < SarvoCatalog.AncientStart)
            return plateWaters[GalleryBoss(i) ? 2 : 0];
        var site = i - SarvoCatalog.AncientStart < AncientWaters.PerSite ? RoundMode.DevonianReef : RoundMode.FossilTrench;
        return AncientBackdrop(site) ?? plateWaters[1];
    }

    /// <summary>The framed picture of a species; an undiscovered one is a dark silhouette on dim water.</summary>
    public void GalleryFishIllustration(Rect r, int i, bool found)
    {
        if (found)
            GalleryWater(r, GalleryFishWater(i), FoundWaterTint);
        else
            GalleryWater(r, plateWaters[0], UnfoundWaterTint);

        var inner = GalleryInset(r, 8);
        var art = found && i >= 0 && i < plateFish.Length ? plateFish[i] : null;
        if (art is not null && !art.IsReleased)
            gui.DrawTexture(inner, art, ScaleMode.ScaleToFit, alphaBlend: true);
        else
            DrawFishSilhouette(inner);
    }

    /// <summary>
    /// An undiscovered species' own shape, its art laid in one dark shade on dim water, so its outline shows
    /// what to look for; without art, the dark fish with a question mark.
    /// </summary>
    public void GalleryFishShadow(Rect r, int i)
    {
        GalleryWater(r, plateWaters[0], UnfoundWaterTint);
        var inner = GalleryInset(r, 8);
        var art = i >= 0 && i < plateFish.Length ? plateFish[i] : null;
        if (art is null || art.IsReleased)
        {
            DrawFishSilhouette(inner);
            return;
        }
        var saved = gui.Color;
        // the art's colours times a near-black tint leave one dark shape
        gui.Color = new Rgba(0.12f, 0.2f, 0.22f, 0.92f);
        gui.DrawTexture(inner, art, ScaleMode.ScaleToFit, alphaBlend: true);
        gui.Color = saved;
    }

    /// <summary>A found species' art alone, fitted in r, with no water behind it; nothing without art.</summary>
    public void GalleryFishArt(Rect r, int i)
    {
        var art = i >= 0 && i < plateFish.Length ? plateFish[i] : null;
        if (art is not null && !art.IsReleased)
            gui.DrawTexture(r, art, ScaleMode.ScaleToFit, alphaBlend: true);
    }

    /// <summary>A dark fish with a question mark, centred in r.</summary>
    public void DrawFishSilhouette(Rect r)
    {
        var c = new Vector2(r.X + r.W / 2f, r.Y + r.H / 2f);
        ChartRounded(new Rect(c.X - 29, c.Y - 17, 55, 34), 16, SilhouetteShade);
        Line(new Vector2(c.X - 23, c.Y), new Vector2(c.X - 41, c.Y - 13), SilhouetteShade, 8);
        Line(new Vector2(c.X - 23, c.Y), new Vector2(c.X - 41, c.Y + 13), SilhouetteShade, 8);
        Text(new Rect(c.X - 15, c.Y - 20, 35, 40), "?", tiny, ChartSand);
    }
}
