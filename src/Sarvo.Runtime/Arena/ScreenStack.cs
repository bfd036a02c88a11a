namespace Sarvo.Runtime;

/// <summary>
/// The harbor screens the player has opened, home at the bottom. The top one is what shows when no
/// round, results or guide covers it; closing a screen closes whatever was opened over it too, so
/// Back always lands on the screen it was opened from.
/// </summary>
public sealed class ScreenStack
{
    readonly List<ArenaScreen> screens = [ArenaScreen.Home];

    public ArenaScreen Top => screens[^1];

    public int Depth => screens.Count;

    public ArenaScreen this[int index] => screens[index];

    public bool Contains(ArenaScreen screen)
    {
        for (int i = 0; i < screens.Count; i++)
        {
            if (screens[i] == screen)
                return true;
        }
        return false;
    }

    /// <summary>Opens a screen over the current one; opening the one on top changes nothing.</summary>
    public void Push(ArenaScreen screen)
    {
        if (screen == ArenaScreen.Home)
        {
            Reset();
            return;
        }
        if (Top != screen)
            screens.Add(screen);
    }

    /// <summary>Closes the top screen; home never closes. True when one closed.</summary>
    public bool Pop()
    {
        if (screens.Count == 1)
            return false;
        screens.RemoveAt(screens.Count - 1);
        return true;
    }

    /// <summary>Closes the screen and every screen opened over it; true when it was open.</summary>
    public bool Close(ArenaScreen screen)
    {
        for (int i = screens.Count - 1; i >= 1; i--)
        {
            if (screens[i] != screen)
                continue;
            screens.RemoveRange(i, screens.Count - i);
            return true;
        }
        return false;
    }

    /// <summary>Back to the home screen alone.</summary>
    public void Reset() => screens.RemoveRange(1, screens.Count - 1);
}
