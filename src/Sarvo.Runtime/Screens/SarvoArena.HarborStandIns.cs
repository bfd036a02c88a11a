using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// Members the harbor and overlay screens call whose own screens are not in yet. Each one goes
// when the screen that owns it arrives; keep them minimal.
public partial class SarvoArena
{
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
}
