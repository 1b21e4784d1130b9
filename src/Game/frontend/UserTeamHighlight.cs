using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>Colours a team's name when it is the user's chosen team.</summary>
public sealed class UserTeamHighlight : Component
{
    public int teamIndex;

    public Color highlight = Color.White;

    protected override void OnStart()
    {
        if (GetComponent<ScreenText>() is { } label && TeamIndex.Wrap(TeamSelectionController.teamIndex) == teamIndex)
        {
            label.Color = highlight;
        }
    }
}
