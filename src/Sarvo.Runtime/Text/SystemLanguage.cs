namespace Sarvo.Runtime;

/// <summary>
/// Which of the game's languages a system's language list asks for: the first entry that names one of
/// the five wins (English included, so "en_US" before "de" keeps English); with none, English.
/// </summary>
public static class SystemLanguage
{
    /// <summary>Each language's code, in language order.</summary>
    public static readonly IReadOnlyList<string> Codes = ["en", "he", "es", "de", "fr"];

    public static int Pick(IEnumerable<string> preferred)
    {
        foreach (string tag in preferred)
            if (TryFromTag(tag, out int language))
                return language;
        return Copy.English;
    }

    /// <summary>
    /// The language a tag names by its first part, whatever follows ("de", "de-AT", "de_DE.UTF-8",
    /// "de_DE@euro", "DE"); "iw" is Hebrew's old code, which some systems still give.
    /// </summary>
    public static bool TryFromTag(string? tag, out int language)
    {
        language = Copy.English;
        if (string.IsNullOrEmpty(tag))
            return false;
        int end = tag.AsSpan().IndexOfAny("-_.@");
        var code = (end < 0 ? tag : tag[..end]).ToLowerInvariant();
        int? found = code switch
        {
            "en" => Copy.English,
            "he" or "iw" => Copy.Hebrew,
            "es" => Copy.Spanish,
            "de" => Copy.German,
            "fr" => Copy.French,
            _ => null,
        };
        if (found is not int value)
            return false;
        language = value;
        return true;
    }
}
