/*
 * Checks the stack of open screens, which keeps Home at the bottom: closing a screen removes what
 * lies above it, and opening Home removes everything else.
 */
namespace Sarvo.Runtime.Tests.Arena;

public class ScreenStackTests
{
    static ScreenStack Opened(params ArenaScreen[] screens)
    {
        var stack = new ScreenStack();
        foreach (var s in screens)
            stack.Push(s);
        return stack;
    }

    [Fact]
    public void ClosingAScreenClosesWhatWasOpenedOverItAndHomeNeverCloses()
    {
        // Four pushes give a depth of 4 with Home counted, because RodShop pushed onto itself adds
        // nothing. Closing the details then takes RodShop along and leaves the map on top.
        var stack = Opened(ArenaScreen.VoyageMap, ArenaScreen.VoyageDetails, ArenaScreen.RodShop, ArenaScreen.RodShop);
        Assert.Equal(4, stack.Depth);

        Assert.True(stack.Close(ArenaScreen.VoyageDetails));
        Assert.Equal(ArenaScreen.VoyageMap, stack.Top);
        Assert.False(stack.Contains(ArenaScreen.RodShop));
        Assert.False(stack.Close(ArenaScreen.FishMarket));
        Assert.False(stack.Close(ArenaScreen.Home));

        Assert.True(stack.Pop());
        Assert.False(stack.Pop());
        Assert.Equal(ArenaScreen.Home, stack.Top);
    }

    [Fact]
    public void OpeningHomeClosesEverything()
    {
        var stack = Opened(ArenaScreen.FishCodex, ArenaScreen.Language, ArenaScreen.Home);

        Assert.Equal(1, stack.Depth);
        Assert.Equal(ArenaScreen.Home, stack.Top);
    }
}
