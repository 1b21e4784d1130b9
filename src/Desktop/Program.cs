namespace SoccerCup.Desktop;

/// <summary>The executable's entry point.</summary>
internal static class Program
{
    /// <summary>Runs the game; the exit status is 0 after a normal quit, 1 without a display, 2 for a bad command line.</summary>
    public static int Main(string[] args) => DesktopApp.Run(args, Console.Out, Console.Error);
}
