using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>The physics world of one scene (placeholder until the Jitter2 world lands).</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public void SetLayersCollide(int a, int b, bool collide)
    {
    }

    internal void Step(float dt)
    {
        _ = engine;
        _ = dt;
    }

    internal void DispatchEvents()
    {
    }
}
