using System.Globalization;

namespace Sarvo.Desktop.Tests;

/// <summary>The real window carries the game's icon, and a machine with no sound card keeps standard error quiet.</summary>
public sealed class WindowIdentityTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The icons of _NET_WM_ICON: width, height, then ARGB pixels row by row, for each size in turn.</summary>
    static Dictionary<int, uint[]> Icons(string xprop)
    {
        int eq = xprop.IndexOf('=');
        Assert.True(eq > 0, $"the window has no icon: {xprop}");
        var values = xprop[(eq + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(v => uint.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var icons = new Dictionary<int, uint[]>();
        for (int i = 0; i + 2 <= values.Length;)
        {
            int w = (int)values[i], h = (int)values[i + 1];
            Assert.Equal(w, h);
            icons[w] = values[(i + 2)..(i + 2 + w * h)];
            i += 2 + w * h;
        }
        return icons;
    }

    [Fact]
    public void TheWindowShowsTheGamesIconAndAlsaStaysOffStandardError()
    {
        XSession.RequireTools("xprop");
        game.Play(3, """
            xprop -id "$wid" -notype -f _NET_WM_ICON 32c ' = $0+' _NET_WM_ICON > "$data.icon"
            xprop -id "$wid" -notype WM_CLASS > "$data.class"
            """);

        var icons = Icons(File.ReadAllText(game.DataDir + ".icon"));
        Assert.Equal(WindowIcon.Sizes, icons.Keys.Order());
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", WindowIcon.Folder);
        foreach (int size in new[] { 16, 64, 128 })
        {
            var png = Png.Read(Path.Combine(folder, $"sarvo-arcade-{size}.png"));
            uint[] argb = icons[size];
            int off = 0;
            for (int i = 0; i < size * size; i++)
            {
                uint a = argb[i] >> 24;
                if (a < 255) continue; // edge pixels: compare only opaque ones, blending differs
                var (r, g, b) = png[i % size, i / size];
                uint expected = (uint)(r << 16 | g << 8 | b);
                if ((argb[i] & 0xFFFFFF) != expected) off++;
            }
            Assert.True(off == 0, $"{off} pixels of the {size} px window icon differ from {size} px picture");
        }

        // the desktop entry's StartupWMClass names this class, so docks group the window under the entry
        Assert.Contains("\"Sarvo Arcade\"", File.ReadAllText(game.DataDir + ".class"));
        Assert.Matches(@"(?m)^info: first frame \d+ ms after start$", game.Log);
        Assert.DoesNotContain("ALSA lib", game.Errors);
        Assert.Equal("", game.Errors.Trim());
    }
}
