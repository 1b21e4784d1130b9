namespace SoccerCup.IconWriter;

/// <summary>The CRC-32 that PNG chunks end with (the polynomial of zlib and Ethernet).</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] Table = MakeTable();

    /// <summary>The CRC of the parts one after the other.</summary>
    public static uint Of(params ReadOnlySpan<byte[]> parts)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var part in parts)
        {
            foreach (byte b in part)
            {
                crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            }
        }
        return crc ^ 0xFFFFFFFF;
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? Polynomial ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
