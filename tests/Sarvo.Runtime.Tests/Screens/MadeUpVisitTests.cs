using Sarvo.Core;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>The screen visits that make up progress to show it change nothing in the player's save.</summary>
public class MadeUpVisitTests
{
    public static TheoryData<string> MadeUp()
    {
        var data = new TheoryData<string>();
        foreach (var name in ScreenVisits.MadeUp)
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(MadeUp))]
    public void AMadeUpVisitSavesNothingOverTheStoredProgress(string where)
    {
        string cleared = string.Join("|", Enumerable.Range(0, ExpeditionProgress.MainStopCount).Select(i => ExpeditionProgress.Id(ExpeditionProgress.MainStop(i))));
        string shop = "1|5|0|0\n1|" + SarvoCatalog.Id(2) + ":1";
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SarvoArena.PracticeSeenKey, 1);
            p.Store.Seed(SarvoArena.ExpeditionsKey, cleared);
            p.Store.Seed(SarvoArena.RodShopKey, shop);
            p.Store.Seed(SarvoArena.AlbumKey, SarvoCatalog.Id(2));
        });
        int savesBefore = rig.Store.SaveCount;

        Assert.True(ScreenVisits.TryReach(rig.Arena, where));
        rig.Frame();
        // Where the market sells its first card (and no button of either results screen lies).
        rig.Click(FishMarketScreen.SellRect(0));
        rig.Frame();

        Assert.Equal(savesBefore, rig.Store.SaveCount);
        Assert.Equal(cleared, rig.Store.Peek(SarvoArena.ExpeditionsKey));
        Assert.Equal(shop, rig.Store.Peek(SarvoArena.RodShopKey));
        Assert.Equal(SarvoCatalog.Id(2), rig.Store.Peek(SarvoArena.AlbumKey));
    }
}
