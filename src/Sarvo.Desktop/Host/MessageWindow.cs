using Raylib_cs;
using Sarvo.Runtime;

namespace Sarvo.Desktop;

/// <summary>
/// A few plain lines in the game's window, for what stops the game before or outside play (another copy
/// on the same saves, an unexpected error): shown until the player closes the window or presses a key,
/// or for the frame budget of an automated run.
/// </summary>
public static class MessageWindow
{
    const int FontSize = 20;
    const int Margin = 40;

    /// <summary>Shows the lines; a quit signal closes it as a key would.</summary>
    public static void Show(Window window, Options options, IReadOnlyList<string> lines, QuitSignals? signals = null)
    {
        if (!Raylib.IsWindowReady()) window.Open(options);
        if (!Raylib.IsWindowReady()) return; // the terminal has had the lines already
        Raylib.SetTargetFPS(30);
        int frames = 0;
        bool answered = false;
        int wrappedFor = -1;
        var wrapped = new List<List<string>>();
        while (!Raylib.WindowShouldClose() && !answered && signals is not { Received: true })
        {
            frames++;
            // wrapped again only when the window's width changes
            int width = Raylib.GetScreenWidth() - 2 * Margin;
            if (width != wrappedFor)
            {
                wrappedFor = width;
                wrapped = lines.Select(line => Wrap(line, width)).ToList();
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(14, 32, 48, 255));
            int y = Margin;
            foreach (var line in wrapped)
            {
                foreach (string part in line)
                {
                    Raylib.DrawText(part, Margin, y, FontSize, new Color(245, 235, 210, 255));
                    y += FontSize + 8;
                }
                y += 8;
            }
            Raylib.DrawText(Copy.Text["messageClose"], Margin, y + 16, FontSize, new Color(150, 190, 200, 255));
            bool last = options.Frames is int limit && frames >= limit;
            if (last && options.Screenshot != null)
            {
                Rlgl.DrawRenderBatchActive();
                Window.Screenshot(options.Screenshot, out _);
            }
            Raylib.EndDrawing();
            answered = last || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
        }
    }

    /// <summary>Breaks a line at spaces (or anywhere, for a long path) to fit the width of raylib's own face.</summary>
    static List<string> Wrap(string line, int width)
    {
        // raylib's face is drawn with a gap of a tenth of the size between characters
        var widths = new Dictionary<char, int>();
        return LineWrap.Wrap(line, width, c =>
        {
            if (!widths.TryGetValue(c, out int w)) widths[c] = w = Raylib.MeasureText(c.ToString(), FontSize);
            return w;
        }, FontSize / 10);
    }
}
