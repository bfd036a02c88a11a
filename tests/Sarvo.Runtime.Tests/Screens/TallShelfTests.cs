/*
 * Pages through the rod shop or the boat gallery in tall desktop windows and gathers the labels of
 * each page. One loop serves both, since they share the "›" arrow; only the list of names expected
 * at the end depends on the screen visited.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>The rod shop and the boat gallery in a tall window: one to a row, and every rod and boat within reach of the page arrows.</summary>
public class TallShelfTests
{
    [Theory]
    [InlineData("rod shop", 720, 1280, true)]
    [InlineData("rod shop", 1080, 1920, true)]
    [InlineData("rod shop", 960, 1080, false)]
    [InlineData("boat gallery", 720, 1280, false)]
    [InlineData("boat gallery", 960, 1080, false)]
    public void EveryRodAndBoatIsShownOnSomePage(string visit, int width, int height, bool onePage)
    {
        var rig = new HarborRig(width, height, kind: PlatformKind.Desktop);
        Assert.True(ScreenVisits.TryReach(rig.Arena, visit));
        rig.Frame();
        rig.Frame();
        Assert.True(rig.Arena.ContentView.IsTall);
        var seen = new HashSet<string>();
        int pages = 0;
        // Six pages at most are read. A rod or boat that first shows on a later page would be
        // missing from the labels and fail the test.
        for (int turn = 0; turn < 6; turn++)
        {
            pages++;
            foreach (var call in rig.Gui.Calls)
                if (call.Kind == DrawKind.Label && call.Text is { } label)
                    seen.Add(label);
            // The arrow is searched for again on each page, and its absence ends the paging. If it
            // is missing on the first page, pages stays 1.
            int at = rig.Gui.Controls.ToList().FindIndex(c => c.Label == "›");
            if (at < 0)
                break;
            var next = rig.Gui.Controls[at];
            rig.Platform.ClickAt(new Vector2(next.Rect.X + next.Rect.W / 2, next.Rect.Y + next.Rect.H / 2));
            rig.Frame();
            rig.Frame();
        }
        // Names come from the same lookups as the screen's own, in the arena's language, so they
        // match the painted labels.
        var names = visit == "rod shop"
            ? RodShopScreen.ShopRods.Select(rod => RodNames.Name(rig.Arena.Text, rod))
            : Enumerable.Range(0, BoatGalleryScreen.BoatCount).Select(rig.Arena.Screens.BoatGalleryScreen.BoatName);
        foreach (var name in names)
            Assert.Contains(name, seen);
        Assert.Equal(onePage, pages == 1);
    }
}
