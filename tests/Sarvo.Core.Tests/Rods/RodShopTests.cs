/*
 * Checks the shop that holds the coins, the owned rods and the equipped rod, and the one-line text
 * it is saved as. The line reads version, coins, sum of the owned rods' bits, number of the
 * equipped rod. Classic is owned from the start and Tideglass through a separate unlock, so
 * neither has a bit in the line, and Load takes the Tideglass state as an argument. Many tests
 * load a line to set up a shop, call Buy or Equip, then compare the new line.
 */
namespace Sarvo.Core.Tests;

public class RodShopTests
{
    /// <summary>
    /// Coins are set by loading a line, which avoids one catch per coin; no rods are owned and
    /// Classic is equipped.
    /// </summary>
    private static RodShop ShopWith(int coins)
    {
        var shop = new RodShop();
        shop.Load($"1|{coins}|0|0", false, false);
        return shop;
    }

    [Fact]
    public void FreshShopHasOnlyTheClassicRodAndNoCoins()
    {
        var shop = new RodShop();
        Assert.Equal(0, shop.Coins);
        Assert.Equal(RodId.Classic, shop.Equipped);
        Assert.False(shop.TideglassUnlocked);
        Assert.True(shop.Owns(RodId.Classic));
        Assert.All(new[] { RodId.Range, RodId.Flexible, RodId.Tideglass, RodId.DoubleCatch, RodId.Net },
            rod => Assert.False(shop.Owns(rod)));
        // Classic is owned although the bits are 0, because it has no bit of its own.
        Assert.Equal("1|0|0|0", shop.Serialize());
    }

    [Fact]
    public void BuyingNeedsTheFullPriceAndHappensOnce()
    {
        // Range costs 12, so 11 coins are one short and 12 leave exactly 0.
        var shop = ShopWith(11);
        Assert.False(shop.Buy(RodId.Range));
        Assert.Equal(11, shop.Coins);

        shop = ShopWith(12);
        Assert.True(shop.Buy(RodId.Range));
        Assert.Equal(0, shop.Coins);
        Assert.True(shop.Owns(RodId.Range));

        // After the first purchase 18 coins remain, enough for another at 12, so the second
        // refusal comes from owning the rod and not from the price.
        shop = ShopWith(30);
        Assert.True(shop.Buy(RodId.Range));
        Assert.False(shop.Buy(RodId.Range));
        Assert.Equal(18, shop.Coins);
    }

    [Fact]
    public void BuyingDoesNotEquip()
    {
        var shop = ShopWith(100);
        Assert.True(shop.Buy(RodId.Net));
        Assert.Equal(RodId.Classic, shop.Equipped);
        Assert.True(shop.Equip(RodId.Net));
        Assert.Equal(RodId.Net, shop.Equipped);
        // 100 coins less 36 for the net leave 64; its bit is 8 and its rod number 5.
        Assert.Equal("1|64|8|5", shop.Serialize());
    }

    [Theory]
    [InlineData(RodId.Classic)]
    [InlineData(RodId.Tideglass)]
    [InlineData((RodId)6)]
    [InlineData((RodId)(-3))]
    public void RodsOutsideTheCatalogueCannotBeBought(RodId rod)
    {
        var shop = ShopWith(1000);
        // Unlocking first shows that Tideglass can't be bought in either state; the saved line
        // still has bits 0, since the unlock isn't part of it.
        shop.UnlockTideglass();
        Assert.False(shop.Buy(rod));
        Assert.Equal(1000, shop.Coins);
        Assert.Equal("1|1000|0|0", shop.Serialize());
    }

    [Fact]
    public void TideglassIsEquippableOnlyOnceUnlocked()
    {
        var shop = new RodShop();
        Assert.False(shop.Equip(RodId.Tideglass));
        Assert.Equal(RodId.Classic, shop.Equipped);

        // Unlocking makes the rod available but leaves Classic in hand until Equip is called.
        shop.UnlockTideglass();
        Assert.True(shop.TideglassUnlocked);
        Assert.Equal(RodId.Classic, shop.Equipped);
        Assert.True(shop.Equip(RodId.Tideglass));
        Assert.Equal(RodId.Tideglass, shop.Equipped);
    }

    [Theory]
    [InlineData(RodId.Flexible)]
    [InlineData(RodId.Tideglass)]
    [InlineData(RodId.DoubleCatch)]
    [InlineData(RodId.Net)]
    [InlineData((RodId)6)]
    [InlineData((RodId)(-1))]
    public void EquippingARodNotOwnedKeepsTheEquippedRod(RodId rod)
    {
        // Range is equipped first, so a failed Equip that fell back to Classic would be noticed.
        var shop = ShopWith(50);
        shop.Buy(RodId.Range);
        shop.Equip(RodId.Range);

        Assert.False(shop.Equip(rod));
        Assert.Equal(RodId.Range, shop.Equipped);
    }

    [Fact]
    public void ValuesOutsideTheEnumerationAreNeverOwned()
    {
        var shop = new RodShop();
        // Bits 15 and the Tideglass unlock give the shop every real rod, so a false answer can
        // come just from the value being outside the enumeration.
        shop.Load("1|0|15|0", true, false);
        foreach (int value in new[] { -1, 6, 7, 8, 15, int.MaxValue, int.MinValue })
            Assert.False(shop.Owns((RodId)value));
    }

    [Theory]
    [InlineData(RoundMode.Arcade, 1)]
    [InlineData(RoundMode.Reef, 1)]
    [InlineData(RoundMode.BasaltShelf, 1)]
    [InlineData(RoundMode.Practice, 0)]
    public void CatchesOutsidePracticeEarnACoin(RoundMode mode, int coins)
    {
        var shop = new RodShop();
        // The return value tells whether a coin was added, so it has to agree with the balance.
        Assert.Equal(coins == 1, shop.RecordCatch(mode));
        Assert.Equal(coins, shop.Coins);
    }

    [Fact]
    public void CoinsStopAtTheLargestInteger()
    {
        // One coin below the limit, the first sale still fits; after that both ways of earning
        // return false and the balance must not wrap to a negative number.
        var shop = ShopWith(int.MaxValue - 1);
        Assert.True(shop.CreditSale());
        Assert.Equal(int.MaxValue, shop.Coins);
        Assert.False(shop.CreditSale());
        Assert.False(shop.RecordCatch(RoundMode.Arcade));
        Assert.Equal(int.MaxValue, shop.Coins);
    }

    /// <summary>
    /// The version has to be exactly "1" and the line must have four fields, or all of it is
    /// dropped. Otherwise each field falls back to 0 alone: too many coins still keep bits 3 and
    /// rod 1. An equipped rod must also be owned, so "1|30|1|4" keeps Range but returns to Classic.
    /// The legacy flag counts just for empty or null data, and just with Tideglass unlocked;
    /// "garbage" doesn't trigger it.
    /// </summary>
    [Theory]
    [InlineData("1|7|5|4", false, false, "1|7|5|4")]
    [InlineData("1|30|15|5", false, false, "1|30|15|5")]
    [InlineData("1|30|16|5", false, false, "1|30|0|0")]
    [InlineData("1|30|1|4", false, false, "1|30|1|0")]
    [InlineData("1|30|15|6", false, false, "1|30|15|0")]
    [InlineData("1|30|0|3", true, false, "1|30|0|3")]
    [InlineData("1|30|0|3", false, true, "1|30|0|0")]
    [InlineData("1|007|0|0", false, false, "1|7|0|0")]
    [InlineData("1|2147483647|0|0", false, false, "1|2147483647|0|0")]
    [InlineData("1|2147483648|0|0", false, false, "1|0|0|0")]
    [InlineData("1|99999999999999999999999|3|1", false, false, "1|0|3|1")]
    [InlineData("1|-5|0|0", false, false, "1|0|0|0")]
    [InlineData("1|+5|-1|+1", false, false, "1|0|0|0")]
    [InlineData("1| 5|1 |1", false, false, "1|0|0|0")]
    [InlineData("1|1,000|1.0|1e0", false, false, "1|0|0|0")]
    [InlineData("1|\u0663|\uff11|1", false, false, "1|0|0|0")]
    [InlineData("1|||", false, false, "1|0|0|0")]
    [InlineData("1|12|1|", false, false, "1|12|1|0")]
    [InlineData("2|30|1|1", false, false, "1|0|0|0")]
    [InlineData("01|30|1|1", false, false, "1|0|0|0")]
    [InlineData(" 1|30|1|1", false, false, "1|0|0|0")]
    [InlineData("1|30|1", false, false, "1|0|0|0")]
    [InlineData("1|30|1|1|", false, false, "1|0|0|0")]
    [InlineData("garbage", true, true, "1|0|0|0")]
    [InlineData("|||", false, false, "1|0|0|0")]
    [InlineData("", true, true, "1|0|0|3")]
    [InlineData(null, true, true, "1|0|0|3")]
    [InlineData("", true, false, "1|0|0|0")]
    [InlineData("", false, true, "1|0|0|0")]
    [InlineData("1|0|0|0", true, true, "1|0|0|0")]
    public void LoadFallsBackFieldByField(string? data, bool tideglassUnlocked, bool legacyEquipped, string expected)
    {
        // Start from a shop with everything, so that nothing survives a load by accident.
        var shop = new RodShop();
        shop.Load("1|500|15|5", false, false);
        shop.UnlockTideglass();

        shop.Load(data, tideglassUnlocked, legacyEquipped);

        Assert.Equal(expected, shop.Serialize());
        // The flag replaces the earlier unlock and isn't merged with it: the shop was unlocked
        // above, yet loading with false locks it again, whatever the text holds.
        Assert.Equal(tideglassUnlocked, shop.TideglassUnlocked);
    }

    [Fact]
    public void HugeGarbageLoadsAsAnEmptyShop()
    {
        var shop = new RodShop();
        // The oversized number and the thousands of extra fields must both end in the empty shop,
        // without an exception.
        shop.Load("1|" + new string('9', 100_000) + "|" + new string('|', 10_000), false, false);
        Assert.Equal("1|0|0|0", shop.Serialize());
    }

    [Fact]
    public void StoredLineRoundTrips()
    {
        // 100 less 18 and 24 leaves 58, the bits 2 and 4 add up to 6, and Flexible is rod 2, which
        // gives "1|58|6|2".
        var shop = ShopWith(100);
        shop.Buy(RodId.Flexible);
        shop.Buy(RodId.DoubleCatch);
        shop.Equip(RodId.Flexible);
        shop.UnlockTideglass();

        var restored = new RodShop();
        // The unlock has to be passed in again, because the saved line doesn't carry it.
        restored.Load(shop.Serialize(), true, false);

        Assert.Equal("1|58|6|2", restored.Serialize());
        Assert.True(restored.Owns(RodId.Flexible));
        Assert.True(restored.Owns(RodId.DoubleCatch));
        Assert.False(restored.Owns(RodId.Range));
        Assert.True(restored.Owns(RodId.Tideglass));
    }

    /// <summary>
    /// Leading zeros don't count against the length, so 22 digits can still mean 12. 4294967297 is
    /// 2^32 + 1 and would wrap to 1 in unchecked 32-bit arithmetic, so it guards the overflow check
    /// where a wrapped result looks valid. The last row holds digits of another script, which are
    /// refused, and a failed parse hands back 0.
    /// </summary>
    [Theory]
    [InlineData("0", true, 0)]
    [InlineData("42", true, 42)]
    [InlineData("0000000000000000000012", true, 12)]
    [InlineData("2147483647", true, int.MaxValue)]
    [InlineData("2147483648", false, 0)]
    [InlineData("4294967297", false, 0)]
    [InlineData("", false, 0)]
    [InlineData(null, false, 0)]
    [InlineData("-1", false, 0)]
    [InlineData("+1", false, 0)]
    [InlineData(" 1", false, 0)]
    [InlineData("1 ", false, 0)]
    [InlineData("1_000", false, 0)]
    [InlineData("0x10", false, 0)]
    [InlineData("\u0661\u0662", false, 0)]
    public void ParseTakesPlainDigitsOnly(string? value, bool parses, int number)
    {
        Assert.Equal(parses, RodShop.Parse(value, out int parsed));
        Assert.Equal(number, parsed);
    }
}
