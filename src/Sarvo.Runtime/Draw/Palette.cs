/*
 * Holds the fixed colours that drawing code shares, each built once from a 0xRRGGBB literal
 * through Hex when the type is initialised. A global static using puts the names in scope without
 * a prefix, so code elsewhere writes plain Ink or Cream, and a changed value recolours each place
 * that names it. SameColor compares two colours with a small tolerance instead of exact equality.
 */
using Sarvo.Platform;

namespace Sarvo.Runtime;

public static class Palette
{
    /// <summary>An opaque colour from a 0xRRGGBB integer.</summary>
    public static Rgba Hex(int rgb) => Rgba.FromHex(rgb);

    public static readonly Rgba Ink = Hex(0x081F30);
    public static readonly Rgba Cream = Hex(0xF4EEDC);
    public static readonly Rgba Gold = Hex(0xD7BB7C);
    public static readonly Rgba Coral = Hex(0xFF997F);
    public static readonly Rgba Mint = Hex(0x91E3D7);
    public static readonly Rgba BtnAlt = Hex(0x173E50);
    public static readonly Rgba Ground = Hex(0x164E6C);

    public static readonly Rgba ChartDeep = Hex(0x382820);
    public static readonly Rgba ChartRaised = Hex(0x294B48);
    public static readonly Rgba ChartEdge = Hex(0xA48052);
    public static readonly Rgba ChartFoam = Hex(0xE6C598);
    public static readonly Rgba ChartSand = Hex(0xE4BF84);
    public static readonly Rgba ChartAlert = Hex(0x8A3D31);

    public static readonly Rgba VoyageBrass = Hex(0xF6CA79);
    public static readonly Rgba VoyageDeep = Hex(0x072B49);
    public static readonly Rgba VoyageCream = Hex(0xFFF2C9);
    public static readonly Rgba VoyageBrown = Hex(0x463229);

    public static readonly Rgba GalleryNavy = Hex(0x071D31);
    public static readonly Rgba GalleryBlue = Hex(0x103956);
    public static readonly Rgba GalleryTeal = Hex(0x65A9C5);
    public static readonly Rgba GalleryBrass = Hex(0xC99C55);
    public static readonly Rgba GalleryGold = Hex(0xFFD78B);
    public static readonly Rgba GalleryMuted = Hex(0xAAC6D8);
    public static readonly Rgba GalleryLarge = Hex(0xCFABFF);
    public static readonly Rgba GalleryDim = Hex(0x34556D);

    /// <summary>Colours count as the same when the squared channel differences sum below 1e-10.</summary>
    public static bool SameColor(Rgba a, Rgba b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        // The limit equals a distance of 0.00001 over red, green, blue and alpha together, so tiny
        // float rounding passes, while one 8-bit step in one channel, about 0.0039 or 0.000015
        // squared, does not.
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }
}
