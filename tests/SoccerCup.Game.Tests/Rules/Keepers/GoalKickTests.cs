/*
 * Checks the goal kick of both keepers on a RestartStage: where ball and keeper are placed, when
 * in the kicking clip the ball is struck, and how play is handed back. Each test enables the
 * GoalKick itself and then steps frames, so the catch that can lead to a kick is not needed here.
 * While the kick runs the Goalkeeper is off, and when it ends the two swap back. The tests that
 * reach the strike switch off Goalkeeper and IsGameReady first, so a later true must come from the
 * kick.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Keepers;

public sealed class GoalKickTests
{
    [Theory]
    [InlineData(true, -48f, -51f, 1f)]
    [InlineData(false, 48f, 51f, -1f)]
    public void GoalKick_SetUpFrame_PlacesBallAndKeeperOnce(bool userKeeper, float spotX, float keeperX, float facingX)
    {
        using var stage = RestartStage.Create(heldBall: true);
        GoalKick kick = userKeeper ? stage.UserKick : stage.ComputerKick;
        // Starts well away from the spot, at z = 20, so the position read after one frame can only
        // come from the kick's set-up.
        stage.PutBall(new Vector3(0f, MatchBallBuilder.Radius, 20f));
        kick.Enabled = true;

        stage.Step();
        var placedBall = stage.Ball.Transform.Position;
        var placedKeeper = kick.Transform.Position;
        var facing = kick.Transform.Forward;
        var moved = new Vector3(spotX, MatchBallBuilder.Radius, 6f);
        // Moving the ball after the set-up frame shows that placement happens once: a kick that
        // placed it again in the next three frames would pull it back to z = 0.
        stage.Ball.Transform.Position = moved;
        stage.Step(3);

        Assert.Equal(new Vector3(spotX, GoalKick.SpotHeight, 0f), placedBall);
        Assert.Equal(new Vector3(keeperX, 0f, 0f), placedKeeper);
        Assert.Equal(facingX, facing.X, 4);
        Assert.Equal(moved, stage.Ball.Transform.Position);
    }

    // One frame takes the kicking clip from the run-up straight to the given normalized time: in
    // the window (0.5 up to 0.7, or 0.6 for the computer) he strikes; at its end he stops without.
    [Theory]
    [InlineData(true, 0.65f, true)]
    [InlineData(true, 0.7f, false)]
    [InlineData(false, 0.55f, true)]
    [InlineData(false, 0.6f, false)]
    public void GoalKick_ClipJumpsFromTheRunUp_StrikesOnlyInsideTheWindow(bool userKeeper, float jumpTo, bool strikes)
    {
        using var stage = RestartStage.Create(heldBall: true);
        Goalkeeper keeper = userKeeper ? stage.UserKeeper : stage.ComputerKeeper;
        GoalKick kick = userKeeper ? stage.UserKick : stage.ComputerKick;
        stage.Match.IsGameReady = false;
        keeper.Enabled = false;
        kick.Enabled = true;
        stage.Step(3);
        var clip = RestartStage.Clips(kick.SceneObject)[GoalKick.KickClip];
        // Guards the premise: the clip must be running but not past 0.5, or the jump below would
        // not start from the run-up.
        Assert.InRange(clip.NormalizedTime, 0.001f, 0.5f);
        var spot = stage.Ball.Transform.Position;

        clip.NormalizedTime = jumpTo;
        // With the speed at zero the next frame sees exactly jumpTo; otherwise the clip could
        // advance from 0.65 toward the end of the window before it is judged.
        clip.Speed = 0f;
        stage.Step();

        Assert.Equal(strikes ? 1 : 0, stage.KickSounds);
        Assert.Equal(strikes, kick.BallKicked);
        // Only the user's strike reopens play in the same frame; the computer's does so about a
        // second later, as the next test measures.
        Assert.Equal(strikes && userKeeper, stage.Match.IsGameReady);
        // After a strike the kick stays enabled to finish its clip, whereas a missed window ends
        // it at once and gives the keeper back.
        Assert.Equal(strikes, kick.Enabled);
        Assert.Equal(!strikes, keeper.Enabled);
        Assert.Equal(spot, stage.Ball.Transform.Position);
    }

    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, -1f, 1f)]
    public void GoalKick_PlayedThrough_StrikesOnceAndHandsBack(bool userKeeper, float direction, float resumeDelay)
    {
        using var stage = RestartStage.Create();
        Goalkeeper keeper = userKeeper ? stage.UserKeeper : stage.ComputerKeeper;
        GoalKick kick = userKeeper ? stage.UserKick : stage.ComputerKick;
        stage.Match.IsGameReady = false;
        keeper.Enabled = false;
        kick.Enabled = true;

        Assert.True(stage.Host.RunUntil(() => kick.BallKicked, 10f));
        float struckAt = stage.Now;
        // Read in the frame of the strike, before flight and bounces change the velocity.
        var kickedAway = stage.BallBody.Velocity;
        Assert.True(stage.Host.RunUntil(() => stage.Match.IsGameReady, 3f));
        float resumedAfter = stage.Now - struckAt;
        Assert.True(stage.Host.RunUntil(() => !kick.Enabled, 10f));

        Assert.Equal(1, stage.KickSounds);
        Assert.True(kickedAway.X * direction > 15f, $"the ball left at {kickedAway}");
        Assert.True(kickedAway.Y > 5f, $"the ball left at {kickedAway}");
        Assert.True(keeper.Enabled);
        Assert.Null(stage.Ball.Owner);
        // Compared to one decimal, so a frame of 1/60 s more or less does not fail the test.
        Assert.Equal(resumeDelay, resumedAfter, 1);
    }
}
