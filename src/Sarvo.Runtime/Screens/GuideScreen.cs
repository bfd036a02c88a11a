using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class GuideScreen(ScreenContext context) : GameScreen(context)
{
    static readonly Rect GuideDeck = new(52, 48, 1176, 624);
    static readonly Rect GuideHelp = new(110, 488, 1060, 40);
    public static readonly Rect GuideCancel = new(308, 542, 290, 96);
    public static readonly Rect GuideResume = new(622, 542, 350, 96);

    static readonly string[] GuideTitles = ["guideCast", "guideReel", "guideSurge"];
    static readonly string[] GuideBodies = ["guideCastBody", "guideReelBody", "guideSurgeBody"];

    GuiStyle? guideBody;

    /// <summary>Where the body text of card <paramref name="card"/> (0 cast, 1 reel, 2 watch the line) is written.</summary>
    public static Rect BodyRect(int card) => new(120 + 368 * card, 240, 304, 232);

    /// <summary>The how-to-play guide: cast, reel and surge, then back to the round or into one.</summary>
    public override void Draw()
    {
        // the board, its cards and texts stay still: one kept picture, the two buttons live over it
        gui.StillPicture(StillSlots.Guide, paintBoard ??= PaintBoard);

        bool inRound = session.round is not null;
        var at = Places;
        if (kit.TextButton(at.Cancel, inRound ? "cancel" : "menu", BtnAlt, kit.small, anyTime: true, aside: true))
        {
            ctx.Guide.Close(false);
            return;
        }
        if (kit.TextButton(at.Resume, inRound ? "resume" : "ready", Gold, kit.small, anyTime: true) && !window.NeedsRotating)
            nav.CompleteGuide();
    }

    Action? paintBoard;

    /// <summary>Back closes the guide as Cancel does.</summary>
    public override bool Back()
    {
        ctx.Guide.Close(false);
        return true;
    }

    void PaintBoard()
    {
        kit.ScreenShade(Ink.WithAlpha(0.72f));
        var at = Places;
        kit.ChartDeck(at.Deck);
        kit.Center(at.CenterX, at.TitleBaseline, 44, text.T("guideTitle"), kit.mid, Cream);
        guideBody ??= new GuiStyle(kit.wrap) { FontSize = 25, Alignment = TextAnchor.TopLeft };
        for (int i = 0; i < 3; i++)
        {
            var card = at.Card(i);
            kit.ChartCard(card, false);
            kit.Text(new Rect(card.X + 14, card.Y + 8, card.W - 28, 52), text.T(GuideTitles[i]), kit.small, Gold);
            kit.Text(at.Body(i), DevicePrompts.Text(text, GuideBodies[i], window.LastDevice, ctx.BindingNames), guideBody, Cream);
        }
        kit.Text(at.Help, text.T("help2"), at.Tall ? kit.wrap : kit.small, Cream);
    }

}
