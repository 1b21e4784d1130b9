namespace SoccerCup.Engine;

/// <summary>What became of an attempt to read a file with <see cref="RegularFile.Read"/>.</summary>
internal enum RegularFileOutcome
{
    Read,
    Missing,
    /// <summary>A link, a folder, a pipe, a socket or a device: never read.</summary>
    NotRegular,
    TooLarge,
    /// <summary>The system refused (no permission, an I/O error).</summary>
    Unreadable,
}
