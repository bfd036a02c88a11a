/*
 * Builds the Linux package's identity as plain strings and touches no disk: Layout writes the
 * desktop entry and metainfo under the package's share folder and the script at its top. The
 * desktop entry in the package carries the bare program name in Exec. The installer script later
 * replaces that whole line with the quoted path of the unpacked program, so the entry must keep a
 * line that begins with Exec=. The script also copies icons and metainfo from the paths Layout
 * gives them, so a path or icon size changed in one place has to change in the other. PackageCheck
 * reads the entry and metainfo back and compares them with Names.
 */
namespace Sarvo.Package;

/// <summary>The desktop entry and AppStream metainfo that make the game show up in a Linux desktop's menus and software centres.</summary>
public static class LinuxIdentity
{
    /// <param name="exec">the command line that starts the game: a bare name found on PATH, or a quoted absolute path</param>
    public static string DesktopEntry(string exec, string icon) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.4
        Name={Names.Display}
        GenericName=Fishing game
        Comment=Cast, wait for a bite and reel in fish around a harbor
        Exec={exec}
        Icon={icon}
        Terminal=false
        Categories=Game;ArcadeGame;
        Keywords=fishing;fish;arcade;
        StartupNotify=true
        StartupWMClass={Names.WindowClass}

        """;

    /// <summary>The screens the metainfo shows, by the names the screen sweep (tools/sweep) shoots them under:
    /// each is published as <c>screenshots/NAME-1280x720-en.png</c> under the homepage.</summary>
    public static readonly (string Visit, string Caption)[] Screenshots =
    [
        ("round", "Reeling in a fish under the boat"),
        ("home", "The harbor"),
        ("voyage map", "The voyage chart and its stops"),
        ("market with fish", "Selling the catch at the fish market"),
    ];

    /// <summary>The sweep's file name for <paramref name="visit"/> at 1280 x 720 in English.</summary>
    public static string ScreenshotFile(string visit) => visit.Replace(' ', '-') + "-1280x720-en.png";

    /// <summary>
    /// Joins one block of four lines per entry of Screenshots, and only index 0 gets the
    /// type="default" attribute, so the order of that array picks the leading picture.
    /// ScreenshotFile turns the spaces of a name into hyphens: "voyage map" gives
    /// voyage-map-1280x720-en.png. That name is appended to Names.Homepage plus "screenshots/" with
    /// no slash added, so Homepage has to end in one. Captions go in unescaped and must already be
    /// valid XML text. The leading spaces inside the literals are kept, which indents the result
    /// for its place in Metainfo.
    /// </summary>
    static string ScreenshotElements() => string.Join("\n", Screenshots.Select((s, i) =>
        $"""    <screenshot{(i == 0 ? " type=\"default\"" : "")}>""" + "\n" +
        $"""      <caption>{s.Caption}</caption>""" + "\n" +
        $"""      <image type="source" width="1280" height="720">{Names.Homepage}screenshots/{ScreenshotFile(s.Visit)}</image>""" + "\n" +
        "    </screenshot>"));

    /// <summary>
    /// The closing quotes set the margin that is stripped from each line, so the XML declaration
    /// lands at the very start of the text, where XML demands it; moving the quotes left would put
    /// spaces before it and make the document unparsable. The ScreenshotElements hole stands at
    /// that margin because its lines bring their own indentation. Version and date are inserted as
    /// given, without escaping. PackageCheck later parses this text and requires id, launchable and
    /// the release version to equal Names.AppId, Names.DesktopFile and the version being packaged.
    /// </summary>
    public static string Metainfo(string version, string date) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <component type="desktop-application">
          <id>{Names.AppId}</id>
          <metadata_license>CC0-1.0</metadata_license>
          <project_license>LicenseRef-proprietary</project_license>
          <name>{Names.Display}</name>
          <summary>A single-player 2D fishing game</summary>
          <description>
            <p>Cast a hook at the fish below the waterline, wait for a bite, then hold the reel through calm and surge phases until the fish is landed, escapes or snaps the line.</p>
            <p>Around the rounds sit a harbor with a voyage chart, expeditions, a rod shop, a fish market, a fish codex and a boat gallery, in five languages.</p>
          </description>
          <developer_name>{Names.Display}</developer_name>
          <url type="homepage">{Names.Homepage}</url>
          <launchable type="desktop-id">{Names.DesktopFile}</launchable>
          <icon type="stock">{Names.Slug}</icon>
          <provides>
            <binary>{Names.Slug}</binary>
          </provides>
          <categories>
            <category>Game</category>
            <category>ArcadeGame</category>
          </categories>
          <!-- nothing the rating asks about (violence, language, money, contact with others) is in the game: all ages -->
          <content_rating type="oars-1.1"/>
          <screenshots>
        {ScreenshotElements()}
          </screenshots>
          <requires>
            <display_length compare="ge">720</display_length>
          </requires>
          <supports>
            <control>pointing</control>
            <control>keyboard</control>
            <control>gamepad</control>
          </supports>
          <releases>
            <release version="{version}" date="{date}"/>
          </releases>
        </component>

        """;

    /// <summary>
    /// Puts the desktop entry and the icons in the player's own folders, pointing at wherever the
    /// package was unpacked; with --uninstall it takes them away again. Nothing needs root.
    /// </summary>
    public static string Installer() => $$"""
        #!/bin/sh
        # Adds Sarvo Arcade to your desktop's menu (or, with --uninstall, removes it again).
        # It only writes under your own ~/.local/share; your saves are never touched.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        entry="$data/applications/{{Names.DesktopFile}}"
        meta="$data/metainfo/{{Names.MetainfoFile}}"
        if [ "${1:-}" = "--uninstall" ]; then
          rm -f "$entry" "$meta"
          for size in {{string.Join(' ', Names.IconSizes)}}; do
            rm -f "$data/icons/hicolor/${size}x${size}/apps/{{Names.Slug}}.png"
          done
          rm -f "$data/icons/hicolor/scalable/apps/{{Names.Slug}}.svg"
          command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
          echo "Sarvo Arcade is no longer in your menu. Delete $here to remove the game itself."
          exit 0
        fi
        for size in {{string.Join(' ', Names.IconSizes)}}; do
          mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
          cp "$here/share/icons/hicolor/${size}x${size}/apps/{{Names.Slug}}.png" "$data/icons/hicolor/${size}x${size}/apps/"
        done
        mkdir -p "$data/icons/hicolor/scalable/apps" "$data/applications" "$data/metainfo"
        cp "$here/share/icons/hicolor/scalable/apps/{{Names.Slug}}.svg" "$data/icons/hicolor/scalable/apps/"
        cp "$here/share/metainfo/{{Names.MetainfoFile}}" "$meta"
        case "$here" in
          *[\"\`\$\\]*) echo "cannot add a menu entry for a folder whose name holds \" \` \$ or \\: $here" >&2; exit 1 ;;
        esac
        # the entry in the package runs the game from PATH; this copy runs it from here. In Exec a literal % is
        # written %% (a lone one starts a field code); & and | are escaped for sed.
        exe=$(printf '%s' "$here/{{Names.Slug}}" | sed 's/%/%%/g; s/[&|]/\\&/g')
        sed "s|^Exec=.*|Exec=\"$exe\"|" "$here/share/applications/{{Names.DesktopFile}}" > "$entry"
        command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
        echo "Sarvo Arcade is in your menu (entry: $entry)."

        """;
}
