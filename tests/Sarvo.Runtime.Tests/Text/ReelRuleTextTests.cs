namespace Sarvo.Runtime.Tests;

/// <summary>
/// The reel rule is told one way everywhere: keep holding through the warning ("PULL INCOMING"), let go at
/// "LET GO", reel again when it calms. Each text names the cue words exactly as the reel shows them.
/// </summary>
public sealed class ReelRuleTextTests
{
    // texts that teach the whole cycle, the warning first
    static readonly string[] CycleTexts = ["guideSurgeBody", "surgingHint"];
    // the Practice reel prompt in each device's words, which at least says when to let go
    static readonly string[] PracticeTexts = ["practiceReel", "keysPracticeReel", "padPracticeReel"];

    [Theory]
    [InlineData(Copy.English)]
    [InlineData(Copy.Hebrew)]
    [InlineData(Copy.Spanish)]
    [InlineData(Copy.German)]
    [InlineData(Copy.French)]
    public void EveryRuleTextNamesTheWarningThenTheLetGoInTheReelsOwnWords(Language language)
    {
        var text = new TextTable();
        text.Language = language;
        string warning = text.T("surgeSoon"), letGo = text.T("letGo");
        foreach (var key in CycleTexts)
        {
            var body = text.T(key);
            int at = body.IndexOf(warning, StringComparison.Ordinal);
            Assert.True(at >= 0, $"{key} in language {language} does not name \"{warning}\": {body}");
            Assert.True(body.IndexOf(letGo, at + warning.Length, StringComparison.Ordinal) > at,
                $"{key} in language {language} does not say to let go at \"{letGo}\" after the warning: {body}");
        }
        foreach (var key in PracticeTexts)
            Assert.Contains(letGo, text.T(key), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("README.md")]
    [InlineData("tools/package/Sarvo.Package/PlayerReadme.cs")]
    public void TheReadmesHoldThroughTheWarningAndLetGoAtTheSurge(string file)
    {
        var words = string.Join(' ', File.ReadAllText(Path.Combine(RepositoryRoot(), file))
            .Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries));
        int at = words.IndexOf("PULL INCOMING", StringComparison.Ordinal);
        Assert.True(at >= 0, file + " does not name the warning");
        for (; at >= 0; at = words.IndexOf("PULL INCOMING", at + 1, StringComparison.Ordinal))
        {
            int sentence = words.LastIndexOfAny(['.', ';', ':'], at) + 1;
            var before = words[sentence..at];
            Assert.DoesNotContain("let go", before, StringComparison.OrdinalIgnoreCase);
            var after = words[at..Math.Min(words.Length, at + 160)];
            Assert.Contains("let go at \"LET GO\"", after, StringComparison.Ordinal);
        }
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sarvo.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Sarvo.sln not found above " + AppContext.BaseDirectory);
    }
}
