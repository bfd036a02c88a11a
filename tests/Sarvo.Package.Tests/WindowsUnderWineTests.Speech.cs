using Sarvo.Desktop.Tests;
using System.Text.RegularExpressions;

namespace Sarvo.Package.Tests;

public sealed partial class WindowsUnderWineTests
{
    const int Tabs = 3;

    /// <summary>
    /// With --speak, the Windows package talks to Wine's own SAPI: the harbor opens in German, Tab moves a few times and
    /// Escape and Quit close the game. Whether Wine's voice speaks or only answers some calls, the game must neither crash
    /// nor hang, its log in AppData says what happened in one line (speaking, or no speech service answered), and Wine's
    /// sapi trace shows the calls reached the voice (the voice list asked for German by its language id, Speak called).
    /// </summary>
    [SkippableFact]
    public void TheWindowsPackageSpeaksThroughWinesSapiOrSaysOnceThatNothingAnswered()
    {
        RequireWine();
        string exe = package.Exe;
        using var screen = VirtualScreen.Start("1600x1000");
        string console = Path.Combine(root, "speak.log"), trace = Path.Combine(root, "sapi.trace");
        var play = Shell($$"""
            set -u
            WINEDEBUG=-all,+sapi wine {{Q(exe)}} --window {{Window}} --fps 30 --frames {{FrameCeiling}} --speak --screen home --language de > {{Q(console)}} 2> {{Q(trace)}} &
            game=$!
            {{WindowScript.Helpers}}
            await() { t=0; until grep -q -- "$1" {{Q(console)}}; do waited "'$1' in the log"; done; }
            find_window --onlyvisible
            await SARVO_VIEW
            xdotool mousemove --window "$wid" 640 100; sleep 0.5
            for i in $(seq {{Tabs}}); do xdotool key Tab; sleep 0.4; done
            # Escape on the harbor asks to quit; Cancel is focused, Right reaches Quit
            xdotool key Escape; sleep 0.4; xdotool key Right; sleep 0.3; xdotool key Return
            await_exit
            """, TimeSpan.FromMinutes(3), screen.Display);
        string played = File.Exists(console) ? File.ReadAllText(console) : "";
        string sapi = File.Exists(trace) ? string.Join('\n', File.ReadLines(trace).Where(l => l.Contains(":sapi:", StringComparison.Ordinal))) : "";
        Assert.True(play.Code == 0, $"the speaking play under Wine ended with {play.Code}: {play.Output}\n--- game log:\n{played}\n--- sapi:\n{sapi}");
        Assert.True(played.Contains("SARVO_QUIT harbor", StringComparison.Ordinal), $"the harbor's Quit did not close the game:\n{played}");
        Assert.False(played.Contains($"info: frames {FrameCeiling} ", StringComparison.Ordinal), $"the game ran to its last frame in place of quitting:\n{played}");

        string logFile = Assert.Single(Directory.GetFiles(Path.Combine(Prefix, "drive_c", "users"), "sarvo.log", SearchOption.AllDirectories),
            f => f.Replace('\\', '/').EndsWith("/AppData/Roaming/Sarvo Arcade/sarvo.log", StringComparison.Ordinal));
        var logged = File.ReadAllLines(logFile);
        string whole = string.Join('\n', logged);
        var told = logged.Where(l => l.Contains("speaking through SAPI", StringComparison.Ordinal) || l.Contains("no speech service answered", StringComparison.Ordinal)).ToList();
        Assert.True(told.Count == 1, $"the log must say once whether SAPI speaks:\n{whole}");
        Assert.DoesNotContain(logged, l => l.Contains("was lost", StringComparison.Ordinal));

        // the voice list was asked for German through the category's own EnumTokens, never the method beside it
        Assert.Contains("token_category_EnumTokens", sapi);
        Assert.Contains("L\"Language=407\"", sapi);
        Assert.DoesNotContain("token_category_GetDataKey", sapi);
        int speaks = Regex.Count(sapi, "spvoice_Speak\\b");
        if (told[0].Contains("speaking through", StringComparison.Ordinal))
            Assert.True(speaks > Tabs, $"Wine's voice speaks, but only {speaks} Speak calls reached it for the harbor and {Tabs} Tabs:\n{sapi}");
        else
            Assert.True(speaks > 0 && told[0].Contains("(SAPI: ", StringComparison.Ordinal), $"no Speak reached Wine's voice before the game gave up on it:\n{whole}\n{sapi}");
    }
}
