namespace Sarvo.Runtime.Tests.Arena;

public class ScreenMappingTests
{
    public static TheoryData<ArenaScreen> Values() => new(Enum.GetValues<ArenaScreen>());

    [Theory]
    [MemberData(nameof(Values))]
    public void EveryScreenValueHasAScreenOfItsOwn(ArenaScreen value)
    {
        var arena = new ArenaRig().Arena;
        var screen = arena.ScreenFor(value);

        // only the details card shares its screen: it is drawn by the chart it lies over
        var sharing = Enum.GetValues<ArenaScreen>().Where(v => v != value && ReferenceEquals(arena.ScreenFor(v), screen));
        Assert.Equal(value is ArenaScreen.VoyageMap or ArenaScreen.VoyageDetails ? 1 : 0, sharing.Count());
    }

    [Fact]
    public void AScreenHearsItIsOpenedAndClosedWithWhatLiesOverIt()
    {
        var rig = new HarborRig(stock: p => p.Store.Seed(SarvoArena.PracticeSeenKey, 1));
        var arena = rig.Arena;
        Assert.True(ScreenVisits.TryReach(arena, "sell-all question"));
        rig.Frame();
        Assert.True(arena.FishMarketScreen.Asking);

        // closing the details closes the market opened over them; the market opened again asks nothing
        Assert.True(arena.CloseScreen(ArenaScreen.VoyageDetails));
        Assert.False(arena.marketVisible);
        arena.OpenScreen(ArenaScreen.FishMarket);
        Assert.False(arena.FishMarketScreen.Asking);
        Assert.False(arena.CloseScreen(ArenaScreen.Home));
    }
}
