namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The text keys of the harbor's fourteen menu words, by index.</summary>
    public static readonly IReadOnlyList<string> MenuKeys =
    [
        "uiVoyageMap", "uiArcade", "uiFishGallery", "uiHarbor", "uiLanguage", "uiRodShop", "uiBoatShop",
        "uiEquip", "uiBuy", "uiEquipped", "uiOwned", "uiLocked", "uiHearReel", "uiBack",
    ];

    public const int MenuWordCount = 14;

    /// <summary>A menu word in the current language.</summary>
    public string Ui(int index) => text.T(MenuKeys[index]);
}
