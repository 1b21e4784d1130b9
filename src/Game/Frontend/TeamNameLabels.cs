using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Publishes the chosen teams' names to the match state and shows them on the two name labels,
/// "TeamName" (the user team) and "TeamName (1)" (the opponent).
/// </summary>
public sealed class TeamNameLabels : Component
{
    public const string UserLabelName = "TeamName";
    public const string OpponentLabelName = "TeamName (1)";

    public string[] TeamNames { get; set; }= [];

    /// <summary>The index last looked up.</summary>
    public int Index { get; set; }

    private ScreenText? label;

    protected override void OnStart()
    {
        label = GetComponent<ScreenText>();
        // The opponent's label starts with the opponent's name, also when the user's arrows were pressed last.
        Index = SceneObject.Name == OpponentLabelName
            ? TeamIndexes.Wrap(OpponentTeamSelector.TeamIndex)
            : TeamIndexes.Wrap(TeamSelector.TeamIndex);
        if (label is not null)
        {
            label.FontSize = Screen.Height / 16;
            label.Text = NameOf(Index);
        }
    }

    protected override void OnFrame()
    {
        int u = TeamIndexes.Wrap(TeamSelector.TeamIndex);
        int o = TeamIndexes.Wrap(OpponentTeamSelector.TeamIndex);
        int myTeam = TeamSelector.MyTeam;
        bool schedule = Scenes.ActiveSceneName == SceneNames.Matches;
        var gm = MatchState.SharedObject();
        if (myTeam == 1 && !schedule)
        {
            Index = u;
            gm.PlayerTeamName = NameOf(u);
        }
        else if (myTeam == 0 || schedule)
        {
            Index = o;
            gm.OpponentTeamName = NameOf(o);
            gm.PlayerTeamName = NameOf(u);
        }
        if (label is null)
        {
            return;
        }
        if (SceneObject.Name == UserLabelName && myTeam == 1)
        {
            label.Text = NameOf(u);
        }
        else if (SceneObject.Name == OpponentLabelName && myTeam == 0)
        {
            label.Text = NameOf(o);
        }
    }

    private string NameOf(int team) => team >= 0 && team < TeamNames.Length ? TeamNames[team] : "";
}
