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
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(SaveKeys.ExpeditionsKey, cleared);
            p.Store.Seed(SaveKeys.RodShopKey, shop);
            p.Store.Seed(SaveKeys.AlbumKey, SarvoCatalog.Id(2));
        });
        int savesBefore = rig.Store.SaveCount;

        Assert.True(ScreenVisits.TryReach(rig.Arena, where));
        rig.Frame();
        // Where the market sells its first card (and no button of either results screen lies).
        rig.Click(FishMarketScreen.SellRect(0));
        rig.Frame();

        Assert.Equal(savesBefore, rig.Store.SaveCount);
        Assert.Equal(cleared, rig.Store.Peek(SaveKeys.ExpeditionsKey));
        Assert.Equal(shop, rig.Store.Peek(SaveKeys.RodShopKey));
        Assert.Equal(SarvoCatalog.Id(2), rig.Store.Peek(SaveKeys.AlbumKey));
    }

    public static TheoryData<string> EveryVisit()
    {
        var data = new TheoryData<string>();
        foreach (var name in ScreenVisits.Names)
            data.Add(name);
        return data;
    }

    /// <summary>
    /// Whatever a visit sets in memory never reaches the save, not even through a later save in the same run
    /// (the window's place, a setting changed, a fish sold): each later save writes what a run without the
    /// visit would write, or nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryVisit))]
    public void NothingAVisitSetsReachesTheSaveLater(string where)
    {
        string cleared = ExpeditionProgress.Id(ExpeditionProgress.MainStop(0));
        HarborRig Rig() => new(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(SaveKeys.BestKey, 40);
            p.Store.Seed(SaveKeys.ExpeditionsKey, cleared);
            p.Store.Seed(SaveKeys.RodShopKey, "1|5|0|0\n1|" + SarvoCatalog.Id(2) + ":1");
            p.Store.Seed(SaveKeys.AlbumKey, SarvoCatalog.Id(2));
        });
        static void LaterSaves(SarvoArena arena)
        {
            arena.Progress.Save();
            arena.Progress.SaveSettings();
            arena.Progress.SaveLocal(SaveKeys.ExpeditionsKey, arena.Progress.Expeditions.Serialize());
            arena.Progress.SaveLocal(SaveKeys.AlbumKey, arena.Progress.Album.Serialize());
            arena.Progress.SaveLocal(SaveKeys.RodShopKey, arena.Progress.FishMarket.Serialize(arena.Progress.RodShop));
        }
        var plain = Rig();
        LaterSaves(plain.Arena);
        var visited = Rig();

        Assert.True(ScreenVisits.TryReach(visited.Arena, where));
        visited.Frame();
        LaterSaves(visited.Arena);

        foreach (string key in visited.Store.Keys.Union(plain.Store.Keys))
        {
            string? got = visited.Store.SavedValue(key);
            Assert.True(got == null || got == plain.Store.SavedValue(key), $"{where}: {key} saved as {got}, not {plain.Store.SavedValue(key)}");
        }
    }
}
