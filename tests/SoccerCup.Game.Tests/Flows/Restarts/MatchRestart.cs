using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows.Restarts;

/// <summary>
/// The real match scene, headless, kicked off by the user's button, with what a restart flow
/// needs: sending the ball out as if a side had touched it last, tapping the set-piece button
/// and checking that play runs again with every player back under his own component.
/// </summary>
internal sealed class MatchRestart : IDisposable
{
    private MatchRestart(HeadlessHost host)
    {
        Host = host;
        var scenes = host.Engine.Scenes;
        Ball = scenes.FindWithTag(GameTags.Ball)!.GetComponent<BallPossession>()!;
        Users = scenes.FindComponents<UserFieldPlayer>();
        Midfielders = scenes.FindComponents<MidfielderAi>();
        UserKeeper = scenes.FindComponent<UserGoalkeeper>()!;
        ComputerKeeper = scenes.FindComponent<ComputerGoalkeeper>()!;
    }

    public HeadlessHost Host { get; }

    public BallPossession Ball { get; }

    public List<UserFieldPlayer> Users { get; }

    public List<MidfielderAi> Midfielders { get; }

    public UserGoalkeeper UserKeeper { get; }

    public ComputerGoalkeeper ComputerKeeper { get; }

    public MatchState Match => Host.Match();

    public float Now => Host.Engine.Time.Now;

    /// <summary>The match scene after the user's kick-off, with enough of the run gone that a goal counts.</summary>
    public static MatchRestart Start()
    {
        var restart = new MatchRestart(GameFixture.StartMatch());
        restart.Host.RunFor(5.5f);
        restart.TapSetPieceButton();
        Assert.True(restart.Match.IsGameReady, "the kick-off did not start play");
        restart.Host.RunFor(0.5f);
        return restart;
    }

    /// <summary>Teleports the ball, last owned by <paramref name="lastOwner"/>, to a point and runs the frame that sees it there.</summary>
    public void SendBall(Vector3 at, string lastOwner, Vector3 velocity = default)
    {
        Ball.Owner = null;
        Ball.LastOwnerTag = lastOwner;
        Ball.Transform.Position = at;
        Ball.Body!.Velocity = velocity;
        Ball.Body.AngularVelocity = Vector3.Zero;
        Host.Step();
    }

    /// <summary>Taps the button in the pass button's place: the kick-off, corner and throw-in buttons.</summary>
    public void TapSetPieceButton()
    {
        var screen = Host.Engine.Screen;
        var gui = SetPieceButton.Place(screen.Width, screen.Height);
        Host.Input.Tap(gui.Center.X, screen.Height - gui.Center.Y);
        Host.Step(2);
    }

    /// <summary>Play runs again: no restart pending, every handler off, every player and keeper under his own component, the match camera on, the ball on the pitch.</summary>
    public void AssertPlayResumed()
    {
        var scenes = Host.Engine.Scenes;
        var handlers = scenes.FindComponents<ThrowInTaker>();
        var cornerHandlers = scenes.FindComponents<CornerTaker>();
        var kicks = scenes.FindComponents<GoalKick>();
        bool resumed = Host.RunUntil(() => Match.IsGameReady && !RestartPending && kicks.TrueForAll(k => !k.Enabled)
            && handlers.TrueForAll(h => !h.Enabled) && cornerHandlers.TrueForAll(h => !h.Enabled), 8f);
        Host.Step();

        Assert.True(resumed, "play did not resume");
        Assert.All(Users, p => Assert.True(p.Enabled, "a user player is still in a handler"));
        Assert.All(Midfielders, m => Assert.True(m.Enabled, "a computer midfielder is still in a handler"));
        Assert.True(UserKeeper.Enabled);
        Assert.True(ComputerKeeper.Enabled);
        Assert.NotNull(scenes.Find(ObjectNames.MainCamera));
        // Out of play means wholly over a line, where the volumes begin.
        var ball = Ball.Transform.Position;
        float beyond = 2f * MatchBallBuilder.Radius;
        Assert.True(MathF.Abs(ball.X) < MatchPitch.GoalLineX + beyond && MathF.Abs(ball.Z) < MatchPitch.TouchLineZ + beyond, $"the ball is out at {ball}");
    }

    private bool RestartPending => Match.IsSetPiecePending;

    /// <summary>Walks the user's corner taker around the ball with the stick for a while, so the kick goes into the pitch.</summary>
    public void AimCorner(float stick, float seconds)
    {
        Host.Input.SetStick(stick, 0f);
        Host.RunFor(seconds);
        Host.Input.ClearStick();
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
