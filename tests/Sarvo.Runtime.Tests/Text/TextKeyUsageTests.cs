using System.Text.RegularExpressions;

namespace Sarvo.Runtime.Tests;

/// <summary>Every literal key looked up anywhere in the game's sources must be in the English table.</summary>
public sealed class TextKeyUsageTests
{
    static readonly Regex Lookup = new(@"\bCopy\s*\.\s*T\s*\(\s*""((?:[^""\\]|\\.)*)""\s*\)", RegexOptions.Compiled);

    internal static IEnumerable<string> KeysIn(string source) =>
        Lookup.Matches(source).Select(m => Regex.Unescape(m.Groups[1].Value));

    static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sarvo.sln")))
                return Path.Combine(dir.FullName, "src");
        throw new DirectoryNotFoundException("Sarvo.sln not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void FindsLiteralLookupsOnly()
    {
        const string sample = """
            var a = Copy.T("hooked");
            Draw(Copy.T( "pauseRod" ), Copy.N(3));
            var b = Copy.T(key);
            var c = Copy.T("albumFish" + index);
            var d = Copy
                .T("caught");
            var e = NotCopy.T("nope");
            """;
        Assert.Equal(["hooked", "pauseRod", "caught"], KeysIn(sample));
    }

    [Fact]
    public void EveryKeyUsedInTheSourcesIsInTheEnglishTable()
    {
        var root = SourceRoot();
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                     && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToList();
        Assert.Contains(files, f => f.EndsWith(Path.Combine("Text", "Copy.cs"), StringComparison.Ordinal));

        var missing = files
            .SelectMany(f => KeysIn(File.ReadAllText(f)).Select(k => (File: Path.GetRelativePath(root, f), Key: k)))
            .Where(use => !Copy.Text.ContainsKey(use.Key))
            .Select(use => $"{use.File}: \"{use.Key}\"")
            .ToList();
        Assert.True(missing.Count == 0, "Text keys missing from the English table:\n" + string.Join("\n", missing));
    }
}
