/*
 * Holds the wording of the screens around a round, from the shops, map and codex to settings and
 * spoken phrases, and turns it into a table looked up by key. BuildScreens walks ScreenRows from
 * top to bottom, refuses a key that the Text table already has, and returns the rows in the order
 * they are written. Screens has no initializer, so only the type's static constructor can set it.
 * The tables depend on each other in one direction: BuildScreens reads Text, and BuildNames reads
 * both Text and Screens, so they must be ready in the order Text, Screens, Names.
 */
namespace Sarvo.Runtime;

public static partial class Copy
{
    /// <summary>
    /// The texts of the screens around the round, in their order. A row of five is English, Hebrew,
    /// Spanish, German and French; a row of English alone is not translated yet and reads English in
    /// every language.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Screens;

    /// <summary>
    /// Call this only once the static fields it reads, ScreenRows and Text, are filled. C# gives no
    /// fixed order to field initializers spread over the parts of a partial class, but a static
    /// constructor's body runs after all of them, so a call from there finds ScreenRows ready. A
    /// call from a field initializer in another part could meet a null array and fail in the loop.
    /// An exception thrown here during static construction reaches the first user of Copy as a
    /// TypeInitializationException with the real message inside, and the type stays unusable for
    /// the rest of the process.
    /// </summary>
    static OrderedDictionary<string, string[]> BuildScreens()
    {
        // The ordered dictionary enumerates in the order of insertion, which a plain Dictionary
        // does not promise, so uiVoyageMap comes first, uiArcade second, and moving a row in
        // ScreenRows moves it for whoever enumerates the table. Ordinal comparison matches keys
        // character by character, without culture rules and with case counting: "codexFish" and
        // "CodexFish" would be two keys. Keys are therefore a contract with their callers.
        // BoatNames, for one, asks for "boatName0" to "boatName5" by number, so renaming one of
        // those rows means changing its list as well.
        var table = new OrderedDictionary<string, string[]>(StringComparer.Ordinal);
        // Rows pass through as they are: the loop neither checks the number of texts nor fills a
        // short row with English. Within a row of five the index follows the language numbers of
        // FileNames, so for uiHarbor index 0 is "Harbor" and index 3, the place of "de", is
        // "Hafen". A row such as chartDetails has index 0 alone, and reading index 3 from it would
        // be out of range, so code that picks a text must look at the row's length first.
        // Localized counts differently: it has no English, and its index 0 is Hebrew.
        foreach (var (key, texts) in ScreenRows)
        {
            // A key may live in one table only, otherwise the wording shown would depend on which
            // table a lookup tries first, and an edit to the other would have no effect. The check
            // comes before the row is added, so the message can name the key that has to be
            // renamed. It covers Text alone. If a key here is also in DataNames, this loop passes
            // and BuildNames throws later, because it tests its keys against Screens too; a new
            // key must therefore be unused in all three places.
            if (Text.ContainsKey(key))
                throw new InvalidOperationException($"Text key \"{key}\" is in both tables.");
            // Add, unlike the indexer, throws an ArgumentException when the key is already there,
            // and this is what catches a key written twice within ScreenRows. With an assignment
            // through the indexer, a second "uiBack" row would quietly replace the texts of the
            // first and keep its place in the order. Only keys have to be unique, not wording:
            // "Back" stands under uiBack, privacyBack and padHintBack, each with its own row. The
            // array is stored by reference, so a write into a table row would also change
            // ScreenRows.
            table.Add(key, texts);
        }
        // Reaching this point means that every row went in: a clash leaves by exception, so a
        // caller gets a table with exactly as many entries as ScreenRows has rows, or none at all.
        // BuildNames counts on that, since a key missing from Screens would slip past its own
        // check for clashes.
        return table;
    }

    /// <summary>
    /// A row holds either English alone or all five languages, English first; a new translation
    /// goes in complete, since the position alone says which language a text is. Completing a row
    /// also takes it out of reach of the language files, which cannot override a row of five.
    /// Numbered places such as {0} must survive translation but may move: cardSize ends with {0} in
    /// English and begins with it in Hebrew. With 12 and 340, marketSellAllQuestion reads "Sell all
    /// 12 fish for 340 shop coins?". Hebrew texts end without punctuation, even where the English
    /// ends in a question mark.
    /// </summary>
    static readonly (string Key, string[] Texts)[] ScreenRows =
    [
        // The harbor's menu words.
        ("uiVoyageMap", ["Voyage Map", "מפת המסע", "Mapa del viaje", "Reisekarte", "Carte du voyage"]),
        ("uiArcade", ["Arcade", "ארקייד", "Arcade", "Arcade", "Arcade"]),
        ("uiFishGallery", ["Fish Gallery", "גלריית דגים", "Galería de peces", "Fischgalerie", "Galerie de poissons"]),
        ("uiHarbor", ["Harbor", "נמל", "Puerto", "Hafen", "Port"]),
        ("uiLanguage", ["Language", "שפה", "Idioma", "Sprache", "Langue"]),
        ("uiRodShop", ["Rod Shop", "חנות חכות", "Tienda de cañas", "Angelladen", "Boutique de cannes"]),
        ("uiBoatShop", ["Boat Shop", "חנות סירות", "Tienda de barcos", "Bootsladen", "Boutique de bateaux"]),
        ("uiEquip", ["Equip", "בחר", "Equipar", "Ausrüsten", "Équiper"]),
        ("uiBuy", ["Buy", "קנה", "Comprar", "Kaufen", "Acheter"]),
        ("uiEquipped", ["Equipped", "בשימוש", "Equipado", "Ausgerüstet", "Équipé"]),
        ("uiOwned", ["Owned", "בבעלותך", "En propiedad", "Im Besitz", "Possédé"]),
        ("uiLocked", ["Locked", "נעול", "Bloqueado", "Gesperrt", "Verrouillé"]),
        ("uiHearReel", ["Hear reel", "צליל גלגול", "Oír carrete", "Rolle anhören", "Écouter"]),
        ("uiBack", ["Back", "חזרה", "Volver", "Zurück", "Retour"]),

        ("codexTitle", ["Fish Codex", "מגדיר הדגים", "Códice de peces", "Fischkodex", "Codex des poissons"]),
        ("codexFish", ["Fish", "דגים", "Peces", "Fische", "Poissons"]),
        ("codexCreatures", ["Sea Creatures", "יצורי ים", "Criaturas marinas", "Meerestiere", "Créatures marines"]),
        ("codexAncient", ["Ancient Seas", "ימים קדומים", "Mares antiguos", "Urmeere", "Mers anciennes"]),
        ("codexDiscovered", ["Discovered", "התגלו", "Descubiertos", "Entdeckt", "Découverts"]),
        ("galleryBoss", ["Boss", "בוס", "Jefe", "Boss", "Boss"]),
        ("galleryLargeFish", ["Large Fish", "דג גדול", "Pez grande", "Großer Fisch", "Grand poisson"]),

        ("marketTitle", ["Fish Market", "שוק הדגים", "Mercado de peces", "Fischmarkt", "Marché aux poissons"]),
        ("marketEmpty", ["No fish to sell", "אין דגים למכירה", "No hay peces para vender", "Keine Fische zum Verkauf", "Aucun poisson à vendre"]),
        ("marketEmptyHint", ["Land a fish, then return to Harbor.", "תפסו דג וחזרו לנמל", "Pesca un pez y vuelve al puerto.",
            "Fang einen Fisch und komm zurück zum Hafen.", "Attrape un poisson et reviens au port."]),
        ("marketWalletFull", ["Wallet full", "הארנק מלא", "Monedero lleno", "Geldbörse voll", "Bourse pleine"]),
        ("marketSell", ["Sell", "מכירה", "Vender", "Verkaufen", "Vendre"]),

        ("shopNeedCoins", ["Need more coins", "צריך עוד מטבעות", "Faltan monedas", "Mehr Münzen nötig", "Pièces insuffisantes"]),
        ("shopEquippedNotice", ["{0} equipped"]),
        ("shopPurchasedNotice", ["{0} purchased"]),
        ("boatEquippedNotice", ["{0} equipped", "{0} בשימוש", "{0} equipado", "{0} ausgerüstet", "{0} équipé"]),
        ("rodClassic", ["Old Timber"]),
        ("rodRange", ["Range"]),
        ("rodFlexible", ["Flexible"]),
        ("rodTideglass", ["Tideglass"]),
        ("rodDoubleCatch", ["Double Catch"]),
        ("rodNet", ["Casting Net"]),
        ("rodClassicDetail", ["Starter rod"]),
        ("rodRangeDetail", ["Wider hook reach"]),
        ("rodFlexibleDetail", ["Less surge tension"]),
        ("rodTideglassDetail", ["Cosmetic finish"]),
        ("rodDoubleCatchDetail", ["Hooks a nearby second fish"]),
        ("rodNetDetail", ["Catches up to 3 fish at your aim"]),
        ("boatName0", ["Old Skiff"]),
        ("boatName1", ["Reef Cutter"]),
        ("boatName2", ["Deepwater Trawler"]),
        ("boatName3", ["Ember Sloop"]),
        ("boatName4", ["Fossil Schooner"]),
        ("boatName5", ["Trench Surveyor"]),

        ("homeRoute", ["CAPTAIN’S ROUTE"]),
        ("welcomeKicker", ["FIRST VOYAGE"]),
        ("welcomeHeading", ["Welcome to Sarvo Arcade"]),
        ("welcomeLine", ["Learn to cast and reel"]),
        ("welcomeBody", ["One fish. No timer or cost. Practice catches do not enter the album."]),
        ("welcomePractice", ["Start Practice"]),
        ("welcomeSkip", ["Skip to Main Menu"]),

        ("chartCharting", ["Charting new waters…"]),
        ("chartHint", ["DRAG TO EXPLORE   ·   TAP A LANDMARK"]),
        ("chartRouteProgress", ["{0} MAIN STOPS CHARTED"]),
        ("chartUncharted", ["Uncharted Waters"]),
        ("chartDetails", ["Details"]),
        ("chartVisitHarbor", ["Visit Harbor"]),
        ("chartStationDetails", ["Station Details"]),
        ("chartSetSail", ["Set Sail"]),
        ("chartSailAgain", ["Sail Again"]),
        ("detailsBack", ["Back to Chart"]),
        ("detailsSupplyPort", ["SUPPLY PORT"]),
        ("detailsOutfit", ["Outfit your boat before you sail."]),
        ("detailsRouteLocked", ["ROUTE LOCKED"]),
        ("detailsLockedHint", ["Clear the previous challenge to chart this station."]),
        ("detailsUncharted", ["Uncharted"]),
        ("detailsArea", ["Area Details"]),
        ("detailsCharted", ["CHARTED"]),
        ("detailsOptional", ["OPTIONAL ROUTE"]),
        ("detailsReady", ["READY TO SAIL"]),
        ("detailsLandSpecies", ["Land {0}"]),
        ("detailsTargets", ["Target Species"]),
        ("detailsDiscovered", ["{0} DISCOVERED"]),
        ("detailsRevealHint", ["Land a species to reveal it in your chart."]),
        ("detailsUnknown", ["Unknown"]),

        ("tripReef", ["Sunlit Reef"]),
        ("tripWreck", ["Forgotten Wreck"]),
        ("tripDepths", ["Volcanic Depths"]),
        ("tripReefBrief", ["Land 3 different species"]),
        ("tripWreckBrief", ["Land a Heavy fish"]),
        ("tripBossBrief", ["Land the boss"]),
        ("tripPracticeBrief", ["Land the practice fish"]),
        ("modePractice", ["Practice"]),
        ("skip", ["Skip"]),
        ("practiceCast", ["1  Tap the marked fish to cast"]),
        ("practiceMiss", ["No bite. Tap the marked fish again."]),
        ("practiceWait", ["2  Wait for a bite…"]),
        ("practiceReel", ["3  Hold the reel. Let go only at LET GO"]),
        ("pauseKicker", ["AT ANCHOR"]),
        ("tripRestartConfirm", ["Restart this expedition? Album discoveries stay saved."]),
        ("tripExitConfirm", ["Leave this expedition? Album discoveries stay saved."]),

        ("resultsArcadeKicker", ["CAPTAIN’S LOG   /   ARCADE"]),
        ("resultsPracticeKicker", ["CAPTAIN’S LOG   /   PRACTICE"]),
        ("resultsTripKicker", ["CAPTAIN’S LOG   /   EXPEDITION"]),
        ("resultPracticeDone", ["Practice complete"]),
        ("resultTripDone", ["Expedition complete"]),
        ("resultTripUndone", ["Expedition incomplete"]),
        ("resultPracticeLanded", ["You landed a fish!"]),
        ("resultPracticeNote", ["Practice did not change your scores or album."]),
        ("resultPlayArcade", ["Play Arcade"]),
        ("resultPracticeAgain", ["Practice Again"]),
        ("resultPracticeMenu", ["Main Menu"]),
        ("resultVoyageMap", ["Voyage Map"]),
        ("discoveryRound", ["Fish Album: {0}/{1}  ·  New this round: {2}"]),
        ("discoveryTrip", ["Fish Album: {0}/{1}  ·  New this trip: {2}"]),

        ("privacyTitle", ["Privacy & Support"]),
        ("privacyHeading", ["Privacy notice"]),
        ("privacySaves", ["The game stores your best score, sound setting, tutorial and Practice status, Fish Album, expedition progress, and rod shop progress on this device. Device backups can include app data."]),
        ("privacyPolicy", ["This notice is bundled with the game. There is no separate online privacy policy."]),
        ("supportHeading", ["Support"]),
        ("supportHelp", ["Try Practice for casting and reeling, or How to Play from Arcade's pause menu. The game has no support site or contact channel."]),
        ("privacyBack", ["Back"]),

        // What each setting does, one line under its name.
        ("settingsMusicHelp", ["The sea's music", "המוזיקה של הים", "La música del mar", "Die Musik des Meeres", "La musique de la mer"]),
        ("settingsEffectsHelp", ["Reel, splash and catch sounds", "צלילי הגלגלת, ההתזות והתפיסות", "Sonidos del carrete y las capturas", "Rolle, Spritzer und Fänge", "Moulinet, éclaboussures et prises"]),
        ("settingsFullscreenHelp", ["Fill the whole screen (F11)", "F11 ממלא את המסך כולו", "Ocupa toda la pantalla (F11)", "Den ganzen Bildschirm füllen (F11)", "Remplir tout l’écran (F11)"]),
        ("settingsToggleReelHelp", ["One press reels, the next one stops", "לחיצה אחת מגלגלת, הבאה עוצרת", "Un toque recoge, el siguiente para", "Ein Druck kurbelt, der nächste stoppt", "Un appui mouline, le suivant arrête"]),
        ("settingsRelaxedFightHelp", ["More time to land, shorter surges", "יותר זמן לתפיסה, פרצים קצרים יותר", "Más tiempo y tirones más cortos", "Mehr Zeit, kürzere Schübe", "Plus de temps, à-coups plus courts"]),
        ("settingsReducedMotionHelp", ["Stills the boat, the sea and the rod", "מרגיע את הסירה, הים והחכה", "Calma el barco, el mar y la caña", "Boot, Meer und Angel bleiben ruhig", "Calme le bateau, la mer et la canne"]),
        ("settingsSpeechHelp", ["Says menus and round events aloud", "מקריא תפריטים ואירועי סבב", "Lee en voz alta menús y eventos", "Liest Menüs und Ereignisse vor", "Lit à voix haute menus et événements"]),
        ("settingsSpeechRateHelp", ["How fast the voice speaks", "מהירות הדיבור", "Velocidad de la voz", "Wie schnell die Stimme spricht", "Vitesse de la voix"]),

        // The one-time word on the fight cycle, at the first strong fish's bite.
        ("surgeTipKicker", ["STRONG FISH", "דג חזק", "PEZ FUERTE", "STARKER FISCH", "POISSON FORT"]),
        ("surgeTipTitle", ["It fights in a cycle", "הוא נאבק במחזוריות", "Lucha por ciclos", "Er kämpft im Takt", "Il se bat par cycles"]),
        ("surgeTipCalm", ["Calm: hold the reel and it comes in.", "רגוע: החזק את הגלגלת והדג מתקרב",
            "Calma: mantén el carrete y se acerca.", "Ruhig: halte die Rolle, er kommt näher.", "Calme : maintiens le moulinet, il approche."]),
        ("surgeTipWarning", ["A surge is near. Keep holding: reeling still counts.", "פרץ מתקרב. המשך להחזיק, הגלגול עדיין נספר",
            "Se acerca un tirón. Sigue manteniendo: aún cuenta.", "Gleich zieht er. Halte weiter: das Kurbeln zählt noch.", "Un à-coup arrive. Maintiens encore : ça compte toujours."]),
        ("surgeTipSurge", ["It surges. Let go, or the line snaps; hold again when it calms.", "הוא מושך. הרפה, אחרת החוט נקרע, והחזק שוב כשהוא נרגע",
            "Tira fuerte. Suelta o el sedal se rompe; mantén de nuevo al calmarse.", "Er zieht. Lass los, sonst reißt die Schnur; halte wieder, wenn er ruhig wird.", "Il tire. Lâche, sinon le fil casse ; maintiens quand il se calme."]),
        ("surgeTipOk", ["Got it", "הבנתי", "Entendido", "Verstanden", "Compris"]),

        // A species' card in the codex.
        ("codexPickHint", ["Choose a fish to open its card", "בחר דג כדי לפתוח את הכרטיס שלו", "Elige un pez para ver su ficha", "Wähle einen Fisch für seine Karte", "Choisis un poisson pour sa fiche"]),
        ("cardWhereItSwims", ["Where it swims", "איפה הוא שוחה", "Dónde nada", "Wo er schwimmt", "Où il nage"]),
        ("cardWhereToLook", ["Where to look", "איפה לחפש", "Dónde buscar", "Wo du suchen kannst", "Où chercher"]),
        ("cardSize", ["Size: {0}", "{0} בגודלו", "Tamaño: {0}", "Größe: {0}", "Taille : {0}"]),
        ("sizeSmall", ["Small", "קטן", "Pequeño", "Klein", "Petit"]),
        ("sizeMedium", ["Medium", "בינוני", "Mediano", "Mittel", "Moyen"]),
        ("sizeLarge", ["Large", "גדול", "Grande", "Groß", "Grand"]),
        ("sizeBoss", ["Boss", "בוס", "Jefe", "Boss", "Boss"]),
        ("cardLanded", ["Landed: {0}", "{0} נתפסו", "Capturados: {0}", "Gefangen: {0}", "Pêchés : {0}"]),
        ("cardFirst", ["First landed: {0}", "{0} הוא המקום שבו נתפס לראשונה", "Primera captura: {0}", "Zuerst gefangen: {0}", "Première prise : {0}"]),
        ("cardFirstUnknown", ["an earlier voyage", "מסע קודם", "en un viaje anterior", "auf einer früheren Reise", "lors d’un voyage précédent"]),

        // Selling a whole species, or the whole stock, after a question that shows what it pays.
        ("marketSellAll", ["Sell all", "מכור הכול", "Vender todo", "Alle verkaufen", "Tout vendre"]),
        ("marketSellSpecies", ["Sell ×{0}", "מכור {0} דגים", "Vender ×{0}", "×{0} verkaufen", "Vendre ×{0}"]),
        ("marketSellAllQuestion", ["Sell all {0} fish for {1} shop coins?", "למכור את כל {0} הדגים תמורת {1} מטבעות חנות",
            "¿Vender los {0} peces por {1} monedas de tienda?", "Alle {0} Fische für {1} Ladenmünzen verkaufen?",
            "Vendre les {0} poissons pour {1} pièces de boutique\u202F?"]),
        ("marketSellSpeciesQuestion", ["Sell {0} × {1} for {2} shop coins?", "למכור {0} × {1} תמורת {2} מטבעות חנות",
            "¿Vender {0} × {1} por {2} monedas de tienda?", "{0} × {1} für {2} Ladenmünzen verkaufen?",
            "Vendre {0} × {1} pour {2} pièces de boutique\u202F?"]),
        // The game's voice: its settings, what it calls controls, and the round's spoken events.
        ("settingsSpeech", ["Speak menus and events", "הקראת תפריטים ואירועים", "Leer menús y sucesos", "Menüs vorlesen", "Lire à voix haute"]),
        ("settingsSpeechRate", ["Speech rate", "קצב דיבור", "Velocidad de voz", "Sprechtempo", "Débit de la voix"]),
        ("settingsRateSlow", ["Slow", "איטי", "Lenta", "Langsam", "Lent"]),
        ("settingsRateNormal", ["Normal", "רגיל", "Media", "Mittel", "Moyenne"]),
        ("settingsRateFast", ["Fast", "מהיר", "Rápida", "Schnell", "Rapide"]),
        ("speechOn", ["Speech on", "ההקראה פועלת", "Voz activada", "Sprachausgabe an", "Voix activée"]),
        ("speechOff", ["Speech off", "ההקראה כבויה", "Voz desactivada", "Sprachausgabe aus", "Voix désactivée"]),
        ("speakButton", ["button", "כפתור", "botón", "Schaltfläche", "bouton"]),
        ("speakSwitch", ["switch", "מתג", "interruptor", "Schalter", "interrupteur"]),
        ("speakAdjustable", ["adjustable", "ניתן לכוונון", "ajustable", "einstellbar", "réglable"]),
        ("speakLocked", ["locked", "נעול", "bloqueado", "gesperrt", "verrouillé"]),
        ("speakSelected", ["selected", "נבחר", "seleccionado", "ausgewählt", "sélectionné"]),
        ("speakLanded", ["{0}, {1} points", "{0}, {1} נקודות", "{0}, {1} puntos", "{0}, {1} Punkte", "{0} : {1} points"]),
        ("speakMinute", ["One minute left", "נותרה דקה", "Queda un minuto", "Noch eine Minute", "Plus qu’une minute"]),
        ("speakThirty", ["Thirty seconds left", "נותרו שלושים שניות", "Quedan treinta segundos", "Noch dreißig Sekunden", "Plus que trente secondes"]),
        ("speakTen", ["Ten seconds left", "נותרו עשר שניות", "Quedan diez segundos", "Noch zehn Sekunden", "Plus que dix secondes"]),

        // The menus' hint while a pad is in use: the A and B glyphs and what they do.
        ("padHintSelect", ["Select", "בחירה", "Elegir", "Auswählen", "Choisir"]),
        ("padHintBack", ["Back", "חזרה", "Volver", "Zurück", "Retour"]),
    ];
}
