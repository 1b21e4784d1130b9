/*
 * Plays each kind of restart through in the running match: throw-ins, corners, goal kicks and
 * kick-offs after a goal. A test gets a match in play from MatchRestart.Start, uses SendBall to
 * place the ball with a chosen last owner, and checks which restart that one frame caused.
 * Restarts owed to the user wait for TapSetPieceButton, while the computer's and the goal kicks
 * must happen unprompted. Most tests end in AssertPlayResumed, which runs the match on until
 * normal play is back.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows.Restarts;

public sealed class RestartFlowTests
{
    /// <summary>
    /// The last owner is from the computer's side, so the throw goes to the user; the sign of Z
    /// picks the touchline.
    /// </summary>
    [Theory]
    [InlineData(GameTags.AIStriker, -39f)]
    [InlineData(GameTags.AIDefender, 39f)]
    public void UserThrowIn_InTheMatch_IsThrownWithTheButtonAndPlayGoesOn(string lastOwner, float z)
    {
        using var game = MatchRestart.Start();
        game.SendBall(new Vector3(-12f, 1f, z), lastOwner);
        Assert.True(RestartIsPending(game, () => game.Match.IsThrowInFor(Side.User)));
        // The component and the hand come from two separate searches, so the test needs both to
        // list the same player first.
        var thrower = game.Users[0];
        var hand = game.Host.Engine.Scenes.FindAllWithTag(GameTags.Player)[0].Transform.FindChild("Hand");
        // The button is tapped only once the ball is in the hand, so the tap meets a thrower who
        // is ready.
        Assert.True(game.Host.RunUntil(() => game.Ball.Owner == hand, 2f), "the thrower did not take the ball");
        Assert.False(thrower.Enabled);

        game.TapSetPieceButton();

        game.AssertPlayResumed();
    }

    /// <summary>
    /// The user touched the ball last, and no button is tapped: the computer has three seconds to
    /// throw unprompted.
    /// </summary>
    [Theory]
    [InlineData(-39f)]
    [InlineData(39f)]
    public void ComputerThrowIn_InTheMatch_IsThrownByItselfAndPlayGoesOn(float z)
    {
        using var game = MatchRestart.Start();
        game.SendBall(new Vector3(20f, 1f, z), GameTags.Player);
        Assert.True(RestartIsPending(game, () => game.Match.IsThrowInFor(Side.Computer)));

        Assert.True(game.Host.RunUntil(() => !game.Match.IsThrowInFor(Side.Computer), 3f), "the computer did not throw");
        game.AssertPlayResumed();
    }

    /// <summary>
    /// X 57 lies beyond the computer's goal line. A last owner tagged as a hand gives the user the
    /// corner there just as a defender does.
    /// </summary>
    [Theory]
    [InlineData(GameTags.Hand, 20f)]
    [InlineData(GameTags.AIDefender, -20f)]
    public void UserCorner_InTheMatch_IsKickedWithTheButtonAndPlayGoesOn(string lastOwner, float z)
    {
        using var game = MatchRestart.Start();
        game.SendBall(new Vector3(57f, 1f, z), lastOwner);
        Assert.True(RestartIsPending(game, () => game.Match.IsCornerFor(Side.User)));
        // The cameras change over a few frames after the corner is given, not in the frame that
        // flags it.
        game.Host.Step(5);
        Assert.NotNull(game.Host.Engine.Scenes.Find("CornerCamera"));
        Assert.Null(game.Host.Engine.Scenes.Find(ObjectNames.MainCamera));
        // Looking at the ball from behind it, the taker would kick along the goal line: he walks
        // around it toward the outside of the pitch first, which turns his kick inward.
        game.AimCorner(z > 0f ? -1f : 1f, 1.5f);

        game.TapSetPieceButton();

        Assert.True(game.Host.RunUntil(() => !game.Match.IsCornerFor(Side.User), 2f), "the corner was not taken");
        // Read before AssertPlayResumed, which runs further frames in which the ball's velocity
        // can change.
        var flight = game.Ball.Body!.Velocity;
        game.AssertPlayResumed();
        Assert.Null(game.Host.Engine.Scenes.Find("CornerCamera"));
        // The corner is taken at the positive X end, so a kick into the pitch has a negative X
        // speed.
        Assert.True(flight.X < -3f, $"the corner went {flight}");
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void ComputerCorner_InTheMatch_IsKickedByItselfAndPlayGoesOn(float z)
    {
        using var game = MatchRestart.Start();
        game.SendBall(new Vector3(-57f, 1f, z), GameTags.Player);
        Assert.True(RestartIsPending(game, () => game.Match.IsCornerFor(Side.Computer)));

        Assert.True(game.Host.RunUntil(() => !game.Match.IsCornerFor(Side.Computer), 3f), "the computer did not take the corner");
        game.AssertPlayResumed();
    }

    // A kicked ball the keeper can hold (released long enough ago), in front of either goal.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoalKick_AfterACatch_RestartsPlayFromTheKeeper(bool userKeeper)
    {
        using var game = MatchRestart.Start();
        Goalkeeper keeper = userKeeper ? game.UserKeeper : game.ComputerKeeper;
        var kick = keeper.SceneObject.GetComponent<GoalKick>()!;
        // Both values must be set before SendBall, which leaves them alone but runs the very frame
        // in which the keeper takes the ball.
        game.Ball.LastTime = game.Now - 10f;
        game.Ball.IsKicked = true;
        // The offset points from the goal toward midfield: +2 for the user's keeper at the
        // negative X end, -2 for the computer's.
        game.SendBall(keeper.Transform.Position + new Vector3(userKeeper ? 2f : -2f, 0.3f, 0f), GameTags.AIStriker);
        Assert.Equal(keeper.LeftHand, game.Ball.Owner);
        Assert.False(game.Match.IsGameReady);

        Assert.True(game.Host.RunUntil(() => kick.BallKicked, 6f), "no goal kick");
        game.AssertPlayResumed();
    }

    /// <summary>
    /// The side attacking that goal touched the ball last, so its keeper restarts: a striker's ball
    /// at X -58.5 goes to the user's keeper, a user player's at 58.5 to the computer's.
    /// </summary>
    [Theory]
    [InlineData(true, GameTags.AIStriker)]
    [InlineData(false, GameTags.Player)]
    public void GoalKick_AfterABallBehindTheGoal_RestartsPlayFromTheKeeper(bool userKeeper, string lastOwner)
    {
        using var game = MatchRestart.Start();
        Goalkeeper keeper = userKeeper ? game.UserKeeper : game.ComputerKeeper;
        var kick = keeper.SceneObject.GetComponent<GoalKick>()!;
        game.SendBall(new Vector3(userKeeper ? -58.5f : 58.5f, 1f, 1f), lastOwner);
        Assert.True(kick.Enabled);

        Assert.True(game.Host.RunUntil(() => kick.BallKicked, 6f), "no goal kick");
        game.AssertPlayResumed();
    }

    [Fact]
    public void ComputerGoal_InTheMatch_IsRestartedByTheUsersKickOff()
    {
        using var game = MatchRestart.Start();
        game.SendBall(new Vector3(-56.5f, 0.5f, 0f), GameTags.AIStriker, new Vector3(-5f, 0f, 0f));
        Assert.Equal(1, game.Match.OpponentTeamGoals);
        Assert.False(game.Match.IsGameReady);
        // Eight seconds without a tap must not restart play, because the side that conceded kicks
        // off and here that is the user.
        game.Host.RunFor(8f);
        Assert.False(game.Match.IsGameReady);

        game.TapSetPieceButton();

        game.AssertPlayResumed();
        // Still 1 after the restart, so the ball lying in the goal was not counted again.
        Assert.Equal(1, game.Match.OpponentTeamGoals);
    }

    [Fact]
    public void UserGoal_InTheMatch_IsRestartedByItselfForTheComputersKickOff()
    {
        using var game = MatchRestart.Start();
        game.SendBall(new Vector3(56.5f, 0.5f, 0f), GameTags.Player, new Vector3(5f, 0f, 0f));
        Assert.True(game.Host.RunUntil(() => game.Match.PlayerTeamGoals == 1, 2f));
        Assert.False(game.Match.IsGameReady);
        Assert.Equal(Side.Computer, game.Host.Match().KickOff);

        // No tap comes first: the computer has to kick off within the time AssertPlayResumed
        // allows.
        game.AssertPlayResumed();
        Assert.Equal(1, game.Match.PlayerTeamGoals);
    }

    // Regression: walking back after a conceded goal the kick-off taker stops short of his place,
    // and from a place over a unit from the ball he could stop beyond the button's reach of 1.5.
    [Theory]
    [InlineData(-20f, 12f)]
    [InlineData(-25f, -14f)]
    [InlineData(6f, 20f)]
    [InlineData(-8f, 1f)]
    public void ConcededGoal_TakerComingBackFromAnywhere_StandsWithinReachOfTheKickOffButton(float x, float z)
    {
        using var game = MatchRestart.Start();
        var taker = game.Users.First(p => p.PlayerType == UserRole.AttackerLeft);
        taker.Transform.Position = new Vector3(x, 0f, z);
        game.SendBall(new Vector3(-56.5f, 0.5f, 0f), GameTags.AIStriker, new Vector3(-5f, 0f, 0f));

        // With no tap the kick-off stays pending, which leaves the taker time to walk back and
        // stop.
        game.Host.RunFor(12f);

        float reach = Vector3.Distance(taker.Transform.Position, game.Ball.Transform.Position);
        Assert.True(reach < UserKickOffAnchor.KickOffReach, $"the taker stands {reach} from the ball");
    }

    /// <summary>
    /// Meant for the moment right after SendBall: the restart is flagged while the main camera can
    /// still be found. In a corner that camera is gone a few frames later.
    /// </summary>
    private static bool RestartIsPending(MatchRestart game, Func<bool> flag) => flag() && game.Host.Engine.Scenes.Find(ObjectNames.MainCamera) is not null;
}
