using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Tests.Rules.Ai;
using SoccerCup.Game.Tests.Rules.Clock;
using SoccerCup.Game.Tests.Rules.Control;
using SoccerCup.Game.Tests.Rules.Restarts;

namespace SoccerCup.Game.Tests.Regression;

/// <summary>Faults of play a player met, each pinned where it showed.</summary>
public sealed class FootballFaultTests
{
    // A kick wound up in a scramble used to free the ball the keeper had caught meanwhile: play
    // stayed stopped with the ball loose and nobody to restart it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KickWoundUpInAScramble_BallCaughtMeanwhile_StaysInTheKeepersHand(bool shot)
    {
        using var pitch = AiPitch.Create();
        pitch.Midfielder(new Vector3(-5f, 0f, 6f)).PassWaitTime = 100f;
        var holder = pitch.Midfielder(new Vector3(shot ? -40f : 0f, 0f, 0f));
        if (!shot)
        {
            pitch.User(new Vector3(0f, 0f, 1.5f));
        }
        var hand = pitch.Scene.CreateObject("Hand", GameTags.Hand).Transform;
        hand.Position = holder.Transform.Position + new Vector3(-1f, 0.5f, 0f);
        pitch.Start();
        pitch.PlaceBall(holder.Transform.Position + new Vector3(-0.5f, 0.16f, 0f));
        pitch.GiveBall(holder.Transform);
        var clips = holder.GetComponent<Animation>()!;
        Assert.True(pitch.Host.RunUntil(() => clips.IsPlaying(shot ? ComputerFieldPlayer.ShotClip : ComputerFieldPlayer.PassClip), 0.1f));

        pitch.Ball.Owner = hand;
        pitch.Match.IsGameReady = false;
        pitch.Host.RunFor(ComputerKicks.WindUp + 0.1f);

        Assert.Equal(hand, pitch.Ball.Owner);
        Assert.Equal(Vector3.Zero, pitch.Body.Velocity);
    }

    // Play stopped with the ball free and nothing pending used to last for ever.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void PlayStoppedWithTheBallFree_NothingPending_ComesBack(bool kickOffPending, bool paused, bool resumes)
    {
        using var host = GameFixture.StartMatch();
        var match = host.Match();
        var ball = host.Engine.Scenes.FindWithTag(GameTags.Ball)!.GetComponent<BallPossession>()!;
        host.RunFor(0.5f);
        match.IsKickOffPending = kickOffPending;
        match.IsPaused = paused;
        match.IsGameReady = false;
        ball.Owner = null;
        ball.Transform.Position = new Vector3(-30f, MatchBallBuilder.Radius, 10f);

        host.RunFor(StalledPlayGuard.StallLimit + 0.5f);

        Assert.Equal(resumes, match.IsGameReady);
    }

    // The computer's kick-off taker on his spot used to reopen play on every physics step, during
    // a keeper's hold and after full time too.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ComputerKickOffTakerOnHisSpot_StartsPlayOnlyWhileAKickOffIsPending(bool pending, bool starts)
    {
        using var pitch = AiPitch.Create();
        var striker = pitch.Striker(new Vector3(1f, 0f, 0f));
        var anchor = striker.SceneObject.AddComponent<ComputerKickOffAnchor>();
        anchor.InitialPositionTransform = striker.Transform;
        var spot = pitch.Scene.CreateObject("Spot").Transform;
        spot.Position = striker.Transform.Position;
        anchor.SecondaryPositionTransform = spot;
        pitch.Match.KickOff = Side.Computer;
        pitch.Start();
        pitch.Match.IsKickOffPending = pending;
        pitch.Match.IsGameReady = false;

        pitch.Host.RunFor(0.2f);

        Assert.Equal(starts, pitch.Match.IsGameReady);
        Assert.False(pitch.Match.IsKickOffPending);
    }

    // A pass used to be an impulse on every frame of the wind-up, so its pace followed the frame rate.
    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void ComputerPass_AnyFrameRate_IsOneKickForTheReceiversDistance(float fps)
    {
        using var pitch = AiPitch.Create(fps);
        var receiver = pitch.Midfielder(new Vector3(0f, 0f, 12f));
        receiver.PassWaitTime = 100f;
        var passer = pitch.Midfielder(Vector3.Zero, 0f);
        passer.Goal = passer.SceneObject;
        pitch.User(new Vector3(1.5f, 0f, 0f));
        pitch.Start();
        pitch.PlaceBall(new Vector3(0f, 0.16f, 0.5f));
        pitch.GiveBall(passer.Transform);
        passer.Transform.Rotation = Quaternion.Identity;

        Assert.True(pitch.Host.RunUntil(() => pitch.Ball.Owner is null, 1f));

        float distance = Vector3.Distance(receiver.Transform.Position, passer.Transform.Position);
        float expected = PassPace.SpeedToStopAt(distance);
        Assert.Equal(expected, pitch.Body.Velocity.Length(), 1);
    }

    // A goal kick used to be taken out of the air 3 high by a player under it, and dribbled there.
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1.01f, false)]
    [InlineData(3f, false)]
    public void BallInTheAir_PlayerStandingUnderIt_TakesItOnlyWithinReach(float height, bool taken)
    {
        using var stage = ControlStage.Create(ball: Vector3.Zero);
        var player = stage.AddPlayer(Vector3.Zero);
        player.Enabled = false;
        stage.BallBody.UseGravity = false;
        stage.Ball.Transform.Position = new Vector3(0.2f, height, 0f);
        stage.Host.RunFor(1.1f);
        player.Enabled = true;

        stage.Step();

        Assert.Equal(taken, stage.Ball.Owner == player.Transform);
    }

    // A ball taken in the air used to be dribbled at the height it was taken at.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.99f)]
    public void BallTakenInTheAir_IsCarriedOnTheGrassAtTheCarriersFeet(float height)
    {
        using var stage = ControlStage.Create(ball: Vector3.Zero);
        var player = stage.AddPlayer(Vector3.Zero);
        player.Enabled = false;
        stage.BallBody.UseGravity = false;
        stage.Ball.Transform.Position = new Vector3(0.2f, height, 0f);
        stage.Host.RunFor(1.1f);
        player.Enabled = true;

        stage.Host.RunFor(0.5f);

        Assert.Equal(player.Transform, stage.Ball.Owner);
        var ball = stage.Ball.Transform.Position;
        var feet = player.Transform.Position;
        Assert.InRange(ball.Y, MatchBallBuilder.Radius - 0.02f, MatchBallBuilder.Radius + 0.01f);
        Assert.InRange(Vector2.Distance(new Vector2(ball.X, ball.Z), new Vector2(feet.X, feet.Z)), 0.4f, 0.6f);
    }

    // A corner kicked straight out again used to raise the next corner before its taker gave
    // control back; he stayed "throwing", never kicked it, and play stood still for good.
    [Fact]
    public void UserCorner_KickedStraightOutAgain_TheNextCornerIsKicked()
    {
        using var stage = RestartStage.Create();
        var spot = new Vector3(55f, 0f, 37.3f);
        var match = stage.Match;
        match.Corner = Side.User;
        match.RestartPosition = spot;
        foreach (var player in stage.Parts.UserPlayers)
        {
            player.GetComponent<UserCornerTaker>()!.Enabled = true;
        }
        stage.PutBall(spot with { Y = MatchBallBuilder.Radius });
        stage.Step();
        var button = ThrowInTests.Button(stage);
        stage.Host.Input.Tap(button);
        Assert.True(stage.Host.RunUntil(() => !match.IsCornerFor(Side.User), 2f));

        match.Corner = Side.User;
        stage.PutBall(spot with { Y = MatchBallBuilder.Radius });
        stage.Step(3);
        stage.Host.Input.Tap(button);

        Assert.True(stage.Host.RunUntil(() => !match.IsCornerFor(Side.User), 2f), "the second corner was never kicked");
        Assert.Equal(2, stage.KickSounds);
    }

    // A throw-in left the touch of whoever had put the ball out as the last one, so a throw
    // straight out again went back to the thrower's side, for ever if it kept going out.
    [Theory]
    [InlineData(true, Side.Computer)]
    [InlineData(false, Side.User)]
    public void ThrowIn_ThrownStraightOutAgain_IsTheOtherSidesThrow(bool userThrows, Side next)
    {
        using var stage = RestartStage.Create();
        var match = stage.Match;
        stage.Ball.LastOwnerTag = userThrows ? GameTags.AIDefender : GameTags.Player;
        ThrowInTests.Pending(stage, userThrows, new Vector3(10f, 0f, 37.5f), userThrows);
        Assert.True(stage.Host.RunUntil(() => match.ThrowIn is null, 10f), "the throw was never taken");

        stage.BallBody.Velocity = new Vector3(0f, 0f, 10f);
        stage.Host.RunUntil(() => match.ThrowIn is not null, 2f);

        Assert.Equal(next, match.ThrowIn);
    }

    // The slots used to be taken once a run, so from the second half on the computer's players all
    // stood on the ball's line.
    [Fact]
    public void SecondHalf_MatchSceneOpensAgain_TheComputerSpreadsOutAsInTheFirst()
    {
        using var host = GameFixture.StartMatch();
        var first = Offsets(host);
        host.Match().IsFirstHalf = false;
        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Step();

        Assert.Contains(first, o => o != (0, 0));
        Assert.Equal(first, Offsets(host));
    }

    private static List<(int, int)> Offsets(HeadlessHost host) =>
        host.Engine.Scenes.FindComponents<ComputerFieldPlayer>().Select(p => (p.ZOffset, p.XOffset)).ToList();

    // A failed pickup on the way used to end the shot for the keepers: after the first user pass,
    // whose pickup reach is long, no user shot counted as one for the keeper.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shot_APlayerFailsToTakeItOnTheWay_StaysAShotForTheKeeper(bool forcedTake)
    {
        using var f = BallFixture.Create();
        var candidate = f.Owner(GameTags.Player, new Vector3(0.3f, 0f, 0f));
        f.Ball.SetFree();
        f.Ball.IsKicked = true;
        f.Host.RunFor(0.5f);

        if (forcedTake)
        {
            f.Ball.SetOwner(candidate);
        }
        else
        {
            f.Ball.SetOwnerIfPossible(candidate);
        }

        Assert.Null(f.Ball.Owner);
        Assert.True(f.Ball.IsKicked);
    }

    // A shot the keeper turned over his line used to count as the shooter's touch: a goal kick
    // instead of a corner.
    [Theory]
    [InlineData(true, GameTags.AIStriker, GameTags.Player)]
    [InlineData(false, GameTags.Player, GameTags.Hand)]
    public void ShotBlockedByTheKeeper_CountsAsHisSidesTouch(bool userKeeper, string shooterTag, string touchTag)
    {
        using var stage = RestartStage.Create();
        stage.RunFor(6f);
        float side = userKeeper ? -1f : 1f;
        stage.PutBall(new Vector3(side * 40f, 0.3f, 0f), kicked: true);
        stage.Ball.LastOwnerTag = shooterTag;
        stage.Ball.LastTime = stage.Now;
        var target = new Vector3(side * MatchPitch.GoalLineX, 0.6f, 0f);
        stage.BallBody.Velocity = Vector3.Normalize(target - stage.Ball.Transform.Position) * BallPossession.SpeedCap;

        bool touched = stage.Host.RunUntil(() => stage.Ball.LastOwnerTag != shooterTag, 2f);

        Assert.True(touched, $"the ball is at {stage.Ball.Transform.Position}");
        Assert.Equal(touchTag, stage.Ball.LastOwnerTag);
    }

    // A corner or throw-in pending when a half ended used to be taken in the next half or match.
    [Fact]
    public void RestartPendingAtTheEndOfAHalf_NextHalfOpens_NothingIsPending()
    {
        using var host = GameFixture.Start();
        var match = host.Match();
        match.Corner = Side.User;
        match.ThrowIn = Side.Computer;

        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Step();

        Assert.False(match.IsSetPiecePending);
    }

    // Opponents used to take the ball off the goal-kick spot while the keeper ran up to it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoalKickSetUp_PlayerAtTheSpot_CannotTakeTheBallBeforeTheKick(bool userKeeper)
    {
        using var stage = RestartStage.Create();
        Goalkeeper keeper = userKeeper ? stage.UserKeeper : stage.ComputerKeeper;
        GoalKick kick = userKeeper ? stage.UserKick : stage.ComputerKick;
        var taker = stage.Host.Engine.Scenes.Active.CreateObject("Taker", userKeeper ? GameTags.AIStriker : GameTags.Player).Transform;
        stage.RunFor(2.5f);
        keeper.Enabled = false;
        kick.Enabled = true;
        stage.Step();

        stage.Ball.SetOwnerIfPossible(taker);
        stage.Ball.SetOwner(taker);
        bool heldBeforeTheKick = stage.Ball.Owner == taker;
        bool struck = stage.Host.RunUntil(() => !stage.Match.IsGoalKickPending, 5f);
        stage.Step();

        Assert.False(heldBeforeTheKick);
        Assert.True(struck, "the goal kick was never struck");
        Assert.True(stage.BallBody.Velocity.Length() > 1f, $"the ball lies at {stage.Ball.Transform.Position}");
    }

    // A goal whose ball crossed the line just before the whistle used to be counted after the
    // cup result was stored: the dialog showed it, the cup did not.
    [Fact]
    public void GoalCountedAfterTheWhistle_InACupMatch_IsInTheStoredResult()
    {
        using var stage = ClockStage.Create(firstHalf: false, setUp: (m, host) =>
        {
            m.IsQuickMatch = false;
            m.CurrentMatch = 11;
            host.Engine.Store.SetInt(SavedKeys.MatchTeamIndex(1), 11);
            host.Engine.Store.SetInt(SavedKeys.MatchNumber, 1);
        });
        stage.Host.Step();
        stage.Match.PlayerTeamGoals = 1;
        stage.Match.OpponentTeamGoals = 1;
        stage.Match.IsGoalCountPending = true;
        stage.Reach(2701);
        stage.Host.Step(5);

        stage.Match.PlayerTeamGoals = 2;
        stage.Match.IsGoalCountPending = false;
        stage.Host.Step();

        Assert.Equal(2, stage.Store.GetInt(SavedKeys.MatchScore1(1)));
        Assert.Equal(1, stage.Store.GetInt(SavedKeys.MatchScore2(1)));
        Assert.Equal(2, stage.Store.GetInt(SavedKeys.MatchNumber));
    }
}
