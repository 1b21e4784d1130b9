using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The keepers' and restarts' components on the match scene's objects: both keepers with their
/// goal kicks and blocking bodies, the goal, goal-line, miss and side-line volumes, the throw-in
/// and corner handlers of every user outfield player and computer midfielder, the celebration,
/// the nets and the ball's probe that moves them.
/// </summary>
public static class MatchRestartLogicBuilder
{
    /// <summary>The keepers' blocking shapes: they touch the ball and nothing else.</summary>
    public const int KeeperBodyLayer = 11;

    /// <summary>The ball's probe: seen by the nets, touching nothing.</summary>
    public const int BallProbeLayer = 12;

    /// <summary>The nets' volumes: they see the probe and nothing else.</summary>
    public const int NetLayer = 13;

    // The keeper's body, rounded like a figure rather than flat like a board, so a shot he cannot
    // hold glances off him, often wide over his line; its rounded ends reach past his feet and
    // raised hands, as far as a board's corners would; bouncy enough that a shot straight at him
    // comes back off him.
    private const float KeeperBodyRadius = 0.4f;
    private const float KeeperBodyHeight = 2.6f;
    private const float KeeperBodyAboveHips = 0.05f;
    private const float KeeperBounciness = 0.5f;
    private const float KeeperHipsHeight = 1f;

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        ConfigureLayers(scene.Physics);
        var mainCamera = parts.MainCamera;
        var cornerCamera = parts.CornerCamera;
        var onScreen = scene.Engine.Services.Get<OnScreenControls>();
        float textScale = GameOptions.TextScale(scene.Engine.Store);
        Keeper<UserGoalkeeper, UserGoalKick>(scene, parts, parts.PlayerKeeper, GameTags.Player);
        Keeper<ComputerGoalkeeper, ComputerGoalKick>(scene, parts, parts.OpponentKeeper, GameTags.Hand);
        AddBallProbe(scene, parts.Ball);

        var pgt = parts.PlayerGoalTrigger.AddComponent<UserGoalTrigger>();
        pgt.Goalkeeper = parts.PlayerKeeper;
        pgt.StarterPlayer = parts.UserPlayer(UserRole.AttackerLeft);
        parts.OpponentGoalTrigger.AddComponent<ComputerGoalTrigger>().Goalkeeper = parts.OpponentKeeper;
        parts.PlayerCornerTrigger.AddComponent<UserGoalLineTrigger>().Goalkeeper = parts.PlayerKeeper;
        parts.OpponentCornerTrigger.AddComponent<ComputerGoalLineTrigger>().Goalkeeper = parts.OpponentKeeper;
        parts.PlayerGoalMissTrigger.AddComponent<UserBehindGoalTrigger>().Goalkeeper = parts.PlayerKeeper;
        parts.OpponentGoalMissTrigger.AddComponent<ComputerBehindGoalTrigger>().Goalkeeper = parts.OpponentKeeper;
        foreach (var touchLine in parts.FoulTriggers)
        {
            touchLine.AddComponent<TouchLineTrigger>();
        }

        var (wall1, wall2) = FoulWalls(scene);
        foreach (var player in parts.UserPlayers)
        {
            var throwIn = Disabled(player.AddComponent<UserThrowInTaker>());
            Walls(throwIn, wall1, wall2);
            throwIn.LeftHand = parts.HandOf(player)?.Transform;
            Pictures(throwIn.PassButton, onScreen, textScale);
            var corner = Disabled(player.AddComponent<UserCornerTaker>());
            Cameras(corner, mainCamera, cornerCamera);
            Pictures(corner.PassButton, onScreen, textScale);
        }
        foreach (var midfielder in parts.ComputerMidfielders)
        {
            var throwIn = Disabled(midfielder.AddComponent<ComputerThrowInTaker>());
            Walls(throwIn, wall1, wall2);
            throwIn.LeftHand = parts.HandOf(midfielder)?.Transform;
            Cameras(Disabled(midfielder.AddComponent<ComputerCornerTaker>()), mainCamera, cornerCamera);
        }

        var celebration = parts.CelebrationCamera.AddComponent<GoalCelebration>();
        celebration.MatchCamera = mainCamera.GetComponent<Camera>();
        celebration.Players = parts.CelebrationFigures.ToArray();
        foreach (var figure in parts.CelebrationFigures)
        {
            figure.AddComponent<CelebrationFigure>();
        }
        Net(parts.PlayerNet);
        Net(parts.OpponentNet);
    }

    private static void ConfigureLayers(PhysicsWorld physics)
    {
        for (int layer = 0; layer < PhysicsWorld.LayerCount; layer++)
        {
            physics.SetLayersCollide(KeeperBodyLayer, layer, layer == MatchLayers.Ball);
            physics.SetLayersCollide(BallProbeLayer, layer, layer == NetLayer);
            physics.SetLayersCollide(NetLayer, layer, layer == BallProbeLayer);
        }
    }

    private static void Keeper<TKeeper, TKick>(Scene scene, MatchSceneParts parts, SceneObject keeper, string touchTag)
        where TKeeper : Goalkeeper, new()
        where TKick : GoalKick, new()
    {
        keeper.AddComponent<TKeeper>().LeftHand = parts.HandOf(keeper)?.Transform;
        Disabled(keeper.AddComponent<TKick>());
        var saveBody = scene.CreateChild(keeper, "SaveBody", new Vector3(0f, KeeperHipsHeight, 0f));
        var body = saveBody.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var shape = saveBody.AddComponent<CapsuleCollider>();
        shape.Radius = KeeperBodyRadius;
        shape.Height = KeeperBodyHeight;
        shape.Layer = KeeperBodyLayer;
        shape.Bounciness = KeeperBounciness;
        shape.Friction = 0f;
        var follow = saveBody.AddComponent<GoalkeeperBody>();
        follow.Figure = keeper.GetComponent<Animation>();
        follow.HipsHeight = KeeperHipsHeight;
        follow.CentreAboveHips = KeeperBodyAboveHips;
        follow.TouchTag = touchTag;
    }

    private static void AddBallProbe(Scene scene, SceneObject ball)
    {
        var probe = scene.CreateChild(ball, "BallProbe", Vector3.Zero, GoalNet.BallTag);
        var body = probe.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.ContinuousCollision = false;
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.Radius = MatchBallBuilder.Radius;
        sphere.Layer = BallProbeLayer;
        probe.AddComponent<BallProbe>();
    }

    /// <summary>Two markers along the touch lines that the throw-in handlers switch on once a throw-in is over.</summary>
    private static (Transform, Transform) FoulWalls(Scene scene)
    {
        var wall1 = scene.CreateObject("foulWall1");
        wall1.Transform.Position = new Vector3(0f, 0f, MatchPitch.TouchLineZ);
        wall1.SetActive(false);
        var wall2 = scene.CreateObject("foulWall2");
        wall2.Transform.Position = new Vector3(0f, 0f, -MatchPitch.TouchLineZ);
        wall2.SetActive(false);
        return (wall1.Transform, wall2.Transform);
    }

    private static void Walls(ThrowInTaker handler, Transform wall1, Transform wall2)
    {
        handler.ThrowInWall1 = wall1;
        handler.ThrowInWall2 = wall2;
    }

    private static void Cameras(CornerTaker handler, SceneObject mainCamera, SceneObject cornerCamera)
    {
        handler.MatchCamera = mainCamera;
        handler.SetPieceCamera = cornerCamera;
    }

    private static void Pictures(SetPieceButton button, OnScreenControls onScreen, float textScale)
    {
        button.Picture = ControlArt.Pass(false, textScale);
        button.PressedPicture = ControlArt.Pass(true, textScale);
        button.OnScreen = onScreen;
    }

    private static void Net(SceneObject net)
    {
        var volume = net.GetComponent<BoxCollider>();
        if (volume is not null)
        {
            volume.Layer = NetLayer;
        }
        net.AddComponent<GoalNet>().NetRenderer = net.GetComponent<MeshRenderer>();
    }

    private static T Disabled<T>(T component) where T : Component
    {
        component.Enabled = false;
        return component;
    }
}
