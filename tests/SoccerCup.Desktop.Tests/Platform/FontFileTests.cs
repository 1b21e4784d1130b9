/*
 * Tests that font files are judged by their content before use, both when FontLocator picks from
 * several paths and when FontFile examines bytes directly. The tests need an installed DejaVu font
 * as the valid example and are skipped without it.
 */
using System.Text;

namespace SoccerCup.Desktop.Tests.Platform;

public class FontFileTests
{
    private const string Real = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public static TheoryData<string, byte[]> NotFonts => new()
    {
        { "text", Encoding.UTF8.GetBytes("this is not a font at all, only some text") },
        { "empty", [] },
        { "a header and nothing more", [0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0] },
        { "a PNG", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52] },
    };

    [SkippableTheory]
    [MemberData(nameof(NotFonts))]
    public void FirstValid_AFileThatIsNotAFont_IsSkippedForTheNext(string kind, byte[] content)
    {
        Skip.IfNot(File.Exists(Real), "the DejaVu font is not installed");
        using var folder = new TempFolder();
        string fake = folder.File("fake.ttf");
        File.WriteAllBytes(fake, content);

        Assert.Equal(Real, FontLocator.FirstValid(fake, Real));
        // With no valid candidate the result is null: a bad file, a path with no file and a folder
        // are each passed over without throwing.
        Assert.Null(FontLocator.FirstValid(fake, folder.File("missing.ttf"), folder.Path));
        // The label only names the case in test output; the discard marks it as used.
        _ = kind;
    }

    [SkippableFact]
    public void HasValidDirectory_ARealFontCutShort_IsRefusedAndTheWholeOneTaken()
    {
        Skip.IfNot(File.Exists(Real), "the DejaVu font is not installed");
        var font = File.ReadAllBytes(Real);

        Assert.True(FontFile.HasValidDirectory(font));
        // The first half still begins like the real font, so looking at the opening bytes alone
        // would not be enough to refuse it.
        Assert.False(FontFile.HasValidDirectory(font.AsSpan(0, font.Length / 2)));
        Assert.False(FontFile.HasValidDirectory(font.AsSpan(0, 200)));
    }
}
