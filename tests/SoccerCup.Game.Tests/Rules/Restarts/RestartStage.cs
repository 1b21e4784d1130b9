using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Restarts;

/// <summary>
/// The match scene's pitch, ball, players' bodies, keepers, volumes and cameras with only the
/// keepers' and restarts' components on them: nobody else moves, so a test sets a situation up
/// by hand and watches the restart logic alone. Clips the scene lacks are added with a length
/// of a second, and a muted switchboard counts the kick and goal sounds.
/// </summary>
internal sealed class RestartStage : IDisposable
{
    private static readonly string[] KeeperClips =
    [
        Goalkeeper.Idle, Goalkeeper.Run, GoalKick.KickClip, Goalkeeper.FrontalSave, Goalkeeper.DiveLeftLow, Goalkeeper.DiveLeftHigh,
        Goalkeeper.DiveRightLow, Goalkeeper.DiveRightHigh, Goalkeeper.LiftBall, Goalkeeper.GuardLeft, Goalkeeper.GuardRight, Goalkeeper.GuardStand,
    ];

    private static readonly string[] FieldClips = [ThrowInTaker.Stand, ThrowInTaker.ThrowClip, CornerTaker.KickClip];

    private static readonly string[] CelebrationClips = [CelebrationFigure.RunClip, CelebrationFigure.AfterRunClip, CelebrationFigure.AfterRunClip2];

    private RestartStage(HeadlessHost host, MatchSceneParts parts)
    {
        Host = host;
        Parts = parts;
        Ball = parts.Ball.GetComponent<BallPossession>()!;
        BallBody = parts.Ball.GetComponent<RigidBody>()!;
    }

    public HeadlessHost Host { get; }

    public MatchSceneParts Parts { get; }

    public BallPossession Ball { get; }

    public RigidBody BallBody { get; }

    public MatchState Match => Host.Match();

    public float Now => Host.Engine.Time.Now;

    public int Roars => Host.Audio.PlayCount(SoundBank.GoalRoar.Name);

    public int KickSounds => Host.Audio.PlayCount(SoundBank.Kick.Name);

    public UserGoalkeeper UserKeeper => Parts.PlayerKeeper.GetComponent<UserGoalkeeper>()!;

    public ComputerGoalkeeper ComputerKeeper => Parts.OpponentKeeper.GetComponent<ComputerGoalkeeper>()!;

    public UserGoalKick UserKick => Parts.PlayerKeeper.GetComponent<UserGoalKick>()!;

    public ComputerGoalKick ComputerKick => Parts.OpponentKeeper.GetComponent<ComputerGoalKick>()!;

    /// <summary>A stage after its first frame. A held ball stays where it is put: it is kinematic.</summary>
    public static RestartStage Create(float frameTime = 1f / 60f, bool heldBall = false, Action<Scene, MatchSceneParts>? extra = null)
    {
        var host = SoccerGame.CreateHeadless(new HostOptions { FrameTime = frameTime });
        var parts = new MatchSceneParts();
        host.Engine.Scenes.Register(GameFixture.SceneName, scene => Build(scene, parts, extra));
        host.Engine.LoadSceneNow(GameFixture.SceneName);
        if (heldBall)
        {
            parts.Ball.GetComponent<RigidBody>()!.IsKinematic = true;
        }
        host.Step();
        return new RestartStage(host, parts);
    }

    public static Animation Clips(SceneObject obj) => obj.GetComponent<Animation>()!;

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>Puts the ball at a point, still, free, with a release long enough ago for any take.</summary>
    public void PutBall(Vector3 position, bool kicked = false)
    {
        Ball.Owner = null;
        Ball.LastTime = Now - 10f;
        Ball.IsKicked = kicked;
        BallBody.Velocity = Vector3.Zero;
        BallBody.AngularVelocity = Vector3.Zero;
        Ball.Transform.Position = position;
    }

    public void Dispose()
    {
        Host.Dispose();
    }

    private static void Build(Scene scene, MatchSceneParts parts, Action<Scene, MatchSceneParts>? extra)
    {
        MatchLayers.Configure(scene.Physics);
        MatchPitchBuilder.Build(scene, parts);
        MatchBallBuilder.Build(scene, parts);
        MatchUserTeamBuilder.Build(scene, parts);
        MatchComputerTeamBuilder.Build(scene, parts);
        MatchKeepersBuilder.Build(scene, parts);
        MatchRestartsBuilder.Build(scene, parts);
        MatchCamerasBuilder.Build(scene, parts);
        MatchHudBuilder.Build(scene, parts);
        if (parts.Joystick.GetComponent<VirtualJoystick>() is null)
        {
            parts.Joystick.AddComponent<VirtualJoystick>();
        }
        MatchRestartLogicBuilder.Build(scene, parts);
        AddMissingClips(parts.PlayerKeeper, KeeperClips);
        AddMissingClips(parts.OpponentKeeper, KeeperClips);
        foreach (var player in parts.UserPlayers.Concat(parts.ComputerMidfielders))
        {
            AddMissingClips(player, FieldClips);
        }
        foreach (var figure in parts.CelebrationFigures)
        {
            AddMissingClips(figure, CelebrationClips);
        }
        Switchboard(scene);
        extra?.Invoke(scene, parts);
    }

    private static void AddMissingClips(SceneObject obj, string[] names)
    {
        var animation = obj.GetComponent<Animation>()!;
        foreach (var name in names)
        {
            if (!animation.HasClip(name))
            {
                bool loops = name is Goalkeeper.Idle or Goalkeeper.Run or Goalkeeper.GuardStand or Goalkeeper.GuardLeft or Goalkeeper.GuardRight;
                animation.AddClip(new AnimationClip(name, 1f, loops ? WrapMode.Loop : WrapMode.Once));
            }
        }
    }

    /// <summary>A switchboard that never starts (it would open the main menu), with effects on.</summary>
    private static void Switchboard(Scene scene)
    {
        var board = scene.CreateObject("Switchboard");
        var manager = board.AddComponent<AudioManager>();
        manager.Enabled = false;
        manager.FootballKicked = board.AddComponent<AudioSource>();
        manager.FootballKicked.Clip = SoundBank.Kick;
        manager.OnGoal = board.AddComponent<AudioSource>();
        manager.OnGoal.Clip = SoundBank.GoalRoar;
        var sound = scene.Engine.Services.Get<GameSound>();
        sound.Switchboard = manager;
        sound.IsSfxOn = true;
    }
}
