using System.Buffers.Binary;

namespace SoccerCup.Desktop;

/// <summary>
/// Tells whether a file is a TrueType or OpenType font before the font library parses it: that
/// library trusts its input and can crash the process on a file that is not a font.
/// </summary>
internal static class FontFile
{
    /// <summary>Larger files are not taken for the game's one text face.</summary>
    private const int MaxBytes = 64 << 20;
    private const int TableRecordBytes = 16;
    private const int HeaderBytes = 12;
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>True for a regular file holding a font's header and table directory, every table inside the file.</summary>
    public static bool LooksValid(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length < HeaderBytes || info.Length > MaxBytes || Directory.Exists(path))
            {
                return false;
            }
            var bytes = File.ReadAllBytes(path);
            return HasValidDirectory(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>The font's table directory: a known version tag, and the tables it needs, each within the file.</summary>
    internal static bool HasValidDirectory(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderBytes)
        {
            return false;
        }
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        // 1.0 and 'true' are TrueType outlines, 'OTTO' is OpenType with CFF outlines.
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F))
        {
            return false;
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || HeaderBytes + (long)tables * TableRecordBytes > font.Length)
        {
            return false;
        }
        int found = 0;
        bool outlines = false;
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(HeaderBytes + i * TableRecordBytes, TableRecordBytes);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length)
            {
                return false;
            }
            if (Array.IndexOf(RequiredTables, tag) >= 0)
            {
                found++;
            }
            outlines |= tag is "glyf" or "CFF ";
        }
        return found == RequiredTables.Length && outlines;
    }
}
