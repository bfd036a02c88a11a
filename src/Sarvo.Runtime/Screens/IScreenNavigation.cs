namespace Sarvo.Runtime;

/// <summary>
/// How a screen moves the player between screens without knowing the others: it opens one over itself,
/// closes one (with whatever lies over it), or steps back as Escape would. The shell keeps the stack.
/// </summary>
public interface IScreenNavigation
{
    void Open(ArenaScreen screen);

    /// <summary>True when the screen was open.</summary>
    bool Close(ArenaScreen screen);

    /// <summary>True when something changed.</summary>
    bool Back();
}
