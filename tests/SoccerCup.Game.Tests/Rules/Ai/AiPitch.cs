using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Ai;

/// <summary>
/// The smallest stage for the computer players: the match ball, the user's goal at x = -55, an
/// audio switchboard that plays the kick sound, and players made on demand with the five field
/// clips. Players gather their team-mates when they start, so every player is made before
/// <see cref="Start"/>. Without ground the ball floats where it is put, so distances are exact.
/// </summary>
internal sealed class AiPitch : IDisposable
{
    public const string ComputerName = "Opponent";
    public const string UserName = "Player";

    private readonly MatchSceneParts parts = new();

    private AiPitch(float fps, bool ground)
    {
        Host = new HeadlessHost(new HostOptions { FrameTime = 1f / fps });
        SoccerGame.Install(Host.Engine);
        Host.Engine.Scenes.Register("AiPitch", scene => Build(scene, ground));
        Match = Host.Match();
        LoadAgain();
    }

    /// <summary>Where the ball waits until a test puts it in play: far from every player, so nobody reaches it by accident.</summary>
    public static Vector3 Parked => new(0f, MatchBallBuilder.Radius, 80f);

    public HeadlessHost Host { get; }

    public BallPossession Ball { get; private set; } = null!;

    public RigidBody Body { get; private set; } = null!;

    public SceneObject Goal { get; private set; } = null!;

    public MatchState Match { get; }

    public Scene Scene => Host.Engine.Scenes.Active;

    public int KickSounds => Host.Audio.PlayCount(SoundBank.Kick.Name);

    /// <summary>A stage at <paramref name="fps"/> frames per second.</summary>
    public static AiPitch Create(float fps = 60f, bool ground = false) => new(fps, ground);

    /// <summary>Loads the stage's scene (again), in the same run: what the run holds, such as the formation slots, stays.</summary>
    public void LoadAgain()
    {
        Host.Engine.LoadSceneNow("AiPitch");
        Ball = parts.Ball.GetComponent<BallPossession>()!;
        Body = parts.Ball.GetComponent<RigidBody>()!;
        Goal = Host.Engine.Scenes.Find("PlayerGoal")!;
        Match.IsGameReady = true;
        PlaceBall(Parked);
    }

    public MidfielderAi Midfielder(Vector3 at, float heading = 270f) => Computer<MidfielderAi>(GameTags.AIMidfielder, at, heading);

    /// <summary>A midfielder with his disabled throw-in and corner handlers.</summary>
    public MidfielderAi MidfielderWithHandlers(Vector3 at)
    {
        var midfielder = Midfielder(at);
        midfielder.SceneObject.AddComponent<ComputerThrowInTaker>().Enabled = false;
        midfielder.SceneObject.AddComponent<ComputerCornerTaker>().Enabled = false;
        return midfielder;
    }

    public DefenderAi Defender(Vector3 at, float heading = 270f) => Computer<DefenderAi>(GameTags.AIDefender, at, heading);

    public StrikerAi Striker(Vector3 at, float heading = 270f) => Computer<StrikerAi>(GameTags.AIStriker, at, heading);

    public ComputerFieldPlayer Computer(string tag, Vector3 at, float heading = 270f) => tag switch
    {
        GameTags.AIDefender => Defender(at, heading),
        GameTags.AIStriker => Striker(at, heading),
        _ => Midfielder(at, heading),
    };

    /// <summary>A user outfield player that only stands there (no control component).</summary>
    public SceneObject User(Vector3 at, float heading = 90f) => MakeBody(UserName, GameTags.Player, at, heading);

    /// <summary>A computer team-mate by name that belongs to no role list: the ball's holder in team cases.</summary>
    public SceneObject TeamMate(Vector3 at, float heading = 0f) => MakeBody(ComputerName, "", at, heading);

    /// <summary>Starts everybody: their first frame runs with play stopped, so everybody is still where it was put.</summary>
    public void Start()
    {
        bool ready = Match.IsGameReady;
        Match.IsGameReady = false;
        Host.Step();
        Match.IsGameReady = ready;
    }

    public void PlaceBall(Vector3 at)
    {
        Ball.Transform.Position = at;
        Body.Velocity = Vector3.Zero;
    }

    /// <summary>Hands the ball to a holder once the ball's 2 s rule is over, play stopped meanwhile so nobody goes for it.</summary>
    public void GiveBall(Transform holder)
    {
        Match.IsGameReady = false;
        Host.RunFor(2.1f - (Host.Engine.Time.Now - Ball.LastTime));
        Match.IsGameReady = true;
        Ball.Owner = holder;
        Ball.LastOwnerTag = holder.SceneObject.Tag;
    }

    public void Dispose()
    {
        Host.Dispose();
    }

    private T Computer<T>(string tag, Vector3 at, float heading)
        where T : ComputerFieldPlayer, new()
    {
        var player = MakeBody(ComputerName, tag, at, heading).AddComponent<T>();
        player.Goal = Goal;
        return player;
    }

    private SceneObject MakeBody(string name, string tag, Vector3 at, float heading)
    {
        var obj = Scene.CreateObject(name, tag);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Rotations.FromEuler(0f, heading, 0f);
        var clips = obj.AddComponent<Animation>();
        clips.AddClip(new AnimationClip("reposo", 2f, WrapMode.Loop));
        clips.AddClip(new AnimationClip("corriendo", 0.7f, WrapMode.Loop));
        clips.AddClip(new AnimationClip("tiro", 0.75f, WrapMode.Once));
        clips.AddClip(new AnimationClip("pase", 0.6f, WrapMode.Once));
        clips.AddClip(new AnimationClip("entrada", 0.8f, WrapMode.Once));
        return obj;
    }

    private void Build(Scene scene, bool ground)
    {
        MatchLayers.Configure(scene.Physics);
        if (ground)
        {
            var box = scene.CreateObject("Ground").AddComponent<BoxCollider>();
            box.Size = new Vector3(200f, 1f, 200f);
            box.Center = new Vector3(0f, -0.5f, 0f);
            box.Friction = 0f;
        }
        MatchBallBuilder.Build(scene, parts);
        parts.Ball.GetComponent<RigidBody>()!.UseGravity = ground;
        scene.CreateObject("PlayerGoal").Transform.Position = new Vector3(-55f, 0f, 0f);
        var switchboard = scene.CreateObject("AudioManager");
        var kick = switchboard.AddComponent<AudioSource>();
        kick.Clip = SoundBank.Kick;
        var audio = switchboard.AddComponent<AudioManager>();
        // Off, so it never opens the main menu; it only serves the kick sound.
        audio.Enabled = false;
        audio.FootballKicked = kick;
        var sound = scene.Engine.Services.Get<GameSound>();
        sound.Switchboard = audio;
        sound.IsSfxOn = true;
    }
}
