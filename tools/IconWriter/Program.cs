using SoccerCup.Game.Content.Art;

namespace SoccerCup.IconWriter;

/// <summary>Writes the game's icon into a folder as PNG files (one per size) and a Windows icon file.</summary>
internal static class Program
{
    private const int UsageExitCode = 2;

    public static int Main(string[] args)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("Usage: SoccerCup.IconWriter DIR");
            Console.Error.WriteLine($"Writes {GameIcon.Name}.png ({GameIcon.Sizes[^1]} pixels), {GameIcon.Name}-SIZE.png for every size and {GameIcon.Name}.ico into DIR.");
            return UsageExitCode;
        }
        var written = IconSet.Write(args[0]);
        foreach (var path in written)
        {
            Console.WriteLine(path);
        }
        return 0;
    }
}
