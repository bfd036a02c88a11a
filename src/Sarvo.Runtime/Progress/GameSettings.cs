namespace Sarvo.Runtime;

/// <summary>
/// The player's settings and assists. Every assist is off by default, so the game as designed is what
/// a new player gets; each setting is stored under a key of its own, apart from the game's progress.
/// </summary>
public sealed class GameSettings
{
    /// <summary>0 silent … 1 full.</summary>
    public float MusicVolume = 1f;
    public float EffectsVolume = 1f;
    public bool Fullscreen;

    /// <summary>One press starts reeling and the next stops it, instead of holding.</summary>
    public bool ToggleReel;
    /// <summary>A longer escape window, shorter surges and a visible surge rhythm.</summary>
    public bool RelaxedFight;
    /// <summary>Less swaying, bobbing and shaking.</summary>
    public bool ReducedMotion;

    /// <summary>The game speaks its menus and the round's events through the system's voice.</summary>
    public bool Speak;
    public Sarvo.Platform.SpeechRate SpeechRate = Sarvo.Platform.SpeechRate.Normal;
    /// <summary>How large every text is drawn, in percent: 100, 125 or 150.</summary>
    public int TextSize = 100;
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>The round's keys and pad buttons.</summary>
    public readonly ControlBindings Controls = new();

    /// <summary>Where the desktop window stood when the game last closed; none until then.</summary>
    public WindowPlacement? Window;

    public bool AnyAssist => ToggleReel || RelaxedFight || ReducedMotion;

    /// <summary>Every setting back to what a new player gets.</summary>
    public void Reset()
    {
        var fresh = new GameSettings();
        MusicVolume = fresh.MusicVolume;
        EffectsVolume = fresh.EffectsVolume;
        Fullscreen = fresh.Fullscreen;
        ToggleReel = fresh.ToggleReel;
        RelaxedFight = fresh.RelaxedFight;
        ReducedMotion = fresh.ReducedMotion;
        Speak = fresh.Speak;
        SpeechRate = fresh.SpeechRate;
        Window = fresh.Window;
        TextSize = fresh.TextSize;
        Controls.Reset();
    }
}

/// <summary>A window's position and size in desktop pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
