using System.Globalization;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// One log line per milestone of a round: started, first fish landed, completed or abandoned,
/// and Practice skipped from the welcome panel. Each round writes at most one first-catch line and
/// one closing line.
/// </summary>
public sealed class PlaytestMetrics
{
    readonly Action<string> emit;
    bool active;
    bool caught;
    string modeSuffix = "";

    public PlaytestMetrics(Action<string> emit)
    {
        ArgumentNullException.ThrowIfNull(emit);
        this.emit = emit;
    }

    public void Begin(string source, RoundMode mode)
    {
        active = true;
        caught = false;
        modeSuffix = mode == RoundMode.Arcade ? "" : " mode=" + ExpeditionProgress.Id(mode);
        emit("round_started source=" + source + modeSuffix);
    }

    public void PracticeSkipped() => emit("practice_skipped stage=welcome");

    /// <summary>The assists as the closing line names them.</summary>
    static readonly (RoundAssists Assist, string Id)[] AssistIds =
    [
        (RoundAssists.ToggleReel, "toggle-reel"),
        (RoundAssists.RelaxedFight, "relaxed-fight"),
        (RoundAssists.ReducedMotion, "reduced-motion"),
    ];

    /// <summary>
    /// The round so far; <paramref name="assists"/> are those that were on while it was played, named on the
    /// closing line when there are any.
    /// </summary>
    public void Observe(int lands, double activeSeconds, bool ended, bool objectiveMet, RoundAssists assists = RoundAssists.None)
    {
        if (!active)
            return;
        if (lands > 0 && !caught)
        {
            caught = true;
            emit("first_catch active_seconds=" + Seconds(activeSeconds) + modeSuffix);
        }
        if (ended)
        {
            active = false;
            var outcome = modeSuffix.Length == 0 ? "" : " outcome=" + (objectiveMet ? "success" : "failed");
            emit("round_completed lands=" + lands.ToString(CultureInfo.InvariantCulture) + modeSuffix + outcome + AssistsSuffix(assists));
        }
    }

    public void Leave(string reason, double activeSeconds)
    {
        if (!active)
            return;
        active = false;
        emit("round_abandoned reason=" + reason + " active_seconds=" + Seconds(activeSeconds) + modeSuffix);
    }

    static string AssistsSuffix(RoundAssists assists)
    {
        if (assists == RoundAssists.None)
            return "";
        var ids = new List<string>(AssistIds.Length);
        foreach (var (assist, id) in AssistIds)
        {
            if ((assists & assist) != 0)
                ids.Add(id);
        }
        return " assists=" + string.Join(",", ids);
    }

    /// <summary>Whole seconds, floored, in invariant digits.</summary>
    // Adding +0.0 turns a floored -0 into 0, which would otherwise print as "-0".
    public static string Seconds(double value) => (Math.Floor(value) + 0.0).ToString("0", CultureInfo.InvariantCulture);
}
