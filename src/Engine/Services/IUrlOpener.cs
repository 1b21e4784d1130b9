namespace SoccerCup.Engine;

/// <summary>Hands an already checked absolute address to the system's opener.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; returns false when no opener could be started.</summary>
    bool Open(string absoluteUri);
}
