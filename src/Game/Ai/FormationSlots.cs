using SoccerCup.Engine;

namespace SoccerCup.Game.Ai;

/// <summary>
/// The computer's formation slots, per role: each is taken by the first player of the role to
/// start while it is free. They are all free again in every newly opened scene, so each half of
/// every match spreads its players out anew.
/// </summary>
public sealed class FormationSlots
{
    private readonly bool[] strikers = new bool[ComputerRole.Striker.SlotOffsets.Count];
    private readonly bool[] midfielders = new bool[ComputerRole.Midfielder.SlotOffsets.Count];
    private readonly bool[] defenders = new bool[ComputerRole.Defender.SlotOffsets.Count];
    private Scene? takenIn;

    /// <summary>Takes the role's first free slot in <paramref name="scene"/>: its number from 0, or -1 when all are taken.</summary>
    internal int Take(ComputerRole role, Scene scene)
    {
        if (!ReferenceEquals(scene, takenIn))
        {
            takenIn = scene;
            Array.Fill(strikers, true);
            Array.Fill(midfielders, true);
            Array.Fill(defenders, true);
        }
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
