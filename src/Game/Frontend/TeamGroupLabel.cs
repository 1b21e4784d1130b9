using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>Shows the cup group ("GROUP A" to "GROUP H") of the user team being chosen.</summary>
public sealed class TeamGroupLabel : Component
{
    private ScreenText? label;
    private int shown = -1;
    private Selections selections = null!;

    protected override void OnStart()
    {
        label = GetComponent<ScreenText>();
        selections = Services.Get<Selections>();
    }

    protected override void OnFrame()
    {
        int group = TeamIndexes.Wrap(selections.UserTeamIndex) / TeamIndexes.GroupSize;
        if (label is not null && group != shown)
        {
            shown = group;
            label.Text = "GROUP " + (char)('A' + group);
        }
    }
}
