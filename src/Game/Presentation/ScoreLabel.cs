/*
 * Each physics step compares the match's goals and half with the values last shown, rewrites the
 * text on a difference, then sets the sideways position. A label for one side moves across at
 * half-time, while a label for both stays put and swaps its numbers instead. Without a text
 * component, or with both flags off, a step does nothing.
 */
using System.Globalization;
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>A score label: the user's goals, the computer's goals, or both in the order of the ends being played.</summary>
public sealed class ScoreLabel : Component
{
    public bool PlayerGoals { get; set; }
    public bool OppositeGoals { get; set; }

    private ScreenText? label;
    /// <summary>
    /// Starting at -1 makes even a 0-0 score count as a change, so the first working step writes
    /// the text.
    /// </summary>
    private int shownPlayer = -1;
    private int shownOpponent = -1;
    private bool shownFirstHalf;

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnStart() => label = GetComponent<ScreenText>();

    protected override void OnPhysicsStep()
    {
        if (label is null || (!PlayerGoals && !OppositeGoals))
        {
            return;
        }
        var manager = Match;
        bool firstHalf = manager.IsFirstHalf;
        // The text is rebuilt only when the score or the half changes, so a running match allocates nothing here.
        if (manager.PlayerTeamGoals != shownPlayer || manager.OpponentTeamGoals != shownOpponent || firstHalf != shownFirstHalf)
        {
            shownPlayer = manager.PlayerTeamGoals;
            shownOpponent = manager.OpponentTeamGoals;
            shownFirstHalf = firstHalf;
            label.Text = ScoreText(shownPlayer, shownOpponent, firstHalf);
        }
        if (PlayerGoals && OppositeGoals)
        {
            return;
        }
        // The user's goals sit at 0.35 in the first half and 0.65 in the second; the computer's
        // take the opposite place.
        bool onLeft = PlayerGoals ? firstHalf : !firstHalf;
        float target = onLeft ? 0.35f : 0.65f;
        var p = Transform.LocalPosition;
        if (p.X != target)
        {
            Transform.LocalPosition = new Vector3(target, p.Y, p.Z);
        }
    }

    private string ScoreText(int player, int opponent, bool firstHalf)
    {
        string p = player.ToString(CultureInfo.InvariantCulture);
        string o = opponent.ToString(CultureInfo.InvariantCulture);
        if (PlayerGoals && OppositeGoals)
        {
            // With the user 2-1 up, this gives "2 - 1", then "1 - 2" after half-time.
            return firstHalf ? p + " - " + o : o + " - " + p;
        }
        return PlayerGoals ? p : o;
    }
}
