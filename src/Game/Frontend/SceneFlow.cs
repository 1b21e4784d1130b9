namespace SoccerCup.Game.Frontend;

/// <summary>
/// Where the next button, the back key and the main-menu button lead from each scene. Each
/// answer is a scene name, or null when the press does nothing there.
/// </summary>
public static class SceneFlow
{
    /// <summary>The "matchNumber" from which the main-menu button closes a won cup.</summary>
    public const int CupWonMatchNumber = 8;

    public static string? Next(string scene, bool isQuickMatch) => scene switch
    {
        SceneNames.TeamSelection when isQuickMatch => SceneNames.KickOff,
        SceneNames.GroupTeamSelection when !isQuickMatch => SceneNames.Groups,
        SceneNames.Groups when !isQuickMatch => SceneNames.Matches,
        SceneNames.Matches when !isQuickMatch => SceneNames.KickOff,
        _ => null,
    };

    /// <summary>The back key's target; the rows are tested in this order.</summary>
    public static string? Back(string scene, bool isQuickMatch, bool cupPending) => scene switch
    {
        SceneNames.GameSelection => SceneNames.MainMenu,
        SceneNames.Options => SceneNames.MainMenu,
        SceneNames.Controls => SceneNames.Options,
        SceneNames.TeamSelection => SceneNames.GameSelection,
        SceneNames.Matches when cupPending => SceneNames.GameSelection,
        SceneNames.KickOff when !isQuickMatch && cupPending => SceneNames.Matches,
        SceneNames.KickOff => SceneNames.TeamSelection,
        // During a cup the groups screen is opened from the schedule, so back returns there.
        SceneNames.Groups when cupPending => SceneNames.Matches,
        SceneNames.Groups when !isQuickMatch => SceneNames.TeamSelection,
        SceneNames.GroupTeamSelection => SceneNames.GameSelection,
        _ => null,
    };

    /// <summary>The main-menu button's target, first match wins.</summary>
    public static string MainMenu(string scene, bool isQuickMatch, int matchNumber)
    {
        if (scene == SceneNames.FinalCelebration)
        {
            return SceneNames.MainMenu;
        }
        if (!isQuickMatch)
        {
            return matchNumber >= CupWonMatchNumber ? SceneNames.FinalCelebration : SceneNames.Matches;
        }
        return SceneNames.MainMenu;
    }
}
