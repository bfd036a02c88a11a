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

    public static void Show(Window window, Options options, IReadOnlyList<string> lines)
    {
        if (!Raylib.IsWindowReady()) window.Open(options);
        if (!Raylib.IsWindowReady()) return; // the terminal has had the lines already
        Raylib.SetTargetFPS(30);
        int frames = 0;
        bool answered = false;
        while (!Raylib.WindowShouldClose() && !answered)
        {
            frames++;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(14, 32, 48, 255));
            int y = Margin;
            foreach (string line in lines)
            {
                foreach (string part in Wrap(line, Raylib.GetScreenWidth() - 2 * Margin))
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

    /// <summary>Breaks a line at spaces (or anywhere, for a long path) to fit the width.</summary>
    static IEnumerable<string> Wrap(string line, int width)
    {
        string rest = line;
        while (rest.Length > 0)
        {
            int take = rest.Length;
            while (take > 1 && Raylib.MeasureText(rest[..take], FontSize) > width)
            {
                int space = rest.LastIndexOf(' ', take - 1);
                take = space > 0 ? space : take - 1;
            }
            yield return rest[..take];
            rest = rest[take..].TrimStart();
        }
    }
}
