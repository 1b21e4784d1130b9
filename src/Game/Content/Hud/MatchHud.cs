using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Hud;

/// <summary>
/// Builds the score-and-clock group of the match display under "GameGUI": a scoreboard bar at
/// the top of the screen with each team's flag and goals (the user team's on the left in the
/// first half, on the right in the second), the clock and the half label.
/// </summary>
public static class MatchHud
{
    public const string GroupName = "ScoreTimeGUI";
    public const string HalfInfoName = "HalfInfo";

    private const float Row = 0.93f;

    private static readonly Color ScoreColor = new(0.98f, 0.98f, 1f);
    private static readonly Color ClockColor = new(1f, 0.87f, 0.35f);
    private static readonly Color HalfColor = new(0.75f, 0.95f, 0.8f);

    /// <summary>Creates the group and returns it.</summary>
    public static SceneObject Build(Scene scene, SceneObject gameGui)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var manager = scene.Engine.Services.Get<MatchState>();
        var group = scene.CreateChild(gameGui, GroupName, Vector3.Zero);
        group.AddComponent<ScoreboardHider>();

        var panel = scene.CreateChild(group, "ScoreBoard", new Vector3(0.5f, Row, 1f)).AddComponent<ScreenTexture>();
        panel.Texture = HudArt.ScoreboardPanel();
        panel.SizeFraction = new Vector2(0.68f, 0.115f);
        panel.ReceivesPointer = false;

        var neutral = manager.PlayerTeamFlag is null || manager.OpponentTeamFlag is null ? HudArt.PlaceholderFlag() : null;
        Flag<UserScoreFlag>(scene, group, "PlayerFlag", 0.215f, manager.PlayerTeamFlag ?? neutral);
        Flag<ComputerScoreFlag>(scene, group, "OpponentFlag", 0.7934f, manager.OpponentTeamFlag ?? neutral);

        var player = Text(scene, group, "PlayerScore", new Vector3(0.35f, Row, 3f), 46, ScoreColor, "0");
        player.SceneObject.AddComponent<ScoreLabel>().PlayerGoals = true;
        var opponent = Text(scene, group, "OpponentScore", new Vector3(0.65f, Row, 3f), 46, ScoreColor, "0");
        opponent.SceneObject.AddComponent<ScoreLabel>().OppositeGoals = true;

        var clock = Text(scene, group, "TimeField", new Vector3(0.5f, 0.945f, 3f), 34, ClockColor, "00:00");
        // The clock and the half under it move apart as the text grows, inside the board.
        clock.SceneObject.GetComponent<ScaledText>()!.Lift = 0.01f;
        clock.SceneObject.AddComponent<ClockLabel>();
        Text(scene, group, HalfInfoName, new Vector3(0.5f, 0.897f, 3f), 18, HalfColor, manager.IsFirstHalf ? "1st" : "2nd")
            .SceneObject.GetComponent<ScaledText>()!.Lift = -0.004f;
        return group;
    }

    private static void Flag<TPosition>(Scene scene, SceneObject group, string name, float x, Texture? flag)
        where TPosition : Component, new()
    {
        var obj = scene.CreateChild(group, name, new Vector3(x, Row, 2f));
        var picture = obj.AddComponent<ScreenTexture>();
        picture.Texture = flag;
        // 3:2 on a 16:9 screen.
        picture.SizeFraction = new Vector2(0.05f, 0.0625f);
        picture.ReceivesPointer = false;
        obj.AddComponent<TPosition>();
    }

    private static ScreenText Text(Scene scene, SceneObject group, string name, Vector3 position, int fontSize, Color color, string initial)
    {
        var obj = scene.CreateChild(group, name, position);
        var text = obj.AddComponent<ScreenText>();
        text.Text = initial;
        text.Color = color;
        text.ReceivesPointer = false;
        // Sized now as well, so the first frame (before any physics step) already shows it right.
        text.FontSize = fontSize * scene.Engine.Screen.Height / 800;
        obj.AddComponent<ScaledText>().FontSize = fontSize;
        return text;
    }
}
