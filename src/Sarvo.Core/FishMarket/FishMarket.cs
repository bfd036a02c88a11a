using System.Globalization;
using System.Text;

namespace Sarvo.Core;

/// <summary>
/// The landed fish waiting to be sold at the harbour, one shop coin each. The stock is stored as the
/// second line of the rod shop's value.
/// </summary>
public sealed class FishMarket
{
    public const int CoinsPerFish = 1;

    private const string Version = "1";

    private readonly Func<string, bool> knownSpecies;
    private readonly SortedDictionary<string, int> stock = new(StringComparer.Ordinal);
    // every fish in stock, kept with each change so the total is read without walking the stock
    private long fishInStock;

    public FishMarket(Func<string, bool> knownSpecies)
    {
        ArgumentNullException.ThrowIfNull(knownSpecies);
        this.knownSpecies = knownSpecies;
    }

    /// <summary>How many different species are in stock.</summary>
    public int SpeciesCount => stock.Count;

    public int Count(string? id) => id is not null && stock.TryGetValue(id, out int count) ? count : 0;

    public bool Valid(string? id) => !string.IsNullOrEmpty(id) && knownSpecies(id);

    /// <summary>Puts one landed fish into the stock; Practice fish and unknown species are not stocked.</summary>
    public bool RecordLanding(RoundMode mode, string? id)
    {
        if (mode == RoundMode.Practice || !Enum.IsDefined(mode) || !Valid(id))
            return false;
        int count = Count(id);
        if (count == int.MaxValue)
            return false;
        stock[id!] = count + 1;
        fishInStock++;
        return true;
    }

    /// <summary>Sells one stocked fish of the species for one shop coin.</summary>
    public bool TrySell(string? id, RodShop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        int count = Count(id);
        if (count == 0 || !shop.CreditSale())
            return false;
        if (count == 1)
            stock.Remove(id!);
        else
            stock[id!] = count - 1;
        fishInStock--;
        return true;
    }

    /// <summary>How many fish of the species one sale of the whole lot sells: the stock, or what the wallet still takes.</summary>
    public int SellableCount(string? id, RodShop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        return Math.Min(Count(id), shop.SaleRoom);
    }

    /// <summary>How many fish selling the whole stock sells: all of them, or what the wallet still takes.</summary>
    public int SellableTotal(RodShop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        return (int)Math.Min(fishInStock, shop.SaleRoom);
    }

    /// <summary>Sells every stocked fish of the species the wallet takes, paid in one credit; returns how many.</summary>
    public int SellAll(string? id, RodShop shop)
    {
        int fish = SellableCount(id, shop);
        if (fish == 0 || !shop.CreditSales(fish))
            return 0;
        Take(id!, fish);
        return fish;
    }

    /// <summary>
    /// Sells the whole stock, species by species in stock order, as far as the wallet takes it, paid in one
    /// credit; returns how many fish were sold.
    /// </summary>
    public int SellEverything(RodShop shop)
    {
        int fish = SellableTotal(shop);
        if (fish == 0 || !shop.CreditSales(fish))
            return 0;
        int left = fish;
        foreach (var id in stock.Keys.ToArray())
        {
            if (left == 0)
                break;
            int sold = Math.Min(left, stock[id]);
            Take(id, sold);
            left -= sold;
        }
        return fish;
    }

    private void Take(string id, int fish)
    {
        int count = Count(id);
        if (count <= fish)
            stock.Remove(id);
        else
            stock[id] = count - fish;
        fishInStock -= Math.Min(count, fish);
    }

    /// <summary>The whole stored value: the rod shop line, a line feed, then the stock line.</summary>
    public string Serialize(RodShop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        var text = new StringBuilder(shop.Serialize()).Append('\n').Append(Version);
        foreach (var (id, count) in stock)
            text.Append('|').Append(id).Append(':').Append(count.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>
    /// Restores the rod shop and the stock from the stored value. Each malformed stock entry is dropped
    /// alone; a stock line of another version keeps the rod shop but loses the stock.
    /// </summary>
    public void Load(string? data, RodShop shop, bool tideglassUnlocked, bool legacyEquipped)
    {
        ArgumentNullException.ThrowIfNull(shop);
        stock.Clear();
        fishInStock = 0;
        data ??= "";
        int lineFeed = data.IndexOf('\n');
        if (lineFeed < 0)
        {
            shop.Load(data, tideglassUnlocked, legacyEquipped);
            return;
        }
        shop.Load(data[..lineFeed], tideglassUnlocked, legacyEquipped);

        string[] fields = data[(lineFeed + 1)..].Split('|');
        if (fields[0] != Version)
            return;
        for (int i = 1; i < fields.Length; i++)
        {
            string field = fields[i];
            int colon = field.IndexOf(':');
            if (colon < 1)
                continue;
            string id = field[..colon];
            if (!Valid(id) || stock.ContainsKey(id))
                continue;
            if (RodShop.Parse(field[(colon + 1)..], out int count) && count > 0)
            {
                stock[id] = count;
                fishInStock += count;
            }
        }
    }
}
