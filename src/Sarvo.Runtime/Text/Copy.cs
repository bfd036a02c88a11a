/*
 * Builds the game's key-to-text tables once and answers lookups in them. The static constructor
 * fills the tables in a fixed sequence, turning the array of English pairs at the bottom of the
 * class into an ordered dictionary, so lookups read finished tables and callers have nothing to
 * initialize. A key's English is searched in the plain English rows, then the sea's names, then
 * the screens' rows, where a language's number picks the cell. That same number is what the
 * language parser produces from a stored string, so enum order, row layout and saved choices have
 * to agree.
 */
using System.Globalization;

namespace Sarvo.Runtime;

/// <summary>
/// The game's text rows and language numbers. English is complete. The other four languages read the
/// round's own texts (Copy.Localized.cs), the screens' translated rows (Copy.Screens.cs), then their
/// language file under assets/text (Copy.Files.cs), and fall back to English for a key none of these has.
/// The language itself is chosen on a <see cref="TextTable"/>.
/// </summary>
public static partial class Copy
{
    /// <summary>
    /// These aliases carry the enum's numbers: 0 English, 1 Hebrew, 2 Spanish, 3 German, 4 French.
    /// The number is both the cell index in a Screens row and the value TryParseLanguage accepts,
    /// so reordering the enum would make a stored 2 select a different language and a different
    /// cell.
    /// </summary>
    public const Language English = Language.English;
    public const Language Hebrew = Language.Hebrew;
    public const Language Spanish = Language.Spanish;
    public const Language German = Language.German;
    /// <summary>
    /// The highest language number, used as the upper clamp in TryParseLanguage. Languages.Known
    /// has French as its upper bound too, so a language appended after it would be turned into
    /// French by the first and into English by the second until both bounds move.
    /// </summary>
    public const Language French = Language.French;
    /// <summary>
    /// One more than the number of French. It is a literal, not derived from the enum, so adding a
    /// language means changing it by hand along with the Codes and All lists in Languages.
    /// </summary>
    public const int LanguageCount = 5;

    /// <summary>Displayed numbers use US grouping whatever the language.</summary>
    public static CultureInfo Culture { get; } = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The English table, in its order.</summary>
    public static readonly IReadOnlyDictionary<string, string> Text;

    // Runs after every field initializer, so the rows below are in place.
    static Copy()
    {
        // A table is null until its own assignment here, so a builder that reads another table has
        // to run after it. An exception in any of the four steps reaches the caller as a
        // TypeInitializationException and leaves the class unusable for the rest of the process,
        // which is why a bad English row shows up at the first use of Copy and not when that row
        // is looked up.
        Text = BuildEnglish();
        // Screens maps a key to a row of texts indexed by language number, while Text and Names
        // map a key straight to its English. That difference in shape is why TryEnglish handles it
        // in a separate branch.
        Screens = BuildScreens();
        Names = BuildNames();
        // Loaded once the other three tables are assigned. Contains, TryEnglish and AllKeys do not
        // consult Files, so a key that exists only in a language file counts as unknown to them.
        Files = LoadFiles();
    }

    /// <summary>True when the key is in one of the tables.</summary>
    public static bool Contains(string key) => Text.ContainsKey(key) || Screens.ContainsKey(key) || Names.ContainsKey(key);

    /// <summary>The key's English text, whichever table holds it.</summary>
    public static bool TryEnglish(string key, out string english)
    {
        // The second lookup runs only when the first misses, so a key held by both tables gives
        // the text from Text. A miss leaves english null for the moment, hence the null-forgiving
        // marks; the code below overwrites it on both remaining paths. A null key throws here and
        // does not return false.
        if (Text.TryGetValue(key, out english!) || Names.TryGetValue(key, out english!))
            return true;
        // Reached only when Text and Names both lack the key, so an English row in either one
        // hides a screen row of the same key.
        if (Screens.TryGetValue(key, out var row))
        {
            // The index is the constant 0, so the player's chosen language has no effect on this
            // result.
            english = row[(int)English];
            return true;
        }
        // Replaces the null left by the failed lookups, so a caller that ignores the return value
        // still holds a non-null string.
        english = "";
        return false;
    }

    /// <summary>Every key of the tables, English rows first, then the screens' rows, then the sea's names.</summary>
    public static IEnumerable<string> AllKeys => Text.Keys.Concat(Screens.Keys).Concat(Names.Keys);

    /// <summary>
    /// Reads a stored language choice. A decimal integer is clamped to 0..4; anything else
    /// (empty, garbage, out of the 32-bit range) is refused and the caller keeps its language.
    /// </summary>
    public static bool TryParseLanguage(string? stored, out Language parsed)
    {
        // The Integer style accepts surrounding spaces and a leading sign, so " 3 " parses as 3,
        // while "2.0" and null fail. The invariant culture keeps the machine's regional settings
        // from changing how a sign is read. Size matters in two ways: "99" parses and goes on to
        // the clamp, but "3000000000" overflows an int and is refused.
        if (int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            // "2" gives Spanish, "-7" gives English and "99" gives French. The clamp comes before
            // the cast because a cast accepts any int, and an undefined Language would index past
            // the end of a row. The method returns true for a clamped value as well, so the caller
            // cannot tell that the number was out of range.
            parsed = (Language)Math.Clamp(value, (int)English, (int)French);
            return true;
        }
        // English only fills the out parameter. It looks the same as a stored "0", so the caller
        // has to check the return value before using it, or an unreadable setting would switch the
        // player to English.
        parsed = English;
        return false;
    }

    /// <summary>
    /// Copies EnglishRows into a dictionary that enumerates in insertion order. AllKeys begins with
    /// these keys, so the order of the array is the order its readers see.
    /// </summary>
    static OrderedDictionary<string, string> BuildEnglish()
    {
        // Ordinal comparison matches exact characters, so "newbest" does not find "newBest".
        // LanguageFile compares its keys the same way, so a translated row must spell its key
        // exactly as it is spelled here.
        var table = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        // Add throws on a repeated key, so a duplicate stops the static constructor. LanguageFile
        // is more lenient: it keeps the first row and records a problem.
        foreach (var (key, text) in EnglishRows)
            table.Add(key, text);
        // Text exposes this dictionary through a read-only interface, so its users get no method
        // for adding or replacing rows.
        return table;
    }

    /// <summary>
    /// A number in braces names an argument, not a reading position. With a rod name as argument 0
    /// and 3 as argument 1, resultGoalNear reads "3 more shop coins for the" and then the rod, and
    /// keysCastGrip uses only {2}. Renumbering a row would therefore show the wrong value. Keys are
    /// shared by spelling: HudFormat asks for coins, score, time, best and noBest, and language
    /// files match on the same strings, so a renamed key loses its translations until those files
    /// follow.
    /// </summary>
    static readonly (string Key, string Text)[] EnglishRows =
    [
        ("title", "Sarvo Arcade"),
        ("play", "Play"),
        ("resume", "Resume"),
        ("restart", "Restart"),
        ("cancel", "Cancel"),
        ("menu", "Main Menu"),
        ("replay", "Play Again"),
        ("coins", "Coins"),
        ("score", "Round Score"),
        ("time", "Time"),
        ("rod", "Rod"),
        ("results", "Round Results"),
        ("rewards", "Catch Rewards"),
        ("costs", "Cast Costs"),
        ("best", "Best Score"),
        ("newBest", "New Best!"),
        ("noBest", "No best score yet"),
        ("help", "Drag to aim. Release to cast the hook."),
        ("helpHook", "Tap a fish or drag to aim. Hold the reel when it bites."),
        ("hooked", "Hooked!"),
        ("lineSnapped", "Line snapped!"),
        ("escaped", "It got away!"),
        ("caught", "Caught!"),
        ("landed", "Landed!"),
        ("castMiss", "No bite. Aim near a fish and cast again."),
        ("castEmpty", "Nothing on the hook."),
        ("styleSteady", "Steady"),
        ("styleQuick", "Quick"),
        ("styleHeavy", "Heavy"),
        ("styleSurging", "Surging"),
        ("castGrip", "DRAG UP TO AIM"),
        ("castPull", "DRAG UP TO LOAD"),
        ("castRelease", "RELEASE TO CAST"),
        ("reelNow", "REEL"),
        ("holdReel", "HOLD REEL"),
        ("letGo", "LET GO"),
        ("lineTension", "Line tension"),
        ("turnHint", "{0} / {1} turns"),
        ("secondsLeft", "{0}s left"),
        ("surgeSoon", "PULL INCOMING"),
        ("streakLive", "CATCH STREAK ×{0}"),
        ("streakResult", "Best streak ×{0}  ·  +{1} bonus score"),
        ("streakBonus", "+{0} streak bonus"),
        ("surgingHint", "Hold through PULL INCOMING. Let go at LET GO, then reel again when it calms."),
        ("hookedSurging", "Strong bite!"),
        ("reel", "Reel"),
        ("reelHint", "Hold to reel in"),
        ("reelProgress", "Reel"),
        ("escape", "Escape"),
        ("restartConfirm", "Restart this round? Your current round will be lost."),
        ("exitConfirm", "Return to the main menu? Your current round will be lost."),
        ("rotate", "Rotate your device to play."),
        ("refill", "Free Refill"),
        ("mute", "Mute"),
        ("unmute", "Unmute"),
        ("paused", "Paused"),
        ("pause", "Pause"),
        ("hit", "Hit!"),
        ("boss", "Boss Incoming!"),
        ("bossLabel", "BOSS"),
        ("bossCaught", "Boss Caught!"),
        ("end", "Time's Up!"),
        ("subtitle", "Into the blue"),
        ("tagline", "Aim. Cast. Reel."),
        ("help2", "Casting costs coins. Reel in fish to earn rewards."),
        ("howTo", "How to Play"),
        ("ready", "Ready to Fish"),
        ("guideTitle", "Your first catch"),
        ("albumTitle", "Fish Album"),
        ("albumProgress", "{0} discovered"),
        ("albumUnknown", "Undiscovered"),
        ("albumDiscovered", "New fish! Added to your album."),
        ("albumBossDiscovered", "Boss caught! Added to your album."),
        ("albumFish0", "Harbor Snapper"),
        ("albumFish1", "Prism Reeflet"),
        ("albumFish2", "Knifejaw"),
        ("albumFish3", "Moonlit Eel"),
        ("albumFish4", "Coral Lantern"),
        ("albumFish5", "Abyss Stalker"),
        ("albumFish6", "Current Tuna"),
        ("albumFish7", "Aurora Finfish"),
        ("albumFish8", "Pressure Maw"),
        ("albumFish9", "Trench Sturgeon"),
        ("albumFish10", "Tideglass Leviathan"),
        ("albumFish11", "Crown Rift"),
        ("guideCast", "1  CAST"),
        ("guideCastBody", "Press in the water, drag to aim and let go to cast. Or pull back the rod grip on the boat and let go."),
        ("guideReel", "2  REEL"),
        ("guideReelBody", "When a fish bites, press the reel at the bottom right and keep the mouse down. Fill the ring to land it."),
        ("guideSurge", "3  WATCH THE LINE"),
        ("guideSurgeBody", "Strong fish surge. Hold through PULL INCOMING, let go at LET GO, and hold again when it calms, or the line snaps."),
        ("worldReef", "Sunlit Reef"),
        ("worldWreck", "Forgotten Wreck"),
        ("worldCavern", "Luminous Cavern"),
        ("worldAbyss", "Volcanic Abyss"),
        ("waitingBite", "Waiting for a bite..."),
        ("casting", "Casting..."),
        ("lastSeconds", "Final 10 seconds"),
        ("rounds", "3-minute rounds · virtual coins only"),
        ("cost", "Cost"),
        ("freeRefillNote", "Free refills do not count toward your score."),
        ("timerPaused", "Timer and fishing paused"),
        ("resumeHint", "Select Resume to keep playing"),
        ("turnDevice", "Turn your device"),
        ("gamePaused", "Game paused"),
        ("arenaCast", "Tap a fish to cast, or drag to aim."),
        ("arenaRetry", "No bite. Tap closer to a fish."),
        ("arenaPracticeReel", "Circle once"),
        ("arenaReef", "Land 3 species"),
        ("arenaWreck", "Land a Heavy fish"),
        ("arenaBoss", "Land the boss"),
        ("arenaBossWait", "Boss incoming…"),
        ("pauseRod", "Rod: {0}"),
        ("resultReplayTrip", "Replay Expedition"),
        ("resultRetryTrip", "Try Again"),
        ("resultGoalTrip", "Next: {0}"),
        ("resultGoalTripReason", "Your first clear opened a new Expedition."),
        ("resultGoalAlbum", "Open Fish Album"),
        ("resultGoalAlbumReason", "Revisit this round’s finds and see what’s missing."),
        ("resultGoalShop", "Open Rod Shop"),
        ("resultGoalAffordable", "You can buy the {0} rod for {1} shop coins."),
        ("resultGoalNearOne", "1 more shop coin for the {0} rod."),
        ("resultGoalNear", "{1} more shop coins for the {0} rod."),
        ("resultTideglass", "Tideglass rod unlocked!"),

        // The round from the keyboard and a pad, and the hold-to-toggle reel.
        ("keysHoldReel", "HOLD {0}"),
        ("keysGuideCastBody", "{1} aim, {0} casts. Or hold {2} to load a cast from the rod grip, and let go."),
        ("keysGuideReelBody", "When a fish bites, hold {0} to reel. Fill the ring to land it."),
        ("padHoldReel", "HOLD {0}"),
        ("toggleReel", "TAP TO REEL"),
        ("keysToggleReel", "PRESS {0}"),
        ("padToggleReel", "PRESS {0}"),
        ("toggleStop", "TAP TO STOP"),
        ("keysToggleStop", "{0} TO STOP"),
        ("padToggleStop", "{0} TO STOP"),
        ("reeling", "REELING"),
        ("keysCastGrip", "HOLD {2} TO LOAD A CAST"),
        ("keysCastPull", "HOLD {2}, {1} TO STEER"),
        ("keysCastRelease", "LET GO OF {2} TO CAST"),
        ("keysArenaCast", "{1} to aim, {0} to cast."),
        ("padArenaCast", "{1} to aim, {0} to cast."),
        ("keysArenaRetry", "No bite. Aim closer to a fish."),
        ("keysPracticeCast", "1  Aim at the marked fish, then press {0}"),
        ("padPracticeCast", "1  Aim at the marked fish, then press {0}"),
        ("keysPracticeMiss", "No bite. Aim at the marked fish again."),
        ("keysPracticeReel", "3  Hold {0} to reel. Let go only at LET GO"),
        ("padPracticeReel", "3  Hold {0} to reel. Let go only at LET GO"),
        ("keysAimKeys", "Arrows"),
        ("padAimKeys", "Stick"),
        ("keySpace", "Space"),
        ("settingsTextSize", "Text {0}%"),
        ("settingsControls", "Controls"),
        ("controlsTitle", "Controls"),
        ("controlsNote", "Pick a key or a pad control to change it."),
        ("controlsKeyboard", "Keyboard"),
        ("controlsPad", "Pad"),
        ("controlsListenKey", "Press the new key for {0}. Escape cancels."),
        ("controlsListenPad", "Press the new pad control for {0}. B cancels."),
        ("controlsKept", "{0} is kept by the game. Choose another key."),
        ("controlsSwap", "{0} is already set to {1}. Swap the keys of {1} and {2}?"),
        ("controlsSwapAccept", "Swap"),
        ("controlsReset", "Default keys"),
        ("actionAimLeft", "Aim left"),
        ("actionAimRight", "Aim right"),
        ("actionAimUp", "Aim up"),
        ("actionAimDown", "Aim down"),
        ("actionCast", "Cast and reel"),
        ("actionPullCast", "Pull cast"),
        ("actionPause", "Pause"),
        ("actionMute", "Sound on or off"),

        // The settings screen.
        ("settingsTitle", "Settings"),
        ("settingsMusic", "Music"),
        ("settingsEffects", "Effects"),
        ("settingsFullscreen", "Fullscreen"),
        ("settingsToggleReel", "Tap to reel"),
        ("settingsRelaxedFight", "Relaxed fight"),
        ("settingsReducedMotion", "Reduced motion"),
        ("settingsOn", "On"),
        ("settingsOff", "Off"),
        ("settingsPercent", "{0}%"),
        ("settingsPractice", "Practice"),
        ("settingsReset", "Reset progress"),
        ("settingsResetConfirm", "Reset all progress? Your best score, fish album, voyage stops, rods, coins, fish for sale and boat are lost for good. Your language and settings stay."),
        ("settingsResetAccept", "Reset"),

        // Assists named on the results
        ("assistsOn", "Assists on: {0}"),
        ("assistToggleReel", "tap to reel"),
        ("assistRelaxedFight", "relaxed fight"),
        ("assistReducedMotion", "reduced motion"),

        // Menus without a mouse: the harbor's Quit and its question
        ("quit", "Quit"),
        ("quitConfirm", "Quit Sarvo Arcade?"),

        // the game's version on the privacy and support page
        ("versionLine", "Version {0}"),

        // Saves and faults.
        ("storeCannotSave", "Progress cannot be saved: {0}"),
        ("storeUnreadable", "the save file cannot be read ({0}); it is left as it is."),
        ("storeRestored", "Your save file was damaged. The previous save was restored."),
        ("storeSalvaged", "Your save file was damaged. {0} of {1} saved entries were recovered."),
        ("folderInUse", "Sarvo Arcade is already running."),
        ("storeMissingRestored", "Your last save was cut short. The save before it was restored."),
        ("messageClose", "Press any key or close the window."),
        ("crashStopped", "Sarvo Arcade stopped on an unexpected error."),
        ("crashSaved", "Your progress was saved."),
        ("crashNotSaved", "Your progress could not be saved: {0}"),
        ("crashReportIn", "A report is in {0}"),
        ("crashReportPrinted", "A report was printed to the terminal."),

        // What a round unlocked, named on the results, and where shop coins come from
        ("resultUnlockStop", "{0} cleared"),
        ("resultUnlockBoat", "New boat: {0}"),
        ("resultUnlockSpecies", "{0} new species"),
        ("resultMarketFish", "To the Fish Market: {0} fish, 1 shop coin each when sold"),
        ("resultMarketNone", "No fish for the Fish Market: landed fish sell there for shop coins"),
        ("shopCoinsSource", "Shop coins come from selling fish at the Fish Market"),
        ("marketCoinsSource", "Each fish sold adds 1 shop coin to this wallet"),
        ("marketSoldOut", "Sold out"),
    ];
}
