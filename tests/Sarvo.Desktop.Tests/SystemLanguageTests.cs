using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

public sealed class SystemLanguageTests
{
    // The locale is LC_ALL, else LC_MESSAGES, else LANG (empty counts as unset); LANGUAGE's list comes first
    // unless that locale is C or POSIX, where it is not read at all.
    [Theory]
    [InlineData("", "", "de_DE.UTF-8", "", Copy.German)]
    [InlineData("fr_FR.UTF-8", "es_ES", "de_DE", "", Copy.French)]
    [InlineData("", "he_IL.UTF-8", "de_DE", "", Copy.Hebrew)]
    [InlineData("fr_FR", "", "", "es:de", Copy.Spanish)]
    [InlineData("", "", "de_DE.UTF-8", "ja:pt", Copy.German)]
    [InlineData("", "", "de_DE.UTF-8", "en_GB:de", Copy.English)]
    [InlineData("C.UTF-8", "", "de_DE.UTF-8", "fr", Copy.English)]
    [InlineData("", "", "POSIX", "fr", Copy.English)]
    [InlineData("", "", "", "fr", Copy.English)]
    [InlineData("", "", "ja_JP.UTF-8", "", Copy.English)]
    public void TheLocaleVariablesAreReadInTheirOrder(string all, string messages, string lang, string language, Language expected)
    {
        var variables = new Dictionary<string, string>
        {
            ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang, ["LANGUAGE"] = language,
        };
        Assert.Equal(expected, SystemLanguage.Pick(PosixLanguages.From(name => variables.GetValueOrDefault(name))));
    }
}

/// <summary>A first run of the real game under a German locale greets in German, as if German had been chosen.</summary>
public sealed class FirstRunLanguageTests
{
    // the welcome board's title and lines, in window pixels of the play tests' window
    static readonly (int X, int Y, int W, int H) WelcomeTexts = (300, 185, 680, 170);

    static int Differing(Png a, Png b)
    {
        var (x0, y0, w, h) = WelcomeTexts;
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
        for (int x = x0; x < x0 + w; x++)
        {
            var (r1, g1, b1) = a[x, y];
            var (r2, g2, b2) = b[x, y];
            if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) n++;
        }
        return n;
    }

    [Fact]
    public async Task AFirstRunUnderAGermanLocaleGreetsInGerman()
    {
        XSession.RequireTools("xdotool");
        using var system = new GameRun();
        using var chosen = new GameRun();
        using var english = new GameRun();
        await Task.WhenAll(
            Task.Run(() => system.Play(2, "", environment: "LANG=de_DE.UTF-8")),
            Task.Run(() => chosen.Play(2, "", options: "--language de")),
            Task.Run(() => english.Play(2, "")));

        Assert.Contains("info: language de from the system", system.Log);
        Assert.Contains("info: language en from the system", english.Log);
        var german = Png.Read(system.Screenshot);
        int fromEnglish = Differing(german, Png.Read(english.Screenshot));
        int fromChosen = Differing(german, Png.Read(chosen.Screenshot));
        Assert.True(fromEnglish > 2000, $"the welcome under LANG=de_DE reads like the English one ({fromEnglish} pixels differ)");
        Assert.True(fromChosen < fromEnglish / 20, $"the welcome under LANG=de_DE is not the German one ({fromChosen} pixels differ, {fromEnglish} from English)");
        // the system's language is no choice of the player's: nothing is saved for it
        Assert.False(system.Store().HasKey(SaveKeys.LanguageKey));
    }
}
