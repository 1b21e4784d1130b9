using System.Numerics;
using EngineMaterial = SoccerCup.Engine.Material;
using EngineMesh = SoccerCup.Engine.Mesh;

namespace SoccerCup.Desktop;

/// <summary>
/// The frame's opaque surfaces, drawn nearest first so that the depth test turns away the pixels
/// of whatever lies behind them before those are shaded. A surface is placed by the far side of
/// its bounding sphere from the camera, so a dome or floor around the camera (the sky, the ground
/// under the grass) goes after everything standing in front of it.
/// </summary>
internal sealed class OpaqueQueue
{
    private static readonly Comparison<DrawItem> NearToFar = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly List<DrawItem> items = new();

    public int Count => items.Count;

    public DrawItem this[int index] => items[index];

    /// <summary>Queues a surface whose bounding sphere (world frame) has the given centre and radius.</summary>
    public void Add(EngineMesh mesh, EngineMaterial material, in Matrix4x4 world, Vector3 camera, Vector3 centre, float radius) =>
        items.Add(new DrawItem(mesh, material, world, Vector3.Distance(camera, centre) + radius));

    /// <summary>Puts the queue in drawing order.</summary>
    public void Sort() => items.Sort(NearToFar);

    public void Clear() => items.Clear();
}
