using System.Numerics;
using Raylib_cs;
using EngineMesh = SoccerCup.Engine.Mesh;

namespace SoccerCup.Desktop;

/// <summary>
/// A frame's blob shadows in one dynamic GPU mesh of copies of the shadow disc, placed and faded
/// on the CPU, so that they cost one draw call however many figures cast them. The buffers grow
/// when a frame has more shadows than ever before and are reused from then on.
/// </summary>
internal sealed unsafe class ShadowBatch : IDisposable
{
    private const int FirstCapacity = 32;

    // Raylib draws indexed meshes with 16-bit indices.
    private const int MaxVertices = ushort.MaxValue;

    private readonly Vector3[] discVertices;
    private readonly Raylib_cs.Color[] discColors;
    private readonly int[] discIndices;
    private Raylib_cs.Mesh mesh;
    private int capacity;

    /// <param name="disc">The shadow of radius 1 on the ground at the origin (engine frame), coloured by its vertices.</param>
    public ShadowBatch(EngineMesh disc)
    {
        discVertices = disc.Vertices;
        discIndices = disc.Indices;
        discColors = new Raylib_cs.Color[discVertices.Length];
        for (int i = 0; i < discColors.Length; i++)
        {
            discColors[i] = i < disc.Colors.Length ? RaylibColor.From(disc.Colors[i]) : new Raylib_cs.Color(0, 0, 0, 255);
        }
    }

    /// <summary>How many shadows the batch holds until the next <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The most shadows one batch can hold.</summary>
    public int MaxCount => MaxVertices / Math.Max(discVertices.Length, 1);

    public void Clear() => Count = 0;

    /// <summary>
    /// Adds a shadow: the disc scaled by <paramref name="radius"/> across the ground at
    /// <paramref name="centre"/>, its alpha scaled by <paramref name="alpha"/>. Beyond
    /// <see cref="MaxCount"/> shadows are left out.
    /// </summary>
    public void Add(Vector3 centre, float radius, float alpha)
    {
        if (Count == capacity && !Grow())
        {
            return;
        }
        int v = Count * discVertices.Length;
        for (int i = 0; i < discVertices.Length; i++, v++)
        {
            var p = discVertices[i];
            mesh.Vertices[v * 3] = centre.X + p.X * radius;
            mesh.Vertices[v * 3 + 1] = centre.Y + p.Y;
            mesh.Vertices[v * 3 + 2] = -(centre.Z + p.Z * radius);
            var c = discColors[i];
            mesh.Colors[v * 4] = c.R;
            mesh.Colors[v * 4 + 1] = c.G;
            mesh.Colors[v * 4 + 2] = c.B;
            mesh.Colors[v * 4 + 3] = (byte)Math.Clamp((int)MathF.Round(c.A * alpha), 0, 255);
        }
        Count++;
    }

    /// <summary>Draws the shadows added since the last <see cref="Clear"/> in one call, in the order they were added.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        if (Count == 0)
        {
            return;
        }
        int vertices = Count * discVertices.Length;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        var drawn = mesh;
        drawn.TriangleCount = Count * discIndices.Length / 3;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (capacity > 0)
        {
            Raylib.UnloadMesh(mesh);
            capacity = 0;
        }
    }

    /// <summary>Doubles the buffers (the shadows added so far are kept); false when they cannot grow.</summary>
    private bool Grow()
    {
        int next = Math.Min(Math.Max(FirstCapacity, capacity * 2), MaxCount);
        if (next <= capacity || discIndices.Length == 0)
        {
            return false;
        }
        int vertexCount = next * discVertices.Length;
        int indexCount = next * discIndices.Length;
        var grown = new Raylib_cs.Mesh { VertexCount = vertexCount, TriangleCount = indexCount / 3 };
        grown.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        grown.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        grown.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        grown.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        grown.Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort)));
        for (int v = 0; v < vertexCount; v++)
        {
            // The disc faces up, which mirroring into raylib's frame leaves as it is.
            grown.Normals[v * 3 + 1] = 1f;
        }
        for (int d = 0; d < next; d++)
        {
            for (int i = 0; i < discIndices.Length; i++)
            {
                grown.Indices[d * discIndices.Length + i] = (ushort)(d * discVertices.Length + discIndices[i]);
            }
        }
        int kept = capacity * discVertices.Length;
        if (kept > 0)
        {
            Buffer.MemoryCopy(mesh.Vertices, grown.Vertices, (long)vertexCount * 3 * sizeof(float), (long)kept * 3 * sizeof(float));
            Buffer.MemoryCopy(mesh.Colors, grown.Colors, (long)vertexCount * 4, (long)kept * 4);
        }
        Raylib.UploadMesh(ref grown, true);
        Dispose();
        mesh = grown;
        capacity = next;
        return true;
    }
}
