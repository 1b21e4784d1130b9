using System.Numerics;
using Raylib_cs;
using EngineMesh = SoccerCup.Engine.Mesh;

namespace SoccerCup.Desktop;

/// <summary>
/// Every part of a figure rig in one GPU mesh, each vertex in its bone's frame (mirrored into
/// raylib's) and tagged with its bone and its material slot in the second texture coordinates, so
/// that a figure is one draw call posed by the shader's bone matrices. A merge at a coarser level
/// takes each bone's mesh of that level (<see cref="Engine.FigureBone.MeshAt"/>).
/// </summary>
internal sealed unsafe class FigureMesh : IDisposable
{
    /// <summary>The most bones a merged rig may have: the length of the shader's bone array.</summary>
    public const int MaxBones = LitShader.MaxBones;

    /// <summary>The most material slots a merged rig may use: the length of the shader's slot arrays.</summary>
    public const int MaxSlots = LitShader.MaxSlots;

    // Raylib draws indexed meshes with 16-bit indices.
    private const int MaxVertices = ushort.MaxValue;

    private readonly int[] versions;

    private FigureMesh(Engine.FigureRig rig, Engine.FigureDetailLevel detail, Raylib_cs.Mesh mesh, int slots, Vector4[] parts, int[] versions)
    {
        Rig = rig;
        Detail = detail;
        Mesh = mesh;
        SlotCount = slots;
        Parts = parts;
        this.versions = versions;
    }

    public Engine.FigureRig Rig { get; }

    /// <summary>The level of the bones' meshes merged.</summary>
    public Engine.FigureDetailLevel Detail { get; }

    public Raylib_cs.Mesh Mesh { get; }

    /// <summary>One more than the highest material slot a part uses.</summary>
    public int SlotCount { get; }

    /// <summary>
    /// A sphere around each bone's part in the bone's own (engine) frame, W its radius, negative
    /// for a bone without a part: posed by the bone matrices, they bound the figure as drawn.
    /// </summary>
    public Vector4[] Parts { get; }

    /// <summary>
    /// Merges the rig's parts at the level of <paramref name="detail"/>, or returns null when they cannot be merged (too many bones,
    /// slots or vertices, bad indices) and the figure is drawn part by part instead.
    /// </summary>
    public static FigureMesh? Create(Engine.FigureRig rig, Engine.FigureDetailLevel detail = Engine.FigureDetailLevel.Full)
    {
        var bones = rig.Bones;
        if (bones.Count > MaxBones)
        {
            return null;
        }
        int vertexCount = 0;
        int indexCount = 0;
        int slots = 0;
        var versions = new int[bones.Count];
        for (int b = 0; b < bones.Count; b++)
        {
            var part = bones[b].MeshAt(detail);
            if (part is null)
            {
                continue;
            }
            versions[b] = part.Version;
            if (part.Indices.Length == 0 || part.Indices.Length % 3 != 0 || !IndicesValid(part))
            {
                return null;
            }
            vertexCount += part.Vertices.Length;
            indexCount += part.Indices.Length;
            slots = Math.Max(slots, bones[b].MaterialSlot + 1);
        }
        if (vertexCount == 0 || vertexCount > MaxVertices || slots > MaxSlots || bones.Any(b => b.MaterialSlot < 0))
        {
            return null;
        }
        var mesh = new Raylib_cs.Mesh { VertexCount = vertexCount, TriangleCount = indexCount / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        mesh.TexCoords2 = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort)));
        var parts = new Vector4[bones.Count];
        int v = 0;
        int i = 0;
        for (int b = 0; b < bones.Count; b++)
        {
            var bone = bones[b];
            if (bone.MeshAt(detail) is not { } part)
            {
                parts[b] = new Vector4(0f, 0f, 0f, -1f);
                continue;
            }
            parts[b] = SphereBounds.Around(part.Vertices);
            foreach (int index in part.Indices)
            {
                mesh.Indices[i++] = (ushort)(v + index);
            }
            v = Append(part, ref mesh, v, b, bone.MaterialSlot);
        }
        Raylib.UploadMesh(ref mesh, false);
        if (mesh.VaoId == 0)
        {
            Raylib.UnloadMesh(mesh);
            return null;
        }
        return new FigureMesh(rig, detail, mesh, slots, parts, versions);
    }

    /// <summary>Whether a part has changed since the merge, which then has to be done again.</summary>
    public bool IsStale()
    {
        var bones = Rig.Bones;
        for (int b = 0; b < bones.Count; b++)
        {
            if (bones[b].MeshAt(Detail) is { } part && part.Version != versions[b])
            {
                return true;
            }
        }
        return false;
    }

    public void Dispose() => Raylib.UnloadMesh(Mesh);

    private static bool IndicesValid(EngineMesh part)
    {
        foreach (int index in part.Indices)
        {
            if ((uint)index >= (uint)part.Vertices.Length)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Writes one part's mirrored vertices from <paramref name="v"/> on; returns the next free vertex.</summary>
    private static int Append(EngineMesh part, ref Raylib_cs.Mesh m, int v, int bone, int slot)
    {
        var positions = part.Vertices;
        bool hasNormals = part.Normals.Length == positions.Length;
        bool hasUvs = part.Uvs.Length == positions.Length;
        bool hasColors = part.Colors.Length == positions.Length;
        for (int s = 0; s < positions.Length; s++, v++)
        {
            var p = positions[s];
            m.Vertices[v * 3] = p.X;
            m.Vertices[v * 3 + 1] = p.Y;
            m.Vertices[v * 3 + 2] = -p.Z;
            // The shader dots the normal with the sun as it is, so it is stored at unit length.
            var n = hasNormals && part.Normals[s].LengthSquared() > 1e-12f ? Vector3.Normalize(part.Normals[s]) : Vector3.UnitY;
            m.Normals[v * 3] = n.X;
            m.Normals[v * 3 + 1] = n.Y;
            m.Normals[v * 3 + 2] = -n.Z;
            var uv = hasUvs ? part.Uvs[s] : Vector2.Zero;
            m.TexCoords[v * 2] = uv.X;
            m.TexCoords[v * 2 + 1] = uv.Y;
            m.TexCoords2[v * 2] = bone;
            m.TexCoords2[v * 2 + 1] = slot;
            var c = hasColors ? RaylibColor.From(part.Colors[s]) : new Raylib_cs.Color(255, 255, 255, 255);
            m.Colors[v * 4] = c.R;
            m.Colors[v * 4 + 1] = c.G;
            m.Colors[v * 4 + 2] = c.B;
            m.Colors[v * 4 + 3] = c.A;
        }
        return v;
    }
}
