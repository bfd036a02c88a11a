/*
 * Checks the translations row by row, through the same static text tables the game's lookups use.
 * One set of tests compares the keys known to Copy with each language's file, so that every key
 * has exactly one place to be read from. Others look texts up through TextTable, with a table left
 * at its default language serving as the English to compare with, and check wording, placeholders,
 * punctuation and shared terms. Most checks gather their failures in a list before asserting, so
 * one run reports all the offending keys of a language. The list of texts allowed to equal English
 * serves both the comparison with English and the Hebrew style rules.
 */
using System.Text.RegularExpressions;

namespace Sarvo.Runtime.Tests;

/// <summary>Every text of the game in all five languages, from the language files the game ships.</summary>
public sealed class TranslationTableTests
{
    static readonly Language[] Translated = [Copy.Hebrew, Copy.Spanish, Copy.German, Copy.French];

    /// <summary>Where a language reads the key: the round's rows, a five-language screen row, or its file.</summary>
    static string? Source(Language language, string key)
    {
        // The order decides the answer: a key in the round's rows is reported as "round" even if
        // the file has it too, and the test for shadowed rows relies on that.
        if (Copy.Localized.ContainsKey(key)) return "round";
        // A screen row counts only when it has an entry for each language; one of another length
        // falls through to the file, which must then supply the text.
        if (Copy.Screens.TryGetValue(key, out var row) && row.Length == Copy.LanguageCount) return "screens";
        // Files is indexed by the enum's number, so the order of the files has to follow the order
        // of the Language values. Null means no place has the key.
        return Copy.Files[(int)language].Rows.ContainsKey(key) ? "file" : null;
    }

    // The ancient genera keep their scientific names in the Latin-letter languages.
    static readonly string[] Genera =
    [
        "name:Bothriolepis", "name:Cladoselache", "name:Eusthenopteron", "name:Anomalocaris", "name:Dunkleosteus",
        "name:Leedsichthys", "name:Xiphactinus",
    ];

    // Proper names and words the language shares with English, kept as they are on purpose.
    static readonly Dictionary<Language, string[]> SameAsEnglish = new()
    {
        [Copy.Hebrew] = ["title", "settingsPercent"],
        [Copy.Spanish] = ["title", "padAimKeys", "uiArcade", "rodFlexible", "escape", .. Genera],
        [Copy.German] = ["title", "padAimKeys", "actionPause", "pause", "versionLine", "uiArcade", "galleryBoss", "sizeBoss", "bossLabel", "chartDetails", .. Genera],
        [Copy.French] = ["title", "padAimKeys", "actionPause", "pause", "versionLine", "uiArcade", "galleryBoss", "sizeBoss", "bossLabel", "name:Ammonite", "name:Trilobite", .. Genera],
    };

    /// <summary>
    /// Holds the file and the fixed tables to a clean split: nothing missing, nothing unknown,
    /// nothing given twice.
    /// </summary>
    [Theory]
    [InlineData(Copy.Hebrew)]
    [InlineData(Copy.Spanish)]
    [InlineData(Copy.German)]
    [InlineData(Copy.French)]
    public void EveryKeyHasTheLanguageAndTheFileHoldsNothingElse(Language language)
    {
        var file = Copy.Files[(int)language];
        Assert.Empty(file.Problems);
        var missing = Copy.AllKeys.Where(key => Source(language, key) is null).ToList();
        Assert.True(missing.Count == 0, $"{Copy.FileNames[(int)language]}: no text for\n" + string.Join("\n", missing));

        var stray = file.Rows.Keys.Where(key => !Copy.Contains(key)).ToList();
        Assert.True(stray.Count == 0, $"{Copy.FileNames[(int)language]}: keys the game does not have\n" + string.Join("\n", stray));
        // A row whose key is also in a fixed table gets "round" or "screens" from Source, so an
        // edit to it in the file would change nothing by that order.
        var shadowed = file.Rows.Keys.Where(key => Source(language, key) != "file").ToList();
        Assert.True(shadowed.Count == 0, $"{Copy.FileNames[(int)language]}: rows the fixed tables already give\n" + string.Join("\n", shadowed));
    }

    /// <summary>
    /// The match is exact in both directions. A text that newly equals its English fails until it
    /// is translated or listed, and a listed key fails once its translation differs, so the list
    /// cannot go stale.
    /// </summary>
    [Theory]
    [InlineData(Copy.Hebrew)]
    [InlineData(Copy.Spanish)]
    [InlineData(Copy.German)]
    [InlineData(Copy.French)]
    public void NoKeyReadsEnglishUnlessKeptOnPurpose(Language language)
    {
        var table = new TextTable { Language = language };
        var english = new TextTable();
        var same = Copy.AllKeys.Where(key => table.T(key) == english.T(key)).Order(StringComparer.Ordinal).ToList();
        // Both sides are sorted ordinally because Assert.Equal compares sequences in order, which
        // leaves the list free to be grouped by meaning.
        Assert.Equal(SameAsEnglish[language].Order(StringComparer.Ordinal), same);
    }

    /// <summary>
    /// A key is the prefix plus the English name, "name:" + "Storm Manta", so rewording a name also
    /// changes its key and the language files must follow. The indexed samples pin the order of the
    /// creatures, and Arcade has no station, hence null.
    /// </summary>
    [Fact]
    public void TheSeaNamesAreKeysWithTheirEnglish()
    {
        Assert.Equal(30, DataNames.All.Count);
        Assert.Equal("name:Storm Manta", DataNames.CreatureKey(4));
        Assert.Equal("name:Mosasaur", DataNames.AncientKey(13));
        Assert.Equal("name:Fossil Trench", DataNames.SiteKey(Sarvo.Core.RoundMode.FossilTrench));
        Assert.Equal("name:Land 2 Surging fish", DataNames.BriefKey(Sarvo.Core.RoundMode.StormPassage));
        Assert.Null(DataNames.StationKey(Sarvo.Core.RoundMode.Arcade));
        Assert.All(DataNames.All, row => Assert.Equal(DataNames.Prefix + row.English, row.Key));
        Assert.All(DataNames.All, row => Assert.Equal(row.English, EnglishText.T(row.Key)));
    }

    [Theory]
    [InlineData(Copy.Hebrew)]
    [InlineData(Copy.Spanish)]
    [InlineData(Copy.German)]
    [InlineData(Copy.French)]
    public void FileRowsKeepTheHouseStyle(Language language)
    {
        var hebrewLetter = new Regex(@"\p{IsHebrew}");
        var english = new TextTable();
        var faults = new List<string>();
        foreach (var (key, text) in Copy.Files[(int)language].Rows)
        {
            var source = english.T(key);
            // Numbers may change places in a sentence but not go missing or repeat: "{0} of {1}"
            // may become "{1}: {0}", not "{0}: {0}".
            if (!Placeholders(source).SequenceEqual(Placeholders(text)))
                faults.Add($"{key}: placeholders differ: {text}");
            // The letter test leaves out texts such as "{0} / {1}", which equal their own upper
            // case without being capitals.
            if (source.Any(char.IsLetter) && source == source.ToUpperInvariant() && text != text.ToUpperInvariant())
                faults.Add($"{key}: should stay upper case: {text}");
            // Spaces at either end are refused outright, while a double space must be in both
            // texts or in neither.
            if (text != text.Trim() || text.Contains("  ", StringComparison.Ordinal) != source.Contains("  ", StringComparison.Ordinal))
                faults.Add($"{key}: spacing differs from the English: [{text}]");
            // Kept texts such as the title are exempt, as they may hold no Hebrew letter at all.
            if (language == Copy.Hebrew && !SameAsEnglish[language].Contains(key))
            {
                if (!hebrewLetter.IsMatch(text)) faults.Add($"{key}: no Hebrew letter: {text}");
                if (".!?,;:…".Contains(text[^1])) faults.Add($"{key}: Hebrew ends in punctuation: {text}");
            }
            // The class needs a character before the mark, so "Oui!" is a fault, while "Oui !"
            // passes with a plain, no-break or narrow no-break space.
            if (language == Copy.French && Regex.IsMatch(text, @"[^\s\u202F\u00A0][!?;:]"))
                faults.Add($"{key}: French mark without its space: {text}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // One word per language for the game's own terms, wherever they show.
    [Theory]
    [InlineData(Copy.Hebrew, "מטבע", "resultGoalNear", "resultGoalNearOne", "help2", "rounds")]
    [InlineData(Copy.Hebrew, "חכ", "pauseRod", "resultGoalAffordable", "resultTideglass", "rodClassicDetail", "resultGoalShop")]
    [InlineData(Copy.Hebrew, "הפלג", "resultReplayTrip", "resultTripDone", "tripExitConfirm", "resultsTripKicker", "discoveryTrip")]
    [InlineData(Copy.Hebrew, "תחנ", "chartStationDetails", "detailsLockedHint", "chartRouteProgress")]
    [InlineData(Copy.Hebrew, "נמל", "chartVisitHarbor", "detailsSupplyPort", "marketEmptyHint")]
    [InlineData(Copy.Spanish, "moneda", "resultGoalNear", "resultGoalNearOne", "help2", "rounds", "shopNeedCoins")]
    [InlineData(Copy.Spanish, "caña", "pauseRod", "resultGoalAffordable", "resultTideglass", "rodClassicDetail", "resultGoalShop")]
    [InlineData(Copy.Spanish, "expedici", "resultReplayTrip", "resultTripDone", "tripExitConfirm", "resultsTripKicker", "discoveryTrip")]
    [InlineData(Copy.Spanish, "estaci", "chartStationDetails", "detailsLockedHint")]
    [InlineData(Copy.Spanish, "puerto", "chartVisitHarbor", "detailsSupplyPort", "marketEmptyHint")]
    [InlineData(Copy.Spanish, "viaje", "resultVoyageMap", "welcomeKicker", "uiVoyageMap")]
    public void TermsStayTheSameAcrossScreens(Language language, string term, params string[] keys)
    {
        // Terms can be stems, so "expedici" finds both "expedición" and "expediciones"; case is
        // ignored for words that open a sentence or stand in capitals.
        var table = new TextTable { Language = language };
        Assert.All(keys, key => Assert.Contains(term, table.T(key), StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Sorted, with repeats kept, so that comparing two results ignores word order but still
    /// notices a different count.
    /// </summary>
    static string[] Placeholders(string text) =>
        Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();
}
