/*
 * Builds the README text from one shared template, with the operating system choosing the parts
 * that differ. For picks three fragments by system (how to start, where saves live, how to remove
 * the game), sets them and the fixed controls text into the template, then gives the whole result
 * one kind of line ending. It only returns a string: it touches no disk and keeps no state, so
 * writing the file is the caller's job. Paths, archive names and system requirements are literal
 * text here, so a change to any of them elsewhere has to be repeated by hand.
 */
namespace Sarvo.Package;

/// <summary>The short README.txt each package carries: how to start, the controls, where saves and logs live, how to reset or remove the game.</summary>
public static class PlayerReadme
{
    /// <summary>
    /// The column of the closing quotes is the left margin: "Controls" comes out at column zero and
    /// the entries below it keep two spaces. Moving those quotes shifts the whole block in the
    /// README.
    /// </summary>
    const string Controls = """
        Controls
          Aim and cast   press in the water, drag to aim, release to cast
                         (or pull back the rod grip on the boat and let go)
          Reel           hold the thumb reel at the bottom right when a fish bites;
                         hold through "PULL INCOMING", let go at "LET GO" (held in a surge,
                         the line snaps), reel again when it calms
          Keys or pad    arrows (d-pad, stick) aim; Space (A) casts and, held, reels;
                         hold C (X) to load a pull cast, steer it with the arrows, let go to cast
          Pause          the pause chip, Escape or P (Start)
          Sound          the sound chip or M (Back) mutes everything
          Fullscreen     F11
          Settings       on the harbor and in the pause menu: volumes, fullscreen, assists, reset
        An Arcade round lasts three minutes; everything you earn is saved at once.
        """;

    /// <param name="folder">the folder the archive unpacks to</param>
    public static string For(TargetSystem system, string version, string folder)
    {
        // Linux has no arm of its own: it is the default, so a system added to TargetSystem would
        // get the Linux text until it has an arm here. Only the Windows text uses folder. In the
        // remove fragments the closing quotes stand two columns left of the text, which keeps the
        // two-space indent under "Uninstall".
        var (start, saves, remove) = system switch
        {
            TargetSystem.Windows => (
                """
                Start
                  Unzip the folder anywhere and double-click "Sarvo Arcade.exe".
                  Windows may ask once whether to run a program from the internet: choose "More info", then "Run anyway".
                  Needs Windows 10 or later and OpenGL 3.3.
                """,
                """
                %APPDATA%\Sarvo Arcade\ (paste it into the Explorer address bar)
                """,
                $"""
                  Delete the folder you unzipped ("{folder}"). To remove your saves as well, delete %APPDATA%\Sarvo Arcade\.
                """),
            TargetSystem.MacOs => (
                """
                Start
                  Unzip, drag "Sarvo Arcade.app" into Applications and open it.
                  The app is not notarised: the first time, right-click it, choose Open, then Open again.
                  Needs macOS 15 or later.
                """,
                """
                ~/Library/Application Support/Sarvo Arcade/ (in Finder: Go > Go to Folder…)
                """,
                """
                  Drag "Sarvo Arcade.app" to the Bin. To remove your saves as well, delete ~/Library/Application Support/Sarvo Arcade/.
                """),
            _ => (
                """
                Start
                  tar xzf sarvo-arcade-*-linux-x64.tar.gz, then run ./sarvo-arcade in the unpacked folder
                  (any folder works). To add the game to your desktop's menu with its icon: ./install-desktop-entry.sh
                  Needs OpenGL 3.3, an X11 session (or XWayland under Wayland) and glibc 2.35 or later.
                """,
                """
                $XDG_DATA_HOME/sarvo-arcade/ (usually ~/.local/share/sarvo-arcade/)
                """,
                """
                  Run ./install-desktop-entry.sh --uninstall if you added the menu entry, then delete the unpacked folder.
                  To remove your saves as well, delete ~/.local/share/sarvo-arcade/.
                """),
        };
        // An inserted fragment brings its own line breaks, and its later lines do not take on the
        // indent of the place it is put in. The multi-line fragments therefore go in at column
        // zero, while saves, which sits four spaces in, has to stay a single line.
        // ReplaceLineEndings runs last, over template and fragments together, so the result has
        // CRLF throughout for Windows and LF for the others, whatever endings this source file was
        // saved with.
        return $"""
            Sarvo Arcade {version}
            A single-player 2D fishing game.

            {start}

            {Controls}

            Saves and log
              Your progress is kept in store.txt in
                {saves.Trim()}
              Start the game with --data-dir FOLDER to keep it somewhere else; --help lists every option.
              The log is sarvo.log in the same folder (and standard output, when started from a terminal);
              a report of an unexpected error goes there too, and the game says where.

            Start over
              Settings > Reset progress, or quit the game and delete that folder: the next start is a fresh game.

            Uninstall
            {remove}

            If the window does not open, start the game from a terminal: it says why (no display, no OpenGL 3.3 driver, …).
            With no sound device it plays silent.

            """.ReplaceLineEndings(system == TargetSystem.Windows ? "\r\n" : "\n");
    }
}
