/*
 * Pins down the game's wording and the rules of the tables behind it. Most tests get a TextTable
 * from In, set to one language, and read texts by key or format numbers with it. Others walk
 * Copy.Text, Copy.Localized and Copy.Screens directly and check their order, completeness and
 * style. A row in Localized holds four translations and takes its English from Copy.Text, while a
 * fully translated row in Screens holds five texts with English first; TranslatedRows brings both
 * to one shape.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sarvo.Runtime.Tests;

public sealed class CopyTests
{
    /// <summary>
    /// Makes a new table on each call, so a test may change its language without putting anything
    /// back.
    /// </summary>
    static TextTable In(Language language)
    {
        var table = new TextTable();
        table.Language = language;
        return table;
    }

    /// <summary>
    /// T returns the template unfilled, so the French goal row still shows its placeholders, with
    /// {1} ahead of {0}.
    /// </summary>
    [Theory]
    [InlineData(Copy.Spanish, "hooked", "¡Picó!")]
    [InlineData(Copy.Spanish, "best", "Mejor puntuación")]
    [InlineData(Copy.English, "hooked", "Hooked!")]
    [InlineData(Copy.Hebrew, "letGo", "שחרר")]
    [InlineData(Copy.Hebrew, "title", "Sarvo Arcade")]
    [InlineData(Copy.German, "surgeSoon", "FISCH ZIEHT GLEICH")]
    [InlineData(Copy.German, "albumFish9", "Grabenstör")]
    [InlineData(Copy.French, "escaped", "Il s’est échappé !")]
    [InlineData(Copy.French, "resultGoalNear", "Encore {1} pièces pour la canne {0}.")]
    [InlineData(Copy.German, "uiBack", "Zurück")]
    [InlineData(Copy.Hebrew, "codexTitle", "מגדיר הדגים")]
    [InlineData(Copy.French, "marketSell", "Vendre")]
    [InlineData(Copy.English, "galleryLargeFish", "Large Fish")]
    [InlineData(Copy.Spanish, "detailsBack", "Volver al mapa")]
    [InlineData(Copy.Hebrew, "privacyTitle", "פרטיות ותמיכה")]
    [InlineData(Copy.Spanish, "name:Storm Manta", "Manta de tormenta")]
    public void TextFollowsLanguageAndFallsBackToEnglish(Language language, string key, string expected)
    {
        Assert.Equal(expected, In(language).T(key));
    }

    // These rows are fixed wording, plain spaces before the French marks included; the other
    // translations are ours to tune.
    [Theory]
    [InlineData("hooked", "נתפס", "¡Picó!", "Angebissen!", "Ça mord !")]
    [InlineData("lineSnapped", "החוט נקרע", "¡Se rompió el sedal!", "Schnur gerissen!", "Le fil a cassé !")]
    [InlineData("escaped", "הדג ברח", "¡Se escapó!", "Entkommen!", "Il s’est échappé !")]
    [InlineData("score", "ניקוד", "Puntuación", "Punkte", "Score")]
    [InlineData("holdReel", "לחץ והחזק", "MANTÉN PULSADO", "GEDRÜCKT HALTEN", "MAINTIENS APPUYÉ")]
    [InlineData("letGo", "שחרר", "SUELTA", "LOSLASSEN", "RELÂCHE")]
    [InlineData("surgeSoon", "הדג עומד למשוך", "TIRÓN INMINENTE", "FISCH ZIEHT GLEICH", "LE POISSON VA TIRER")]
    [InlineData("waitingBite", "מחכה לנשיכה", "Esperando una picada…", "Warten auf einen Biss…", "En attente d’une touche…")]
    [InlineData("helpHook", "הקש על דג או גרור כדי לכוון והחזק כשהוא נושך",
        "Toca un pez o arrastra para apuntar. Mantén pulsado cuando pique.",
        "Tippe auf einen Fisch oder ziehe zum Zielen. Halte gedrückt, wenn er anbeißt.",
        "Touche un poisson ou fais glisser pour viser. Maintiens appuyé quand il mord.")]
    public void FixedTranslationsKeepTheirExactWording(string key, string hebrew, string spanish, string german, string french)
    {
        // The order here must follow the numeric order of the languages after English, since the
        // loop reads language minus one: German is 3 and takes index 2.
        string[] expected = [hebrew, spanish, german, french];
        for (var language = Copy.Hebrew; language <= Copy.French; language++)
        {
            Assert.Equal(expected[(int)language - 1], In(language).T(key));
        }
    }

    /// <summary>
    /// Runs in French as well as English, so a key that is missing from the translations must also
    /// fail after the fallback instead of giving an empty text.
    /// </summary>
    [Theory]
    [InlineData(Copy.English)]
    [InlineData(Copy.French)]
    public void MissingKeyFailsNamingTheKey(Language language)
    {
        var table = In(language);
        var error = Assert.Throws<KeyNotFoundException>(() => table.T("noSuchText"));
        Assert.Contains("noSuchText", error.Message);
        // Keys are matched by exact case: "hooked" and "uiBack" exist, yet these spellings must
        // fail.
        Assert.Throws<KeyNotFoundException>(() => table.T("Hooked"));
        Assert.Throws<KeyNotFoundException>(() => table.T("UiBack"));
        Assert.Throws<ArgumentNullException>(() => table.T(null!));
    }

    /// <summary>
    /// From a start of n, setting English changes nothing because a new table is already English.
    /// German gives n + 1 and the repeat adds nothing. The undefined value 42 turns into English,
    /// which is a real change from German, so it ends at n + 2.
    /// </summary>
    [Fact]
    public void TheVersionMovesWithEveryLanguageChangeAndOnlyThen()
    {
        var table = new TextTable();
        int start = table.Version;
        table.Language = Language.English;
        Assert.Equal(start, table.Version);
        table.Language = Language.German;
        table.Language = Language.German;
        Assert.Equal(start + 1, table.Version);
        table.Language = (Language)42;
        Assert.Equal((Language.English, start + 2), (table.Language, table.Version));
    }

    /// <summary>
    /// Parsing ignores case but Code gives lower case, so "FR" comes back as "fr". An unknown or
    /// null code returns false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("he", Language.Hebrew)]
    [InlineData("FR", Language.French)]
    [InlineData("en", Language.English)]
    public void ALanguageAndItsCodeGoBothWays(string code, Language language)
    {
        Assert.True(Languages.TryParseCode(code, out var parsed));
        Assert.Equal(language, parsed);
        Assert.Equal(code.ToLowerInvariant(), language.Code());
        Assert.False(Languages.TryParseCode("xx", out _));
        Assert.False(Languages.TryParseCode(null, out _));
    }

    /// <summary>
    /// A value outside 0 to 4 becomes English and is not pulled to the nearest language: 5 gives 0,
    /// not 4. The stored-text parser tested below differs, since it clamps 7 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    [InlineData(int.MinValue, 0)]
    public void SetLanguageAcceptsAnyValue(int value, int expected)
    {
        // Starting from German makes a result of English prove that the setter acted; a new table
        // would be English anyway.
        var table = In(Copy.German);
        table.Language = (Language)value;
        Assert.Equal((Language)expected, table.Language);
        // Localized has no English column, so language 3 reads index 2, and English needs its own
        // literal.
        Assert.Equal(expected == 0 ? "Resume" : Copy.Localized["resume"][expected - 1], table.T("resume"));

        table.Language = Copy.German;
        table.Language = (Language)value;
        Assert.Equal((Language)expected, table.Language);
    }

    /// <summary>
    /// Pairs each number with a language and a machine culture, neither of which may affect the
    /// digits or separators.
    /// </summary>
    public static TheoryData<long, string, Language, string> Numbers()
    {
        var data = new TheoryData<long, string, Language, string>();
        (long Value, string Text)[] rows =
        [
            (0, "0"), (7, "7"), (999, "999"), (1000, "1,000"), (1234567, "1,234,567"),
            (-1234, "-1,234"), (int.MinValue, "-2,147,483,648"), (long.MaxValue, "9,223,372,036,854,775,807"),
        ];
        string[] cultures = ["de-DE", "fr-FR", "he-IL", "hi-IN", ""];
        // Language and culture advance in step: row 0 is English on de-DE, row 3 German on hi-IN,
        // row 5 English on de-DE again. The loop therefore never puts German on de-DE or French on
        // fr-FR, and the two rows added after it do.
        for (var i = 0; i < rows.Length; i++)
            data.Add(rows[i].Value, rows[i].Text, (Language)(i % Copy.LanguageCount), cultures[i % cultures.Length]);
        data.Add(1000, "1,000", Copy.German, "de-DE");
        data.Add(-1234, "-1,234", Copy.French, "fr-FR");
        return data;
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void NumbersUseUsGroupingWhateverTheLanguageAndMachine(long value, string expected, Language language, string machineCulture)
    {
        // Set before the table is made, so neither its construction nor its formatting can lean on
        // the machine's culture. The using restores the culture even when an assert fails.
        using var machine = new MachineCulture(machineCulture);
        var table = In(language);
        Assert.Equal(expected, table.N(value));
        Assert.Equal("en-US", table.Culture.Name);
    }

    /// <summary>
    /// Outer spaces and a sign are accepted, and a whole number out of range is clamped: 7 gives 4
    /// and -3 gives 0. Decimals, exponents, group separators and non-ASCII digits are refused.
    /// 99999999999 does not fit an int, so it counts as unreadable and is not clamped to 4. Every
    /// refusal also sets the language to English.
    /// </summary>
    [Theory]
    [InlineData("0", true, 0)]
    [InlineData("3", true, 3)]
    [InlineData("7", true, 4)]
    [InlineData("-3", true, 0)]
    [InlineData("+2", true, 2)]
    [InlineData(" 1 ", true, 1)]
    [InlineData("abc", false, 0)]
    [InlineData("", false, 0)]
    [InlineData(null, false, 0)]
    [InlineData("2.0", false, 0)]
    [InlineData("1,0", false, 0)]
    [InlineData("1e2", false, 0)]
    [InlineData("٣", false, 0)]
    [InlineData("99999999999", false, 0)]
    [InlineData("4 4", false, 0)]
    public void StoredLanguageParsesDecimalAndClamps(string? stored, bool parses, int expected)
    {
        // An Arabic machine culture checks that stored text is read the same way wherever the game
        // runs.
        using var machine = new MachineCulture("ar-SA");
        Assert.Equal(parses, Copy.TryParseLanguage(stored, out var language));
        Assert.Equal((Language)expected, language);
    }

    [Fact]
    public void EnglishTableKeepsItsOrder()
    {
        // The test relies on Keys listing rows in the order they were written, so moving a row in
        // the table can fail it even if no text changed.
        var keys = Copy.Text.Keys.ToList();
        // The game's own 124 rows come first, in their order; rows added since follow them.
        Assert.Equal(123, keys.IndexOf("resultTideglass"));
        Assert.Equal(["title", "play", "resume", "restart"], keys.Take(4));
        Assert.Equal(["resultGoalNearOne", "resultGoalNear", "resultTideglass"], keys.Take(124).TakeLast(3));
        // SkipWhile jumps to the first key of a group, so these asserts fix which rows follow one
        // another, not where the group stands in the table.
        Assert.Equal(["storeCannotSave", "storeUnreadable", "storeRestored", "storeSalvaged", "folderInUse"], keys.SkipWhile(k => k != "storeCannotSave").Take(5));
        Assert.Equal(["quit", "quitConfirm"], keys.SkipWhile(k => k != "quit").Take(2));
        Assert.Equal(["assistsOn", "assistToggleReel", "assistRelaxedFight", "assistReducedMotion"], keys.SkipWhile(k => k != "assistsOn").Take(4));
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "albumFish" + i), keys.SkipWhile(k => k != "albumFish0").Take(12));
        Assert.Equal("guideCast", keys[keys.IndexOf("albumFish11") + 1]);
    }

    // The English table mixes straight and curly apostrophes, three dots and an ellipsis, and
    // double spaces on purpose; a tidy-up that evens them out changes what the player reads.
    [Theory]
    [InlineData("end", "Time's Up!")]
    [InlineData("resultGoalAlbumReason", "Revisit this round’s finds and see what’s missing.")]
    [InlineData("waitingBite", "Waiting for a bite...")]
    [InlineData("casting", "Casting...")]
    [InlineData("arenaBossWait", "Boss incoming…")]
    [InlineData("streakLive", "CATCH STREAK ×{0}")]
    [InlineData("streakResult", "Best streak ×{0}  ·  +{1} bonus score")]
    [InlineData("rounds", "3-minute rounds · virtual coins only")]
    [InlineData("guideCast", "1  CAST")]
    [InlineData("guideSurge", "3  WATCH THE LINE")]
    public void EnglishPunctuationAndSpacingStayAsWritten(string key, string expected) =>
        Assert.Equal(expected, Copy.Text[key]);

    /// <summary>
    /// Callers pass the rod first and the amount second, though the English sentence names the
    /// amount first. The template must use {1} before {0} to turn ("Flexible", "2") into "2 more
    /// shop coins for the Flexible rod."
    /// </summary>
    [Fact]
    public void SwappedPlaceholdersFillInCallerOrder()
    {
        var table = new TextTable();
        Assert.Equal("2 more shop coins for the Flexible rod.",
            string.Format(table.Culture, table.T("resultGoalNear"), "Flexible", table.N(2)));
        // The streak goes in as a plain int, but the bonus passes through N first, which is where
        // its thousands comma comes from.
        Assert.Equal("Best streak ×4  ·  +1,200 bonus score",
            string.Format(table.Culture, table.T("streakResult"), 4, table.N(1200)));
    }

    /// <summary>
    /// Written out by hand so that adding or dropping a translation in Copy.Localized must be
    /// repeated here. The order is free, as both sides are sorted before they are compared.
    /// </summary>
    static readonly string[] TranslatedKeys =
    [
        "resume", "restart", "cancel", "menu", "replay", "coins", "score", "time", "rod", "results", "hooked",
        "lineSnapped", "escaped", "caught", "landed", "castGrip", "castPull", "castRelease", "reelNow", "holdReel",
        "letGo", "lineTension", "surgeSoon", "rotate", "mute", "unmute", "pause", "paused", "albumUnknown",
        "waitingBite", "casting", "refill", "arenaCast", "arenaRetry", "end", "freeRefillNote", "helpHook",
        "settingsTitle", "settingsMusic", "settingsEffects", "settingsFullscreen", "settingsToggleReel",
        "settingsRelaxedFight", "settingsReducedMotion", "settingsOn", "settingsOff", "settingsPractice",
        "settingsReset", "settingsResetConfirm", "settingsResetAccept",
    ];

    [Fact]
    public void ExactlyTheRoundTextsAreTranslatedIntoAllFourLanguages()
    {
        // Comparing sorted sequences catches a missing key, an extra one and one listed twice
        // here.
        Assert.Equal(TranslatedKeys.Order(StringComparer.Ordinal), Copy.Localized.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, texts) in Copy.Localized)
        {
            // A translated row needs its English counterpart in Copy.Text, which TranslatedRows
            // also looks up by the same key.
            Assert.True(Copy.Text.ContainsKey(key), key);
            Assert.Equal(4, texts.Length);
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), key));
        }
    }

    // The screens' rows that are translated: the harbor's menu words and the collection screens' texts.
    static readonly string[] TranslatedScreenKeys =
    [
        "uiVoyageMap", "uiArcade", "uiFishGallery", "uiHarbor", "uiLanguage", "uiRodShop", "uiBoatShop", "uiEquip",
        "uiBuy", "boatEquippedNotice", "uiEquipped", "uiOwned", "uiLocked", "uiHearReel", "uiBack", "codexTitle", "codexFish",
        "codexCreatures", "codexAncient", "codexDiscovered", "galleryBoss", "galleryLargeFish", "marketTitle",
        "marketEmpty", "marketEmptyHint", "marketWalletFull", "marketSell", "shopNeedCoins",
        "marketSellAll", "marketSellSpecies", "marketSellAllQuestion", "marketSellSpeciesQuestion",
        "codexPickHint", "cardWhereItSwims", "cardWhereToLook", "cardSize", "sizeSmall", "sizeMedium", "sizeLarge", "sizeBoss",
        "cardLanded", "cardFirst", "cardFirstUnknown",
        "settingsMusicHelp", "settingsEffectsHelp", "settingsFullscreenHelp", "settingsToggleReelHelp", "settingsRelaxedFightHelp",
        "settingsReducedMotionHelp", "settingsSpeechHelp", "settingsSpeechRateHelp",
        "surgeTipKicker", "surgeTipTitle", "surgeTipCalm", "surgeTipWarning", "surgeTipSurge", "surgeTipOk",
        "settingsSpeech", "settingsSpeechRate", "settingsRateSlow", "settingsRateNormal", "settingsRateFast", "speechOn", "speechOff",
        "speakButton", "speakSwitch", "speakAdjustable", "speakLocked", "speakSelected", "speakLanded", "speakMinute", "speakThirty", "speakTen",
        "padHintSelect", "padHintBack",
    ];

    [Fact]
    public void EveryScreenRowIsTranslatedIntoAllFourLanguagesOrIsEnglishAlone()
    {
        Assert.All(Copy.Screens, row =>
        {
            // A key may live in only one of the two tables, so a screen row cannot share its key
            // with a row of Copy.Text.
            Assert.False(Copy.Text.ContainsKey(row.Key), row.Key);
            // A row is either English alone or complete; one with, say, three languages fails
            // here.
            Assert.Contains(row.Value.Length, new[] { 1, Copy.LanguageCount });
            Assert.All(row.Value, t => Assert.False(string.IsNullOrWhiteSpace(t), row.Key));
        });
        // Only full rows are compared with the list, so giving an English-only row its
        // translations means adding its key above.
        Assert.Equal(TranslatedScreenKeys.Order(StringComparer.Ordinal),
            Copy.Screens.Where(row => row.Value.Length == Copy.LanguageCount).Select(row => row.Key).Order(StringComparer.Ordinal));
    }

    /// <summary>Every translated row: its key, its English and its four translations.</summary>
    static IEnumerable<(string Key, string English, string[] Texts)> TranslatedRows() =>
        Copy.Localized.Select(row => (row.Key, Copy.Text[row.Key], row.Value))
            .Concat(Copy.Screens.Where(row => row.Value.Length == Copy.LanguageCount)
                .Select(row => (row.Key, row.Value[(int)Copy.English], row.Value[1..])));

    /// <summary>
    /// Applies the style rules to every translated row of both tables, with texts[0] to texts[3]
    /// being Hebrew, Spanish, German and French.
    /// </summary>
    [Fact]
    public void TranslationsKeepTheHouseStyle()
    {
        var hebrewLetter = new Regex(@"\p{IsHebrew}");
        foreach (var (key, english, texts) in TranslatedRows())
        {
            // The letter test is needed because a text without letters equals its own upper case
            // and would wrongly count as shouted.
            var shouted = english.Any(char.IsLetter) && english == english.ToUpperInvariant();
            for (var i = 0; i < 4; i++)
            {
                // Hebrew has no letter case, so for it this only concerns Latin letters mixed into
                // the text.
                if (shouted)
                    Assert.True(texts[i] == texts[i].ToUpperInvariant(), $"{key} [{i}] should stay upper case: {texts[i]}");
                Assert.Equal(Placeholders(english), Placeholders(texts[i]));
            }

            var hebrew = texts[(int)Copy.Hebrew - 1];
            // This runs before the last character is read, and a match also means the text is not
            // empty, so the index below cannot fail.
            Assert.Matches(hebrewLetter, hebrew);
            // A closing brace or bracket is punctuation too, so a Hebrew text may not end in a
            // placeholder such as {0}.
            Assert.False(char.IsPunctuation(hebrew[^1]), $"{key}: Hebrew ends in punctuation: {hebrew}");

            var french = texts[(int)Copy.French - 1];
            // Each of these marks needs a space of some kind before it: "échappé !" passes and
            // "échappé!" fails. Doubled marks such as "?!" fail as well, since the second follows
            // a mark and not a space.
            Assert.DoesNotMatch(new Regex(@"[^\s\u202F\u00A0][!?;:]"), french);
        }
    }

    /// <summary>Pairs of texts that name one goal, in the round's pill and on the chart and results.</summary>
    public static TheoryData<string, string> SameGoal() => new()
    {
        { "arenaWreck", "tripWreckBrief" },
        { "arenaBoss", "tripBossBrief" },
    };

    [Theory]
    [MemberData(nameof(SameGoal))]
    public void AGoalReadsTheSameInTheRoundAndOnTheResults(string round, string results)
    {
        // The two keys are separate rows, so changing the wording of one means changing the other
        // in every language.
        foreach (var language in Languages.All)
            Assert.Equal(In(language).T(round), In(language).T(results));
    }

    /// <summary>
    /// The words of all five languages are searched for in each language, which also covers rows
    /// that fall back to English. The pattern ignores case and matches inside longer words.
    /// </summary>
    [Fact]
    public void NoPlayerTextCallsTheGameADraftOrAPreview()
    {
        // the word in each of the five languages
        var unfinished = new Regex(@"draft|preview|borrador|preliminar|Entwurf|Vorschau|brouillon|préversion|טיוטה|תצוגה", RegexOptions.IgnoreCase);
        foreach (var language in Languages.All)
        {
            var table = In(language);
            Assert.All(Copy.AllKeys, key => Assert.DoesNotMatch(unfinished, table.T(key)));
        }
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders, so "{1} … {0}" equals "{0} … {1}".
    /// Repeats are kept, so losing one of two {0} still shows up. Only bare indexes match; one with
    /// a format, such as {2:N0}, is not seen.
    /// </summary>
    static string[] Placeholders(string text) =>
        Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();

    /// <summary>Sets this thread's culture for one test and puts the machine's back after it.</summary>
    sealed class MachineCulture : IDisposable
    {
        /// <summary>
        /// A field initializer runs before the constructor body, so this holds the machine's
        /// culture and not the one set for the test.
        /// </summary>
        readonly CultureInfo saved = CultureInfo.CurrentCulture;

        /// <summary>
        /// An empty name gives the invariant culture, which the number rows use as one of their
        /// machines.
        /// </summary>
        public MachineCulture(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = saved;
    }
}
