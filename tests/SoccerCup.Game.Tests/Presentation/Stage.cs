using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

/// <summary>A fresh process state and a headless host with an empty scene to build into; disposing resets the state again.</summary>
internal sealed class Stage : IDisposable
{
    public Stage(HostOptions? options = null)
    {
        SoccerGame.ResetProcessState();
        Host = new HeadlessHost(options ?? new HostOptions());
        Host.Engine.Scenes.Register("Stage", _ => { });
        Host.Engine.LoadSceneNow("Stage");
        Manager = MatchState.SharedObject();
    }

    public HeadlessHost Host { get; }

    public MatchState Manager { get; }

    public Scene Scene => Host.Engine.Scenes.Active;

    public SceneObject Create(string name, Vector3 position, SceneObject? parent = null)
    {
        var obj = parent is null ? Scene.CreateObject(name) : Scene.CreateChild(parent, name, Vector3.Zero);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>Runs frames for a tenth of a second: enough for every frame and physics-step callback to run.</summary>
    public void Settle() => Host.RunFor(0.1f);

    public void Dispose()
    {
        Host.Dispose();
        SoccerGame.ResetProcessState();
    }
}
