using System.Globalization;

namespace Sarvo.Desktop.Tests;

/// <summary>What the window tests' bash scripts share: their waits, the search for the game's window and its close.</summary>
public static class WindowScript
{
    /// <summary>Seconds a window script waits for any one thing (a window, a log line, a file) before it gives up.</summary>
    public const int WaitSeconds = 90;

    /// <summary>
    /// The helpers every window script starts with, once it has set <c>$game</c> (the game's process) and <c>$log</c>
    /// (its output). Waits poll their condition against a deadline in seconds, never against the game's frames, so a
    /// loaded machine only makes them slower; each gives up with a message saying what it waited for, and at once when
    /// the game has ended meanwhile.
    /// </summary>
    /// <remarks>
    /// <c>waited WHAT</c> is one poll of a wait that started where <c>t=0</c> was set; <c>await PATTERN [COUNT]</c> waits for
    /// COUNT lines in the log; <c>await_file FILE</c> for a file; <c>find_window [--onlyvisible]</c> sets <c>$wid</c> to the
    /// game's window; <c>finish</c> asks the game to close (as a logout does) and returns its exit code;
    /// <c>await_exit</c> waits for the game to close itself and returns its exit code.
    /// </remarks>
    public static readonly string Helpers = """
        fail() { echo "$*"; kill $game 2>/dev/null; wait $game; exit 7; }
        waited() {
          kill -0 $game 2>/dev/null || fail "the game ended while waiting for $1"
          [ "${t:-0}" -ne 0 ] || since=$SECONDS
          t=$((${t:-0} + 1))
          [ $((SECONDS - since)) -lt {{WAIT}} ] || fail "gave up after {{WAIT}} s waiting for $1"
          sleep 0.05
        }
        await() { t=0; until [ "$(grep -c -- "$1" "$log")" -ge "${2:-1}" ]; do waited "'$1' x${2:-1} in the log"; done; }
        await_file() { t=0; until [ -e "$1" ]; do waited "$1"; done; }
        # a search also meets other clients' windows, and one that closes while it looks fails it (an X BadWindow):
        # it looks again until it holds a window of the game's name that is still there
        find_window() {
          t=0; wid=""
          until [ -n "$wid" ] && xdotool getwindowname "$wid" >/dev/null 2>&1; do
            waited "the game's window"
            wid=$(xdotool search "$@" --name '^Sarvo Arcade$' 2>/dev/null | head -n 1)
          done
        }
        finish() { kill -TERM $game 2>/dev/null; wait $game; }
        await_exit() {
          since=$SECONDS
          while kill -0 $game 2>/dev/null; do
            [ $((SECONDS - since)) -lt {{WAIT}} ] || fail "gave up after {{WAIT}} s waiting for the game to close itself"
            sleep 0.05
          done
          wait $game
        }
        """.Replace("{{WAIT}}", WaitSeconds.ToString(CultureInfo.InvariantCulture));
}
