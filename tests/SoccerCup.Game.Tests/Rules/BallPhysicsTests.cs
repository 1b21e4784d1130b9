/*
 * Plays kicks, throws and collisions through the physics of a headless lab and checks where and
 * when the ball arrives. Each test places the ball, sets it moving by a kick or by writing its
 * velocity, then records samples with Track and searches them for an arrival, a landing or the
 * resting place. The checks are mostly ranges, and the measured figures go to the test output, so
 * a change in drag or bounce can be judged from the log.
 */
using System.Globalization;
using System.Numerics;
using SoccerCup.Engine;
using Xunit.Abstractions;

namespace SoccerCup.Game.Tests.Rules;

public sealed class BallPhysicsTests(ITestOutputHelper output)
{
    private static readonly float R = MatchBallBuilder.Radius;

    [Theory]
    [InlineData(10f)]
    [InlineData(15f)]
    [InlineData(20f)]
    [InlineData(25f)]
    [InlineData(30f)]
    [InlineData(40f)]
    public void Pass_DistanceTimes95_ReachesTheReceiverAfterTheFirstSecond(float distance)
    {
        using var lab = BallLab.Create();
        var kickSpot = new Vector3(-25f, R, 0f);
        var receiver = kickSpot + new Vector3(distance, 0f, 0f);
        lab.Place(kickSpot);
        lab.Host.Step();
        // A heading of 90 degrees points the kick along +X, where the receiver stands. The impulse
        // grows with the distance: 10 units gives 950 and 40 gives 3800.
        lab.Kick(Rotations.FromEuler(0f, 90f, 0f), distance * 95f);
        var track = lab.Track(15f);

        // A ball that never comes within 2.5 units leaves the default sample here, which the
        // NotEqual check below turns into a failure.
        var arrival = track.FirstOrDefault(s => Flat(s.Position - receiver) < 2.5f);
        var rest = track[^1].Position;
        output.WriteLine(Fmt($"pass {distance}: arrives {arrival.Time:0.00} s at {arrival.Speed:0.0} u/s, rests {rest.X - kickSpot.X:0.0} from the kick"));
        Assert.NotEqual(default, arrival);
        Assert.True(arrival.Time > 1f, "the pickup rule would refuse the pass");
    }

    [Fact]
    public void Shot_Full_TravelsAtTheCapAndReachesTheGoalFrom30()
    {
        using var lab = BallLab.Create();
        lab.Place(new Vector3(25f, R, 0f));
        lab.Host.Step();
        // A negative pitch angle lifts the kick, here by 15 degrees.
        lab.Kick(Rotations.FromEuler(-15f, 90f, 0f), 2500f);
        var track = lab.Track(4f);

        var line = track.First(s => s.Position.X >= MatchPitch.GoalLineX);
        output.WriteLine(Fmt($"shot: {track[0].Speed:0.0} u/s after a frame, at the goal line after {line.Time:0.00} s at height {line.Position.Y:0.00}"));
        Assert.Equal(BallPossession.SpeedCap, track[0].Speed, 0.01f);
        Assert.InRange(line.Position.Y, 0f, MatchPitch.GoalHeight - R);
    }

    [Fact]
    public void GoalKick_2000At30Degrees_EndsUpAroundTheHalfWayLine()
    {
        using var lab = BallLab.Create();
        var spot = new Vector3(-48f, 0.15773f, 0f);
        lab.Place(spot);
        lab.Host.Step();
        lab.Kick(Rotations.FromEuler(-30f, 90f, 0f), 2000f);
        var track = lab.Track(15f);

        // The ball starts close to the grass, so without the 0.2 s limit the first samples could
        // pass for the landing.
        var landing = track.First(s => s.Time > 0.2f && s.Position.Y < R + 0.05f);
        var rest = track[^1].Position;
        output.WriteLine(Fmt($"goal kick: lands {landing.Position.X - spot.X:0.0} away at x = {landing.Position.X:0.0}, rests {rest.X - spot.X:0.0} away at x = {rest.X:0.0}"));
        Assert.InRange(rest.X, -10f, 10f);
    }

    [Fact]
    public void Throw_Velocity15FromTheHand_Carries10To20()
    {
        using var lab = BallLab.Create();
        var hand = new Vector3(0f, MatchPlayerBody.ThrowerHand.Y, MatchPitch.TouchLineZ - MatchPlayerBody.ThrowerHand.Z);
        lab.Place(hand);
        lab.Ball.SetFree();
        lab.Body.Velocity = new Vector3(0f, 0f, -15f);
        var track = lab.Track(15f);

        var landing = track.First(s => s.Position.Y < R + 0.05f);
        // The carry runs to the resting place, so it includes the bounces and the roll after the
        // landing.
        float carry = Flat(track[^1].Position - hand);
        output.WriteLine(Fmt($"throw: lands {Flat(landing.Position - hand):0.0} away, rests {carry:0.0} away"));
        Assert.InRange(carry, 10f, 20f);
    }

    /// <summary>
    /// The first row drives the ball along x and the second along z. Without an obstacle or drag,
    /// 15 units a second for 3 s would carry it 45 units, so resting about 4.6 or 2.6 units from
    /// the start shows that the collider held it.
    /// </summary>
    [Theory]
    [InlineData(52f, 0f, 15f, 0f, 56.6f, 0f)]
    [InlineData(0f, 39f, 0f, 15f, 0f, 41.6f)]
    public void StoppingCollider_BallDrivenIntoANetOrWall_StopsDeadAgainstIt(float x, float z, float vx, float vz, float restX, float restZ)
    {
        using var lab = BallLab.Create();
        lab.Place(new Vector3(x, R, z));
        lab.Ball.SetFree();
        lab.Body.Velocity = new Vector3(vx, 0f, vz);

        lab.Track(3f);

        var rest = lab.Position;
        Assert.True(Flat(rest - new Vector3(restX, 0f, restZ)) < 0.3f, Fmt($"the ball rests at {rest}"));
    }

    /// <summary>
    /// Leaves out the height, so a ball in the air counts as near when it is above the spot.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static string Fmt(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
