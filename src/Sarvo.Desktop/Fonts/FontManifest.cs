using System.Security.Cryptography;

namespace Sarvo.Desktop;

/// <summary>
/// The fonts shipped with the game and the SHA-256 of each. raylib's font loader trusts a font's tables
/// and can crash the process on a damaged file, so only a file that matches its entry here is handed to it.
/// A font added to <c>assets/fonts</c> needs its line here.
/// </summary>
public static class FontManifest
{
    static readonly Dictionary<string, string> Sha256 = new(StringComparer.Ordinal)
    {
        [Fonts.RegularFile] = "abdc775b21b1bc470d50c97e790d276f2054b7504e56e5bd3e64f48d68582322",
        [Fonts.BoldFile] = "0d977336a6d5fba34eab8e3199eb218327161b5143749f802982c2bc34df0c96",
    };

    /// <summary>True when <paramref name="bytes"/> are the shipped file <paramref name="fileName"/>; else false and why.</summary>
    public static bool Verify(string fileName, byte[] bytes, out string why)
    {
        if (!Sha256.TryGetValue(fileName, out string? expected))
        {
            why = "it is not one of the game's fonts";
            return false;
        }
        if (bytes.Length == 0)
        {
            why = "it is empty";
            return false;
        }
        if (!Convert.ToHexStringLower(SHA256.HashData(bytes)).Equals(expected, StringComparison.Ordinal))
        {
            why = "it is damaged or not the file the game shipped with";
            return false;
        }
        why = "";
        return true;
    }
}
