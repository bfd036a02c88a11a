namespace Sarvo.Runtime;

public static partial class Copy
{
    // French sets "!" off with a narrow no-break space so the mark never wraps onto a line of its own.
    const string Bang = "\u202F!";

    /// <summary>
    /// Translations of the round's texts, in the order Hebrew, Spanish, German, French.
    /// Hebrew is stored in reading order and carries no final punctuation.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Localized = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["resume"] = ["המשך", "Continuar", "Weiter", "Reprendre"],
        // "restart" and "menu" label pause-menu buttons 208 wide in a 32-size bold face, so both stay short.
        ["restart"] = ["התחל מחדש", "Reiniciar", "Neustart", "Rejouer"],
        ["cancel"] = ["ביטול", "Cancelar", "Abbrechen", "Annuler"],
        ["menu"] = ["תפריט ראשי", "Menú", "Menü", "Menu"],
        ["replay"] = ["שחק שוב", "Jugar de nuevo", "Nochmal spielen", "Rejouer"],
        ["coins"] = ["מטבעות", "Monedas", "Münzen", "Pièces"],
        ["score"] = ["ניקוד", "Puntuación", "Punkte", "Score"],
        ["time"] = ["זמן", "Tiempo", "Zeit", "Temps"],
        ["rod"] = ["חכה", "Caña", "Angel", "Canne"],
        ["results"] = ["תוצאות הסבב", "Resultados de la ronda", "Rundenergebnis", "Résultats de la manche"],
        ["hooked"] = ["נתפס", "¡Picó!", "Angebissen!", "Ça mord !"],
        ["lineSnapped"] = ["החוט נקרע", "¡Se rompió el sedal!", "Schnur gerissen!", "Le fil a cassé !"],
        ["escaped"] = ["הדג ברח", "¡Se escapó!", "Entkommen!", "Il s’est échappé !"],
        ["caught"] = ["תפסת", "¡Capturado!", "Gefangen!", "Attrapé" + Bang],
        ["landed"] = ["הדג בסירה", "¡A bordo!", "An Bord!", "À bord" + Bang],
        ["castGrip"] = ["גרור למעלה כדי לכוון", "ARRASTRA ARRIBA PARA APUNTAR", "ZUM ZIELEN NACH OBEN ZIEHEN", "GLISSE VERS LE HAUT POUR VISER"],
        ["castPull"] = ["גרור למעלה כדי למתוח", "ARRASTRA ARRIBA PARA CARGAR", "ZUM SPANNEN NACH OBEN ZIEHEN", "GLISSE VERS LE HAUT POUR ARMER"],
        ["castRelease"] = ["שחרר כדי להטיל", "SUELTA PARA LANZAR", "ZUM AUSWERFEN LOSLASSEN", "RELÂCHE POUR LANCER"],
        ["reelNow"] = ["גלגל", "RECOGE", "KURBELN", "MOULINE"],
        ["holdReel"] = ["לחץ והחזק", "MANTÉN PULSADO", "GEDRÜCKT HALTEN", "MAINTIENS APPUYÉ"],
        ["letGo"] = ["שחרר", "SUELTA", "LOSLASSEN", "RELÂCHE"],
        ["lineTension"] = ["מתח החוט", "Tensión del sedal", "Schnurspannung", "Tension du fil"],
        ["surgeSoon"] = ["הדג עומד למשוך", "TIRÓN INMINENTE", "FISCH ZIEHT GLEICH", "LE POISSON VA TIRER"],
        // One line across the 600-wide rotate notice in a 38-size bold face.
        ["rotate"] = ["סובב את המכשיר כדי לשחק", "Gira la pantalla para jugar.", "Gerät zum Spielen drehen.", "Tourne l’écran pour jouer."],
        ["mute"] = ["השתק", "Silenciar", "Ton aus", "Couper le son"],
        ["unmute"] = ["בטל השתקה", "Activar sonido", "Ton an", "Activer le son"],
        ["pause"] = ["השהה", "Pausa", "Pause", "Pause"],
        ["paused"] = ["מושהה", "En pausa", "Pausiert", "En pause"],
        ["albumUnknown"] = ["טרם התגלה", "Sin descubrir", "Unentdeckt", "Non découvert"],
        ["waitingBite"] = ["מחכה לנשיכה", "Esperando una picada…", "Warten auf einen Biss…", "En attente d’une touche…"],
        ["casting"] = ["מטיל", "Lanzando…", "Auswerfen…", "Lancer en cours…"],
        ["refill"] = ["מילוי חינם", "Recarga gratis", "Gratis aufgefüllt", "Recharge gratuite"],
        // The round's footer hint is one line of a 484-wide pill in an 18-size bold face; two lines fill it edge to edge.
        ["arenaCast"] = ["הקש על דג כדי להטיל או גרור כדי לכוון", "Toca un pez para lanzar o arrastra y apunta.", "Tippe auf einen Fisch oder ziehe zum Zielen.", "Touche un poisson ou glisse pour viser."],
        ["arenaRetry"] = ["אין נשיכה, הקש קרוב יותר לדג", "Sin picada. Toca más cerca de un pez.", "Kein Biss. Tippe näher an einen Fisch.", "Rien ne mord. Touche plus près d’un poisson."],
        ["end"] = ["נגמר הזמן", "¡Se acabó el tiempo!", "Zeit ist um!", "Temps écoulé" + Bang],
        // The results note is one line inside a 748-wide panel in a 24-size bold face.
        ["freeRefillNote"] = ["מילוי חינם לא נספר בניקוד", "Las recargas gratis no cuentan para tu puntuación.", "Gratis-Auffüllungen zählen nicht zur Punktzahl.", "Recharges gratuites non comptées dans le score."],
        ["helpHook"] = ["הקש על דג או גרור כדי לכוון והחזק כשהוא נושך", "Toca un pez o arrastra para apuntar. Mantén pulsado cuando pique.", "Tippe auf einen Fisch oder ziehe zum Zielen. Halte gedrückt, wenn er anbeißt.", "Touche un poisson ou fais glisser pour viser. Maintiens appuyé quand il mord."],
        // The settings screen.
        ["settingsTitle"] = ["הגדרות", "Ajustes", "Einstellungen", "Réglages"],
        ["settingsMusic"] = ["מוזיקה", "Música", "Musik", "Musique"],
        ["settingsEffects"] = ["אפקטים", "Efectos", "Effekte", "Effets"],
        ["settingsFullscreen"] = ["מסך מלא", "Pantalla completa", "Vollbild", "Plein écran"],
        ["settingsToggleReel"] = ["גלגול בהקשה", "Recoger con un toque", "Kurbeln per Tippen", "Mouliner d’un toucher"],
        ["settingsRelaxedFight"] = ["מאבק רגוע", "Pelea relajada", "Entspannter Drill", "Combat détendu"],
        ["settingsReducedMotion"] = ["פחות תנועה", "Menos movimiento", "Weniger Bewegung", "Moins d’animations"],
        ["settingsOn"] = ["פועל", "Sí", "An", "Oui"],
        ["settingsOff"] = ["כבוי", "No", "Aus", "Non"],
        ["settingsPractice"] = ["אימון", "Práctica", "Übung", "Entraînement"],
        ["settingsReset"] = ["איפוס התקדמות", "Borrar progreso", "Fortschritt löschen", "Effacer la progression"],
        ["settingsResetConfirm"] = ["לאפס את כל ההתקדמות? השיא, אלבום הדגים, תחנות המסע, החכות, המטבעות, הדגים למכירה והסירה יימחקו לתמיד. השפה וההגדרות יישארו",
            "¿Borrar todo el progreso? Tu mejor puntuación, el álbum, las paradas del viaje, las cañas, las monedas, los peces en venta y el barco se pierden para siempre. El idioma y los ajustes se quedan.",
            "Den ganzen Fortschritt löschen? Bestwert, Fischalbum, Reisestationen, Angeln, Münzen, Fische zum Verkauf und Boot gehen für immer verloren. Sprache und Einstellungen bleiben.",
            "Effacer toute la progression ? Ton record, l’album, les étapes du voyage, les cannes, les pièces, les poissons à vendre et le bateau sont perdus pour de bon. La langue et les réglages restent."],
        ["settingsResetAccept"] = ["אפס", "Borrar", "Löschen", "Effacer"],
    };
}
