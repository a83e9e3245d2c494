/*
 * Checks PngWriter.Encode by taking its output apart again. The single test walks the chunks,
 * compares each stored CRC with BitwiseCrc, and gathers the IDAT data. It then inflates that data
 * and undoes the row filter to get the input pixels back, so the chunk loop has to finish before
 * decompression starts.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Panko.Tests.Platform.Render.Vector;

public class PngWriterTests
{
    // the PNG CRC computed bit by bit, to check the table-driven one against
    static uint BitwiseCrc(ReadOnlySpan<byte> data)
    {
        // CRC-32 starts from all ones and ends inverted. 0xEDB88320 is its polynomial with the
        // bits reversed, which is why the register shifts right.
        uint c = 0xFFFFFFFF;
        foreach (var b in data)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    [Fact]
    public void Png_round_trips_through_zlib_with_valid_chunk_crcs()
    {
        const int w = 5, h = 3;
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + 11);
        var png = PngWriter.Encode(w, h, rgba);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int pos = 8;
        var idat = new MemoryStream();
        var types = new List<string>();
        while (pos < png.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            types.Add(type);
            // The CRC covers the four type bytes and the data, but not the length field before
            // them.
            var body = png.AsSpan(pos + 4, 4 + len);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + len));
            Assert.Equal(BitwiseCrc(body), crc);
            if (type == "IHDR")
            {
                Assert.Equal(w, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos + 8)));
                Assert.Equal(h, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos + 12)));
                Assert.Equal(6, png[pos + 17]);
            }
            if (type == "IDAT") idat.Write(png, pos + 8, len);
            // Length, type and CRC take 4 bytes each, so an empty chunk still advances by 12.
            pos += 12 + len;
        }
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, types);

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row has one filter byte before its pixels: 3 * (5 * 4 + 1) = 63 bytes.
        Assert.Equal(h * (w * 4 + 1), rows.Length);
        // undo the "up" filter and compare with the input
        var prev = new byte[w * 4];
        for (int y = 0; y < h; y++)
        {
            Assert.Equal(2, rows[y * (w * 4 + 1)]);
            for (int i = 0; i < w * 4; i++)
            {
                // The filter stores the difference from the byte above modulo 256, so the cast
                // must wrap. The first row is measured against zeros.
                byte v = (byte)(rows[y * (w * 4 + 1) + 1 + i] + prev[i]);
                Assert.Equal(rgba[y * w * 4 + i], v);
                prev[i] = v;
            }
        }
    }
}
