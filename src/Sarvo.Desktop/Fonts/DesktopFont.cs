using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>A font handed to the game. It names one of the bundled faces; glyphs are baked per drawn size.</summary>
public sealed class DesktopFont : IFont
{
    public string Name { get; set; }
    public int Size { get; }
    public bool IsReleased { get; private set; }
    public readonly string Face;
    public readonly bool Bold;

    public DesktopFont(string name, string face, bool bold, int size)
    {
        Name = name;
        Face = face;
        Bold = bold;
        Size = size;
    }

    public void Release() => IsReleased = true;
}

/// <summary>Every requested font name is served by the bundled DejaVu faces.</summary>
public sealed class DesktopSystemFonts : ISystemFonts
{
    public IFont? CreateDynamicFont(IReadOnlyList<string> names, int size)
    {
        ArgumentNullException.ThrowIfNull(names);
        string requested = names.Count > 0 ? names[0] : "DejaVu Sans";
        bool bold = names.Any(n => n.Contains("bold", StringComparison.OrdinalIgnoreCase));
        return new DesktopFont(requested, bold ? Fonts.BoldFile : Fonts.RegularFile, bold, Math.Max(1, size));
    }
}
