/*
 * Checks the computer players' kicks: whom a pass goes to, how far it rolls, and whether the ball
 * is flagged as kicked. Every test makes its players before Start, hands the ball over with
 * GiveBall and then lets frames run until the kick has left. Other players are kept still or
 * switched off, so that direction and distance depend on the kick alone.
 */
using System.Globalization;
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Match;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiPassTests
{
    /// <summary>
    /// Team-mates as "role ahead side" around a passer at the origin facing +z exactly (so a mate's
    /// projection is its distance ahead); the expected receiver's index, or -1 for no pass.
    /// </summary>
    public static TheoryData<string, string[], int, bool> Receivers => new()
    {
        { GameTags.AIMidfielder, new[] { "M 5 3", "M 20 -3" }, 1, true },
        { GameTags.AIMidfielder, new[] { "M 20 -3", "M 5 3" }, 0, true },
        { GameTags.AIMidfielder, new[] { "M 8 5", "M 8 -5" }, 0, true },
        { GameTags.AIMidfielder, new[] { "M -0.99 6" }, 0, true },
        { GameTags.AIMidfielder, new[] { "M -1 6", "M -4 -6" }, -1, true },
        { GameTags.AIMidfielder, new[] { "M 0 8", "M 3 -8" }, 1, true },
        { GameTags.AIMidfielder, new[] { "M 0 8", "M -3 -8" }, 0, true },
        { GameTags.AIDefender, new[] { "M 8 5", "D 8 -5" }, 1, true },
        { GameTags.AIDefender, new[] { "M 9 5", "D 8 -5" }, 0, true },
        { GameTags.AIDefender, new[] { "M -2 5", "D -3 -5" }, -1, true },
        { GameTags.AIStriker, new[] { "S 6 5", "S 12 -5" }, 1, true },
        { GameTags.AIStriker, new[] { "S -2 5", "S -3 -5" }, -1, false },
    };

    /// <summary>
    /// A mate counts as ahead from a projection above -1: -0.99 receives the ball, -1 does not.
    /// Equal projections go to the first midfielder listed, but a defender passing prefers the
    /// fellow defender at 8 over the midfielder at 8, and gives way to a midfielder at 9.
    /// </summary>
    [Theory]
    [MemberData(nameof(Receivers))]
    public void MakeAPass_TeamMatesAroundTheHolder_PlaysToTheOneFarthestAhead(string passerTag, string[] mates, int receiver, bool windsUp)
    {
        using var pitch = AiPitch.Create();
        var mateTransforms = new List<Transform>();
        foreach (var mate in mates)
        {
            var parts = mate.Split(' ');
            var tag = parts[0] switch
            {
                "D" => GameTags.AIDefender,
                "S" => GameTags.AIStriker,
                _ => GameTags.AIMidfielder,
            };
            float ahead = float.Parse(parts[1], CultureInfo.InvariantCulture);
            float side = float.Parse(parts[2], CultureInfo.InvariantCulture);
            // Ahead becomes z and side becomes x, so "M 20 -3" stands at (-3, 0, 20).
            var player = pitch.Computer(tag, new Vector3(side, 0f, ahead));
            // Waiting for a pass, a mate that is not after the ball stands still.
            player.PassWaitTime = 100f;
            // Kept in row order, because the expected receiver is an index into the row's mates.
            mateTransforms.Add(player.Transform);
        }
        var passer = pitch.Computer(passerTag, Vector3.Zero, 0f);
        // A goal underfoot keeps the holder from dribbling off before the pass starts.
        passer.Goal = passer.SceneObject;
        pitch.User(new Vector3(1.5f, 0f, 0f));
        pitch.Start();
        pitch.PlaceBall(new Vector3(0f, 0.16f, 0.5f));
        pitch.GiveBall(passer.Transform);
        // Time passes inside GiveBall and the passer may turn meanwhile. Facing +z again makes
        // each projection equal to the distance ahead.
        passer.Transform.Rotation = Quaternion.Identity;
        var clips = passer.GetComponent<Animation>()!;
        bool woundUp = pitch.Host.RunUntil(() => clips.IsPlaying(ComputerFieldPlayer.PassClip), 0.1f);

        // The ball leaves when the wind-up is over; the extra 0.05 s is three frames at 60 per
        // second.
        pitch.Host.RunFor(ComputerKicks.WindUp + 0.05f);

        Assert.Equal(windsUp, woundUp);
        // With nobody to pass to, the holder must keep a motionless, silent ball, even in the
        // midfielder and defender rows where the pass clip did start.
        if (receiver < 0)
        {
            Assert.Equal(passer.Transform, pitch.Ball.Owner);
            Assert.Equal(Vector3.Zero, pitch.Body.Velocity);
            Assert.Equal(0, pitch.KickSounds);
            return;
        }
        Assert.Null(pitch.Ball.Owner);
        var toReceiver = Vector3.Normalize(mateTransforms[receiver].Position - passer.Transform.Position);
        var flight = Vector3.Normalize(pitch.Body.Velocity);
        // A dot product of 0.999 allows about 2.5 degrees between the flight and the line to the
        // receiver.
        Assert.True(Vector3.Dot(flight, toReceiver) > 0.999f, $"flight {flight} toward {toReceiver}");
        // A defender's pass is expected to make no kick sound; the other roles must make at least
        // one.
        Assert.Equal(passerTag != GameTags.AIDefender, pitch.KickSounds > 0);
    }

    // Struck by the distance alone, a pass ran on past the receiver, the farther the more.
    [Theory]
    [InlineData(4f)]
    [InlineData(12f)]
    [InlineData(20f)]
    [InlineData(32f)]
    public void MakeAPass_OnTheGrass_ComesToRestWhereTheReceiverStood(float distance)
    {
        using var pitch = AiPitch.Create(ground: true);
        var receiver = pitch.Midfielder(new Vector3(0f, 0f, distance));
        receiver.PassWaitTime = 100f;
        var passer = pitch.Midfielder(Vector3.Zero, 0f);
        passer.Goal = passer.SceneObject;
        pitch.User(new Vector3(1.5f, 0f, 0f));
        pitch.Start();
        pitch.PlaceBall(new Vector3(0f, MatchBallBuilder.Radius, 0.5f));
        pitch.GiveBall(passer.Transform);
        passer.Transform.Rotation = Quaternion.Identity;
        // Stops at the first frame in which the ball is free, before anybody can touch it again.
        Assert.True(pitch.Host.RunUntil(() => pitch.Ball.Owner is null, 1f));
        // Nobody goes after it, so it shows where it would come to rest.
        receiver.Enabled = false;
        passer.Enabled = false;

        Assert.True(pitch.Host.RunUntil(() => pitch.Body.Velocity.Length() < 0.05f, 10f));

        var rest = pitch.Ball.Transform.Position;
        // Height is left out. The tolerance stays at one unit from 4 to 32 units, so an error that
        // grows with distance shows up.
        Assert.InRange(Vector2.Distance(new Vector2(rest.X, rest.Z), new Vector2(0f, distance)), 0f, 1f);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void Kick_PassOrShot_OnlyAShotFlagsTheBallKicked(bool shot, bool kickedBefore, bool kickedAfter)
    {
        using var pitch = AiPitch.Create();
        // The shot is taken at x = -40, 15 units from the goal at x = -55; the pass starts 55
        // units away. In both cases the mate stands ahead, towards the goal, and 6 units to the
        // side.
        pitch.Midfielder(new Vector3(shot ? -30f : -5f, 0f, 6f)).PassWaitTime = 100f;
        var holder = pitch.Midfielder(new Vector3(shot ? -40f : 0f, 0f, 0f));
        if (!shot)
        {
            pitch.User(new Vector3(0f, 0f, 1.5f));
        }
        pitch.Start();
        pitch.PlaceBall(holder.Transform.Position + new Vector3(-0.5f, 0.16f, 0f));
        pitch.GiveBall(holder.Transform);
        // Set last, just before the kick. The row with a pass and a flag already set shows that a
        // pass leaves it alone and does not clear it.
        pitch.Ball.IsKicked = kickedBefore;

        pitch.Host.RunFor(ComputerKicks.WindUp + 0.05f);

        Assert.Null(pitch.Ball.Owner);
        Assert.Equal(kickedAfter, pitch.Ball.IsKicked);
    }
}
