/*
 * Checks controller mapping files at three levels: the parser on plain strings, Read on files on
 * disk, and the game itself started with a player's file in its data folder. A file is taken whole
 * or not at all, so one bad line leaves no mappings and gives that line's number. For the player's
 * file, a missing one is a silent null, while a damaged or oversized one is null with a single
 * warning. Tests that write files do so in a temporary folder and delete it in a finally block.
 */
using Sarvo.Platform.Headless;

namespace Sarvo.Desktop.Tests.Input;

public sealed class PadMappingsTests
{
    /// <summary>
    /// A valid line: a GUID of 32 hex digits, a name, then element:control fields. The comma at its
    /// end is allowed, though an empty field between two others is refused.
    /// </summary>
    const string Pad = "03000000c82d00000090000011010000,8BitDo FC30 Pro,a:b0,b:b1,leftx:a0,platform:Linux,";

    // A file is its mapping lines, or the number of the first line that is none.
    [Theory]
    [InlineData(Pad + "\n", 1, 0)]
    [InlineData("# mine\r\n\r\n" + Pad + "\r\n" + Pad, 2, 0)]
    [InlineData("03000000c82d00000090000011010000,Pad,a:b0,leftx:,platform:Linux", 1, 0)]
    [InlineData(Pad + "\nnot a mapping at all\n", 0, 2)]
    [InlineData("0300c82d0000009000001101,Short GUID,a:b0\n", 0, 1)]
    [InlineData("zz000000c82d00000090000011010000,Not hex,a:b0\n", 0, 1)]
    [InlineData("03000000c82d00000090000011010000,,a:b0\n", 0, 1)]
    [InlineData("03000000c82d00000090000011010000,No fields\n", 0, 1)]
    [InlineData("03000000c82d00000090000011010000,Pad,a:b0,b\n", 0, 1)]
    [InlineData("03000000c82d00000090000011010000,Pad,a:b0,:b1\n", 0, 1)]
    [InlineData("03000000c82d00000090000011010000,Pad,a:b0,,b:b1\n", 0, 1)]
    [InlineData("#\n#\n03000000c82d00000090000011010000,Pad,a:\0\n", 0, 3)]
    public void AFileIsItsMappingLinesOrTheFirstLineThatIsNone(string text, int count, int badLine)
    {
        // Blank and # lines are skipped but still counted: two # lines before a bad one give 3.
        // CRLF line ends are accepted and the last line needs none, so the second row holds two
        // mappings. A field may lack its control ("leftx:") but not its element (":b1").
        bool ok = PadMappings.TryParse(text, out var lines, out int bad);
        // The list is counted even on failure, so it has to come back empty rather than null; the
        // bad line is 0 on success.
        Assert.Equal((badLine == 0, count, badLine), (ok, lines.Count, bad));
    }

    [Fact]
    public void TheShippedFileIsAWholeMappingFileWithItsLicenceBeside()
    {
        // The copy beside the built tests is read, so this also fails if the build stops copying
        // the assets.
        string assets = Path.Combine(AppContext.BaseDirectory, "assets", "pads");
        string text = File.ReadAllText(Path.Combine(assets, PadMappings.FileName));
        Assert.True(PadMappings.TryParse(text, out var lines, out int bad), $"line {bad} of the shipped mappings is no mapping");
        // A floor rather than an exact number: the list can change, but a cut-off file is caught.
        Assert.True(lines.Count > 200, $"only {lines.Count} mappings shipped");
        Assert.All(lines, l => Assert.Contains(",platform:", l));
        string licence = File.ReadAllText(Path.Combine(assets, "LICENSE-SDL2.txt"));
        Assert.Contains("Copyright (C) 1997-2023 Sam Lantinga", licence);
        Assert.Contains("This notice may not be removed or altered from any source distribution.", licence);
    }

    // The player's file: missing is no fault, damaged or too large is named in the log and left out whole.
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(Pad + "\n", null, false)]
    [InlineData(Pad + "\n" + "03000000c82d00000090000011010000;Pad;a:b0\n", "line 2 is not a mapping", true)]
    [InlineData("", null, false)]
    public void APlayerFileThatIsNoMappingFileIsNamedAndSkipped(string? text, string? warning, bool skipped)
    {
        string dir = XSession.NewTempDir();
        try
        {
            string file = PadMappings.PlayerFile(dir);
            // Null stands for no file at all, while "" writes an empty one.
            if (text != null) File.WriteAllText(file, text);
            var log = new HeadlessLog();
            var lines = PadMappings.Read(file, log, shipped: false);
            // An empty file is a good file with no mappings, so it gives an empty list; null is
            // kept for a missing or skipped file.
            Assert.Equal(skipped || text == null, lines == null);
            if (warning == null) Assert.Empty(log.Warnings);
            else Assert.Equal([$"the controller mappings in {file} were skipped: {warning} (GUID,name,button:element,…)"], log.Warnings);
            Assert.Empty(log.Infos);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void AFileFarLargerThanAnyMappingFileIsNotRead()
    {
        string dir = XSession.NewTempDir();
        try
        {
            string file = PadMappings.PlayerFile(dir);
            // Sets the length to one byte over the limit without writing any content, and closes
            // the file before Read opens it.
            using (var f = File.Create(file)) f.SetLength(PadMappings.MaxBytes + 1);
            var log = new HeadlessLog();
            Assert.Null(PadMappings.Read(file, log, shipped: false));
            Assert.Contains("too large", Assert.Single(log.Warnings));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // The real game with a damaged file of the player's beside the save: it says which file and plays on.
    [Theory]
    [InlineData("GUID,name\n", "warning: the controller mappings in", "controller mappings: ")]
    [InlineData(Pad + "\n", "info: controller mappings: ", " shipped, 1 of your own")]
    public void TheGameLoadsTheMappingsAndNamesADamagedFileOfThePlayers(string own, string line, string more)
    {
        XSession.RequireTools("xdotool");
        string dir = XSession.NewTempDir();
        try
        {
            string data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            File.WriteAllText(PadMappings.PlayerFile(data), own);
            // The game stops by itself after five frames; the timeout is there for a run that
            // hangs.
            var run = XSession.Run($"exec dotnet {XSession.Quote(XSession.GameDll)} --window 640x360 --frames 5 --data-dir {XSession.Quote(data)}",
                TimeSpan.FromSeconds(60));
            // A damaged mapping file must not change the exit code.
            Assert.True(run.ExitCode == 0, $"{run.Output}{run.Errors}");
            Assert.Contains(line, run.Output);
            // In the damaged row this is the info line about loaded mappings, which shows that the
            // game still reports them after skipping the player's file.
            Assert.Contains(more, run.Output);
            Assert.Contains("info: frames 5 in", run.Output);
            // The damaged row alone has a skipped file to name, with its full path and line
            // number.
            if (line.StartsWith("warning", StringComparison.Ordinal))
                Assert.Contains($"{PadMappings.PlayerFile(data)} were skipped: line 1 is not a mapping", run.Output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
