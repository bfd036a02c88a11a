namespace Sarvo.Runtime.Tests;

/// <summary>
/// The texts a fresh arena shows. Each call reads a new table, so no test can change the language
/// another one reads.
/// </summary>
public static class EnglishText
{
    public static TextTable Table => new();

    public static string T(string key) => Table.T(key);

    public static string N(long value) => Table.N(value);
}
