/*
 * Keeps the scene names as compile-time constants, which SceneFlow needs for its switch patterns
 * and ModeStart passes to the scene loader.
 */
namespace SoccerCup.Game.Frontend;

/// <summary>The names of the scenes the menus lead through.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string GameSelection = "GameSelectionScene";
    /// <summary>
    /// The value differs from the constant's name, so refer to the constant.
    /// </summary>
    public const string TeamSelection = "1stTeamSelection";
    public const string GroupTeamSelection = "GroupTeamSelection";
    public const string Groups = "GroupsScene";
    public const string Matches = "MatchesScene";
    public const string KickOff = "KickOffScene";
    public const string Match = "MatchScene";
    public const string FinalCelebration = "FinalCeleberation";
    public const string Options = "OptionsScene";
    public const string Controls = "ControlsScene";
}
