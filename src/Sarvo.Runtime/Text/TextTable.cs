using System.Globalization;

namespace Sarvo.Runtime;

/// <summary>
/// The text table in one chosen language. The arena owns one and everything it draws reads through it,
/// so every arena keeps its own language and a change shows from the next lookup on.
/// </summary>
public sealed partial class TextTable
{
    readonly IReadOnlyList<LanguageFile> files;
    Language language;

    /// <summary>A table over the game's own language files.</summary>
    public TextTable() : this(Copy.Files)
    {
    }

    /// <summary>A table over the given language files, one per language number (English's is not read).</summary>
    public TextTable(IReadOnlyList<LanguageFile> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        if (files.Count != Copy.LanguageCount)
            throw new ArgumentException($"One language file per language is needed, {Copy.LanguageCount} in all.", nameof(files));
        this.files = files;
    }

    /// <summary>The language every lookup reads in; a value outside the five selects English.</summary>
    public Language Language
    {
        get => language;
        set
        {
            var chosen = Languages.Known(value);
            if (chosen == language)
                return;
            language = chosen;
            Version++;
        }
    }

    /// <summary>
    /// Moves whenever anything a text of this table depends on changes (today: the language). A cache of
    /// drawn or measured text keys on it, so no cache has to know what the texts depend on.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Displayed numbers use US grouping whatever the language.</summary>
    public CultureInfo Culture => Copy.Culture;

    /// <summary>
    /// The key's text in the language: the round's translation, else the screens' row in the language
    /// when that row is translated, else the language file's row, else the key's English.
    /// </summary>
    /// <summary>The key with its text, for a control that declares both.</summary>
    public KeyedText Keyed(string key) => new(key, T(key));

    public string T(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (language > Copy.English)
        {
            int index = (int)language;
            if (Copy.Localized.TryGetValue(key, out var translations))
                return translations[index - 1];
            if (Copy.Screens.TryGetValue(key, out var row) && row.Length == Copy.LanguageCount)
                return row[index];
            if (files[index].Rows.TryGetValue(key, out var translated) && Copy.Contains(key))
                return translated;
        }
        if (Copy.TryEnglish(key, out var english))
            return english;
        throw new KeyNotFoundException($"Text key \"{key}\" is not in the text table.");
    }

    public string N(long value) => Made(new Composed(ComposeKind.Number, null, null, null, null, value, 0, 0));
}
