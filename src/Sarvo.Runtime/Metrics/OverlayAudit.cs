namespace Sarvo.Runtime;

/// <summary>
/// Measures how much of the arena the in-round chrome covers: the full layout (baseline) against the
/// compact layout (candidate), for a situation of Practice or not, on a trip or not, a fish hooked or not.
/// Every list comes back sorted by Y, then X, then W, so lists compare independent of insertion order.
/// </summary>
public static class OverlayAudit
{
    public const int ArenaW = 1280;
    public const int ArenaH = 720;

    /// <summary>The rod grip area at the bottom.</summary>
    public static readonly Rect RodDeck = new(535, 637, 190, 48);

    /// <summary>The old reel wheel.</summary>
    public static readonly Rect ReelWheelBox = new(970, 360, 160, 160);

    /// <summary>The old reel prompt panel.</summary>
    public static readonly Rect ReelCuePanel = new(836, 274, 428, 74);

    /// <summary>The old tension panel.</summary>
    public static readonly Rect TensionPanel = new(864, 524, 372, 50);

    public static Rect[] BaselineChrome(bool practice, bool trip)
    {
        var rects = new List<Rect> { Layout.Pause, Layout.Mute };
        if (practice)
        {
            rects.Add(Layout.HudCells[1]);
            rects.Add(Layout.HudCells[3]);
            rects.Add(new Rect(760, 578, 504, 112));
        }
        else
        {
            rects.AddRange(Layout.HudCells);
            rects.Add(new Rect(16, 574, 448, 128));
            rects.Add(new Rect(750, 580, 514, 124));
            if (trip)
                rects.Add(new Rect(30, 188, 502, 54));
        }

        return Balanced(rects);
    }

    public static Rect[] CandidateChrome(bool practice, bool trip, bool hooked)
    {
        var rects = new List<Rect>
        {
            CompactLayout.PausePaint,
            CompactLayout.MutePaint,
            practice ? CompactLayout.PracticeStrip : CompactLayout.HudStrip,
        };
        if (practice)
        {
            rects.Add(CompactLayout.SkipPaint);
            rects.Add(CompactLayout.PracticeHint);
        }
        else if (trip)
        {
            rects.Add(CompactLayout.ObjectivePill);
        }

        return Balanced(rects);
    }

    public static Rect[] Baseline(bool practice, bool trip) =>
        Balanced(Join(BaselineChrome(practice, trip), RodDeck));

    public static Rect[] Candidate(bool practice, bool trip, bool hooked) =>
        Balanced(Join(CandidateChrome(practice, trip, hooked), RodDeck));

    public static Rect[] HookedFixtures(bool practice) =>
        Balanced(practice
            ? Join(ReelWheelBox, ReelCuePanel)
            : Join(ReelWheelBox, ReelCuePanel, TensionPanel));

    public static Rect[] BaselineHooked(bool practice, bool trip) =>
        Balanced(Join(BaselineChrome(practice, trip), HookedFixtures(practice), RodDeck));

    public static Rect[] CandidateHooked(bool practice, bool trip)
    {
        Rect[] common = Join(CandidateChrome(practice, trip, true), RodDeck, Layout.ReelFace, Layout.ReelPrompt);
        return Balanced(practice ? common : Join(common, Layout.ReelTimer));
    }

    /// <summary>One array of the given single rects and rect lists, in the order given.</summary>
    public static Rect[] Join(params object[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var rects = new List<Rect>();
        foreach (object part in parts)
        {
            switch (part)
            {
                case Rect rect:
                    rects.Add(rect);
                    break;
                case IEnumerable<Rect> list:
                    rects.AddRange(list);
                    break;
                default:
                    throw new ArgumentException(
                        "Each part must be a Rect or a list of Rect, not " + (part?.GetType().Name ?? "null") + ".",
                        nameof(parts));
            }
        }

        return rects.ToArray();
    }

    /// <summary>A copy sorted ascending by Y, then X, then W (equal keys keep their order).</summary>
    public static Rect[] Balanced(IEnumerable<Rect> rects)
    {
        ArgumentNullException.ThrowIfNull(rects);
        return rects.OrderBy(r => r.Y).ThenBy(r => r.X).ThenBy(r => r.W).ToArray();
    }

    /// <summary>The area covered by the union of the rects, overlaps counted once.</summary>
    public static double UnionArea(IEnumerable<Rect> rects)
    {
        ArgumentNullException.ThrowIfNull(rects);
        Rect[] all = rects as Rect[] ?? rects.ToArray();
        if (all.Length == 0)
            return 0;

        // Coordinate compression: every rect edge cuts the plane into cells that are either wholly
        // inside the union or wholly outside it, so testing each cell's centre is exact.
        var xs = new double[all.Length * 2];
        var ys = new double[all.Length * 2];
        for (int i = 0; i < all.Length; i++)
        {
            xs[2 * i] = all[i].X;
            xs[2 * i + 1] = Right(all[i]);
            ys[2 * i] = all[i].Y;
            ys[2 * i + 1] = Bottom(all[i]);
        }

        Array.Sort(xs);
        Array.Sort(ys);

        double area = 0;
        for (int xi = 0; xi + 1 < xs.Length; xi++)
        {
            double width = xs[xi + 1] - xs[xi];
            if (!(width > 0))
                continue;
            double cx = (xs[xi] + xs[xi + 1]) / 2;
            for (int yi = 0; yi + 1 < ys.Length; yi++)
            {
                double height = ys[yi + 1] - ys[yi];
                if (!(height > 0))
                    continue;
                double cy = (ys[yi] + ys[yi + 1]) / 2;
                foreach (Rect r in all)
                {
                    if (Contains(r, cx, cy))
                    {
                        area += width * height;
                        break;
                    }
                }
            }
        }

        return area;
    }

    // The same edges-included test as Rect.Contains, kept in double so a cell centre is never
    // rounded onto a neighbouring edge.
    private static bool Contains(Rect r, double x, double y) => r.X <= x && x <= Right(r) && r.Y <= y && y <= Bottom(r);

    private static double Right(Rect r) => r.X + r.W;

    private static double Bottom(Rect r) => r.Y + r.H;

    /// <summary>The share of the 1280 × 720 arena the rects cover.</summary>
    public static double Share(IEnumerable<Rect> rects) => UnionArea(rects) / ((double)ArenaW * ArenaH);

    /// <summary>How much less of the arena the candidate covers than the baseline: 0 for the same area, 0.5 for half.</summary>
    public static double Reduction(IEnumerable<Rect> baseline, IEnumerable<Rect> candidate) =>
        1 - UnionArea(candidate) / UnionArea(baseline);
}
