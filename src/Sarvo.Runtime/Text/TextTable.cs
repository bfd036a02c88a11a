using System.Globalization;

namespace Sarvo.Runtime;

/// <summary>
/// The text table in one chosen language. The arena owns one and everything it draws reads through it,
/// so every arena keeps its own language and a change shows from the next lookup on.
/// </summary>
public sealed partial class TextTable
{
    int language;

    /// <summary>0 English, 1 Hebrew, 2 Spanish, 3 German, 4 French; any other value selects English.</summary>
    public int Language
    {
        get => language;
        set => language = value is >= Copy.Hebrew and <= Copy.French ? value : Copy.English;
    }

    /// <summary>Displayed numbers use US grouping whatever the language.</summary>
    public CultureInfo Culture => Copy.Culture;

    public void SetLanguage(int value) => Language = value;

    /// <summary>
    /// The key's text in the language: the round's translation, else its English, else the screens'
    /// row in the language when that row is translated, else the row's English.
    /// </summary>
    public string T(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (language > Copy.English && Copy.Localized.TryGetValue(key, out var translations))
            return translations[language - 1];
        if (Copy.Text.TryGetValue(key, out var english))
            return english;
        if (Copy.Screens.TryGetValue(key, out var row))
            return row.Length == Copy.LanguageCount ? row[language] : row[Copy.English];
        throw new KeyNotFoundException($"Text key \"{key}\" is not in the text table.");
    }

    public string N(long value) => Made(new Composed(ComposeKind.Number, null, null, null, null, value, 0, 0));
}
