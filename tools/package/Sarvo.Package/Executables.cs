using System.Buffers.Binary;

namespace Sarvo.Package;

/// <summary>What an executable's header says: which system loads it, for which CPU, and (Windows) whether it opens a console.</summary>
/// <param name="Signed">Mach-O: carries a code signature</param>
/// <param name="HasIcon">PE: carries an icon group resource, which Explorer and the taskbar show</param>
/// <param name="MinimumSystem">Mach-O: the oldest macOS that loads it, from its build-version command; null when it has none</param>
/// <param name="Manifest">PE: the text of its application manifest (how Windows treats it, DPI awareness included); null when it has none</param>
public readonly record struct ExecutableInfo(string Format, string Cpu, string Kind, bool Signed = false, bool HasIcon = false, Version? MinimumSystem = null,
    string? Manifest = null);

/// <summary>Reads the headers of ELF, PE and Mach-O files, enough to tell a package holds the right binaries.</summary>
public static class Executables
{
    public const ushort WindowsGui = 2;
    public const ushort WindowsConsole = 3;
    const uint CodeSignatureCommand = 0x1D, BuildVersionCommand = 0x32, MinimumMacOsCommand = 0x24;

    /// <summary>The header's facts, or null when the bytes are none of the three formats (or cut short).</summary>
    public static ExecutableInfo? Read(ReadOnlySpan<byte> b)
    {
        try
        {
            if (b.Length >= 20 && b[0] == 0x7F && b[1] == (byte)'E' && b[2] == (byte)'L' && b[3] == (byte)'F') return Elf(b);
            if (b.Length >= 64 && b[0] == (byte)'M' && b[1] == (byte)'Z') return Pe(b);
            if (b.Length >= 32 && BinaryPrimitives.ReadUInt32LittleEndian(b) == 0xFEEDFACF) return MachO(b);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
        }
        return null;
    }

    static ExecutableInfo Elf(ReadOnlySpan<byte> b)
    {
        ushort type = BinaryPrimitives.ReadUInt16LittleEndian(b[0x10..]);
        ushort machine = BinaryPrimitives.ReadUInt16LittleEndian(b[0x12..]);
        return new("ELF", machine switch { 0x3E => "x86-64", 0xB7 => "arm64", _ => $"machine 0x{machine:X}" },
            type switch { 2 => "executable", 3 => "shared", _ => $"type {type}" });
    }

    static ExecutableInfo Pe(ReadOnlySpan<byte> b)
    {
        int pe = BinaryPrimitives.ReadInt32LittleEndian(b[0x3C..]);
        if (b[pe] != (byte)'P' || b[pe + 1] != (byte)'E' || b[pe + 2] != 0 || b[pe + 3] != 0) throw new ArgumentOutOfRangeException(nameof(b));
        ushort machine = BinaryPrimitives.ReadUInt16LittleEndian(b[(pe + 4)..]);
        ushort characteristics = BinaryPrimitives.ReadUInt16LittleEndian(b[(pe + 22)..]);
        int optional = pe + 24;
        ushort subsystem = BinaryPrimitives.ReadUInt16LittleEndian(b[(optional + 68)..]);
        string kind = (characteristics & 0x2000) != 0 ? "dll"
            : subsystem switch { WindowsGui => "windowed", WindowsConsole => "console", _ => $"subsystem {subsystem}" };
        return new("PE", machine switch { 0x8664 => "x86-64", 0xAA64 => "arm64", 0x14C => "x86", _ => $"machine 0x{machine:X}" }, kind,
            HasIcon: ResourceRoot(b, pe, optional) is { } r && FindEntry(b, r.Root, r.Root, IconGroupResource) != null,
            Manifest: ResourceRoot(b, pe, optional) is { } m ? ManifestText(b, m.Root, m.SectionRva, m.Raw) : null);
    }

    const uint IconGroupResource = 14, ManifestResource = 24, VersionResource = 16;

    /// <summary>
    /// A string of a PE's version resource ("ProductName", "FileDescription", "CompanyName", …), which Explorer's
    /// Properties and Task Manager show, or null when there is none. Each such string is a block of its own: its
    /// length, the value's length in UTF-16 units, type 1 (text), the key, padding to four bytes, the value.
    /// </summary>
    public static string? VersionString(ReadOnlySpan<byte> file, string key)
    {
        ReadOnlySpan<byte> b;
        try
        {
            if (file.Length < 64 || file[0] != (byte)'M' || file[1] != (byte)'Z') return null;
            int pe = BinaryPrimitives.ReadInt32LittleEndian(file[0x3C..]);
            if (ResourceRoot(file, pe, pe + 24) is not { } r || ResourceData(file, r.Root, r.SectionRva, r.Raw, VersionResource) is not (int start, int size))
                return null;
            b = file.Slice(start, size);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
        byte[] pattern = System.Text.Encoding.Unicode.GetBytes(key + "\0");
        for (int from = 0; from < b.Length;)
        {
            int hit = b[from..].IndexOf(pattern);
            if (hit < 0) return null;
            int k = from + hit, start = k - 6;
            from = k + 2;
            if (start < 0 || start % 4 != 0 || BinaryPrimitives.ReadUInt16LittleEndian(b[(start + 4)..]) != 1) continue;
            int units = BinaryPrimitives.ReadUInt16LittleEndian(b[(start + 2)..]);
            int value = start + ((6 + pattern.Length + 3) & ~3);
            if (units == 0 || value + units * 2 > b.Length) continue;
            return System.Text.Encoding.Unicode.GetString(b.Slice(value, units * 2)).TrimEnd('\0');
        }
        return null;
    }

    /// <summary>The first resource of the manifest type (its first name, its first language), as text.</summary>
    static string? ManifestText(ReadOnlySpan<byte> b, int root, uint sectionRva, uint raw) =>
        ResourceData(b, root, sectionRva, raw, ManifestResource) is (int start, int size)
            ? System.Text.Encoding.UTF8.GetString(b.Slice(start, size)).TrimStart('\uFEFF') : null;

    /// <summary>Where the first resource of <paramref name="type"/> (its first name, its first language) lies in the file.</summary>
    static (int Start, int Size)? ResourceData(ReadOnlySpan<byte> b, int root, uint sectionRva, uint raw, uint type)
    {
        int? at = root;
        for (int level = 0; level < 3 && at is int dir; level++)
        {
            uint? entry = level == 0 ? FindEntry(b, root, dir, type) : FirstEntry(b, dir);
            if (entry is not uint offset) return null;
            bool subdirectory = (offset & 0x80000000) != 0;
            if (level < 2 != subdirectory) return null;
            at = root + (int)(offset & 0x7FFFFFFF);
        }
        if (at is not int data) return null;
        uint rva = BinaryPrimitives.ReadUInt32LittleEndian(b[data..]);
        int size = BinaryPrimitives.ReadInt32LittleEndian(b[(data + 4)..]);
        return ((int)(raw + (rva - sectionRva)), size);
    }

    /// <summary>The offset word of the entry with the given id in a resource directory; null when it has none.</summary>
    static uint? FindEntry(ReadOnlySpan<byte> b, int root, int dir, uint id)
    {
        int entries = BinaryPrimitives.ReadUInt16LittleEndian(b[(dir + 12)..]) + BinaryPrimitives.ReadUInt16LittleEndian(b[(dir + 14)..]);
        for (int e = 0; e < entries; e++)
            if (BinaryPrimitives.ReadUInt32LittleEndian(b[(dir + 16 + 8 * e)..]) == id)
                return BinaryPrimitives.ReadUInt32LittleEndian(b[(dir + 20 + 8 * e)..]);
        return null;
    }

    static uint? FirstEntry(ReadOnlySpan<byte> b, int dir) =>
        BinaryPrimitives.ReadUInt16LittleEndian(b[(dir + 12)..]) + BinaryPrimitives.ReadUInt16LittleEndian(b[(dir + 14)..]) > 0
            ? BinaryPrimitives.ReadUInt32LittleEndian(b[(dir + 20)..])
            : null;

    /// <summary>Where the resource directory starts in the file, with its section's address and file offset.</summary>
    static (int Root, uint SectionRva, uint Raw)? ResourceRoot(ReadOnlySpan<byte> b, int pe, int optional)
    {
        bool wide = BinaryPrimitives.ReadUInt16LittleEndian(b[optional..]) == 0x20B;
        int directories = optional + (wide ? 112 : 96);
        uint resourceRva = BinaryPrimitives.ReadUInt32LittleEndian(b[(directories + 2 * 8)..]);
        if (resourceRva == 0) return null;
        ushort sections = BinaryPrimitives.ReadUInt16LittleEndian(b[(pe + 6)..]);
        ushort optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(b[(pe + 20)..]);
        for (int i = 0; i < sections; i++)
        {
            int section = pe + 24 + optionalSize + 40 * i;
            uint rva = BinaryPrimitives.ReadUInt32LittleEndian(b[(section + 12)..]);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(b[(section + 16)..]);
            uint raw = BinaryPrimitives.ReadUInt32LittleEndian(b[(section + 20)..]);
            if (resourceRva < rva || resourceRva >= rva + size) continue;
            return ((int)(raw + (resourceRva - rva)), rva, raw);
        }
        return null;
    }

    static ExecutableInfo MachO(ReadOnlySpan<byte> b)
    {
        uint cpu = BinaryPrimitives.ReadUInt32LittleEndian(b[4..]);
        uint type = BinaryPrimitives.ReadUInt32LittleEndian(b[12..]);
        uint count = BinaryPrimitives.ReadUInt32LittleEndian(b[16..]);
        bool signed = false;
        Version? minimum = null;
        int at = 32;
        for (uint i = 0; i < count; i++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(b[(at + 4)..]);
            if (command == CodeSignatureCommand) signed = true;
            if (command == BuildVersionCommand || command == MinimumMacOsCommand)
            {
                // X.Y.Z packed as xxxx.yy.zz; the build-version command has its platform first
                uint packed = BinaryPrimitives.ReadUInt32LittleEndian(b[(at + (command == BuildVersionCommand ? 12 : 8))..]);
                minimum = new Version((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
            }
            if (size < 8) break;
            at += (int)size;
        }
        return new("Mach-O", cpu switch { 0x01000007 => "x86-64", 0x0100000C => "arm64", _ => $"cpu 0x{cpu:X}" },
            type switch { 2 => "executable", 6 => "shared", _ => $"type {type}" }, signed, MinimumSystem: minimum);
    }
}
