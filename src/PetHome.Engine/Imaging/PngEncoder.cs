using System.Buffers.Binary;
using System.IO.Compression;

namespace PetHome.Engine;

/// <summary>
/// Writes 8-bit RGBA PNGs. We deflate with the runtime's zlib rather than StbImageWriteSharp's managed
/// compressor: on a 2048 x 2048 make-up canvas that is about 30 ms instead of 350 ms, which keeps the bake
/// inside its budget. Every row uses the Sub filter, which suits flat, painted art.
/// </summary>
internal static class PngEncoder
{
    private const byte SubFilter = 1;
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        var image = new MemoryStream();
        using (var zlib = new ZLibStream(image, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            row[0] = SubFilter;
            for (var y = 0; y < height; y++)
            {
                var source = rgba.AsSpan(y * stride, stride);
                source[..4].CopyTo(row.AsSpan(1));
                for (var i = 4; i < stride; i++)
                {
                    row[i + 1] = (byte)(source[i] - source[i - 4]);
                }

                zlib.Write(row);
            }
        }

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering, one filter byte a row
        header[12] = 0; // not interlaced

        var png = new MemoryStream((int)image.Length + 64);
        png.Write(Signature);
        WriteChunk(png, "IHDR"u8, header);
        WriteChunk(png, "IDAT"u8, image.GetBuffer().AsSpan(0, (int)image.Length));
        WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    private static void WriteChunk(MemoryStream png, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        png.Write(type);
        png.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, type), data));
        png.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
