using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Turns texture coordinates (u, v, width, height in texture units, a negative size mirroring) into the
/// pixel source rectangle raylib draws from. Raylib mirrors on a negative source size but expects the
/// rectangle's position at its low edge, so a mirrored span starts at the smaller of its two ends.
/// </summary>
public static class TexCoordSource
{
    public static Rectangle For(Rect texCoords, int width, int height) => new(
        MathF.Min(texCoords.X, texCoords.X + texCoords.W) * width,
        MathF.Min(texCoords.Y, texCoords.Y + texCoords.H) * height,
        texCoords.W * width,
        texCoords.H * height);
}
