using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>The match clock "mm:ss" of the half; it keeps its last value while play is stopped.</summary>
public sealed class ClockLabel : Component
{
    private ScreenText? label;
    private int shownTime = -1;

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnStart() => label = GetComponent<ScreenText>();

    protected override void OnFrame()
    {
        var manager = Match;
        if (label is null || !manager.IsGameReady || manager.GameTime == shownTime)
        {
            return;
        }
        shownTime = manager.GameTime;
        label.Text = ClockTexts.For(shownTime);
    }
}
