using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>The half label: "1st" in the first half, "2nd" in the second.</summary>
public sealed class HalfLabel : Component
{
    public MatchState? Manager { get; set; }

    private ScreenText? text;

    protected override void OnStart()
    {
        Manager = Services.Get<MatchState>();
        text = GetComponent<ScreenText>();
    }

    protected override void OnFrame()
    {
        if (text is not null && Manager is not null)
        {
            text.Text = Manager.IsFirstHalf ? "1st" : "2nd";
        }
    }
}
