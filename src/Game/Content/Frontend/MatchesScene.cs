using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// The cup schedule: the user's nation, the three group matches and the four knock-out rounds
/// with their opponents (revealed stage by stage) and results, the next match glowing, and a
/// button to the groups and the user's group table.
/// </summary>
public static class MatchesScene
{
    public const string Name = SceneNames.Matches;

    /// <summary>Opens the groups screen with the user's group table; back there returns here.</summary>
    public const string TableButtonName = "TableButton";

    private static readonly string[] Stages = ["GROUP MATCH 1", "GROUP MATCH 2", "GROUP MATCH 3", "LAST SIXTEEN", "QUARTER-FINAL", "SEMI-FINAL", "FINAL"];

    public static void Build(Scene scene)
    {
        Screen(scene);
        // The controller comes first so the draw is made before the labels below read it.
        var controller = scene.CreateObject("MatchesSceneController").AddComponent<CupSchedule>();
        controller.Flags = TeamCatalog.Flags;
        var user = scene.CreateObject("UserTeamSelector").AddComponent<TeamSelector>();
        user.Side = Side.User;
        user.Teams = TeamCatalog.Flags;
        user.Textures = TeamCatalog.Kits;
        user.HdTextures = TeamCatalog.HdKits;
        var opponent = scene.CreateObject("OpponentSelector").AddComponent<TeamSelector>();
        opponent.Side = Side.Computer;
        opponent.Teams = TeamCatalog.Flags;
        opponent.Textures = TeamCatalog.Kits;
        opponent.HdTextures = TeamCatalog.HdKits;

        Title(scene, "INTERNATIONAL CUP");
        BackButton(scene);
        Image(scene, "UserFlag", null, 0.5f - 0.16f * TeamPickers.HeightToWidth, 0.77f, 0.075f, 0.05f).SceneObject.AddComponent<UserFlagPicture>();
        var name = Place(scene, TeamNameLabels.UserLabelName, 0.5f - 0.1f * TeamPickers.HeightToWidth, 0.77f, ContentDepth);
        var nameText = name.AddComponent<ScreenText>();
        nameText.Anchor = TextAnchor.MiddleLeft;
        nameText.Alignment = TextAlignment.Left;
        nameText.ReceivesPointer = false;
        name.AddComponent<TeamNameLabels>().TeamNames = TeamCatalog.Names;

        Text(scene, "GroupStageHeading", "GROUP STAGE", 0.265f, 0.68f, 0.032f, MenuPalette.Gold);
        Text(scene, "KnockOutHeading", "KNOCK-OUT", 0.735f, 0.68f, 0.032f, MenuPalette.Gold);
        for (int n = 1; n <= CupSchedule.Matches; n++)
        {
            bool group = n <= 3;
            float x = group ? 0.265f : 0.735f;
            float y = 0.595f - (group ? n - 1 : n - 4) * 0.135f;
            Row(scene, controller, n, x, y);
        }
        Button(scene, "PlayButton", "PLAY", ButtonKind.Next, ButtonTone.Primary, 0.84f, 0.07f, 0.34f, 0.095f, isDefault: true);
        Button(scene, TableButtonName, "GROUP TABLE", ButtonKind.GroupTable, ButtonTone.Secondary, 0.16f, 0.07f, 0.34f, 0.095f);
    }

    private static void Row(Scene scene, CupSchedule controller, int match, float x, float y)
    {
        const float k = TeamPickers.HeightToWidth;
        Image(scene, "NextMatchGlow" + match, MenuArt.RowGlow, x, y, 0.82f, 0.125f, 1.5f).SceneObject.AddComponent<NextMatchMarker>().MatchNumber = match;
        Panel(scene, "MatchRow" + match, x, y, 0.78f, 0.115f);
        // Heights within the row are screen heights, as the row's size is, so the parts stay on it in a narrow window.
        Lift(Text(scene, "MatchStage" + match, Stages[match - 1], x - 0.36f * k, y, 0.022f, MenuPalette.SoftText, TextAnchor.MiddleLeft), 0.032f);
        var slot = Lift(Image(scene, "MatchFlag" + match, MenuArt.MysterySlot, x - 0.3f * k, y, 0.075f, 0.05f), -0.01f);
        Slot(controller, match, slot);
        var opponentName = Lift(Text(scene, "MatchOpponent" + match, CupOpponentName.Unknown, x - 0.24f * k, y, 0.034f, MenuPalette.Text, TextAnchor.MiddleLeft), -0.01f);
        var names = opponentName.SceneObject.AddComponent<CupOpponentName>();
        names.MatchNumber = match;
        names.TeamNames = TeamCatalog.Names;
        var result = Lift(Text(scene, "MatchGoals" + match, "", x + 0.29f * k, y, 0.042f, MenuPalette.Gold), -0.005f);
        result.SceneObject.AddComponent<MatchGoals>().MatchNumber = match;
    }

    private static T Lift<T>(T element, float height) where T : Component
    {
        element.SceneObject.GetComponent<HeightScaledElement>()!.Offset = new System.Numerics.Vector2(0f, height);
        return element;
    }

    private static void Slot(CupSchedule controller, int match, ScreenTexture slot)
    {
        switch (match)
        {
            case 1: controller.Flag1 = slot; break;
            case 2: controller.Flag2 = slot; break;
            case 3: controller.Flag3 = slot; break;
            case 4: controller.Flag4 = slot; break;
            case 5: controller.Flag5 = slot; break;
            case 6: controller.Flag6 = slot; break;
            default: controller.Flag7 = slot; break;
        }
    }
}
