using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The goal replays: the recorder of the ball's look, the players and the keepers, the replay
/// camera, the director with its badge, and the full-time dialog's button for the goals of the match.
/// </summary>
public static class MatchReplaysBuilder
{
    public const string ReplaysName = "GoalReplays";
    public const string CameraName = "ReplayCamera";

    /// <summary>Above the celebration camera's depth, so a replay draws over it.</summary>
    public const float CameraDepth = 3f;

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        var replays = scene.CreateObject(ReplaysName);
        var recorder = replays.AddComponent<ReplayRecorder>();
        recorder.Tracks = Tracks(parts);

        var cameraObject = scene.CreateObject(CameraName);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Near = 0.3f;
        camera.Depth = CameraDepth;
        camera.ClearColor = SkyDome.Horizon;
        var replayCamera = cameraObject.AddComponent<ReplayCamera>();

        var director = replays.AddComponent<ReplayDirector>();
        director.Recorder = recorder;
        director.Camera = replayCamera;
        director.Dialogs = [parts.HalfTimeDialog, parts.MatchEndDialog];
        if (parts.Highlight.GetComponent<MeshRenderer>() is { } ring)
        {
            director.AlsoHidden = [ring];
        }
        replays.AddComponent<ReplayBadge>().Director = director;

        var button = parts.MatchEndDialog.Transform.FindChild(WatchTheGoalsButton.ObjectName)?.SceneObject;
        if (button is not null)
        {
            button.AddComponent<WatchTheGoalsButton>().Director = director;
            director.WatchButton = button;
        }
    }

    /// <summary>The ball's look (the child that rolls), then the user's players, the computer's, and the two keepers.</summary>
    private static SceneObject[] Tracks(MatchSceneParts parts)
    {
        var tracks = new List<SceneObject>();
        var ballLook = parts.Ball.GetComponentInChildren<MeshRenderer>()?.SceneObject ?? parts.Ball;
        tracks.Add(ballLook);
        tracks.AddRange(parts.UserPlayers);
        tracks.AddRange(parts.ComputerDefenders);
        tracks.AddRange(parts.ComputerMidfielders);
        tracks.AddRange(parts.ComputerStrikers);
        tracks.Add(parts.PlayerKeeper);
        tracks.Add(parts.OpponentKeeper);
        return [.. tracks];
    }
}
