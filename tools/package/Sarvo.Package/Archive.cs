using System.Formats.Tar;
using System.IO.Compression;

namespace Sarvo.Package;

/// <summary>Packs a staged folder tree as .tar.gz or .zip, keeping the executable bits (a zip keeps them in its Unix attributes, which macOS reads).</summary>
public static class Archive
{
    public static void Pack(string stage, string archive)
    {
        if (File.Exists(archive)) File.Delete(archive);
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var file = File.Create(archive);
            using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
            TarFile.CreateFromDirectory(stage, gzip, includeBaseDirectory: false);
            return;
        }
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (string path in Directory.GetFiles(stage, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string name = Path.GetRelativePath(stage, path).Replace('\\', '/');
            var entry = zip.CreateEntryFromFile(path, name, CompressionLevel.SmallestSize);
            int mode = OperatingSystem.IsWindows() ? 0b110_100_100 : (int)File.GetUnixFileMode(path);
            // regular file type in the high bits, then the permission bits
            entry.ExternalAttributes = (0x8000 | mode) << 16;
        }
    }

    /// <summary>Every file in the archive by its path inside it, with its Unix mode and its bytes.</summary>
    public static Dictionary<string, (UnixFileMode Mode, byte[] Bytes)> Read(string archive)
    {
        var files = new Dictionary<string, (UnixFileMode, byte[])>(StringComparer.Ordinal);
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var file = File.OpenRead(archive);
            using var gzip = new GZipStream(file, CompressionMode.Decompress);
            using var tar = new TarReader(gzip);
            while (tar.GetNextEntry() is { } entry)
            {
                if (entry.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile) || entry.DataStream is null) continue;
                using var bytes = new MemoryStream();
                entry.DataStream.CopyTo(bytes);
                files[entry.Name.TrimStart('.', '/')] = (entry.Mode, bytes.ToArray());
            }
            return files;
        }
        using var zip = ZipFile.OpenRead(archive);
        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            files[entry.FullName] = ((UnixFileMode)((entry.ExternalAttributes >> 16) & 0xFFF), bytes.ToArray());
        }
        return files;
    }
}
