using System.Globalization;

namespace Sarvo.Core;

/// <summary>The player's shop coins, the rods they own and the rod they have equipped.</summary>
public sealed class RodShop
{
    public const string SaveKey = "sarvo.v1.rodShop";
    public const int CoinsPerCatch = 1;
    public const int RangeBit = 1;
    public const int FlexibleBit = 2;
    public const int DoubleBit = 4;
    public const int NetBit = 8;
    public const int CatalogMask = RangeBit | FlexibleBit | DoubleBit | NetBit;

    private const string Version = "1";

    private int owned;

    public int Coins { get; private set; }

    public RodId Equipped { get; private set; } = RodId.Classic;

    /// <summary>The expeditions have awarded the Tideglass rod.</summary>
    public bool TideglassUnlocked { get; private set; }

    /// <summary>The rod's bit in the owned set; 0 for rods that cannot be bought.</summary>
    public static int Bit(RodId rod) => rod switch
    {
        RodId.Range => RangeBit,
        RodId.Flexible => FlexibleBit,
        RodId.DoubleCatch => DoubleBit,
        RodId.Net => NetBit,
        _ => 0,
    };

    public static int Price(RodId rod) => rod switch
    {
        RodId.Range => 12,
        RodId.Flexible => 18,
        RodId.DoubleCatch => 24,
        RodId.Net => 36,
        _ => 0,
    };

    public bool Owns(RodId rod) => rod switch
    {
        RodId.Classic => true,
        RodId.Tideglass => TideglassUnlocked,
        _ => Bit(rod) != 0 && (owned & Bit(rod)) != 0,
    };

    public void UnlockTideglass() => TideglassUnlocked = true;

    /// <summary>Buys a shop rod when the coins cover its price; buying does not equip it.</summary>
    public bool Buy(RodId rod)
    {
        int bit = Bit(rod);
        if (bit == 0 || Owns(rod) || Coins < Price(rod))
            return false;
        owned |= bit;
        Coins -= Price(rod);
        return true;
    }

    public bool Equip(RodId rod)
    {
        if (!Owns(rod))
            return false;
        Equipped = rod;
        return true;
    }

    /// <summary>One coin for a landing; a Practice landing earns nothing.</summary>
    public bool RecordCatch(RoundMode mode) => mode != RoundMode.Practice && AddCoins(CoinsPerCatch);

    /// <summary>One coin for a fish sold at the market.</summary>
    public bool CreditSale() => AddCoins(FishMarket.CoinsPerFish);

    /// <summary>How many more fish the wallet can be paid for before it is full.</summary>
    public int SaleRoom => (int.MaxValue - Coins) / FishMarket.CoinsPerFish;

    /// <summary>The coins for <paramref name="fish"/> fish sold at once; refused whole when they do not fit.</summary>
    public bool CreditSales(int fish) => fish >= 0 && fish <= SaleRoom && AddCoins(fish * FishMarket.CoinsPerFish);

    private bool AddCoins(int amount)
    {
        if (Coins > int.MaxValue - amount)
            return false;
        Coins += amount;
        return true;
    }

    /// <summary>The stored line: version, coins, owned set and equipped rod.</summary>
    public string Serialize() =>
        string.Create(CultureInfo.InvariantCulture, $"{Version}|{Coins}|{owned}|{(int)Equipped}");

    /// <summary>
    /// Restores the shop from a stored line. Anything that does not parse falls back field by field:
    /// a bad line leaves an empty shop, a bad field leaves that field's default.
    /// </summary>
    public void Load(string? data, bool tideglassUnlocked, bool legacyEquipped)
    {
        owned = 0;
        Coins = 0;
        TideglassUnlocked = tideglassUnlocked;
        data ??= "";
        // A player who earned the Tideglass rod before the shop line existed keeps it equipped.
        Equipped = legacyEquipped && data.Length == 0 && tideglassUnlocked ? RodId.Tideglass : RodId.Classic;

        string[] fields = data.Split('|');
        if (fields.Length != 4 || fields[0] != Version)
            return;
        if (Parse(fields[1], out int coins))
            Coins = coins;
        if (Parse(fields[2], out int bits) && bits <= CatalogMask)
            owned = bits;
        if (Parse(fields[3], out int rod) && rod <= (int)RodId.Net && Owns((RodId)rod))
            Equipped = (RodId)rod;
    }

    /// <summary>
    /// Reads an unsigned decimal integer made of ASCII digits only: no sign, spaces or separators,
    /// and nothing beyond the largest 32-bit integer.
    /// </summary>
    public static bool Parse(string? value, out int number)
    {
        number = 0;
        if (string.IsNullOrEmpty(value))
            return false;
        long total = 0;
        foreach (char c in value)
        {
            if (c < '0' || c > '9')
                return false;
            total = total * 10 + (c - '0');
            if (total > int.MaxValue)
                return false;
        }
        number = (int)total;
        return true;
    }
}
