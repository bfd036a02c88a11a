using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class DrawingKit
{
    /// <summary>
    /// A named, keyboard-focusable chart button. Keyboard or pad focus (while keys steer) rings it as
    /// every button is ringed; that focus or the screen reader's cursor on its node frames it in cream
    /// and lights it up.
    /// True when clicked while menus are usable.
    /// </summary>
    public bool PrivacyButton(Rect rect, KeyedText label, AccessibilityNode? node, bool aside = true)
    {
        string text = label.Shown;
        gui.SetNextControlName(text);
        bool clicked = MenuButton(rect, text);
        // the harbor's way to the page is one of its top bar's tools, aside of its content
        gui.Declare(new Control(label.Key, text, rect, Enabled: MenusUsable(), Act: gui.PressOfLast()) { Aside = aside });
        bool focused = gui.ShowsFocus(gui.LastControlId) || (node is not null && platform.ScreenReader.IsFocused(node));
        // the dark rim every focused button shows, under this button's own cream frame
        FocusRing(rect, 14f);
        if (focused)
        {
            Panel(new Rect(rect.X - 4, rect.Y - 4, rect.W + 8, rect.H + 8), 18, Cream, 0);
            ChartButton(rect, 1, false);
        }
        else
        {
            ChartButton(rect, 0, false, HoveredOver(rect));
        }
        Text(rect, text, small, focused ? Ink : Cream);
        return clicked && MenusUsable();
    }
}
