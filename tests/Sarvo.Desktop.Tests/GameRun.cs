using System.Globalization;
using Sarvo.Platform;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// One run of the real game (not the probe) in a window, played by a bash script of xdotool steps. The
/// script starts the game, waits for its window and first frame, runs the steps and then closes the game.
/// Steps can use:
/// <list type="bullet">
/// <item><c>click X Y</c>: a click with no hold at a window pixel;</item>
/// <item><c>point X Y</c>: moves the mouse there (with <c>xdotool mousedown 1</c> / <c>mouseup 1</c> for a held press);</item>
/// <item><c>await PATTERN [COUNT]</c>: waits until the game's log has COUNT (default 1) lines matching PATTERN;</item>
/// <item><c>await_file FILE</c>: waits until FILE exists; <c>$data</c> is the save folder;</item>
/// <item><c>t=0; until CONDITION; do waited WHAT; done</c>: any other wait.</item>
/// </list>
/// A wait that runs out, or a game that ends before it, fails the script with a message saying which.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const int Fps = 30;

    readonly string dir = XSession.NewTempDir();

    public string DataDir => Path.Combine(dir, "data");
    public string Screenshot => Path.Combine(dir, "last.png");
    string LogFile => Path.Combine(dir, "game.log");
    string ErrorFile => Path.Combine(dir, "game.err");

    /// <summary>The game's standard output: its <c>info:</c> and <c>warning:</c> lines.</summary>
    public string Log { get; private set; } = "";

    /// <summary>What the game wrote to standard error.</summary>
    public string Errors { get; private set; } = "";

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>Plays <paramref name="steps"/> against a game that is closed once they are done and at least
    /// <paramref name="seconds"/> have passed since its first frame, in a window of <paramref name="window"/> ("WxH", the
    /// play tests' size by default; "" for the one the game remembers); or, when <paramref name="quitsItself"/>, one the
    /// steps close from inside the game.
    /// </summary>
    /// <remarks>The game sees a plain C locale, so a first run reads English whatever the machine is set to;
    /// <paramref name="environment"/> ("LANG=de_DE.UTF-8", "NAME=value …") sets variables over that, for the game alone.
    /// The game is not given its own end in frames: on a loaded machine those run out before the steps do. It is closed as
    /// a logout closes it, and its screenshot is of the frame it closes on.</remarks>
    public void Play(double seconds, string steps, string options = "", string? window = null, bool quitsItself = false,
        string environment = "")
    {
        window ??= GameSpots.Window;
        XSession.RequireTools("xdotool");
        // only a stop for a run whose script never closes the game: it outlasts the script's own time limit
        int frames = (int)Math.Ceiling((seconds + RunSlackSeconds + 60) * Fps);
        string q(string s) => XSession.Quote(s);
        string inv(double d) => d.ToString("0.0##", CultureInfo.InvariantCulture);
        string end = quitsItself
            ? "await_exit"
            : $$"""
                # the run lasts its seconds, and the last step has a moment on screen before the game is closed
                rest=$(awk -v from="$started" -v now="$(date +%s.%N)" 'BEGIN { r = {{inv(seconds)}} - (now - from); printf "%.2f", r < 1 ? 1 : r }')
                sleep "$rest"
                finish
                """;
        string script = $$"""
            set -u
            log={{q(LogFile)}}
            data={{q(DataDir)}}
            # a fresh screen puts the pointer in its middle, over some button: every run starts with it in a corner
            xdotool mousemove 5 5
            env -u LC_ALL -u LC_MESSAGES -u LANGUAGE LANG=C.UTF-8 {{environment}} dotnet {{q(XSession.GameDll)}} {{(window.Length > 0 ? "--window " + window : "")}} --fps {{Fps}} --frames {{frames}} --data-dir "$data" --screenshot {{q(Screenshot)}} {{options}} > "$log" 2> {{q(ErrorFile)}} &
            game=$!
            {{WindowScript.Helpers}}
            find_window
            point() { xdotool mousemove --window "$wid" "$1" "$2"; }
            click() { point "$1" "$2"; xdotool click 1; }
            await SARVO_VIEW
            started=$(date +%s.%N)
            sleep 0.3
            {{steps}}
            {{end}}
            """;

        var run = XSession.Run(script, TimeSpan.FromSeconds(seconds + RunSlackSeconds), window == GameSpots.Window ? "1280x720" : "2000x1400");
        Log = File.Exists(LogFile) ? File.ReadAllText(LogFile) : "";
        string errors = Errors = File.Exists(ErrorFile) ? File.ReadAllText(ErrorFile) : "";
        Assert.True(run.ExitCode == 0, $"the play script ended with {run.ExitCode}: {run.Output}{run.Errors}\n--- game log:\n{Log}\n--- game errors:\n{errors}");
        var ran = Numbers("frames ");
        Assert.True(ran is [var n] && n < frames, $"the game did not end its run once:\n{Log}\n{errors}");
        if (quitsItself)
            Assert.False(Log.Contains(Closed, StringComparison.Ordinal), $"the game had to be closed; it did not close itself:\n{Log}\n{errors}");
        else
            Assert.True(Log.Contains(Closed, StringComparison.Ordinal), $"the game did not close when asked at the end of the play:\n{Log}\n{errors}");
        Assert.DoesNotContain("warning:", Log);
    }

    /// <summary>Seconds a play may take beyond its own, for a loaded machine: the start, the waits and the close.</summary>
    const int RunSlackSeconds = 200;

    /// <summary>What the game logs when the script closes it.</summary>
    const string Closed = "info: SIGTERM received; closing";

    /// <summary>The save the game left in <paramref name="folder"/> (the run's save folder by default), read as the game reads it.</summary>
    public IKeyValueStore Store(string? folder = null)
    {
        folder ??= DataDir;
        Assert.True(File.Exists(Path.Combine(folder, FileStore.FileName)), $"no save in {folder}\n{Log}");
        return new FileStore(folder, warning => Assert.Fail($"the save in {folder} did not read back: {warning}"));
    }

    /// <summary>The numbers logged after <paramref name="prefix"/> (on "info: " lines, or "internal: " ones for the game's
    /// own tags), one per matching line, in order.</summary>
    public List<int> Numbers(string prefix)
    {
        string line0 = (prefix.StartsWith(ConsoleLog.InternalTag, StringComparison.Ordinal) ? "internal: " : "info: ") + prefix;
        return Log.Split('\n')
            .Where(line => line.StartsWith(line0, StringComparison.Ordinal))
            .Select(line => int.Parse(new string(line[line0.Length..].TakeWhile(char.IsAsciiDigit).ToArray()), CultureInfo.InvariantCulture))
            .ToList();
    }
}
