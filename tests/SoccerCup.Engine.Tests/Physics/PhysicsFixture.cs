using System.Numerics;

namespace SoccerCup.Engine.Tests.Physics;

/// <summary>Small physics scenes: an engine with one scene built by the caller, plus ready-made balls and boxes.</summary>
internal static class PhysicsFixture
{
    public const float BallRadius = 0.16f;

    /// <summary>Host frame length that runs exactly one physics step per frame.</summary>
    public const float StepSeconds = 0.02f;

    public static GameEngine Start(Action<Scene> build)
    {
        var engine = new GameEngine(new EngineOptions());
        engine.Scenes.Register("T", build);
        engine.LoadSceneNow("T");
        return engine;
    }

    /// <summary>Runs <paramref name="seconds"/> of 60 Hz frames.</summary>
    public static void RunSeconds(this GameEngine engine, float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            engine.Frame(1f / 60f);
        }
    }

    /// <summary>Runs <paramref name="count"/> frames of one physics step each.</summary>
    public static void Steps(this GameEngine engine, int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.Frame(StepSeconds);
        }
    }

    public static RigidBody Ball(Scene scene, string name, Vector3 position, bool gravity = true, float mass = 0.43f)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var body = obj.AddComponent<RigidBody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = BallRadius;
        return body;
    }

    /// <summary>A box without a body: a static obstacle, or a trigger volume.</summary>
    public static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A 40 x 1 x 40 static box whose top face is the plane y = 0.</summary>
    public static BoxCollider Ground(Scene scene) => Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
}
