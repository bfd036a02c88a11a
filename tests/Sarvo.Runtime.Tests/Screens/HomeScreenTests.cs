/*
 * Drives the home screen through a headless platform: a test seeds the save store, draws a frame,
 * clicks canvas points, then reads labels, hit areas, draw calls, log lines and saved values.
 * Seeding happens in the stock callback while HarborRig is being built, so the arena starts with
 * those values. A frame has to run before the first click or label check, and HarborRig.Click runs
 * one more frame so that the press is handled. Seen builds a rig whose player has practice behind
 * them; tests of the welcome use a bare HarborRig instead.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class HomeScreenTests
{
    // 1280 × 1000 has more than enough height for the largest extra height of 260.
    static HarborRig Seen(int height = 720) =>
        new(1280, height, p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));

    /// <summary>
    /// The third case repeats the second on a tall window, so the text must not depend on the
    /// window's shape. The two album ids joined by a bar count as 2 of 32.
    /// </summary>
    [Theory]
    [InlineData(null, "", "No best score yet   ·   0 / 32 discovered", 1280, 720)]
    [InlineData(120, "realistic-harbor-snapper-small|storm-manta", "Best Score: +120   ·   2 / 32 discovered", 1280, 720)]
    [InlineData(120, "realistic-harbor-snapper-small|storm-manta", "Best Score: +120   ·   2 / 32 discovered", 720, 1280)]
    public void TheHarborsPictureCarriesTheBestScoreAndTheAlbumsProgress(int? best, string album, string line, int width, int height)
    {
        var rig = new HarborRig(width, height, stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            // With null the key stays absent, which differs from a stored 0: an absent best reads
            // as no best score, while a 0 is shown as a number.
            if (best is int b) p.Store.Seed(SaveKeys.BestKey, b);
            p.Store.Seed(SaveKeys.AlbumKey, album);
        });
        rig.Frame();
        Assert.Contains(line, rig.Labels);
    }

    [Fact]
    public void HowToPlayOpensTheGuideFromTheHarborAndItsMenuButtonComesBack()
    {
        var rig = Seen();
        rig.Frame();
        rig.Click(HomeScreen.HowToPlayRect);
        rig.Frame();

        Assert.True(rig.Arena.Guide.Visible);
        Assert.Equal(ArenaScreen.Guide, rig.Arena.ChooseScreen());
        Assert.Contains(EnglishText.T("guideTitle"), rig.Labels);

        // Cancelling must lead back to the harbor and start nothing. The round is read from the
        // arena because HarborRig.Round throws when there is none.
        rig.Click(GuideScreen.GuideCancel);
        Assert.False(rig.Arena.Guide.Visible);
        Assert.Null(rig.Arena.Round);
        Assert.Equal(ArenaScreen.Home, rig.Arena.ChooseScreen());
    }

    /// <summary>
    /// A height of 1000 is 280 more than 720, but the extra height stops at 260, so the second case
    /// also checks that limit.
    /// </summary>
    [Theory]
    [InlineData(720, 0f)]
    [InlineData(1000, 260f)]
    public void TheDeparturesStandWhereTheLayoutPutsThem(int height, float extra)
    {
        var rig = Seen(height);
        rig.Frame();
        Assert.Equal(extra, rig.Arena.Window.ExpandedMenu.Extra);

        // The layout is built from the expected extra, not taken from the arena, so the hit areas
        // are compared with an independent result.
        var layout = new AdaptiveMenuLayout(extra);
        var hits = rig.Gui.HitAreas.Select(a => a.Rect).ToList();
        foreach (var r in new[] { layout.VoyageMap, layout.Arcade, layout.FishCodex, layout.Harbor, layout.Language })
            Assert.Contains(new Rect(r.X, r.Y, r.W, r.H), hits);
        // This area keeps the same place and size at both heights.
        Assert.Contains(new Rect(16, 16, 112, 112), hits);
        if (extra == 0f)
        {
            // With 260 extra this area moves down by 26, from 223 to 249, and grows by 39, from 96
            // to 135. The numbers are written out, so a change to the layout's proportions has to
            // be made here too.
            Assert.Contains(new Rect(698, 223, 476, 96), hits);
        }
        else
        {
            Assert.Contains(new Rect(698, 249, 476, 135), hits);
            // Both frames grow with the extra height.
            Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.RoundedRect && c.Rect == new Rect(66, 150, 548, 761));
            Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.RoundedRect && c.Rect == new Rect(674, 151, 525, 761));
        }
    }

    public static TheoryData<int, string> Departures() => new()
    {
        { 720, "map" }, { 720, "arcade" }, { 720, "codex" }, { 720, "harbor" }, { 720, "language" },
        { 1000, "map" }, { 1000, "arcade" }, { 1000, "codex" }, { 1000, "harbor" }, { 1000, "language" },
    };

    /// <summary>
    /// A name without its own arm falls through to Language. EachDepartureOpensItsScreen would then
    /// fail on its last assertion, which expects Language closed for such a name.
    /// </summary>
    static Rect Button(AdaptiveMenuLayout layout, string which) => which switch
    {
        "map" => layout.VoyageMap,
        "arcade" => layout.Arcade,
        "codex" => layout.FishCodex,
        "harbor" => layout.Harbor,
        _ => layout.Language,
    };

    [Theory]
    [MemberData(nameof(Departures))]
    public void EachDepartureOpensItsScreen(int height, string which)
    {
        var rig = Seen(height);
        rig.Frame();
        var arena = rig.Arena;

        // The button is taken from the arena's current layout, which is why a frame runs first: at
        // height 1000 the buttons stand elsewhere than at 720.
        rig.Click(Button(arena.Window.ExpandedMenu, which));

        // Each line compares both ways, so a departure must open its own screen and leave the
        // others closed. The harbor is the case with two: its details open together with the
        // voyage map.
        Assert.Equal(which == "map" || which == "harbor", arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.Equal(which == "harbor", arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        // The pattern gives false when no round is running, so the other departures need no null
        // check.
        Assert.Equal(which == "arcade", arena.Round is { Mode: RoundMode.Arcade });
        Assert.Equal(which == "codex", arena.Navigation.IsOpen(ArenaScreen.FishCodex));
        Assert.Equal(which == "language", arena.Navigation.IsOpen(ArenaScreen.Language));
    }

    [Fact]
    public void DeparturesDoNothingWhileMenusAreUnusable()
    {
        var rig = Seen();
        rig.Frame();
        // Focus is lost after the harbor has been drawn, so the clicks below land on buttons that
        // are there and are refused because of the focus.
        rig.Host.SetFocus(false);

        rig.Click(HomeScreen.LanguageRect);
        rig.Click(HomeScreen.ArcadeRect);

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.Language));
        Assert.Null(rig.Arena.Round);
    }

    [Fact]
    public void TheSoundToggleFlipsAndStoresMute()
    {
        var rig = Seen();
        rig.Frame();
        // The hit area is found by the name of what a press would do: it reads mute while sound is
        // on and unmute once it is off.
        Assert.NotNull(rig.Gui.FindHitArea(EnglishText.T("mute")));

        rig.Click(HomeScreen.SoundRect);

        Assert.True(rig.Arena.Progress.Preferences.Muted);
        // The stored text is checked as well as the live preference, so the click itself must save
        // and not leave that to a later step.
        Assert.Equal("1", rig.Store.SavedValue(SaveKeys.MutedKey));
        rig.Frame();
        Assert.NotNull(rig.Gui.FindHitArea(EnglishText.T("unmute")));
    }

    [Fact]
    public void AFreshPlayerIsOfferedPracticeOnce()
    {
        // Nothing is seeded, neither practice seen nor guide finished, and that is what brings up
        // the welcome.
        var rig = new HarborRig();
        rig.Frame();
        Assert.Contains("Welcome to Sarvo Arcade", rig.Labels);

        rig.Click(new AdaptiveMenuLayout(0).WelcomePractice);

        // HarborRig.Round throws without a running round, so this line also proves that the click
        // started one.
        Assert.Equal(RoundMode.Practice, rig.Round.Mode);
        Assert.Contains("SARVO_PLAYTEST round_started source=first_run mode=practice", rig.Platform.Log.Infos);
    }

    [Fact]
    public void SkippingTheWelcomeStoresItAndShowsTheHarbor()
    {
        var rig = new HarborRig();
        rig.Frame();

        rig.Click(new AdaptiveMenuLayout(0).WelcomeSkip);

        // Skipping has to reach three places: the progress in memory, the saved value and the log.
        // Without the saved value the welcome would be offered again at the next start.
        Assert.True(rig.Arena.Progress.PracticeSeen);
        Assert.Equal("1", rig.Store.SavedValue(SaveKeys.PracticeSeenKey));
        Assert.Contains("SARVO_PLAYTEST practice_skipped stage=welcome", rig.Platform.Log.Infos);
        // The frame inside Click handled the press; this one draws the harbor with the panel gone.
        rig.Frame();
        Assert.DoesNotContain("Welcome to Sarvo Arcade", rig.Labels);
        Assert.Null(rig.Arena.Round);
    }

    [Fact]
    public void UnderTheWelcomeTheHarborButtonsTakeNoPress()
    {
        var rig = new HarborRig();
        rig.Frame();

        rig.Click(1100, 555); // the Language button, beside the panel's own buttons
        rig.Click(HomeScreen.SoundRect);

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.Language));
        Assert.False(rig.Arena.Progress.Preferences.Muted);
        // Practice is still wanted, so neither click closed or answered the welcome on its way to
        // the buttons beneath.
        Assert.True(rig.Arena.Progress.WantsPractice);
    }

    [Fact]
    public void APlayerWhoFinishedTheGuideIsNotOfferedPractice()
    {
        // The guide key alone is enough to hold the welcome back; the practice key is left
        // unseeded on purpose here.
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.GuideKey, 1));
        rig.Frame();
        Assert.DoesNotContain("Welcome to Sarvo Arcade", rig.Labels);
    }

    [Fact]
    public void AMissingHarborPictureLeavesOnlyThePicturesOut()
    {
        var bare = Seen();
        bare.Frame();
        var pictured = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Resources.AddTexture(WorldPresentation.ResourcePath(0), 400, 300);
        });
        pictured.Frame();

        // Calls without a texture give a null name and are not counted.
        static int Pictures(HarborRig r) => r.Gui.Calls.Count(c => c.Texture?.Name == WorldPresentation.ResourcePath(0));
        // The backdrop of the draw pass counts one; the home adds only the window in its title frame.
        Assert.Equal(2, Pictures(pictured));
        Assert.Equal(0, Pictures(bare));
        // The label lists are compared in order, so a missing picture may not drop, add or move
        // any text.
        Assert.Equal(pictured.Labels.ToList(), bare.Labels.ToList());
    }

    /// <summary>
    /// A positive best takes a plus sign and a thousands comma, zero takes no sign, and a negative
    /// one takes the true minus sign U+2212, not a hyphen. With null the whole line is the noBest
    /// text and the expected argument is not compared.
    /// </summary>
    [Theory]
    [InlineData(null, "noBest")]
    [InlineData(0, "0")]
    [InlineData(-5, "\u22125")]
    [InlineData(1234, "+1,234")]
    public void TheBestLineSaysWhatWasStored(int? best, string expected)
    {
        var rig = Seen();
        rig.Arena.Progress.Preferences.HighScore = best;
        Assert.Equal(best is null ? EnglishText.T("noBest") : EnglishText.T("best") + ": " + expected, HudFormat.BestLine(rig.Arena.Text, rig.Arena.Progress.Preferences));
    }

    [Fact]
    public void TheTimberIsBuiltOnceAsRepeatingPlanks()
    {
        var rig = Seen();
        var timber = rig.Arena.Kit.Timber();
        // A second call must hand back the same texture, and the apply count of 1 below shows that
        // its pixels were uploaded once.
        Assert.Same(timber, rig.Arena.Kit.Timber());

        var t = Assert.IsType<HeadlessTexture>(timber);
        Assert.Equal("Wheelhouse timber", t.Name);
        Assert.Equal(TextureWrap.Repeat, t.Wrap);
        Assert.Equal(TextureFilter.Bilinear, t.Filter);
        Assert.Equal(1, t.ApplyCount);
        Assert.Equal((384, 384), (t.Width, t.Height));
        // Rows count from the bottom edge: the two lowest rows of each plank are the dark seam,
        // the next two its light edge.
        for (int x = 0; x < 384; x += 97)
        {
            // Planks are 64 rows high, so 384 rows hold six whole ones and the pattern repeats
            // without cutting a plank. For the plank at 383 the seam is read at row 383, the light
            // edge at 381 and plain wood at 377.
            foreach (int plankBottom in new[] { 383, 319, 63 })
            {
                float seam = t.GetPixel(x, plankBottom).R, edge = t.GetPixel(x, plankBottom - 2).R, wood = t.GetPixel(x, plankBottom - 6).R;
                Assert.True(seam < wood && wood < edge, $"column {x}, row {plankBottom}: {seam} {wood} {edge}");
            }
            Assert.Equal(1f, t.GetPixel(x, 100).A);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void TheHarborPictureIsOneBackdropWithoutASeamAtTheCanvasEdge(int width, int height)
    {
        // The stock callback fills this while the rig is being built, so the texture can later be
        // recognised by reference among the draw calls.
        HeadlessTexture? harbor = null;
        var rig = new HarborRig(width, height, p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            harbor = p.Resources.AddTexture(WorldPresentation.ResourcePath(0), 1920, 1080);
        });
        rig.Frame();

        var copies = rig.Gui.Calls.Where(c => c.Kind == DrawKind.Texture && ReferenceEquals(c.Texture, harbor)).ToList();
        var window = new Rect(0, 0, width, height);
        // Exactly one copy must cover the whole window. Two pieces meeting at the canvas edge
        // would show a seam there and fail here.
        Assert.Single(copies, c => c.ScreenRect == window);
        // Besides the backdrop, the picture shows only in the title frame's window, never across the canvas.
        var frame = rig.Arena.ContentView.ToGui(new Rect(66, 150, 548, 720 + rig.Arena.Window.ExpandedMenu.Extra - 219));
        // The title frame is 501 high without extra height, 720 - 219, and grows with it. It is
        // mapped to window coordinates first, because ScreenRect is measured in those.
        foreach (var copy in copies.Where(c => c.ScreenRect != window))
            Assert.True(Inside(copy.ScreenRect, frame), $"{copy.ScreenRect} outside the frame {frame}");
    }

    /// <summary>
    /// The margin of 0.01 absorbs float rounding from the mapping between canvas and window.
    /// </summary>
    static bool Inside(Rect r, Rect outer) =>
        r.X >= outer.X - 0.01f && r.Y >= outer.Y - 0.01f && r.XMax <= outer.X + outer.W + 0.01f && r.YMax <= outer.Y + outer.H + 0.01f;
}
