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

    public string[] TeamNames { get; set; } = [];

    /// <summary>The index last looked up.</summary>
    public int Index { get; set; }

    private ScreenText? label;

    private MatchState? matchState;
    private Selections? selections;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    private Selections Selections => selections ??= Services.Get<Selections>();

    protected override void OnStart()
    {
        label = GetComponent<ScreenText>();
        // The opponent's label starts with the opponent's name, also when the user's arrows were pressed last.
        Index = SceneObject.Name == OpponentLabelName
            ? TeamIndexes.Wrap(Selections.OpponentTeamIndex)
            : TeamIndexes.Wrap(Selections.UserTeamIndex);
        if (label is not null)
        {
            label.Text = NameOf(Index);
        }
    }

    protected override void OnFrame()
    {
        var selections = Selections;
        int u = TeamIndexes.Wrap(selections.UserTeamIndex);
        int o = TeamIndexes.Wrap(selections.OpponentTeamIndex);
        var lastStepped = selections.LastStepped;
        bool schedule = Scenes.ActiveSceneName == SceneNames.Matches;
        var gm = Match;
        if (lastStepped == Side.User && !schedule)
        {
            Index = u;
            gm.PlayerTeamName = NameOf(u);
        }
        else if (lastStepped == Side.Computer || schedule)
        {
            Index = o;
            gm.OpponentTeamName = NameOf(o);
            gm.PlayerTeamName = NameOf(u);
        }
        if (label is null)
        {
            return;
        }
        // A sixteenth of the layout's height, followed through every change of the window. The
        // name is the picker's headline, larger than any text at the largest text size already, and
        // the picker has no room for more: it keeps this size at every text size.
        label.FontSize = (int)(HeightScaledElement.Unit(Screen.Width, Screen.Height) / 16f);
        if (SceneObject.Name == UserLabelName && lastStepped == Side.User)
        {
            label.Text = NameOf(u);
        }
        else if (SceneObject.Name == OpponentLabelName && lastStepped == Side.Computer)
        {
            label.Text = NameOf(o);
        }
    }

    private string NameOf(int team) => team >= 0 && team < TeamNames.Length ? TeamNames[team] : "";
}
