using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// Every screen and overlay of the game, reached by the game's own calls as its buttons would, named
/// in words; and what a key or pad player sees of the focus there.
/// </summary>
public static class ScreenTour
{
    /// <summary>A harbor whose first-run welcome was already answered.</summary>
    public static HarborRig Seen() => new(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));

    /// <summary>The rig a screen is reached from: a first run for the welcome, else a harbor past it.</summary>
    public static HarborRig RigFor(string where) => where == "welcome" ? new HarborRig() : Seen();

    /// <summary>What shows, in words: the screen drawn and the overlay over it.</summary>
    public static string Showing(SarvoArena arena)
    {
        var s = arena.CurrentSurface();
        return s.Shown switch
        {
            ArenaScreen.Round => s.Layer switch
            {
                0 => "round",
                1 => "pause menu",
                _ => "confirmation " + (arena.Screens.RoundScreen.pauseOverlay == PauseOverlay.RestartQuestion ? "restart" : "menu"),
            },
            ArenaScreen.Settings when arena.Round is not null => s.Layer == 1 ? "reset question over the round" : "settings over the round",
            ArenaScreen.Settings => s.Layer == 1 ? "reset question" : "settings",
            ArenaScreen.FishMarket => s.Layer == 1 ? "sell question" : "FishMarket",
            ArenaScreen.Home => s.Layer switch { 0 => "home", 1 => "welcome", _ => "quit question" },
            ArenaScreen.VoyageMap => s.Top == ArenaScreen.VoyageDetails ? "station details" : s.Layer == 1 ? "pirate reveal" : "voyage map",
            _ => s.Shown.ToString(),
        };
    }

    /// <summary>Brings the arena to a screen by the game's own calls and draws a frame.</summary>
    public static void Reach(HarborRig rig, string where)
    {
        if (!ScreenVisits.TryReach(rig.Arena, where))
            throw new ArgumentException(where);
        rig.Frame();
    }

    /// <summary>A key from the keyboard (or the pad), then the frame that answers it.</summary>
    public static void Key(HarborRig rig, GuiKey key, bool shift = false, InputDevice device = InputDevice.Keyboard)
    {
        rig.Gui.QueueEvent(GuiEvent.KeyDown(key, device, shift));
        rig.Frame();
    }

    /// <summary>Keys by name, one frame each: "Tab", "ShiftTab", "Left", "Enter", "Space", …</summary>
    public static void Keys(HarborRig rig, string keys, InputDevice device = InputDevice.Keyboard)
    {
        foreach (var name in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name == "ShiftTab")
                Key(rig, GuiKey.Tab, shift: true, device: device);
            else
                Key(rig, Enum.Parse<GuiKey>(name), device: device);
        }
    }

    /// <summary>
    /// The focus rings of the last repaint, each named by the texts drawn over it (joined by " / "),
    /// or "icon" for one with no text on it (a chart pin, the sound chip). A ring is a dark rounded shape with a
    /// cream one drawn right after it, inset by the dark rim.
    /// </summary>
    public static List<string> Rings(HeadlessGui gui)
    {
        var rings = new List<string>();
        var calls = gui.Calls;
        for (int i = 0; i + 1 < calls.Count; i++)
        {
            DrawCall dark = calls[i], light = calls[i + 1];
            if (dark.Kind != DrawKind.RoundedRect || light.Kind != DrawKind.RoundedRect
                || !Same(dark.Color, Palette.Ink) || !Same(light.Color, Palette.Cream)
                || MathF.Abs(light.Rect.X - dark.Rect.X - 3f) > 0.01f || MathF.Abs(dark.Rect.W - light.Rect.W - 6f) > 0.01f)
                continue;
            var inside = new List<string>();
            for (int j = i + 2; j < calls.Count; j++)
            {
                var call = calls[j];
                if (call.Kind == DrawKind.Label && !string.IsNullOrEmpty(call.Text) && light.ScreenRect.Contains(call.ScreenRect.Center))
                    inside.Add(call.Text);
            }
            rings.Add(inside.Count == 0 ? "icon" : string.Join(" / ", inside));
        }
        return rings;
    }

    /// <summary>The one focus ring showing; fails when none or several show.</summary>
    public static string Focused(HarborRig rig) => Assert.Single(Rings(rig.Gui));

    static bool Same(Rgba a, Rgba b) =>
        MathF.Abs(a.R - b.R) < 0.002f && MathF.Abs(a.G - b.G) < 0.002f && MathF.Abs(a.B - b.B) < 0.002f && MathF.Abs(a.A - b.A) < 0.002f;
}
