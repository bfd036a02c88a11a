/*
 * Checks the accessibility tree that the harbor keeps for a phone's screen reader, on the home
 * menu and on the Privacy & Support page. Phone builds a rig and draws one frame, which builds the
 * tree; tests then find nodes by label, activate them through the reader or directly, and run
 * another frame so the tree can catch up with the arena. Object identity tells a rebuilt tree from
 * one updated in place, ScreenChanges counts the announced builds and FrameRefreshes the updates
 * of node frames. The tree is held both by the reader, as ActiveTree, and by the arena's
 * HarborReader, so clearing is checked on both sides.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class ScreenReaderTreeTests
{
    /// <summary>The harbor on a phone with the screen reader on, after the first frame.</summary>
    static HarborRig Phone(int height = 720, bool reader = true, PlatformKind kind = PlatformKind.IPhone)
    {
        var rig = new HarborRig(1280, height, p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.ScreenReader.IsRunning = reader;
        }, kind);
        // The tree is built during a frame, so tests can read ActiveTree as soon as Phone returns.
        rig.Frame();
        return rig;
    }

    static HeadlessScreenReader Reader(HarborRig rig) => rig.Platform.ScreenReader;

    /// <summary>
    /// Searches the tree active at the time of the call, so a node wanted after a rebuild must be
    /// looked up again. A missing label fails with its name instead of a null reference later.
    /// </summary>
    static AccessibilityNode Node(HarborRig rig, string label) =>
        Reader(rig).Find(label) ?? throw new InvalidOperationException($"No node \"{label}\" in the tree.");

    /// <summary>
    /// Takes the rect in canvas units and converts it with the content view as it is now, so call
    /// it after the frame that applied a screen change. The tolerance of 0.01 absorbs float
    /// rounding.
    /// </summary>
    static void AssertFrame(HarborRig rig, Rect logical, AccessibilityNode node)
    {
        var expected = rig.Arena.ContentView.ToGui(logical);
        var frame = node.Frame;
        Assert.True(Math.Abs(expected.X - frame.X) < 0.01f && Math.Abs(expected.Y - frame.Y) < 0.01f
                    && Math.Abs(expected.W - frame.W) < 0.01f && Math.Abs(expected.H - frame.H) < 0.01f,
            $"{node}: expected {expected}, found {frame}");
    }

    [Theory]
    [InlineData(PlatformKind.Headless)]
    [InlineData(PlatformKind.Desktop)]
    public void OffThePhoneNoTreeIsEverBuiltButThePageStillWorks(PlatformKind kind)
    {
        // The reader is left running here, so the platform kind alone accounts for the missing
        // tree.
        var rig = Phone(kind: kind);
        rig.Click(HomeScreen.PrivacyEntryRect);
        rig.Frame();

        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
        Assert.Null(rig.Arena.HarborReader.privacyHierarchy);
        Assert.Null(Reader(rig).ActiveTree);
        Assert.Empty(Reader(rig).ScreenChanges);
    }

    [Fact]
    public void TheTreeLivesOnlyWhileTheReaderRuns()
    {
        var rig = Phone(reader: false);
        Assert.Null(Reader(rig).ActiveTree);

        Reader(rig).IsRunning = true;
        rig.Frame();
        var tree = Reader(rig).ActiveTree;
        Assert.NotNull(tree);
        // The arena and the reader hold one and the same object, not two copies.
        Assert.Same(rig.Arena.HarborReader.privacyHierarchy, tree);

        Reader(rig).IsRunning = false;
        rig.Frame();
        Assert.Null(Reader(rig).ActiveTree);
        Assert.Null(rig.Arena.HarborReader.privacyHierarchy);
        Assert.Equal(HarborReaderTree.PrivacySurface.None, rig.Arena.HarborReader.accessibilitySurface);
        // The old tree is emptied as well as released, so a reference kept from before finds no
        // nodes in it.
        Assert.Empty(tree.Nodes);
    }

    /// <summary>
    /// Rows for the home tree at two screen heights: 720, with no extra height, and 1000. The index
    /// is the node's place in the reading order.
    /// </summary>
    public static TheoryData<int, int, string, AccessibilityRole, float, float, float, float> MenuNodes()
    {
        var data = new TheoryData<int, int, string, AccessibilityRole, float, float, float, float>();
        void Both(int i, string label, AccessibilityRole role, Rect compact, Rect expanded)
        {
            data.Add(720, i, label, role, compact.X, compact.Y, compact.W, compact.H);
            data.Add(1000, i, label, role, expanded.X, expanded.Y, expanded.W, expanded.H);
        }
        // At 1280 × 1000 the extra height is the largest, 260.
        Both(0, "Sarvo Arcade", AccessibilityRole.Header, new(290, 130, 700, 75), new(100, 285.4f, 480, 178));
        // The buttons along the top keep their rects at both heights; the title and the column of
        // departures move and grow. Voyage Map, for example, gains a tenth of the extra height in
        // Y and 0.15 of it in height: 223 + 26 = 249 and 96 + 39 = 135.
        Both(1, "Privacy & Support", AccessibilityRole.Button, new(918, 16, 346, 112), new(918, 16, 346, 112));
        Both(2, "Voyage Map", AccessibilityRole.Button, new(698, 223, 476, 96), new(698, 249, 476, 135));
        Both(3, "Arcade", AccessibilityRole.Button, new(698, 335, 476, 76), new(698, 415.6f, 476, 102));
        Both(4, "Fish Codex", AccessibilityRole.Button, new(698, 429, 228, 74), new(698, 551.2f, 228, 100));
        Both(5, "Harbor", AccessibilityRole.Button, new(946, 429, 228, 74), new(946, 551.2f, 228, 100));
        Both(6, "Language", AccessibilityRole.Button, new(698, 521, 476, 68), new(698, 684.8f, 476, 94));
        Both(7, "Mute", AccessibilityRole.Button, new(16, 16, 112, 112), new(16, 16, 112, 112));
        Both(8, "Settings", AccessibilityRole.Button, new(140, 16, 240, 112), new(140, 16, 240, 112));
        Both(9, "Quit", AccessibilityRole.Button, new(392, 16, 168, 112), new(392, 16, 168, 112));
        Both(10, "How to Play", AccessibilityRole.Button, new(572, 16, 334, 112), new(572, 16, 334, 112));
        return data;
    }

    [Theory]
    [MemberData(nameof(MenuNodes))]
    public void TheHomeTreeOffersTitleEntryDeparturesAndSound(int height, int index, string label, AccessibilityRole role,
        float x, float y, float w, float h)
    {
        var rig = Phone(height);
        var nodes = Reader(rig).ActiveTree!.Nodes;

        // One title and ten buttons. The full count is checked in each case, so an added node
        // fails even when the listed ones still match.
        Assert.Equal(11, nodes.Count);
        Assert.Equal(label, nodes[index].Label);
        Assert.Equal(role, nodes[index].Role);
        AssertFrame(rig, new Rect(x, y, w, h), nodes[index]);
        // Only buttons carry an action; the header can be read but not activated.
        Assert.Equal(role == AccessibilityRole.Button, nodes[index].Activate is not null);
    }

    [Theory]
    [InlineData(720, Language.English)]
    [InlineData(1000, Language.Hebrew)]
    public void EveryButtonNodeReadsTheLabelAndStandsWhereItsDrawnControlIs(int height, Language language)
    {
        var rig = Phone(height);
        // Set after the first frame, when a tree in the starting language already exists, so
        // frames have to run before the nodes and the drawn controls can agree.
        rig.Arena.Text.Language = language;
        rig.Frame();
        rig.Frame();

        var buttons = Reader(rig).ActiveTree!.Nodes.Where(n => n.Role == AccessibilityRole.Button).ToList();
        var drawn = rig.Gui.Controls;
        // Catches a drawn control that has no node, which the loop over the nodes would not
        // notice.
        Assert.Equal(drawn.Count, buttons.Count);
        foreach (var node in buttons)
        {
            // Fails when two drawn controls share a label, as the node could then not be matched
            // to one of them. The rects are compared as they are, with no conversion.
            var control = Assert.Single(drawn, c => c.Label == node.Label);
            var (a, b) = (control.Rect, node.Frame);
            Assert.True(Math.Abs(a.X - b.X) < 0.01f && Math.Abs(a.Y - b.Y) < 0.01f && Math.Abs(a.W - b.W) < 0.01f && Math.Abs(a.H - b.H) < 0.01f,
                $"{node}: drawn at {a}, read at {b}");
        }
    }

    [Fact]
    public void ABuiltTreeIsAnnouncedOnceWithTheTitleFocused()
    {
        var rig = Phone();
        // Further frames with nothing changed must neither announce the tree again nor refresh its
        // frames.
        rig.Host.RunFrames(5);

        var reader = Reader(rig);
        Assert.Single(reader.ScreenChanges);
        Assert.Equal("Sarvo Arcade", reader.FocusedNode?.Label);
        Assert.Equal(0, reader.ActiveTree!.FrameRefreshes);
    }

    public static TheoryData<string> Departures() => new() { "Voyage Map", "Arcade", "Fish Codex", "Harbor", "Language" };

    [Theory]
    [MemberData(nameof(Departures))]
    public void ADepartureActivatedByTheReaderDoesWhatItsButtonDoes(string label)
    {
        var rig = Phone();
        var arena = rig.Arena;
        var reader = Reader(rig);

        reader.MoveTo(Node(rig, label));
        Assert.True(reader.ActivateFocused());

        // Harbor opens the station details on top of the map, so the map counts as open for two of
        // the labels. The checks run before the next frame, which shows that the activation acts
        // at once.
        Assert.Equal(label is "Voyage Map" or "Harbor", arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.Equal(label == "Harbor", arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        Assert.Equal(label == "Arcade", arena.Round is { Mode: RoundMode.Arcade });
        Assert.Equal(label == "Fish Codex", arena.Navigation.IsOpen(ArenaScreen.FishCodex));
        Assert.Equal(label == "Language", arena.Navigation.IsOpen(ArenaScreen.Language));

        // Away from the home the tree goes.
        rig.Frame();
        Assert.Null(reader.ActiveTree);
        Assert.Null(arena.HarborReader.privacyHierarchy);
    }

    [Theory]
    [InlineData("unfocused")]
    [InlineData("page open")]
    [InlineData("codex open")]
    public void AHomeNodeRefusesWhenItsButtonCouldNotBePressed(string why)
    {
        var rig = Phone();
        var arena = rig.Arena;
        // Both nodes are taken while the home is usable. No frame runs after the change below, so
        // the refusal must come from the nodes' own check of the arena's state when invoked, not
        // from the tree being dropped.
        var arcade = Node(rig, "Arcade");
        var entry = Node(rig, "Privacy & Support");
        switch (why)
        {
            case "unfocused":
                rig.Host.SetFocus(false);
                break;
            case "page open":
                arena.Navigation.Open(ArenaScreen.PrivacySupport);
                break;
            default:
                arena.Navigation.Open(ArenaScreen.FishCodex);
                break;
        }

        Assert.False(arcade.Invoke());
        Assert.False(entry.Invoke());
        Assert.Null(arena.Round);
        // In the page case the test itself opened the page; in the other two, an open page would
        // mean that the entry node had acted.
        Assert.Equal(why == "page open", arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
    }

    [Fact]
    public void TheReaderOpensThePageOnItsTitleAndClosingReturnsToTheEntry()
    {
        var rig = Phone();
        var arena = rig.Arena;
        var reader = Reader(rig);
        // Kept to show that the page gets a tree of its own and does not reuse the menu's.
        var menuTree = reader.ActiveTree;

        reader.MoveTo(Node(rig, "Privacy & Support"));
        Assert.True(reader.ActivateFocused());
        Assert.True(arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
        rig.Frame();

        Assert.NotSame(menuTree, reader.ActiveTree);
        Assert.Equal(HarborReaderTree.PrivacySurface.Notice, arena.HarborReader.accessibilitySurface);
        var header = reader.FocusedNode!;
        Assert.Equal(("Privacy & Support", AccessibilityRole.Header), (header.Label, header.Role));
        // The page has no sound button, so the menu's node must not linger in the field.
        Assert.Null(arena.HarborReader.privacySoundNode);

        reader.MoveTo(arena.HarborReader.privacyBackNode);
        Assert.True(reader.ActivateFocused());
        Assert.False(arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
        // A stale Back does nothing once the page is shut.
        Assert.False(arena.HarborReader.privacyBackNode!.Invoke());
        rig.Frame();

        Assert.Equal(HarborReaderTree.PrivacySurface.Menu, arena.HarborReader.accessibilitySurface);
        var back = reader.FocusedNode!;
        // On the way back the focus lands on the entry that opened the page, not on the title as
        // after a first build.
        Assert.Same(arena.HarborReader.privacyEntryNode, back);
        Assert.Equal(("Privacy & Support", AccessibilityRole.Button), (back.Label, back.Role));
        // One announcement each for the menu, the page and the menu again.
        Assert.Equal(3, reader.ScreenChanges.Count);
    }

    /// <summary>
    /// The page's nodes in reading order, with rects in canvas units. They need no second set for a
    /// tall screen, since this page does not stretch.
    /// </summary>
    public static TheoryData<int, string, AccessibilityRole, Rect> NoticeNodes() => new()
    {
        { 0, "Privacy & Support", AccessibilityRole.Header, new(90, 48, 1100, 70) },
        { 1, "Privacy notice", AccessibilityRole.Header, new(124, 133, 1032, 42) },
        { 2, EnglishText.T("privacySaves"), AccessibilityRole.StaticText, new(124, 179, 1032, 121) },
        { 3, EnglishText.T("privacyPolicy"), AccessibilityRole.StaticText, new(124, 306, 1032, 78) },
        { 4, "Support", AccessibilityRole.Header, new(124, 404, 1032, 42) },
        { 5, EnglishText.T("supportHelp"), AccessibilityRole.StaticText, new(124, 451, 1032, 111) },
        { 6, "Back", AccessibilityRole.Button, new(470, 574, 340, 112) },
    };

    [Theory]
    [MemberData(nameof(NoticeNodes))]
    public void ThePageTreeReadsThePageInOrderOnThePlainCanvas(int index, string label, AccessibilityRole role, Rect rect)
    {
        // A tall screen: the page stays on the plain canvas, centred in the extra height.
        var rig = Phone(1000);
        rig.Arena.Navigation.Open(ArenaScreen.PrivacySupport);
        rig.Frame();

        var nodes = Reader(rig).ActiveTree!.Nodes;
        Assert.Equal(7, nodes.Count);
        Assert.Equal((label, role), (nodes[index].Label, nodes[index].Role));
        var view = rig.Arena.View;
        // Built by hand from the origin without the extra height, so the first check does not
        // depend on which view the arena has chosen. AssertFrame then repeats it through the
        // arena's own content view, and both hold only if the page really uses the plain canvas.
        var plain = new AdaptiveViewport(view, view.ContentOrigin(false));
        var expected = plain.ToGui(rect);
        Assert.Equal(expected.Y, nodes[index].Frame.Y, 0.01f);
        AssertFrame(rig, rect, nodes[index]);
        // Back is the one node on the page with an action.
        Assert.Equal(role == AccessibilityRole.Button, nodes[index].Activate is not null);
    }

    [Fact]
    public void MutingFromTheReaderRelabelsTheSoundNodeWithoutARebuild()
    {
        var rig = Phone();
        var reader = Reader(rig);
        var tree = reader.ActiveTree;
        var sound = Node(rig, "Mute");

        reader.MoveTo(sound);
        Assert.True(reader.ActivateFocused());
        Assert.True(rig.Arena.Progress.Preferences.Muted);
        rig.Frame();

        // Muting changes the label on the existing node. A rebuild would announce the screen again
        // and could take the focus off the button, so the tree, the node, the count and the focus
        // are all checked.
        Assert.Same(tree, reader.ActiveTree);
        Assert.Same(sound, rig.Arena.HarborReader.privacySoundNode);
        Assert.Equal("Unmute", sound.Label);
        Assert.Single(reader.ScreenChanges);
        Assert.True(reader.IsFocused(sound));

        // Works without another MoveTo because the focus stayed on the node; the second press
        // unmutes and the first label returns.
        Assert.True(reader.ActivateFocused());
        rig.Frame();
        Assert.Equal("Mute", sound.Label);
    }

    [Fact]
    public void ANewLanguageDropsTheTreeAndTheHomeRebuildsItInThatLanguage()
    {
        var rig = Phone();
        var reader = Reader(rig);
        // Held from before the change, to show later that the home got a new tree and not
        // relabelled nodes.
        var english = rig.Arena.HarborReader.privacyHierarchy;
        reader.MoveTo(Node(rig, "Language"));
        Assert.True(reader.ActivateFocused());
        rig.Frame();
        // The language screen has no tree, so the home's is already gone before a language is
        // picked.
        Assert.Null(reader.ActiveTree);

        rig.Click(LanguageScreen.LanguageButton(2));
        rig.Frame();

        // Without this, the next check would also pass if there had been no first tree at all.
        Assert.NotNull(english);
        Assert.NotSame(english, rig.Arena.HarborReader.privacyHierarchy);

        var labels = reader.ActiveTree!.Nodes.Select(n => n.Label).ToList();
        // The positions are those of MenuNodes: 1 is the entry, 2 the map, 4 the codex and 7 the
        // sound button.
        Assert.Equal("Mapa del viaje", labels[2]);
        Assert.Equal("Códice de peces", labels[4]);
        Assert.Equal("Silenciar", labels[7]);
        // The page's own texts follow the language too.
        Assert.Equal("Privacidad y ayuda", labels[1]);
        // The title takes the focus again, not the Language button used to get here, and the
        // game's name stays untranslated.
        Assert.Equal("Sarvo Arcade", reader.FocusedNode?.Label);
    }

    /// <summary>
    /// Covers a gain, a loss and a change of extra height, and a safe area that narrows the screen
    /// while its size stays the same. The size columns have no effect in the notch case.
    /// </summary>
    [Theory]
    [InlineData("wider", 1000, 1600, 1000)]
    [InlineData("shorter", 1000, 1280, 720)]
    [InlineData("taller", 720, 1280, 900)]
    [InlineData("notch", 720, 1280, 720)]
    public void ALandscapeScreenChangeRefreshesTheFramesInPlace(string change, int height, int newWidth, int newHeight)
    {
        var rig = Phone(height);
        var reader = Reader(rig);
        var tree = reader.ActiveTree!;
        var map = Node(rig, "Voyage Map");
        var before = map.Frame;

        if (change == "notch")
            rig.Platform.Screen.SafeAreaOverride = new Rect(88, 0, 1280 - 176, 720);
        else
            rig.Platform.Screen.SetSize(newWidth, newHeight);
        rig.Frame();

        Assert.Same(tree, reader.ActiveTree);
        Assert.Same(map, Node(rig, "Voyage Map"));
        // One refresh for one change, on the same tree and nodes and with no new announcement, so
        // the reader keeps its place.
        Assert.Equal(1, tree.FrameRefreshes);
        Assert.Single(reader.ScreenChanges);
        Assert.NotEqual(before, map.Frame);
        // The frame follows the layout of the screen as it is now, with or without extra height.
        float e = rig.Arena.View.ExtraHeight;
        // Only the shorter screen ends with no extra height; the notch case has some because the
        // narrower area leaves spare height.
        Assert.Equal(change == "shorter", e == 0f);
        // With e = 0 this is the compact rect (698, 223, 476, 96); with e = 260 it gives the
        // expanded one (698, 249, 476, 135) of MenuNodes.
        AssertFrame(rig, new Rect(698, 223 + 0.1f * e, 476, 96 + 0.15f * e), map);

        rig.Frame();
        // A second frame on an unchanged screen must not refresh again.
        Assert.Equal(1, tree.FrameRefreshes);
    }

    [Fact]
    public void TurningToPortraitDropsTheTreeAndTurningBackBuildsItAgain()
    {
        var rig = Phone();
        var reader = Reader(rig);

        rig.Platform.Screen.SetSize(720, 1280);
        rig.Frame();
        Assert.Null(reader.ActiveTree);
        Assert.Equal(HarborReaderTree.PrivacySurface.None, rig.Arena.HarborReader.accessibilitySurface);

        rig.Platform.Screen.SetSize(1280, 720);
        rig.Frame();
        Assert.NotNull(reader.ActiveTree);
        // Coming back to landscape is a fresh build and is announced as one, unlike a change of
        // size within landscape.
        Assert.Equal(2, reader.ScreenChanges.Count);
    }

    [Fact]
    public void TheReaderCursorOnTheEntryRingsIt()
    {
        var rig = Phone();
        var reader = Reader(rig);
        var entry = HomeScreen.PrivacyEntryRect;
        // The face of the button is drawn one unit inside its rect: an entry at (918, 16, 346,
        // 112) gives (919, 17, 344, 110). The rects are compared exactly, so a change of that
        // inset breaks both colour checks.
        var inner = new Rect(entry.X + 1, entry.Y + 1, entry.W - 2, entry.H - 2);
        // Checked before the cursor moves, so the sand colour found later is known to come from
        // the reader's focus.
        Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.RoundedRect && c.Rect == inner && c.Color == Palette.ChartRaised);

        reader.MoveTo(Node(rig, "Privacy & Support"));
        rig.Frame();

        Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.RoundedRect && c.Rect == inner && c.Color == Palette.ChartSand);
        // The text turns to ink along with the lighter face. Single also fails if the title is
        // painted twice.
        Assert.Equal(Palette.Ink,
            rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == EnglishText.T("privacyTitle")).Color);
    }

    [Fact]
    public void DisablingTheArenaClearsTheTree()
    {
        var rig = Phone();
        var arena = rig.Arena;
        var tree = Reader(rig).ActiveTree!;

        // No frame follows, so the clearing must happen in the disable itself.
        rig.Host.Disable();

        Assert.Null(Reader(rig).ActiveTree);
        Assert.Empty(tree.Nodes);
        Assert.Null(arena.HarborReader.privacyHierarchy);
        Assert.Null(arena.HarborReader.privacyEntryNode);
        Assert.Null(arena.HarborReader.privacySoundNode);
        Assert.Equal(HarborReaderTree.PrivacySurface.None, arena.HarborReader.accessibilitySurface);
    }

    [Fact]
    public void AnotherTreeTheReaderHoldsIsLeftAlone()
    {
        var rig = Phone();
        var other = new AccessibilityTree();
        // Stands for a tree put there by someone else after the harbor's own was built.
        Reader(rig).ActiveTree = other;

        rig.Arena.HarborReader.ClearPrivacyAccessibility();

        // Clearing drops the harbor's own reference, but takes the reader's active tree away only
        // when that is the harbor's tree.
        Assert.Same(other, Reader(rig).ActiveTree);
        Assert.Null(rig.Arena.HarborReader.privacyHierarchy);
    }
}
