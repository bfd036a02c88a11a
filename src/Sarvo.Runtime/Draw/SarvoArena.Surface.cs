using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The deck view's sky and water, in screen pixels; for now the round's picture alone.</summary>
    public void DrawSurface(ITexture? plate, AdaptiveViewport view)
    {
        if (plate is not null)
            DrawCover(plate);
    }

    /// <summary>The surface line and its ripples.</summary>
    public void DrawWaterline(AdaptiveViewport view)
    {
    }

    /// <summary>First contact of a pointer at canvas point <paramref name="p"/>.</summary>
    public void SurfacePointerBegin(int id, Vector2 p)
    {
    }

    /// <summary>A later position of the held pointer.</summary>
    public void SurfacePointerMove(int id, Vector2 p)
    {
    }
}
