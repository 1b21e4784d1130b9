namespace SoccerCup.Engine.Tests.Support;

/// <summary>Copies a field the builder sets into what it saw when its creation callback ran.</summary>
internal sealed class FieldReader : Component
{
    public int Value;
    public int SeenAtCreate = -1;

    protected internal override void OnCreate() => SeenAtCreate = Value;
}

/// <summary>Destroys <see cref="Target"/> in its frame callback and notes what the rest of the frame sees.</summary>
internal sealed class Destroyer : Component
{
    public SceneObject? Target;
    public bool? TargetDestroyedInLateFrame;

    protected internal override void OnFrame()
    {
        if (Target is not null && TargetDestroyedInLateFrame is null)
        {
            Engine.Destroy(Target);
        }
    }

    protected internal override void OnLateFrame()
    {
        if (Target is not null && TargetDestroyedInLateFrame is null)
        {
            TargetDestroyedInLateFrame = Target.IsDestroyed;
        }
    }
}

/// <summary>Asks for a scene in its first frame callback and notes what the rest of that frame sees.</summary>
internal sealed class Loader : Component
{
    public string Target = "";
    public string? SceneSeenInLateFrame;
    public bool? SelfFoundInLateFrame;

    protected internal override void OnFrame()
    {
        if (SceneSeenInLateFrame is null)
        {
            Scenes.Load(Target);
        }
    }

    protected internal override void OnLateFrame()
    {
        if (SceneSeenInLateFrame is null)
        {
            SceneSeenInLateFrame = Scenes.ActiveSceneName;
            SelfFoundInLateFrame = Find(SceneObject.Name) == SceneObject;
        }
    }
}
