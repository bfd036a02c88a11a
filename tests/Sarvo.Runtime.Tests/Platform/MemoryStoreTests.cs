/*
 * Checks an in-memory key-value store: its switches that make reads or writes fail, the difference
 * between a value set and a value saved, and reading a value as another type.
 */
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.PlatformLayer;

public class MemoryStoreTests
{
    /// <summary>
    /// Names each call to try and whether it counts as a write; Save does. A name added here also
    /// needs a case in Run.
    /// </summary>
    public static TheoryData<string, bool> Calls => new()
    {
        // call, is a write
        { "HasKey", false },
        { "GetInt", false },
        { "GetString", false },
        { "SetInt", true },
        { "SetString", true },
        { "Save", true },
    };

    static void Run(MemoryStore store, string call)
    {
        switch (call)
        {
            case "HasKey": store.HasKey("sarvo.v1.best"); break;
            case "GetInt": store.GetInt("sarvo.v1.best", 0); break;
            case "GetString": store.GetString("sarvo.v1.rodShop", ""); break;
            case "SetInt": store.SetInt("sarvo.v1.best", 9); break;
            case "SetString": store.SetString("sarvo.v1.rodShop", "1|0"); break;
            case "Save": store.Save(); break;
            // An unknown name throws something other than IOException, so it can't pass for a
            // simulated failure.
            default: throw new ArgumentOutOfRangeException(nameof(call));
        }
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachSwitchFailsItsOwnKindOfCallOnly(string call, bool write)
    {
        // Each call runs against both stores, and must go through on one and throw on the other.
        var readFails = new MemoryStore { ThrowOnRead = true, FailureMessage = "disk gone" };
        var writeFails = new MemoryStore { ThrowOnWrite = true };

        if (write)
        {
            Run(readFails, call);
            Assert.Throws<IOException>(() => Run(writeFails, call));
        }
        else
        {
            Assert.Equal("disk gone", Assert.Throws<IOException>(() => Run(readFails, call)).Message);
            Run(writeFails, call);
        }
    }

    [Fact]
    public void AFailedWriteChangesNothingAndAFailedSaveIsNotCounted()
    {
        var store = new MemoryStore();
        store.SetInt("sarvo.v1.best", 40);
        store.Save();
        // Turned on only after one good write and one save, so there is a value and a count to
        // compare with.
        store.ThrowOnWrite = true;

        Assert.Throws<IOException>(() => store.SetInt("sarvo.v1.best", 90));
        Assert.Throws<IOException>(() => store.Save());

        Assert.Equal(1, store.SaveCount);
        // Peek returns the stored number as text and still works while writes fail.
        Assert.Equal("40", store.Peek("sarvo.v1.best"));
    }

    [Fact]
    public void OnlyASaveMakesAValueLast()
    {
        var store = new MemoryStore();
        store.SetString("sarvo.ui.language", "2");
        Assert.Null(store.SavedValue("sarvo.ui.language"));
        store.Save();
        // Set after the save, so the live value becomes 3 while the saved one stays 2.
        store.SetString("sarvo.ui.language", "3");

        Assert.Equal("2", store.SavedValue("sarvo.ui.language"));
        Assert.Equal("3", store.GetString("sarvo.ui.language"));
    }

    [Fact]
    public void ValuesReadAcrossTypesAsTheirTextOrTheFallback()
    {
        var store = new MemoryStore();
        store.Seed("sarvo.v1.muted", 1);
        store.Seed("sarvo.v1.boat", "x");

        Assert.Equal("1", store.GetString("sarvo.v1.muted", "0"));
        // The text "x" is not a number, so the fallback comes back instead of an exception.
        Assert.Equal(5, store.GetInt("sarvo.v1.boat", 5));
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.False(store.HasKey("missing"));
    }
}
