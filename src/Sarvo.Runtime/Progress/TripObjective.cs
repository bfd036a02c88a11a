/*
 * Keeps the running tally for one round: Land asks Counts whether a landing fits the rule of the
 * mode, or of its voyage station when it has one, and raises Count until Target is reached. The
 * species already counted are kept for the object's lifetime, so each round needs its own
 * instance. Name and Brief are static text lookups that use none of this state.
 */
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>Counts the landings of one round towards its objective.</summary>
public sealed class TripObjective
{
    readonly HashSet<string> species = new(StringComparer.Ordinal);
    readonly VoyageStation? station;

    public TripObjective(RoundMode mode)
    {
        Mode = mode;
        station = VoyageStation.For(mode);
    }

    public RoundMode Mode { get; }

    public int Count { get; private set; }

    /// <summary>
    /// A station's own target comes first; without one, Reef needs 3 and the other modes 1.
    /// </summary>
    public int Target => station?.Target ?? (Mode == RoundMode.Reef ? 3 : 1);

    public bool Succeeded => Count >= Target;

    public static string Name(TextTable text, RoundMode mode) => mode switch
    {
        RoundMode.Reef => text.T("tripReef"),
        RoundMode.Wreck => text.T("tripWreck"),
        RoundMode.Depths => text.T("tripDepths"),
        RoundMode.DevonianReef or RoundMode.FossilTrench => text.T(DataNames.SiteKey(mode)),
        _ => DataNames.StationKey(mode) is { } station ? text.T(station) : text.T("modePractice"),
    };

    public static string Brief(TextTable text, RoundMode mode) => mode switch
    {
        RoundMode.Reef => text.T("tripReefBrief"),
        RoundMode.Wreck => text.T("tripWreckBrief"),
        RoundMode.Depths or RoundMode.DevonianReef or RoundMode.FossilTrench => text.T("tripBossBrief"),
        _ => DataNames.BriefKey(mode) is { } brief ? text.T(brief) : text.T("tripPracticeBrief"),
    };

    /// <summary>
    /// Counts one landed fish; presentedId is its catalogue id. A net or double catch feeds each of
    /// its fish here in turn. True when the landing counted.
    /// </summary>
    public bool Land(string? presentedId, ReelStyle style, bool boss)
    {
        // Succeeded is tested first, so Count stops at Target and later landings leave the species
        // set alone.
        if (Succeeded || !Counts(presentedId, style, boss))
            return false;
        Count++;
        return true;
    }

    /// <summary>
    /// Not a pure test: it may add the id to species, so call it once per landing.
    /// </summary>
    bool Counts(string? id, ReelStyle style, bool boss)
    {
        if (station != null)
        {
            if (station.RequiresBoss)
                return boss;
            if (boss || !SarvoCatalog.Contains(id))
                return false;
            // With a required style, repeats of a species count; without one, each species counts
            // once.
            return station.RequiredStyle is { } required ? style == required : species.Add(id);
        }
        return Mode switch
        {
            RoundMode.Reef => SarvoCatalog.Contains(id) && species.Add(id),
            RoundMode.Wreck => style == ReelStyle.Heavy,
            RoundMode.Depths or RoundMode.DevonianReef or RoundMode.FossilTrench => boss,
            RoundMode.Practice => true,
            _ => false,
        };
    }
}
