/*
 * Checks what a frame paints and in which order: the fill or picture behind everything, the screen
 * drawn through the content view, and the notice on top. Most tests start an arena on the headless
 * platform, run a frame and read the recorded draw calls, whose screen rectangles are in device
 * pixels. Others ask the arena directly which world, plate or screen it would choose. Textures are
 * registered before the arena is built, except where a late arrival is the point of the test.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Arena;

public sealed class DrawPassTests
{
    [Theory]
    [InlineData(1280, 720, "SARVO_VIEW screen=1280x720 safe=(x:0.00, y:0.00, width:1280.00, height:720.00) orient=Landscape scale=0.972 offset=(17.78, 10.00)")]
    [InlineData(1000, 700, "SARVO_VIEW screen=1000x700 safe=(x:0.00, y:0.00, width:1000.00, height:700.00) orient=Landscape scale=0.766 offset=(10.00, 10.00)")]
    public void TheViewLineIsWrittenOnceOnTheFirstDrawPass(int width, int height, string line)
    {
        var rig = new ArenaRig(width, height).Started();
        // Starting alone must not write the line; the click and the three frames then give it
        // several chances to appear twice.
        Assert.DoesNotContain(rig.Log.Infos, l => l.StartsWith("SARVO_VIEW", StringComparison.Ordinal));

        rig.Headless.ClickAt(new Vector2(5, 5));
        rig.Host.RunFrames(3);

        Assert.Equal([line], rig.Log.Infos.Where(l => l.StartsWith("SARVO_VIEW", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheScreenIsFilledWithGroundInDevicePixelsFirst()
    {
        var rig = new ArenaRig(1000, 700).Started();
        rig.Host.Frame();

        var first = rig.Gui.Calls[0];
        // An identity transform and the full pixel size show that the fill bypasses the view,
        // whose 10 px margins would otherwise stay unpainted.
        Assert.Equal(new Rect(0, 0, 1000, 700), first.ScreenRect);
        Assert.Equal(Palette.Ground, first.Color);
        Assert.Equal(Matrix3x2.Identity, first.Transform);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreensAreDrawnThroughTheContentView(bool inRound)
    {
        // A tablet-shaped screen has extra height: the harbor spreads into it, a round keeps the canvas centred.
        var rig = new ArenaRig(1000, 700).Started();
        if (inRound)
            rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Host.Frame();

        var view = rig.Arena.View;
        // At 1000x700 the scale is 980 / 1280 = 0.765625 and the extra height about 168.16. A
        // round's canvas therefore starts at 10 + 84.08 * 0.765625 = 74.375 px, while the harbor
        // starts at 10.
        var origin = inRound ? new Vector2(view.Origin.X, view.Origin.Y + view.ExtraHeight * 0.5f * view.Scale) : view.Origin;
        Assert.True(view.ExtraHeight > 0);
        // Row-vector order: a point is scaled first and then moved, so the origin stays in pixels.
        var expected = Matrix3x2.CreateScale(view.Scale) * Matrix3x2.CreateTranslation(origin);
        // A round draws its HUD last, raised by half the extra height to the top of the sea.
        if (inRound)
            expected = Matrix3x2.CreateTranslation(0, -view.ExtraHeight * 0.5f) * expected;
        Assert.Equal(expected, rig.Gui.Calls[^1].Transform);
        // The view's matrix must not be left behind, or the next frame's fill would be scaled as
        // well.
        Assert.Equal(Matrix3x2.Identity, rig.Gui.Matrix);
    }

    [Fact]
    public void OnAnUprightPhoneTheRotateNoticeCoversEverything()
    {
        var rig = new ArenaRig(720, 1280, kind: PlatformKind.IPhone).Started();
        rig.Host.Frame();
        var calls = rig.Gui.Calls;

        int shade = calls.ToList().FindIndex(c => c.Color == new Rgba(0, 0, 0, 0.96f));
        // FindIndex gives -1 when there is no shade, and 0 would mean nothing was drawn beneath
        // it; both fail here.
        Assert.True(shade > 0);
        Assert.Equal(new Rect(0, 0, 720, 1280), calls[shade].ScreenRect);
        var notice = calls[^1];
        Assert.Equal(DrawKind.Label, notice.Kind);
        Assert.Equal(EnglishText.T("rotate"), notice.Text);
        Assert.Equal(38, notice.FontSize);
        // The label is centred on the canvas: -265 + 1810 / 2 = 640. Being wider than 1280, it
        // reaches past both sides of the canvas.
        Assert.Equal(new Rect(-265, 301, 1810, 44 * 1.35f), notice.Rect);
    }

    [Fact]
    public void WithNoRoundTheBackdropCoversTheScreenAndFallsBackToThePlainBackground()
    {
        HeadlessTexture? background = null;
        // The callback runs inside the rig's constructor, before the arena exists, so the texture
        // is set by the time the first frame looks for it.
        var rig = new ArenaRig(1000, 700, before: h => background = h.Resources.AddTexture("SarvoArt/sarvo-background")).Started();
        rig.Host.Frame();

        // the opaque plate is the first thing drawn: no ground fill is painted only to be covered
        var plate = rig.Gui.Calls[0];
        Assert.Same(background, plate.Texture);
        Assert.Equal(ScaleMode.ScaleAndCrop, plate.ScaleMode);
        Assert.Equal(new Rect(0, 0, 1000, 700), plate.ScreenRect);
        Assert.DoesNotContain(rig.Gui.Calls, c => c.Color == Palette.Ground);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InARoundOnlyTheSkyAndThePlateCoverTheScreenBehindTheSea(bool withPlate)
    {
        var rig = new ArenaRig(1000, 700, before: h =>
        {
            if (withPlate) h.Resources.AddTexture("SarvoArt/WorldUIV1/sunlit-reef");
        }).Started();
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Host.Frame();

        var fullScreen = rig.Gui.Calls.Where(c => c.ScreenRect == new Rect(0, 0, 1000, 700)).Select(c => c.Color).ToList();
        // without art the ground and the plain sea stand in for the picture
        Assert.Equal(withPlate ? 0 : 2, fullScreen.Count(c => c == Palette.Ground || RoundRig.Near(Rgba.FromBytes(50, 101, 121), c)));
        // Without art worlds[0] is null and so is the texture of a plain fill; the null check
        // keeps those from counting as a match.
        Assert.Equal(withPlate, rig.Gui.Calls.Any(c => c.Texture == rig.Arena.Assets.worlds[0] && c.Texture != null));
    }

    /// <summary>
    /// In Arcade the world follows the time played, from 0 at the start to 3 at 135 seconds. The
    /// other modes listed have a fixed world, and without a round it is 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0.0, 0)]
    [InlineData(RoundMode.Arcade, 0.0, 0)]
    [InlineData(RoundMode.Arcade, 60.0, 1)]
    [InlineData(RoundMode.Arcade, 110.0, 2)]
    [InlineData(RoundMode.Arcade, 135.0, 3)]
    [InlineData(RoundMode.Reef, 0.0, 0)]
    [InlineData(RoundMode.Wreck, 0.0, 1)]
    [InlineData(RoundMode.Depths, 0.0, 3)]
    [InlineData(RoundMode.Practice, 0.0, 0)]
    [InlineData(RoundMode.MoonlitShoals, 0.0, 1)]
    [InlineData(RoundMode.StormPassage, 0.0, 2)]
    [InlineData(RoundMode.BasaltShelf, 0.0, 3)]
    public void TheBackdropWorldFollowsTheRound(RoundMode? mode, double played, int world)
    {
        // All stops are cleared because some of the modes in the table are locked for a new
        // player.
        var rig = new ArenaRig().WithEveryStopCleared().Started();
        if (mode is RoundMode m)
        {
            rig.Arena.Navigation.StartMode(m, "replay");
            rig.Arena.Round!.Step(played);
        }

        Assert.Equal(world, rig.Arena.BackdropWorld());
    }

    [Fact]
    public void AnAncientSiteUsesItsOwnBackdropOnceItLoads()
    {
        var rig = new ArenaRig(before: h => h.Resources.AddTexture("SarvoArt/WorldUIV1/sunlit-reef")).Started();
        rig.Arena.Navigation.StartMode(RoundMode.FossilTrench, "expedition");
        Assert.Same(rig.Arena.Assets.worlds[0], rig.Arena.Window.BackdropPlate());

        var site = rig.Headless.Resources.AddTexture(AncientWaters.Backdrop(RoundMode.FossilTrench));
        // The texture arrives after the round has started and after a first lookup has missed it,
        // so a miss must not be remembered; until then the general world picture stands in.
        Assert.Same(site, rig.Arena.Window.BackdropPlate());
        Assert.Same(site, rig.Arena.Assets.ancientPlates[1]);
    }

    [Theory]
    [InlineData(RoundMode.KelpForest, true)]
    [InlineData(RoundMode.MoonlitShoals, true)]
    [InlineData(RoundMode.StormPassage, false)]
    public void AStationWithWatersOfItsOwnShowsThemOverItsWorldsPicture(RoundMode mode, bool own)
    {
        var station = VoyageStation.For(mode)!;
        ITexture? plate = null;
        var rig = new ArenaRig(before: h =>
        {
            // All four world pictures are present, so a station without its own falls back to a
            // real picture and not to null.
            for (int i = 0; i < 4; i++)
                h.Resources.AddTexture(WorldPresentation.ResourcePath(i));
            if (own)
                plate = h.Resources.AddTexture(WorldPresentation.StationPath(station));
        }).WithEveryStopCleared().Started();

        rig.Arena.Navigation.StartMode(mode, "expedition");

        Assert.Same(own ? plate : rig.Arena.Assets.worlds[station.World], rig.Arena.Window.BackdropPlate());
        // For the station without its own picture, plate is still null, so this also checks that
        // StationPlate returns null and leaves the fallback to the caller.
        Assert.Same(plate, rig.Arena.Assets.StationPlate(mode));
    }

    /// <summary>
    /// Words of a cascade row that open a harbor screen. Words missing here, such as "round" or
    /// "ended", are read as flags by the test.
    /// </summary>
    static readonly Dictionary<string, ArenaScreen> Harbor = new()
    {
        ["trips"] = ArenaScreen.VoyageMap,
        ["details"] = ArenaScreen.VoyageDetails,
        ["market"] = ArenaScreen.FishMarket,
        ["boats"] = ArenaScreen.BoatGallery,
        ["shop"] = ArenaScreen.RodShop,
        ["language"] = ArenaScreen.Language,
        ["album"] = ArenaScreen.FishCodex,
        ["privacy"] = ArenaScreen.PrivacySupport,
    };

    /// <summary>
    /// Each row gives a state and the one screen that must win. The guide beats a finished round, a
    /// round beats the harbor screens, and "trips details" still counts as the voyage map.
    /// </summary>
    public static TheoryData<string, ArenaScreen> Cascade => new()
    {
        { "", ArenaScreen.Home },
        { "trips", ArenaScreen.VoyageMap },
        { "trips details", ArenaScreen.VoyageMap },
        { "trips market", ArenaScreen.FishMarket },
        { "trips details boats", ArenaScreen.BoatGallery },
        { "trips details shop", ArenaScreen.RodShop },
        { "language", ArenaScreen.Language },
        { "album", ArenaScreen.FishCodex },
        { "privacy", ArenaScreen.PrivacySupport },
        { "round privacy", ArenaScreen.Round },
        { "privacy round", ArenaScreen.Round },
        { "round paused", ArenaScreen.Round },
        { "round ended", ArenaScreen.Results },
        { "reef ended privacy", ArenaScreen.ModeResults },
        { "guide round ended", ArenaScreen.Guide },
        { "guide", ArenaScreen.Guide },
    };

    [Theory]
    [MemberData(nameof(Cascade))]
    public void ExactlyOneScreenIsChosenInTheCascadesOrder(string state, ArenaScreen screen)
    {
        var rig = new ArenaRig().Started();
        var a = rig.Arena;
        var steps = state.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var flags = steps.ToHashSet();
        // harbor screens open over each other in the order given
        foreach (string step in steps)
        {
            if (Harbor.TryGetValue(step, out var opened))
                a.Navigation.Open(opened);
        }
        // Flags are applied in this fixed order whatever the order of the words, so "round
        // privacy" and "privacy round" make the same calls. Pausing and ending need the round
        // started here.
        if (flags.Contains("round"))
            a.Navigation.StartMode(RoundMode.Arcade, "play");
        if (flags.Contains("reef"))
            a.Navigation.StartMode(RoundMode.Reef, "expedition");
        if (flags.Contains("paused"))
            a.Navigation.StopAndPause();
        if (flags.Contains("ended"))
        {
            // Arcade ends when its time runs out, so one step of the full duration finishes it;
            // the other mode used here is ended through its objective.
            if (a.Round!.Mode == RoundMode.Arcade)
                a.Round.Step(Balance.Duration);
            else
                a.Round.EndObjective();
        }
        if (flags.Contains("guide"))
            a.Guide.Show();

        Assert.Equal(screen, a.ChooseScreen());
        // The chosen screen must also get through a real frame without throwing.
        rig.Host.Frame();
    }

    /// <summary>
    /// The last column overrides the safe area as x, y, width and height; null keeps the platform's
    /// own. The rows include an area wholly off the screen and an empty one, which must still give
    /// a scale above zero and finite rectangles.
    /// </summary>
    [Theory]
    [InlineData(1, 1, null)]
    [InlineData(1, 10000, null)]
    [InlineData(10000, 1, null)]
    [InlineData(800, 600, "5000,5000,10,10")]
    [InlineData(2048, 1536, "0,0,0,0")]
    [InlineData(2400, 1080, "100,40,2200,1000")]
    public void AnyScreenSizeDrawsOnAValidViewport(int width, int height, string? safe)
    {
        var rig = new ArenaRig(width, height).Started();
        if (safe is not null)
        {
            var v = safe.Split(',').Select(float.Parse).ToArray();
            rig.Headless.Screen.SafeAreaOverride = new Rect(v[0], v[1], v[2], v[3]);
        }
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");

        rig.Host.RunFrames(2);

        var view = rig.Arena.ContentView;
        Assert.True(view.Scale >= 0.0001f && float.IsFinite(view.Scale));
        Assert.True(float.IsFinite(view.Origin.X) && float.IsFinite(view.Origin.Y));
        Assert.All(rig.Gui.Calls, c => Assert.True(float.IsFinite(c.ScreenRect.X) && float.IsFinite(c.ScreenRect.W)));
    }
}
