namespace SoccerCup.Engine;

/// <summary>Why the store is not keeping the player's progress, if it is not.</summary>
public enum StoreProblem
{
    /// <summary>Saves reach the disk (or the store keeps nothing on disk by design).</summary>
    None,
    /// <summary>The saved data could not be read or moved aside, so it is left alone and never overwritten.</summary>
    Unreadable,
    /// <summary>Another copy of the game holds the data folder.</summary>
    InUse,
    /// <summary>The data folder refused a save (read-only, full, missing or not a folder).</summary>
    Unwritable,
}
