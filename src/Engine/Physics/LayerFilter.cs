using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace SoccerCup.Engine;

/// <summary>Keeps Jitter from testing shapes whose layers do not collide.</summary>
internal sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is RigidBodyShape a && proxyB is RigidBodyShape b)
        {
            return world.ShapesMayCollide(a.ShapeId, b.ShapeId);
        }
        return true;
    }
}
