using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The grid of all teams on a team choice: a tapped flag becomes the team of the side now
/// picking. On the quick match's choice the picking side alternates, the user's team first, so
/// two taps set both teams; on the cup's choice the user's team is the only one picked. The
/// optional prompt says whose team the next tap sets.
/// </summary>
public sealed class TeamGrid : Component
{
    /// <summary>Whether the grid picks the opponent too, in turn with the user's team.</summary>
    public bool PicksBothSides { get; set; }

    /// <summary>The side the next tap sets.</summary>
    public Side Picking { get; private set; } = Side.User;

    /// <summary>The line that names the picking side, or null.</summary>
    public ScreenText? Prompt { get; set; }

    public void Pick(int team)
    {
        if (!TeamIndexes.IsValid(team))
        {
            return;
        }
        var selections = Services.Get<Selections>();
        selections.SetTeamIndex(Picking, team);
        selections.LastStepped = Picking;
        if (PicksBothSides)
        {
            Picking = Picking == Side.User ? Side.Computer : Side.User;
        }
    }

    protected override void OnFrame()
    {
        if (Prompt is not null)
        {
            Prompt.Text = Picking == Side.User ? "PICK A FLAG FOR YOUR TEAM" : "PICK A FLAG FOR THE OPPONENT";
        }
    }
}
