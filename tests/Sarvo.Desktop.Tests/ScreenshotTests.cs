using Sarvo.Platform;

namespace Sarvo.Desktop.Tests;

/// <summary>The probe rendered three ways in real windows: Hebrew label shown, hidden, and as '?' marks.</summary>
public sealed class ProbeRenders : IDisposable
{
    public readonly string Dir = XSession.NewTempDir();
    public readonly Dictionary<string, (XSession.Result Run, string Shot)> Runs = new();

    public ProbeRenders()
    {
        XSession.RequireTools();
        var modes = new[] { "shown", "hidden", "marks" };
        var tasks = modes.Select(mode => Task.Run(() =>
        {
            string shot = Path.Combine(Dir, mode + ".png");
            string data = Path.Combine(Dir, "data-" + mode);
            string script = $"exec dotnet {XSession.Quote(XSession.GameDll)} --frames 30 --screenshot {XSession.Quote(shot)} " +
                            $"--data-dir {XSession.Quote(data)} --probe-hebrew {mode}";
            return (mode, XSession.Run(script, TimeSpan.FromSeconds(120)), shot);
        })).ToArray();
        Task.WaitAll(tasks);
        foreach (var t in tasks) Runs[t.Result.mode] = (t.Result.Item2, t.Result.shot);
    }

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }
}

public sealed class ScreenshotTests : IClassFixture<ProbeRenders>
{
    readonly ProbeRenders renders;

    public ScreenshotTests(ProbeRenders renders) => this.renders = renders;

    Png Shot(string mode)
    {
        var (run, shot) = renders.Runs[mode];
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{run.Output}\n{run.Errors}");
        return Png.Read(shot);
    }

    /// <summary>Pixels inside a canvas rectangle (the default window maps the canvas one to one) that differ clearly.</summary>
    static int Differing(Png a, Png b, Rect r)
    {
        int n = 0;
        for (int y = (int)r.Y; y < (int)r.YMax; y++)
        for (int x = (int)r.X; x < (int)r.XMax; x++)
        {
            var (r1, g1, b1) = a[x, y];
            var (r2, g2, b2) = b[x, y];
            if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 96) n++;
        }
        return n;
    }

    /// <summary>Light pixels (text is cream on a dark panel).</summary>
    static int Ink(Png p, Rect r)
    {
        int n = 0;
        for (int y = (int)r.Y; y < (int)r.YMax; y++)
        for (int x = (int)r.X; x < (int)r.XMax; x++)
        {
            var (red, green, blue) = p[x, y];
            if (red + green + blue > 600) n++;
        }
        return n;
    }

    [Fact]
    public void TheGameRunsThirtyFramesAndWritesAWindowSizedScreenshot()
    {
        var png = Shot("shown");
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < png.Height; y += 3)
        for (int x = 0; x < png.Width; x += 3) colours.Add(png[x, y]);
        Assert.True(colours.Count > 50, $"the screenshot has only {colours.Count} colours");
        Assert.Contains("info: screenshot written to", renders.Runs["shown"].Run.Output);
        Assert.Contains("info: probe disabled", renders.Runs["shown"].Run.Output);
    }

    [Fact]
    public void TheEnglishLabelIsDrawn()
    {
        int ink = Ink(Shot("shown"), ProbeComponent.EnglishRect);
        Assert.True(ink > 1500, $"only {ink} text pixels in the English label");
    }

    [Fact]
    public void TheHebrewLabelDrawsRealGlyphs()
    {
        Png shown = Shot("shown"), hidden = Shot("hidden"), marks = Shot("marks");
        var r = ProbeComponent.HebrewRect;

        int againstBlank = Differing(shown, hidden, r);
        int marksAgainstBlank = Differing(marks, hidden, r);
        int againstMarks = Differing(shown, marks, r);

        // the '?' stand-ins must themselves show, or the comparison below would prove nothing
        Assert.True(marksAgainstBlank > 800, $"the '?' rendering changed only {marksAgainstBlank} pixels");
        Assert.True(againstBlank > 1500, $"the Hebrew label changed only {againstBlank} pixels: drawn blank?");
        Assert.True(againstMarks > 1500, $"the Hebrew label differs from '?' marks in only {againstMarks} pixels: drawn as missing glyphs?");
        Assert.True(Ink(shown, r) > 2000, $"too little ink in the Hebrew label: {Ink(shown, r)}");
    }

    /// <summary>Pixels of the probe's shapes: rounded corners cut away, square ones kept, the sprite's body at its
    /// pivot (it turns about it), so a shape culled, drawn from the wrong texture or the wrong part of one shows.</summary>
    [Theory]
    [InlineData(415, 475, 240, 110, 90)] // the disc's middle
    [InlineData(363, 423, 30, 40, 70)] // outside the disc, at its box's corner: the panel
    [InlineData(122, 422, 90, 200, 160)] // a square corner is filled to its tip
    [InlineData(318, 422, 30, 40, 70)] // a 40-unit corner is cut away
    [InlineData(122, 473, 90, 200, 160)] // the shape's left edge half-way down
    [InlineData(862, 522, 30, 40, 70)] // the button's rounded corner
    [InlineData(885, 568, 250, 200, 80)] // the button's face, left of its label
    [InlineData(640, 470, 255, 180, 38)] // the rotated sprite's body at its pivot
    [InlineData(83, 400, 230, 200, 120)] // the panel's rim
    [InlineData(40, 40, 18, 52, 86)] // the canvas fill
    public void TheShapesAndTheSpriteDrawWhereAndAsTheyShould(int x, int y, int red, int green, int blue)
    {
        var (r, g, b) = Shot("shown")[x, y];
        Assert.True(Math.Abs(r - red) + Math.Abs(g - green) + Math.Abs(b - blue) <= 12,
            $"pixel ({x}, {y}) is ({r}, {g}, {b}), expected about ({red}, {green}, {blue})");
    }

    [Fact]
    public void OnlyTheLabelAreaChangesBetweenTheRenders()
    {
        // the English label is static, so it is drawn identically whatever the Hebrew label does
        Assert.Equal(0, Differing(Shot("shown"), Shot("hidden"), ProbeComponent.EnglishRect));
    }
}
