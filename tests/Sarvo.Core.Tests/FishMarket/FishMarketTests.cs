/*
 * Checks how landed fish become stock, how stock is sold for coins, and how both are saved. A
 * FishMarket holds the counts per species id and asks a supplied test which ids exist; the coins
 * stay in a RodShop that the caller passes to each sale, save and load. The saved text has the
 * shop's line first and the stock line second, the latter a version followed by id:count entries.
 * Most tests build a market and a shop with the helpers, act on them, and compare the serialized
 * text, which shows both states at once.
 */
namespace Sarvo.Core.Tests;

public class FishMarketTests
{
    private const string Knifejaw = "monster-knifejaw-small";
    private const string Manta = "storm-manta";
    private const string Mosasaur = "ancient-mosasaur";

    /// <summary>
    /// The set compares ids case-sensitively, which is why "STORM-MANTA" is refused as a landing
    /// further down.
    /// </summary>
    private static readonly HashSet<string> Known = [Knifejaw, Manta, Mosasaur];

    private static FishMarket Market() => new(Known.Contains);

    /// <summary>
    /// The line's fields are version, coins, owned-rod bits and equipped rod, so the default is an
    /// empty purse with just the classic rod.
    /// </summary>
    private static RodShop Shop(string line = "1|0|0|0")
    {
        var shop = new RodShop();
        shop.Load(line, false, false);
        return shop;
    }

    [Fact]
    public void MissingSpeciesTestIsRefused() =>
        Assert.Equal("knownSpecies", Assert.Throws<ArgumentNullException>(() => new FishMarket(null!)).ParamName);

    [Fact]
    public void SellingTakesFishOutOfStockForACoinEach()
    {
        var market = Market();
        var shop = Shop("1|5|0|0");
        Assert.True(market.RecordLanding(RoundMode.Reef, Knifejaw));
        Assert.True(market.RecordLanding(RoundMode.Arcade, Knifejaw));
        Assert.True(market.RecordLanding(RoundMode.Arcade, Manta));
        // Two knifejaws and one manta make a count of 2 for the knifejaw and 2 species, since
        // species are counted once however many fish they have.
        Assert.Equal((2, 2), (market.Count(Knifejaw), market.SpeciesCount));

        Assert.True(market.TrySell(Knifejaw, shop));
        Assert.Equal((1, 6), (market.Count(Knifejaw), shop.Coins));

        // Selling the last knifejaw takes the species out of the stock altogether: the species
        // count falls to 1 and the saved line has no "knifejaw:0" entry.
        Assert.True(market.TrySell(Knifejaw, shop));
        Assert.Equal((0, 7, 1), (market.Count(Knifejaw), shop.Coins, market.SpeciesCount));
        Assert.Equal("1|7|0|0\n1|storm-manta:1", market.Serialize(shop));

        // A refused sale must not pay, so the coins stay at 7.
        Assert.False(market.TrySell(Knifejaw, shop));
        Assert.Equal(7, shop.Coins);
    }

    /// <summary>
    /// The rows cover practice, modes outside the enumeration, and ids that are unknown, empty,
    /// null or in the wrong case. Either a bad mode or a bad id is enough to refuse the landing.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Practice, Knifejaw)]
    [InlineData((RoundMode)11, Knifejaw)]
    [InlineData((RoundMode)(-1), Knifejaw)]
    [InlineData(RoundMode.Arcade, "bogus")]
    [InlineData(RoundMode.Arcade, "")]
    [InlineData(RoundMode.Arcade, null)]
    [InlineData(RoundMode.Arcade, "STORM-MANTA")]
    public void LandingsThatAreNotStocked(RoundMode mode, string? id)
    {
        var market = Market();
        Assert.False(market.RecordLanding(mode, id));
        Assert.Equal(0, market.SpeciesCount);
    }

    [Fact]
    public void EmptyIdsNeverReachTheSpeciesTest()
    {
        // The species test records what it is asked and accepts everything, so the false results
        // for empty and null can come just from the market's own check.
        var asked = new List<string>();
        var market = new FishMarket(id => { asked.Add(id); return true; });
        Assert.False(market.Valid(""));
        Assert.False(market.Valid(null));
        Assert.True(market.Valid("x"));
        Assert.Equal(["x"], asked);
    }

    [Fact]
    public void CountOfNothingIsZero()
    {
        var market = Market();
        Assert.Equal(0, market.Count(null));
        Assert.Equal(0, market.Count(Manta));
    }

    [Fact]
    public void SellingFromAFullPurseIsRefusedAndKeepsTheFish()
    {
        var market = Market();
        // The purse is already at the largest integer, so one more coin would overflow. The sale
        // has to fail before the fish leaves the stock, or the player would lose it unpaid.
        var shop = Shop($"1|{int.MaxValue}|0|0");
        market.RecordLanding(RoundMode.Wreck, Manta);
        Assert.False(market.TrySell(Manta, shop));
        Assert.Equal((1, int.MaxValue), (market.Count(Manta), shop.Coins));
    }

    [Fact]
    public void StockStopsAtTheLargestInteger()
    {
        var market = Market();
        var shop = Shop();
        // The full count is loaded as text, because reaching it by landings would take over two
        // billion calls.
        market.Load($"1|0|0|0\n1|{Manta}:{int.MaxValue}", shop, false, false);
        Assert.False(market.RecordLanding(RoundMode.Arcade, Manta));
        Assert.Equal(int.MaxValue, market.Count(Manta));
    }

    [Fact]
    public void StockIsWrittenInByteOrderOfIds()
    {
        // This market accepts any id, so short made-up ids can show the order: capitals sort
        // before small letters, giving B, Zeta, a. A culture-aware sort would mix them and make
        // the saved text depend on the system.
        var market = new FishMarket(_ => true);
        foreach (var id in new[] { "storm-manta", "b", "Zeta", "ancient-mosasaur", "a", "B" })
            market.RecordLanding(RoundMode.Arcade, id);
        market.RecordLanding(RoundMode.Arcade, "a");

        Assert.Equal("1|0|0|0\n1|B:1|Zeta:1|a:2|ancient-mosasaur:1|b:1|storm-manta:1", market.Serialize(Shop()));
    }

    /// <summary>
    /// The shop's line is still written in full; an empty stock adds just its version "1".
    /// </summary>
    [Fact]
    public void EmptyStockIsJustTheVersion() => Assert.Equal("1|12|1|1\n1", Market().Serialize(Shop("1|12|1|1")));

    [Fact]
    public void StoredValueRoundTrips()
    {
        var market = Market();
        var shop = Shop("1|40|0|0");
        // Flexible costs 18, so 40 coins become 22, and its bit and its rod number are both 2: the
        // shop line is "1|22|2|2".
        shop.Buy(RodId.Flexible);
        shop.Equip(RodId.Flexible);
        for (int i = 0; i < 12; i++)
            market.RecordLanding(RoundMode.KelpForest, Knifejaw);
        market.RecordLanding(RoundMode.FossilTrench, Mosasaur);
        string stored = market.Serialize(shop);

        var restoredShop = new RodShop();
        var restored = Market();
        restored.Load(stored, restoredShop, false, false);

        Assert.Equal("1|22|2|2\n1|ancient-mosasaur:1|monster-knifejaw-small:12", stored);
        Assert.Equal(stored, restored.Serialize(restoredShop));
        Assert.Equal(RodId.Flexible, restoredShop.Equipped);
        Assert.Equal(12, restored.Count(Knifejaw));
    }

    /// <summary>
    /// A wrong stock version drops the whole stock line, while a bad entry costs just itself. For a
    /// repeated id the first valid entry wins: ":2" then ":5" keeps 2, but ":x" then ":6" keeps 6.
    /// Zero, signs, spaces and counts above 2147483647 are invalid, while "01" reads as 1. A broken
    /// shop line doesn't stop the stock from loading.
    /// </summary>
    [Theory]
    [InlineData(null, "1|0|0|0\n1")]
    [InlineData("", "1|0|0|0\n1")]
    [InlineData("1|3|0|0", "1|3|0|0\n1")]
    [InlineData("1|3|0|0\n", "1|3|0|0\n1")]
    [InlineData("1|3|0|0\n1", "1|3|0|0\n1")]
    [InlineData("1|3|0|0\n2|monster-knifejaw-small:2", "1|3|0|0\n1")]
    [InlineData("1|3|0|0\n 1|monster-knifejaw-small:2", "1|3|0|0\n1")]
    [InlineData("1|3|0|0\n1|monster-knifejaw-small:2|monster-knifejaw-small:5|bogus:3|:4|storm-manta:0|storm-manta:+1",
        "1|3|0|0\n1|monster-knifejaw-small:2")]
    [InlineData("garbage\n1|storm-manta:4", "1|0|0|0\n1|storm-manta:4")]
    [InlineData("1|3|0|0\n1|storm-manta|storm-manta:|storm-manta: 1|storm-manta:1:2|storm-manta:-1", "1|3|0|0\n1")]
    [InlineData("1|3|0|0\n1|storm-manta:99999999999|storm-manta:2147483648|storm-manta:3", "1|3|0|0\n1|storm-manta:3")]
    [InlineData("1|3|0|0\n1|storm-manta:x|storm-manta:6", "1|3|0|0\n1|storm-manta:6")]
    [InlineData("1|3|0|0\n1||||ancient-mosasaur:01", "1|3|0|0\n1|ancient-mosasaur:1")]
    [InlineData("1|3|0|0\n1|storm-manta:1\n1|ancient-mosasaur:1", "1|3|0|0\n1|ancient-mosasaur:1")]
    [InlineData("1|3|0|0\r\n1|storm-manta:1", "1|3|0|0\n1|storm-manta:1")]
    [InlineData("\n\n\n", "1|0|0|0\n1")]
    public void LoadDropsEachBadEntryAlone(string? data, string expected)
    {
        // Start from a stocked market so that nothing survives a load by accident.
        var market = Market();
        // The shop also starts with coins, all four buyable rods (bits 15) and the net equipped,
        // so leftovers of either object would show in the text.
        var shop = Shop("1|50|15|5");
        market.RecordLanding(RoundMode.Arcade, Knifejaw);
        market.RecordLanding(RoundMode.Arcade, Mosasaur);

        market.Load(data, shop, false, false);

        Assert.Equal(expected, market.Serialize(shop));
    }

    /// <summary>
    /// The two flags passed to Load say that Tideglass is unlocked and was equipped. The second
    /// counts when the shop line is empty, even with stock after it; a present line decides by its
    /// own last field, so "1|0|0|0" gives the classic rod.
    /// </summary>
    [Theory]
    [InlineData("", RodId.Tideglass)]
    [InlineData("\n1|storm-manta:1", RodId.Tideglass)]
    [InlineData("1|0|0|0\n1|storm-manta:1", RodId.Classic)]
    [InlineData("1|0|0|3\n1", RodId.Tideglass)]
    public void LoadHandsTheTideglassFlagsToTheShop(string data, RodId equipped)
    {
        var shop = new RodShop();
        Market().Load(data, shop, true, true);
        Assert.True(shop.TideglassUnlocked);
        Assert.Equal(equipped, shop.Equipped);
    }

    [Fact]
    public void HugeGarbageLoadsWithoutRaising()
    {
        var market = Market();
        var shop = new RodShop();
        // Five thousand entries with 50-digit counts come before one valid entry, which must still
        // be reached and must not count as a duplicate of the failed ones.
        string junk = "1|2|0|0\n1|" + string.Join("|", Enumerable.Repeat("storm-manta:" + new string('9', 50), 5000)) + "|" + Manta + ":3";
        market.Load(junk, shop, false, false);
        Assert.Equal("1|2|0|0\n1|storm-manta:3", market.Serialize(shop));
    }

    [Fact]
    public void CallsWithoutAShopAreRefused()
    {
        var market = Market();
        Assert.Equal("shop", Assert.Throws<ArgumentNullException>(() => market.TrySell(Manta, null!)).ParamName);
        Assert.Equal("shop", Assert.Throws<ArgumentNullException>(() => market.Serialize(null!)).ParamName);
        Assert.Equal("shop", Assert.Throws<ArgumentNullException>(() => market.Load("", null!, false, false)).ParamName);
    }
}
