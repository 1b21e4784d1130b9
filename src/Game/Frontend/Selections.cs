namespace SoccerCup.Game.Frontend;

/// <summary>The teams picked in the menus during a run; the arrow buttons step them and the selectors wrap them.</summary>
public sealed class Selections
{
    public int UserTeamIndex { get; set; }

    public int OpponentTeamIndex { get; set; }

    /// <summary>Whose arrows were pressed last.</summary>
    public Side LastStepped { get; set; } = Side.Computer;

    public int TeamIndex(Side side) => side == Side.User ? UserTeamIndex : OpponentTeamIndex;

    public void SetTeamIndex(Side side, int index)
    {
        if (side == Side.User)
        {
            UserTeamIndex = index;
        }
        else
        {
            OpponentTeamIndex = index;
        }
    }
}
