using System.Buffers.Binary;

namespace SoccerCup.IconWriter;

/// <summary>
/// Writes a Windows icon file whose images are PNGs, which every Windows since Vista reads; a
/// 256-pixel side is stored as 0, as the format asks.
/// </summary>
internal static class IconFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    /// <summary>The icon file holding the PNGs, each with the side of its square picture.</summary>
    public static byte[] Encode(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        using var ico = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)images.Count);
        ico.Write(header);
        int offset = HeaderSize + EntrySize * images.Count;
        Span<byte> entry = stackalloc byte[EntrySize];
        foreach (var (side, png) in images)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(side, 256);
            entry.Clear();
            entry[0] = (byte)(side % 256);
            entry[1] = (byte)(side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            ico.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
        {
            ico.Write(png);
        }
        return ico.ToArray();
    }
}
