namespace SoccerCup.Engine;

/// <summary>The headless opener: it starts nothing and remembers what it was asked to open.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string absoluteUri)
    {
        Opened.Add(absoluteUri);
        return true;
    }
}
