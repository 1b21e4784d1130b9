/*
 * Checks which restart follows when the ball leaves the pitch, and where it is taken. Leave puts
 * the ball beyond a line, sets the tag of its last owner and steps one frame; the tests then read
 * the corner, throw-in and restart position from the match state, and which keeper and goal-kick
 * components are enabled. The real lines come from the stage's scene, while Volume adds trigger
 * boxes for points at z = 0 that the real lines cannot supply. Such volumes have to be added
 * through the stage's extra callback, while the scene is being built.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Restarts;

public sealed class OutOfPlayTests
{
    private const float R = MatchBallBuilder.Radius;

    /// <summary>
    /// The side in each name is the one that takes the restart.
    /// </summary>
    public enum Restart
    {
        ComputerCorner,
        UserCorner,
        UserGoalKick,
        ComputerGoalKick,
    }

    // Where the ball leaves (x, z: inside the volume behind the goal line, or behind the goal)
    // and who touched it last give the restart; a corner's spot is on the ball's side of the goal.
    [Theory]
    [InlineData(-57f, 20f, GameTags.Player, Restart.ComputerCorner, 37.3f)]
    [InlineData(-57f, -20f, GameTags.Player, Restart.ComputerCorner, -37.3f)]
    [InlineData(-57f, 20f, GameTags.AIStriker, Restart.UserGoalKick, 0f)]
    [InlineData(-57f, -5f, GameTags.Hand, Restart.UserGoalKick, 0f)]
    [InlineData(-57f, 30f, "", Restart.UserGoalKick, 0f)]
    [InlineData(57f, 20f, GameTags.Hand, Restart.UserCorner, 37.3f)]
    [InlineData(57f, -20f, GameTags.AIDefender, Restart.UserCorner, -37.3f)]
    [InlineData(57f, -30f, "", Restart.UserCorner, -37.3f)]
    [InlineData(57f, 20f, GameTags.Player, Restart.ComputerGoalKick, 0f)]
    [InlineData(-58.5f, 0f, GameTags.Player, Restart.UserGoalKick, 0f)]
    [InlineData(-58.5f, 1f, GameTags.AIStriker, Restart.UserGoalKick, 0f)]
    [InlineData(58.5f, 0f, GameTags.Player, Restart.ComputerGoalKick, 0f)]
    [InlineData(58.5f, -1f, GameTags.Hand, Restart.ComputerGoalKick, 0f)]
    public void BallOverAGoalLine_ByItsLastOwner_GivesTheRestart(float x, float z, string lastOwner, Restart restart, float cornerZ)
    {
        using var stage = RestartStage.Create();
        Leave(stage, new Vector3(x, 1f, z), lastOwner);

        var match = stage.Match;
        // The sign of x tells whose line was crossed, and of the tags tried just GameTags.Player
        // counts as a user touch; Hand and an empty tag give the same result as the computer's. At
        // x = -57 a Player touch is a computer corner, but at x = -58.5, behind the goal, it is a
        // user goal kick.
        Assert.Equal(restart == Restart.ComputerCorner, match.IsCornerFor(Side.Computer));
        Assert.Equal(restart == Restart.UserCorner, match.IsCornerFor(Side.User));
        Assert.Equal(restart == Restart.UserGoalKick, stage.UserKick.Enabled);
        // The goal kick takes over from the keeper's normal behaviour on the same object, so one
        // of the two components is on while the other is off.
        Assert.Equal(restart != Restart.UserGoalKick, stage.UserKeeper.Enabled);
        Assert.Equal(restart == Restart.ComputerGoalKick, stage.ComputerKick.Enabled);
        Assert.Equal(restart != Restart.ComputerGoalKick, stage.ComputerKeeper.Enabled);
        Assert.Null(stage.Ball.Owner);
        var ball = stage.Ball.Transform.Position;
        if (restart is Restart.ComputerCorner or Restart.UserCorner)
        {
            var spot = new Vector3(MathF.Sign(x) * MatchPitch.GoalLineX, 0f, cornerZ);
            Assert.Equal(spot, match.RestartPosition);
            Assert.Equal(spot.X, ball.X, 3);
            Assert.Equal(spot.Z, ball.Z, 3);
        }
        else
        {
            Assert.Equal(new Vector3(MathF.Sign(x) * 48f, GoalKick.SpotHeight, 0f), ball);
        }
    }

    [Theory]
    [InlineData(GameTags.Player, 37.3f)]
    [InlineData(GameTags.Hand, 37.3f)]
    public void BallOverAGoalLine_AtZZero_CountsAsThePositiveSide(string lastOwner, float cornerZ)
    {
        using var stage = RestartStage.Create(extra: (scene, parts) =>
        {
            // The goal itself covers z = 0 on the real lines, so this volume stands in for them there.
            Volume(scene, new Vector3(-70f, 1f, 0f)).AddComponent<UserGoalLineTrigger>().Goalkeeper = parts.PlayerKeeper;
            Volume(scene, new Vector3(70f, 1f, 0f)).AddComponent<ComputerGoalLineTrigger>().Goalkeeper = parts.OpponentKeeper;
        });

        // The tag picks the line where it leads to a corner: Player over the user's, Hand over the
        // computer's. The opposite pairing would give a goal kick, which has no side of the goal
        // to check.
        Leave(stage, new Vector3(lastOwner == GameTags.Player ? -70f : 70f, 1f, 0f), lastOwner);

        Assert.Equal(cornerZ, stage.Match.RestartPosition.Z);
    }

    // A ball over a touch line is a throw-in for the side that did not touch it last, where it
    // crossed; z = 0 (only on a test volume) counts as the positive side.
    [Theory]
    [InlineData(10f, 39f, GameTags.Player, true, 37.5f)]
    [InlineData(-20.5f, -39f, GameTags.AIStriker, false, -37.5f)]
    [InlineData(3f, 39f, GameTags.Hand, false, 37.5f)]
    [InlineData(-44f, -40f, "", false, -37.5f)]
    [InlineData(70f, 0f, GameTags.Player, true, 37.5f)]
    public void BallOverATouchLine_ByItsLastOwner_GivesTheThrowInWhereItCrossed(float x, float z, string lastOwner, bool computerThrows, float spotZ)
    {
        using var stage = RestartStage.Create(extra: (scene, _) => Volume(scene, new Vector3(70f, 1f, 0f)).AddComponent<TouchLineTrigger>());

        Leave(stage, new Vector3(x, 1f, z), lastOwner);

        var match = stage.Match;
        Assert.Equal(computerThrows, match.IsThrowInFor(Side.Computer));
        Assert.Equal(!computerThrows, match.IsThrowInFor(Side.User));
        // The x where the ball left is kept, while z snaps to the touch line and y to the ground:
        // (-20.5, 1, -39) gives (-20.5, 0, -37.5).
        Assert.Equal(new Vector3(x, 0f, spotZ), match.RestartPosition);
        Assert.Null(stage.Ball.Owner);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BallOverATouchLine_WhileAThrowInIsPending_ChangesNothing(bool userThrows)
    {
        using var stage = RestartStage.Create();
        var match = stage.Match;
        match.ThrowIn = userThrows ? Side.User : Side.Computer;
        match.RestartPosition = new Vector3(1f, 0f, 37.5f);

        // With nothing pending, this exit would give the computer a throw-in at (30, 0, -37.5).
        // When the computer's throw is already pending the side would look the same, so the
        // unchanged position is what proves the exit was ignored.
        Leave(stage, new Vector3(30f, 1f, -39f), GameTags.Player);

        Assert.Equal(userThrows, match.IsThrowInFor(Side.User));
        Assert.Equal(!userThrows, match.IsThrowInFor(Side.Computer));
        Assert.Equal(new Vector3(1f, 0f, 37.5f), match.RestartPosition);
    }

    /// <summary>Puts the ball, last owned by <paramref name="lastOwner"/>, at a point beyond a line and runs the frame that sees it.</summary>
    private static void Leave(RestartStage stage, Vector3 at, string lastOwner)
    {
        stage.PutBall(at);
        // Set after PutBall has cleared the owner and before the step in which the line's trigger
        // reads it.
        stage.Ball.LastOwnerTag = lastOwner;
        stage.Step();
    }

    /// <summary>
    /// Makes a trigger box reaching 1 unit each way from the point, so a ball put at that point is
    /// inside it. It does nothing until the caller adds a line trigger component.
    /// </summary>
    private static SceneObject Volume(Scene scene, Vector3 at)
    {
        var volume = scene.CreateObject("TestVolume");
        volume.Transform.Position = at;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Layer = MatchLayers.Triggers;
        box.Size = new Vector3(2f, 2f, 2f);
        return volume;
    }
}
