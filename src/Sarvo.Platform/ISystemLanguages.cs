namespace Sarvo.Platform;

/// <summary>
/// The languages the player's system is set to, most wanted first, as the system writes them
/// ("de-DE", "he", "fr_FR.UTF-8"). Empty when the system says nothing the game can use.
/// </summary>
public interface ISystemLanguages
{
    IReadOnlyList<string> Preferred { get; }
}
