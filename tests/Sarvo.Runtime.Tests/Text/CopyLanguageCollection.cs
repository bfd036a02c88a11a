using System.Globalization;

namespace Sarvo.Runtime.Tests;

/// <summary>
/// <see cref="Copy"/> holds the current language in static state: every test that changes it, or whose
/// result depends on it, joins this collection, which never runs alongside another one.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CopyLanguageCollection
{
    public const string Name = "Copy language";
}

/// <summary>Puts English and the machine's culture back after each test.</summary>
public abstract class CopyLanguageTest : IDisposable
{
    readonly CultureInfo culture = CultureInfo.CurrentCulture;
    readonly CultureInfo uiCulture = CultureInfo.CurrentUICulture;

    protected CopyLanguageTest() => Copy.SetLanguage(Copy.English);

    public void Dispose()
    {
        Copy.SetLanguage(Copy.English);
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
        GC.SuppressFinalize(this);
    }
}
