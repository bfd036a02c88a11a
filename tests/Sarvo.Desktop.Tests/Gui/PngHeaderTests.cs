/*
 * Checks PngHeader against headers made by hand and against Png's full decode. Header builds the
 * first 24 bytes of a PNG, Cases pairs such arrays with the expected answer, and the theory parses
 * them. The last test compares both readers on the picture files in the test output's assets
 * folder.
 */
namespace Sarvo.Desktop.Tests;

/// <summary>A picture's size read from its header alone, so it can be decoded in the background.</summary>
public sealed class PngHeaderTests
{
    static byte[] Header(uint width, uint height, string chunk = "IHDR", byte first = 0x89)
    {
        var head = new byte[24];
        byte[] signature = [first, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        signature.CopyTo(head, 0);
        // The chunk length is a big-endian number in bytes 8 to 11, so 13, the size of IHDR's
        // data, goes in the last of them.
        head[11] = 13;
        System.Text.Encoding.ASCII.GetBytes(chunk).CopyTo(head, 12);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(20), height);
        return head;
    }

    public static TheoryData<string, byte[], bool, int, int> Cases() => new()
    {
        { "a backdrop", Header(1920, 1080), true, 1920, 1080 },
        { "one pixel", Header(1, 1), true, 1, 1 },
        { "no width", Header(0, 40), false, 0, 0 },
        { "no height", Header(40, 0), false, 0, 0 },
        { "a size past any picture", Header(0x8000_0000, 4), false, 0, 0 },
        { "another chunk first", Header(64, 64, "gAMA"), false, 0, 0 },
        { "not a PNG signature", Header(64, 64, first: 0x88), false, 0, 0 },
        { "cut short", Header(64, 64)[..20], false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSizeComesFromAWholeHeaderOnly(string what, byte[] head, bool read, int width, int height)
    {
        // A refused header must also leave both out values at 0, because the refused cases expect
        // 0 by 0.
        Assert.True(PngHeader.TryParse(head, out int w, out int h) == read, what);
        Assert.Equal((width, height), (w, h));
    }

    [Fact]
    public void EveryBundledPictureStatesTheSizeItDecodesTo()
    {
        var pictures = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets"), "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(pictures);
        foreach (var file in pictures)
        {
            Assert.True(PngHeader.TryReadSize(file, out int w, out int h), file);
            var png = Png.Read(file);
            Assert.Equal((png.Width, png.Height), (w, h));
        }
    }
}
