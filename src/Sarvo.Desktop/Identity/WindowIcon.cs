using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// The game's icon on its window (the title bar, the task switcher, the dock on X11), in a few sizes
/// so the window manager need not scale one. macOS takes the bundle's icon instead and ignores this.
/// </summary>
public static class WindowIcon
{
    public const string Folder = "icon";
    public static readonly int[] Sizes = [16, 32, 48, 64, 128];

    public static string FileFor(AssetPaths assets, int size) =>
        Path.Combine(assets.Root, Folder, $"sarvo-arcade-{size}.png");

    /// <summary>Sets the icons found; a missing or unreadable picture is skipped with a warning.</summary>
    public static unsafe void Set(AssetPaths assets, ILog log)
    {
        if (OperatingSystem.IsMacOS()) return;
        var images = new List<Image>();
        foreach (int size in Sizes)
        {
            string file = FileFor(assets, size);
            if (!File.Exists(file)) continue;
            Image image = Raylib.LoadImage(file);
            if (!Raylib.IsImageValid(image))
            {
                log.Warning($"window icon {file} could not be read");
                continue;
            }
            // the window system takes 8-bit RGBA only
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        if (images.Count == 0)
        {
            log.Warning($"no window icon under {Path.Combine(assets.Root, Folder)}");
            return;
        }
        var array = images.ToArray();
        fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        foreach (var image in array) Raylib.UnloadImage(image);
    }
}
