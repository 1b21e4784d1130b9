/*
 * Builds a host around a one-scene engine and, with InputRecorder, keeps what a component saw of
 * the input. The scene is registered and loaded before a host is handed out, so a test can run
 * frames at once. InputRecorder adds one entry to each of its lists per frame callback, so the
 * same index in different lists means the same frame.
 */
namespace SoccerCup.Engine.Tests.Support;

/// <summary>A headless host with a scene "T" made by the given builder and loaded; dispose it to remove its folder.</summary>
internal static class Hosts
{
    public static HeadlessHost Start(Action<Scene> build, HostOptions? options = null)
    {
        var host = new HeadlessHost(options ?? new HostOptions());
        host.Engine.Scenes.Register(Fixture.SceneName, build);
        host.Engine.LoadSceneNow(Fixture.SceneName);
        return host;
    }

    /// <summary>
    /// The builder runs inside Start, during the scene load, so the component is already assigned
    /// when this returns. The caller gets the host through the out parameter and has to dispose it.
    /// </summary>
    public static T StartWith<T>(out HeadlessHost host, Action<T>? setUp = null) where T : Component, new()
    {
        T made = null!;
        host = Start(s =>
        {
            made = s.CreateObject(typeof(T).Name).AddComponent<T>();
            setUp?.Invoke(made);
        });
        return made;
    }
}

/// <summary>Notes, in each frame callback, the input the frame saw.</summary>
internal sealed class InputRecorder : Component
{
    public Key Watched = Key.A;
    public InputAction WatchedAction = InputAction.Pass;
    public readonly List<Touch[]> Touches = new();
    public readonly List<string> Keys = new();
    public readonly List<string> Actions = new();
    public readonly List<bool> Back = new();
    public readonly List<System.Numerics.Vector2?> Sticks = new();

    protected internal override void OnFrame()
    {
        // The copy keeps this frame's touches as they were, whatever the input does with its own
        // collection later.
        Touches.Add(Input.Touches.ToArray());
        Keys.Add(Describe(Input.KeyDown(Watched), Input.KeyHeld(Watched), Input.KeyUp(Watched)));
        Actions.Add(Describe(Input.ActionDown(WatchedAction), Input.ActionHeld(WatchedAction), Input.ActionUp(WatchedAction)));
        Back.Add(Input.BackKeyDown);
        Sticks.Add(Input.StickOverride);
    }

    /// <summary>
    /// Joins the flags that are set, in a fixed order: down and held give "down+held", up alone
    /// gives "up", and none gives "-" so that a quiet frame still has a readable entry.
    /// </summary>
    private static string Describe(bool down, bool held, bool up) =>
        string.Join("+", new[] { down ? "down" : null, held ? "held" : null, up ? "up" : null }.Where(s => s is not null)) is { Length: > 0 } s ? s : "-";
}
