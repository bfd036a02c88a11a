namespace Sarvo.Runtime.Tests.Text;

public sealed class SystemLanguageTests
{
    // The first entry naming one of the five languages wins, however the system writes it; English is one of them.
    [Theory]
    [InlineData(Copy.German, "de_DE.UTF-8")]
    [InlineData(Copy.German, "de-AT")]
    [InlineData(Copy.Hebrew, "he_IL")]
    [InlineData(Copy.Hebrew, "iw")]
    [InlineData(Copy.French, "FR")]
    [InlineData(Copy.Spanish, "es_MX@euro")]
    [InlineData(Copy.Spanish, "pt_BR", "es")]
    [InlineData(Copy.English, "en_US", "de")]
    [InlineData(Copy.English, "ja_JP.UTF-8")]
    [InlineData(Copy.English, "", "deu", "d")]
    [InlineData(Copy.English)]
    public void TheFirstOfTheFiveInTheListIsPicked(Language expected, params string[] preferred)
    {
        Assert.Equal(expected, SystemLanguage.Pick(preferred));
    }

    // A first run reads in the system's language; a choice in the save, even a broken one, wins over it.
    [Theory]
    [InlineData(null, Copy.German)]
    [InlineData("4", Copy.French)]
    [InlineData("0", Copy.English)]
    [InlineData("x", Copy.English)]
    public void TheSavedChoiceWinsOverTheSystemsLanguage(string? stored, Language expected)
    {
        var rig = new ArenaRig(before: p => p.Languages.Preferred = ["de_DE.UTF-8"]);
        if (stored != null) rig.Store.Seed(SaveKeys.LanguageKey, stored);
        rig.Started();

        Assert.Equal(expected, rig.Arena.Text.Language);
        Assert.Equal(stored == null, rig.Log.Infos.Contains("language de from the system"));
    }

    [Fact]
    public void TheSystemsLanguageIsNotStoredSoThePlayersPickStaysTheirs()
    {
        var rig = new ArenaRig(before: p => p.Languages.Preferred = ["fr"]).Started();
        rig.Host.RunFrames(3);

        Assert.Equal(Copy.French, rig.Arena.Text.Language);
        Assert.Equal("Ça mord !", rig.Arena.Text.T("hooked"));
        Assert.False(rig.Store.HasKey(SaveKeys.LanguageKey));
    }
}
