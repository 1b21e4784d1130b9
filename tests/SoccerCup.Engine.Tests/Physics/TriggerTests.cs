/*
 * Checks when trigger volumes report a ball entering, staying and leaving, and which objects are
 * told. Tests place a trigger box or sphere and a ball, attach a ContactLog to the object whose
 * messages matter, run a known number of steps and compare the whole log. Entries carry the step
 * number, the event and the other object's name, so a missing, late or repeated message fails as
 * surely as a wrong one. Numbers count from 1 for the first physics step after the scene starts.
 */
using System.Numerics;
using static SoccerCup.Engine.Tests.Physics.PhysicsFixture;

namespace SoccerCup.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void BallPassingThroughTrigger_EntersOnceStaysEachStepThenExits_OnBothSides()
    {
        RigidBody ball = null!;
        ContactLog zoneLog = null!;
        ContactLog ballLog = null!;
        var engine = Start(s =>
        {
            var zone = Box(s, "Zone", Vector3.Zero, new Vector3(1, 1, 1), trigger: true);
            zoneLog = zone.SceneObject.AddComponent<ContactLog>();
            // Static colliders are not reported, even inside the zone.
            Box(s, "Marker", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
            // At height 0.3 the ball's underside is at 0.14 and clears the marker's top at 0.1, so
            // it crosses the zone without being deflected.
            ball = Ball(s, "Ball", new Vector3(-2, 0.3f, 0), gravity: false);
            ball.Velocity = new Vector3(5, 0, 0);
            ballLog = ball.SceneObject.AddComponent<ContactLog>();
        });

        engine.Steps(40);

        // The ball touches the zone while its centre is within x in [-0.66, 0.66].
        int first = FirstStepAtOrBeyond(-2f, 5f, -0.5f - BallRadius);
        // The ball advances 0.1 per step. It needs 1.34 to reach x = -0.66, so it enters in step
        // 14 (13.4 rounded up); it needs 2.66 to reach 0.66, which it passes in step 27, making 26
        // the last step inside.
        int last = FirstStepAtOrBeyond(-2f, 5f, 0.5f + BallRadius) - 1;
        var expected = new List<string> { $"{first} entered Ball" };
        for (int step = first + 1; step <= last; step++)
        {
            expected.Add($"{step} staying Ball");
        }
        expected.Add($"{last + 1} exited Ball");
        Assert.Equal(expected, zoneLog.Entries);
        // The ball's log must match step for step, with the zone's name in place of its own, as
        // each side is told about the other.
        Assert.Equal(expected.ConvertAll(e => e.Replace("Ball", "Zone", StringComparison.Ordinal)), ballLog.Entries);
        // A trigger only reports; it must not slow or turn the ball.
        Geometry.Near(new Vector3(5, 0, 0), ball.Velocity, 1e-4f);
    }

    [Fact]
    public void BodyTeleportedIntoTrigger_CountsAsEntering_AndTeleportedOutAsExiting()
    {
        RigidBody ball = null!;
        ContactLog log = null!;
        var engine = Start(s =>
        {
            log = Box(s, "Goal", new Vector3(0, 1, 0), new Vector3(2, 2, 1), trigger: true).SceneObject.AddComponent<ContactLog>();
            ball = Ball(s, "Ball", new Vector3(10, 1, 0), gravity: false);
        });
        engine.RunSeconds(1.5f);
        // Makes sure the teleport really starts from a sleeping ball, which must still be noticed
        // when its transform is moved.
        Assert.True(ball.IsSleeping);

        ball.Transform.Position = new Vector3(0.5f, 1, 0);
        engine.Steps(3);
        ball.Transform.Position = new Vector3(-10, 1, 0);
        engine.Steps(2);

        // The number of steps run during the 60 Hz frames depends on how time is split into steps,
        // so the base is found by taking the last five steps (3 + 2) off the current count. The
        // fifth adds no entry, because the exit is reported once.
        int s0 = log.Step - 5;
        Assert.Equal(new[] { $"{s0 + 1} entered Ball", $"{s0 + 2} staying Ball", $"{s0 + 3} staying Ball", $"{s0 + 4} exited Ball" }, log.Entries);
    }

    /// <summary>
    /// Layers see each other unless their pair is cut. The 4, 4 row shows that a layer can also be
    /// cut from itself, and the 3, 0 rows that the same pair is seen or not depending on the cut
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 0, true, false)]
    [InlineData(5, 7, true, false)]
    [InlineData(4, 4, true, false)]
    public void TriggerLayers_DecideWhichBallsItSees(int ballLayer, int triggerLayer, bool cutApart, bool seen)
    {
        ContactLog log = null!;
        var engine = Start(s =>
        {
            var zone = Box(s, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            // The layer belongs to the collider, not the object, so it is set on the box here and
            // on the sphere below.
            zone.Layer = triggerLayer;
            log = zone.SceneObject.AddComponent<ContactLog>();
            var ball = Ball(s, "Ball", new Vector3(0, 0.2f, 0), gravity: false);
            ball.SceneObject.GetComponent<SphereCollider>()!.Layer = ballLayer;
            // Cutting some other pair must not matter.
            s.Physics.SetLayersCollide(1, 2, false);
            if (cutApart)
            {
                s.Physics.SetLayersCollide(ballLayer, triggerLayer, false);
            }
        });

        engine.Steps(3);

        Assert.Equal(seen ? new[] { "1 entered Ball", "2 staying Ball", "3 staying Ball" } : Array.Empty<string>(), log.Entries);
    }

    /// <summary>
    /// The trigger must get its exit even though the ball did not move out, or a script that counts
    /// the balls inside would never reach zero again.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("collider disabled")]
    [InlineData("object deactivated")]
    public void BallInsideTrigger_ThatGoesAway_GivesTheTriggerAnExit(string how)
    {
        RigidBody ball = null!;
        ContactLog log = null!;
        var engine = Start(s =>
        {
            log = Box(s, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).SceneObject.AddComponent<ContactLog>();
            ball = Ball(s, "Ball", Vector3.Zero, gravity: false);
        });
        engine.Steps(2);

        switch (how)
        {
            case "destroyed":
                engine.Destroy(ball.SceneObject);
                break;
            case "collider disabled":
                ball.SceneObject.GetComponent<SphereCollider>()!.Enabled = false;
                break;
            default:
                ball.SceneObject.SetActive(false);
                break;
        }
        // Three steps leave time for the later exit after a destruction, and for a second exit to
        // show up if one were wrongly sent.
        engine.Steps(3);

        // A destruction takes effect at the end of the next frame, after its physics step.
        var expected = how == "destroyed"
            ? new[] { "1 entered Ball", "2 staying Ball", "3 staying Ball", "4 exited Ball" }
            : new[] { "1 entered Ball", "2 staying Ball", "3 exited Ball" };
        Assert.Equal(expected, log.Entries);
    }

    /// <summary>
    /// The two positions are 0.02 apart, one 0.01 clear of the corner and the other 0.01 into it,
    /// so a test against bounding boxes alone would report the first as well.
    /// </summary>
    [Fact]
    public void RotatedTrigger_BallNearItsCornerButOutside_IsNotSeen_AndInsideIs()
    {
        RigidBody ball = null!;
        ContactLog log = null!;
        var engine = Start(s =>
        {
            var zone = Box(s, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            zone.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
            log = zone.SceneObject.AddComponent<ContactLog>();
            // Inside the zone's bounding box but past the corner, which reaches x = 1.414.
            ball = Ball(s, "Ball", new Vector3(1.414f + BallRadius + 0.01f, 0, 0), gravity: false);
        });
        engine.Steps(2);
        Assert.Empty(log.Entries);

        ball.Transform.Position = new Vector3(1.414f + BallRadius - 0.01f, 0, 0);
        engine.Steps(1);

        // Two steps ran without an entry, so the entry falls in the third.
        Assert.Equal(new[] { "3 entered Ball" }, log.Entries);
    }

    /// <summary>
    /// The reach sphere spans z from -0.1 to 1.1 and so overlaps the player's own capsule, which
    /// ends at 0.3; an entry naming Player would fail the exact comparison. The ball spans 0.74 to
    /// 1.06, clear of the capsule, so the entries can come only from the trigger.
    /// </summary>
    [Fact]
    public void TriggerOnChildOfBody_IgnoresItsOwnBody_AndTellsTheBodyObject()
    {
        ContactLog playerLog = null!;
        var engine = Start(s =>
        {
            var player = s.CreateObject("Player");
            var body = player.AddComponent<RigidBody>();
            body.UseGravity = false;
            var capsule = player.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            // The log sits on the object with the body, not on the child with the trigger, to show
            // that messages go up to the body's object.
            playerLog = player.AddComponent<ContactLog>();
            var reach = s.CreateChild(player, "Reach", new Vector3(0, 0, 0.5f));
            var sphere = reach.AddComponent<SphereCollider>();
            sphere.Radius = 0.6f;
            sphere.IsTrigger = true;
            Ball(s, "Ball", new Vector3(0, 0, 0.9f), gravity: false);
        });

        engine.Steps(2);

        Assert.Equal(new[] { "1 entered Ball", "2 staying Ball" }, playerLog.Entries);
    }

    /// <summary>The first step after which a body starting at <paramref name="x0"/> moving at <paramref name="speed"/> has reached <paramref name="x"/>.</summary>
    private static int FirstStepAtOrBeyond(float x0, float speed, float x) => (int)MathF.Ceiling((x - x0) / (speed * StepSeconds));
}
