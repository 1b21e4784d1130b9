/*
 * Checks how a Transform combines position, rotation and scale through a parent, and how it moves,
 * turns and aims. ParentAndChild makes two unrelated root objects, and a test links them with
 * SetParent when it needs a hierarchy. Results are compared within a tolerance through Near and
 * SameRotation. Many expected values rest on one fact: a yaw of 90 degrees turns +z into +x.
 */
using System.Numerics;
using static SoccerCup.Engine.Tests.Support.Geometry;

namespace SoccerCup.Engine.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Both objects start as roots despite their names, so each test chooses when to link them and
    /// whether the world pose is kept.
    /// </summary>
    private static (SceneObject Parent, SceneObject Child) ParentAndChild()
    {
        SceneObject parent = null!;
        SceneObject child = null!;
        Fixture.Start(s =>
        {
            parent = s.CreateObject("parent");
            child = s.CreateObject("child");
        });
        return (parent, child);
    }

    [Fact]
    public void Child_ParentMovesAndTurns_ChildFollows()
    {
        var (parent, child) = ParentAndChild();
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = V(0, 0, 2);

        parent.Transform.Position = V(1, 0, 0);
        parent.Transform.Rotation = Rotations.FromEuler(0, 90, 0);

        // The local (0, 0, 2) is turned to (2, 0, 0) and added to the parent's (1, 0, 0).
        Near(V(3, 0, 0), child.Transform.Position);
        Near(V(1, 0, 0), child.Transform.Forward);

        parent.Transform.Position = V(0, 0, 5);
        parent.Transform.LocalScale = V(2, 2, 2);

        // Scale applies before rotation and position: (0, 0, 2) doubles to (0, 0, 4), turns to (4,
        // 0, 0) and moves by (0, 0, 5).
        Near(V(4, 0, 5), child.Transform.Position);
    }

    [Fact]
    public void SetParent_KeepWorldPose_WorldPositionAndRotationUnchanged()
    {
        var (parent, child) = ParentAndChild();
        // The parent is moved, tilted, turned and scaled before the link, so keeping the world
        // pose means undoing all of these in the child's local values.
        parent.Transform.Position = V(1, 2, 3);
        parent.Transform.Rotation = Rotations.FromEuler(10, 90, 0);
        parent.Transform.LocalScale = V(2, 2, 2);
        child.Transform.Position = V(5, 0, -1);
        var rotation = Rotations.FromEuler(0, 30, 0);
        child.Transform.Rotation = rotation;

        child.Transform.SetParent(parent.Transform, keepWorldPose: true);

        Near(V(5, 0, -1), child.Transform.Position);
        SameRotation(rotation, child.Transform.Rotation);
        Assert.Same(parent.Transform, child.Transform.Parent);
    }

    [Fact]
    public void SetParent_WithoutKeepWorldPose_LocalPoseKeptAndWorldMoves()
    {
        var (parent, child) = ParentAndChild();
        parent.Transform.Position = V(1, 2, 3);
        parent.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        child.Transform.Position = V(0, 0, 4);

        child.Transform.SetParent(parent.Transform, keepWorldPose: false);

        Near(V(0, 0, 4), child.Transform.LocalPosition);
        // While the child was a root its local position equalled its world position. Under the
        // parent the same (0, 0, 4) turns to (4, 0, 0) and is added to (1, 2, 3).
        Near(V(5, 2, 3), child.Transform.Position);
    }

    [Fact]
    public void SetParent_BackToRoot_KeepsWorldPose()
    {
        var (parent, child) = ParentAndChild();
        parent.Transform.Position = V(1, 2, 3);
        parent.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = V(0, 0, 1);

        child.Transform.SetParent(null, keepWorldPose: true);
        // Moving the former parent shows that the link is really cut. The child stays at (1, 2, 3)
        // + (1, 0, 0), where it was when it was released.
        parent.Transform.Position = V(100, 0, 0);

        Assert.Null(child.Transform.Parent);
        Near(V(2, 2, 3), child.Transform.Position);
    }

    [Theory]
    [InlineData(Space.Self, 1f, 0f, 0f)]
    [InlineData(Space.World, 0f, 0f, 1f)]
    public void Translate_Forward_MovesAlongOwnOrWorldAxes(Space space, float x, float y, float z)
    {
        var (obj, _) = ParentAndChild();
        obj.Transform.Rotation = Rotations.FromEuler(0, 90, 0);

        obj.Transform.Translate(V(0, 0, 1), space);

        Near(V(x, y, z), obj.Transform.Position);
    }

    /// <summary>
    /// A yaw about the object's own up, world -x, swings forward from +z to +y. About the world's
    /// up it swings from +z to +x.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, 0f, 1f, 0f)]
    [InlineData(Space.World, 1f, 0f, 0f)]
    public void Rotate_YawOfARolledObject_TurnsAboutOwnOrWorldUp(Space space, float x, float y, float z)
    {
        var (obj, _) = ParentAndChild();
        // Rolled a quarter turn: its own up points along world -x.
        obj.Transform.Rotation = Rotations.FromEuler(0, 0, 90);

        obj.Transform.Rotate(V(0, 90, 0), space);

        Near(V(x, y, z), obj.Transform.Forward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rotation_AssignedWithXAndZZeroed_IsNormalizedPureYaw(bool underTurnedParent)
    {
        var (parent, child) = ParentAndChild();
        if (underTurnedParent)
        {
            // In this case the child's local rotation must make up for the parent's 40 degrees for
            // the world rotation to read back as assigned.
            parent.Transform.Rotation = Rotations.FromEuler(0, 40, 0);
            child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
        var q = Rotations.FromEuler(35, 60, 20);
        // Zeroing X and Z leaves a turn about the vertical axis, but a quaternion shorter than
        // one. The setter has to normalize it, or Forward and Up would lose their unit length.
        q.X = 0;
        q.Z = 0;

        child.Transform.Rotation = q;

        var r = child.Transform.Rotation;
        Assert.Equal(1f, r.Length(), 5);
        Assert.Equal(0f, child.Transform.Forward.Y, 5);
        Assert.Equal(1f, child.Transform.Forward.Length(), 5);
        Near(V(0, 1, 0), child.Transform.Up);
        SameRotation(Quaternion.Normalize(q), r);
    }

    [Fact]
    public void InverseTransformPoint_UndoesTransformPointThroughAHierarchy()
    {
        var (parent, child) = ParentAndChild();
        parent.Transform.Position = V(3, -1, 2);
        parent.Transform.Rotation = Rotations.FromEuler(20, 70, -10);
        // Unequal scale factors combined with a turned child make the order of the inverse steps
        // matter; undoing them in the wrong order would miss the point.
        parent.Transform.LocalScale = V(2, 0.5f, 3);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = V(1, 2, 3);
        child.Transform.LocalRotation = Rotations.FromEuler(0, -30, 15);

        var world = child.Transform.TransformPoint(V(0.5f, -2, 4));

        Near(V(0.5f, -2, 4), child.Transform.InverseTransformPoint(world), 1e-3f);
        Near(child.Transform.Position, child.Transform.TransformPoint(Vector3.Zero));
    }

    [Fact]
    public void LookAt_Point_TurnsForwardTowardIt()
    {
        var (obj, _) = ParentAndChild();
        obj.Transform.Position = V(1, 0, 1);

        obj.Transform.LookAt(V(4, 0, 5));

        // The offset is (3, 0, 4), of length 5, so the unit direction is (0.6, 0, 0.8).
        Near(V(0.6f, 0, 0.8f), obj.Transform.Forward);
    }

    [Fact]
    public void LookAt_OwnPosition_KeepsRotation()
    {
        var (obj, _) = ParentAndChild();
        obj.Transform.Position = V(1, 0, 1);
        var before = Rotations.FromEuler(0, 30, 0);
        obj.Transform.Rotation = before;

        // The offset is zero and gives no direction, so normalizing it would produce NaN. The
        // rotation must stay as it was.
        obj.Transform.LookAt(V(1, 0, 1));

        SameRotation(before, obj.Transform.Rotation);
    }
}
