namespace Sarvo.Platform;

public enum PlatformKind
{
    Desktop,
    IPhone,
    Headless,
}

/// <summary>Everything the game reaches the host through, handed over at construction.</summary>
public sealed class Platform
{
    public required PlatformKind Kind { get; init; }
    public required IGui Gui { get; init; }
    public required ITextures Textures { get; init; }
    public required IAudio Audio { get; init; }
    public required IInput Input { get; init; }
    public required IScreen Screen { get; init; }
    public required IClock Clock { get; init; }
    public required IKeyValueStore Store { get; init; }
    public required IResources Resources { get; init; }
    public required ISystemFonts Fonts { get; init; }
    public required IScreenReader ScreenReader { get; init; }
    /// <summary>The system's speech service; none unless the host has one.</summary>
    public ISpeech Speech { get; init; } = new NoSpeech();
    public required ILog Log { get; init; }
    public required IAppWindow Window { get; init; }

    /// <summary>The system's languages, read when a save holds no language choice yet.</summary>
    public ISystemLanguages Languages { get; init; } = new Headless.HeadlessLanguages();

    /// <summary>The game's version as the host knows it ("1.4.0"); empty when the host has none.</summary>
    public string Version { get; set; } = "";
}
