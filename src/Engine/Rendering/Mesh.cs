using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// Triangle geometry: readable and replaceable. After changing arrays in place, call
/// <see cref="MarkChanged"/> so the renderer uploads them again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();

    public Mesh(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? Array.Empty<Vector3>();
            MarkChanged();
        }
    }

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();

    /// <summary>Per-vertex colours multiplied with the material (empty: white).</summary>
    public Color[] Colors { get; set; } = Array.Empty<Color>();

    /// <summary>
    /// Triangles, three indices each, wound counter-clockwise as seen from the front on screen (so
    /// in this left-handed frame the cross product of the edges points into the surface).
    /// </summary>
    public int[] Indices { get; set; } = Array.Empty<int>();

    public int Version { get; private set; }

    /// <summary>True when vertices change often (nets): the renderer keeps a dynamic buffer.</summary>
    public bool Dynamic { get; set; }

    public void MarkChanged() => Version++;

    /// <summary>Smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i];
            int b = Indices[i + 1];
            int c = Indices[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-8f ? n[i] / len : Vector3.UnitY;
        }
        Normals = n;
        MarkChanged();
    }
}
