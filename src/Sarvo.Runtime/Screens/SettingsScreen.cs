using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The settings: music and effects volume, fullscreen, the three assists and the game's voice and its
/// rate; from the harbor also
/// Practice again and a progress reset behind a confirmation that names what is lost. Opened from the
/// harbor it is a screen of its own; opened from the pause menu it lies over the paused round.
/// </summary>
public sealed partial class SettingsScreen(ScreenContext context) : GameScreen(context)
{
    /// <summary>Each step of a volume button, in percent.</summary>
    public const int VolumeStep = 10;

    public enum Row { Music, Effects, Fullscreen, ToggleReel, RelaxedFight, ReducedMotion, Speech, SpeechRate }

    public const int RowCount = 8;

    /// <summary>Each row's name and the one line under it that says what the setting does, in row order.</summary>
    public static readonly IReadOnlyList<RowText> RowTexts =
    [
        new("settingsMusic", "settingsMusicHelp"),
        new("settingsEffects", "settingsEffectsHelp"),
        new("settingsFullscreen", "settingsFullscreenHelp"),
        new("settingsToggleReel", "settingsToggleReelHelp"),
        new("settingsRelaxedFight", "settingsRelaxedFightHelp"),
        new("settingsReducedMotion", "settingsReducedMotionHelp"),
        new("settingsSpeech", "settingsSpeechHelp"),
        new("settingsSpeechRate", "settingsSpeechRateHelp"),
    ];

    public readonly record struct RowText(string Label, string Help);

    /// <summary>Where a row's name stands, above the line that says what it does.</summary>
    static Rect RowName(Row row, float pitch = RowPitch) => new(290, RowY(row, pitch) - 1, 360, (pitch - 8) * 0.5f);

    static Rect RowHelp(Row row, float pitch = RowPitch) => new(290, RowY(row, pitch) + (pitch - 8) * 0.5f, 360, (pitch - 8) * 0.5f);

    GuiStyle? rowName, rowHelp;

    static readonly string[] RateKeys = ["settingsRateSlow", "settingsRateNormal", "settingsRateFast"];

    /// <summary>The rows share the space above the Practice and reset row.</summary>
    const float RowsTop = 100, RowsBottom = 548;
    const float RowPitch = (RowsBottom - RowsTop) / RowCount;

    /// <summary>Where the rows show: at a larger text size they are taller than this and scroll in it.</summary>
    public static readonly Rect RowsView = new(260, RowsTop - 4, 760, RowsBottom - RowsTop + 4);
    const float RowHeight = RowPitch - 8;
    static readonly Rgba RowHelpInk = new(0.96f, 0.91f, 0.8f, 0.72f);

    static readonly Rect Deck = new(250, 22, 780, 676);
    static readonly Rect DeckOverRound = new(250, 22, 780, 624);
    static readonly Rect Title = new(270, 36, 740, 56);
    public static readonly Rect PracticeButton = new(300, 556, 330, 60);
    public static readonly Rect ResetButton = new(650, 556, 330, 60);
    public static readonly Rect BackButton = new(465, 626, 350, 60);
    /// <summary>Over a round there is no Practice or reset row; Back takes its place.</summary>
    public static readonly Rect BackOverRound = new(465, 566, 350, 64);

    static readonly Rect ConfirmDeck = new(250, 130, 780, 460);
    static readonly Rect ConfirmText = new(290, 160, 700, 240);
    public static readonly Rect ConfirmCancel = new(300, 436, 330, 104);
    public static readonly Rect ConfirmReset = new(650, 436, 330, 104);

    public static Rect RowLabel(Row row) => new(290, RowY(row), 360, RowHeight);
    public static Rect VolumeDown(Row row, float pitch = RowPitch) => new(660, RowY(row, pitch), 80, pitch - 8);
    public static Rect VolumeUp(Row row, float pitch = RowPitch) => new(900, RowY(row, pitch), 80, pitch - 8);
    public static Rect Toggle(Row row, float pitch = RowPitch) => new(660, RowY(row, pitch), 320, pitch - 8);
    static Rect VolumeValue(Row row, float pitch = RowPitch) => new(740, RowY(row, pitch), 160, pitch - 8);

    static float RowY(Row row, float pitch = RowPitch) => RowsTop + pitch * (int)row;

    /// <summary>The rows' pitch on the wide board at the player's text size.</summary>
    float LandscapePitch => RowPitch * Math.Max(1f, kit.TextScale);

    /// <summary>How far the rows are scrolled up, in canvas units; none while they fit.</summary>
    public float RowsScroll { get; private set; }

    float RowsScrollLimit => Math.Max(0f, RowPitch * RowCount * Math.Max(1f, kit.TextScale) - RowsView.H + 4f);

    /// <summary>The progress reset is waiting for its confirmation.</summary>
    public bool ResetAsked => overlay == SettingsOverlay.ResetQuestion;

    SettingsOverlay overlay;

    /// <summary>Asks whether to reset the progress, as the Reset button does.</summary>
    public void AskReset() => overlay = SettingsOverlay.ResetQuestion;

    /// <summary>0 the list, 1 the reset question, 2 and up the Controls page.</summary>
    public override int FocusLayer => ResetAsked ? 1 : Controls.Showing ? 2 + Controls.FocusLayer : 0;

    /// <summary>Back steps out one layer: from the reset question to the settings, from the settings to where they were opened.</summary>
    public override bool Back()
    {
        if (ResetAsked)
            overlay = SettingsOverlay.None;
        else if (Controls.Showing)
            Controls.Back();
        else
            Close();
        return true;
    }

    /// <summary>The Controls page, opened from the button at the deck's top right.</summary>
    public readonly ControlsScreen Controls = new(context);
    public static readonly Rect ControlsButton = new(830, 34, 180, 56);
    /// <summary>The text size, stepped 100 → 125 → 150 % → 100 % by each press, at the deck's top left.</summary>
    public static readonly Rect TextSizeButton = new(270, 34, 180, 56);


    // Shown percents, made once per value.
    readonly string?[] percentTexts = new string?[GameSettingsStore.VolumeSteps + 1];
    // What the volume steppers are called ("Music −"); both caches are made afresh for another text version.
    readonly string?[] stepperNames = new string?[4];
    int cachedVersion = -1;

    GameSettings settings => ctx.Settings;

    /// <summary>Opened over a paused round: no Practice and no reset there.</summary>
    bool OverRound => session.round is not null;

    /// <summary>Opens the settings: over a paused round, else as a harbor screen.</summary>
    public void Open() => nav.OpenSettings();

    /// <summary>Over a paused round the round shows under the settings' deck.</summary>
    public override bool CoversWhatLiesUnder => !OverRound;

    public void Close() => nav.CloseSettings();

    public override void Opened()
    {
        overlay = SettingsOverlay.None;
        Controls.Close();
    }

    public override void Closed() => Opened();

    public override void Draw()
    {
        if (!OverRound)
            kit.ScreenShade(Ink.WithAlpha(0.68f));
        if (ResetAsked)
        {
            DrawResetConfirmation();
            return;
        }
        if (Controls.Showing)
        {
            Controls.Draw();
            return;
        }
        var at = Places;
        kit.ChartDeck(at.Deck);
        kit.Text(at.Title, text.T("settingsTitle"), kit.mid, Cream);
        if (kit.TextButton(at.Controls, "settingsControls", BtnAlt, kit.tiny, anyTime: OverRound, aside: true))
        {
            Controls.Open();
            return;
        }
        if (kit.TextButton(at.TextSize, "settingsTextSize", text.Format(text.T("settingsTextSize"), settings.TextSize), BtnAlt, kit.tiny, anyTime: OverRound, aside: true))
            StepTextSize();
        rowsScrolling = !at.Tall && RowsScrollLimit > 0f;
        if (rowsScrolling)
            BeginScrolledRows();
        else
            RowsScroll = 0f;
        for (int i = 0; i < RowCount; i++)
        {
            var row = (Row)i;
            rowName ??= new GuiStyle(kit.small) { FontSize = 22 };
            rowHelp ??= new GuiStyle(kit.label) { FontSize = 14, WordWrap = false };
            kit.Text(at.RowName(row), text.T(RowTexts[i].Label), at.Tall ? TallNameStyle : rowName, Cream);
            kit.Text(at.RowHelp(row), text.T(RowTexts[i].Help), at.Tall ? TallHelpStyle : rowHelp, RowHelpInk);
            if (row is Row.Music or Row.Effects)
                DrawVolume(row, at);
            else if (row == Row.SpeechRate)
                DrawRate(at);
            else
                DrawToggle(row, at);
        }
        if (rowsScrolling)
            EndScrolledRows();

        if (!OverRound)
        {
            if (kit.TextButton(at.Practice, "settingsPractice", BtnAlt, kit.small))
            {
                nav.StartMode(Sarvo.Core.RoundMode.Practice, "settings");
                return;
            }
            if (kit.TextButton(at.Reset, "settingsReset", Coral, kit.small))
                AskReset();
        }
        if (kit.TextButton(at.Back, "uiBack", Gold, kit.small, anyTime: OverRound, aside: true))
        {
            Close();
            return;
        }
    }

    void DrawVolume(Row row, SettingsPlaces at)
    {
        int percent = GameSettingsStore.Percent(row == Row.Music ? settings.MusicVolume : settings.EffectsVolume);
        if (cachedVersion != text.Version)
        {
            Array.Clear(percentTexts);
            Array.Clear(stepperNames);
            cachedVersion = text.Version;
        }
        string shown = percentTexts[percent] ??= string.Format(text.Culture, text.T("settingsPercent"), percent);
        bool down = kit.TextButton(at.VolumeDown(row), RowTexts[(int)row].Label, "\u2212", BtnAlt, kit.mid, anyTime: OverRound);
        KeepInView(at.VolumeDown(row));
        gui.Describe(StepperName(row, false), ControlRole.Stepper, shown);
        if (down)
            SetVolume(row, percent - VolumeStep);
        kit.Text(at.VolumeValue(row), shown, kit.small, Gold);
        bool up = kit.TextButton(at.VolumeUp(row), RowTexts[(int)row].Label, "+", BtnAlt, kit.mid, anyTime: OverRound);
        KeepInView(at.VolumeUp(row));
        gui.Describe(StepperName(row, true), ControlRole.Stepper, shown);
        if (up)
            SetVolume(row, percent + VolumeStep);
    }

    bool rowsScrolling;
    const float RowsWheelStep = 40f;

    /// <summary>
    /// The rows drawn shifted up by the scroll and clipped to their view, so a row scrolled away takes no
    /// press; the wheel over the view scrolls them.
    /// </summary>
    void BeginScrolledRows()
    {
        var ev = gui.CurrentEvent;
        var pointer = gui.PointerPosition;
        if (ev.Kind == GuiEventKind.Wheel && RowsView.Contains(pointer.X, pointer.Y))
        {
            RowsScroll -= RowsWheelStep * ev.WheelDelta.Y;
            ev.Use();
        }
        RowsScroll = Math.Clamp(RowsScroll, 0f, RowsScrollLimit);
        gui.BeginGroup(RowsView);
        gui.BeginGroup(new Rect(-RowsView.X, -RowsView.Y - RowsScroll, 1280f, RowsView.Y + RowsScroll + 720f));
    }

    void EndScrolledRows()
    {
        gui.EndGroup();
        gui.EndGroup();
        // how far down the list the view stands
        float track = RowsView.H - 8f, shown = RowsView.H / (RowsView.H + RowsScrollLimit);
        var bar = new Rect(RowsView.X + RowsView.W - 10f, RowsView.Y + 4f, 5f, track);
        kit.RRect(bar, 2.5f, Ink.WithAlpha(0.5f));
        kit.RRect(new Rect(bar.X, bar.Y + (track - track * shown) * (RowsScroll / RowsScrollLimit), bar.W, track * shown), 2.5f, Cream);
    }

    /// <summary>A row's control that takes the keyboard or pad focus is scrolled whole into view.</summary>
    void KeepInView(Rect r)
    {
        if (!rowsScrolling || gui.KeyboardControl != gui.LastControlId || !gui.FocusVisible)
            return;
        float top = RowsView.Y + 4f, bottom = RowsView.Y + RowsView.H - 4f;
        if (r.Y - RowsScroll < top)
            RowsScroll = Math.Max(0f, r.Y - top);
        else if (r.Y + r.H - RowsScroll > bottom)
            RowsScroll = Math.Min(RowsScrollLimit, r.Y + r.H - bottom);
    }

    /// <summary>"Music −", "Music +": the row's name with the sign the button shows.</summary>
    string StepperName(Row row, bool up)
    {
        int at = (row == Row.Music ? 0 : 2) + (up ? 1 : 0);
        return stepperNames[at] ??= text.T(RowTexts[(int)row].Label) + (up ? " +" : " \u2212");
    }

    /// <summary>The speech rate: each press steps slow, normal, fast and round again.</summary>
    void DrawRate(SettingsPlaces at)
    {
        string shown = text.T(RateKeys[(int)settings.SpeechRate]);
        bool pressed = kit.TextButton(at.Toggle(Row.SpeechRate), "settingsSpeechRate", shown, BtnAlt, kit.small, anyTime: OverRound);
        KeepInView(at.Toggle(Row.SpeechRate));
        gui.Describe(text.T("settingsSpeechRate"), ControlRole.Stepper, shown);
        if (pressed)
            StepRate();
    }

    public void StepRate()
    {
        settings.SpeechRate = (Sarvo.Platform.SpeechRate)(((int)settings.SpeechRate + 1) % RateKeys.Length);
        progress.SaveSettings();
    }

    /// <summary>The next text size, back to 100 % after the largest; saved at once.</summary>
    public void StepTextSize()
    {
        int i = Array.IndexOf(GameSettings.TextSizes, settings.TextSize);
        settings.TextSize = GameSettings.TextSizes[(i + 1) % GameSettings.TextSizes.Length];
        progress.SaveSettings();
    }

    public void SetVolume(Row row, int percent)
    {
        float level = Math.Clamp(percent, 0, GameSettingsStore.VolumeSteps) / (float)GameSettingsStore.VolumeSteps;
        if (row == Row.Music) settings.MusicVolume = level;
        else settings.EffectsVolume = level;
        progress.SaveSettings();
    }

    void DrawToggle(Row row, SettingsPlaces at)
    {
        bool on = IsOn(row);
        string shown = text.T(on ? "settingsOn" : "settingsOff");
        bool pressed = kit.TextButton(at.Toggle(row), RowTexts[(int)row].Label, shown, on ? Gold : BtnAlt, kit.small, anyTime: OverRound, onSwitch: true);
        KeepInView(at.Toggle(row));
        gui.Describe(text.T(RowTexts[(int)row].Label), ControlRole.Switch, shown);
        if (pressed)
            Flip(row);
    }

    public bool IsOn(Row row) => row switch
    {
        Row.Fullscreen => ctx.Platform.Window.Fullscreen,
        Row.ToggleReel => settings.ToggleReel,
        Row.RelaxedFight => settings.RelaxedFight,
        Row.ReducedMotion => settings.ReducedMotion,
        Row.Speech => ctx.Voice.On,
        _ => false,
    };

    public void Flip(Row row)
    {
        switch (row)
        {
            case Row.Fullscreen:
                window.SetFullscreen(!ctx.Platform.Window.Fullscreen);
                return;
            case Row.ToggleReel:
                settings.ToggleReel = !settings.ToggleReel;
                break;
            case Row.RelaxedFight:
                settings.RelaxedFight = !settings.RelaxedFight;
                break;
            case Row.ReducedMotion:
                settings.ReducedMotion = !settings.ReducedMotion;
                break;
            case Row.Speech:
                ctx.Voice.Set(!ctx.Voice.On);
                break;
        }
        progress.SaveSettings();
    }

    void DrawResetConfirmation()
    {
        var at = ResetQuestionPlaces;
        kit.ChartDeck(at.Deck);
        kit.Text(at.Text, text.T("settingsResetConfirm"), kit.wrap, Cream);
        if (kit.TextButton(at.Cancel, "cancel", BtnAlt, kit.Mid32))
        {
            overlay = SettingsOverlay.None;
            return;
        }
        if (kit.TextButton(at.Accept, "settingsResetAccept", Coral, kit.Mid32))
        {
            overlay = SettingsOverlay.None;
            progress.ResetProgress();
            return;
        }
    }
}
