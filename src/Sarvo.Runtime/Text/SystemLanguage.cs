namespace Sarvo.Runtime;

/// <summary>
/// Which of the game's languages a system's language list asks for: the first entry that names one of
/// the five wins (English included, so "en_US" before "de" keeps English); with none, English.
/// </summary>
public static class SystemLanguage
{
    public static Language Pick(IEnumerable<string> preferred)
    {
        foreach (string tag in preferred)
            if (TryFromTag(tag, out var language))
                return language;
        return Language.English;
    }

    /// <summary>
    /// The language a tag names by its first part, whatever follows ("de", "de-AT", "de_DE.UTF-8",
    /// "de_DE@euro", "DE"); "iw" is Hebrew's old code, which some systems still give.
    /// </summary>
    public static bool TryFromTag(string? tag, out Language language)
    {
        language = Language.English;
        if (string.IsNullOrEmpty(tag))
            return false;
        int end = tag.AsSpan().IndexOfAny("-_.@");
        var code = end < 0 ? tag : tag[..end];
        return Languages.TryParseCode(code.Equals("iw", StringComparison.OrdinalIgnoreCase) ? "he" : code, out language);
    }
}
