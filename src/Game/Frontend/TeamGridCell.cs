using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// One team's place in the <see cref="TeamGrid"/>: a tap (or the keyboard's Confirm) picks
/// <see cref="TeamIndex"/>; the place shows another picture while it holds the user's team or the opponent.
/// </summary>
public sealed class TeamGridCell : Component
{
    public int TeamIndex { get; set; }

    public Texture? Normal { get; set; }
    public Texture? UserChoice { get; set; }
    public Texture? OpponentChoice { get; set; }

    /// <summary>Whether the opponent's choice is shown; the cup's grid shows the user's team only.</summary>
    public bool ShowsOpponent { get; set; }

    private ScreenTexture? picture;
    private TeamGrid? grid;
    private Selections selections = null!;

    protected override void OnStart()
    {
        picture = GetComponent<ScreenTexture>();
        grid = Scenes.FindComponent<TeamGrid>();
        selections = Services.Get<Selections>();
    }

    protected override void OnTapped() => grid?.Pick(TeamIndex);

    protected override void OnFrame()
    {
        if (picture is null)
        {
            return;
        }
        picture.Texture = TeamIndexes.Wrap(selections.UserTeamIndex) == TeamIndex ? UserChoice
            : ShowsOpponent && TeamIndexes.Wrap(selections.OpponentTeamIndex) == TeamIndex ? OpponentChoice
            : Normal;
    }
}
