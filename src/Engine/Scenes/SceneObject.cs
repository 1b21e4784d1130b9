namespace SoccerCup.Engine;

/// <summary>
/// A named, tagged object of a scene with a transform and components. Objects are created by
/// <see cref="Scene.CreateObject"/>; destruction through <see cref="GameEngine.Destroy"/> takes effect
/// at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool keptMark;

    internal SceneObject(GameEngine engine, Scene scene, string name, string tag, long serial)
    {
        Engine = engine;
        Scene = scene;
        Name = name;
        Tag = tag;
        Serial = serial;
        Transform = new Transform(this);
    }

    public GameEngine Engine { get; }

    /// <summary>The scene the object was created in (kept objects keep theirs).</summary>
    public Scene Scene { get; internal set; }

    public string Name { get; set; }

    /// <summary>The tag, "" when untagged.</summary>
    public string Tag { get; set; }

    public Transform Transform { get; }

    /// <summary>Creation order across the whole run; lookups return objects in this order.</summary>
    internal long Serial { get; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    /// <summary>
    /// True when this object or one of its parents was kept through <see cref="SceneManager.KeepAcrossLoads"/>,
    /// so a child attached to a kept object later is kept too.
    /// </summary>
    public bool KeptAcrossLoads
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.keptMark)
                {
                    return true;
                }
            }
            return false;
        }
        internal set => keptMark = value;
    }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject.activeSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }
        var subtree = new List<SceneObject>();
        CollectSubtree(this, subtree);
        var before = new bool[subtree.Count];
        for (int i = 0; i < subtree.Count; i++)
        {
            before[i] = subtree[i].ActiveInHierarchy;
        }
        activeSelf = active;
        for (int i = 0; i < subtree.Count; i++)
        {
            bool after = subtree[i].ActiveInHierarchy;
            if (after != before[i])
            {
                Engine.OnActivationChanged(subtree[i], after);
            }
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Engine.RegisterComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Adds every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first component of type T on this object or a descendant (depth first), active or not.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public override string ToString() => $"{Name} [{Tag}]";

    internal void RemoveDestroyedComponents() => components.Clear();

    private static void CollectSubtree(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        foreach (var child in root.Transform.Children)
        {
            CollectSubtree(child.SceneObject, into);
        }
    }
}
