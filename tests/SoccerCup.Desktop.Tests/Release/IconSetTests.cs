/*
 * Checks the icon files that IconSet.Write puts in a folder. Each test writes into a fresh
 * temporary folder and reads the results back as raw bytes or through PngImage. GameIcon supplies
 * the expected pixels and the expected order of sizes.
 */
using System.Buffers.Binary;
using SoccerCup.Desktop.Tests.Support;
using SoccerCup.Game.Content.Art;
using SoccerCup.IconWriter;

namespace SoccerCup.Desktop.Tests.Release;

public class IconSetTests
{
    [Fact]
    public void Write_PngFiles_HoldTheIconsPixels()
    {
        using var folder = new TempFolder();

        IconSet.Write(folder.Path);

        foreach (int side in new[] { 16, 256 })
        {
            var png = PngImage.Load(folder.File($"soccercup-{side}.png"));
            var icon = GameIcon.Paint(side);
            Assert.Equal((side, side), (png.Width, png.Height));
            int x = side / 2, y = side / 2;
            // Icon pixels are four bytes each, row by row, so for side 16 the centre (8, 8) starts
            // at (8 * 16 + 8) * 4 = 544.
            int i = (y * side + x) * 4;
            Assert.Equal((icon.Pixels[i], icon.Pixels[i + 1], icon.Pixels[i + 2]), png[x, y]);
        }
        Assert.Equal(File.ReadAllBytes(folder.File("soccercup-256.png")), File.ReadAllBytes(folder.File("soccercup.png")));
    }

    [Fact]
    public void Write_IconFile_ListsEverySizeWithItsPng()
    {
        using var folder = new TempFolder();

        IconSet.Write(folder.Path);

        var ico = File.ReadAllBytes(folder.File("soccercup.ico"));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(GameIcon.Sizes.Count, count);
        for (int n = 0; n < count; n++)
        {
            // A 6-byte header precedes the 16-byte entries, so entry 2 starts at 6 + 32 = 38.
            var entry = ico.AsSpan(6 + 16 * n, 16);
            int side = GameIcon.Sizes[n];
            // The width is one byte, in which 256 is stored as 0; 16 stays 16.
            Assert.Equal(side % 256, entry[0]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(File.ReadAllBytes(folder.File($"soccercup-{side}.png")), ico.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void Write_TwoRuns_WriteTheSameBytes()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();

        IconSet.Write(first.Path);
        IconSet.Write(second.Path);

        Assert.Equal(File.ReadAllBytes(first.File("soccercup.ico")), File.ReadAllBytes(second.File("soccercup.ico")));
    }
}
