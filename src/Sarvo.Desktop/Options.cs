/*
 * Turns the argument array into one filled `Options` object or one error line, and holds the help
 * text. `Parse` walks the arguments left to right, splits off a value joined by `=`, lets the
 * matching case check and store it, and tests combinations of options once the walk is over. The
 * first problem found ends the parse, so the caller never sees half-read options. `Program.Main`
 * prints the error and exits with 2, or answers help and version before it looks for a display.
 */
using System.Globalization;

namespace Sarvo.Desktop;

/// <summary>The command line, parsed. A bad flag yields an error text instead of options.</summary>
public sealed class Options
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultFps = 60;

    /// <summary>
    /// These hold usable numbers even when no size was typed, so they can't tell a default from a
    /// request: `--window 1280x720` leaves the same values. `WindowGiven` carries that difference.
    /// </summary>
    public int Width = DefaultWidth;
    public int Height = DefaultHeight;
    /// <summary>The size came from --window; the remembered window is not used then.</summary>
    public bool WindowGiven;
    public bool Fullscreen;
    /// <summary>
    /// Null makes `Program.Run` ask `FileStore` for the default folder.
    /// </summary>
    public string? DataDir;
    public int? Frames;
    public string? Screenshot;
    public int Fps = DefaultFps;
    public bool Help;
    public bool Version;

    /// <summary>Runs the small drawing probe instead of the game; the window tests use it.</summary>
    public bool Probe;

    /// <summary>Measures every screen and a plain raylib scene uncapped and prints the table instead of playing.</summary>
    public bool Bench;

    /// <summary>A round to open at launch, by its stored id (arcade, reef, practice …).</summary>
    public string? Mode;

    /// <summary>A screen to show at launch, by its name in <see cref="Sarvo.Runtime.ScreenVisits.Names"/>.</summary>
    public string? Screen;

    /// <summary>The game speaks its menus and events for this run, whatever the stored switch says.</summary>
    public bool Speak;

    /// <summary>A language to show for this run only; the stored choice stays.</summary>
    public Sarvo.Runtime.Language? Language;

    /// <summary>How the probe draws its Hebrew label; a window test compares the three.</summary>
    public ProbeHebrew ProbeHebrew = ProbeHebrew.Shown;

    /// <summary>The usage text, headed by the command the game was started with.</summary>
    public static string UsageFor(string command) => $"Usage: {command} [options]\n" + OptionLines;

    /// <summary>
    /// The defaults, limits and language codes are typed out here, not built from the constants or
    /// the parser. A change to `DefaultFps`, for instance, must be repeated in this text. `--probe`
    /// and `--probe-hebrew` are accepted by the parser but not listed.
    /// </summary>
    const string OptionLines =
        "\n" +
        "  --window WxH       window size in pixels (default: as the game was last closed, else three\n" +
        "                     quarters of the monitor, or fullscreen on a screen of 1280x800 or less)\n" +
        "  --fullscreen       start in fullscreen (F11 toggles at any time)\n" +
        "  --data-dir DIR     keep the save file in DIR instead of the default data folder\n" +
        "  --mode NAME        start a round at launch: arcade, reef, wreck, depths, practice, …\n" +
        "  --screen NAME      open a screen at launch: home, settings, rod shop, guide, … (a wrong name lists them all)\n" +
        "  --language CODE    show en, he, es, de or fr for this run only (a first run otherwise\n" +
        "                     reads in the system's language when it is one of these)\n" +
        "  --speak            speak menus and round events through the system's speech service (F2 toggles)\n" +
        "  --fps N            frame cap; 0 draws as fast as possible (default 60)\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  with --frames, write a PNG of the last frame to FILE (of the one it closes on\n" +
        "                     when the game is closed sooner)\n" +
        "  --bench            measure every screen (or the one --screen names) uncapped against a plain raylib\n" +
        "                     scene and a replay of the screen's own draw calls, and print frames per second\n" +
        "                     and bytes per frame (--frames N per scene; with --screen, --screenshot FILE\n" +
        "                     writes the screen's last frame and its replay, FILE-replay.png)\n" +
        "  --help             show this text\n" +
        "  --version          show the version\n";

    /// <summary>
    /// Exactly one half of the result is non-null. Names match by exact case, and an option given
    /// twice keeps its last value. `--help` doesn't cut the walk short, so a bad argument after it
    /// still yields an error.
    /// </summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? inline = null;
            int eq = a.IndexOf('=');
            // The first `=` splits, so `--data-dir=a=b` gives the value `a=b`, and `--mode=` gives
            // an empty value rather than none. An `=` at index 2 would leave no name, so `--=x`
            // stays whole and ends as an unknown option.
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = a[(eq + 1)..];
                a = a[..eq];
            }

            // This runs before the value is taken, otherwise `--data-dir --fps 30` would name a
            // folder `--fps` and then trip over `30`. The `=` form skips the test, which leaves a
            // way to pass a value that starts with a dash.
            if (inline == null && TakesValue.Contains(a) && i + 1 < args.Count && LooksLikeOption(args[i + 1]))
                return (null, $"{a} needs a value but got the option '{args[i + 1]}' (write {a}=VALUE for a value that starts with '-')");

            // Taking the next argument moves the loop's own `i`, so that argument isn't read again
            // as an option. Call it at most once per case: a second call would swallow another
            // argument. Null means the command line ended, while an empty string is a value that
            // was given.
            string? Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count) return args[++i];
                return null;
            }

            switch (a)
            {
                case "--help":
                case "-h":
                    o.Help = true;
                    break;
                case "--version":
                    o.Version = true;
                    break;
                case "--fullscreen":
                    o.Fullscreen = true;
                    break;
                case "--speak":
                    o.Speak = true;
                    break;
                case "--probe":
                    o.Probe = true;
                    break;
                case "--bench":
                    o.Bench = true;
                    break;
                case "--mode":
                {
                    // Only a blank name is refused here; the name itself is not checked against
                    // the known rounds.
                    string? v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, "--mode needs a mode name such as arcade or practice");
                    o.Mode = v;
                    break;
                }
                case "--screen":
                {
                    string? v = Value();
                    if (v == null || Array.IndexOf(Sarvo.Runtime.ScreenVisits.Names, v) < 0)
                        return (null, $"--screen needs one of: {string.Join(", ", Sarvo.Runtime.ScreenVisits.Names)}{Got(v)}");
                    o.Screen = v;
                    break;
                }
                case "--language":
                {
                    string? v = Value();
                    if (!Sarvo.Runtime.Languages.TryParseCode(v, out var language))
                        return (null, $"--language needs en, he, es, de or fr{Got(v)}");
                    o.Language = language;
                    break;
                }
                case "--probe-hebrew":
                {
                    string? v = Value();
                    if (v is not ("shown" or "hidden" or "marks"))
                        return (null, $"--probe-hebrew needs shown, hidden or marks{Got(v)}");
                    o.ProbeHebrew = v == "shown" ? ProbeHebrew.Shown : v == "hidden" ? ProbeHebrew.Hidden : ProbeHebrew.Marks;
                    // Choosing a label style also switches the probe on, so `--probe` need not be
                    // given as well.
                    o.Probe = true;
                    break;
                }
                case "--window":
                {
                    string? v = Value();
                    if (v == null) return (null, "--window needs a size such as 1280x720");
                    // The size is written straight into the options, even when it is refused. That
                    // does no harm, as the error return drops the whole object.
                    if (!TryParseSize(v, out o.Width, out o.Height))
                        return (null, $"--window: '{v}' is not a size such as 1280x720 (each side 64 to 16384)");
                    o.WindowGiven = true;
                    break;
                }
                case "--data-dir":
                {
                    string? v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, "--data-dir needs a folder");
                    o.DataDir = v;
                    break;
                }
                case "--frames":
                {
                    string? v = Value();
                    if (v == null || !TryParseCount(v, 1, out int n))
                        return (null, $"--frames needs a whole number of at least 1{Got(v)}");
                    o.Frames = n;
                    break;
                }
                case "--fps":
                {
                    string? v = Value();
                    // Zero passes because it means no cap, unlike `--frames`, which starts at 1.
                    if (v == null || !TryParseCount(v, 0, out int n) || n > 10000)
                        return (null, $"--fps needs a whole number from 0 to 10000{Got(v)}");
                    o.Fps = n;
                    break;
                }
                case "--screenshot":
                {
                    string? v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, "--screenshot needs a file name");
                    if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return (null, $"--screenshot: '{v}' must end in .png");
                    o.Screenshot = v;
                    break;
                }
                default:
                    // Shows the argument as typed, with any `=VALUE` part. `Value` has not run on
                    // this path, so `i` still points at it.
                    return (null, $"unknown option '{args[i]}' (see --help)");
            }

            // Switches never call `Value`, so a joined value would otherwise be dropped in
            // silence: `--fullscreen=no` would turn fullscreen on.
            if (inline != null && a is "--help" or "--version" or "--fullscreen" or "--probe" or "--bench" or "--speak")
                return (null, $"{a} takes no value");
        }
        // Combinations are tested after the loop because options may come in any order; inside it,
        // `--screenshot a.png --frames 5` would fail too early.
        if (o.Bench && (o.Probe || o.Mode != null))
            return (null, "--bench measures the screens itself; it takes no --probe or --mode");
        if (o.Bench && o.Screenshot != null && o.Screen == null)
            return (null, "--bench takes --screenshot only with --screen NAME (one screen, one shot)");
        // The benchmark is exempt, so there `--frames` stays optional.
        if (o.Screenshot != null && o.Frames == null && !o.Bench) return (null, "--screenshot needs --frames N (the shot is of the last frame)");
        return (o, null);
    }

    /// <summary>
    /// Only names in this set get the test for an option standing where a value belongs. A new
    /// option that takes a value needs an entry here to get that message.
    /// </summary>
    static readonly HashSet<string> TakesValue =
        ["--mode", "--probe-hebrew", "--window", "--data-dir", "--frames", "--fps", "--screenshot"];

    /// <summary>"--x" or "-x": an option, not a value; "-3" is a (bad) number and "-" a plain value.</summary>
    static bool LooksLikeOption(string arg) =>
        arg.StartsWith("--", StringComparison.Ordinal) || (arg.Length > 1 && arg[0] == '-' && char.IsLetter(arg[1]));

    /// <summary>
    /// A missing value adds nothing to the message, while an empty one shows as `got ''`.
    /// </summary>
    static string Got(string? v) => v == null ? "" : $", got '{v}'";

    /// <summary>
    /// `NumberStyles.None` allows digits alone, so signs, spaces and separators fail, as does a
    /// number too big for an `int`. `-3` is therefore turned down here, having passed
    /// `LooksLikeOption`.
    /// </summary>
    static bool TryParseCount(string s, int min, out int n) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n >= min;

    /// <summary>
    /// Use `w` and `h` only when the result is true: `1280x10` returns false with 1280 and 10
    /// already in them.
    /// </summary>
    public static bool TryParseSize(string s, out int w, out int h)
    {
        w = h = 0;
        int x = s.IndexOfAny(['x', 'X', '×']);
        // Rejects a missing separator (-1) and an empty side, as in `x720` or `1280x`. For
        // `1280x720` the separator is at 4, giving `1280` and `720`. A second separator stays in
        // the right half and fails the digits-only parse.
        if (x <= 0 || x == s.Length - 1) return false;
        if (!TryParseCount(s[..x], 64, out w) || !TryParseCount(s[(x + 1)..], 64, out h)) return false;
        return w <= 16384 && h <= 16384;
    }
}
