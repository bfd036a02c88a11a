namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>Each language's name in that language, in the text table's order.</summary>
    public static readonly IReadOnlyList<string> LanguageNames = ["English", "עברית", "Español", "Deutsch", "Français"];

    /// <summary>The harbor's menu words, one row of fourteen per language.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> MenuText =
    [
        [
            "Voyage Map", "Arcade", "Fish Gallery", "Harbor", "Language", "Rod Shop", "Boat Shop",
            "Equip", "Buy", "Equipped", "Owned", "Locked", "Hear reel", "Back",
        ],
        [
            "מפת המסע", "ארקייד", "גלריית דגים", "נמל", "שפה", "חנות חכות", "חנות סירות",
            "בחר", "קנה", "בשימוש", "בבעלותך", "נעול", "צליל גלגול", "חזרה",
        ],
        [
            "Mapa del viaje", "Arcade", "Galería de peces", "Puerto", "Idioma", "Tienda de cañas", "Tienda de barcos",
            "Equipar", "Comprar", "Equipado", "En propiedad", "Bloqueado", "Oír carrete", "Volver",
        ],
        [
            "Reisekarte", "Arcade", "Fischgalerie", "Hafen", "Sprache", "Angelladen", "Bootsladen",
            "Ausrüsten", "Kaufen", "Ausgerüstet", "Im Besitz", "Gesperrt", "Rolle anhören", "Zurück",
        ],
        [
            "Carte du voyage", "Arcade", "Galerie de poissons", "Port", "Langue", "Boutique de cannes", "Boutique de bateaux",
            "Équiper", "Acheter", "Équipé", "Possédé", "Verrouillé", "Écouter le moulinet", "Retour",
        ],
    ];

    public const int MenuWordCount = 14;

    /// <summary>The text of the arena's language among the five given; any other language reads English.</summary>
    public string LanguageText(string en, string he, string es, string de, string fr) => language switch
    {
        1 => he,
        2 => es,
        3 => de,
        4 => fr,
        _ => en,
    };

    /// <summary>A menu word in the current language.</summary>
    public string Ui(int index) => MenuText[language][index];
}
