using System.Numerics;
using Raylib_cs;
using EngineMesh = SoccerCup.Engine.Mesh;
using EngineTexture = SoccerCup.Engine.Texture;

namespace SoccerCup.Desktop;

/// <summary>
/// A frame's blob shadows in one dynamic GPU mesh of copies of the shadow's shape, placed and
/// faded on the CPU and textured by the shadow's picture, so that they cost one draw call however
/// many figures cast them. The buffers grow when a frame has more shadows than ever before and are
/// reused from then on.
/// </summary>
internal sealed unsafe class ShadowBatch : IDisposable
{
    private const int FirstCapacity = 32;

    // Raylib draws indexed meshes with 16-bit indices.
    private const int MaxVertices = ushort.MaxValue;

    private readonly Vector3[] shapeVertices;
    private readonly Vector2[] shapeUvs;
    private readonly Raylib_cs.Color[] shapeColors;
    private readonly int[] shapeIndices;
    private readonly Texture2D picture;
    private Raylib_cs.Mesh mesh;
    private int capacity;

    /// <param name="shape">The shadow of radius 1 on the ground at the origin (engine frame), coloured by its vertices.</param>
    /// <param name="shadowPicture">What the shape is textured by; it is sampled smoothly from mipmaps, its edges clamped.</param>
    public ShadowBatch(EngineMesh shape, EngineTexture shadowPicture)
    {
        shapeVertices = shape.Vertices;
        shapeIndices = shape.Indices;
        shapeUvs = new Vector2[shapeVertices.Length];
        shapeColors = new Raylib_cs.Color[shapeVertices.Length];
        for (int i = 0; i < shapeVertices.Length; i++)
        {
            shapeUvs[i] = i < shape.Uvs.Length ? shape.Uvs[i] : Vector2.Zero;
            shapeColors[i] = i < shape.Colors.Length ? RaylibColor.From(shape.Colors[i]) : new Raylib_cs.Color(0, 0, 0, 255);
        }
        picture = Upload(shadowPicture);
    }

    /// <summary>How many shadows the batch holds until the next <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The most shadows one batch can hold.</summary>
    public int MaxCount => MaxVertices / Math.Max(shapeVertices.Length, 1);

    public void Clear() => Count = 0;

    /// <summary>
    /// Adds a shadow: the shape scaled by <paramref name="radius"/> across the ground at
    /// <paramref name="centre"/>, its alpha scaled by <paramref name="alpha"/>. Beyond
    /// <see cref="MaxCount"/> shadows are left out.
    /// </summary>
    public void Add(Vector3 centre, float radius, float alpha)
    {
        if (Count == capacity && !Grow())
        {
            return;
        }
        int v = Count * shapeVertices.Length;
        for (int i = 0; i < shapeVertices.Length; i++, v++)
        {
            var p = shapeVertices[i];
            mesh.Vertices[v * 3] = centre.X + p.X * radius;
            mesh.Vertices[v * 3 + 1] = centre.Y + p.Y;
            mesh.Vertices[v * 3 + 2] = -(centre.Z + p.Z * radius);
            var c = shapeColors[i];
            mesh.Colors[v * 4] = c.R;
            mesh.Colors[v * 4 + 1] = c.G;
            mesh.Colors[v * 4 + 2] = c.B;
            mesh.Colors[v * 4 + 3] = (byte)Math.Clamp((int)MathF.Round(c.A * alpha), 0, 255);
        }
        Count++;
    }

    /// <summary>
    /// Draws the shadows added since the last <see cref="Clear"/> in one call, in the order they
    /// were added, through <paramref name="material"/>'s shader with the shadow's picture.
    /// </summary>
    public void Draw(Raylib_cs.Material material)
    {
        if (Count == 0)
        {
            return;
        }
        int vertices = Count * shapeVertices.Length;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        var drawn = mesh;
        drawn.TriangleCount = Count * shapeIndices.Length / 3;
        material.Maps[0].Texture = picture;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        FreeMesh();
        Raylib.UnloadTexture(picture);
    }

    private static Texture2D Upload(EngineTexture shadowPicture)
    {
        var uploaded = RgbaTexture.Load(shadowPicture.Pixels, shadowPicture.Width, shadowPicture.Height);
        // Far shadows are a few pixels across: without mipmaps their fade would shimmer.
        Raylib.GenTextureMipmaps(ref uploaded);
        Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(uploaded, TextureWrap.Clamp);
        return uploaded;
    }

    private void FreeMesh()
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
        if (next <= capacity || shapeIndices.Length == 0)
        {
            return false;
        }
        int vertexCount = next * shapeVertices.Length;
        int indexCount = next * shapeIndices.Length;
        var grown = new Raylib_cs.Mesh { VertexCount = vertexCount, TriangleCount = indexCount / 3 };
        grown.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        grown.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        grown.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        grown.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        grown.Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort)));
        for (int v = 0; v < vertexCount; v++)
        {
            // The shape faces up, which mirroring into raylib's frame leaves as it is.
            grown.Normals[v * 3 + 1] = 1f;
            var uv = shapeUvs[v % shapeVertices.Length];
            grown.TexCoords[v * 2] = uv.X;
            grown.TexCoords[v * 2 + 1] = uv.Y;
        }
        for (int d = 0; d < next; d++)
        {
            for (int i = 0; i < shapeIndices.Length; i++)
            {
                grown.Indices[d * shapeIndices.Length + i] = (ushort)(d * shapeVertices.Length + shapeIndices[i]);
            }
        }
        int kept = capacity * shapeVertices.Length;
        if (kept > 0)
        {
            Buffer.MemoryCopy(mesh.Vertices, grown.Vertices, (long)vertexCount * 3 * sizeof(float), (long)kept * 3 * sizeof(float));
            Buffer.MemoryCopy(mesh.Colors, grown.Colors, (long)vertexCount * 4, (long)kept * 4);
        }
        Raylib.UploadMesh(ref grown, true);
        FreeMesh();
        mesh = grown;
        capacity = next;
        return true;
    }
}
