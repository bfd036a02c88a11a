using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The harbor on the tall canvas of a window taller than wide: the tools in two rows at the top, the
/// harbor's picture under them and the departures in a column below; the extra height goes to the
/// picture and the departures.
/// </summary>
public sealed partial class HomeScreen
{
    const float TallMargin = 16, TallGap = 12;
    const float TallToolsBottom = 212;
    const float TallPictureMin = 270, TallPictureShare = 0.55f;

    public override bool HasTallLayout => true;

    bool Tall => window.ContentView.IsTall;

    float TallHeight => window.ContentView.Height;

    static float ExtraOf(float height) => MathF.Max(0, height - AdaptiveViewport.TallMinHeight);

    GuiStyle? tallRouteStyle, tallWelcomeHeading;

    static Rect TallPictureFrame(float height) => new(TallMargin, TallToolsBottom + TallGap,
        AdaptiveViewport.TallWidth - 2 * TallMargin, TallPictureMin + TallPictureShare * ExtraOf(height));

    static Rect TallDepartureFrame(float height)
    {
        var picture = TallPictureFrame(height);
        float top = picture.Y + picture.H + TallGap;
        return new Rect(TallMargin, top, picture.W, height - TallMargin - top);
    }

    /// <summary>The harbor's buttons on the tall canvas: two rows of tools, then the departures, one to a row but the codex and harbor.</summary>
    public static HarborPlaces TallPlaces(float height)
    {
        var deck = TallDepartureFrame(height);
        float left = deck.X + 16, width = deck.W - 32;
        float top = deck.Y + 60, room = deck.H - 60 - 16 - 3 * TallGap;
        // the rows share the room by weight, the main departure the most; none grows past a comfortable height
        float unit = MathF.Min(room / 4.3f, 96f);
        float y = top + (room - 4.3f * unit) / 2;
        Rect Row(float weight, float x, float w)
        {
            var r = new Rect(x, y, w, weight * unit);
            return r;
        }
        var voyage = Row(1.25f, left, width);
        y += voyage.H + TallGap;
        var arcade = Row(1.1f, left, width);
        y += arcade.H + TallGap;
        float half = (width - TallGap) / 2;
        var codex = Row(1f, left, half);
        var harbor = Row(1f, left + half + TallGap, half);
        y += codex.H + TallGap;
        var language = Row(0.95f, left, width);
        return new HarborPlaces(voyage, arcade, codex, harbor, language,
            Sound: new Rect(16, 16, 96, 96), Settings: new Rect(124, 16, 244, 96), Quit: new Rect(380, 16, 244, 96),
            HowToPlay: new Rect(16, 124, 296, 88), PrivacyEntry: new Rect(328, 124, 296, 88));
    }

    /// <summary>The tall harbor with nothing to press: the dim, the picture's frame with the title and log, the departures' frame.</summary>
    void DrawTallHarborFace()
    {
        var harbor = ctx.Assets.worlds[0];
        kit.ScreenShade(HomeTint);
        var frame = TallPictureFrame(TallHeight);
        kit.IllustratedFrame(frame, 24, HomeFrameInner);
        kit.Text(new Rect(frame.X + 16, frame.Y + 6, frame.W - 32, 72), text.T("title"),
            titleStyle ??= new GuiStyle(kit.big) { FontSize = 56 }, HomeHeadline);
        var caption = new Rect(frame.X + 16, frame.Y + frame.H - 16 - 49, frame.W - 32, 49);
        var picture = new Rect(frame.X + 16, frame.Y + 80, frame.W - 32, caption.Y - frame.Y - 80);
        if (harbor is not null)
        {
            gui.DrawTexture(picture, harbor, ScaleMode.ScaleAndCrop);
            DrawSwimmersIn(picture, MathF.Min(1, picture.H / 300));
        }
        kit.Box(caption, HomeCaption);
        kit.GalleryText(new Rect(caption.X + 2, caption.Y, caption.W - 4, caption.H), CaptainsLog(), kit.ControlStyle, HomeHeadline);

        var deck = TallDepartureFrame(TallHeight);
        kit.IllustratedFrame(deck, 24, HomeFrameInner);
        tallRouteStyle ??= new GuiStyle(kit.hudTag) { FontSize = 22 };
        kit.Text(new Rect(deck.X + 16, deck.Y + 12, deck.W - 32, 42), text.T("homeRoute"), tallRouteStyle, HomeHeadline);
    }

    /// <summary>The welcome's board on the tall canvas, in the middle of the window.</summary>
    static Rect TallWelcomeDeck(float height)
    {
        float h = 660 + MathF.Min(ExtraOf(height), 200) * 0.5f;
        return new Rect(TallMargin, (height - h) / 2, AdaptiveViewport.TallWidth - 2 * TallMargin, h);
    }

    /// <summary>The welcome's Practice button on a tall canvas <paramref name="height"/> units high.</summary>
    public static Rect TallWelcomePractice(float height)
    {
        var deck = TallWelcomeDeck(height);
        return new Rect(deck.X + 40, deck.Y + deck.H - 32 - 88 - 16 - 104, deck.W - 80, 104);
    }

    /// <summary>The welcome's Skip button on a tall canvas <paramref name="height"/> units high.</summary>
    public static Rect TallWelcomeSkip(float height)
    {
        var deck = TallWelcomeDeck(height);
        return new Rect(deck.X + 80, deck.Y + deck.H - 32 - 88, deck.W - 160, 88);
    }

    void DrawTallWelcomeBoard()
    {
        var deck = TallWelcomeDeck(TallHeight);
        kit.ScreenShade(Ink.WithAlpha(0.52f));
        kit.ChartDeck(deck);
        kit.ChartKicker(new Rect(deck.X + 104, deck.Y + 9, deck.W - 208, 27), text.T("welcomeKicker"), false);
        // the heading may take two lines in the narrow board
        tallWelcomeHeading ??= new GuiStyle(kit.big) { FontSize = 44, WordWrap = true };
        float y = deck.Y + 44;
        kit.Text(new Rect(deck.X + 20, y, deck.W - 40, 116), text.T("welcomeHeading"), tallWelcomeHeading, Cream);
        kit.Text(new Rect(deck.X + 20, y + 120, deck.W - 40, 48), text.T("welcomeLine"), kit.mid, Gold);
        float bodyTop = y + 178;
        kit.Text(new Rect(deck.X + 32, bodyTop, deck.W - 64, TallWelcomePractice(TallHeight).Y - 16 - bodyTop),
            text.T("welcomeBody"), kit.wrap, Cream);
    }

    /// <summary>The Quit question in the middle of the tall canvas.</summary>
    QuitPlaces TallQuit
    {
        get
        {
            float top = (TallHeight - 360) / 2;
            return new QuitPlaces(new Rect(16, top, 608, 360), new Rect(40, top + 40, 560, 130),
                new Rect(36, top + 200, 276, 112), new Rect(328, top + 200, 276, 112));
        }
    }
}
