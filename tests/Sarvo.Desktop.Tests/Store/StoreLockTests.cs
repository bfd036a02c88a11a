namespace Sarvo.Desktop.Tests;

public sealed class StoreLockTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sarvo-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void OneHolderAtATimeAndTheLockGoesWithIt()
    {
        using (var first = StoreLock.TryTake(dir, out string none))
        {
            Assert.NotNull(first);
            Assert.Equal("", none);
            Assert.Null(StoreLock.TryTake(dir, out string error));
            Assert.Contains($"another copy of Sarvo Arcade is already using the save folder {dir}", error);
        }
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

    [Fact]
    public void AFolderInPlaceOfTheLockIsNamedAsSuch()
    {
        Directory.CreateDirectory(Path.Combine(dir, StoreLock.FileName));
        Assert.Null(StoreLock.TryTake(dir, out string error));
        Assert.Contains($"the save folder {dir} cannot be used", error);
    }
}
