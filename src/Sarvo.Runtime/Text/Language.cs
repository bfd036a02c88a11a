namespace Sarvo.Runtime;

/// <summary>A language the game speaks; its number is its place in every text table's rows.</summary>
public enum Language
{
    English,
    Hebrew,
    Spanish,
    German,
    French,
}

/// <summary>The languages' codes and the way a stored or typed choice becomes one.</summary>
public static class Languages
{
    static readonly string[] Codes = ["en", "he", "es", "de", "fr"];

    /// <summary>Every language, in the tables' order.</summary>
    public static readonly IReadOnlyList<Language> All =
        [Language.English, Language.Hebrew, Language.Spanish, Language.German, Language.French];

    /// <summary>The two-letter code: "en", "he", "es", "de", "fr".</summary>
    public static string Code(this Language language) => Codes[(int)Known(language)];

    /// <summary>The language of a two-letter code, in any case; false for anything else.</summary>
    public static bool TryParseCode(string? code, out Language language)
    {
        int index = code is null ? -1 : Array.IndexOf(Codes, code.ToLowerInvariant());
        language = index < 0 ? Language.English : (Language)index;
        return index >= 0;
    }

    /// <summary>Hebrew reads right to left; the others left to right.</summary>
    public static bool ReadsRightToLeft(this Language language) => language == Language.Hebrew;

    /// <summary>The language itself when it is one of the five, else English.</summary>
    public static Language Known(Language language) =>
        language is >= Language.English and <= Language.French ? language : Language.English;
}
