/*
 * Checks that a save folder has one holder at a time, and that a refused lock says why. TryTake
 * returns null on refusal, and heldByAnother separates a folder in use from one that can't be used
 * at all. Disposing the returned lock frees the folder.
 */
namespace Sarvo.Desktop.Tests;

public sealed class StoreLockTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sarvo-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // One test puts a plain file at this path, which Directory.Delete can't remove. Once it is
        // gone, the missing folder raises an IOException subclass, caught below.
        if (File.Exists(dir)) File.Delete(dir);
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void OneHolderAtATimeAndTheLockGoesWithIt()
    {
        using (var first = StoreLock.TryTake(dir, out string none))
        {
            Assert.NotNull(first);
            Assert.Equal("", none);
            Assert.Null(StoreLock.TryTake(dir, out string error, out bool heldByAnother));
            Assert.True(heldByAnother);
            Assert.Contains($"another copy of Sarvo Arcade is already using the save folder {dir}", error);
        }
        // The using block has disposed first by now, so the same folder can be taken again.
        using var again = StoreLock.TryTake(dir, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALockFileLeftBehindHoldsNothing()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, StoreLock.FileName), "12345");
        using var held = StoreLock.TryTake(dir, out string error);
        Assert.NotNull(held);
        Assert.Equal("", error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFolderThatCannotHoldTheLockIsNotTakenForAnotherCopy(bool lockIsAFolder)
    {
        if (lockIsAFolder) Directory.CreateDirectory(Path.Combine(dir, StoreLock.FileName));
        else File.WriteAllText(dir, "a file where the save folder should be");
        Assert.Null(StoreLock.TryTake(dir, out string error, out bool heldByAnother));
        Assert.False(heldByAnother);
        Assert.Contains($"the save folder {dir} cannot be used", error);
    }
}
