/*
 * Checks the log file and the crash report against real files in a folder of the test's own.
 * FileLog.TryOpen returns null and a reason, instead of throwing, when it cannot have its file.
 * CrashReport.Handle takes an error, writes it to the console log and to the file log if there is
 * one, saves the store if there is one, and returns the lines meant for the player. A log has to
 * be disposed before its file is read back, which Written takes care of.
 */
using Sarvo.Platform.Headless;

namespace Sarvo.Desktop.Tests;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// Just a name: nothing creates the folder here, so TryOpen has to make it, and one test puts a
    /// file at this path instead.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "sarvo-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test may leave no folder behind, and the DirectoryNotFoundException that follows is an
        // IOException.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    string Written(FileLog log)
    {
        // Takes the path first, then closes the log so that its lines are on disk and the file is
        // free to read.
        string path = log.Path;
        log.Dispose();
        return File.ReadAllText(path);
    }

    [Fact]
    public void LinesReachTheFileAsWrittenBracesAndAll()
    {
        var log = FileLog.TryOpen(dir, out string error)!;
        Assert.Equal("", error);
        // Braces are placeholders in many logging libraries; here they are plain text and must
        // come out unchanged.
        log.Info("landed {fish} at {0}");
        log.Warning("disk \"full\"");
        string text = Written(log);
        Assert.Matches(@"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INF landed \{fish\} at \{0\}\n", text);
        Assert.Contains("WRN disk \"full\"\n", text);
    }

    [Fact]
    public void TheLogRollsOverAtItsSizeAndKeepsAFewFiles()
    {
        var log = FileLog.TryOpen(dir, out _)!;
        string line = new('x', 1000);
        // Writes two files' worth more than are kept, counting the x's alone, so the oldest files
        // must have been dropped by the end.
        for (int i = 0; i < FileLog.FileSizeLimit * (FileLog.KeptFiles + 2) / 1000; i++) log.Info(line);
        log.Dispose();
        var files = Directory.GetFiles(dir, "sarvo*.log");
        Assert.Equal(FileLog.KeptFiles, files.Length);
        // The slack leaves room for a last line of 1000 characters and its time stamp to cross the
        // limit.
        Assert.All(files, f => Assert.True(new FileInfo(f).Length <= FileLog.FileSizeLimit + 2000, f));
    }

    [Fact]
    public void AFolderThatCannotHoldALogGivesTheReason()
    {
        File.WriteAllText(dir, "a file where the folder should be");
        try
        {
            Assert.Null(FileLog.TryOpen(dir, out string error));
            Assert.Contains("logging to the console only", error);
        }
        finally
        {
            File.Delete(dir);
        }
    }

    public enum InTheWay { LinkToAFile, LinkToNowhere, Folder }

    [Theory]
    [InlineData(InTheWay.LinkToAFile)]
    [InlineData(InTheWay.LinkToNowhere)]
    [InlineData(InTheWay.Folder)]
    public void ALogThatIsALinkOrAFolderIsNeverWrittenThroughAndSaysWhy(InTheWay what)
    {
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, FileLog.FileName);
        string elsewhere = Path.Combine(dir, "elsewhere.txt");
        if (what == InTheWay.LinkToAFile) File.WriteAllText(elsewhere, "someone else's file\n");
        // The else belongs to this second if, so both link cases make a link. For LinkToNowhere
        // its target was never written.
        if (what == InTheWay.Folder) Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, elsewhere);

        Assert.Null(FileLog.TryOpen(dir, out string error));

        Assert.Equal($"the log file {path} cannot be written ({(what == InTheWay.Folder ? "a folder is in its place" : "it is a link")}); logging to the console only", error);
        if (what == InTheWay.LinkToAFile) Assert.Equal("someone else's file\n", File.ReadAllText(elsewhere));
        // Opening a dangling link for writing would create its target, so the target's absence
        // shows that nothing went through.
        if (what == InTheWay.LinkToNowhere) Assert.False(File.Exists(elsewhere));
    }

    public enum Saving { Works, Refused, NoStore }

    [Theory]
    [InlineData(Saving.Works, true)]
    [InlineData(Saving.Works, false)]
    [InlineData(Saving.Refused, true)]
    [InlineData(Saving.NoStore, true)]
    public void ACrashIsReportedWithTheVersionAndTheSaveIsFlushed(Saving saving, bool withFile)
    {
        string data = Path.Combine(dir, "data");
        FileStore? store = null;
        if (saving != Saving.NoStore)
        {
            Directory.CreateDirectory(data);
            if (saving == Saving.Refused) File.WriteAllText(Path.Combine(data, FileStore.FileName), "a save this run could not read");
            // The third argument throws as a file without read permission would, giving a store
            // that must not write over the save it could not read.
            store = saving == Saving.Works
                ? new FileStore(data, _ => { })
                : new FileStore(data, _ => { }, _ => throw new UnauthorizedAccessException("Permission denied"));
            // Set but not saved: the value can reach the disk only through the crash handling
            // below.
            store.SetInt("sarvo.v1.best", 777);
        }
        var log = withFile ? FileLog.TryOpen(dir, out _) : null;
        var console = new HeadlessLog();

        Exception error;
        try
        {
            // Thrown and caught for real, because an exception that was never thrown has no stack
            // trace to look for in the report.
            throw new InvalidOperationException("the sea boiled");
        }
        catch (InvalidOperationException e)
        {
            error = e;
        }

        // The log and the store may each be null here: a crash can come before either is open.
        string[] lines = CrashReport.Handle(error, "9.8.7", console, log, store);

        string headline = "Sarvo Arcade 9.8.7 stopped on an unexpected error: InvalidOperationException: the sea boiled";
        Assert.Equal(headline, console.Warnings.First());
        if (log != null)
        {
            string path = log.Path;
            string text = Written(log);
            Assert.Contains(headline, text);
            Assert.Contains("at Sarvo.Desktop.Tests.FileLogTests.ACrashIsReported", text);
            Assert.Equal($"A report is in {path}", lines[^1]);
        }
        else Assert.Equal("A report was printed to the terminal.", lines[^1]);
        // lines[1] tells how saving went. NoStore has no case, so for it just the headline and the
        // report line are checked.
        switch (saving)
        {
            case Saving.Works:
                Assert.Equal("Your progress was saved.", lines[1]);
                // A second store reads the value back from the disk, not from the first one's
                // memory.
                Assert.Equal(777, new FileStore(data, _ => { }).GetInt("sarvo.v1.best"));
                break;
            case Saving.Refused:
                Assert.StartsWith("Your progress could not be saved: the save file ", lines[1]);
                Assert.Equal("a save this run could not read", File.ReadAllText(Path.Combine(data, FileStore.FileName)));
                break;
        }
    }
}
