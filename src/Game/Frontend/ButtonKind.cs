namespace SoccerCup.Game.Frontend;

/// <summary>What a menu or match button does; the values keep this order.</summary>
public enum ButtonKind
{
    Play,
    MoreGames,
    RateUs,
    QuickMatch,
    InternationalCup,
    Back,
    Next,
    PrevTeam,
    PrevTeam1,
    NextTeam,
    NextTeam1,
    KickOff,
    MainMenu,
    PlaySecondHalf,
    Replay,
    YesQuit,
    NoQuit,
    Resume,
    Pause,
    None,
    Options,
    CloseOptions,
    NewCup,
    AbandonCup,
    KeepCup,
    Controls,
    CloseControls,
    GroupTable,
}
