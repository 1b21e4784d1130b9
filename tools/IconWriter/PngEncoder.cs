/*
 * Builds a PNG in memory from a texture's pixels: the signature, then the IHDR, IDAT and IEND
 * chunks in the order the format demands. Encode lays out the header and passes each body to
 * WriteChunk, which frames it with length, type and CRC. Compress makes the one IDAT body.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using SoccerCup.Engine;

namespace SoccerCup.IconWriter;

/// <summary>Encodes a texture as an 8-bit RGBA PNG, byte for byte the same for the same pixels.</summary>
internal static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Texture texture)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        // Bytes 10 to 12 stay 0: deflate compression, the standard filter method, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Compress(texture));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The rows, each behind filter byte 0 (none), in a zlib stream.</summary>
    private static byte[] Compress(Texture texture)
    {
        int stride = texture.Width * 4;
        using var compressed = new MemoryStream();
        // The inner block must close before ToArray, as disposing the zlib stream writes its last
        // data and checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (int y = 0; y < texture.Height; y++)
            {
                zlib.WriteByte(0);
                zlib.Write(texture.Pixels, y * stride, stride);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        png.Write(number);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(body);
        // The CRC covers type and body but not the length, which itself counts the body alone.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(typeBytes, body));
        png.Write(number);
    }
}
