/*
 * Assembles the quick match screen from the shared menu builders and gives DistinctOpponent and
 * TeamLetterJump objects of their own.
 */
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>Quick match: the user team on the left, the opponent on the right, a different team at the start.</summary>
public static class TeamSelectionScene
{
    public const string Name = SceneNames.TeamSelection;

    public static void Build(Scene scene)
    {
        scene.CreateObject("DistinctOpponent").AddComponent<DistinctOpponent>();
        Screen(scene);
        scene.CreateObject("TeamLetterJump").AddComponent<TeamLetterJump>().TeamNames = TeamCatalog.Names;
        Title(scene, "QUICK MATCH");
        BackButton(scene);
        // A default width of 0.72 screen heights is 0.405 of a 16:9 width, so the panels end at
        // 0.4675 and start again at 0.5325, leaving the middle for "VS".
        TeamPickers.User(scene, 0.265f, "YOUR TEAM");
        TeamPickers.Opponent(scene, 0.735f, "OPPONENT");
        Text(scene, "Versus", "VS", 0.5f, 0.705f, 0.075f, MenuPalette.Gold);
        TeamGrids.Build(scene, picksBothSides: true);
        TeamPickers.Difficulty(scene);
        Button(scene, "NextButton", "NEXT", ButtonKind.Next, ButtonTone.Primary, 0.84f, 0.085f, 0.34f, 0.1f, isDefault: true);
    }
}
