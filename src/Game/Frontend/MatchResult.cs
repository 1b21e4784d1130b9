/*
 * Rebuilds the score label on each physics step from the MatchState goal counts, with two flags
 * choosing our goals, the opponent's or both; OnStart must first find the label and the match.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>The current match's score label, as "2 - 01"; it turns red once the user team is behind.</summary>
public sealed class MatchResult : Component
{
    public static readonly Color BehindColor = new(1f, 0.25f, 0.22f);

    public bool OurTeamScore { get; set; } = true;
    public bool OpponentTeamScore { get; set; } = true;

    private ScreenText? label;
    private MatchState match = null!;

    protected override void OnStart()
    {
        label = GetComponent<ScreenText>();
        match = Services.Get<MatchState>();
    }

    protected override void OnPhysicsStep()
    {
        if (label is null)
        {
            return;
        }
        int ours = match.PlayerTeamGoals;
        int theirs = match.OpponentTeamGoals;
        string text = Number(ours);
        if (OurTeamScore && ours < theirs)
        {
            label.Color = BehindColor;
        }
        // Here OpponentTeamScore makes no difference: the opponent's goals stand alone, unpadded,
        // because the joined form needs both flags.
        if (!OurTeamScore)
        {
            text = Number(theirs);
        }
        if (OurTeamScore && OpponentTeamScore)
        {
            // Only this second count is padded and held to 0 to 99.
            text += " - " + MatchGoals.Padded(theirs);
        }
        label.Text = text;
    }

    private static string Number(int goals) => goals.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
