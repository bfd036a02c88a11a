/*
 * Joins three species tables into one index range: pack fish from 0, sea creatures from
 * CreatureStart, ancient species from AncientStart. BuildIds fills the id list in that order when
 * the type initializes, and the id set is made from it. Name and ResourcePath compare an index
 * with the two boundaries and subtract the matching start to reach the right table; Index goes the
 * other way and adds it.
 */
using System.Diagnostics.CodeAnalysis;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// Every species the player can land: the pack species, then the sea creatures in their table order,
/// then the ancient species. Album, codex and market all refer to species by this index or its id.
/// </summary>
public static class SarvoCatalog
{
    public const int CreatureStart = FishPack.Count;
    /// <summary>
    /// The 6 and the 14 below must match the sizes of the creature and ancient tables; BuildIds
    /// compares the resulting total.
    /// </summary>
    public const int AncientStart = CreatureStart + 6;
    public const int Count = AncientStart + 14;

    /// <summary>
    /// Stays above known, whose initializer reads it: static fields initialize in textual order.
    /// </summary>
    static readonly string[] ids = BuildIds();
    static readonly HashSet<string> known = new(ids, StringComparer.Ordinal);

    public static string Id(int index) => ids[Checked(index)];

    static readonly string[] AlbumFishKeyByIndex =
        [.. Enumerable.Range(0, CreatureStart).Select(i => "albumFish" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>The species' name in the language; the ancient species keep their scientific names.</summary>
    public static string Name(TextTable text, int index)
    {
        Checked(index);
        if (index < CreatureStart)
            return text.T(AlbumFishKeyByIndex[index]);
        if (index < AncientStart)
            return text.T(DataNames.CreatureKey(index - CreatureStart));
        return text.T(DataNames.AncientKey(index - AncientStart));
    }

    public static string ResourcePath(int index)
    {
        Checked(index);
        if (index < CreatureStart)
            return FishPack.ResourcePath(index);
        if (index < AncientStart)
            return "SarvoArt/SeaCreaturesV1/" + ids[index];
        return AncientWaters.ResourcePath(index - AncientStart);
    }

    /// <summary>
    /// The match is ordinal, so case matters; null gives false.
    /// </summary>
    public static bool Contains([NotNullWhen(true)] string? id) => id != null && known.Contains(id);

    /// <summary>
    /// The third creature in SeaCreature.All gives CreatureStart + 2. The appearance only matters
    /// for pack fish.
    /// </summary>
    public static int Index(Fish fish, int roundAppearance)
    {
        ArgumentNullException.ThrowIfNull(fish);
        if (fish.AncientSpecies >= 0)
            return AncientStart + fish.AncientSpecies;
        if (fish.Creature is { } creature)
            return CreatureStart + IndexOf(SeaCreature.All, creature);
        return FishPack.Index(fish, roundAppearance);
    }

    /// <summary>
    /// An equal id is enough, so a separate instance of a listed creature still resolves.
    /// </summary>
    static int IndexOf(IReadOnlyList<SeaCreature> all, SeaCreature creature)
    {
        for (var i = 0; i < all.Count; i++)
            if (ReferenceEquals(all[i], creature) || all[i].Id == creature.Id)
                return i;
        throw new ArgumentException($"Sea creature \"{creature.Id}\" is not in the creature table.", "fish");
    }

    static int Checked(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return index;
    }

    static string[] BuildIds()
    {
        // The order of these appends is what gives each species its index.
        var all = new List<string>(FishPack.Ids);
        foreach (var creature in SeaCreature.All)
            all.Add(creature.Id);
        for (var i = 0; i < AncientWaters.SpeciesCount; i++)
            all.Add(AncientWaters.Id(i));
        if (all.Count != Count)
            throw new InvalidOperationException($"The species catalogue holds {all.Count} species, expected {Count}.");
        return [.. all];
    }
}
