using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The result label of one cup match on the schedule, as "02 - 01"; a dash while the match is
/// unplayed (or its stored result is damaged), never a goalless draw that was not played.
/// </summary>
public sealed class MatchGoals : Component
{
    /// <summary>The cup match (1 to 7) this label shows.</summary>
    public int MatchNumber { get; set; } = 1;

    /// <summary>Shown for a match with no result yet.</summary>
    public const string NotPlayedText = "-";

    private ScreenText? label;

    // The last result shown, so that an unchanged label builds no new text each frame.
    private (bool Played, int Ours, int Theirs)? shown;

    /// <summary>Both goal counts with a leading zero below 10.</summary>
    public static string Format(int ours, int theirs) => Padded(ours) + " - " + Padded(theirs);

    /// <summary>The largest goal count a card shows: two digits fill its label.</summary>
    public const int MaxShownGoals = 99;

    /// <summary>A goal count with a leading zero when it is 9 or less; a negative count reads 0, more than <see cref="MaxShownGoals"/> reads that.</summary>
    public static string Padded(int goals)
    {
        goals = Math.Clamp(goals, 0, MaxShownGoals);
        return (goals <= 9 ? "0" : "") + goals.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnStart() => label = GetComponent<ScreenText>();

    protected override void OnFrame()
    {
        if (label is null)
        {
            return;
        }
        bool played = CupResults.TryRead(Store, MatchNumber, out int ours, out int theirs);
        if (shown != (played, ours, theirs))
        {
            shown = (played, ours, theirs);
            label.Text = played ? Format(ours, theirs) : NotPlayedText;
        }
    }
}
