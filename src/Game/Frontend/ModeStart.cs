using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Starts one of the two ways to play. The menu's mode cards and the house advertisements' call
/// to action both come here, so either does the same.
/// </summary>
public static class ModeStart
{
    /// <summary>A quick match opens its team choice; a cup in progress goes on from its list of matches, a new one starts with its team choice.</summary>
    public static void Begin(GameEngine engine, bool isQuickMatch)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var match = engine.Services.Get<MatchState>();
        match.IsQuickMatch = isQuickMatch;
        match.IsFirstHalf = true;
        match.IsSecondHalfPending = false;
        match.KickOff = Side.User;
        engine.Scenes.Load(isQuickMatch ? SceneNames.TeamSelection
            : SavedKeys.CupIsPending(engine.Store) ? SceneNames.Matches : SceneNames.GroupTeamSelection);
    }

    /// <summary>
    /// An advertisement can be up over a paused match or the muted quit dialog: leaving for the
    /// mode lets time run and the sound play again first, as leaving by the main-menu button does.
    /// </summary>
    public static void BeginFromAdvertisement(GameEngine engine, bool isQuickMatch)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var match = engine.Services.Get<MatchState>();
        match.IsPaused = false;
        engine.Time.Scale = 1f;
        var sound = engine.Services.Get<GameSound>();
        if (sound.IsMusicOn || sound.IsSfxOn)
        {
            engine.Audio.MasterVolume = 1f;
        }
        Begin(engine, isQuickMatch);
    }
}
