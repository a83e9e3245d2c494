/*
 * Builds a whole PNG in memory, then hands the bytes to AtomicFile. Encode writes the signature
 * and three chunks in the order the format requires: IHDR, one IDAT with all the compressed rows,
 * IEND. Chunk frames each one with its length and a CRC taken from a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Panko.Platform;

/// <summary>Writes straight RGBA pixels as an 8-bit RGBA PNG (for screenshots and art contact sheets).</summary>
public static class PngWriter
{
    static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(string path, int width, int height, byte[] rgba) => AtomicFile.WriteAllBytes(path, Encode(width, height, rgba));

    public static void Write(string path, Sprite sprite) => Write(path, sprite.Width, sprite.Height, sprite.Pixels);

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match");
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        // The last three bytes stay zero: deflate compression, standard row filters, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type RGBA
        Chunk(png, "IHDR", header);

        using var packed = new MemoryStream();
        // Must be disposed before packed is read, since closing it flushes the remaining data and
        // the zlib checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = width * 4;
            var row = new byte[stride + 1];
            // Starts as zeros, so the top row is stored unchanged, as PNG expects.
            var prev = new byte[stride];
            for (int y = 0; y < height; y++)
            {
                // "up" filter: flat art repeats rows, which compresses far better than raw
                row[0] = 2;
                int o = y * stride;
                // Wraps modulo 256: 10 below 250 stores 16, and a decoder gets 250 + 16 = 266,
                // which is 10 again.
                for (int i = 0; i < stride; i++) row[i + 1] = (byte)(rgba[o + i] - prev[i]);
                Buffer.BlockCopy(rgba, o, prev, 0, stride);
                z.Write(row);
            }
        }
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // Covers type and data but not the length.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        s.Write(four);
    }

    /// <summary>
    /// Takes and returns the uninverted running value, so calls can be chained; the caller inverts
    /// at both ends.
    /// </summary>
    internal static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
