namespace Sarvo.Platform.Headless;

/// <summary>A system's languages as a test sets them; none unless told.</summary>
public sealed class HeadlessLanguages : ISystemLanguages
{
    public HeadlessLanguages(params string[] preferred) => Preferred = preferred;

    public IReadOnlyList<string> Preferred { get; set; }
}
