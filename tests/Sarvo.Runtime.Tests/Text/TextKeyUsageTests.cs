using System.Text.RegularExpressions;

namespace Sarvo.Runtime.Tests;

/// <summary>Every literal key looked up anywhere in the game's sources must be in the text table.</summary>
public sealed class TextKeyUsageTests
{
    // A lookup on a text table (the arena's text, or the one handed to a helper) whose argument has no parentheses.
    static readonly Regex Lookup = new(@"\btext\s*\.\s*T\s*\(((?:[^()""]|""(?:[^""\\]|\\.)*"")*)\)", RegexOptions.Compiled);
    static readonly Regex Literal = new(@"""((?:[^""\\]|\\.)*)""", RegexOptions.Compiled);

    /// <summary>The keys of lookups by a literal or a choice between literals; a key built with + is left out.</summary>
    internal static IEnumerable<string> KeysIn(string source) =>
        Lookup.Matches(source)
            .Select(m => m.Groups[1].Value)
            .Where(argument => !Regex.IsMatch(argument, @"\+(?=(?:[^""]*""[^""]*"")*[^""]*$)"))
            .SelectMany(argument => Literal.Matches(argument).Select(l => Regex.Unescape(l.Groups[1].Value)));

    // Tables of keys read later by index or by name: string arrays, lists and sets named for keys, titles or
    // bodies; constants named for keys; and the round messages' table.
    static readonly Regex KeyTable = new(@"(?:string\[\]|IReadOnlyList<string>|HashSet<string>)\s+\w*(?:Keys|Titles|Bodies)\s*=([^;]*);", RegexOptions.Compiled);
    static readonly Regex KeyConstant = new(@"const\s+string\s+\w*Key\s*=\s*""([a-z][A-Za-z0-9]*)""", RegexOptions.Compiled);
    static readonly Regex MessageEntry = new(@"\[""([a-z][A-Za-z0-9]*)""\]\s*=\s*new\(", RegexOptions.Compiled);
    // a device's wordings of a prompt, and a setting's name: ("keysHoldReel", "padHoldReel"), (RoundAssists.ToggleReel, "assistToggleReel")
    static readonly Regex WordingPair = new(@"=\s*\(""([a-z][A-Za-z0-9]*)"",\s*""([a-z][A-Za-z0-9]*)""\)", RegexOptions.Compiled);
    static readonly Regex NamedWording = new(@"^\s*\(\w+\.\w+,\s*""([a-z][A-Za-z0-9]*)""\),?\s*$", RegexOptions.Compiled | RegexOptions.Multiline);

    /// <summary>The keys written into key tables rather than looked up on the spot.</summary>
    internal static IEnumerable<string> TabledKeysIn(string source) =>
        KeyTable.Matches(source).SelectMany(m => Literal.Matches(m.Groups[1].Value).Select(l => l.Groups[1].Value))
            .Concat(KeyConstant.Matches(source).Select(m => m.Groups[1].Value))
            .Concat(MessageEntry.Matches(source).Select(m => m.Groups[1].Value))
            .Concat(WordingPair.Matches(source).SelectMany(m => new[] { m.Groups[1].Value, m.Groups[2].Value }))
            .Concat(NamedWording.Matches(source).Select(m => m.Groups[1].Value));

    [Fact]
    public void FindsKeysWrittenIntoTables()
    {
        const string sample = """
            static readonly string[] GuideTitles = ["guideCast", "guideReel"];
            public static readonly IReadOnlyList<string> NameKeys = ["worldReef"];
            private static readonly HashSet<string> FreshKeys =
                ["refill", "caught"];
            public const string CastKey = "practiceCast";
            public const string LanguageKey = "sarvo.ui.language";
            static readonly string[] Ids = ["sunlit-reef"];
            ["hooked"] = new(1.5f, FeedbackSound.Hook),
            ["holdReel"] = ("keysHoldReel", "padHoldReel"),
            (RoundAssists.ToggleReel, "assistToggleReel"),
            (RoundAssists.ToggleReel, "toggle-reel"),
            var folder = Path.Combine("assets", "fonts");
            using var fonts = new Fonts(Path.Combine(assets.Root, "fonts"), log.Warning);
            """;
        Assert.Equal(["guideCast", "guideReel", "worldReef", "refill", "caught", "practiceCast", "hooked", "keysHoldReel", "padHoldReel",
            "assistToggleReel"], TabledKeysIn(sample));
    }

    [Fact]
    public void EveryKeyWrittenIntoATableIsInTheTextTable()
    {
        var root = SourceRoot();
        var uses = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => TabledKeysIn(File.ReadAllText(f)).Select(k => (File: Path.GetRelativePath(root, f), Key: k)))
            .ToList();
        // the menu words, guide cards, boat names, world names, practice steps and round messages
        Assert.True(uses.Count > 40, $"only {uses.Count} tabled keys found");
        var missing = uses.Where(use => !Copy.Contains(use.Key)).Select(use => $"{use.File}: \"{use.Key}\"").ToList();
        Assert.True(missing.Count == 0, "Tabled text keys missing from the text table:\n" + string.Join("\n", missing));
    }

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
            var a = text.T("hooked");
            Draw(text.T( "pauseRod" ), text.N(3));
            var b = text.T(key);
            var c = text.T("albumFish" + index);
            var d = text
                .T("caught");
            var e = context.T("nope");
            var f = text.T(muted ? "unmute" : "mute");
            var g = text.T(RodKey(rod) + "Detail");
            var h = text.T("a+b");
            """;
        Assert.Equal(["hooked", "pauseRod", "caught", "unmute", "mute", "a+b"], KeysIn(sample));
    }

    [Fact]
    public void EveryKeyUsedInTheSourcesIsInTheTextTable()
    {
        var root = SourceRoot();
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                     && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToList();
        Assert.Contains(files, f => f.EndsWith(Path.Combine("Text", "Copy.cs"), StringComparison.Ordinal));

        var uses = files
            .SelectMany(f => KeysIn(File.ReadAllText(f)).Select(k => (File: Path.GetRelativePath(root, f), Key: k)))
            .ToList();
        // The screens look up over a hundred keys; fewer means the search has stopped seeing them.
        Assert.True(uses.Count > 100, $"only {uses.Count} lookups found");
        var missing = uses
            .Where(use => !Copy.Contains(use.Key))
            .Select(use => $"{use.File}: \"{use.Key}\"")
            .ToList();
        Assert.True(missing.Count == 0, "Text keys missing from the text table:\n" + string.Join("\n", missing));
    }
}
