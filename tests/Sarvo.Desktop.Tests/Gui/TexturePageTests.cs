/*
 * Tests how PageShelves hands out room on a 64 by 64 page with regions of at most 16 a side, and
 * how TexturePage.Rimmed builds a region's border. The shelf tests judge only the positions that
 * TryPlace returns, not how the shelves are kept.
 */
using Raylib_cs;

namespace Sarvo.Desktop.Tests.Gui;

public sealed class TexturePageTests
{
    [Fact]
    public void RegionsStayInsideThePageAndNeverShareATexelWithTheirRims()
    {
        var shelves = new PageShelves(64, 16);
        var placed = new List<(int X, int Y, int W, int H)>();
        // mixed sizes until the page is full
        int[] sides = [16, 3, 1, 9, 16, 5, 12, 2];
        // Height is taken three places after width, so the first request is 16 by 9 and the next 3
        // by 16. The first refusal ends the loop, even if a smaller region would still fit.
        for (int i = 0; shelves.TryPlace(sides[i % sides.Length], sides[(i + 3) % sides.Length], out int x, out int y); i++)
            placed.Add((x, y, sides[i % sides.Length], sides[(i + 3) % sides.Length]));

        Assert.True(placed.Count >= 8, $"only {placed.Count} regions fit");
        var owner = new int[64, 64];
        for (int n = 0; n < placed.Count; n++)
        {
            var (x, y, w, h) = placed[n];
            for (int row = y - PageShelves.Rim; row < y + h + PageShelves.Rim; row++)
            for (int column = x - PageShelves.Rim; column < x + w + PageShelves.Rim; column++)
            {
                Assert.InRange(column, 0, 63);
                Assert.InRange(row, 0, 63);
                Assert.True(owner[column, row] == 0, $"regions {owner[column, row] - 1} and {n} overlap at ({column}, {row})");
                // Stored one higher than the index, so 0 means unclaimed. Rims are claimed too:
                // two may touch but not overlap.
                owner[column, row] = n + 1;
            }
        }
    }

    [Theory]
    [InlineData(17, 4)]
    [InlineData(4, 17)]
    [InlineData(0, 4)]
    public void ARegionTooLargeOrEmptyIsRefused(int width, int height) =>
        Assert.False(new PageShelves(64, 16).TryPlace(width, height, out _, out _));

    [Fact]
    public void AFreedRegionIsTakenByTheNextOfItsSizeOnly()
    {
        var shelves = new PageShelves(64, 16);
        Assert.True(shelves.TryPlace(8, 8, out int x, out int y));
        shelves.Free(x, y, 8, 8);
        // An 8 by 4 region would fit inside the freed 8 by 8 spot, but must land elsewhere and
        // leave it for the exact match below.
        Assert.True(shelves.TryPlace(8, 4, out int x2, out int y2));
        Assert.NotEqual((x, y), (x2, y2));
        Assert.True(shelves.TryPlace(8, 8, out int x3, out int y3));
        Assert.Equal((x, y), (x3, y3));
    }

    [Fact]
    public void TheRimRepeatsTheOutermostTexels()
    {
        // Only red differs between the texels, so comparing red alone tells them apart.
        Color a = new(1, 0, 0, 255), b = new(2, 0, 0, 255), c = new(3, 0, 0, 255), d = new(4, 0, 0, 255), e = new(5, 0, 0, 255), f = new(6, 0, 0, 255);
        // three wide, two tall
        var rimmed = TexturePage.Rimmed([a, b, c, d, e, f], 3, 2);
        Color[] expected =
        [
            a, a, b, c, c,
            a, a, b, c, c,
            d, d, e, f, f,
            d, d, e, f, f,
        ];
        Assert.Equal(expected.Select(p => p.R), rimmed.Select(p => p.R));
    }
}
