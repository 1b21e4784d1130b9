using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The opponent's name on a schedule row: shown once the row's stage is reached, "To be decided" before that.</summary>
public sealed class CupOpponentName : Component
{
    public const string Unknown = "To be decided";

    public int matchnumber = 1;

    public string[] TeamNames = [];

    protected override void OnStart()
    {
        var label = GetComponent<ScreenText>();
        if (label is null)
        {
            return;
        }
        int team = Store.GetInt(SavedKeys.MatchTeamIndex(matchnumber));
        bool revealed = matchnumber <= 3 || Store.GetInt(SavedKeys.MatchNumber) >= matchnumber;
        label.Text = revealed && team >= 0 && team < TeamNames.Length ? TeamNames[team] : Unknown;
    }
}
