using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// Members the harbor and overlay screens call whose own screens are not in yet. Each one goes
// when the screen that owns it arrives; keep them minimal.
public partial class SarvoArena
{
    /// <summary>Opens the voyage map; stop 3 is the harbor with its details open, −1 the next stop.</summary>
    public void OpenVoyage(int stop)
    {
        tripsVisible = true;
        mapStop = stop;
        voyageDetailsVisible = stop == 3;
    }

    public static string RodName(RodId rod) => rod switch
    {
        RodId.Range => "Range",
        RodId.Flexible => "Flexible",
        RodId.Tideglass => "Tideglass",
        RodId.DoubleCatch => "Double Catch",
        RodId.Net => "Casting Net",
        _ => "Old Timber",
    };

    public string FishCodexTitle => language switch
    {
        1 => "מגדיר הדגים",
        2 => "Códice de peces",
        3 => "Fischkodex",
        4 => "Codex des poissons",
        _ => "Fish Codex",
    };

    static readonly Rgba FrameBrass = Rgba.FromBytes(201, 155, 84);

    public void IllustratedFrame(UiRect rect, float radius, Rgba inner)
    {
        ChartRounded(rect, radius, FrameBrass);
        ChartRounded(new UiRect(rect.X + 2, rect.Y + 2, rect.W - 4, rect.H - 4), radius - 2, inner);
    }

    /// <summary>A score with its sign and the typographic minus.</summary>
    public static string Signed(int value) =>
        value == 0 ? "0" : (value > 0 ? "+" : "\u2212") + Math.Abs((long)value).ToString("N0", Copy.Culture);
}
