/*
 * Checks the arithmetic that measures how much of the 1280 × 720 arena the overlay covers, and the
 * rectangle lists it is fed with. UnionArea is tested first on small shapes, then on the baseline
 * and candidate layouts, whose expected areas are fixed numbers. Other tests pin which pieces each
 * layout lists in and out of Practice, and with a fish hooked. The rest cover the helpers:
 * Balanced sorts, Join flattens, and Share and Reduction turn areas into ratios. A deliberate
 * change to a layout rectangle therefore needs its expected areas worked out again.
 */
using Sarvo.Platform;
namespace Sarvo.Runtime.Tests.Metrics;

public class OverlayAuditTests
{
    /// <summary>
    /// Each row holds a name, the rectangles and their covered area. For the cross, two bars of 300
    /// share a 10 × 10 square, so 300 + 300 - 100 = 500.
    /// </summary>
    public static TheoryData<string, Rect[], double> Unions => new()
    {
        { "empty", Array.Empty<Rect>(), 0 },
        { "single", [new Rect(10, 10, 30, 20)], 600 },
        { "identical rects count once", [new Rect(10, 10, 30, 20), new Rect(10, 10, 30, 20)], 600 },
        { "a rect inside another adds nothing", [new Rect(0, 0, 100, 100), new Rect(20, 30, 10, 10)], 10000 },
        { "edge-sharing rects add both", [new Rect(0, 0, 10, 10), new Rect(10, 0, 10, 10)], 200 },
        { "corner-touching rects add both", [new Rect(0, 0, 10, 10), new Rect(10, 10, 5, 5)], 125 },
        { "partial overlap", [new Rect(0, 0, 10, 10), new Rect(5, 5, 10, 10)], 175 },
        { "cross", [new Rect(0, 10, 30, 10), new Rect(10, 0, 10, 30)], 500 },
        { "zero-width rect adds nothing", [new Rect(0, 0, 0, 50), new Rect(5, 5, 2, 2)], 4 },
        { "fractional edges", [new Rect(0.5f, 0.25f, 1.5f, 1.5f), new Rect(1.25f, 1, 1, 1)], 2.25 + 1 - 0.75 * 0.75 },
    };

    [Theory]
    [MemberData(nameof(Unions))]
    public void UnionAreaCountsOverlapsOnce(string situation, Rect[] rects, double expected)
    {
        // The tolerance absorbs floating-point error, and the situation's name becomes the failure
        // message, since the rectangles alone would say little.
        Assert.True(Math.Abs(expected - OverlayAudit.UnionArea(rects)) < 1e-9, situation);
    }

    [Fact]
    public void UnionAreaIgnoresOrder()
    {
        // Uses a full layout instead of a made-up shape, so the order check runs over many
        // rectangles at once.
        Rect[] rects = OverlayAudit.BaselineHooked(false, true);

        Assert.Equal(OverlayAudit.UnionArea(rects), OverlayAudit.UnionArea(rects.Reverse()));
    }

    // Areas worked out by hand from the rects of each situation.
    [Theory]
    [InlineData("baseline", false, false, false, 261016)]
    [InlineData("baseline", false, true, false, 288124)] // the old objective banner
    [InlineData("baseline", true, false, false, 144416)]
    [InlineData("baseline", true, true, false, 144416)] // Practice has no trip banner
    [InlineData("candidate", false, false, false, 51904)]
    [InlineData("candidate", false, true, false, 76544)] // the objective pill, wide enough for its line at full size
    [InlineData("candidate", true, false, false, 74976)] // the hint lies inside the Practice strip
    [InlineData("candidate", true, false, true, 74976)]
    [InlineData("baselineHooked", false, false, false, 336888)]
    [InlineData("candidateHooked", true, false, false, 109128)]
    [InlineData("candidateHooked", false, false, false, 51904 + 25272 + 8880 + 280)]
    public void ChromeCoversTheExpectedArea(string layout, bool practice, bool trip, bool hooked, double expected)
    {
        // Only the candidate layout takes the hooked flag; the other three ignore it. An unknown
        // name throws, so a mistyped row fails instead of testing nothing.
        Rect[] rects = layout switch
        {
            "baseline" => OverlayAudit.Baseline(practice, trip),
            "candidate" => OverlayAudit.Candidate(practice, trip, hooked),
            "baselineHooked" => OverlayAudit.BaselineHooked(practice, trip),
            "candidateHooked" => OverlayAudit.CandidateHooked(practice, trip),
            _ => throw new ArgumentException(layout),
        };

        // Compared without a tolerance, as the expected areas are whole numbers. The trip banner
        // of the baseline, for example, adds exactly 502 × 54 = 27108, the gap between 261016 and
        // 288124.
        Assert.Equal(expected, OverlayAudit.UnionArea(rects));
    }

    [Fact]
    public void BaselineChromeOutsidePracticeListsEveryCellAndPanel()
    {
        // The order matters, because the arrays are compared element by element. Without the
        // banner at y 188 these rectangles cover 251896, which is 9120 less than the 261016
        // expected of the whole baseline, so chrome is not the full layout.
        Rect[] expected =
        [
            new(16, 16, 112, 112), new(140, 16, 112, 112),
            new(272, 16, 240, 112), new(528, 16, 248, 112), new(792, 16, 224, 112), new(1032, 16, 232, 112),
            new(30, 188, 502, 54),
            new(16, 574, 448, 128), new(750, 580, 514, 124),
        ];

        Assert.Equal(expected, OverlayAudit.BaselineChrome(false, true));
    }

    [Fact]
    public void PracticeChromeKeepsTheSecondAndFourthCells()
    {
        // Of the four wide cells in the top row, those at x 528 and 1032 stay where they were; the
        // gaps are not closed up. A single panel replaces the two at the bottom.
        Rect[] expected =
        [
            new(16, 16, 112, 112), new(140, 16, 112, 112), new(528, 16, 248, 112), new(1032, 16, 232, 112),
            new(760, 578, 504, 112),
        ];

        Assert.Equal(expected, OverlayAudit.BaselineChrome(true, false));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name the pieces and Compact turns the
    /// names into rectangles. Both Practice rows expect the same list, with no objective pill even
    /// when a trip is on.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { "PausePaint", "MutePaint", "HudStrip" })]
    [InlineData(false, true, true, new[] { "PausePaint", "MutePaint", "HudStrip", "ObjectivePill" })]
    [InlineData(true, true, false, new[] { "PausePaint", "MutePaint", "PracticeStrip", "PracticeHint", "SkipPaint" })]
    [InlineData(true, false, true, new[] { "PausePaint", "MutePaint", "PracticeStrip", "PracticeHint", "SkipPaint" })]
    public void CandidateChromeListsTheCompactPieces(bool practice, bool trip, bool hooked, string[] names)
    {
        Rect[] expected = names.Select(Compact).ToArray();

        // CandidateChrome returns its pieces in Balanced order, so the expected ones are sorted
        // the same way and the order of names in a row does not matter.
        Assert.Equal(OverlayAudit.Balanced(expected), OverlayAudit.CandidateChrome(practice, trip, hooked));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void HookedFixturesDropTheTensionPanelInPractice(bool practice, int count)
    {
        Rect[] fixtures = OverlayAudit.HookedFixtures(practice);

        Assert.Equal(count, fixtures.Length);
        // Checked by content as well as by count, so dropping the wrong fixture would fail even
        // though the number is right.
        Assert.Equal(!practice, fixtures.Contains(OverlayAudit.TensionPanel));
        Assert.Contains(OverlayAudit.ReelWheelBox, fixtures);
        Assert.Contains(OverlayAudit.ReelCuePanel, fixtures);
    }

    /// <summary>
    /// The reel's face and prompt appear in both modes, while the timer is left out in Practice.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void CandidateHookedAddsTheReelAndTheRodDeck(bool practice, bool hasTimer)
    {
        Rect[] rects = OverlayAudit.CandidateHooked(practice, false);

        Assert.Contains(OverlayAudit.RodDeck, rects);
        Assert.Contains(Layout.ReelFace, rects);
        Assert.Contains(Layout.ReelPrompt, rects);
        Assert.Equal(hasTimer, rects.Contains(Layout.ReelTimer));
        // Practice keeps its step on the strip through the fight.
        Assert.Equal(practice, rects.Contains(CompactLayout.PracticeHint));
    }

    [Fact]
    public void BalancedSortsByYThenXThenW()
    {
        // Each key decides one step: y 20 goes last, x 10 comes before x 50, and the two at (50,
        // 10) are settled by width, 3 before 5. Their heights, 9 and 1, would give the opposite
        // order.
        Rect[] rects = [new(50, 10, 5, 1), new(0, 20, 1, 1), new(50, 10, 3, 9), new(10, 10, 8, 1)];

        Rect[] sorted = OverlayAudit.Balanced(rects);

        Assert.Equal([new(10, 10, 8, 1), new(50, 10, 3, 9), new(50, 10, 5, 1), new(0, 20, 1, 1)], sorted);
        Assert.Equal(new Rect(50, 10, 5, 1), rects[0]); // the input is left as it was
    }

    [Fact]
    public void JoinFlattensRectsAndListsInOrder()
    {
        var a = new Rect(1, 1, 1, 1);
        var b = new Rect(2, 2, 2, 2);
        var c = new Rect(0, 0, 3, 3);

        // The result keeps argument order and repeats: a appears twice, c is not moved forward for
        // its smaller y, and the empty array adds nothing.
        Rect[] joined = OverlayAudit.Join(a, new[] { b, c }, new List<Rect> { a }, Array.Empty<Rect>());

        Assert.Equal([a, b, c, a], joined);
    }

    [Theory]
    [InlineData("text")]
    [InlineData(3)]
    [InlineData(null)]
    public void JoinRejectsAnythingButRects(object? part)
    {
        // The bad part follows a valid rectangle, so one good part does not excuse the rest. Null
        // is refused with the same ArgumentException as a string or a number.
        var e = Assert.Throws<ArgumentException>(() => OverlayAudit.Join(new Rect(0, 0, 1, 1), part!));
        Assert.Equal("parts", e.ParamName);
    }

    [Fact]
    public void ShareOfTheWholeArenaIsOne()
    {
        Assert.Equal(1.0, OverlayAudit.Share([new Rect(0, 0, 1280, 720)]));
        // 640 × 360 is a quarter of the arena. The small rectangle lies inside it, so a plain sum
        // of areas would give slightly more than 0.25.
        Assert.Equal(0.25, OverlayAudit.Share([new Rect(0, 0, 640, 360), new Rect(100, 100, 10, 10)]));
    }

    [Fact]
    public void ReductionComparesCoveredAreas()
    {
        Rect[] baseline = OverlayAudit.Baseline(false, false);

        Assert.Equal(0, OverlayAudit.Reduction(baseline, baseline));
        Assert.Equal(0.5, OverlayAudit.Reduction([new Rect(0, 0, 100, 40)], [new Rect(0, 0, 50, 40)]));
        // Reduction is one minus candidate area over baseline area, here about 0.801. It is
        // compared to 12 decimals because the division is not exact.
        Assert.Equal(1 - 51904.0 / 261016.0, OverlayAudit.Reduction(baseline, OverlayAudit.Candidate(false, false, false)), 12);
    }

    private static Rect Compact(string name) => name switch
    {
        "PausePaint" => CompactLayout.PausePaint,
        "MutePaint" => CompactLayout.MutePaint,
        "HudStrip" => CompactLayout.HudStrip,
        "PracticeStrip" => CompactLayout.PracticeStrip,
        "PracticeHint" => CompactLayout.PracticeHint,
        "SkipPaint" => CompactLayout.SkipPaint,
        "ObjectivePill" => CompactLayout.ObjectivePill,
        _ => throw new ArgumentException(name),
    };
}
