/*
 * Copies the goals from the shared GameManager into the ScreenText on the same object every
 * physics step. ourTeamScore alone gives the user's goals, both flags give the full score, and
 * ourTeamScore false gives the opponent's goals whatever the other flag says.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The current match's score label, as "2 - 01"; it turns red once the user team is behind.</summary>
public sealed class MatchResult : Component
{
    public static readonly Color BehindColor = new(1f, 0.25f, 0.22f);

    public bool ourTeamScore = true;
    public bool opponentTeamScore = true;

    private ScreenText? label;

    protected override void OnStart() => label = GetComponent<ScreenText>();

    protected override void OnPhysicsStep()
    {
        // Without a ScreenText on this object there is nothing to write, so the step ends.
        if (label is null)
        {
            return;
        }
        var gm = GameManager.SharedObject();
        int ours = gm.playerTeamGoals;
        int theirs = gm.opponentTeamGoals;
        string text = Number(ours);
        if (ourTeamScore && ours < theirs)
        {
            label.Color = BehindColor;
        }
        if (!ourTeamScore)
        {
            text = Number(theirs);
        }
        if (ourTeamScore && opponentTeamScore)
        {
            text += " - " + MatchGoals.Padded(theirs);
        }
        label.Text = text;
    }

    private static string Number(int goals) => goals.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
