/*
 * Checks where a computer player heads when it goes for the ball, and how a midfielder moves from
 * covering to tackling. The first test sets ball, holder and phase by hand, calls
 * MoveTowardsTheBall once and compares the target. The second lets frames run on solid ground
 * until the calm phase ends and the ball changes hands.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiChaseTests
{
    /// <summary>
    /// No row's ball-relative target falls on this point, so reaching it can only mean that the
    /// player was sent home.
    /// </summary>
    private static readonly Vector3 Home = new(12f, 0f, 30f);

    public enum Holder
    {
        Nobody,
        TeamMate,
        User,
    }

    /// <summary>Targets relative to the ball (x, z); NaN for home.</summary>
    [Theory]
    [InlineData(GameTags.AIMidfielder, 0f, Holder.Nobody, false, 15, 0f, 0f)]
    [InlineData(GameTags.AIMidfielder, 0f, Holder.TeamMate, false, 15, -10f, 7f)]
    [InlineData(GameTags.AIMidfielder, 0f, Holder.TeamMate, true, -15, -10f, -7f)]
    [InlineData(GameTags.AIMidfielder, 0f, Holder.User, false, 15, 10f, 0f)]
    [InlineData(GameTags.AIMidfielder, 0f, Holder.User, true, 15, 0f, 0f)]
    [InlineData(GameTags.AIMidfielder, 30f, Holder.Nobody, false, 15, float.NaN, 0f)]
    [InlineData(GameTags.AIMidfielder, -29.9f, Holder.User, false, 15, 10f, 0f)]
    [InlineData(GameTags.AIStriker, -10f, Holder.User, false, 15, 10f, 0f)]
    [InlineData(GameTags.AIStriker, -10f, Holder.TeamMate, true, 15, -10f, 7f)]
    [InlineData(GameTags.AIStriker, 0f, Holder.Nobody, false, 15, float.NaN, 0f)]
    [InlineData(GameTags.AIStriker, -54.9f, Holder.Nobody, true, 15, 0f, 0f)]
    [InlineData(GameTags.AIDefender, 40f, Holder.TeamMate, false, 5, 5f, 0f)]
    [InlineData(GameTags.AIDefender, 40f, Holder.User, false, 5, 5f, 0f)]
    [InlineData(GameTags.AIDefender, 40f, Holder.TeamMate, true, 5, 0f, 0f)]
    [InlineData(GameTags.AIDefender, 40f, Holder.Nobody, false, 5, 0f, 0f)]
    [InlineData(GameTags.AIDefender, 28f, Holder.User, true, 5, float.NaN, 0f)]
    public void MoveTowardsTheBall_ByPhaseAndHolder_TargetsBallSupportCoverOrHome(string tag, float ballX, Holder holder, bool attack, int zOffset, float dx, float dz)
    {
        using var pitch = AiPitch.Create();
        var chaser = pitch.Computer(tag, Home);
        var mate = pitch.TeamMate(new Vector3(ballX, 0f, -0.5f));
        var user = pitch.User(new Vector3(ballX, 0f, -0.5f), 0f);
        pitch.Start();
        pitch.PlaceBall(new Vector3(ballX, 0f, 0f));
        pitch.Ball.Owner = holder switch
        {
            Holder.TeamMate => mate.Transform,
            Holder.User => user.Transform,
            _ => null,
        };
        chaser.Attack = attack;
        // With the phase clock at zero the call must leave Attack as it was set, which the last
        // assert checks.
        chaser.AttackTime = 0f;
        chaser.ZOffset = zOffset;

        // Called directly with no frame in between, so ball, holder and phase are exactly those
        // set above.
        chaser.MoveTowardsTheBall();

        // A ball at x = -29.9 with dx = 10 expects x = -19.9. In the team-mate rows a ZOffset of
        // 15 expects dz = 7 and -15 expects -7, as integer halving gives.
        var expected = float.IsNaN(dx) ? Home : new Vector3(ballX + dx, 0f, dz);
        Assert.Equal(expected.X, chaser.TargetPosition.X, 3);
        Assert.Equal(expected.Z, chaser.TargetPosition.Z, 3);
        Assert.Equal(attack, chaser.Attack);
    }

    [Fact]
    public void Midfielder_UserHoldsTheBall_WaitsAtTheCoverPointWhileCalmThenRunsAtItAndTackles()
    {
        using var pitch = AiPitch.Create(ground: true);
        var midfielder = pitch.Midfielder(new Vector3(14f, 0f, 3f));
        var user = pitch.User(new Vector3(-0.5f, 0f, 0f));
        pitch.Start();
        pitch.GiveBall(user.Transform);
        pitch.Host.Step();
        // The phase clock ran while play was stopped too; the calm phase starts now.
        midfielder.AttackTime = 0f;
        var ball = pitch.Ball.Transform.Position;
        // The same point as in the calm rows above where the user holds the ball: 10 units along
        // +x, level in z.
        var cover = new Vector3(ball.X + 10f, 0f, ball.Z);

        pitch.Host.RunUntil(() => midfielder.Attack, 10f);
        float calmEnd = pitch.Host.Engine.Time.Now;
        float coverDistance = Vector3.Distance(midfielder.Transform.Position, cover);
        bool tackled = pitch.Host.RunUntil(() => pitch.Ball.Owner == midfielder.Transform, 4f);

        Assert.InRange(coverDistance, 0f, 0.5f);
        Assert.True(tackled);
        // From the cover point to the ball is about 10 units, roughly 2 s at a run speed of 5,
        // which sits well inside this range.
        Assert.InRange(pitch.Host.Engine.Time.Now - calmEnd, 1f, 4f);
        Assert.True(user.GetComponent<Animation>()!.IsPlaying(ComputerFieldPlayer.TackledClip));
        Assert.Equal(GameTags.AIMidfielder, pitch.Ball.LastOwnerTag);
    }
}
