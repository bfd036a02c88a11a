/*
 * Draws the species found in this round, in a compact or a full layout, both centred on x 640.
 * Each entry in discoveries is a species index that selects its picture in packFish and, in the
 * full layout, its name in SarvoCatalog. The compact layout leaves its pictures to
 * DrawDiscoveryIcons.
 */
using System.Globalization;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The album line and the species first found in this round.</summary>
    public void DrawDiscoverySummary(float y, bool compact)
    {
        int n = discoveries.Count;
        var inv = CultureInfo.InvariantCulture;
        string line = string.Format(inv, text.T(compact ? "discoveryRound" : "discoveryTrip"), album.Count, SarvoCatalog.Count, n);
        if (compact)
        {
            kit.Text(new UiRect(306, y, 668, 32), line, kit.tiny, Mint);
            // Six icons at 53 span 318 units; from seven on the pitch drops to 43, so seven span
            // 301.
            if (n > 0)
                DrawDiscoveryIcons(y + 35, n < 7 ? 53 : 43);
            return;
        }

        kit.Text(new UiRect(216, y, 848, 44), line, kit.small, Mint);
        // Each tile is 200 wide, so half the row is 100 per species: three start at 340 and end at
        // 940.
        float x = 640 - 100 * n;
        foreach (int index in discoveries)
        {
            var art = packFish[index];
            if (art is not null)
                gui.DrawTexture(new Rect(x + 52, y + 45, 96, 60), art, ScaleMode.ScaleToFit);
            kit.Caption(new UiRect(x, y + 104, 200, 32), SarvoCatalog.Name(text, index));
            x += 200;
        }
    }

    /// <summary>A compact row of the new species' art, "+" where the art is missing.</summary>
    public void DrawDiscoveryIcons(float y, float size)
    {
        float x = 640 - discoveries.Count * size / 2;
        foreach (int index in discoveries)
        {
            // The slot is 4 narrower than the step, which leaves a gap between neighbours.
            var slot = new UiRect(x, y, size - 4, 0.68f * size);
            var art = packFish[index];
            if (art is not null)
                gui.DrawTexture(new Rect(slot.X, slot.Y, slot.W, slot.H), art, ScaleMode.ScaleToFit);
            else
                kit.Text(slot, "+", kit.small, Mint);
            x += size;
        }
    }
}
