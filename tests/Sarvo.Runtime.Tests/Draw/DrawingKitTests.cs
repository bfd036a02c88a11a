/*
 * Checks the shared drawing helpers by the draw calls they record: shapes, buttons, icons, text,
 * sprites and textures. The constructor starts a rig and initialises the kit's styles. Tests then
 * draw through rig.Paint, or send input through rig.Handle, and compare rectangles, colours, fonts
 * and textures. Several rely on the order of the calls, since later calls cover earlier ones. Many
 * also check that the GUI colour, the matrix or a shared style is left unchanged, because later
 * drawing depends on it.
 */
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Draw;

public sealed class DrawingKitTests
{
    // A screen on which one logical unit is exactly one pixel: canvas 1280 × 720 plus a 10 px margin.
    readonly ArenaRig rig;
    readonly DrawingKit kit;

    public DrawingKitTests()
    {
        rig = new ArenaRig(1300, 740).Started();
        kit = rig.Arena.Kit;
        // This creates the styles and corner textures. Without it, rounded rectangles are drawn as
        // plain boxes.
        kit.InitStyles();
    }

    static void Near(float expected, float actual) => Assert.Equal(expected, actual, 0.01f);

    static void Near(Rect expected, Rect actual)
    {
        Near(expected.X, actual.X);
        Near(expected.Y, actual.Y);
        Near(expected.W, actual.W);
        Near(expected.H, actual.H);
    }

    static void Near(Rgba expected, Rgba actual)
    {
        Assert.Equal(expected.R, actual.R, 0.001f);
        Assert.Equal(expected.G, actual.G, 0.001f);
        Assert.Equal(expected.B, actual.B, 0.001f);
        Assert.Equal(expected.A, actual.A, 0.001f);
    }

    /// <summary>
    /// The last column is the radius really used, with 0 for a plain box. The radius is limited to
    /// half the shorter side, so 40 on a 30 by 20 box becomes 10. Below 1 the box is used, which
    /// also catches a width of 1 with a radius of 5, because half of 1 is 0.5.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 40, 10)]
    [InlineData(100, 100, 8, 8)]
    [InlineData(100, 100, 1, 1)]
    [InlineData(30, 20, 0.5f, 0)]
    [InlineData(1, 100, 5, 0)]
    [InlineData(30, 20, -3, 0)]
    public void RoundedRectsLimitTheirRadiusAndFallBackToABox(float w, float h, float rad, float corner)
    {
        var r = new Rect(50, 60, w, h);
        var calls = rig.Paint(() => kit.RRect(r, rad, Palette.Mint));

        if (corner == 0)
        {
            var box = Assert.Single(calls);
            Assert.Same(rig.Gui.WhiteTexture, box.Texture);
            Assert.Equal(new Rect(50, 60, w, h), box.Rect);
        }
        else
        {
            // A rounded rectangle is nine calls: the corners come first and the centre is last, at
            // index 8.
            Assert.Equal(9, calls.Count);
            Assert.Same(kit.cTL, calls[0].Texture);
            Assert.Equal(new Rect(50, 60, corner, corner), calls[0].Rect);
            Assert.Same(kit.cBR, calls[3].Texture);
            Assert.Equal(new Rect(50 + w - corner, 60 + h - corner, corner, corner), calls[3].Rect);
            // For 30 by 20 with a radius of 10, the centre is 10 wide and 0 high, and it is still
            // recorded as a call.
            Assert.Equal(new Rect(50 + corner, 60 + corner, w - 2 * corner, h - 2 * corner), calls[8].Rect);
        }
        Assert.All(calls, c => Assert.Equal(Palette.Mint, c.Color));
        // The tint is put back to white, or whatever is drawn next would come out in mint.
        Assert.Equal(Rgba.White, rig.Gui.Color);
    }

    [Fact]
    public void RoundedRectsAreBoxesUntilTheCornersExist()
    {
        // This local rig hides the field of the same name. It is neither started nor given styles,
        // so its corner textures do not exist yet.
        var rig = new ArenaRig();
        var fresh = rig.Arena;
        var gui = rig.Gui;
        gui.Pass(GuiEvent.Repaint(), () => fresh.Kit.RRect(new Rect(0, 0, 100, 100), 20, Palette.Gold));

        Assert.Single(gui.Calls);
    }

    /// <summary>
    /// The inner radius is the outer one less the border, but at least 2. So 20 - 3 gives 17, while
    /// 4 - 3 and 6 - 5 give 1 and are raised to 2.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 2)]
    [InlineData(20, 3, 17)]
    [InlineData(6, 5, 2)]
    public void BorderedPanelsInsetTheFillWithAtLeastRadiusTwo(float rad, float border, float inner)
    {
        var calls = rig.Paint(() => kit.Panel(new Rect(10, 10, 100, 60), rad, Palette.Gold, border));

        // These are two rounded rectangles of nine calls. The ink one comes first, so the fill
        // covers all of it but the border.
        Assert.Equal(18, calls.Count);
        Assert.All(calls.Take(9), c => Assert.Equal(Palette.Ink, c.Color));
        Assert.All(calls.Skip(9), c => Assert.Equal(Palette.Gold, c.Color));
        Assert.Equal(new Rect(10 + border, 10 + border, inner, inner), calls[9].Rect);
    }

    [Fact]
    public void APanelWithoutBorderIsOneRoundedRectInItsFill()
    {
        var calls = rig.Paint(() => kit.Panel(new Rect(10, 10, 100, 60), 12, Palette.Coral, 0));

        Assert.Equal(9, calls.Count);
        Assert.All(calls, c => Assert.Equal(Palette.Coral, c.Color));
        Assert.Equal(new Rect(10, 10, 12, 12), calls[0].Rect);
    }

    [Fact]
    public void DirectionMarksTakeNoRoomWhenALabelIsSized()
    {
        var text = rig.Arena.Text;
        // In Hebrew, formatted text carries invisible direction marks, which is what this test
        // needs.
        text.Language = Language.Hebrew;
        string marked = text.Format(text.T("albumProgress"), text.Count(3, 32));
        string plain = BidiCharacters.WithoutMarks(marked);
        // If formatting stopped adding marks, the two texts would be equal and the test would
        // prove nothing, so that is ruled out first.
        Assert.NotEqual(plain, marked);
        var style = new GuiStyle(kit.label) { FontSize = 12, WordWrap = false };
        // a place just wide enough for the text as drawn at the legible size
        style.FontSize = DrawingKit.LegibleSize;
        // The width fits the unmarked text with 0.25 to spare. If the marks were counted as
        // characters, the marked text would not fit and would keep its size of 12.
        var place = new Rect(0, 0, rig.Gui.MeasureText(plain, style).X + 0.25f, 100);
        // The size was raised just for measuring. It goes back to 12 so that the kit has to do the
        // raising itself.
        style.FontSize = 12;

        var calls = rig.Paint(() =>
        {
            kit.Text(place, marked, style, Palette.Cream);
            kit.Text(place, plain, style, Palette.Cream);
        });

        Assert.Equal([DrawingKit.LegibleSize, DrawingKit.LegibleSize], calls.Where(c => c.Kind == DrawKind.Label).Select(c => c.FontSize));
    }

    /// <summary>
    /// The count is the size of the sweep divided by 10, rounded up, and at least 2. So 21 gives 3,
    /// -25 gives 3 and 10 gives 2, while a sweep of 0 draws nothing.
    /// </summary>
    [Theory]
    [InlineData(15, 2)]
    [InlineData(360, 36)]
    [InlineData(10, 2)]
    [InlineData(21, 3)]
    [InlineData(-25, 3)]
    [InlineData(0, 0)]
    public void RingsUseOneSegmentPerTenDegreesAndAtLeastTwo(float sweep, int segments)
    {
        var calls = rig.Paint(() => kit.Ring(new Vector2(400, 300), 80, 30, sweep, Palette.Mint, 3));

        Assert.Equal(segments, calls.Count);
        if (segments > 0)
        {
            // The arc starts at the start angle and turns clockwise on screen for a positive sweep.
            var start = new Vector2(400 + 80 * MathF.Cos(MathF.PI / 6), 300 + 80 * MathF.Sin(MathF.PI / 6));
            // A segment is a flat bar 3 thick, turned by its transform. Its start point is
            // therefore the middle of its left edge, 1.5 below the top, and here lands near
            // (469.28, 340).
            Near(start.X, Vector2.Transform(new Vector2(calls[0].Rect.X, calls[0].Rect.Y + 1.5f), calls[0].Transform).X);
            Near(start.Y, Vector2.Transform(new Vector2(calls[0].Rect.X, calls[0].Rect.Y + 1.5f), calls[0].Transform).Y);
        }
    }

    /// <summary>
    /// The limit itself is drawn: 0.5 gives one call and 0.4 gives none.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(30f, 1)]
    public void LinesShorterThanHalfAUnitDrawNothing(float length, int count)
    {
        var calls = rig.Paint(() => kit.Line(new Vector2(100, 100), new Vector2(100 + length, 100), Palette.Cream, 2));

        Assert.Equal(count, calls.Count);
    }

    [Fact]
    public void ALineIsABarTurnedAboutItsStartAndTheTransformComesBack()
    {
        // A matrix with both scale and offset shows that the line's turn is combined with the
        // caller's transform and does not replace it.
        var before = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(5, 7);
        IReadOnlyList<DrawCall> calls = rig.Paint(() =>
        {
            rig.Gui.Matrix = before;
            kit.Line(new Vector2(100, 100), new Vector2(100, 200), Palette.Coral, 4);
            // The check sits inside the paint callback, right after the line, where a matrix left
            // changed would still be visible.
            Assert.Equal(before, rig.Gui.Matrix);
        });

        var bar = Assert.Single(calls);
        // The bar is recorded before its turn: 100 long to the right of the start and 4 high,
        // centred on y = 100.
        Assert.Equal(new Rect(100, 98, 100, 4), bar.Rect);
        // Turned a quarter about (100, 100), the bar covers x 98 to 102 and y 100 to 200. Doubling
        // and adding (5, 7) gives (201, 207), 8 wide and 200 high.
        Near(new Rect(5 + 2 * 98, 7 + 2 * 100, 2 * 4, 2 * 100), bar.ScreenRect);
        Assert.Equal(Palette.Coral, bar.Color);
    }

    /// <summary>
    /// The columns are the name, the fill passed in, then the expected rim, face and text colours.
    /// The last two rows bracket the tolerance of the gold match: 0.001 off in red makes a plain
    /// button, and 0.000001 off still counts as gold.
    /// </summary>
    public static TheoryData<string, Rgba, Rgba, Rgba, Rgba> Roles => new()
    {
        { "gold", Palette.Gold, Palette.ChartSand, Palette.ChartSand, Palette.Ink },
        { "coral", Palette.Coral, Palette.Coral, Palette.ChartAlert, Palette.Cream },
        { "plain", Palette.BtnAlt, Palette.ChartEdge, Palette.ChartRaised, Palette.Cream },
        { "nearly gold", Palette.Gold with { R = Palette.Gold.R + 0.001f }, Palette.ChartEdge, Palette.ChartRaised, Palette.Cream },
        { "gold within rounding", Palette.Gold with { R = Palette.Gold.R + 1e-6f }, Palette.ChartSand, Palette.ChartSand, Palette.Ink },
    };

    [Theory]
    [MemberData(nameof(Roles))]
    public void TextButtonsTakeTheirRoleFromTheFill(string name, Rgba fill, Rgba rim, Rgba face, Rgba text)
    {
        var calls = rig.Paint(() => kit.TextButton(new Rect(100, 100, 200, 80), "go", name, fill, kit.small));

        // The order is shadow, rim, face and label. The rim stays visible because the face is
        // inset by 1 on each side.
        Assert.Equal(
            [DrawKind.RoundedRect, DrawKind.RoundedRect, DrawKind.RoundedRect, DrawKind.Label],
            calls.Select(c => c.Kind));
        Assert.Equal(new Rgba(0, 0, 0, 0.38f), calls[0].Color);
        Assert.Equal(new Rect(100, 104, 200, 80), calls[0].Rect);
        Assert.Equal(rim, calls[1].Color);
        Assert.Equal(face, calls[2].Color);
        Assert.Equal(new Rect(101, 101, 198, 78), calls[2].Rect);
        Assert.Equal(text, calls[3].Color);
        Assert.Equal(name, calls[3].Text);
        // The label was drawn in the role's text colour, yet the shared style must stay white for
        // its other users.
        Assert.Equal(kit.small.TextColor, Rgba.White);
    }

    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 180. Its left and top edges count as inside and
    /// its right and bottom edges as outside, so (100, 100) is pressed while x = 300 and y = 180
    /// are not.
    /// </summary>
    [Theory]
    [InlineData(150, 140, true)]
    [InlineData(100, 100, true)]
    [InlineData(300, 140, false)]
    [InlineData(150, 180, false)]
    [InlineData(99, 140, false)]
    public void ATextButtonLooksPressedWhileTheMouseIsHeldInsideIt(float x, float y, bool pressed)
    {
        // The press, the drag and the paint all run this same button, so the press made in the
        // first pass still belongs to it in the last.
        void Draw() => kit.TextButton(new Rect(100, 100, 200, 80), "go", "Go", Palette.BtnAlt, kit.small);
        // pressed on the button, then held at (x, y)
        rig.Handle(GuiEvent.PointerDown(new Vector2(200, 140)), Draw);
        rig.Handle(GuiEvent.PointerDrag(new Vector2(x, y)), Draw);

        var calls = rig.Paint(Draw);

        // A quarter of the way from the raised face toward ink, channel by channel.
        var expected = pressed ? new Rgba(32.75f / 255, 64f / 255, 66f / 255) : Palette.ChartRaised;
        Near(expected, calls[2].Color);
    }

    [Fact]
    public void ATextButtonReportsItsClick()
    {
        var r = new Rect(100, 100, 200, 80);
        var centre = new Vector2(200, 140);
        bool clicked = false;
        rig.Handle(GuiEvent.PointerDown(centre), () => clicked |= kit.TextButton(r, "go", "Go", Palette.Gold, kit.small));
        // Pressing alone does not report a click. It comes with the release over the same button,
        // so the button has to be drawn in both passes.
        Assert.False(clicked);
        rig.Handle(GuiEvent.PointerUp(centre), () => clicked |= kit.TextButton(r, "go", "Go", Palette.Gold, kit.small));
        Assert.True(clicked);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void IconButtonsDoNothingWhileAFishingPressIsHeld(bool holding, bool clicks)
    {
        var r = new Rect(16, 16, 112, 112);
        var centre = new Vector2(72, 72);
        // A fishing hold that has already begun makes the icon button ignore the press and release
        // that follow.
        if (holding)
            rig.Arena.Session.hold.Begin(3);
        bool clicked = false;
        rig.Handle(GuiEvent.PointerDown(centre), () => clicked |= kit.IconButton(r, null, KeyedText.Plain("Pause")));
        rig.Handle(GuiEvent.PointerUp(centre), () => clicked |= kit.IconButton(r, null, KeyedText.Plain("Pause")));

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void AnIconIsDrawnSquareAndUntintedInTheMiddleOfItsChip()
    {
        var icon = rig.Headless.Resources.AddTexture("icon", 32, 32);
        var calls = rig.Paint(() =>
        {
            // The GUI colour is set to a see-through red on purpose, to show that the icon is
            // drawn in plain white whatever was set before.
            rig.Gui.Color = new Rgba(1, 0, 0, 0.5f);
            kit.IconButton(new Rect(0, 0, 200, 100), icon, KeyedText.Plain("Sound"));
        });

        var drawn = calls[^1];
        Assert.Same(icon, drawn.Texture);
        // The icon is 52 square and centred: (200 - 52) / 2 is 74 and (100 - 52) / 2 is 24.
        Near(new Rect(74, 24, 52, 52), drawn.Rect);
        Assert.Equal(Rgba.White, drawn.Tint);
        Assert.Equal("Sound", rig.Gui.HitAreas.Single().Tooltip);
    }

    [Fact]
    public void AnIconChipIsHitBelowItsPaintedFace()
    {
        var paint = new Rect(16, 16, 112, 56);
        var hit = new Rect(16, 16, 112, 112);
        // At y = 110 the point is below the painted face, which ends at 72, but within the hit
        // area, which ends at 128.
        var below = new Vector2(72, 110);
        bool clicked = false;
        rig.Handle(GuiEvent.PointerDown(below), () => clicked |= kit.IconChip(paint, hit, null, KeyedText.Plain("Pause")));
        rig.Handle(GuiEvent.PointerUp(below), () => clicked |= kit.IconChip(paint, hit, null, KeyedText.Plain("Pause")));
        Assert.True(clicked);

        var icon = rig.Headless.Resources.AddTexture("chip", 16, 16);
        var calls = rig.Paint(() => kit.IconChip(paint, hit, icon, KeyedText.Plain("Pause")));
        // The icon is centred on the painted face, at (72, 44), and not on the taller hit area.
        // Its side of 34.72 is 0.62 of the face's height of 56.
        Near(new Rect(72 - 17.36f, 44 - 17.36f, 34.72f, 34.72f), calls[^1].Rect);
    }

    [Fact]
    public void TheSkipChipPaintsInTheBandAndIsHitOnTheTallCell()
    {
        var calls = rig.Paint(() => kit.SkipChip(rig.Arena.Window.ArenaLayout.Skip));

        Assert.Equal(new Rect(1032, 16, 232, 56), calls[1].Rect);
        var label = calls[^1];
        Assert.Equal("Skip", label.Text);
        Assert.Equal(24, label.FontSize);
        Assert.Equal(Palette.Cream, label.Color);
        // The hit area is 112 high, twice the painted band, so a tap below the chip still counts.
        Assert.Equal(new Rect(1032, 16, 232, 112), rig.Gui.HitAreas.Single().Rect);
    }

    /// <summary>
    /// Captions start at 24 and shrink until the name fits. Ten letters take about 120 at size 24,
    /// so they fit a width of 120 as they are and need 20 for a width of 100. The long name stops
    /// at 16 even though it is still too wide.
    /// </summary>
    [Theory]
    [InlineData("Cod", 200, 24)]
    [InlineData("abcdefghij", 100, 20)]
    [InlineData("abcdefghij", 120, 24)]
    [InlineData("A very long species name indeed", 50, 16)]
    public void CaptionsShrinkToFitButNotBelowSixteen(string name, float width, int size)
    {
        var calls = rig.Paint(() => kit.Caption(new Rect(0, 0, width, 30), name));

        var label = Assert.Single(calls);
        Assert.Equal(size, label.FontSize);
        Assert.False(label.WordWrap);
        Assert.Equal(Palette.Cream, label.Color);
        // Wrapping is off for the drawn label, while the shared style it is based on still wraps.
        Assert.True(kit.tiny.WordWrap);
    }

    /// <summary>
    /// Hebrew letters are reversed into display order, while Latin words and numbers keep their
    /// own. In the second row the number follows Hebrew, so it belongs to the right-to-left run and
    /// moves in front of the Hebrew word.
    /// </summary>
    [Theory]
    [InlineData("שפה", "הפש", true)]
    [InlineData("Score ניקוד 12", "Score 12 דוקינ", true)]
    [InlineData("מטבעות 1,250", "1,250 תועבטמ", true)]
    [InlineData("Français", "Français", false)]
    [InlineData("", "", false)]
    public void HebrewIsDrawnInDisplayOrderInTheRightToLeftFont(string text, string shown, bool hebrewFont)
    {
        // The font must be installed before the first Hebrew text is drawn, as the kit picks from
        // the fonts it finds.
        rig.Headless.Fonts.Installed.Add("Arial Hebrew");
        var calls = rig.Paint(() => kit.Text(new Rect(0, 0, 400, 40), text, kit.label, Palette.Gold));

        var label = Assert.Single(calls);
        Assert.Equal(shown, label.Text);
        Assert.Equal(hebrewFont ? "Arial Hebrew" : null, label.Font?.Name);
        Assert.Equal(Palette.Gold, label.Color);
        Assert.Equal(kit.label.FontSize, label.FontSize);
        // The Hebrew font is set for the drawn label alone. On the shared style it would also
        // change Latin text.
        Assert.Null(kit.label.Font);
        Assert.Equal(Rgba.White, kit.label.TextColor);
    }

    /// <summary>
    /// The language sets the direction of the whole line. In Hebrew a leading Latin name ends up at
    /// the right, in English the same text keeps it at the left, and a line without Hebrew letters
    /// is unchanged in both.
    /// </summary>
    [Theory]
    [InlineData(Copy.Hebrew, "Tidecaller נקנתה", "התנקנ Tidecaller")]
    [InlineData(Copy.English, "Tidecaller נקנתה", "Tidecaller התנקנ")]
    [InlineData(Copy.Hebrew, "חכה (Net) נבחרה", "הרחבנ (Net) הכח")]
    [InlineData(Copy.Hebrew, "Deep Reel", "Deep Reel")]
    public void InHebrewEveryMixedLineReadsRightToLeft(Language language, string text, string shown)
    {
        rig.Arena.Text.Language = language;

        var label = Assert.Single(rig.Paint(() => kit.Text(new Rect(0, 0, 900, 40), text, kit.label, Palette.Cream)));

        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// The expected lines are separated by a bar, the top one first. The text is broken into lines
    /// in reading order and each line is then reversed. Reversing first would put the end of the
    /// sentence on the top line.
    /// </summary>
    [Theory]
    [InlineData("הקש על דג או גרור כדי לכוון והחזק כשהוא נושך", 200, "וא גד לע שקה|ןווכל ידכ רורג|אוהשכ קזחהו|ךשונ")]
    [InlineData("החכה Tidecaller עולה 120 מטבעות", 208, "Tidecaller הכחה|תועבטמ 120 הלוע")]
    [InlineData("שורה קצרה", 400, "הרצק הרוש")]
    public void WrappedHebrewReadsFromTheTopLineDownEachLineRightToLeft(string text, float width, string lines)
    {
        rig.Headless.Fonts.Installed.Add("Arial Hebrew");
        rig.Arena.Text.Language = Copy.Hebrew;

        var label = Assert.Single(rig.Paint(() => kit.Text(new Rect(0, 0, width, 200), text, kit.wrap, Palette.Cream)));

        Assert.Equal(lines.Split('|'), label.Text!.Split('\n'));
        // the lines are final: the platform must not wrap them again, and the block is as tall as the logical text wrapped
        Assert.False(label.WordWrap);
        Assert.True(kit.wrap.WordWrap);
        Assert.Equal("Arial Hebrew", label.Font?.Name);
        var shownStyle = new GuiStyle(kit.wrap) { WordWrap = false };
        // The height of the logical text when wrapped must equal that of the finished lines when
        // not wrapped, or layouts measured from the logical text would not match what is drawn.
        Assert.Equal(rig.Headless.Gui.MeasureHeight(text, kit.wrap, width), rig.Headless.Gui.MeasureText(label.Text, shownStyle).Y);
    }

    [Fact]
    public void HebrewFallsBackToArialAndStillReversesWithoutAnyFont()
    {
        rig.Headless.Fonts.Installed.Add("Arial");
        var withArial = rig.Paint(() => kit.Text(new Rect(0, 0, 400, 40), "נמל", kit.label, Palette.Cream));
        Assert.Equal("Arial", Assert.Single(withArial).Font?.Name);
        Assert.Equal(28, kit.hebrewFont!.Size);

        // With no fallback name there is no font to switch to, so the text is still reversed but
        // the very same style object comes back.
        var bare = new ArenaRig(before: h => h.Fonts.FallbackName = null).Started().Arena;
        bare.Kit.InitStyles();
        var (text, style) = bare.Kit.PresentText("נמל", bare.Kit.label);
        Assert.Equal("למנ", text);
        Assert.Same(bare.Kit.label, style);
    }

    [Fact]
    public void ASurrogatePairSurvivesReversal()
    {
        // The fish is stored as two UTF-16 units. Reversing unit by unit would swap them and leave
        // an invalid character.
        var (text, _) = kit.PresentText("א🐟ב", kit.label);

        Assert.Equal("ב🐟א", text);
    }

    [Fact]
    public void CenterPutsOneLineOnTheBaseline()
    {
        var calls = rig.Paint(() => kit.Center(640, 345, 44, "Hello", kit.mid, Palette.Cream));

        // The top is the baseline less the size, 345 - 44 = 301, and the height is 1.35 times the
        // size. The box is 1810 wide around x = 640, so it starts at 640 - 905 = -265.
        Assert.Equal(new Rect(-265, 301, 1810, 44 * 1.35f), Assert.Single(calls).Rect);
    }

    [Fact]
    public void AMissingSpriteIsARoundedBlockInItsTint()
    {
        // With no texture the sprite is drawn as a nine-piece rounded block with a radius of 6, in
        // the tint it was given.
        var calls = rig.Paint(() => kit.Sprite(null, new Rect(10, 10, 80, 40), 30, new Vector2(50, 30), Palette.Coral, false));

        Assert.Equal(9, calls.Count);
        Assert.Equal(new Rect(10, 10, 6, 6), calls[0].Rect);
        Assert.All(calls, c => Assert.Equal(Palette.Coral, c.Color));
    }

    /// <summary>
    /// A 64 by 32 texture is twice as wide as it is high, so in a 100 square it becomes 100 by 50,
    /// starting at y = 25. Mirroring keeps that rectangle and reads the texture backwards, from u =
    /// 1 with a width of -1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 25, 100, 50, 0, 1)]
    [InlineData(true, 0, 25, 100, 50, 1, -1)]
    public void ASpriteFitsItsAspectAndMirrorsByTextureCoordinates(bool mirror, float x, float y, float w, float h, float u, float du)
    {
        var fish = rig.Headless.Resources.AddTexture("fish", 64, 32);
        var calls = rig.Paint(() =>
        {
            kit.Sprite(fish, new Rect(0, 0, 100, 100), 90, new Vector2(50, 50), Palette.Mint, mirror);
            // The turn and the tint are undone before Sprite returns, which can be seen just here,
            // inside the callback.
            Assert.Equal(Matrix3x2.Identity, rig.Gui.Matrix);
            Assert.Equal(Rgba.White, rig.Gui.Color);
        });

        var sprite = Assert.Single(calls);
        Assert.Equal(new Rect(x, y, w, h), sprite.Rect);
        Assert.Equal(new Rect(u, 0, du, 1), sprite.TexCoords);
        Assert.Equal(Palette.Mint, sprite.Color);
        // Turned a quarter about the middle: the wide fish stands upright on screen.
        Near(new Rect(25, 0, 50, 100), sprite.ScreenRect);
    }

    [Fact]
    public void ScreenShadeCoversTheScreenWhateverTheTransform()
    {
        var scaled = Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(40, 40);
        var calls = rig.Paint(() =>
        {
            rig.Gui.Matrix = scaled;
            kit.ScreenShade(Palette.Ink with { A = 0.82f });
            Assert.Equal(scaled, rig.Gui.Matrix);
        });

        // The shade covers the full 1300 by 740 screen, margin included, so the caller's scale and
        // offset must not apply while it is drawn.
        Assert.Equal(new Rect(0, 0, 1300, 740), Assert.Single(calls).ScreenRect);
    }

    /// <summary>
    /// Without mirroring, the disc is solid at (31, 31), clear at (0, 0) and half covered at (0,
    /// 31), where its edge passes. A mirror flag swaps that coordinate for 31 less itself, so mirX
    /// at (0, 31) reads the same as the plain corner at (31, 31).
    /// </summary>
    [Theory]
    [InlineData(false, false, 31, 31, 1f)]
    [InlineData(false, false, 0, 31, 0.5f)]
    [InlineData(false, false, 0, 0, 0f)]
    [InlineData(true, false, 0, 31, 1f)]
    [InlineData(true, false, 31, 31, 0.5f)]
    [InlineData(false, true, 31, 0, 1f)]
    [InlineData(true, true, 0, 0, 1f)]
    [InlineData(true, true, 31, 31, 0f)]
    public void CornerTexturesAreQuarterDiscsFacingTheirCorner(bool mirX, bool mirY, int x, int y, float alpha)
    {
        var corner = kit.MakeCorner(mirX, mirY);

        Assert.Equal(32, corner.Width);
        Assert.Equal(alpha, corner.GetPixel(x, y).A, 0.001f);
        // Red is full even where alpha is 0. Bilinear filtering mixes neighbouring pixels, and a
        // dark colour there would leave a dark fringe along the curve.
        Assert.Equal(1f, corner.GetPixel(x, y).R);
        Assert.Equal(TextureWrap.Clamp, corner.Wrap);
        Assert.Equal(TextureFilter.Bilinear, corner.Filter);
    }

    [Fact]
    public void TheChartDeckRepeatsTheTimberOneTilePerFourHundredTenByThreeHundredThirty()
    {
        kit.timber = rig.Headless.Resources.AddTexture("wood", 384, 384);
        var calls = rig.Paint(() => kit.ChartDeck(new Rect(100, 100, 428, 348)));

        var wood = calls.Single(c => c.Texture == kit.timber);
        // The wood is inset by 9 on every side: 428 - 18 is 410 and 348 - 18 is 330. That is
        // exactly one tile, so the texture coordinates run once from 0 to 1.
        Assert.Equal(new Rect(109, 109, 410, 330), wood.Rect);
        Assert.Equal(new Rect(0, 0, 1, 1), wood.TexCoords);
        Assert.Equal(new Rgba(0, 0, 0, 0.55f), calls[0].Color);
        // The first call is the shadow, the size of the deck and 5 lower.
        Assert.Equal(new Rect(100, 105, 428, 348), calls[0].Rect);
    }

    [Theory]
    [InlineData(true, TextAnchor.MiddleLeft)]
    [InlineData(false, TextAnchor.Center)]
    public void ChartKickersAlignByTheirFlag(bool left, TextAnchor alignment)
    {
        var label = Assert.Single(rig.Paint(() => kit.ChartKicker(new Rect(0, 0, 200, 27), "FIRST VOYAGE", left)));

        Assert.Equal(alignment, label.Alignment);
        // the kicker's 18 is raised to the legible size, which its 27 high strip has room for
        Assert.Equal(DrawingKit.LegibleSize, label.FontSize);
        Assert.Equal(Palette.ChartFoam, label.Color);
    }

    [Theory]
    [InlineData(1f, "OK", 200, 40, false, DrawingKit.LegibleSize)]        // a small text with room is raised to the legible size
    [InlineData(1.5f, "OK", 200, 60, false, 30)]                          // and grows with the text size
    [InlineData(1.5f, "A much longer line of words", 200, 60, false, 14)] // no room: it keeps its own size
    [InlineData(1.5f, "Words", 30, 200, true, 14)]                       // a wrapping text whose longest word would not fit
    [InlineData(1f, "Big", 400, 100, false, 40)]                          // a large text at 100 % is left as it is
    public void ATextGrowsWithTheTextSizeOnlyAsFarAsItsPlaceHasRoom(float scale, string s, float w, float h, bool wrap, int expected)
    {
        kit.TextScale = scale;
        // The row's expected size also picks the starting size: 40 for the large text and 14 for
        // the others.
        var style = new GuiStyle(kit.label) { FontSize = expected == 40 ? 40 : 14, WordWrap = wrap };
        var label = Assert.Single(rig.Paint(() => kit.Text(new Rect(0, 0, w, h), s, style, Palette.Cream)));
        Assert.Equal(expected, label.FontSize);
        // The size is changed for the drawn label alone. If it were written back to the style, the
        // text would grow again with each paint.
        Assert.Equal(expected == 40 ? 40 : 14, style.FontSize);
    }
}
