using System.Globalization;
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    const string ViewLogPrefix = "SARVO_VIEW screen=";

    /// <summary>The pad hint's distance from the window's right edge and foot, in canvas units.</summary>
    public const float PadHintMargin = 6f;

    static readonly Rect StoreNoticePanel = new(190, 14, 900, 92);
    /// <summary>The notice on the tall canvas: the window's width, room for three lines.</summary>
    static readonly Rect TallStoreNoticePanel = new(16, 14, AdaptiveViewport.TallWidth - 32, 128);
    static readonly Rgba StoreNoticeFill = new(0.10f, 0.16f, 0.22f, 0.94f);
    GuiStyle? storeNoticeStyle;

    static readonly Rgba RotateShade = new(0f, 0f, 0f, 0.96f);
    static readonly Rect RotatePanel = new(340, 260, 600, 200);
    public static readonly Rgba LetterboxBar = new(0.02f, 0.05f, 0.08f);

    /// <summary>
    /// Redraws the whole interface: the backdrop in device pixels, then the screen shown on the logical
    /// canvas (over the round when it lets it show), then the rotate notice on a phone held upright, or the letterbox bars of a
    /// tall window.
    /// </summary>
    public void DrawPass()
    {
        NoteInput(gui.CurrentEvent);
        speech.SpeechKey();
        speech.SpeakWhatChanged();
        kit.InitStyles();
        kit.TextScale = settings.TextSize / 100f;
        var view = ContentView;
        if (!viewLogged)
        {
            viewLogged = true;
            log.Info(ViewLine(view));
        }

        var saved = gui.Matrix;
        var shown = ChooseScreen();
        var screen = ScreenFor(shown);
        // a screen that lets what lies under it show is drawn over it: the settings over a paused round
        GameScreen? under = !screen.CoversWhatLiesUnder && round is not null && shown != ArenaScreen.Round ? RoundScreen : null;
        if (!(under ?? screen).CoversWindow)
        {
            gui.Matrix = Matrix3x2.Identity;
            backdropView = view;
            gui.StillPicture(StillSlots.Backdrop, paintBackdrop ??= PaintBackdrop);
        }

        var canvas = Matrix3x2.CreateScale(view.Scale) * Matrix3x2.CreateTranslation(view.Origin);
        gui.Matrix = canvas;
        PrepareFocus();
        if (under is not null)
        {
            // the round under a screen on the tall canvas keeps its own, letterboxed
            var wide = RoundView;
            gui.Matrix = view.IsTall ? Matrix3x2.CreateScale(wide.Scale) * Matrix3x2.CreateTranslation(wide.Origin) : canvas;
            under.DrawUnder();
            gui.Matrix = canvas;
        }
        screen.Draw();
        under?.InputUnder();
        // a paused round that ends while it draws shows its results in the same pass, over it
        if (shown == ArenaScreen.Round && round is { Ended: true, Paused: true })
            ScreenFor(ChooseScreen()).Draw();
        DrawPadHint(view, screen);
        DrawStoreNotice(view);
        BackKey();

        if (NeedsRotating)
        {
            kit.ScreenShade(RotateShade);
            kit.Panel(RotatePanel, 32f, Ink, 3f);
            kit.Center(640f, 345f, 44f, text.T("rotate"), kit.mid, Cream);
        }
        else if (Portrait && !view.IsTall && !screen.HasTallOverlay)
        {
            DrawLetterbox(view);
        }
        gui.Matrix = saved;
    }

    /// <summary>
    /// While a pad is the device in use and the menus answer it (not in a running round, which has its
    /// own prompts), the bottom-right corner says what A and B do.
    /// </summary>
    void DrawPadHint(AdaptiveViewport view, GameScreen screen)
    {
        if (lastDevice != InputDevice.Gamepad || !gui.KeyNavigation || NeedsRotating)
            return;
        kit.PadMenuHint(view.Width - PadHintMargin, screen.PadHintBottom(view.Height));
    }

    /// <summary>The notice about the saves, over whatever screen shows, until its time is up.</summary>
    void DrawStoreNotice(AdaptiveViewport view)
    {
        if (store.NoticeNow() is not { } notice)
            return;
        var r = view.IsTall ? TallStoreNoticePanel : StoreNoticePanel;
        kit.Panel(r, 18f, StoreNoticeFill, 3f);
        kit.Text(new Rect(r.X + 24, r.Y + 10, r.W - 48, r.H - 20), notice, storeNoticeStyle ??= new GuiStyle(kit.wrap) { FontSize = 24 }, Cream);
    }

    /// <summary>Bars above and below the canvas of a window taller than wide, in device pixels.</summary>
    void DrawLetterbox(AdaptiveViewport view)
    {
        gui.Matrix = Matrix3x2.Identity;
        var screen = platform.Screen;
        float top = view.Origin.Y, bottom = view.Origin.Y + view.Height * view.Scale;
        if (top > 0)
            kit.Box(new Rect(0, 0, screen.Width, top), LetterboxBar);
        if (bottom < screen.Height)
            kit.Box(new Rect(0, bottom, screen.Width, screen.Height - bottom), LetterboxBar);
    }

    string ViewLine(AdaptiveViewport view)
    {
        var screen = platform.Screen;
        var inv = CultureInfo.InvariantCulture;
        return ViewLogPrefix + screen.Width.ToString(inv) + "x" + screen.Height.ToString(inv)
            + " safe=" + screen.SafeArea
            + " orient=" + screen.Orientation
            + " scale=" + view.Scale.ToString("0.###", inv)
            + " offset=" + string.Format(inv, "({0:0.00}, {1:0.00})", view.Origin.X, view.Origin.Y);
    }

    /// <summary>The backdrop world of the current round: by the clock in Arcade, fixed elsewhere.</summary>
    public int BackdropWorld()
    {
        if (round is null)
            return 0;
        int index = round.Mode switch
        {
            RoundMode.Arcade => WorldPresentation.Index(round.Remaining),
            RoundMode.Wreck => 1,
            RoundMode.Depths => 3,
            _ => 0,
        };
        return VoyageStation.For(round.Mode)?.World ?? index;
    }

    /// <summary>The picture behind the current screen, or none: a station's own waters come before its world's picture.</summary>
    ITexture? BackdropPlate()
    {
        var plate = assets.worlds[BackdropWorld()] ?? assets.bg;
        if (round is not null)
            plate = assets.StationPlate(round.Mode) ?? plate;
        if (round is not null && AncientWaters.Includes(round.Mode))
            plate = assets.AncientPlate(round.Mode) ?? plate;
        return plate;
    }

    // the view the backdrop is painted for, so the kept painting makes no closure
    AdaptiveViewport backdropView;
    Action? paintBackdrop;

    /// <summary>The ground, the picture and (in a round) the sky behind a screen that does not cover the window: they hold still, so the GUI may keep them as one picture.</summary>
    void PaintBackdrop()
    {
        var plate = BackdropPlate();
        DrawGroundWithout(plate);
        DrawBackdrop(backdropView, plate);
    }

    void DrawBackdrop(AdaptiveViewport view, ITexture? plate)
    {
        bool playing = round is { Ended: false } && !guide.Visible;
        if (round is not null && (view.Expanded || playing))
            RoundScreen.DrawSurface(plate, view);
        else if (plate is not null)
            DrawCover(plate);
        if (playing)
            RoundScreen.DrawSideBands(view);
    }

    /// <summary>
    /// The harbor's backdrop as the draw pass lays it, over the whole window in device pixels, for a screen
    /// that keeps the window as one still picture.
    /// </summary>
    void DrawWindowBackdrop()
    {
        var saved = gui.Matrix;
        gui.Matrix = Matrix3x2.Identity;
        var plate = BackdropPlate();
        DrawGroundWithout(plate);
        if (plate is not null)
            DrawCover(plate);
        gui.Matrix = saved;
    }

    /// <summary>The plates are opaque pictures that cover the whole screen: the ground shows only without one.</summary>
    void DrawGroundWithout(ITexture? plate)
    {
        if (plate is not null)
            return;
        var screen = platform.Screen;
        kit.Box(new Rect(0, 0, screen.Width, screen.Height), Ground);
    }

    /// <summary>A picture over the whole screen in device pixels, scaled to cover it and cropped.</summary>
    void DrawCover(ITexture plate)
    {
        var screen = platform.Screen;
        gui.DrawTexture(new Rect(0, 0, screen.Width, screen.Height), plate, ScaleMode.ScaleAndCrop);
    }

    /// <summary>The screen shown: the guide, then the results of an ended round, the settings over a paused round or
    /// the round, else the harbor screen on top.</summary>
    public ArenaScreen ChooseScreen()
    {
        if (guide.Visible)
            return ArenaScreen.Guide;
        if (round is { Ended: true })
            return round.Mode == RoundMode.Arcade ? ArenaScreen.Results : ArenaScreen.ModeResults;
        if (round is not null)
            return stack.Top == ArenaScreen.Settings ? ArenaScreen.Settings : ArenaScreen.Round;
        return HarborScreen;
    }

    /// <summary>The screen object that draws a value of the cascade.</summary>
    GameScreen ScreenFor(ArenaScreen screen) => screens.For(screen);

    /// <summary>Longest frame the simulation is given, so a stall never jumps the sea ahead.</summary>
    const float MaxFrameTime = 0.05f;

    /// <summary>
    /// Once per frame, after the frame's input events have reached the screens: screen-reader upkeep,
    /// audio, then, only while a round runs unpaused in a focused app, the fishing step.
    /// </summary>
    public void FrameStep()
    {
        HarborReader.UpdatePrivacyAccessibility();
        if (store.Frozen)
            return;
        audio.Sync();
        float dt = FrameTime(platform.Clock.DeltaTime);
        audio.StepSea(dt);

        if (round is { Ended: false } && appFocused && !appBackgrounded)
        {
            if (NeedsRotating)
                StopAndPause();
            if (!round.Paused)
            {
                if (session.hold.Held && !HeldPointerIsDown(platform.Input))
                    RoundScreen.CancelGesture();
                session.visualTime += dt;
                FollowAssists();
                StepFishing(dt);
                return;
            }
        }
        RoundScreen.CancelGesture();
    }

    /// <summary>The frame time clamped to 0..0.05 s; a time the host cannot give sensibly counts as none.</summary>
    static float FrameTime(float delta) => float.IsFinite(delta) && delta > 0f ? MathF.Min(delta, MaxFrameTime) : 0f;

    /// <summary>
    /// The pointer holding the fishing press is still down. A release the events never brought (a
    /// finger the system dropped, a button let go outside the window) ends the press here instead.
    /// Fingers take precedence over the mouse, as on a touch screen that also reports a mouse.
    /// </summary>
    bool HeldPointerIsDown(IInput input)
    {
        // Keys end their press with their release; the desktop lets every key go when the window loses focus.
        if (RoundScreen.IsKeyPointer(session.hold.Pointer))
            return true;
        var touches = input.Touches;
        if (session.hold.Pointer == RoundScreen.MousePointer)
            return touches.Count == 0 && input.MouseHeld;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == session.hold.Pointer)
                return touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        return false;
    }
}
