/*
 * Tests the drawing order of opaque surfaces, where near ones come first and those that enclose
 * the camera do not jump ahead merely because their centres are close.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop.Tests.Platform;

public class OpaqueQueueTests
{
    private static readonly Material Plain = new("Plain");

    [Fact]
    public void Sort_PutsWhatStandsNearFirstAndTheDomesAroundTheCameraLast()
    {
        // A broadcast-like camera above the touch line; every surface's sphere as the renderer gives it.
        var camera = new Vector3(0f, 20f, -50f);
        (string Name, Vector3 Centre, float Radius)[] surfaces =
        [
            ("sky", Vector3.Zero, 450f),
            ("ground", new Vector3(0f, -0.03f, 0f), 226f),
            ("stands", Vector3.Zero, 95f),
            ("far stand piece", new Vector3(0f, 10f, 60f), 25f),
            ("grass", Vector3.Zero, 70f),
            ("player", new Vector3(0f, 1f, -30f), 1f),
        ];
        var queue = new OpaqueQueue();
        foreach (var (name, centre, radius) in surfaces)
        {
            // Material and transform are the same throughout, so only the spheres can decide the
            // order.
            queue.Add(new Mesh(name), Plain, Matrix4x4.Identity, camera, centre, radius);
        }

        queue.Sort();

        var order = Enumerable.Range(0, queue.Count).Select(i => queue[i].Mesh.Name);
        // The order agrees with centre distance plus radius: about 29 for the player, 124 grass,
        // 135 far stand piece, 149 stands, 280 ground and 504 sky.
        Assert.Equal(["player", "grass", "far stand piece", "stands", "ground", "sky"], order);
    }
}
