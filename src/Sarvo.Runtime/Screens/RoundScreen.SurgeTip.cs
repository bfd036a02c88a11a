using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// The word on the fight cycle, over the round at the first strong fish's bite: a strip that runs through
// the hooked fish's own cycle (calm, the warning, the surge) and a line for each phase, the one the strip
// is in lit.
public sealed partial class RoundScreen
{
    static readonly Rect TipDeck = new(214, 96, 852, 540);
    static readonly Rect TipKicker = new(435, 102, 410, 26);
    static readonly Rect TipStrip = new(274, 210, 732, 30);
    public static readonly Rect TipOk = new(470, 540, 340, 76);
    static readonly Rgba TipCalm = Hex(0x5FB7A8);
    static readonly Rgba TipMuted = new(0.96f, 0.91f, 0.8f, 0.75f);

    static Rect TipChip(int row) => new(274, 262 + 88 * row, 232, 52);

    static Rect TipLine(int row) => new(524, 254 + 88 * row, 482, 68);

    GuiStyle? tipLine, tipChip;

    void DrawSurgeTip(Round r)
    {
        kit.ChartDeck(TipDeck);
        kit.ChartKicker(TipKicker, text.T("surgeTipKicker"), false);
        kit.Center(640, 180, 40, text.T("surgeTipTitle"), kit.mid, Cream);

        // the hooked fish's own cycle, or the common one when the hook is gone
        var hook = r.Hook;
        double calm = hook?.Calm ?? 1.05, burst = hook?.Burst ?? 0.78, warning = Hook.SurgeWarningSeconds;
        double cycle = calm + burst;
        double phase = ctx.Platform.Clock.Time % (cycle * 1.6) / 1.6;
        int lit = phase < calm - warning ? 0 : phase < calm ? 1 : 2;

        float x = TipStrip.X, w = TipStrip.W;
        float calmEnd = (float)((calm - warning) / cycle) * w, warnEnd = (float)(calm / cycle) * w;
        kit.ChartRounded(new Rect(x, TipStrip.Y, calmEnd, TipStrip.H), 8, TipCalm);
        kit.Box(new Rect(x + calmEnd, TipStrip.Y, warnEnd - calmEnd, TipStrip.H), Gold);
        kit.ChartRounded(new Rect(x + warnEnd, TipStrip.Y, w - warnEnd, TipStrip.H), 8, Coral);
        float at = x + (float)(phase / cycle) * w;
        kit.Box(new Rect(at - 3, TipStrip.Y - 8, 6, TipStrip.H + 16), Cream);

        tipChip ??= new GuiStyle(kit.small) { FontSize = 22 };
        tipLine ??= new GuiStyle(kit.wrap) { FontSize = 22, Alignment = TextAnchor.MiddleLeft };
        for (int row = 0; row < 3; row++)
        {
            var fill = row switch { 0 => TipCalm, 1 => Gold, _ => Coral };
            string chip = row switch
            {
                0 => DevicePrompts.Text(text, "holdReel", window.LastDevice, ctx.BindingNames),
                1 => text.T("surgeSoon"),
                _ => text.T("letGo"),
            };
            kit.ChartRounded(TipChip(row), 10, row == lit ? fill : fill.WithAlpha(0.7f));
            kit.Text(TipChip(row), chip, tipChip, Ink);
            kit.Text(TipLine(row), text.T(TipLines[row]), tipLine, row == lit ? Cream : TipMuted);
        }

        if (kit.TextButton(TipOk, "surgeTipOk", Gold, kit.Mid32))
            ResumeRound();
    }

    static readonly string[] TipLines = ["surgeTipCalm", "surgeTipWarning", "surgeTipSurge"];
}
