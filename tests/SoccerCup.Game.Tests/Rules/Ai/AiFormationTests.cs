/*
 * Checks the place a computer player takes up beside the ball while another of its role is nearer
 * to it. Each row sets up the subject, a closer mate and a possible holder, runs one frame of play
 * and compares the subject's target with the slot or with home. Paired rows such as 29.9 and 30
 * pin down on which side each limit falls.
 */
using System.Numerics;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiFormationTests
{
    private static readonly Vector3 Home = new(10f, 0f, -30f);

    /// <summary>The slot-1 player (midfielder and striker: z + 15, x + 5; defender: z + 5, x + 5) holds its place while a team-mate of its role is nearer the ball.</summary>
    [Theory]
    [InlineData(GameTags.AIMidfielder, 29.9f, 0f, false, true, 34.9f, 15f)]
    [InlineData(GameTags.AIMidfielder, 29.9f, 0f, true, true, 24.9f, 15f)]
    [InlineData(GameTags.AIMidfielder, 30f, 0f, false, true, float.NaN, 0f)]
    [InlineData(GameTags.AIMidfielder, -30f, 0f, false, true, float.NaN, 0f)]
    [InlineData(GameTags.AIMidfielder, -29.9f, 0f, false, true, -24.9f, 15f)]
    [InlineData(GameTags.AIMidfielder, 0f, 21.9f, false, true, 5f, 36.9f)]
    [InlineData(GameTags.AIMidfielder, 0f, 22f, false, true, 5f, 22f)]
    [InlineData(GameTags.AIStriker, 29.9f, 0f, true, true, 24.9f, 15f)]
    [InlineData(GameTags.AIStriker, 30f, 0f, true, true, float.NaN, 0f)]
    [InlineData(GameTags.AIDefender, 28f, 0f, false, true, float.NaN, 0f)]
    [InlineData(GameTags.AIDefender, 28.1f, 0f, false, true, 33.1f, 5f)]
    [InlineData(GameTags.AIDefender, 28.1f, 0f, true, true, 33.1f, 5f)]
    [InlineData(GameTags.AIDefender, 40f, 32f, false, true, 45f, 32f)]
    [InlineData(GameTags.AIDefender, 40f, 0f, false, false, float.NaN, 0f)]
    public void MoveForward_BallAt_TargetsTheSlotBesideTheBallOrHome(string tag, float ballX, float ballZ, bool teamHasBall, bool ready, float targetX, float targetZ)
    {
        using var pitch = AiPitch.Create();
        var subject = pitch.Computer(tag, Home);
        // Three units from the ball, this mate is far closer than the subject at home, so it
        // becomes the one to chase.
        pitch.Computer(tag, new Vector3(ballX + 3f, 0f, ballZ));
        var holder = pitch.TeamMate(new Vector3(ballX, 0f, ballZ - 0.5f));
        pitch.Start();
        pitch.Match.IsGameReady = ready;
        pitch.PlaceBall(new Vector3(ballX, 0f, ballZ));
        if (teamHasBall)
        {
            // Set directly and not through GiveBall, which would let up to 2.1 s pass first.
            pitch.Ball.Owner = holder.Transform;
        }

        pitch.Host.Step();

        Assert.NotEqual(subject.Transform, subject.ControllablePlayer());
        // For a midfielder and a ball at x = 29.9, z = 0, the slot is x = 34.9, z = 15; when the
        // team holds the ball, x drops to 24.9. At z = 22 the sideways 15 is no longer added.
        var expected = float.IsNaN(targetX) ? Home : new Vector3(targetX, 0f, targetZ);
        Assert.Equal(expected.X, subject.TargetPosition.X, 3);
        Assert.Equal(expected.Y, subject.TargetPosition.Y, 3);
        Assert.Equal(expected.Z, subject.TargetPosition.Z, 3);
    }
}
