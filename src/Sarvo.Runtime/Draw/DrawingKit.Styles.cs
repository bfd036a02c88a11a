using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class DrawingKit
{
    // Built once, at the first draw pass; a style that is needed earlier is a programming error.
    public GuiStyle label = null!, mid = null!, big = null!, small = null!, tiny = null!, wrap = null!, help = null!,
        right = null!, hudLabel = null!, hudValue = null!, hudTag = null!, hudNumber = null!, hintLine = null!,
        stepLine = null!, objBrief = null!, objMeta = null!;

    // Made on first use by the primitive that owns them.
    public GuiStyle? chartTag, captionFit;

    GuiStyle? mid32;

    /// <summary>The mid style at size 32, the overlays' button text.</summary>
    public GuiStyle Mid32 => mid32 ??= new GuiStyle(mid) { FontSize = 32 };

    public IFont? hebrewFont;
    bool hebrewFontTried;

    static readonly string[] HebrewFontNames = ["Arial Hebrew", "Arial"];
    const int HebrewFontSize = 28;

    /// <summary>Builds the text styles once; later calls do nothing.</summary>
    public void InitStyles()
    {
        if (stylesReady)
            return;
        var baseStyle = gui.CreateLabelStyle();
        label = Derive(baseStyle, 23, bold: true, alignment: TextAnchor.Center);
        mid = Derive(label, 38, bold: true);
        big = Derive(label, 72, bold: true);
        small = Derive(label, 27);
        tiny = Derive(label, 24);
        wrap = Derive(label, 26, wordWrap: true);
        help = Derive(label, 27, wordWrap: true, alignment: TextAnchor.TopRight);
        right = Derive(label, 23, alignment: TextAnchor.MiddleRight);
        hudLabel = Derive(label, 26);
        hudValue = Derive(mid, 40);
        hudTag = Derive(label, 14);
        hudNumber = Derive(mid, 24);
        hintLine = Derive(label, 18);
        stepLine = Derive(label, 23, alignment: TextAnchor.MiddleLeft);
        objBrief = Derive(label, 14, alignment: TextAnchor.MiddleLeft);
        objMeta = Derive(label, 13, alignment: TextAnchor.MiddleLeft);
        stylesReady = true;
    }

    static GuiStyle Derive(GuiStyle from, int size, bool? bold = null, bool? wordWrap = null, TextAnchor? alignment = null)
    {
        var style = new GuiStyle(from) { FontSize = size };
        if (bold is bool b)
            style.Bold = b;
        if (wordWrap is bool w)
            style.WordWrap = w;
        if (alignment is TextAnchor a)
            style.Alignment = a;
        return style;
    }
}
