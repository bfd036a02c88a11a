using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>A rod's name and details in the text table's language, for the shop, the pause card and the results.</summary>
public static class RodNames
{
    public static string Name(TextTable text, RodId rod) => text.T(Key(rod));

    public static string Details(TextTable text, RodId rod) => text.T(Key(rod) + "Detail");

    /// <summary>The rod's name key; its details are under the same key with "Detail" after it.</summary>
    static string Key(RodId rod) => rod switch
    {
        RodId.Range => "rodRange",
        RodId.Flexible => "rodFlexible",
        RodId.Tideglass => "rodTideglass",
        RodId.DoubleCatch => "rodDoubleCatch",
        RodId.Net => "rodNet",
        _ => "rodClassic",
    };
}
