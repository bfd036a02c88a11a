using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>A rod's name and details in the text table's language, for the shop, the pause card and the results.</summary>
public static class RodNames
{
    public static string Name(TextTable text, RodId rod) => text.T(Key(rod));

    public static string Details(TextTable text, RodId rod) => text.T(DetailKey(rod));

    static string Key(RodId rod) => rod switch
    {
        RodId.Range => "rodRange",
        RodId.Flexible => "rodFlexible",
        RodId.Tideglass => "rodTideglass",
        RodId.DoubleCatch => "rodDoubleCatch",
        RodId.Net => "rodNet",
        _ => "rodClassic",
    };

    // literal keys, so a shop pass builds no strings
    static string DetailKey(RodId rod) => rod switch
    {
        RodId.Range => "rodRangeDetail",
        RodId.Flexible => "rodFlexibleDetail",
        RodId.Tideglass => "rodTideglassDetail",
        RodId.DoubleCatch => "rodDoubleCatchDetail",
        RodId.Net => "rodNetDetail",
        _ => "rodClassicDetail",
    };
}
