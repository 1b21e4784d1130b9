/*
 * Checks corners for both sides: where taker and support players stand, which camera shows, and
 * when and where the ball is kicked. Pending sets the side and the spot on the match state and
 * enables the user's takers; tests that need the computer's takers enable them separately. The
 * next step then sets the corner up. The user's corner waits for a tap on the button, the
 * computer's kicks after a fixed delay, and the kick clears the pending corner.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Restarts;

public sealed class CornerTests
{
    [Theory]
    [InlineData(3f, false)]
    [InlineData(3.01f, true)]
    public void UserCorner_TakerAwayFromHisSpot_IsPutOnItOnlyBeyondThree(float away, bool moved)
    {
        using var stage = RestartStage.Create();
        var taker = stage.Parts.UserPlayers[0];
        var takerSpot = new Vector3(55f, 0f, 39f);
        // Shifted along x alone, so away is the exact distance: at 3 he keeps his place, at 3.01
        // he is put on the spot.
        var start = takerSpot + new Vector3(-away, 0f, 0f);
        taker.Transform.Position = start;
        Pending(stage, userTakes: true, new Vector3(55f, 0f, 37.3f));

        stage.Step();

        Assert.Equal(moved ? takerSpot : start, taker.Transform.Position);
        Assert.True(stage.Parts.CornerCamera.ActiveSelf);
        Assert.False(stage.Parts.MainCamera.ActiveSelf);
        Assert.Same(taker.Transform, stage.Parts.CornerCamera.GetComponent<FollowCamera>()!.Target);
    }

    // Support spots count in from the goal line: at the computer's line (x = 55) they mirror the
    // user's line, so every support player stands on the pitch.
    [Theory]
    [InlineData(true, true, 55f, 47f, 45f, 50f)]
    [InlineData(true, false, -55f, -47f, -45f, -50f)]
    [InlineData(false, false, -55f, -44f, -42f, -47f)]
    [InlineData(false, true, 55f, 44f, 42f, 47f)]
    public void Corner_Pending_PutsTheSupportPlayersOnThePitch(bool userSide, bool userTakes, float lineX, float x2, float x3, float x4)
    {
        using var stage = RestartStage.Create();
        var team = userSide ? stage.Parts.UserPlayers : stage.Parts.ComputerMidfielders;
        Pending(stage, userTakes, new Vector3(lineX, 0f, -37.3f));
        if (!userSide)
        {
            Enable<ComputerCornerTaker>(stage.Parts.ComputerMidfielders);
        }

        stage.Step();

        // Checked with the numbers: the user's players stand 8, 10 and 5 in from the line (55
        // gives 47, 45 and 50), the computer's 11, 13 and 8.
        Assert.Equal(new Vector3(x2, 0f, -2f), team[1].Transform.Position);
        Assert.Equal(new Vector3(x3, 0f, 2f), team[2].Transform.Position);
        Assert.Equal(new Vector3(x4, 0f, 0f), team[3].Transform.Position);
    }

    [Fact]
    public void UserCorner_ButtonPressedSlidOffLiftedThenTappedAgain_KicksOnce()
    {
        using var stage = RestartStage.Create();
        Pending(stage, userTakes: true, new Vector3(55f, 0f, 37.3f));
        stage.PutBall(new Vector3(55f, MatchBallBuilder.Radius, 37.3f));
        // The computer's takers are on as well, so the check below that they end up off has
        // something to prove.
        Enable<ComputerCornerTaker>(stage.Parts.ComputerMidfielders);
        stage.Step();
        var button = ThrowInTests.Button(stage);
        var input = stage.Host.Input;
        var match = stage.Match;
        // Cleared by hand so that a true at the end must come from the kick.
        match.IsGameReady = false;

        input.TouchDown(1, button.Center.X, button.Center.Y);
        stage.Step();
        // Sliding to (30, 30) takes the finger off the button before it lifts; the half second
        // that follows gives a wrongly started kick time to show.
        input.TouchMove(1, 30f, 30f);
        stage.Step();
        input.TouchUp(1);
        stage.Step();
        stage.RunFor(0.5f);
        input.Tap(button);
        stage.Step(2);
        // Two frames after the tap the corner is still pending, as the ball leaves later than the
        // tap.
        bool pendingBeforeTheKick = match.IsCornerFor(Side.User);
        Assert.True(stage.Host.RunUntil(() => !match.IsCornerFor(Side.User), 1f));
        stage.Step();
        // Runs on past the kick so that a second one would raise the count of kick sounds above 1.
        stage.RunFor(1.5f);

        Assert.True(pendingBeforeTheKick);
        Assert.Equal(1, stage.KickSounds);
        Assert.True(match.IsGameReady);
        Assert.False(match.IsCornerFor(Side.Computer));
        Assert.All(stage.Parts.UserPlayers, p => Assert.False(p.GetComponent<UserCornerTaker>()!.Enabled));
        Assert.All(stage.Parts.ComputerMidfielders, p => Assert.False(p.GetComponent<ComputerCornerTaker>()!.Enabled));
        Assert.True(stage.Parts.MainCamera.ActiveSelf);
        Assert.False(stage.Parts.CornerCamera.ActiveSelf);
        // The ball started at z = 37.3, so below 30 it has travelled in toward the pitch.
        Assert.True(stage.Ball.Transform.Position.Z < 30f, $"the ball is at {stage.Ball.Transform.Position}");
    }

    [Fact]
    public void ComputerCorner_Pending_IsKickedAtOnceTowardASupportPlayer()
    {
        using var stage = RestartStage.Create();
        Pending(stage, userTakes: false, new Vector3(-55f, 0f, -37.3f));
        stage.PutBall(new Vector3(-55f, MatchBallBuilder.Radius, -37.3f));
        Enable<ComputerCornerTaker>(stage.Parts.ComputerMidfielders);
        var team = stage.Parts.ComputerMidfielders;
        var match = stage.Match;

        stage.Step();
        float started = stage.Now;
        Assert.True(stage.Host.RunUntil(() => !match.IsCornerFor(Side.Computer), 2f));
        float kickedAfter = stage.Now - started;
        // Read as the corner ends, while the velocity still has the direction of the kick.
        var flight = stage.BallBody.Velocity;

        // The 0.02 s either way is a little more than one frame at 60 a second.
        Assert.InRange(kickedAfter, CornerTaker.KickDelay - 0.02f, CornerTaker.KickDelay + 0.02f);
        Assert.Equal(1, stage.KickSounds);
        var across = Vector3.Normalize(flight with { Y = 0f });
        // Player 0 takes the corner and 1 to 3 are the support. Heights are dropped, and a dot
        // product above 0.999 means the ball heads within about 2.6 degrees of one of them.
        Assert.Contains(team.Skip(1).Take(3), p =>
            Vector3.Dot(across, Vector3.Normalize((p.Transform.Position - team[0].Transform.Position) with { Y = 0f })) > 0.999f);
        Assert.True(flight.Y > 3f, $"the ball left at {flight}");
    }

    /// <summary>
    /// Must run before the step that should set the corner up. The user's takers are enabled
    /// whichever side takes it, so the computer's corner is also tested with them on.
    /// </summary>
    private static void Pending(RestartStage stage, bool userTakes, Vector3 spot)
    {
        var match = stage.Match;
        match.Corner = userTakes ? Side.User : Side.Computer;
        match.RestartPosition = spot;
        Enable<UserCornerTaker>(stage.Parts.UserPlayers);
    }

    /// <summary>
    /// Every player in the list must carry a T; a missing one throws here and fails the test.
    /// </summary>
    private static void Enable<T>(List<SceneObject> players) where T : Component
    {
        foreach (var player in players)
        {
            player.GetComponent<T>()!.Enabled = true;
        }
    }
}
