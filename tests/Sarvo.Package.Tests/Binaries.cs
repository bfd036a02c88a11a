using System.Buffers.Binary;

namespace Sarvo.Package.Tests;

/// <summary>The smallest headers each format's loader would look at, to stand in for real executables.</summary>
public static class Binaries
{
    /// <summary>The part of an application manifest that makes a program aware of each monitor's DPI.</summary>
    public const string DpiManifest =
        "<assembly><application><windowsSettings><dpiAwareness>PerMonitorV2</dpiAwareness></windowsSettings></application></assembly>";

    /// <param name="icon">adds a .rsrc section whose resource directory holds an icon group</param>
    /// <param name="manifest">adds (to that section) an application manifest resource with this text</param>
    /// <param name="named">the name the version resource's strings give the program (none when null)</param>
    public static byte[] Pe(ushort machine, ushort subsystem, bool dll = false, bool icon = false, string? manifest = null, string? named = null)
    {
        var b = new byte[0x800];
        b[0] = (byte)'M'; b[1] = (byte)'Z';
        const int pe = 0x80;
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(0x3C), pe);
        b[pe] = (byte)'P'; b[pe + 1] = (byte)'E';
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(pe + 4), machine);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(pe + 22), (ushort)(0x0022 | (dll ? 0x2000 : 0)));
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(pe + 24), 0x20B);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(pe + 24 + 68), subsystem);
        if (icon || manifest != null || named != null)
        {
            const int optionalSize = 240, rva = 0x1000, raw = 0x200;
            BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(pe + 6), 1);
            BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(pe + 20), optionalSize);
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(pe + 24 + 112 + 16), rva);
            int section = pe + 24 + optionalSize;
            ".rsrc"u8.CopyTo(b.AsSpan(section));
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(section + 12), rva);
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(section + 16), 0x600);
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(section + 20), raw);
            var types = new List<uint>();
            if (icon) types.AddRange([3, 14]); // RT_ICON, RT_GROUP_ICON
            if (manifest != null) types.Add(24); // RT_MANIFEST
            if (named != null) types.Add(16); // RT_VERSION
            BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(raw + 14), (ushort)types.Count);
            for (int i = 0; i < types.Count; i++)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 16 + 8 * i), types[i]);
                if (types[i] == 24) BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 20 + 8 * i), 0x80000040);
                if (types[i] == 16) BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 20 + 8 * i), 0x80000300);
            }
            if (manifest != null)
            {
                // the manifest's name (1) and language (0x409) directories, then its data entry and text
                BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(raw + 0x40 + 14), 1);
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 0x40 + 16), 1);
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 0x40 + 20), 0x80000060);
                BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(raw + 0x60 + 14), 1);
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 0x60 + 16), 0x409);
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 0x60 + 20), 0x80);
                int length = System.Text.Encoding.UTF8.GetBytes(manifest, b.AsSpan(raw + 0xA0));
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 0x80), rva + 0xA0);
                BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(raw + 0x84), length);
            }
            if (named != null)
            {
                // the version resource's name and language directories and data entry, then its strings, each a block
                // of its own: length, value length in UTF-16 units, type 1, key, padding to four bytes, value
                BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(raw + 0x300 + 14), 1);
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 0x300 + 16), 1);
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 0x300 + 20), 0x80000320);
                BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(raw + 0x320 + 14), 1);
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 0x320 + 20), 0x340);
                int at = raw + 0x360;
                foreach (string key in new[] { "CompanyName", "FileDescription", "ProductName" })
                {
                    int keyBytes = (key.Length + 1) * 2, value = (6 + keyBytes + 3) & ~3, length = value + (named.Length + 1) * 2;
                    BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(at), (ushort)length);
                    BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(at + 2), (ushort)(named.Length + 1));
                    BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(at + 4), 1);
                    System.Text.Encoding.Unicode.GetBytes(key, b.AsSpan(at + 6));
                    System.Text.Encoding.Unicode.GetBytes(named, b.AsSpan(at + value));
                    at += (length + 3) & ~3;
                }
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(raw + 0x340), rva + 0x360);
                BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(raw + 0x344), at - (raw + 0x360));
            }
        }
        return b;
    }

    public static byte[] Elf(ushort machine, ushort type)
    {
        var b = new byte[64];
        b[0] = 0x7F; b[1] = (byte)'E'; b[2] = (byte)'L'; b[3] = (byte)'F'; b[4] = 2; b[5] = 1;
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(0x10), type);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(0x12), machine);
        return b;
    }

    public const uint MacX64 = 0x01000007, MacArm64 = 0x0100000C;

    /// <summary>A 64-bit Mach-O with one segment command and, when signed, a code-signature command after it.</summary>
    /// <param name="minimumMacOs">when set, a build-version command naming it as the oldest macOS</param>
    public static byte[] MachO(uint cpu, uint type, bool signed, int minimumMacOs = 0)
    {
        var b = new byte[256];
        BinaryPrimitives.WriteUInt32LittleEndian(b, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), cpu);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(12), type);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), signed ? 2u : 1u);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(32), 0x19); // LC_SEGMENT_64
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(36), 72);
        if (signed)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(104), 0x1D);
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(108), 16);
        }
        if (minimumMacOs > 0)
        {
            int at = signed ? 120 : 104; // after the commands above
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(16)) + 1);
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(at), 0x32);
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(at + 4), 24);
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(at + 8), 1); // macOS
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(at + 12), (uint)minimumMacOs << 16);
        }
        return b;
    }
}
