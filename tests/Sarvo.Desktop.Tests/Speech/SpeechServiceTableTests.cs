/*
 * Checks the tables that turn the game's languages, speech rates and pan into the values each
 * speech or audio backend takes. The language test runs each code of Languages.All through the
 * three engines, the rate test maps slow, normal and fast in that order and compares neighbours,
 * and the pan theory pins both ends and the middle. The tests share no state, so they can run in
 * any order.
 */
using System.Globalization;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

#pragma warning disable CA1416 // the tables are plain data on every system; only the calls around them need Windows or macOS
public sealed class SpeechServiceTableTests
{
    /// <summary>Every language of the game reaches each system's voice as its own language.</summary>
    [Fact]
    public void EveryLanguageHasItsOwnVoiceOnEverySystem()
    {
        var codes = Languages.All.Select(l => l.Code()).ToList();
        Assert.All(codes, c => Assert.Equal(c, SpeechDispatcherEngine.CheckedLanguage(c)));
        // SAPI's ids are Windows' hexadecimal locale ids, each of a culture of the game's language
        foreach (string code in codes)
        {
            string[] ids = SapiEngine.LanguageIds(code);
            Assert.NotEmpty(ids);
            // As an example, "40D" parsed as hexadecimal is 1037, the culture he-IL, whose
            // two-letter name is "he".
            Assert.All(ids, id => Assert.Equal(code,
                CultureInfo.GetCultureInfo(int.Parse(id, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).TwoLetterISOLanguageName));
        }
        var mac = codes.Select(MacSpeechEngine.VoiceLanguage).ToList();
        // Two languages falling back to one voice tag would make the distinct count smaller.
        Assert.Equal(codes.Count, mac.Distinct().Count());
        Assert.All(codes.Zip(mac), p => Assert.StartsWith(p.First + "-", p.Second));
        Assert.Equal("he-IL", MacSpeechEngine.VoiceLanguage("he"));
        Assert.Equal(["40D"], SapiEngine.LanguageIds("he"));
        // Only the first Spanish id is pinned; others may follow it.
        Assert.Equal("C0A", SapiEngine.LanguageIds("es")[0]);
    }

    /// <summary>Slow, normal and fast are in that order on every service, normal at its own default.</summary>
    [Fact]
    public void TheRatesRunSlowNormalFastOnEveryService()
    {
        SpeechRate[] rates = [SpeechRate.Slow, SpeechRate.Normal, SpeechRate.Fast];
        var speechd = rates.Select(r => int.Parse(SpeechDispatcherEngine.RateValue(r), CultureInfo.InvariantCulture)).ToList();
        var mac = rates.Select(MacSpeechEngine.UtteranceRate).ToList();
        var sapi = rates.Select(SapiEngine.RateAdjust).ToList();
        Assert.True(sapi[0] < sapi[1] && sapi[1] < sapi[2] && sapi[1] == 0 && sapi.All(v => v is >= -10 and <= 10));
        Assert.True(speechd[0] < speechd[1] && speechd[1] < speechd[2] && speechd[1] == 0 && speechd.All(v => v is >= -100 and <= 100));
        Assert.True(mac[0] < mac[1] && mac[1] < mac[2] && mac[1] == 0.5f && mac.All(v => v is > 0 and < 1));
    }

    /// <summary>
    /// All three rows fit (1 - pan) / 2: the direction is reversed and the range halved.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    public void PanReachesRaylibTheWayItsRaylibCounts(float pan, float raylib) => Assert.Equal(raylib, DesktopAudioSource.RaylibPan(pan));
}
