namespace Sarvo.Runtime;

public static partial class Copy
{
    /// <summary>The file of each translated language, by language number; English has none.</summary>
    public static readonly IReadOnlyList<string> FileNames = ["", "he", "es", "de", "fr"];

    /// <summary>The English of the sea's own names and objectives, keyed by <see cref="DataNames"/>.</summary>
    public static readonly IReadOnlyDictionary<string, string> Names;

    /// <summary>
    /// Each language's file as loaded, by language number (English's is empty). A row of a file never
    /// overrides the round's translations or a screen row given in all five languages.
    /// </summary>
    public static readonly IReadOnlyList<LanguageFile> Files;

    static Dictionary<string, string> BuildNames()
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, english) in DataNames.All)
        {
            if (Text.ContainsKey(key) || Screens.ContainsKey(key))
                throw new InvalidOperationException($"Text key \"{key}\" is in two tables.");
            names.Add(key, english);
        }
        return names;
    }

    // The files are embedded in this assembly, so every host and every test reads the same texts.
    // A missing file leaves its language reading English rather than stopping the game.
    static LanguageFile[] LoadFiles()
    {
        var files = new LanguageFile[LanguageCount];
        files[(int)English] = new LanguageFile();
        var assembly = typeof(Copy).Assembly;
        for (int language = (int)Hebrew; language < LanguageCount; language++)
        {
            var name = "text/" + FileNames[language] + ".tsv";
            using var stream = assembly.GetManifestResourceStream(name);
            if (stream is null)
            {
                files[language] = new LanguageFile();
                files[language].Problems.Add(name + " is not in the game");
                continue;
            }
            using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
            files[language] = LanguageFile.Parse(reader.ReadToEnd());
        }
        return files;
    }
}
