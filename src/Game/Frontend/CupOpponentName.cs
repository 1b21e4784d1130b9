using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>The opponent's name on a schedule row: shown once the row's stage is reached, "To be decided" before that.</summary>
public sealed class CupOpponentName : Component
{
    public const string Unknown = "To be decided";

    public int MatchNumber { get; set; } = 1;

    public string[] TeamNames { get; set; } = [];

    protected override void OnStart()
    {
        var label = GetComponent<ScreenText>();
        if (label is null)
        {
            return;
        }
        int team = Store.GetInt(SavedKeys.MatchTeamIndex(MatchNumber));
        bool revealed = MatchNumber <= 3 || Store.GetInt(SavedKeys.MatchNumber) >= MatchNumber;
        label.Text = revealed && team >= 0 && team < TeamNames.Length ? TeamNames[team] : Unknown;
    }
}
