namespace SoccerCup.Engine;

/// <summary>
/// Base of every behaviour. The engine calls the virtual callbacks in this order each frame:
/// input from the host; fixed physics steps (<see cref="OnPhysicsStep"/>, then the world step,
/// then trigger and collision callbacks); pending <see cref="OnStart"/> calls and
/// <see cref="OnFrame"/>; timed sequences and delayed calls that are due; <see cref="OnLateFrame"/>;
/// <see cref="OnGui"/> and screen-element pointer events; then destructions and a requested scene
/// load. Within a phase, components run in creation order. All times are scaled game seconds.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    internal GameEngine EngineRef => SceneObject.Engine;

    /// <summary>Enabled components get frame, step and GUI callbacks; disabled ones only keep their sequences and delayed calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (IsCreated && !SceneObject.IsDestroyed && SceneObject.ActiveInHierarchy)
            {
                EngineRef.Invoke(this, value ? Callback.Enabled : Callback.Disabled);
            }
        }
    }

    /// <summary>Enabled, on an active object that still exists.</summary>
    public bool IsActiveAndEnabled => enabled && sceneObject is not null && !sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy;

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsRemoved { get; set; }

    internal CallbackMask Overrides { get; set; }

    protected Time Time => EngineRef.Time;

    protected Input Input => EngineRef.Input;

    protected Screen Screen => EngineRef.Screen;

    protected SceneManager Scenes => EngineRef.Scenes;

    protected PhysicsWorld Physics => SceneObject.Scene.Physics;

    protected AudioSystem Audio => EngineRef.Audio;

    protected Store Store => EngineRef.Store;

    protected RandomSource Random => EngineRef.Random;

    protected Log Log => EngineRef.Log;

    protected Platform Platform => EngineRef.Platform;

    protected Settings Settings => EngineRef.Settings;

    protected GameEngine Engine => EngineRef;

    /// <summary>The game's objects of this run (<see cref="GameEngine.Services"/>).</summary>
    protected ServiceRegistry Services => EngineRef.Services;

    /// <summary>True when the object is not null and not destroyed.</summary>
    public static bool Exists(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>True when the transform's object is not null and not destroyed.</summary>
    public static bool Exists(Transform? t) => t is not null && !t.SceneObject.IsDestroyed;

    /// <summary>True when the component's object is not null and not destroyed.</summary>
    public static bool Exists(Component? c) => c is not null && c.sceneObject is not null && !c.sceneObject.IsDestroyed;

    /// <summary>Once, when added to an active object or when its object is first activated; runs even when disabled.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Once, before the first <see cref="OnFrame"/> (or physics step) on which the component is enabled and active.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Every frame while enabled and active.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Every fixed physics step (<see cref="Time.FixedDelta"/> of scaled time) while enabled and active.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>Every frame after all <see cref="OnFrame"/> calls and due sequences.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>Every frame in the GUI phase while enabled and active.</summary>
    protected internal virtual void OnGui(Gui gui)
    {
    }

    protected internal virtual void OnTriggerEntered(Collider other)
    {
    }

    protected internal virtual void OnTriggerStaying(Collider other)
    {
    }

    protected internal virtual void OnTriggerExited(Collider other)
    {
    }

    protected internal virtual void OnCollisionStarted(Collision collision)
    {
    }

    /// <summary>A pointer went down on a screen element of this object.</summary>
    protected internal virtual void OnPressed()
    {
    }

    /// <summary>A pointer that went down on a screen element of this object was released, anywhere.</summary>
    protected internal virtual void OnReleased()
    {
    }

    /// <summary>A pointer went down and was released on the same screen element of this object.</summary>
    protected internal virtual void OnTapped()
    {
    }

    /// <summary>A pointer that went down on a screen element of this object moved off it.</summary>
    protected internal virtual void OnPointerLeft()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Starts a timed sequence: its first step runs now, up to its first wait. It runs while its
    /// object exists and is active, whether or not this component is enabled; several sequences
    /// of one component run side by side.
    /// </summary>
    public SequenceHandle StartSequence(IEnumerable<Wait> sequence) => EngineRef.Scheduler.Start(this, sequence);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time; dropped when the object is destroyed.</summary>
    public void CallLater(Action action, float seconds) => EngineRef.Scheduler.CallLater(this, action, seconds);

    /// <summary>Stops every sequence and delayed call of this component.</summary>
    public void StopAllSequences() => EngineRef.Scheduler.StopAll(this);

    public SceneObject? Find(string name) => Scenes.Find(name);

    public SceneObject? FindWithTag(string tag) => Scenes.FindWithTag(tag);

    public List<SceneObject> FindAllWithTag(string tag) => Scenes.FindAllWithTag(tag);

    public T? FindComponent<T>() where T : class => Scenes.FindComponent<T>();

    public List<T> FindComponents<T>() where T : class => Scenes.FindComponents<T>();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal void Attach(SceneObject owner) => sceneObject = owner;
}
