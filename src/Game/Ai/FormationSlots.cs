namespace SoccerCup.Game.Ai;

/// <summary>
/// The computer's formation slots of a run, per role: each is taken by the first player of the
/// role to start while it is free, and never given back within the run.
/// </summary>
public sealed class FormationSlots
{
    private readonly bool[] strikers = [true, true, true, true];
    private readonly bool[] midfielders = [true, true, true, true];
    private readonly bool[] defenders = [true, true, true];

    /// <summary>Takes the role's first free slot: its number from 0, or -1 when all are taken.</summary>
    internal int Take(ComputerRole role)
    {
        var slots = role == ComputerRole.Striker ? strikers : role == ComputerRole.Midfielder ? midfielders : defenders;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i])
            {
                slots[i] = false;
                return i;
            }
        }
        return -1;
    }
}
