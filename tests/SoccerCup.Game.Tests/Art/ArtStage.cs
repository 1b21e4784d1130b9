using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

/// <summary>The smallest engine for art: one empty scene, objects made by the test, poses read back from figures.</summary>
internal sealed class ArtStage
{
    private const string SceneName = "Art";
    private readonly Matrix4x4[] bones = new Matrix4x4[32];

    public ArtStage()
    {
        Engine = new Engine.GameEngine(new EngineOptions());
        Engine.Scenes.Register(SceneName, _ => { });
        Engine.LoadSceneNow(SceneName);
    }

    public Engine.GameEngine Engine { get; }

    public Scene Scene => Engine.Scenes.Active;

    /// <summary>A figure of the set at the origin facing +z, carrying that set's clips; a crowd section is left to its clips alone.</summary>
    public SceneObject Figure(FigureSet set)
    {
        if (set == FigureSet.Crowd)
        {
            var stand = new StandLayout("Test", Vector3.Zero, 0f, 12f, 4, 1f, Roof: false);
            var section = CrowdBuilder.Build(Scene, [stand], Kits.Shirt, Kits.Shorts)[0];
            section.GetComponent<CrowdMember>()!.Enabled = false;
            return section;
        }
        var obj = Scene.CreateObject("Figure");
        FigureFactory.Dress(obj, Kits.Plain, set == FigureSet.Keeper ? FigureKind.Keeper : FigureKind.Outfield, 0);
        var animation = obj.GetComponent<Animation>()!;
        switch (set)
        {
            case FigureSet.Keeper:
                ClipLibrary.AddKeeper(animation);
                break;
            case FigureSet.Celebration:
                ClipLibrary.AddCelebration(animation);
                break;
            default:
                ClipLibrary.AddOutfield(animation);
                break;
        }
        return obj;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.Frame(1f / 60f);
        }
    }

    /// <summary>Plays <paramref name="clip"/> and holds it at <paramref name="time"/> seconds.</summary>
    public static void Pose(SceneObject figure, string clip, float time)
    {
        var animation = figure.GetComponent<Animation>()!;
        animation.Play(clip);
        animation[clip].Time = time;
    }

    /// <summary>World position of a point given in a bone's own frame, in the current pose.</summary>
    public Vector3 Point(SceneObject figure, string bone, Vector3 local)
    {
        var renderer = figure.GetComponent<FigureRenderer>()!;
        renderer.ComputeBoneMatrices(bones);
        return Vector3.Transform(local, bones[renderer.Rig!.IndexOf(bone)]);
    }

    /// <summary>The lowest point of every part of the figure in the current pose.</summary>
    public float Lowest(SceneObject figure)
    {
        var renderer = figure.GetComponent<FigureRenderer>()!;
        int n = renderer.ComputeBoneMatrices(bones);
        float lowest = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            foreach (var v in renderer.Rig!.Bones[i].Mesh?.Vertices ?? [])
            {
                lowest = MathF.Min(lowest, Vector3.Transform(v, bones[i]).Y);
            }
        }
        return lowest;
    }
}
