using System.Globalization;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// Reads and writes <see cref="GameSettings"/> under keys of their own. Each key is read on its own: a
/// value that is missing, not a number or out of range leaves that one setting at its default.
/// The store may throw; callers guard.
/// </summary>
public static class GameSettingsStore
{
    public const string MusicVolumeKey = "sarvo.settings.musicVolume";
    public const string EffectsVolumeKey = "sarvo.settings.effectsVolume";
    public const string FullscreenKey = "sarvo.settings.fullscreen";
    public const string ToggleReelKey = "sarvo.settings.toggleReel";
    public const string RelaxedFightKey = "sarvo.settings.relaxedFight";
    public const string ReducedMotionKey = "sarvo.settings.reducedMotion";
    public const string WindowKey = "sarvo.settings.window";
    public const string TextSizeKey = "sarvo.settings.textSize";
    public const string SpeakKey = "sarvo.settings.speak";
    public const string SpeechRateKey = "sarvo.settings.speechRate";

    public static readonly IReadOnlyList<string> Keys =
        [MusicVolumeKey, EffectsVolumeKey, FullscreenKey, ToggleReelKey, RelaxedFightKey, ReducedMotionKey, SpeakKey, SpeechRateKey, WindowKey, TextSizeKey, .. ControlBindingsStore.Keys];

    /// <summary>The smallest window the game opens; the desktop refuses smaller ones too.</summary>
    public const int MinWindowWidth = 320, MinWindowHeight = 180;
    public const int MaxWindowSide = 16384;
    /// <summary>How far off the desktop's origin a stored window may stand, either way.</summary>
    public const int MaxWindowOffset = 32768;

    /// <summary>Volumes are stored as whole percents.</summary>
    public const int VolumeSteps = 100;

    public static void Read(IKeyValueStore store, GameSettings settings)
    {
        var defaults = new GameSettings();
        settings.MusicVolume = Volume(store, MusicVolumeKey, defaults.MusicVolume);
        settings.EffectsVolume = Volume(store, EffectsVolumeKey, defaults.EffectsVolume);
        settings.Fullscreen = Flag(store, FullscreenKey, defaults.Fullscreen);
        settings.ToggleReel = Flag(store, ToggleReelKey, defaults.ToggleReel);
        settings.RelaxedFight = Flag(store, RelaxedFightKey, defaults.RelaxedFight);
        settings.ReducedMotion = Flag(store, ReducedMotionKey, defaults.ReducedMotion);
        settings.Speak = Flag(store, SpeakKey, defaults.Speak);
        settings.SpeechRate = store.HasKey(SpeechRateKey) && store.GetInt(SpeechRateKey, -1) is int rate and >= 0 and <= (int)Sarvo.Platform.SpeechRate.Fast
            ? (Sarvo.Platform.SpeechRate)rate : defaults.SpeechRate;
        settings.Window = store.HasKey(WindowKey) && TryParseWindow(store.GetString(WindowKey), out var placement) ? placement : defaults.Window;
        settings.TextSize = store.HasKey(TextSizeKey) && store.GetInt(TextSizeKey, 0) is int size && Array.IndexOf(GameSettings.TextSizes, size) >= 0
            ? size : defaults.TextSize;
        ControlBindingsStore.Read(store, settings.Controls);
    }

    /// <summary>Stores every setting but the window, which the desktop stores as it closes.</summary>
    public static void Write(IKeyValueStore store, GameSettings settings)
    {
        store.SetInt(MusicVolumeKey, Percent(settings.MusicVolume));
        store.SetInt(EffectsVolumeKey, Percent(settings.EffectsVolume));
        store.SetInt(FullscreenKey, settings.Fullscreen ? 1 : 0);
        store.SetInt(ToggleReelKey, settings.ToggleReel ? 1 : 0);
        store.SetInt(RelaxedFightKey, settings.RelaxedFight ? 1 : 0);
        store.SetInt(ReducedMotionKey, settings.ReducedMotion ? 1 : 0);
        store.SetInt(SpeakKey, settings.Speak ? 1 : 0);
        store.SetInt(SpeechRateKey, (int)settings.SpeechRate);
        store.SetInt(TextSizeKey, settings.TextSize);
        ControlBindingsStore.Write(store, settings.Controls);
    }

    public static void WriteWindow(IKeyValueStore store, WindowPlacement placement, bool fullscreen)
    {
        store.SetString(WindowKey, FormatWindow(placement));
        store.SetInt(FullscreenKey, fullscreen ? 1 : 0);
    }

    /// <summary>The stored window, or none when there is none or it is out of range.</summary>
    public static WindowPlacement? ReadWindow(IKeyValueStore store) =>
        store.HasKey(WindowKey) && TryParseWindow(store.GetString(WindowKey), out var placement) ? placement : null;

    public static bool ReadFullscreen(IKeyValueStore store) => Flag(store, FullscreenKey, false);

    public static int Percent(float volume) => (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * VolumeSteps);

    public static string FormatWindow(WindowPlacement p) =>
        string.Create(CultureInfo.InvariantCulture, $"{p.X},{p.Y},{p.Width},{p.Height}");

    /// <summary>"x,y,width,height" with a size the game can open and a position near the desktop.</summary>
    public static bool TryParseWindow(string text, out WindowPlacement placement)
    {
        placement = default;
        var parts = text.Split(',');
        if (parts.Length != 4) return false;
        var n = new int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i])) return false;
        if (Math.Abs(n[0]) > MaxWindowOffset || Math.Abs(n[1]) > MaxWindowOffset) return false;
        if (n[2] < MinWindowWidth || n[3] < MinWindowHeight || n[2] > MaxWindowSide || n[3] > MaxWindowSide) return false;
        placement = new WindowPlacement(n[0], n[1], n[2], n[3]);
        return true;
    }

    static float Volume(IKeyValueStore store, string key, float fallback)
    {
        if (!store.HasKey(key)) return fallback;
        int percent = store.GetInt(key, -1);
        return percent is >= 0 and <= VolumeSteps ? percent / (float)VolumeSteps : fallback;
    }

    static bool Flag(IKeyValueStore store, string key, bool fallback)
    {
        if (!store.HasKey(key)) return fallback;
        return store.GetInt(key, -1) switch
        {
            0 => false,
            1 => true,
            _ => fallback,
        };
    }
}
