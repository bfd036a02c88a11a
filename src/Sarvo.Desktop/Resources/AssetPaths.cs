namespace Sarvo.Desktop;

/// <summary>
/// Maps a resource path such as "SarvoArt/Backdrops/Home" to a file under the assets folder next to the
/// executable. Paths are relative, forward-slashed and may not climb out of the folder.
/// </summary>
public sealed class AssetPaths
{
    public static readonly string[] PictureExtensions = [".png"];
    public static readonly string[] SoundExtensions = [".wav", ".ogg", ".mp3"];

    public readonly string Root;

    public AssetPaths(string root)
    {
        Root = System.IO.Path.GetFullPath(root);
    }

    public static AssetPaths NextToExecutable() => new(System.IO.Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>True when the path is one a resource may have: no "..", no root, no backslash, no empty part.</summary>
    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > 512) return false;
        if (path[0] == '/' || path.Contains('\\') || path.Contains(':') || path.Contains('\0')) return false;
        foreach (string part in path.Split('/'))
            if (part.Length == 0 || part == "." || part == "..") return false;
        return true;
    }

    /// <summary>The existing file for the path with one of the extensions, or null.</summary>
    public string? Find(string? path, string[] extensions)
    {
        if (!IsSafe(path)) return null;
        string basePath = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, path!));
        if (!basePath.StartsWith(Root + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        foreach (string ext in extensions)
        {
            if (basePath.EndsWith(ext, StringComparison.OrdinalIgnoreCase) && File.Exists(basePath)) return basePath;
        }
        foreach (string ext in extensions)
        {
            string file = basePath + ext;
            if (File.Exists(file)) return file;
        }
        return null;
    }
}
