/*
 * Checks the album of caught species: which ids it accepts, that each is new only once, and that
 * it is stored in catalogue order whatever the order of discovery. The tests fill an album through
 * Load or Discover and compare Count and Serialize.
 */
namespace Sarvo.Runtime.Tests;

public sealed class FishAlbumTests
{
    /// <summary>
    /// The ids in catalogue order, which is the order Serialize has to produce; StoredValues feeds
    /// them in reversed to show the sorting.
    /// </summary>
    static readonly string[] AllIds = Enumerable.Range(0, SarvoCatalog.Count).Select(SarvoCatalog.Id).ToArray();

    public static TheoryData<string?, int, string> StoredValues() => new()
    {
        { null, 0, "" },
        { "", 0, "" },
        { "|||", 0, "" },
        { "monster-knifejaw-small|bogus||monster-knifejaw-small", 1, "monster-knifejaw-small" },
        { "ancient-mosasaur|reef", 1, "ancient-mosasaur" },
        { "MONSTER-KNIFEJAW-SMALL| monster-knifejaw-small|monster-knifejaw-small ", 0, "" },
        { "storm-manta|realistic-harbor-snapper-small|-1|99999999999", 2, "realistic-harbor-snapper-small|storm-manta" },
        { string.Join("|", AllIds.Reverse()), 32, string.Join("|", AllIds) },
        { new string('z', 300_000) + "|pearl-seahorse", 1, "pearl-seahorse" },
    };

    /// <summary>
    /// Repeats collapse to one, and unknown ids, trip ids such as "reef", numbers and empty entries
    /// are dropped. Ids match exactly, so upper case or a stray space at either end loses the
    /// entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredValues))]
    public void LoadKeepsCatalogueSpeciesAndSerializesInCatalogueOrder(string? stored, int count, string serialized)
    {
        var album = new FishAlbum();
        // Two species are loaded first, so the count shows that the second Load replaces them,
        // even when given null.
        album.Load("ancient-trilobite|glass-moon-jelly");
        album.Load(stored);

        Assert.Equal(count, album.Count);
        Assert.Equal(serialized, album.Serialize());
        Assert.Equal(count == SarvoCatalog.Count, album.Complete);

        var reloaded = new FishAlbum();
        reloaded.Load(album.Serialize());
        Assert.Equal(serialized, reloaded.Serialize());
    }

    [Fact]
    public void DiscoveryOrderDoesNotChangeTheStoredOrder()
    {
        var album = new FishAlbum();
        Assert.True(album.Discover(SarvoCatalog.Id(12)));
        Assert.True(album.Discover(SarvoCatalog.Id(0)));
        Assert.Equal(SarvoCatalog.Id(0) + "|" + SarvoCatalog.Id(12), album.Serialize());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("bogus")]
    [InlineData("Storm-Manta")]
    public void OnlyCatalogueIdsCanBeDiscovered(string? id)
    {
        // Null and unknown ids are answered with false, not an exception, and case counts here as
        // it does in Load.
        var album = new FishAlbum();
        Assert.False(album.Discover(id));
        Assert.False(album.Contains(id));
        Assert.Equal(0, album.Count);
    }

    [Fact]
    public void ASpeciesIsNewOnlyOnce()
    {
        var album = new FishAlbum();
        Assert.True(album.Discover("storm-manta"));
        Assert.False(album.Discover("storm-manta"));
        Assert.True(album.Contains("storm-manta"));
        Assert.False(album.Contains("pearl-seahorse"));
        Assert.Equal(1, album.Count);
    }
}
