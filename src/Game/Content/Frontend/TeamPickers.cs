using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The team picker of the selection screens: a flag between two arrows over the team's name, on a panel above the grid of all teams.</summary>
public static class TeamPickers
{
    /// <summary>Converts a width in screen heights to a width fraction on the 16:9 screen the layout is drawn for.</summary>
    public const float HeightToWidth = 9f / 16f;

    private const float DifficultyX = 0.3f;
    private const float DifficultyY = 0.072f;

    /// <summary>The user team's picker, with its "TeamName" label.</summary>
    public static void User(Scene scene, float x, string heading, float width = 0.72f)
    {
        Frame(scene, x, heading, width);
        var flag = Flag(scene, "UserTeamFlag", x);
        var selector = flag.AddComponent<TeamSelector>();
        selector.Side = Side.User;
        selector.Teams = TeamCatalog.Flags;
        selector.Textures = TeamCatalog.Kits;
        selector.HdTextures = TeamCatalog.HdKits;
        Arrows(scene, "User", x, ButtonKind.PrevTeam, ButtonKind.NextTeam, width);
        Name(scene, TeamNameLabels.UserLabelName, x);
    }

    /// <summary>The opponent's picker, with its "TeamName (1)" label.</summary>
    public static void Opponent(Scene scene, float x, string heading, float width = 0.72f)
    {
        Frame(scene, x, heading, width);
        var flag = Flag(scene, "OpponentTeamFlag", x);
        var selector = flag.AddComponent<TeamSelector>();
        selector.Side = Side.Computer;
        selector.Teams = TeamCatalog.Flags;
        selector.Textures = TeamCatalog.Kits;
        selector.HdTextures = TeamCatalog.HdKits;
        Arrows(scene, "Opponent", x, ButtonKind.PrevTeam1, ButtonKind.NextTeam1, width);
        Name(scene, TeamNameLabels.OpponentLabelName, x);
    }

    /// <summary>The difficulty of the computer's team, the options' own row, in the bottom-left corner beside NEXT.</summary>
    public static void Difficulty(Scene scene) => OptionRows.Row(scene, GameOptions.Difficulty, DifficultyX, DifficultyY, 0f, null, isFirst: false);

    private static void Frame(Scene scene, float x, string heading, float width)
    {
        Panel(scene, heading + "Panel", x, 0.705f, width, 0.235f);
        Text(scene, heading + "Heading", heading, x, 0.795f, 0.03f, MenuPalette.Gold);
    }

    private static SceneObject Flag(Scene scene, string name, float x)
    {
        Image(scene, name + "Shadow", MenuArt.FlagShadow, x, 0.715f, 0.2f, 0.14f, 1.5f);
        return Image(scene, name, null, x, 0.72f, 0.165f, 0.11f).SceneObject;
    }

    private static void Arrows(Scene scene, string side, float x, ButtonKind previous, ButtonKind next, float width)
    {
        float offset = (width / 2f - 0.085f) * HeightToWidth;
        Round(scene, side + "PrevTeam", MenuIcon.ArrowLeft, previous, x - offset, 0.72f, 0.085f);
        Round(scene, side + "NextTeam", MenuIcon.ArrowRight, next, x + offset, 0.72f, 0.085f);
    }

    private static void Name(Scene scene, string labelName, float x)
    {
        var obj = Place(scene, labelName, x, 0.625f, ContentDepth);
        var label = obj.AddComponent<ScreenText>();
        label.Color = MenuPalette.Text;
        label.ReceivesPointer = false;
        obj.AddComponent<TeamNameLabels>().TeamNames = TeamCatalog.Names;
    }
}
