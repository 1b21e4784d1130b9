using System.Reflection;

namespace SoccerCup.Desktop;

/// <summary>The version the build stamped on the game (the project's <c>Version</c>).</summary>
internal static class GameVersion
{
    /// <summary>Shown when the build carries no version, as an assembly built outside the project would.</summary>
    private const string Unknown = "(unknown version)";

    /// <summary>The assembly's informational version, for example "1.0.0".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? Unknown;
}
