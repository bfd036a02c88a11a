/*
 * Paints the on-screen reel, with its progress, prompt and escape timer, from the state of the
 * current hook. DrawThumbReel takes its places from the window's arena layout and calls
 * DrawReelHardware for the body before it lays the progress and warning rings on top. PromptStyle
 * picks the font size for the prompt, and Disc supplies the round shapes. Later strokes cover
 * earlier ones, so the order of the calls is part of the picture. The one thing kept between draws
 * is the prompt's style, which is reset on each use.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    private static readonly Rgba ReelWell = new(0.015f, 0.1f, 0.16f, 0.88f);
    private static readonly Rgba FightPlate = Rgba.FromBytes(152, 59, 51);
    private static readonly Rgba CalmPlate = Rgba.FromBytes(12, 46, 64);

    /// <summary>The drawn parts of the thumb reel, in painting order.</summary>
    private static readonly Rgba ReelShadow = new(0, 0, 0, 0.35f);
    private static readonly Rgba ReelRim = Rgba.FromBytes(128, 80, 46);
    private static readonly Rgba ReelRimLight = Rgba.FromBytes(214, 161, 91);
    private static readonly Rgba ReelRimDark = Rgba.FromBytes(160, 107, 62);
    private static readonly Rgba ReelFace = Rgba.FromBytes(33, 59, 72);
    private static readonly Rgba SpoolFace = Rgba.FromBytes(82, 105, 118);
    private static readonly Rgba SpoolLight = Rgba.FromBytes(183, 204, 208);
    private static readonly Rgba SpoolDark = Rgba.FromBytes(52, 77, 93);
    private static readonly Rgba GripHeld = Rgba.FromBytes(71, 132, 134);
    private static readonly Rgba GripIdle = Rgba.FromBytes(54, 109, 115);
    private static readonly Rgba GripLineLight = Rgba.FromBytes(134, 170, 160);
    private static readonly Rgba GripLineDark = Rgba.FromBytes(86, 142, 136);
    private static readonly Rgba RibShine = Rgba.FromBytes(243, 204, 140);
    private static readonly Rgba HubGlint = Rgba.FromBytes(255, 226, 170);
    private static readonly Rgba KnobFace = Rgba.FromBytes(66, 93, 105);
    private static readonly Rgba BezelOuter = Rgba.FromBytes(178, 124, 64);
    private static readonly Rgba BezelInner = Rgba.FromBytes(240, 199, 127);

    /// <summary>The big reel control with its progress ring, prompt and escape timer.</summary>
    public void DrawThumbReel(Hook h)
    {
        AdaptiveArenaLayout layout = window.ArenaLayout;
        Vector2 c = layout.ReelCenter;
        bool fighting = h.Fighting;
        double warning = h.SurgeWarning;
        float progress = (float)h.ReelProgress;
        Rgba signal = fighting ? Coral : Mint;

        kit.ChartDot(c, 79, ReelWell);
        kit.Ring(c, 76, -90, 360, BezelOuter, 3);
        kit.Ring(c, 70, 0, 360, BezelInner, 1.5f);
        DrawReelHardware(c, progress, PullHeld, signal);

        // The dark ring is the track, laid after the hardware so the body can't hide it. The
        // signal arc then covers the reeled share: progress 0.25 sweeps 90 degrees.
        kit.Ring(c, 66, 0, 360, Ink, 7);
        if (progress > 0) kit.Ring(c, 66, -90, progress * 360, signal, 7);

        Rect prompt = layout.ReelPrompt;
        kit.IllustratedFrame(prompt, 10, fighting ? FightPlate : CalmPlate);
        string words = DevicePrompts.Text(text, DevicePrompts.ReelKey(fighting, warning > 0, ctx.Settings.ToggleReel, PullHeld), window.LastDevice, ctx.BindingNames);
        kit.Text(prompt, words, PromptStyle(prompt, words), warning > 0 ? Gold : signal);

        // The warning value is both switch and sweep: 0 draws nothing, 0.5 draws half a ring.
        // Radius 73 keeps it outside the progress ring at 66.
        if (warning > 0) kit.Ring(c, 73, -90, (float)warning * 360, Gold, 4);

        // Practice rounds show no escape timer, so anything drawn below this return is missing
        // there too.
        if (round is { Mode: RoundMode.Practice }) return;
        Rect timer = layout.ReelTimer;
        float fraction = ArenaCue.EscapeFraction(h.Escape, h.EscapeMax);
        kit.RRect(timer, 2, Ink);
        // The bar keeps its left edge and shortens with the fraction, turning from gold to coral
        // below 0.3.
        if (fraction > 0) kit.Box(new Rect(timer.X, timer.Y, fraction * timer.W, timer.H), fraction < 0.3f ? Coral : Gold);
    }

    /// <summary>The reel body; the spool, grip and handle sink 2 units while the reel is held.</summary>
    public void DrawReelHardware(Vector2 c, float progress, bool held, Rgba signal)
    {
        Disc(c + new Vector2(1, 5), 78, ReelShadow);
        Disc(c, 78, Ink);
        Disc(c, 75, ReelRim);
        kit.Ring(c, 73, 195, 130, ReelRimLight, 4);
        kit.Ring(c, 73, 26, 125, ReelRimDark, 3);
        Disc(c, 62, ReelFace);

        // Whatever follows is placed from h, not c, so spool, grip and crank shift as one piece
        // while rim and shadow stay put.
        Vector2 h = held ? c - new Vector2(0, 2) : c;
        Disc(h, 56, Ink);
        Disc(h, 54, SpoolFace);
        kit.Ring(h, 51, 205, 122, SpoolLight, 4);
        kit.Ring(h, 51, 25, 120, SpoolDark, 4);
        kit.RRect(new Rect(h.X - 31, h.Y - 24, 62, 48), 12, Ink);
        kit.RRect(new Rect(h.X - 25, h.Y - 18, 50, 36), 7, held ? GripHeld : GripIdle);
        // Nine slanted lines, 5 units apart, reach 23 units either side of the centre, just inside
        // the grip's 25.
        for (int i = 0; i <= 8; i++)
        {
            float x = h.X - 20 + 5 * i;
            kit.Line(new Vector2(x - 3, h.Y + 14), new Vector2(x + 3, h.Y - 14), i % 2 == 0 ? GripLineLight : GripLineDark, 2);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            float x = h.X + 26 * side;
            kit.RRect(new Rect(x - 4, h.Y - 22, 8, 44), 3, ReelRimLight);
            kit.Line(new Vector2(x - 1, h.Y - 17), new Vector2(x - 1, h.Y + 16), RibShine, 2);
        }
        kit.Ring(h, 42, 196, 148, Ink, 7);
        kit.Ring(h, 42, 196, 148, SpoolLight, 3);
        Disc(new Vector2(h.X - 40, h.Y - 11), 5, ReelRimLight);
        Disc(new Vector2(h.X + 40, h.Y - 11), 5, ReelRimLight);

        // The crank makes three full turns over a whole reel, starting at 35 degrees. Progress 0.5
        // is one and a half turns, so the handle points opposite its start.
        float a = progress * 3 * 2 * MathF.PI + 0.61086524f;
        var u = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // u points along the crank and n is square to it, so the bend, knob and stripe turn
        // together.
        var n = new Vector2(-u.Y, u.X);
        Vector2 e = h + 25 * u;
        Vector2 k = h + 44 * u + 4 * n;
        // Both dark strokes come before the coloured ones; otherwise the second outline would cut
        // across the first arm's colour at the joint.
        kit.Line(h, e, Ink, 12);
        kit.Line(e, k, Ink, 12);
        kit.Line(h, e, ReelRimLight, 6);
        kit.Line(e, k, SpoolLight, 6);
        Disc(h, 10, Ink);
        Disc(h, 7, ReelRimLight);
        Disc(h - new Vector2(1, 1), 3, HubGlint);
        kit.Line(k - 9 * n, k + 9 * n, Ink, 14);
        kit.Line(k - 7 * n, k + 7 * n, KnobFace, 9);
        Vector2 stripe = k - 2 * u;
        kit.Line(stripe - 4 * n, stripe + 4 * n, signal, 2.5f);
    }

    private GuiStyle? reelPrompt;

    /// <summary>The smallest reel prompt; the longest given prompt ("LE POISSON VA TIRER") fits its plate at this size.</summary>
    public const int ReelPromptMinSize = 12;

    /// <summary>
    /// The label style on one line, a size smaller at a time (down to <see cref="ReelPromptMinSize"/>) until the prompt fits its
    /// plate: some prompts are wider than the plate in the bundled font and would wrap out of it.
    /// </summary>
    private GuiStyle PromptStyle(Rect plate, string text)
    {
        reelPrompt ??= new GuiStyle(kit.label) { WordWrap = false };
        // The style is shared between calls, so without this reset a long prompt would leave later
        // short ones small.
        reelPrompt.FontSize = kit.label.FontSize;
        var (shown, style) = kit.PresentText(text, reelPrompt);
        while (reelPrompt.FontSize > ReelPromptMinSize)
        {
            // The measured style may not be reelPrompt itself, so each trial size is copied into
            // it first.
            style.FontSize = reelPrompt.FontSize;
            // At the smallest size the loop ends without measuring, so the fit isn't checked
            // there.
            if (!(gui.MeasureText(shown, style).X > plate.W - 8)) break;
            reelPrompt.FontSize--;
        }
        return reelPrompt;
    }

    /// <summary>
    /// A square whose corner radius is half its side comes out as a circle.
    /// </summary>
    private void Disc(Vector2 centre, float radius, Rgba c) =>
        kit.RRect(new Rect(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), radius, c);
}
