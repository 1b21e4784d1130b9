namespace SoccerCup.Game.Frontend;

/// <summary>Team indices: positions 0 to 31 in the fixed team order; the cup group is the index divided by 4.</summary>
public static class TeamIndexes
{
    public const int Count = 32;

    public const int GroupSize = 4;

    public static bool IsValid(int index) => index >= 0 && index < Count;

    /// <summary>The selectors' wrap: 32 or more becomes 0, then below 0 becomes 31.</summary>
    public static int Wrap(int index)
    {
        if (index >= Count)
        {
            index = 0;
        }
        if (index < 0)
        {
            index = Count - 1;
        }
        return index;
    }

    /// <summary>The entry of a per-team list, or null when the index or the list falls short.</summary>
    public static T? Pick<T>(T[]? list, int index) where T : class =>
        list is not null && index >= 0 && index < list.Length ? list[index] : null;
}
