using System.Numerics;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The viewport of the current screen, recomputed on every read.</summary>
    public AdaptiveViewport View
    {
        get
        {
            var screen = platform.Screen;
            var safe = screen.SafeArea;
            return new AdaptiveViewport(screen.Width, screen.Height, new Rect(safe.X, safe.Y, safe.W, safe.H));
        }
    }

    /// <summary>Only the home, voyage and language screens spread into the extra height of tall screens.</summary>
    public bool UsesExpandedLayout =>
        !guide.Visible && round is null
        && HarborScreen is ArenaScreen.Home or ArenaScreen.VoyageMap or ArenaScreen.Language;

    /// <summary>The viewport the screens are drawn with and pointers are mapped through.</summary>
    public AdaptiveViewport ContentView => View.ForContent(UsesExpandedLayout);

    /// <summary>A mouse position (y counted upward from the bottom) as a logical point.</summary>
    public Vector2 Logical(Vector2 bottomLeft) => ContentView.ScreenToLogical(bottomLeft);

    public AdaptiveArenaLayout ArenaLayout => new(View.ExtraHeight);

    /// <summary>The harbor menu rectangles for the current screen; its <c>Extra</c> is the extra height, never below 0.</summary>
    public AdaptiveMenuLayout ExpandedMenu => new(View.ExtraHeight);
}
