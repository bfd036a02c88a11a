namespace Sarvo.Platform.Headless;

public sealed class HeadlessFont(string name, int size, bool fallback) : IFont
{
    public string Name { get; set; } = name;
    public int Size { get; } = size;
    /// <summary>None of the asked-for names was installed.</summary>
    public bool IsFallback { get; } = fallback;
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;

    public override string ToString() => $"font \"{Name}\" {Size}";
}

/// <summary>Fonts by name from a list a test sets; a fallback font unless switched off.</summary>
public sealed class HeadlessFonts : ISystemFonts
{
    public readonly HashSet<string> Installed = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Name of the font given when none of the names is installed; null gives no font.</summary>
    public string? FallbackName = "Headless Sans";

    public readonly List<HeadlessFont> Created = new();

    public IFont? CreateDynamicFont(IReadOnlyList<string> names, int size)
    {
        ArgumentNullException.ThrowIfNull(names);
        HeadlessFont? font = null;
        foreach (var name in names)
        {
            if (Installed.Contains(name))
            {
                font = new HeadlessFont(name, size, false);
                break;
            }
        }
        if (font == null && FallbackName != null)
            font = new HeadlessFont(FallbackName, size, true);
        if (font != null)
            Created.Add(font);
        return font;
    }
}
