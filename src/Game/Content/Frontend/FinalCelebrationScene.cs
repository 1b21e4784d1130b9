using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The end of a cup: the trophy, the message in green or red, the last match's score and the way back.</summary>
public static class FinalCelebrationScene
{
    public const string Name = SceneNames.FinalCelebration;

    public static void Build(Scene scene)
    {
        Screen(scene);
        Title(scene, "INTERNATIONAL CUP");
        Image(scene, "TrophyShine", MenuArt.Shine, 0.5f, 0.6f, 0.62f, 0.62f, 1.5f);
        Panel(scene, "MessagePanel", 0.5f, 0.29f, 0.95f, 0.27f);
        Image(scene, "Trophy", MenuArt.Trophy, 0.5f, 0.615f, 0.29f, 0.3625f).SceneObject.AddComponent<FinalTrophy>();
        Text(scene, "FinalMessage", "", 0.5f, 0.345f, 0.052f, MenuPalette.Text).SceneObject.AddComponent<FinalMessage>();
        // The caption moves up, clear of the score under it, as the text grows.
        float growth = GameOptions.TextScale(scene.Engine.Store) - 1f;
        Text(scene, "LastMatchCaption", "LAST MATCH", 0.5f, 0.245f + 0.02f * growth, 0.026f, MenuPalette.SoftText);
        Text(scene, "LastMatchScore", "", 0.5f, 0.195f, 0.05f, MenuPalette.Text).SceneObject.AddComponent<MatchResult>();
        Button(scene, "MainMenuButton", "MAIN MENU", ButtonKind.MainMenu, ButtonTone.Primary, 0.5f, 0.075f, 0.4f, 0.1f, isDefault: true);
    }
}
