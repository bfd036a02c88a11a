/*
 * Decodes a PNG file into RGBA bytes so that tests can measure what a screenshot shows. Read walks
 * the chunks, checks each CRC, joins the IDAT bodies, inflates them, undoes the row filters and
 * widens the pixels to four channels. Unsupported formats and damaged data throw
 * InvalidDataException. Share and Differing then count pixels through the indexer, which leaves
 * alpha out.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Sarvo.Desktop.Tests;

/// <summary>A decoded 8-bit RGB or RGBA PNG, as the game's screenshots are written.</summary>
public sealed class Png
{
    public readonly int Width;
    public readonly int Height;
    /// <summary>RGBA, row by row from the top.</summary>
    public readonly byte[] Rgba;

    Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Four bytes per pixel, row by row: in a picture 10 wide, (3, 2) starts at (2 * 10 +
            // 3) * 4 = 92. Callers must keep x below Width, since a larger x lands in a later row.
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    public static Png Read(string file)
    {
        byte[] data = File.ReadAllBytes(file);
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");

        int width = 0, height = 0, colorType = 0;
        var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC, hence the step of
        // 12 + length. The 13-byte IHDR body after the 8-byte signature puts the second chunk at
        // 33.
        for (int at = 8; at + 8 <= data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 8 + length));
            // The CRC covers the type and the body but not the length field, so it starts at at +
            // 4 and spans length + 4 bytes.
            if (crc != System.IO.Hashing.Crc32.HashToUInt32(data.AsSpan(at + 4, length + 4))) throw new InvalidDataException($"bad CRC in {type}");
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8) throw new InvalidDataException($"bit depth {body[8]} not handled");
                colorType = body[9];
                if (colorType is not (2 or 6)) throw new InvalidDataException($"colour type {colorType} not handled");
                if (body[12] != 0) throw new InvalidDataException("interlaced PNG not handled");
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }

        int channels = colorType == 6 ? 4 : 3;
        int stride = width * channels;
        var raw = new MemoryStream();
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        byte[] packed = raw.ToArray();
        // Each packed row is one filter byte plus stride bytes: 2 RGB pixels by 3 rows need (6 +
        // 1) * 3 = 21.
        if (packed.Length < (stride + 1) * height) throw new InvalidDataException("image data cut short");

        var rows = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = packed[y * (stride + 1)];
            var src = packed.AsSpan(y * (stride + 1) + 1, stride);
            var dst = rows.AsSpan(y * stride, stride);
            // The row above the first counts as zeros.
            var up = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // a is the same channel one pixel to the left, b the byte above and c the one
                // above left. They come from rows already restored, so bytes must be handled left
                // to right and top to bottom.
                int a = i >= channels ? dst[i - channels] : 0, b = up[i], c = i >= channels ? up[i - channels] : 0;
                int p = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as PNG filters require: 200 + 100 gives 44.
                dst[i] = (byte)(src[i] + p);
            }
        }

        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < width * height; i++, j += channels)
        {
            rgba[i * 4] = rows[j];
            rgba[i * 4 + 1] = rows[j + 1];
            rgba[i * 4 + 2] = rows[j + 2];
            rgba[i * 4 + 3] = channels == 4 ? rows[j + 3] : (byte)255;
        }
        return new Png(width, height, rgba);
    }

    /// <summary>The share of the pixels in the rect that pass the test.</summary>
    public double Share(int x0, int y0, int w, int h, Func<int, int, int, bool> test)
    {
        // The rect must lie inside the picture and hold at least one pixel, because the count is
        // divided by its area.
        int hits = 0;
        for (int y = y0; y < y0 + h; y++)
        for (int x = x0; x < x0 + w; x++)
        {
            var (r, g, b) = this[x, y];
            if (test(r, g, b)) hits++;
        }
        return hits / (double)(w * h);
    }

    /// <summary>How many pixels of the rect differ from the other picture's by more than a step of rounding in some channel.</summary>
    public int Differing(Png other, int left, int top, int width, int height)
    {
        int n = 0;
        for (int y = top; y < top + height; y++)
        for (int x = left; x < left + width; x++)
        {
            var (r1, g1, b1) = this[x, y];
            var (r2, g2, b2) = other[x, y];
            // The channel that differs most decides: a difference of 4 still passes as equal, 5
            // counts.
            if (Math.Max(Math.Abs(r1 - r2), Math.Max(Math.Abs(g1 - g2), Math.Abs(b1 - b2))) > 4) n++;
        }
        return n;
    }

    /// <summary>How many pixels differ from the other picture's (of the same size) by more than a step of rounding.</summary>
    public int Differing(Png other) => Differing(other, 0, 0, Width, Height);

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
