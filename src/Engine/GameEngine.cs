/*
 * Runs the game one frame at a time and carries components through creation, start, per-frame
 * callbacks and destruction. A frame takes the physics steps that game time has earned, then
 * pending starts, the frame phase, scheduled work, the late phase, sound, GUI and pointers, and
 * ends with destruction, scene loading and clean-up. Destroyed components are first only flagged;
 * their shared list shrinks at the end of the frame alone, which keeps the index loops valid.
 * Exceptions from callbacks are logged and counted, and the frame goes on unless the options ask
 * for rethrowing.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace SoccerCup.Engine;

/// <summary>
/// The engine a host drives: it owns the services and runs one frame at a time
/// (see <see cref="Component"/> for the order of a frame).
/// </summary>
public sealed class GameEngine
{
    /// <summary>
    /// A guard against a frame that asks for an absurd number of steps (a huge time scale): the
    /// rest of its time is dropped. A frame is at most <see cref="Time.MaxDelta"/> times the time
    /// scale, so any sensible scale stays far below it and physics keeps pace with game time.
    /// </summary>
    private const int MaxStepsPerFrame = 1000;

    /// <summary>
    /// Shared by all engines in the process, so it is read and written only under its lock in
    /// MaskOf.
    /// </summary>
    private static readonly Dictionary<Type, CallbackMask> OverrideCache = new();

    private readonly List<Component> components = new();
    /// <summary>
    /// Components that became active while a scene was being built. One may be listed twice, by
    /// registration and by activation; the flush creates it once.
    /// </summary>
    private readonly List<Component> deferredCreates = new();
    private readonly List<SceneObject> pendingDestroy = new();
    private readonly bool rethrowExceptions;
    private double physicsAccumulator;

    /// <summary>
    /// Order matters: Log exists before Store and Platform take it, and Scheduler, Gui, Pointers
    /// and Scenes receive an engine that is still being filled, so their constructors cannot count
    /// on properties assigned further down.
    /// </summary>
    public GameEngine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        rethrowExceptions = options.RethrowExceptions;
        Time = new Time();
        Input = new Input();
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Log = new Log(options.LogFile, options.Verbose);
        Random = new RandomSource(options.Seed);
        Settings = options.Settings ?? new Settings();
        Store = new Store(options.DataDirectory is null ? null : Path.Combine(options.DataDirectory, Store.FileName), Log, options.ExclusiveDataFolder);
        Audio = new AudioSystem(options.AudioBackend ?? new HeadlessAudioBackend());
        Platform = new Platform(options.UrlOpener ?? new RecordingUrlOpener(), Log);
        Scheduler = new Scheduler(this);
        Gui = new Gui(this);
        Pointers = new PointerRouter(this);
        Scenes = new SceneManager(this);
        DataDirectory = options.DataDirectory;
    }

    public Time Time { get; }

    public Input Input { get; }

    public Screen Screen { get; }

    public SceneManager Scenes { get; }

    /// <summary>The physics world of the loaded scene.</summary>
    public PhysicsWorld Physics => Scenes.Active.Physics;

    public AudioSystem Audio { get; }

    public Store Store { get; }

    public RandomSource Random { get; }

    public Log Log { get; }

    public Platform Platform { get; }

    public Settings Settings { get; }

    /// <summary>The game's own objects for this run (see <see cref="ServiceRegistry"/>).</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>This frame's immediate-mode GUI commands, drawn by the renderer after the 3D view.</summary>
    public Gui Gui { get; }

    /// <summary>The absolute data folder, or null when the engine keeps nothing on disk.</summary>
    public string? DataDirectory { get; }

    /// <summary>Exceptions thrown by components and sequences so far (they are logged).</summary>
    public int ExceptionCount { get; private set; }

    public Exception? LastException { get; private set; }

    internal Scheduler Scheduler { get; }

    internal PointerRouter Pointers { get; }

    /// <summary>Components of live objects, in creation order.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        // The flag set below keeps an object from being queued twice, however often its
        // destruction is asked for.
        if (obj is null || obj.IsDestroyed || obj.DestroyRequested)
        {
            return;
        }
        obj.DestroyRequested = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>Loads a scene at once, outside a frame (hosts use it for the start scene).</summary>
    public void LoadSceneNow(string name) => Scenes.LoadImmediately(name);

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of host time.</summary>
    public void Frame(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        Input.BeginGameFrame();

        // Time left over from earlier frames counts too. With a fixed step of 0.02, a frame of
        // 0.05 runs two steps and carries 0.01 over.
        physicsAccumulator += Time.Delta;
        int steps = 0;
        // The small tolerance lets a sum that rounding left just short of a step still count as
        // one; the remainder may then dip slightly below zero.
        while (physicsAccumulator >= Time.FixedDelta - 1e-7 && steps < MaxStepsPerFrame)
        {
            physicsAccumulator -= Time.FixedDelta;
            steps++;
            RunPhysicsStep();
        }
        // Dropping the backlog keeps one overloaded frame from forcing the next ones to the limit
        // as well.
        if (steps == MaxStepsPerFrame)
        {
            physicsAccumulator = 0;
        }

        // Needed even though each physics step does the same: a frame may run no step, and the
        // last step may have created components.
        RunPendingStarts();
        RunPhase(CallbackMask.Frame);
        Scheduler.RunDue();
        RunPhase(CallbackMask.LateFrame);

        Audio.Update(Time.RealFrameSeconds);
        Gui.BeginFrame();
        // The count is taken once, so components added by a GUI callback wait for the next frame.
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if ((c.Overrides & CallbackMask.Gui) != 0 && c.IsStarted && c.IsActiveAndEnabled)
            {
                try
                {
                    c.OnGui(Gui);
                }
                catch (Exception e)
                {
                    // Groups or the top layer left open by the failed callback would otherwise
                    // shift, clip or reorder what later components draw.
                    Gui.ResetGroups();
                    ReportException(c, e);
                }
            }
        }
        Gui.EndFrame();
        Pointers.Route();

        EndOfFrame();
    }

    /// <summary>
    /// The mask is set before anything can run, because the phases consult it. A component on an
    /// inactive object is only listed here; OnActivationChanged creates it when the object first
    /// becomes active.
    /// </summary>
    internal void RegisterComponent(Component c)
    {
        c.Overrides = MaskOf(c.GetType());
        components.Add(c);
        if (c.SceneObject.ActiveInHierarchy)
        {
            if (Scenes.IsBuilding)
            {
                deferredCreates.Add(c);
            }
            else
            {
                Create(c);
            }
        }
    }

    internal void FlushDeferredCreates()
    {
        // Creation callbacks may add components of their own; those join the end of the list.
        for (int i = 0; i < deferredCreates.Count; i++)
        {
            var c = deferredCreates[i];
            // Things may have changed since the component was queued. One whose object is inactive
            // now is skipped and gets created on a later activation.
            if (!c.IsCreated && !c.SceneObject.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            {
                Create(c);
            }
        }
        deferredCreates.Clear();
    }

    /// <summary>
    /// Covers the components of this one object and does not walk its children.
    /// </summary>
    internal void OnActivationChanged(SceneObject obj, bool active)
    {
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (active)
            {
                // Create sends the enabled callback itself, so only components created earlier get
                // it from the branch below.
                if (!c.IsCreated)
                {
                    if (Scenes.IsBuilding)
                    {
                        deferredCreates.Add(c);
                    }
                    else
                    {
                        Create(c);
                    }
                }
                else if (c.Enabled)
                {
                    Invoke(c, Callback.Enabled);
                }
            }
            else if (c.IsCreated && c.Enabled)
            {
                Invoke(c, Callback.Disabled);
            }
        }
        // Done after the disabled callbacks, so sequences started by those are dropped as well.
        if (!active)
        {
            Scheduler.DropSequencesOf(obj);
        }
    }

    /// <summary>
    /// Children go before their parent, so a parent's destroyed callback runs when its children are
    /// already gone.
    /// </summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        var children = obj.Transform.Children;
        // Runs backwards because each child detaches itself from this object, and removing the
        // last entry leaves the lower indices valid.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            DestroyNow(children[i].SceneObject);
        }
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // A component that was never created gets no destroyed callback, but is flagged all
            // the same so that EndOfFrame drops it.
            if (c.IsCreated)
            {
                Invoke(c, Callback.Destroyed);
            }
            c.IsRemoved = true;
        }
        obj.IsDestroyed = true;
        obj.Transform.DetachFromParentForDestroy();
    }

    internal void Invoke(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create:
                    c.OnCreate();
                    break;
                case Callback.Start:
                    c.OnStart();
                    break;
                case Callback.Frame:
                    c.OnFrame();
                    break;
                case Callback.PhysicsStep:
                    c.OnPhysicsStep();
                    break;
                case Callback.LateFrame:
                    c.OnLateFrame();
                    break;
                case Callback.Enabled:
                    c.OnEnabled();
                    break;
                case Callback.Disabled:
                    c.OnDisabled();
                    break;
                case Callback.Destroyed:
                    c.OnDestroyed();
                    break;
            }
        }
        catch (Exception e)
        {
            ReportException(c, e);
        }
    }

    /// <summary>
    /// Gives an arbitrary action the same exception handling as a callback, with the owner named in
    /// the log.
    /// </summary>
    internal void Guard(Component owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportException(owner, e);
        }
    }

    internal void ReportException(Component? c, Exception e)
    {
        ExceptionCount++;
        LastException = e;
        Log.Info($"Exception in {c?.GetType().Name ?? "engine"} on '{(c is null ? "" : SafeName(c))}': {e}");
        // The count and the log entry are already made. Rethrowing this way keeps the first stack
        // trace, and the rest of the frame does not run.
        if (rethrowExceptions)
        {
            ExceptionDispatchInfo.Capture(e).Throw();
        }
    }

    /// <summary>
    /// Reading the scene object can throw InvalidOperationException; an empty name then keeps the
    /// report of the first exception from being lost.
    /// </summary>
    private static string SafeName(Component c)
    {
        try
        {
            return c.SceneObject.Name;
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    private void Create(Component c)
    {
        // Set before the callback, so that activation changes made inside OnCreate do not create
        // the component a second time.
        c.IsCreated = true;
        Invoke(c, Callback.Create);
        // Checked afresh because OnCreate may have disabled the component or deactivated its
        // object.
        if (c.Enabled && !c.SceneObject.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            Invoke(c, Callback.Enabled);
        }
    }

    private void RunPhysicsStep()
    {
        // A component created during one step is thus started before its first physics callback in
        // the next.
        RunPendingStarts();
        Time.EnterPhysicsStep();
        try
        {
            // Components act first, then the world moves, then its events are sent, so event
            // handlers see the result of this step.
            RunPhase(CallbackMask.PhysicsStep);
            var world = Scenes.Active.Physics;
            world.Step(Time.FixedDelta);
            world.DispatchEvents();
        }
        finally
        {
            // Physics time mode is left even when an exception is rethrown from a callback.
            Time.LeavePhysicsStep();
        }
    }

    private void RunPendingStarts()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            // A disabled or inactive component stays pending and starts at the first pass that
            // finds it active.
            if (!c.IsStarted && c.IsCreated && c.IsActiveAndEnabled)
            {
                // Set before the call, so OnStart runs once even if it throws.
                c.IsStarted = true;
                Invoke(c, Callback.Start);
            }
        }
    }

    private void RunPhase(CallbackMask phase)
    {
        var callback = phase switch
        {
            CallbackMask.Frame => Callback.Frame,
            CallbackMask.PhysicsStep => Callback.PhysicsStep,
            _ => Callback.LateFrame,
        };
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            // The mask skips components whose type overrides nothing for this phase. Those created
            // during the phase are not started yet and wait.
            if ((c.Overrides & phase) != 0 && c.IsStarted && c.IsActiveAndEnabled)
            {
                Invoke(c, callback);
            }
        }
    }

    private void EndOfFrame()
    {
        // The count is read on each pass, so objects queued by a destroyed callback go in this
        // same frame.
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyNow(pendingDestroy[i]);
        }
        pendingDestroy.Clear();
        Scenes.ProcessPendingLoad();
        Scenes.RemoveDestroyed();
        // Comes last, to collect what the steps above have flagged.
        components.RemoveAll(static c => c.IsRemoved);
    }

    /// <summary>
    /// Reflection runs once per type. A type that overrides only OnFrame and OnGui gets Frame |
    /// Gui.
    /// </summary>
    private static CallbackMask MaskOf(Type type)
    {
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue(type, out var mask))
            {
                return mask;
            }
            mask = CallbackMask.None;
            if (Overrides(type, nameof(Component.OnFrame)))
            {
                mask |= CallbackMask.Frame;
            }
            if (Overrides(type, nameof(Component.OnPhysicsStep)))
            {
                mask |= CallbackMask.PhysicsStep;
            }
            if (Overrides(type, nameof(Component.OnLateFrame)))
            {
                mask |= CallbackMask.LateFrame;
            }
            if (Overrides(type, nameof(Component.OnGui)))
            {
                mask |= CallbackMask.Gui;
            }
            OverrideCache[type] = mask;
            return mask;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override in any class between Component and the type counts, since the declaring type
        // is then no longer Component.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
