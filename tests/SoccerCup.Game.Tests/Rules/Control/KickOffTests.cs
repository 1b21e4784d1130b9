/*
 * Covers both kinds of kick-off: the user's, started by a button or the pass key, and the
 * computer's, started by its taker reaching the spot. Tests set the match state after Start, run
 * frames, and see whether IsGameReady turns true. The side in KickOff decides which anchor may act
 * and which place a player walks to. AddTaker wires up the user's side, and the computer's test
 * builds its own anchor.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class KickOffTests
{
    /// <summary>
    /// The limit is exclusive: 1.49 from the ball still shows the button and 1.5 does not. The
    /// other rows break one condition each at a distance that would otherwise do.
    /// </summary>
    [Theory]
    // Taker's distance from the ball, paused, play running, the user's turn, a kick-off pending
    // (not while a keeper holds the ball): is the button there?
    [InlineData(1.2f, false, false, true, true, true)]
    [InlineData(1.49f, false, false, true, true, true)]
    [InlineData(1.5f, false, false, true, true, false)]
    [InlineData(1.2f, true, false, true, true, false)]
    [InlineData(1.2f, false, true, true, true, false)]
    [InlineData(1.2f, false, false, false, true, false)]
    [InlineData(1.2f, false, false, true, false, false)]
    public void KickOffButton_ShowsOnlyForTheUsersTakerAtTheBallBeforePlay(float distance, bool paused, bool playRuns, bool userTurn, bool pending, bool shown)
    {
        using var stage = ControlStage.Create(ball: Vector3.Zero);
        var (taker, _, style) = AddTaker(stage, distance);
        stage.Start();
        stage.Host.Match().IsPaused = paused;
        stage.Match.IsGameReady = playRuns;
        stage.Match.IsKickOffPending = pending;
        stage.Host.Match().KickOff = userTurn ? Side.User : Side.Computer;
        // The first frame has already run, so the taker is put back at the exact distance before
        // the frame that is checked.
        taker.Transform.Position = new Vector3(-distance, 0f, 0f);

        stage.Step();

        // Both picture and place are compared, because the ordinary pass button uses the same
        // rectangle.
        bool drawn = stage.Host.Engine.Gui.Commands.Any(c => c.Texture == style.Normal && c.Rect == ControlLayout.PassButton(1280f, 720f));
        Assert.Equal(shown, drawn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KickOffButton_TappedOrPassKey_PlaysTheBallToTheTargetAndStartsPlay(bool withKey)
    {
        using var stage = ControlStage.Create(ball: Vector3.Zero);
        var (_, target, _) = AddTaker(stage, 1.2f);
        stage.Start();
        stage.Match.IsGameReady = false;
        stage.Match.IsKickOffPending = true;
        // A frame with the kick-off pending comes before the input, so the button is already there
        // to be tapped.
        stage.Step();

        if (withKey)
        {
            stage.Host.Input.PressAction(InputAction.Pass);
        }
        else
        {
            stage.Host.Input.Tap(stage.TouchPoint(ControlLayout.PassButton(1280f, 720f)).X, stage.TouchPoint(ControlLayout.PassButton(1280f, 720f)).Y);
        }
        stage.Step(2);

        Assert.True(stage.Match.IsGameReady);
        Assert.Equal(1, stage.Sounds.ResumeWhistles);
        // The direction is taken from where the ball is now, since it has moved by this time. A
        // dot product above 0.99 allows about 8 degrees of error.
        var towards = Vector3.Normalize(target.Position - stage.Ball.Transform.Position);
        Assert.True(Vector3.Dot(Vector3.Normalize(stage.BallBody.Velocity), towards) > 0.99f, $"ball goes {stage.BallBody.Velocity}");
    }

    [Fact]
    public void KickOff_TakerAtTheBallAfterTheFirstPass_DoesNotTakeHisOwnPassBack()
    {
        using var stage = ControlStage.Create(ball: Vector3.Zero);
        var (taker, _, _) = AddTaker(stage, 0.45f);
        stage.Start();
        // With a reach of 2.5 the taker, 0.45 away, is still close enough to take the ball in the
        // frames after his kick. The last release is also put five seconds back, so an old time
        // cannot be what keeps him off; the kick-off itself has to.
        stage.Host.Controls().BallTakeDistance = 2.5f;
        stage.Match.IsGameReady = false;
        stage.Match.IsKickOffPending = true;
        stage.Step();
        // The ball has lain on the spot for a while, as it does after the players walked back.
        stage.Ball.LastTime = stage.Host.Engine.Time.Now - 5f;

        stage.Host.Input.PressAction(InputAction.Pass);
        stage.Step(30);

        Assert.True(stage.Match.IsGameReady);
        Assert.NotEqual(taker.Transform, stage.Ball.Owner);
    }

    [Fact]
    public void Anchor_ByTheSideToKickOff_IsThePlayersOwnPlaceOrItsMarker()
    {
        using var stage = ControlStage.Create(ball: Vector3.Zero);
        var (taker, _, _) = AddTaker(stage, 1.2f);
        stage.Start();
        var player = taker.GetComponent<UserFieldPlayer>()!;

        // The side changes between frames, so the place must be chosen anew and not just once at
        // the start. The computer's turn gives the marker, the user's turn the player's own place.
        stage.Host.Match().KickOff = Side.Computer;
        stage.Step();
        Assert.Equal(new Vector3(-10f, 0f, 3f), player.InitialPosition);

        stage.Host.Match().KickOff = Side.User;
        stage.Step();
        Assert.Equal(new Vector3(-1.2f, 0f, 0f), player.InitialPosition);
    }

    /// <summary>
    /// The limit is exclusive here too: 0.99 starts play and 1 does not. In the last row the taker
    /// stands right on the spot, but it is the user's turn.
    /// </summary>
    [Theory]
    // The computer's taker's distance from its spot, the user's turn: does play start?
    [InlineData(0.99f, false, true)]
    [InlineData(1f, false, false)]
    [InlineData(0f, true, false)]
    public void ComputerKickOff_TakerReachesItsSpot_StartsPlay(float distance, bool userTurn, bool starts)
    {
        using var stage = ControlStage.Create(ball: Vector3.Zero);
        var spot = stage.Scene.CreateObject("Striker KickOff");
        spot.Transform.Position = new Vector3(1f, 0f, 0f);
        var striker = stage.AddOpponent(new Vector3(10f, 0f, 4f));
        var anchor = striker.AddComponent<ComputerKickOffAnchor>();
        anchor.InitialPositionTransform = striker.Transform;
        anchor.SecondaryPositionTransform = spot.Transform;
        stage.Start();
        stage.Host.Match().KickOff = userTurn ? Side.User : Side.Computer;
        stage.Match.IsGameReady = false;
        stage.Match.IsKickOffPending = true;

        // AddOpponent gives the striker clips but no player script, so the test has to place him
        // itself.
        striker.Transform.Position = new Vector3(1f + distance, 0f, 0f);
        stage.Host.RunFor(0.05f);

        Assert.Equal(starts, stage.Match.IsGameReady);
    }

    /// <summary>
    /// Call it before Start, so that the anchor starts with its transforms and style set. The style
    /// is returned because its Normal texture is how a test finds the button among the drawn
    /// commands. The target is the second player added and stands well to the side, which makes the
    /// direction of the pass easy to tell.
    /// </summary>
    private static (SceneObject Taker, Transform Target, GuiStyle Style) AddTaker(ControlStage stage, float distance)
    {
        var taker = stage.AddPlayer(new Vector3(-distance, 0f, 0f)).SceneObject;
        var target = stage.AddPlayer(new Vector3(-3f, 0f, -9.5f)).Transform;
        var marker = stage.Scene.CreateObject("Away");
        marker.Transform.Position = new Vector3(-10f, 0f, 3f);
        var style = new GuiStyle { Normal = ControlArt.KickOff(false), Active = ControlArt.KickOff(true) };
        var anchor = taker.AddComponent<UserKickOffAnchor>();
        anchor.InitialPositionTransform = taker.Transform;
        anchor.SecondaryPositionTransform = marker.Transform;
        anchor.PassingPlayer = target;
        anchor.PassButtonStyle = style;
        return (taker, target, style);
    }
}
