/*
 * Checks contacts between rigid bodies and colliders: resting, bouncing, stopping at thin
 * obstacles, collision callbacks, layers and the loss of support. Scenes are built in the callback
 * of PhysicsFixture.Start with its Ground, Ball and Box helpers, then the engine is advanced by
 * steps, frames or seconds. Tests look at the body's position afterwards, or at a ContactLog added
 * to the object. The ground's surface is at y = 0, so a resting ball has its centre at BallRadius.
 */
using System.Numerics;
using static SoccerCup.Engine.Tests.Physics.PhysicsFixture;

namespace SoccerCup.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void Ball_DroppedOnGroundBox_RestsOnItsSurfaceWithoutSinkingOrDrifting()
    {
        RigidBody ball = null!;
        var engine = Start(s =>
        {
            Ground(s);
            ball = Ball(s, "Ball", new Vector3(2, 1, -3));
        });
        // Time to fall and settle comes first, so the 600 frames that follow, ten seconds, measure
        // rest and not the landing.
        engine.RunSeconds(2f);
        var settled = ball.Transform.Position;

        float lowest = float.MaxValue;
        float highest = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            engine.Frame(1f / 60f);
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
            highest = MathF.Max(highest, ball.Transform.Position.Y);
        }

        // Jitter lets resting contacts sink by up to a centimetre.
        Assert.InRange(lowest, BallRadius - 0.011f, BallRadius + 0.001f);
        Assert.InRange(highest, BallRadius - 0.011f, BallRadius + 0.001f);
        // Compares with the place where it settled, to catch slow drift; the next line checks that
        // the landing itself was within 5 cm of the drop point.
        Geometry.Near(settled, ball.Transform.Position, 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(2, 0, -3), settled with { Y = 0 }) < 0.05f, $"the ball landed at {settled}");
    }

    [Fact]
    public void Bounciness_OfDroppedBall_MakesItBounceHigher()
    {
        static float Rebound(float bounciness)
        {
            RigidBody ball = null!;
            var engine = Start(s =>
            {
                Ground(s);
                ball = Ball(s, "Ball", new Vector3(0, 2 + BallRadius, 0));
                ball.SceneObject.GetComponent<SphereCollider>()!.Bounciness = bounciness;
            });
            bool landed = false;
            float peak = 0f;
            for (int i = 0; i < 150; i++)
            {
                engine.Frame(StepSeconds);
                // An upward velocity marks the first bounce. Heights before it are ignored, since
                // otherwise the drop height of 2 would count as the peak. A ball that never rises
                // returns 0.
                landed |= ball.Velocity.Y > 0f;
                if (landed)
                {
                    peak = MathF.Max(peak, ball.Transform.Position.Y - BallRadius);
                }
            }
            return peak;
        }

        float dead = Rebound(0f);
        float half = Rebound(0.5f);
        float lively = Rebound(0.9f);

        Assert.True(dead < 0.05f, $"a ball without bounciness rose {dead}");
        // With restitution e an ideal ball dropped from 2 rises to 2 * e * e, which is 0.5 for 0.5
        // and 1.62 for 0.9. The limits stay well below that to leave room for losses.
        Assert.True(half > 0.25f, $"a ball of bounciness 0.5 rose only {half}");
        Assert.True(lively > half + 0.5f, $"0.9 rose {lively}, 0.5 rose {half}");
    }

    [Theory]
    [InlineData("box", 20f, 0f)]
    [InlineData("box", 30f, 0f)]
    [InlineData("box", 20f, 35f)]
    [InlineData("post", 20f, 0f)]
    [InlineData("post", 30f, 0f)]
    [InlineData("net", 25f, 10f)]
    public void FastBall_ShotAtThinStaticObstacle_DoesNotPassThrough(string obstacle, float speed, float angleDegrees)
    {
        RigidBody ball = null!;
        ContactLog log = null!;
        var engine = Start(s =>
        {
            var target = s.CreateObject("Obstacle");
            switch (obstacle)
            {
                case "box":
                    // The obstacle stands at the origin with its thin side along x, facing the
                    // ball, which comes from negative x.
                    target.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 3, 3);
                    break;
                case "post":
                    var post = target.AddComponent<CapsuleCollider>();
                    post.Radius = 0.06f;
                    post.Height = 3f;
                    break;
                default:
                    // A net panel: very thin and turned away from the ball's path.
                    target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
                    target.AddComponent<BoxCollider>().Size = new Vector3(0.02f, 3, 3);
                    break;
            }
            float angle = angleDegrees * MathF.PI / 180f;
            var direction = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            // Starting 2.13 back along its own direction and without gravity, the ball heads
            // straight for the origin at any angle.
            ball = Ball(s, "Ball", -2.13f * direction, gravity: false);
            ball.Velocity = speed * direction;
            log = ball.SceneObject.AddComponent<ContactLog>();
        });

        engine.Steps(50);

        var obstacleObject = engine.Scenes.Find("Obstacle")!;
        // The obstacle's local x axis in world space, so the test also works for the turned net.
        // The dot product tells the side: the ball starts at a negative value, about -1.89 for the
        // net, and a positive one would mean it had passed through.
        var faceNormal = Vector3.Transform(Vector3.UnitX, obstacleObject.Transform.Rotation);
        float side = Vector3.Dot(ball.Transform.Position, faceNormal);
        Assert.True(side < 0f, $"the ball went through to {ball.Transform.Position}");
        // Guards against a ball that stayed on its side without touching anything, and against one
        // hit being reported twice.
        Assert.Single(log.Of("collided"));
    }

    [Fact]
    public void BallHittingWall_GetsCollisionStartedOnBothSides_WithContactsFromEachSide()
    {
        ContactLog ballLog = null!;
        ContactLog wallLog = null!;
        Collider ballCollider = null!;
        Collider wallCollider = null!;
        var engine = Start(s =>
        {
            wallCollider = Box(s, "Wall", new Vector3(1, 0, 0), new Vector3(0.2f, 2, 2));
            wallLog = wallCollider.SceneObject.AddComponent<ContactLog>();
            var ball = Ball(s, "Ball", Vector3.Zero, gravity: false);
            ball.Velocity = new Vector3(5, 0, 0);
            ballCollider = ball.SceneObject.GetComponent<SphereCollider>()!;
            ballLog = ball.SceneObject.AddComponent<ContactLog>();
        });

        engine.Steps(50);

        // Each object gets one callback, and Other names the collider on the opposite side.
        var ballSide = Assert.Single(ballLog.Collisions);
        var wallSide = Assert.Single(wallLog.Collisions);
        Assert.Same(wallCollider, ballSide.Other);
        Assert.Same(ballCollider, wallSide.Other);
        Assert.NotEmpty(ballSide.Contacts);
        Assert.Equal(ballSide.Contacts.Count, wallSide.Contacts.Count);
        // Both sides list the contacts in the same order, so equal indexes describe the same
        // point, with the colliders swapped and the normal reversed.
        for (int i = 0; i < ballSide.Contacts.Count; i++)
        {
            var seenByBall = ballSide.Contacts[i];
            var seenByWall = wallSide.Contacts[i];
            Assert.Same(ballCollider, seenByBall.ThisCollider);
            Assert.Same(wallCollider, seenByBall.OtherCollider);
            Assert.Same(wallCollider, seenByWall.ThisCollider);
            // The wall's face is at x = 0.9; the normal points from the other collider into this one.
            Assert.InRange(seenByBall.Point.X, 0.88f, 0.92f);
            Geometry.Near(new Vector3(-1, 0, 0), seenByBall.Normal, 1e-3f);
            Geometry.Near(new Vector3(1, 0, 0), seenByWall.Normal, 1e-3f);
            Assert.Equal(seenByBall.Point, seenByWall.Point);
        }
    }

    [Fact]
    public void BallComingToRestOnGround_StartsOneCollisionOnly()
    {
        ContactLog log = null!;
        var engine = Start(s =>
        {
            Ground(s);
            var ball = Ball(s, "Ball", new Vector3(0, 0.5f, 0));
            ball.Velocity = new Vector3(1, 0, 0);
            log = ball.SceneObject.AddComponent<ContactLog>();
        });

        engine.RunSeconds(5f);

        // Cuts off the step number in front, as in "12 collided Ground", because the moment of
        // landing doesn't matter here. Small hops and rolling afterwards must not start a second
        // collision.
        Assert.Equal(new[] { "collided Ground" }, log.Of("collided").ConvertAll(e => e[(e.IndexOf(' ') + 1)..]));
    }

    /// <summary>
    /// The layers are cut apart either before the ball first touches the ground or once it rests
    /// there. In the second case the existing contact must be given up too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LayersCutApart_BallAndGround_BallFallsThrough(bool whileResting)
    {
        RigidBody ball = null!;
        var engine = Start(s =>
        {
            Ground(s).Layer = 2;
            ball = Ball(s, "Ball", new Vector3(0, 0.5f, 0));
            ball.SceneObject.GetComponent<SphereCollider>()!.Layer = 6;
            if (!whileResting)
            {
                s.Physics.SetLayersCollide(6, 2, false);
            }
        });
        if (whileResting)
        {
            engine.RunSeconds(2f);
            // Proves that the ball was held by the ground before the cut; without this, a ball
            // that had fallen through from the start would pass as well.
            Assert.InRange(ball.Transform.Position.Y, 0.1f, 0.2f);
            // The layers are given in the opposite order from the other case, so the setting has
            // to work both ways round.
            engine.Physics.SetLayersCollide(2, 6, false);
        }

        engine.RunSeconds(1f);

        Assert.True(ball.Transform.Position.Y < -1f, $"the ball stayed at {ball.Transform.Position}");
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("collider disabled")]
    [InlineData("moved away")]
    public void Ground_ThatGoesAway_LetsTheBallRestingOnItFall(string how)
    {
        RigidBody ball = null!;
        BoxCollider ground = null!;
        var engine = Start(s =>
        {
            ground = Ground(s);
            ball = Ball(s, "Ball", new Vector3(0, 0.5f, 0));
        });
        engine.RunSeconds(2f);
        // A sleeping body isn't moved by the simulation, so the change to the ground has to wake
        // it. Without this check the test could pass with a ball that was still awake.
        Assert.True(ball.IsSleeping);

        switch (how)
        {
            case "destroyed":
                engine.Destroy(ground.SceneObject);
                break;
            case "collider disabled":
                ground.Enabled = false;
                break;
            default:
                // Moves a static collider through its Transform, which the physics must notice for
                // the ball to lose its support.
                ground.Transform.Position += new Vector3(50, 0, 0);
                break;
        }
        engine.RunSeconds(1f);

        Assert.True(ball.Transform.Position.Y < -1f, $"the ball stayed at {ball.Transform.Position}");
    }

    [Fact]
    public void CompoundBody_WithColliderOnChild_RestsOnThatColliderAndHearsItsContacts()
    {
        RigidBody body = null!;
        SphereCollider foot = null!;
        ContactLog log = null!;
        var engine = Start(s =>
        {
            Ground(s);
            var root = s.CreateObject("Player");
            root.Transform.Position = new Vector3(0, 1, 0);
            body = root.AddComponent<RigidBody>();
            log = root.AddComponent<ContactLog>();
            // The only collider sits 0.5 above the root on a child without a body of its own, so
            // it must attach to the root's body.
            var child = s.CreateChild(root, "Foot", new Vector3(0, 0.5f, 0));
            foot = child.AddComponent<SphereCollider>();
            foot.Radius = 0.25f;
        });

        engine.RunSeconds(3f);

        Assert.Same(body, foot.AttachedBody);
        Assert.InRange(foot.Transform.Position.Y, 0.25f - 0.015f, 0.25f + 0.005f);
        // The foot rests with its centre at its radius, 0.25, so the root 0.5 below it ends at
        // -0.25. It may go under the ground because it has no collider.
        Assert.InRange(body.Transform.Position.Y, -0.25f - 0.02f, -0.25f + 0.01f);
        // The log is on the root while the touching collider is on the child, so the callback has
        // to reach the body's object.
        Assert.Single(log.Of("collided"));
    }
}
