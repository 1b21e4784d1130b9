using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

/// <summary>A headless host with the game installed and an empty scene to build into.</summary>
internal sealed class Stage : IDisposable
{
    public Stage(HostOptions? options = null)
    {
        Host = new HeadlessHost(options ?? new HostOptions());
        SoccerGame.Install(Host.Engine);
        Host.Engine.Scenes.Register("Stage", _ => { });
        Host.Engine.LoadSceneNow("Stage");
        Manager = Host.Match();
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
    }
}
