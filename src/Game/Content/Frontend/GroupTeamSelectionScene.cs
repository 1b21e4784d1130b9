/*
 * Assembles the nation choice from shared pieces: TeamPickers supplies the user's picker and the
 * difficulty, TeamGrids the teams, and small components attached here handle the parts that depend
 * on the chosen nation.
 */
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>International Cup: the choice of the user's nation.</summary>
public static class GroupTeamSelectionScene
{
    public const string Name = SceneNames.GroupTeamSelection;

    public static void Build(Scene scene)
    {
        Screen(scene);
        scene.CreateObject("TeamLetterJump").AddComponent<TeamLetterJump>().TeamNames = TeamCatalog.Names;
        Title(scene, "INTERNATIONAL CUP");
        BackButton(scene);
        TeamPickers.User(scene, 0.5f, "CHOOSE YOUR NATION", 0.9f);
        Text(scene, "TeamGroup", "", 0.87f, 0.705f, 0.03f, MenuPalette.Gold).SceneObject.AddComponent<TeamGroupLabel>();
        // Only the user's nation is picked here, so the grid must not ask for an opponent.
        TeamGrids.Build(scene, picksBothSides: false);
        TeamPickers.Difficulty(scene);
        Button(scene, "NextButton", "NEXT", ButtonKind.Next, ButtonTone.Primary, 0.84f, 0.085f, 0.34f, 0.1f, isDefault: true);
    }
}
