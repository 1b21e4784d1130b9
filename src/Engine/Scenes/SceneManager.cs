namespace SoccerCup.Engine;

/// <summary>
/// Scene registry, loading and lookups. Lookups see active objects of the loaded scene and of the
/// objects kept across loads, always in creation order.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine engine;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneObject> objects = new();
    private long nextSerial;
    private string? pendingLoad;
    private int buildDepth;

    internal SceneManager(GameEngine engine)
    {
        this.engine = engine;
        Active = new Scene(engine, "");
    }

    /// <summary>The loaded scene.</summary>
    public Scene Active { get; private set; }

    public string ActiveSceneName => Active.Name;

    /// <summary>The scene requested by <see cref="Load"/> this frame, or null.</summary>
    public string? PendingLoad => pendingLoad;

    /// <summary>Every live object (including inactive ones), in creation order.</summary>
    public IReadOnlyList<SceneObject> AllObjects => objects;

    public IEnumerable<string> RegisteredScenes => builders.Keys;

    /// <summary>Registers the builder that creates a scene's objects and sets their fields, as an editor would.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        builders[name] = build;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene; the load takes effect at the end of the frame. Unknown names are logged and ignored.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            engine.Log.Info($"Unknown scene '{name}' was not loaded.");
            return;
        }
        pendingLoad = name;
    }

    /// <summary>Keeps an object and its children alive through later scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        MarkKept(root);
    }

    /// <summary>
    /// Opens a build batch: components added inside get their <see cref="Component.OnCreate"/>
    /// when the outermost batch closes, after the builder has set their fields.
    /// </summary>
    public IDisposable BuildBatch()
    {
        buildDepth++;
        return new BatchScope(this);
    }

    internal bool IsBuilding => buildDepth > 0;

    public SceneObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var result = new List<SceneObject>();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy)
            {
                result.Add(o);
            }
        }
        return result;
    }

    public T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy)
            {
                var c = o.GetComponent<T>();
                if (c is not null)
                {
                    return c;
                }
            }
        }
        return null;
    }

    public List<T> FindComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of type T on active objects, without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy)
            {
                o.GetComponents(results);
            }
        }
    }

    internal SceneObject CreateObject(Scene scene, string name, string tag)
    {
        var obj = new SceneObject(engine, scene, name, tag ?? "", nextSerial++);
        objects.Add(obj);
        return obj;
    }

    internal void LoadImmediately(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"Unknown scene '{name}'.", nameof(name));
        }
        pendingLoad = null;
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].KeptAcrossLoads)
            {
                engine.DestroyNow(objects[i]);
            }
        }
        RemoveDestroyed();
        Active = new Scene(engine, name);
        using (BuildBatch())
        {
            build(Active);
        }
    }

    internal void ProcessPendingLoad()
    {
        if (pendingLoad is not null)
        {
            LoadImmediately(pendingLoad);
        }
    }

    internal void RemoveDestroyed() => objects.RemoveAll(static o => o.IsDestroyed);

    private void EndBatch()
    {
        buildDepth--;
        if (buildDepth == 0)
        {
            engine.FlushDeferredCreates();
        }
    }

    private static void MarkKept(Transform t)
    {
        t.SceneObject.KeptAcrossLoads = true;
        foreach (var c in t.Children)
        {
            MarkKept(c);
        }
    }

    private sealed class BatchScope(SceneManager owner) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                owner.EndBatch();
            }
        }
    }
}
