using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests;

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
        Golie.Idle, Golie.Run, GolieKick.KickClip, Golie.FrontalSave, Golie.DiveLeftLow, Golie.DiveLeftHigh,
        Golie.DiveRightLow, Golie.DiveRightHigh, Golie.LiftBall, Golie.GuardLeft, Golie.GuardRight, Golie.GuardStand,
    ];

    private static readonly string[] FieldClips = [FoulHandler.Stand, FoulHandler.ThrowClip, CornerKickHandler.KickClip];

    private static readonly string[] CelebrationClips = [CPlayerScript.RunClip, CPlayerScript.AfterRunClip, CPlayerScript.AfterRunClip2];

    private RestartStage(HeadlessHost host, MatchSceneParts parts)
    {
        Host = host;
        Parts = parts;
        Ball = parts.Ball.GetComponent<BallScript>()!;
        BallBody = parts.Ball.GetComponent<RigidBody>()!;
    }

    public HeadlessHost Host { get; }

    public MatchSceneParts Parts { get; }

    public BallScript Ball { get; }

    public RigidBody BallBody { get; }

    public static GameManager Match => GameManager.SharedObject();

    public float Now => Host.Engine.Time.Now;

    public int Roars => Host.Audio.PlayCount(SoundBank.GoalRoar.Name);

    public int KickSounds => Host.Audio.PlayCount(SoundBank.Kick.Name);

    public PlayerGolie UserKeeper => Parts.PlayerKeeper.GetComponent<PlayerGolie>()!;

    public OpponentGolie ComputerKeeper => Parts.OpponentKeeper.GetComponent<OpponentGolie>()!;

    public PlayerGolieKick UserKick => Parts.PlayerKeeper.GetComponent<PlayerGolieKick>()!;

    public OpponentGolieKick ComputerKick => Parts.OpponentKeeper.GetComponent<OpponentGolieKick>()!;

    /// <summary>A stage after its first frame. A held ball stays where it is put: it is kinematic.</summary>
    public static RestartStage Create(float frameTime = 1f / 60f, bool heldBall = false, Action<Scene, MatchSceneParts>? extra = null)
    {
        SoccerGame.ResetProcessState();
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

    public Animation Clips(SceneObject obj) => obj.GetComponent<Animation>()!;

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>Puts the ball at a point, still, free, with a release long enough ago for any take.</summary>
    public void PutBall(Vector3 position, bool kicked = false)
    {
        Ball.ownerPlayer = null;
        Ball.lastTime = Now - 10f;
        Ball.isKicked = kicked;
        BallBody.Velocity = Vector3.Zero;
        BallBody.AngularVelocity = Vector3.Zero;
        Ball.Transform.Position = position;
    }

    public void Dispose()
    {
        Host.Dispose();
        SoccerGame.ResetProcessState();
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
                bool loops = name is Golie.Idle or Golie.Run or Golie.GuardStand or Golie.GuardLeft or Golie.GuardRight;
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
        manager.footballKicked = board.AddComponent<AudioSource>();
        manager.footballKicked.Clip = SoundBank.Kick;
        manager.onGoal = board.AddComponent<AudioSource>();
        manager.onGoal.Clip = SoundBank.GoalRoar;
        AudioManager.au = manager;
        AudioManager.isSFXOn = true;
    }
}
