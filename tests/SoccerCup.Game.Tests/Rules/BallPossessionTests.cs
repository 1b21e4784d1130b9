/*
 * Checks the rules by which the ball gets, keeps and loses its owner, and what the ball does each
 * frame while carried, stopped, kicked or below the pitch. Ownership depends on the time since
 * LastTime, so the tests first bring the ball to a known state with SetFree, SetOwner or a direct
 * write to Owner, then run the host for a chosen time and make the call under test.
 * SetOwnerIfPossible and SetOwner follow different waits and differ in whether they renew
 * LastTime.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules;

public sealed class BallPossessionTests
{
    private static readonly Vector3 Nearby = new(1f, 0f, 1f);

    /// <summary>
    /// The free rows lie on either side of the one second wait: 0.9 s is refused and 1.1 s
    /// accepted. With an owner the ball is refused even after 5 s, for a player and a hand alike.
    /// </summary>
    [Theory]
    [InlineData(false, GameTags.Player, 0.9f, false, true)]
    [InlineData(false, GameTags.Player, 1.1f, true, false)]
    [InlineData(true, GameTags.AIStriker, 5f, false, true)]
    [InlineData(false, GameTags.Hand, 1.1f, true, false)]
    [InlineData(true, GameTags.Hand, 5f, false, true)]
    public void SetOwnerIfPossible_ByOwnershipAndTimeSinceRelease_TakesOnlyAFreeBallAfterOneSecond(
        bool owned, string candidateTag, float secondsSinceRelease, bool taken, bool stillKicked)
    {
        using var f = BallFixture.Create();
        var holder = f.Owner(GameTags.AIDefender, new Vector3(-3f, 0f, 0f));
        var candidate = f.Owner(candidateTag, Nearby);
        f.Ball.SetFree();
        // The release time is kept because SetOwnerIfPossible must leave LastTime alone even when
        // it succeeds, whereas SetOwner renews it.
        float released = f.Ball.LastTime;
        if (owned)
        {
            // Writing Owner directly skips the waiting rules and leaves LastTime at the release,
            // as the last common check confirms.
            f.Ball.Owner = holder;
        }
        // The flag is raised by hand so that a successful take shows by clearing it and a refused
        // one by leaving it set.
        f.Ball.IsKicked = true;
        f.Host.RunFor(secondsSinceRelease);

        f.Ball.SetOwnerIfPossible(candidate);

        Assert.Equal(taken ? candidate : (owned ? holder : null), f.Ball.Owner);
        Assert.Equal(stillKicked, f.Ball.IsKicked);
        Assert.Equal(released, f.Ball.LastTime);
        if (taken)
        {
            Assert.Equal(candidateTag, f.Ball.LastOwnerTag);
            Assert.True(f.Body.IsSleeping);
        }
    }

    /// <summary>
    /// The wait here is two seconds and applies to free and owned balls alike. The hand is the
    /// candidate, not the holder: it is refused while a midfielder has the ball, even after 5 s,
    /// but may take a free ball after 2.1 s.
    /// </summary>
    [Theory]
    [InlineData(false, GameTags.Player, 1.9f, false, true)]
    [InlineData(false, GameTags.Player, 2.1f, true, false)]
    [InlineData(true, GameTags.Player, 1.5f, false, true)]
    [InlineData(true, GameTags.Player, 2.1f, true, false)]
    [InlineData(true, GameTags.Hand, 5f, false, true)]
    [InlineData(false, GameTags.Hand, 2.1f, true, false)]
    public void SetOwner_ByOwnershipAndTimeSinceLastChange_TakesFromAnyoneButAHandAfterTwoSeconds(
        bool owned, string candidateTag, float secondsSinceChange, bool taken, bool stillKicked)
    {
        using var f = BallFixture.Create();
        var holder = f.Owner(GameTags.AIMidfielder, new Vector3(-3f, 0f, 0f));
        var candidate = f.Owner(candidateTag, Nearby);
        // SetOwner obeys the same two second wait when it hands the ball to the holder, so the
        // clock must first run past it or the setup itself would be refused.
        f.Host.RunFor(2.1f);
        if (owned)
        {
            f.Ball.SetOwner(holder);
            Assert.Equal(holder, f.Ball.Owner);
        }
        else
        {
            f.Ball.SetFree();
        }
        f.Ball.IsKicked = true;
        f.Host.RunFor(secondsSinceChange);

        f.Ball.SetOwner(candidate);

        Assert.Equal(taken ? candidate : (owned ? holder : null), f.Ball.Owner);
        Assert.Equal(stillKicked, f.Ball.IsKicked);
        if (taken)
        {
            Assert.Equal(f.Now, f.Ball.LastTime);
            Assert.Equal(candidateTag, f.Ball.LastOwnerTag);
        }
    }

    [Theory]
    [InlineData(GameTags.Player, true, true)]
    [InlineData(GameTags.Player, false, false)]
    [InlineData(GameTags.AIDefender, true, false)]
    [InlineData(GameTags.AIMidfielder, true, false)]
    [InlineData(GameTags.AIStriker, true, false)]
    public void Carry_ByOwnerTag_RidesOnTheGrassInFrontAndRollsOnlyForAMovingUserPlayer(string tag, bool moving, bool rolls)
    {
        using var f = BallFixture.Create();
        var owner = f.Owner(tag, new Vector3(4f, 0f, -3f), heading: 30f);
        // Switched off, the player only reports the moving flag the test sets; its own update would overwrite it.
        var player = owner.SceneObject.AddComponent<UserFieldPlayer>();
        player.Enabled = false;
        player.IsMoving = moving;
        var before = f.Ball.Transform.Rotation;
        float height = f.Ball.CarryHeight;
        f.Ball.Owner = owner;

        // Twelve frames are 0.2 s, in which a rolling ball turns 350 * 12 / 60 = 70 degrees. That
        // stays under 180, the largest angle Degrees can report.
        f.Host.Step(12);

        // The ball rides half a unit ahead of the owner along its heading, at the carry height
        // read before the ball had an owner and not at the owner's own height.
        var expected = new Vector3(owner.Position.X, height, owner.Position.Z) + (0.5f * owner.Forward);
        Assert.True(Vector3.Distance(expected, f.Ball.Transform.Position) < 0.01f, $"ball at {f.Ball.Transform.Position}, expected {expected}");
        float turned = Degrees(before, f.Ball.Transform.Rotation);
        Assert.Equal(rolls ? 350f * 12f / 60f : 0f, turned, 0.5f);
    }

    [Theory]
    [InlineData(GameTags.Player, true)]
    [InlineData(GameTags.AIStriker, true)]
    [InlineData(GameTags.Hand, false)]
    public void Stoppage_WhileOwned_ReleasesAFieldPlayersBallWhereItIsButNotAHand(string tag, bool released)
    {
        using var f = BallFixture.Create();
        var owner = f.Owner(tag, new Vector3(2f, tag == GameTags.Hand ? 1.5f : 0f, 2f), heading: 90f);
        f.Ball.Owner = owner;
        f.Host.Step(3);
        var carried = f.Ball.Transform.Position;

        f.Host.Match().IsGameReady = false;
        f.Host.Step();
        // Read one frame after play stops. The 30 frames that follow must not renew LastTime, so
        // the release has to happen once and not on each stopped frame.
        float stoppedAt = f.Now;
        f.Host.Step(30);

        if (released)
        {
            Assert.Null(f.Ball.Owner);
            Assert.Equal(stoppedAt, f.Ball.LastTime);
            Assert.True(Vector3.Distance(carried, f.Ball.Transform.Position) < 0.01f, $"ball moved from {carried} to {f.Ball.Transform.Position}");
        }
        else
        {
            Assert.Equal(owner, f.Ball.Owner);
            // In a hand the ball sits exactly at the owner's position, without the forward offset
            // a field player gets.
            Assert.Equal(owner.Position, f.Ball.Transform.Position);
        }
    }

    [Theory]
    [InlineData(-0.2f, true)]
    [InlineData(-0.1f, false)]
    public void FloorClamp_BallBelowThePitch_ReappearsAtHeightPointFifteen(float height, bool clamped)
    {
        // There is no ground, so a collider cannot push the ball up and hide what the clamp does.
        using var f = BallFixture.Create(ground: false);
        f.Ball.Transform.Position = new Vector3(3f, height, 4f);

        f.Host.Step();

        var p = f.Ball.Transform.Position;
        Assert.Equal(3f, p.X, 0.001f);
        Assert.Equal(4f, p.Z, 0.001f);
        if (clamped)
        {
            Assert.Equal(0.15f, p.Y);
        }
        else
        {
            Assert.True(p.Y < 0f);
        }
    }

    /// <summary>
    /// An impulse of 1500 leaves a speed of 15, so 100 units of impulse add one unit of speed. The
    /// other rows would reach 25 and 30 and are cut to 20, while 15 stays below the cap.
    /// </summary>
    [Theory]
    [InlineData(2500f, 0f, 20f)]
    [InlineData(3000f, 30f, 20f)]
    [InlineData(1500f, 0f, 15f)]
    public void SpeedCap_KickImpulse_IsCutToTwentyOnTheNextFrame(float impulse, float lift, float expectedSpeed)
    {
        using var f = BallFixture.Create(ground: false);
        f.Body.UseGravity = false;
        var direction = Rotations.Forward(Rotations.FromEuler(-lift, 60f, 0f));
        f.Ball.SetFree();
        f.Body.AddImpulse(direction * impulse);

        f.Host.Step();

        // An uncut kick has only lost its drag of a physics step or two.
        Assert.InRange(f.Body.Velocity.Length(), expectedSpeed * 0.98f, expectedSpeed + 0.001f);
        // The cut must shorten the velocity as a whole: limiting one axis alone would bend the
        // lifted kick away from its direction.
        Assert.True(Vector3.Dot(Vector3.Normalize(f.Body.Velocity), direction) > 0.9999f);
    }

    [Fact]
    public void PlaceOnInitialPositon_AfterPlay_PutsTheBallStillAndFreeOnTheCentreSpot()
    {
        using var f = BallFixture.Create();
        var spot = f.Ball.InitialPosition;
        f.Ball.Owner = f.Owner(GameTags.Player, new Vector3(5f, 0f, 5f));
        f.Ball.LastOwnerTag = GameTags.Player;
        f.Ball.IsKicked = true;
        f.Host.Step(5);
        // The ball is given an owner, a tag, the kicked flag and a speed first, so each check
        // below can only pass if the reset clears that value.
        f.Body.Velocity = new Vector3(8f, 2f, 0f);

        f.Ball.PlaceOnInitialPosition();
        // One more frame is run so that a leftover speed or owner would have moved the ball off
        // the spot before it is measured.
        f.Host.Step();

        Assert.Equal(MatchBallBuilder.CentreSpot, spot);
        Assert.True(Vector3.Distance(spot, f.Ball.Transform.Position) < 0.01f);
        Assert.True(f.Body.Velocity.Length() < 0.01f);
        Assert.Null(f.Ball.Owner);
        Assert.False(f.Ball.IsKicked);
        Assert.Equal("", f.Ball.LastOwnerTag);
    }

    /// <summary>
    /// Angle in degrees between two rotations, from 0 to 180. The absolute value is needed because
    /// q and -q are the same rotation, and the limit of 1 because rounding could push the dot
    /// product above it and make Acos return NaN. For example, a dot of 0.819 gives 2 * 35 = 70
    /// degrees.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
