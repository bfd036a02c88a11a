namespace Sarvo.Runtime.Tests.Arena;

public class ScreenMappingTests
{
    public static TheoryData<ArenaScreen> Values() => new(Enum.GetValues<ArenaScreen>());

    [Theory]
    [MemberData(nameof(Values))]
    public void EveryScreenValueHasAScreenOfItsOwn(ArenaScreen value)
    {
        var arena = new ArenaRig().Arena;
        var screen = arena.Screens.For(value);

        // only the details card shares its screen: it is drawn by the chart it lies over
        var sharing = Enum.GetValues<ArenaScreen>().Where(v => v != value && ReferenceEquals(arena.Screens.For(v), screen));
        Assert.Equal(value is ArenaScreen.VoyageMap or ArenaScreen.VoyageDetails ? 1 : 0, sharing.Count());
    }

    [Fact]
    public void AScreenHearsItIsOpenedAndClosedWithWhatLiesOverIt()
    {
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        var arena = rig.Arena;
        Assert.True(ScreenVisits.TryReach(arena, "sell-all question"));
        rig.Frame();
        Assert.True(arena.Screens.FishMarketScreen.Asking);

        // closing the details closes the market opened over them; the market opened again asks nothing
        Assert.True(arena.Navigation.Close(ArenaScreen.VoyageDetails));
        Assert.False(arena.Navigation.IsOpen(ArenaScreen.FishMarket));
        arena.Navigation.Open(ArenaScreen.FishMarket);
        Assert.False(arena.Screens.FishMarketScreen.Asking);
        Assert.False(arena.Navigation.Close(ArenaScreen.Home));
    }
}
