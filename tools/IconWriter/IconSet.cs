using SoccerCup.Game.Content.Art;

namespace SoccerCup.IconWriter;

/// <summary>The icon files a release carries, painted by <see cref="GameIcon"/>.</summary>
internal static class IconSet
{
    /// <summary>Writes the icon files into <paramref name="folder"/> (made if missing); returns their paths.</summary>
    public static List<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var images = GameIcon.Sizes.Select(side => (Side: side, Png: PngEncoder.Encode(GameIcon.Paint(side)))).ToList();
        var written = new List<string>();
        void Save(string name, byte[] bytes)
        {
            string path = Path.Combine(folder, name);
            File.WriteAllBytes(path, bytes);
            written.Add(path);
        }
        foreach (var (side, png) in images)
        {
            Save($"{GameIcon.Name}-{side}.png", png);
        }
        Save(GameIcon.Name + ".png", images[^1].Png);
        Save(GameIcon.Name + ".ico", IconFile.Encode(images));
        return written;
    }
}
