namespace SoccerCup.Engine;

/// <summary>A loaded scene: its objects live in the engine's object list, its physics world is its own.</summary>
public sealed class Scene
{
    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
        Physics = new PhysicsWorld(engine);
    }

    public GameEngine Engine { get; }

    public string Name { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>Makes an active object in this scene. Scene builders and test fixtures use it.</summary>
    public SceneObject CreateObject(string name, string tag = "") => Engine.Scenes.CreateObject(this, name, tag);

    /// <summary>Makes an active object as a child of <paramref name="parent"/>, at the given local position.</summary>
    public SceneObject CreateChild(SceneObject parent, string name, System.Numerics.Vector3 localPosition, string tag = "")
    {
        var obj = CreateObject(name, tag);
        obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
