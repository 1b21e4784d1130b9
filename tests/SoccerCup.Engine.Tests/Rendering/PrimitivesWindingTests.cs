/*
 * Checks the winding of the engine's generated meshes: the index buffer is walked three entries at
 * a time, and each triangle's edge cross product is compared with the sum of its three vertex
 * normals.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Engine.Tests.Rendering;

public class PrimitivesWindingTests
{
    public static TheoryData<string> Meshes => new() { "box", "plane", "sphere", "cylinder" };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Primitive_EveryTriangle_IsCounterClockwiseSeenFromItsFront(string kind)
    {
        var mesh = kind switch
        {
            "box" => Primitives.Box("b", new Vector3(1, 2, 3)),
            "plane" => Primitives.Plane("p", 4, 2),
            "sphere" => Primitives.Sphere("s", 1),
            _ => Primitives.Cylinder("c", 1, 2),
        };
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle collapsed to a line or a point has no usable facing, so the sign test
            // would be noise. The limit applies to the squared length, so it skips cross products
            // shorter than about 1e-6.
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }
            var normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            // In the left-handed frame the edge cross product of a front-facing triangle points into the surface.
            Assert.True(Vector3.Dot(face, normal) < 0, $"{kind} triangle {i / 3} faces the wrong way");
        }
    }
}
