namespace SoccerCup.Engine;

/// <summary>The bytes of a file <see cref="RegularFile.Read"/> read, or why it read none.</summary>
internal readonly record struct RegularFileRead(RegularFileOutcome Outcome, byte[] Bytes, string Problem)
{
    public static RegularFileRead Read(byte[] bytes) => new(RegularFileOutcome.Read, bytes, "");

    public static RegularFileRead Refused(RegularFileOutcome outcome, string problem) => new(outcome, Array.Empty<byte>(), problem);
}
