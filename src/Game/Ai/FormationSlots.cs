namespace SoccerCup.Game.Ai;

/// <summary>The formation slot flags of a role: taken once per process, never given back.</summary>
internal static class FormationSlots
{
    /// <summary>Takes a slot whose flag is still up.</summary>
    public static bool TryTake(ref bool available)
    {
        if (!available)
        {
            return false;
        }
        available = false;
        return true;
    }
}
