using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>Colours a team's name when it is the user's chosen team.</summary>
public sealed class UserTeamHighlight : Component
{
    public int TeamIndex { get; set; }

    public Color Highlight { get; set; } = Color.White;

    protected override void OnStart()
    {
        if (GetComponent<ScreenText>() is { } label && TeamIndexes.Wrap(Services.Get<Selections>().UserTeamIndex) == TeamIndex)
        {
            label.Color = Highlight;
        }
    }
}
