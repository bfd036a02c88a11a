using Sarvo.Core;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>
    /// Starts the round named on the command line (a stored mode id such as "arcade" or "kelp-forest",
    /// or the mode's own name, in any case). A locked or unknown mode starts nothing, leaves the harbor
    /// open and explains why in <paramref name="message"/>.
    /// </summary>
    public bool TryStartFromCommandLine(string name, out string message)
    {
        string wanted = (name ?? "").Trim();
        RoundMode? found = null;
        foreach (RoundMode mode in Enum.GetValues<RoundMode>())
        {
            if (string.Equals(ExpeditionProgress.Id(mode), wanted, StringComparison.OrdinalIgnoreCase)
                || string.Equals(mode.ToString(), wanted, StringComparison.OrdinalIgnoreCase))
            {
                found = mode;
                break;
            }
        }
        if (found is not RoundMode chosen)
        {
            message = $"Unknown mode \"{wanted}\". Known modes: {string.Join(", ", Enum.GetValues<RoundMode>().Select(ExpeditionProgress.Id))}.";
            return false;
        }
        string id = ExpeditionProgress.Id(chosen);
        if (!expeditions.IsUnlocked(chosen))
        {
            message = $"The mode \"{id}\" is locked: clear the earlier stops of the voyage first.";
            return false;
        }
        StartMode(chosen, ExpeditionProgress.IsTrip(chosen) ? "expedition" : "play");
        if (round is null || round.Mode != chosen)
        {
            message = $"The mode \"{id}\" could not be started.";
            return false;
        }
        message = $"Started {id}.";
        return true;
    }
}
