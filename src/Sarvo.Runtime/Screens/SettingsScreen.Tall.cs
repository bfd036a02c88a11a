using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The settings on the tall canvas of a window taller than wide: one board the width of the window, each
/// row's name and its control on one line with the line that says what it does under them, the rows
/// sharing the height.
/// </summary>
public sealed partial class SettingsScreen
{
    public override bool HasTallLayout => true;

    const float TallLeft = 32, TallInner = AdaptiveViewport.TallWidth - 2 * TallLeft;
    const float TallControlWidth = 220, TallRowsTop = 170;

    GuiStyle? tallName, tallHelp;

    /// <summary>A row's name on the tall board, at the start of its line.</summary>
    GuiStyle TallNameStyle => tallName ??= new GuiStyle(kit.small) { FontSize = 22, Alignment = TextAnchor.MiddleLeft };

    /// <summary>The line under a row's name on the tall board, large enough to read and wrapped to two lines.</summary>
    GuiStyle TallHelpStyle => tallHelp ??= new GuiStyle(kit.label) { FontSize = 18, WordWrap = true, Alignment = TextAnchor.TopLeft };

    /// <summary>Where the settings stand in the layout this window shows.</summary>
    SettingsPlaces Places
    {
        get
        {
            var view = window.ContentView;
            return new SettingsPlaces(view.IsTall, view.Height, OverRound) { Pitch = LandscapePitch };
        }
    }

    /// <summary>The settings' places on a tall canvas <paramref name="height"/> units high.</summary>
    public static SettingsPlaces TallPlaces(float height, bool overRound = false) => new(true, height, overRound);

    /// <summary>
    /// Every piece of the settings in one layout: on the wide canvas the board's fixed places, on the tall
    /// one a column whose rows share the height left between the top buttons and the foot.
    /// </summary>
    public readonly record struct SettingsPlaces(bool Tall, float Height, bool OverRound)
    {
        /// <summary>The wide board's row pitch: taller rows at a larger text size, which then scroll.</summary>
        public float Pitch { get; init; }

        float Wide => Pitch > 0 ? Pitch : SettingsScreen.RowPitch;

        float FootHeight => OverRound ? 96 : 172;

        float RowPitch => (Height - 16 - FootHeight - TallRowsTop) / RowCount;

        /// <summary>The line of a row's name and control: most of a short row, at most 56 units.</summary>
        float LineHeight => MathF.Min(56, RowPitch * 0.56f);

        float TallRowY(Row row) => TallRowsTop + RowPitch * (int)row;

        float ControlX => TallLeft + TallInner - TallControlWidth;

        public Rect Deck => Tall ? new(16, 16, AdaptiveViewport.TallWidth - 32, Height - 32) : OverRound ? DeckOverRound : SettingsScreen.Deck;

        public Rect Title => Tall ? new(TallLeft, 26, TallInner, 56) : SettingsScreen.Title;

        public Rect TextSize => Tall ? new(TallLeft, 90, (TallInner - 16) / 2, 64) : TextSizeButton;

        public Rect Controls => Tall ? new(TallLeft + (TallInner + 16) / 2, 90, (TallInner - 16) / 2, 64) : ControlsButton;

        public Rect RowName(Row row) => Tall ? new(TallLeft, TallRowY(row), ControlX - 12 - TallLeft, LineHeight) : SettingsScreen.RowName(row, Wide);

        public Rect RowHelp(Row row) =>
            Tall ? new(TallLeft, TallRowY(row) + LineHeight + 2, TallInner, RowPitch - LineHeight - 8) : SettingsScreen.RowHelp(row, Wide);

        public Rect Toggle(Row row) => Tall ? new(ControlX, TallRowY(row), TallControlWidth, LineHeight) : SettingsScreen.Toggle(row, Wide);

        public Rect VolumeDown(Row row) => Tall ? new(ControlX, TallRowY(row), 64, LineHeight) : SettingsScreen.VolumeDown(row, Wide);

        public Rect VolumeValue(Row row) => Tall ? new(ControlX + 64, TallRowY(row), TallControlWidth - 128, LineHeight) : SettingsScreen.VolumeValue(row, Wide);

        public Rect VolumeUp(Row row) => Tall ? new(ControlX + TallControlWidth - 64, TallRowY(row), 64, LineHeight) : SettingsScreen.VolumeUp(row, Wide);

        public Rect Practice => Tall ? new(TallLeft, Height - 16 - 156, (TallInner - 16) / 2, 64) : PracticeButton;

        public Rect Reset => Tall ? new(TallLeft + (TallInner + 16) / 2, Height - 16 - 156, (TallInner - 16) / 2, 64) : ResetButton;

        public Rect Back => Tall ? new(160, Height - 16 - 80, 320, 64) : OverRound ? BackOverRound : BackButton;
    }

    /// <summary>The reset question's board, text and two answers in one layout.</summary>
    public readonly record struct ResetPlaces(Rect Deck, Rect Text, Rect Cancel, Rect Accept);

    ResetPlaces ResetQuestionPlaces => window.ContentView is { IsTall: true } view
        ? TallResetPlaces(view.Height)
        : new ResetPlaces(ConfirmDeck, ConfirmText, ConfirmCancel, ConfirmReset);

    /// <summary>The reset question in the middle of a tall canvas <paramref name="height"/> units high.</summary>
    public static ResetPlaces TallResetPlaces(float height)
    {
        float top = (height - 480) / 2;
        return new ResetPlaces(new Rect(16, top, 608, 480), new Rect(40, top + 30, 560, 290),
            new Rect(36, top + 348, 276, 104), new Rect(328, top + 348, 276, 104));
    }
}
