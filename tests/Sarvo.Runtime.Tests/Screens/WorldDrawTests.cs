/*
 * Checks how the round screen draws fish, the boss and the fishing boat by painting into a
 * headless platform and inspecting the recorded draw calls. WaterWith swaps a practice round's
 * fish for the ones a test needs, and RoundRig.Paint runs one drawing method and returns its
 * calls. Fish bodies are picked out by DrawKind.TextureCoords, bars by their exact height and a
 * near colour. The fade tests alternate painting and stepping, because a body's alpha follows the
 * round's clock.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Screens;

public class WorldDrawTests
{
    /// <summary>A Practice round whose water holds only <paramref name="fish"/>, with art for plain small fish.</summary>
    static RoundRig WaterWith(params Fish[] fish)
    {
        var rig = new RoundRig(RoundMode.Practice);
        // The round's own fish must go first: the tests use Single on the bodies drawn and fail if
        // another fish is in the water.
        rig.Round.Fish.Clear();
        rig.Round.Fish.AddRange(fish);
        // The 140 by 90 shape is what the centring and health bar tests compute their expected
        // sizes from.
        rig.Arena.Assets.packFish[0] = rig.Platform.Textures.Create(140, 90, "fish");
        return rig;
    }

    /// <summary>
    /// With the default speed of 0 the fish does not swim off while the clock runs, so position
    /// plays no part in the result.
    /// </summary>
    static Fish Plain(double radius = 30, int hp = 3, double speed = 0) =>
        new(500, 300, radius, hp, 5, speed, 0, null, SwimPattern.Linear);

    /// <summary>
    /// Height is compared exactly, since it tells a health bar's 12 high back from its 6 high fill;
    /// the colour only has to be near.
    /// </summary>
    static bool IsBox(DrawCall c, Rgba colour, float height) =>
        c.Kind == DrawKind.Texture && c.Rect.H == height && RoundRig.Near(c.Color, colour);

    [Theory]
    [InlineData(40, true)]
    [InlineData(0, false)]
    [InlineData(-40, false)]
    public void FishFacesTheWayItSwims(double speed, bool mirrored)
    {
        var rig = WaterWith(Plain(speed: speed));
        // A negative texture width mirrors the picture. Speed 40 must give -1, while 0 and -40
        // both give 1, so a still fish faces as a left-swimming one does.
        DrawCall body = Assert.Single(rig.Paint(rig.Arena.Screens.RoundScreen.DrawFish), c => c.Kind == DrawKind.TextureCoords);
        Assert.Equal(mirrored ? -1 : 1, body.TexCoords.W);
    }

    /// <summary>How strongly the one fish's body is drawn; 0 when it is not drawn at all.</summary>
    static float BodyAlpha(RoundRig rig) =>
        rig.Paint(rig.Arena.Screens.RoundScreen.DrawFish).Where(c => c.Kind == DrawKind.TextureCoords).Select(c => c.Color.A).DefaultIfEmpty(0f).Single();

    [Theory]
    [InlineData(0.0, 0.0f, 0.05f)]
    [InlineData(0.3, 0.4f, 0.6f)]
    [InlineData(0.7, 1f, 1f)]
    public void AFishNewToTheWaterFadesIn(double seconds, float least, float most)
    {
        var rig = WaterWith();
        // The clock is moved off zero before the fish is added, so it counts as new in the middle
        // of a round.
        rig.Round.Step(1);
        // a refilled lane's fish, put in the water mid-round under the boat
        rig.Round.Fish.Add(Plain());
        // This draw's result is dropped on purpose: the screen meets the fish now, before the
        // clock moves on, and the fade is then measured over the given seconds.
        BodyAlpha(rig);
        rig.Round.Step(seconds);
        Assert.InRange(BodyAlpha(rig), least, most);
    }

    [Fact]
    public void AFishBackInTheWaterFadesInAsANewOne()
    {
        // the round puts the fish that swam out back in as new ones, the same objects in a later generation
        var rig = new RoundRig(RoundMode.Arcade);
        Assert.True(rig.Round.ReusesFish);
        // Keys are compared by reference, so a reused object is recognised as the same fish and
        // only its Generation tells that it came back.
        var seen = new Dictionary<Fish, int>(ReferenceEqualityComparer.Instance);
        int back = 0;
        // The loop is bounded in case the round does not end: 10800 frames, every seventh worth
        // four steps, make about 257 seconds of round time.
        for (int frame = 0; frame < 60 * 180 && !rig.Round.Ended; frame++)
        {
            // Painting comes before the step, so a fish that returns during the step is checked
            // below before the screen has drawn it in its new generation.
            rig.Paint(rig.Arena.Screens.RoundScreen.DrawFish);
            // now and then a frame covers several steps of the rules, as a slow frame does
            rig.Round.Step(frame % 7 == 0 ? 4 / 60.0 : 1 / 60.0);
            foreach (Fish f in rig.Round.Fish)
            {
                if (seen.TryGetValue(f, out int generation) && generation != f.Generation)
                {
                    back++;
                    // A returning fish must start again from 0, not carry over the full arrival of
                    // its earlier life.
                    Assert.Equal(0f, rig.Arena.Screens.RoundScreen.Arrival(f), 3);
                }
                seen[f] = f.Generation;
            }
        }
        // Without this count the test would pass even if no fish had ever come back.
        Assert.True(back > 10, $"only {back} fish came back into the water");
    }

    [Theory]
    [InlineData(40, false, 0.1f, 0.3f)]
    [InlineData(-40, false, 1f, 1f)]
    [InlineData(40, true, 1f, 1f)]
    public void AFishFadesOutAsItReachesTheEdgeItLeavesBy(double speed, bool hooked, float least, float most)
    {
        // 5 units short of the edge at which the rules take it out of the water
        var fish = new Fish(1280 - 30 - 5, 300, 30, 3, 5, speed, 0, null, SwimPattern.Linear);
        // At x 1245 the fish is near the right edge: heading right it must be faint, but heading
        // left, or held by the hook, it stays at full strength.
        var rig = WaterWith(fish);
        if (hooked)
            rig.Hooked(fish);
        Assert.InRange(BodyAlpha(rig), least, most);
    }

    [Fact]
    public void FishIsCentredOnItsSeaPointAndKeepsItsArtShape()
    {
        var rig = WaterWith(new Fish(500, 607, 30, 3, 5, 0, 0, null, SwimPattern.Linear));
        DrawCall body = Assert.Single(rig.Paint(rig.Arena.Screens.RoundScreen.DrawFish), c => c.Kind == DrawKind.TextureCoords);
        // Sea height 607 must land on the waterline, while x stays 500. Both are measured at the
        // middle of the rectangle, not its corner.
        Assert.Equal(SurfaceView.Waterline, body.Rect.Y + body.Rect.H / 2, 3);
        Assert.Equal(500, body.Rect.X + body.Rect.W / 2, 3);
        Assert.Equal(140f / 90f, body.Rect.W / body.Rect.H, 3);
    }

    [Fact]
    public void HealthBarOnlyWhenHurt()
    {
        var rig = WaterWith(Plain(hp: 3));
        Assert.DoesNotContain(rig.Paint(rig.Arena.Screens.RoundScreen.DrawFish), c => IsBox(c, Palette.Mint, 6));

        rig.Round.Fish[0].Hp = 2;
        var calls = rig.Paint(rig.Arena.Screens.RoundScreen.DrawFish);
        DrawCall back = Assert.Single(calls, c => IsBox(c, Palette.Ink, 12));
        DrawCall fill = Assert.Single(calls, c => IsBox(c, Palette.Mint, 6));
        // The fill sits inside a 3 unit border on each side, so 6 comes off the width before the
        // share of health is taken. With 2 of 3 left, a back 66 wide gives a fill 40 wide.
        Assert.Equal((back.Rect.W - 6) * 2 / 3, fill.Rect.W, 3);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(30)]
    [InlineData(60)]
    public void HealthBarIsAtLeastFortyWide(double radius)
    {
        var rig = WaterWith(Plain(radius: radius, hp: 3));
        rig.Round.Fish[0].Hp = 1;
        DrawCall back = Assert.Single(rig.Paint(rig.Arena.Screens.RoundScreen.DrawFish), c => IsBox(c, Palette.Ink, 12));
        // At time 0 the pulse is exactly 1.
        float expected = Math.Max(40, 0.9f * FishPack.Width((float)radius, 140f / 90f));
        Assert.Equal(expected, back.Rect.W, 3);
    }

    [Fact]
    public void BossGetsItsRingAndPlateEvenWithoutArt()
    {
        var boss = new Fish(400, 300, 65, 95, 180, 25, 0, null, SwimPattern.Linear) { Boss = true };
        // WaterWith supplies only packFish[0] and no boss picture, so the ring and plate have to
        // appear without one.
        var rig = WaterWith(boss);
        var calls = rig.Paint(rig.Arena.Screens.RoundScreen.DrawFish);
        DrawCall plate = RoundRig.Label(calls, EnglishText.T("bossLabel"));
        Assert.True(RoundRig.Near(Palette.Gold, plate.Color));
        // The ring is counted by its parts: 36 gold pieces, each 2.5 high at 0.8 alpha.
        Assert.Equal(36, calls.Count(c => c.Kind == DrawKind.Texture && c.Rect.H == 2.5f && RoundRig.Near(c.Color, Palette.Gold.WithAlpha(0.8f))));

        var plainRig = WaterWith(Plain());
        Assert.DoesNotContain(EnglishText.T("bossLabel"), RoundRig.Labels(plainRig.Paint(plainRig.Arena.Screens.RoundScreen.DrawFish)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheRoundsBoatIsTheGallerysPictureOfItOnTheSwell(int boat)
    {
        var rig = new RoundRig();
        rig.Arena.Progress.EquippedBoat = boat;
        // after its three wake lines the round draws the gallery's boat, call for call
        var round = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawFishingBoat(new BoatPose(0, 0))).Skip(3).ToList();
        var gallery = rig.Paint(() => rig.Arena.Kit.DrawGalleryVessel(0, 0, boat)).ToList();
        // Only kind and colour are compared, in order, because the two boats are drawn at
        // different places; position is checked further down.
        Assert.Equal(gallery.Select(c => (c.Kind, c.Color)), round.Select(c => (c.Kind, c.Color)));
        Assert.Contains(round, c => RoundRig.Near(c.Color, DrawingKit.BoatPaint[boat]));

        // laid where the round's boat rides: across the hull's span, astride the waterline
        var left = rig.ToScreen(new Vector2(500, 0)).X;
        var right = rig.ToScreen(new Vector2(760, 0)).X;
        var top = rig.ToScreen(new Vector2(0, 60)).Y;
        var bottom = rig.ToScreen(new Vector2(0, SurfaceView.Waterline + 40)).Y;
        // Centres are tested rather than whole rectangles, so a part may reach past the span as
        // long as its middle lies inside.
        Assert.All(round, c => Assert.InRange(c.ScreenRect.Center.X, left, right));
        Assert.All(round, c => Assert.InRange(c.ScreenRect.Center.Y, top, bottom));
    }

    [Fact]
    public void PracticeIsFishedFromTheBareSkiff()
    {
        var rig = new RoundRig(RoundMode.Practice);
        // Equipping boat 5 makes the test meaningful: the calls must still match boat 0.
        rig.Arena.Progress.EquippedBoat = 5;
        var practice = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawFishingBoat(new BoatPose(0, 0))).Skip(3).ToList();
        var skiff = rig.Paint(() => rig.Arena.Kit.DrawGalleryVessel(0, 0, 0)).ToList();
        Assert.Equal(skiff.Select(c => (c.Kind, c.Color)), practice.Select(c => (c.Kind, c.Color)));
    }

    public static TheoryData<RoundMode> BossWaters => new()
    {
        RoundMode.Arcade, RoundMode.Depths, RoundMode.BasaltShelf, RoundMode.DevonianReef, RoundMode.FossilTrench,
    };

    [Theory]
    [MemberData(nameof(BossWaters))]
    public void EveryBossIsDrawnLongerThanTheGiantCrab(RoundMode mode)
    {
        var rig = new RoundRig(mode);
        // the round's own clock brings its boss in
        for (int i = 0; i < 30 * 200 && !rig.Round.Fish.Any(f => f.Boss); i++)
            rig.Round.Step(1 / 30.0);
        var boss = Assert.Single(rig.Round.Fish, f => f.Boss);
        var crab = SeaCreature.All.Single(c => c.Id == "basalt-giant-crab").Enter(rightward: true);
        rig.Round.Fish.Clear();
        rig.Round.Fish.Add(boss);
        rig.Round.Fish.Add(crab);
        // the pictures' own shapes: a fish 256 x 160, the crab 256 x 170
        for (int i = 0; i < rig.Arena.Assets.packFish.Length; i++)
            rig.Arena.Assets.packFish[i] = rig.Platform.Textures.Create(256, 160, "fish");
        rig.Arena.Assets.bossTex = rig.Platform.Textures.Create(256, 160, "fish");
        rig.Arena.Assets.packFish[SarvoCatalog.Index(crab, rig.Arena.Session.roundAppearance)] = rig.Platform.Textures.Create(256, 170, "crab");
        // both measured at their full size, not as they arrive in the water
        rig.Arena.Screens.RoundScreen.SettleFish();

        var bodies = rig.Paint(rig.Arena.Screens.RoundScreen.DrawFish).Where(c => c.Kind == DrawKind.TextureCoords).ToList();
        var crabBody = Assert.Single(bodies, c => c.Texture!.Name == "crab");
        var bossBody = Assert.Single(bodies, c => c.Texture!.Name == "fish");

        Assert.True(bossBody.Rect.W > 1.05f * crabBody.Rect.W, $"the boss is {bossBody.Rect.W} long, the crab {crabBody.Rect.W}");
        // The crab's picture is the taller shape, 170 against 160 for the same width. If both keep
        // their art's shape, the boss must be over 1.0625 times as long to be taller, slightly
        // stricter than the check above.
        Assert.True(bossBody.Rect.H > crabBody.Rect.H, $"the boss is {bossBody.Rect.H} tall, the crab {crabBody.Rect.H}");
    }
}
