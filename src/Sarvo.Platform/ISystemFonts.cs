namespace Sarvo.Platform;

/// <summary>A font a label style can use.</summary>
public interface IFont : IAsset
{
    /// <summary>The size the font was made for, in pixels.</summary>
    int Size { get; }
}

public interface ISystemFonts
{
    /// <summary>A font from the first of the installed fonts the platform has, at the size; a
    /// platform may give a fallback font of its own when none of the names is installed, or null
    /// when it has none at all.</summary>
    IFont? CreateDynamicFont(IReadOnlyList<string> names, int size);
}
