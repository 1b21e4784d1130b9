/*
 * Checks how each Goalkeeper answers a ball: diving, shuffling, catching, holding, running to it,
 * or standing frozen at a set piece. Most tests place the ball relative to the keeper, step a
 * single frame and read the clip playing, the ball's owner and the distance moved. The ball's
 * LastTime matters for the order of set-up: set to now after PutBall, it rules out a catch, so a
 * dive can be seen alone. A catch stops play, and after two seconds the keeper hands over to his
 * GoalKick.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Keepers;

public sealed class KeeperTests
{
    /// <summary>
    /// All the dive clips, so a test can tell which one is playing and that no second one plays
    /// beside it.
    /// </summary>
    private static readonly string[] Dives = [Goalkeeper.DiveLeftLow, Goalkeeper.DiveLeftHigh, Goalkeeper.DiveRightLow, Goalkeeper.DiveRightHigh];

    // The ball's place relative to the keeper (dx, height, dz in world axes); the dive he chooses
    // and the sign of his step along his own right axis. Each keeper dives toward the ball's side:
    // the computer's, facing -x, has his right toward +z.
    [Theory]
    [InlineData(true, 0f, 0f, 5f, Goalkeeper.DiveLeftLow, -1)]
    [InlineData(true, 0f, 0f, 5.0001f, null, 0)]
    [InlineData(true, 0f, 0.5f, 3f, Goalkeeper.DiveLeftHigh, -1)]
    [InlineData(true, 0f, 0.49f, 3f, Goalkeeper.DiveLeftLow, -1)]
    [InlineData(true, 0f, 0.5f, -3f, Goalkeeper.DiveRightHigh, 1)]
    [InlineData(true, 0f, 0f, -3f, Goalkeeper.DiveRightLow, 1)]
    [InlineData(true, 3f, 0f, 0.2f, null, 0)]
    [InlineData(true, 3f, 0f, -0.2f, null, 0)]
    [InlineData(false, 0f, 0f, 5f, Goalkeeper.DiveRightLow, 1)]
    [InlineData(false, 0f, 0.5f, -3f, Goalkeeper.DiveLeftHigh, -1)]
    [InlineData(false, -3f, 0f, 0.2f, null, 0)]
    public void KickedBall_AroundTheKeeper_ChoosesTheDiveOfTheTable(bool userKeeper, float dx, float height, float dz, string? dive, int step)
    {
        using var stage = RestartStage.Create(heldBall: true);
        var keeper = userKeeper ? stage.Parts.PlayerKeeper : stage.Parts.OpponentKeeper;
        var start = keeper.Transform.Position;
        // Taken before the step, since the expected sideways move is measured along the axis he
        // had at the start.
        var right = keeper.Transform.Right;
        stage.PutBall(start + new Vector3(dx, height, dz), kicked: true);
        // Released just now: the ball cannot be caught, so only the dive shows.
        stage.Ball.LastTime = stage.Now;

        stage.Step();

        var clips = RestartStage.Clips(keeper);
        // SingleOrDefault gives null when no dive plays, which is what the null rows expect, and
        // throws if two play at once.
        Assert.Equal(dive, Dives.SingleOrDefault(clips.IsPlaying));
        float sideways = Vector3.Dot(keeper.Transform.Position - start, right);
        // One frame at 60 frames a second moves him DiveSpeed / 60. For the user's keeper with the
        // ball at dz = 5 the step is -1 along his right axis, which points to -z, so he moves
        // toward +z and the ball.
        Assert.Equal(step * Goalkeeper.DiveSpeed / 60f, sideways, 4);
    }

    // A loose ball in the guard zone, 2 to one side: each keeper shuffles toward it.
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(true, -2f)]
    [InlineData(false, 2f)]
    [InlineData(false, -2f)]
    public void LooseBallInTheGuardZone_ToOneSide_KeeperStepsTowardIt(bool userKeeper, float side)
    {
        using var stage = RestartStage.Create(heldBall: true);
        var keeper = userKeeper ? stage.Parts.PlayerKeeper : stage.Parts.OpponentKeeper;
        var start = keeper.Transform.Position;
        stage.PutBall(new Vector3(userKeeper ? -40f : 40f, 0f, start.Z + side));

        stage.Step(10);

        float moved = keeper.Transform.Position.Z - start.Z;
        // The product is positive only when the move and the ball's side share a sign, so standing
        // still fails as well.
        Assert.True(moved * side > 0f, $"keeper moved {moved} for a ball at {side}");
    }

    /// <summary>
    /// The reach is a distance and includes its limit: 2.5 is caught, 2.5001 is not, and (2, 0.2)
    /// lies about 2.01 away.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, true)]
    [InlineData(2.5001f, 0f, false)]
    [InlineData(2f, 0.2f, true)]
    [InlineData(2f, -0.2f, true)]
    public void KickedBall_WithinTwoAndAHalf_IsCaughtAndStopsPlay(float dx, float dz, bool caught)
    {
        using var stage = RestartStage.Create(heldBall: true);
        var keeper = stage.UserKeeper;
        var start = keeper.Transform.Position;
        stage.PutBall(start + new Vector3(dx, 0f, dz), kicked: true);

        stage.Step();

        Assert.Equal(caught, stage.Ball.Owner == keeper.LeftHand);
        Assert.Equal(!caught, stage.Match.IsGameReady);
        // Holds for the ball just out of reach too: straight ahead of him it causes neither a dive
        // nor a step.
        Assert.Equal(start, keeper.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CaughtBall_HeldTwoSeconds_IsLetGoOnTheFirstFrameAfter(bool userKeeper)
    {
        // A sixteenth of a second is exact in binary, so 32 frames add up to exactly 2 s with no
        // rounding, and the limit can be tested to the frame.
        using var stage = RestartStage.Create(frameTime: 1f / 16f, heldBall: true);
        Goalkeeper keeper = userKeeper ? stage.UserKeeper : stage.ComputerKeeper;
        GoalKick kick = userKeeper ? stage.UserKick : stage.ComputerKick;
        stage.PutBall(keeper.Transform.Position + new Vector3(userKeeper ? 2f : -2f, 0f, 0f), kicked: true);
        stage.Step();
        float caughtAt = keeper.TimeSinceCaught;
        Assert.Equal(keeper.LeftHand, stage.Ball.Owner);

        stage.Step(32);
        float held = stage.Now - caughtAt;
        // Recorded before the extra step: at exactly 2 s he still holds the ball, so the release
        // needs more than 2 s.
        bool stillHeld = stage.Ball.Owner == keeper.LeftHand && keeper.Enabled && !kick.Enabled;
        stage.Step();

        Assert.Equal(2f, held);
        Assert.True(stillHeld);
        Assert.Null(stage.Ball.Owner);
        Assert.False(keeper.Enabled);
        Assert.True(kick.Enabled);
    }

    // A loose ball behind the keeper at z = 3.5: the user's keeper neither runs to it (|z| < 3.4)
    // nor stops it unless it is within 1 (|z| < 4); the computer's keeper runs to it anyway.
    [Theory]
    [InlineData(true, 0f, -1f, "stays")]
    [InlineData(true, 2.9f, -0.5f, "catches")]
    [InlineData(false, 0f, 1f, "runs")]
    [InlineData(false, 2.9f, 0.5f, "catches")]
    public void LooseBallBehindTheKeeper_AtZThreeAndAHalf_IsChasedByTheTable(bool userKeeper, float keeperZ, float behind, string outcome)
    {
        using var stage = RestartStage.Create(heldBall: true);
        Goalkeeper keeper = userKeeper ? stage.UserKeeper : stage.ComputerKeeper;
        var start = keeper.Transform.Position + new Vector3(0f, 0f, keeperZ);
        keeper.Transform.Position = start;
        // From keeperZ = 2.9 the ball is 0.6 aside and 0.5 behind, about 0.78 away and so within
        // 1; from keeperZ = 0 it is about 3.6 away.
        var ball = new Vector3(start.X + behind, 0f, 3.5f);
        stage.PutBall(ball);

        stage.Step();

        var clips = RestartStage.Clips(keeper.SceneObject);
        Assert.Equal(outcome == "catches", stage.Ball.Owner == keeper.LeftHand);
        Assert.Equal(outcome == "catches", clips.IsPlaying(Goalkeeper.FrontalSave));
        Assert.Equal(outcome == "runs", clips.IsPlaying(Goalkeeper.Run));
        // The margin of 0.05 demands a real stride in one frame, not a small drift.
        Assert.Equal(outcome == "runs", Vector3.Distance(keeper.Transform.Position, ball) < Vector3.Distance(start, ball) - 0.05f);
        if (outcome == "stays")
        {
            Assert.Equal(start, keeper.Transform.Position);
        }
    }

    /// <summary>
    /// The side is the team taking the set piece. The user's keeper stays active in both of his
    /// rows, and the computer's stays active at his own team's corner.
    /// </summary>
    [Theory]
    [InlineData(false, "corner", Side.User, true)]
    [InlineData(false, "throw-in", Side.Computer, true)]
    [InlineData(false, "throw-in", Side.User, true)]
    [InlineData(false, "corner", Side.Computer, false)]
    [InlineData(true, "corner", Side.User, false)]
    [InlineData(true, "throw-in", Side.Computer, false)]
    public void Keeper_DuringASetPiece_IsFrozenOnlyForTheComputersAtTheUsersCornersAndEveryThrowIn(bool userKeeper, string setPiece, Side side, bool frozen)
    {
        using var stage = RestartStage.Create(heldBall: true);
        Goalkeeper keeper = userKeeper ? stage.UserKeeper : stage.ComputerKeeper;
        // Lifted half a unit so that an active keeper shows himself by dropping back to y = 0,
        // while a frozen one keeps his height.
        var lifted = keeper.Transform.Position + new Vector3(0f, 0.5f, 0f);
        keeper.Transform.Position = lifted;
        // The -0.5 cancels the lift and leaves the ball at his old ground level, 3 to the side,
        // where it would normally draw a dive.
        stage.PutBall(keeper.Transform.Position + new Vector3(0f, -0.5f, 3f), kicked: true);
        stage.Ball.LastTime = stage.Now;
        if (setPiece == "corner")
        {
            stage.Match.Corner = side;
        }
        else
        {
            stage.Match.ThrowIn = side;
        }

        stage.Step();

        if (frozen)
        {
            Assert.True(Vector3.Distance(lifted, keeper.Transform.Position) < 1e-4f, $"the keeper moved to {keeper.Transform.Position}");
        }
        else
        {
            Assert.Equal(0f, keeper.Transform.Position.Y);
            // The change in z shows that he dived, not merely that he was set back on the ground.
            Assert.NotEqual(lifted.Z, keeper.Transform.Position.Z);
        }
    }
}
