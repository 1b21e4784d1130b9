using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>Shows its picture only on the schedule row of the next cup match.</summary>
public sealed class NextMatchMarker : Component
{
    public int MatchNumber { get; set; } = 1;

    protected override void OnStart()
    {
        if (GetComponent<ScreenTexture>() is { } picture)
        {
            picture.Enabled = Store.GetInt(SavedKeys.MatchNumber) == MatchNumber;
        }
    }
}
