using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

/// <summary>
/// The smallest scene for the user controls: a flat ground, the match ball, the highlight ring,
/// the joystick, and user players made on demand with the five clips. A recording switchboard
/// counts the sounds. Players start on the first <see cref="Start"/>.
/// </summary>
internal sealed class ControlStage : IDisposable
{
    public const float ShotClipLength = 0.5f;

    private ControlStage(HeadlessHost host)
    {
        Host = host;
        var scene = host.Engine.Scenes.Active;
        Ball = scene.Engine.Scenes.FindWithTag(GameTags.Ball)!.GetComponent<BallPossession>()!;
        Joystick = scene.Engine.Scenes.Find(ObjectNames.SingleJoystick)!.GetComponent<VirtualJoystick>()!;
        Sounds = TestSwitchboard.Install(scene);
    }

    public HeadlessHost Host { get; }

    public BallPossession Ball { get; }

    public RigidBody BallBody => Ball.Body!;

    public VirtualJoystick Joystick { get; }

    public TestSwitchboard Sounds { get; }

    public MatchState Match => Host.Match();

    public List<UserFieldPlayer> Players { get; } = new();

    public float Now => Host.Engine.Time.Now;

    public Scene Scene => Host.Engine.Scenes.Active;

    public static ControlStage Create(Vector3? ball = null, HostOptions? options = null)
    {
        var host = SoccerGame.CreateHeadless(options);
        host.Engine.Scenes.Register(GameFixture.SceneName, scene =>
        {
            MatchLayers.Configure(scene.Physics);
            var ground = scene.CreateObject("Ground").AddComponent<BoxCollider>();
            ground.Size = new Vector3(200f, 1f, 200f);
            ground.Center = new Vector3(0f, -0.5f, 0f);
            var parts = new MatchSceneParts();
            MatchBallBuilder.Build(scene, parts);
            if (ball is { } at)
            {
                parts.Ball.Transform.Position = new Vector3(at.X, MatchBallBuilder.Radius, at.Z);
            }
            scene.CreateObject(ObjectNames.Highlight);
            var joystick = scene.CreateObject(ObjectNames.SingleJoystick);
            joystick.AddComponent<ScreenTexture>();
            joystick.AddComponent<VirtualJoystick>();
        });
        host.Engine.LoadSceneNow(GameFixture.SceneName);
        return new ControlStage(host);
    }

    /// <summary>A user player with the five clips at a place, facing a heading (degrees).</summary>
    public UserFieldPlayer AddPlayer(Vector3 position, UserRole role = UserRole.AttackerLeft, float heading = 90f)
    {
        var obj = Scene.CreateObject("Player", GameTags.Player);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Rotations.FromEuler(0f, heading, 0f);
        AddClips(obj);
        var player = obj.AddComponent<UserFieldPlayer>();
        player.PlayerType = role;
        player.SprintButtonPicture = Picture("sprint");
        player.SprintButtonPressedPicture = Picture("sprintSel");
        player.PassButtonPicture = Picture("pass");
        player.PassButtonPressedPicture = Picture("passSel");
        player.ShootButtonPicture = Picture("shoot");
        player.ShootButtonPressedPicture = Picture("shootSel");
        player.TackleButtonPicture = Picture("tackle");
        player.TackleButtonPressedPicture = Picture("tackleSel");
        player.BarTexture = Picture("bar");
        Players.Add(player);
        return player;
    }

    /// <summary>A computer player who may own the ball.</summary>
    public SceneObject AddOpponent(Vector3 position)
    {
        var obj = Scene.CreateObject("Opponent", GameTags.AIStriker);
        obj.Transform.Position = position;
        AddClips(obj);
        return obj;
    }

    /// <summary>Runs the first frame, in which everything starts.</summary>
    public void Start() => Host.Step();

    /// <summary>Hands the ball to an owner at once, as a pickup long after the last release would.</summary>
    public void Give(Transform owner)
    {
        Ball.Owner = owner;
        Ball.LastOwnerTag = owner.SceneObject.Tag;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>The centre of a GUI rectangle (top-left origin) as a touch position (bottom-left origin).</summary>
    public Vector2 TouchPoint(Rect guiRect) => new(guiRect.Center.X, Host.Engine.Screen.Height - guiRect.Center.Y);

    public void Dispose()
    {
        Host.Dispose();
    }

    private static Texture Picture(string name) => new(name, 1, 1);

    private static void AddClips(SceneObject obj)
    {
        var animation = obj.AddComponent<Animation>();
        animation.AddClip(new AnimationClip(UserFieldPlayer.IdleClip, 1f, WrapMode.Loop));
        animation.AddClip(new AnimationClip(UserFieldPlayer.RunClip, 0.66f, WrapMode.Loop));
        animation.AddClip(new AnimationClip(UserFieldPlayer.ShotClip, ShotClipLength, WrapMode.Once));
        animation.AddClip(new AnimationClip(UserFieldPlayer.PassClip, 0.5f, WrapMode.Once));
        animation.AddClip(new AnimationClip(UserFieldPlayer.TackledClip, 1f, WrapMode.Once));
    }
}
