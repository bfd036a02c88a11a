/*
 * Opens the rod shop in tall desktop windows and turns its pages with the "›" arrow, gathering
 * every label painted on the way. Afterwards each rod's name must be among them, and the number of
 * pages tells whether the window was large enough for all rods at once.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>The rod shop in a tall window: one rod to a row, and every rod within reach of the page arrows.</summary>
public class TallRodShopTests
{
    [Theory]
    [InlineData(720, 1280, true)]
    [InlineData(1080, 1920, true)]
    [InlineData(960, 1080, false)]
    public void EveryRodIsShownOnSomePage(int width, int height, bool onePage)
    {
        var rig = new HarborRig(width, height, kind: PlatformKind.Desktop);
        Assert.True(ScreenVisits.TryReach(rig.Arena, "rod shop"));
        rig.Frame();
        rig.Frame();
        Assert.True(rig.Arena.ContentView.IsTall);
        var seen = new HashSet<string>();
        int pages = 0;
        // A page with at least one new rod on it never needs more turns than there are rods, so
        // this bound also ends the loop if the arrow never goes away.
        for (int turn = 0; turn < RodShopScreen.ShopRods.Count; turn++)
        {
            pages++;
            foreach (var call in rig.Gui.Calls)
                if (call.Kind == DrawKind.Label && call.Text is { } label)
                    seen.Add(label);
            int at = rig.Gui.Controls.ToList().FindIndex(c => c.Label == "›");
            // No next arrow means this is the last page, or the only one.
            if (at < 0)
                break;
            var next = rig.Gui.Controls[at];
            rig.Platform.ClickAt(new Vector2(next.Rect.X + next.Rect.W / 2, next.Rect.Y + next.Rect.H / 2));
            rig.Frame();
            rig.Frame();
        }
        foreach (var rod in RodShopScreen.ShopRods)
            Assert.Contains(RodNames.Name(rig.Arena.Text, rod), seen);
        Assert.Equal(onePage, pages == 1);
    }
}
