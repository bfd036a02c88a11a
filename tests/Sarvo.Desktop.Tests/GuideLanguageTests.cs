/*
 * Plays the game once per language, then judges the guide's cards by counting pixels in the
 * screenshots. GuideShots does the slow part in its constructor, and xUnit shares that one
 * instance among the tests of GuideLanguageTests, which only read Shots. The tests take each
 * card's rectangle from GameSpots and ask whether it holds text, from which side the text starts,
 * and whether the two languages differ.
 */
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The How-to-Play guide opened from the pause menu of a real game after the language was picked by clicks,
/// in Hebrew and in German, each in its own window at once.
/// </summary>
public sealed class GuideShots : IDisposable
{
    public static readonly Language[] Languages = [Copy.Hebrew, Copy.German];

    public readonly Dictionary<Language, Png> Shots = new();
    readonly List<GameRun> games = new();

    public GuideShots()
    {
        XSession.RequireTools("xdotool");
        // ToArray runs this lambda on the constructor's own thread, so the plain list of games is
        // filled without a race; only the body given to Task.Run is concurrent. Each game is
        // listed before its run starts, so Dispose covers it.
        var runs = Languages.Select(language =>
        {
            var game = new GameRun();
            games.Add(game);
            return Task.Run(() =>
            {
                game.Play(9, $$"""
                    click {{GameSpots.WelcomeSkip}}
                    await 'practice_skipped'
                    click {{GameSpots.HomeLanguage}}; sleep 0.5
                    click {{GameSpots.Language((int)language)}}
                    t=0; until grep -qF {{XSession.Quote(SaveKeys.LanguageKey)}} "$data/store.txt" 2>/dev/null; do waited "the language in the save"; done
                    click {{GameSpots.HomeArcade}}
                    await 'round_started source=play'
                    sleep 0.5
                    point {{GameSpots.CastPress}}; xdotool key Escape; sleep 0.5
                    click {{GameSpots.PauseHowTo}}
                    """);
                return (language, Png.Read(game.Screenshot), game.Screenshot);
            });
        }).ToArray();
        // Waits for both runs and throws if either failed, so the loop below reads finished
        // results and fills Shots from one thread.
        Task.WaitAll(runs);
        var kept = Path.Combine(AppContext.BaseDirectory, "guide-shots");
        Directory.CreateDirectory(kept);
        foreach (var run in runs)
        {
            Shots[run.Result.language] = run.Result.Item2;
            File.Copy(run.Result.Item3, Path.Combine(kept, $"guide-{Copy.FileNames[(int)run.Result.language]}.png"), overwrite: true);
        }
    }

    public void Dispose()
    {
        foreach (var game in games) game.Dispose();
    }
}

public sealed class GuideLanguageTests : IClassFixture<GuideShots>
{
    readonly GuideShots shots;

    public GuideLanguageTests(GuideShots shots) => this.shots = shots;

    /// <summary>
    /// Counts the bright pixels in a rectangle, taken as text. The three channels must sum to more
    /// than 600 of 765: 210, 200, 195 counts, while 200, 200, 200 does not.
    /// </summary>
    static int Cream(Png p, (int X, int Y, int W, int H) r)
    {
        int n = 0;
        for (int y = r.Y; y < r.Y + r.H; y++)
        for (int x = r.X; x < r.X + r.W; x++)
        {
            var (red, green, blue) = p[x, y];
            if (red + green + blue > 600) n++;
        }
        return n;
    }

    /// <summary>
    /// Counts the pixels whose channel differences sum to more than 96, so a shift of 32 in each
    /// channel is ignored and one of 33 counts.
    /// </summary>
    static int Differing(Png a, Png b, (int X, int Y, int W, int H) r)
    {
        int n = 0;
        for (int y = r.Y; y < r.Y + r.H; y++)
        for (int x = r.X; x < r.X + r.W; x++)
        {
            var (r1, g1, b1) = a[x, y];
            var (r2, g2, b2) = b[x, y];
            if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 96) n++;
        }
        return n;
    }

    [Theory]
    [InlineData(Copy.Hebrew, 0)]
    [InlineData(Copy.Hebrew, 1)]
    [InlineData(Copy.Hebrew, 2)]
    [InlineData(Copy.German, 0)]
    [InlineData(Copy.German, 1)]
    [InlineData(Copy.German, 2)]
    public void EachGuideCardShowsItsText(Language language, int card)
    {
        var body = GameSpots.GuideBodyInWindow(card);
        int ink = Cream(shots.Shots[language], body);
        Assert.True(ink > 1500, $"card {card} of the guide holds only {ink} text pixels in {Copy.FileNames[(int)language]}");
    }

    /// <summary>
    /// Compares the 24 pixel strips at the two ends of the body. The starting side needs more than
    /// twice the other's text pixels: 300 against 100 passes, 300 against 150 fails. Two empty
    /// strips fail as well, since 0 is not more than 0.
    /// </summary>
    [Theory]
    [InlineData(Copy.Hebrew, 0)]
    [InlineData(Copy.Hebrew, 2)]
    [InlineData(Copy.German, 0)]
    [InlineData(Copy.German, 2)]
    public void TheCardsTextStartsAtTheSideItsLanguageReadsFrom(Language language, int card)
    {
        var (x, y, w, h) = GameSpots.GuideBodyInWindow(card);
        int left = Cream(shots.Shots[language], (x, y, 24, h));
        int right = Cream(shots.Shots[language], (x + w - 24, y, 24, h));
        if (language == Copy.Hebrew)
            Assert.True(right > 2 * left, $"Hebrew card {card} should be set from the right: {left} text pixels at the left edge, {right} at the right");
        else
            Assert.True(left > 2 * right, $"German card {card} should be set from the left: {left} text pixels at the left edge, {right} at the right");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheHebrewAndGermanCardsReadDifferently(int card)
    {
        var body = GameSpots.GuideBodyInWindow(card);
        int changed = Differing(shots.Shots[Copy.Hebrew], shots.Shots[Copy.German], body);
        Assert.True(changed > 1500, $"card {card} differs in only {changed} pixels between Hebrew and German");
    }
}
