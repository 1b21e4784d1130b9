/*
 * Keeps the GPU copies of engine meshes, keyed by mesh object and checked against the mesh's
 * version on each request. Get uploads a mesh on first sight and passes a changed one to Refresh,
 * which either rewrites its vertex buffers or releases and uploads it again. Upload validates the
 * mesh, splits it through MeshChunks where that applies, and otherwise builds raylib's arrays with
 * Fill. Each Get stamps the entry with the frame number, which Purge later compares to decide what
 * to free.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = SoccerCup.Engine.Mesh;

namespace SoccerCup.Desktop;

/// <summary>
/// Uploads each engine mesh once per version (mirrored into raylib's frame) and keeps it. Dynamic
/// meshes of unchanged size are refreshed in place; meshes unused for a while are freed.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    // Raylib draws indexed meshes with 16-bit indices.
    private const int MaxIndexedVertices = ushort.MaxValue;

    /// <summary>
    /// Keyed by reference, so two meshes with equal contents get separate entries.
    /// </summary>
    private readonly Dictionary<EngineMesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new();

    /// <summary>The uploaded mesh, or null when it has nothing to draw.</summary>
    public GpuMesh? Get(EngineMesh mesh, int frame)
    {
        if (!meshes.TryGetValue(mesh, out var entry))
        {
            entry = new GpuMesh();
            Upload(mesh, entry);
            // Stored even when undrawable, so an empty or invalid mesh is not examined again until
            // its version changes.
            meshes[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            Refresh(mesh, entry);
        }
        entry.LastUsedFrame = frame;
        return entry.Drawable ? entry : null;
    }

    /// <summary>Frees meshes not drawn in the last <paramref name="idleFrames"/> frames.</summary>
    public void Purge(int frame, int idleFrames)
    {
        stale.Clear();
        foreach (var (mesh, entry) in meshes)
        {
            // Strictly greater: with idleFrames at 60, a mesh last requested in frame 100 survives
            // frame 160 and goes in 161.
            if (frame - entry.LastUsedFrame > idleFrames)
            {
                stale.Add(mesh);
            }
        }
        foreach (var mesh in stale)
        {
            Release(meshes[mesh]);
            meshes.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in meshes.Values)
        {
            Release(entry);
        }
        meshes.Clear();
    }

    private static void Refresh(EngineMesh mesh, GpuMesh entry)
    {
        // Requiring Dynamic on both sides also rules out split meshes, since MeshChunks keeps
        // dynamic ones whole; entry.Mesh is therefore a real upload here.
        bool sameShape = entry.Drawable && entry.Dynamic && mesh.Dynamic
            && entry.SourceVertices == mesh.Vertices.Length && entry.SourceIndices == mesh.Indices.Length;
        if (!sameShape)
        {
            Release(entry);
            Upload(mesh, entry);
            return;
        }
        // Same size: rewrite the vertex data in place (the triangles of a dynamic mesh stay the same).
        var m = entry.Mesh;
        // The struct copy shares its array pointers with entry.Mesh, so this overwrites the CPU
        // arrays already allocated. Indices are neither validated nor sent again.
        Fill(mesh, ref m, entry.Expanded);
        int n = m.VertexCount;
        // The second argument is raylib's buffer slot: 0 positions, 1 texture coordinates, 2
        // normals, 3 colours. Sizes are in bytes, with four one-byte channels per colour.
        Raylib.UpdateMeshBuffer(m, 0, m.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, 1, m.TexCoords, n * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, 2, m.Normals, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, 3, m.Colors, n * 4, 0);
        entry.Version = mesh.Version;
        SetBounds(mesh.Vertices, entry);
    }

    private static void Upload(EngineMesh mesh, GpuMesh entry)
    {
        entry.Version = mesh.Version;
        entry.SourceVertices = mesh.Vertices.Length;
        entry.SourceIndices = mesh.Indices.Length;
        entry.Dynamic = mesh.Dynamic;
        entry.Mesh = default;
        // Stays false through the early return below, which is how Get learns there is nothing to
        // draw.
        entry.Drawable = false;
        int vertexCount = mesh.Vertices.Length;
        var indices = mesh.Indices;
        // Without indices, each three vertices in turn form a triangle. Leftovers are dropped: 7
        // indices give 2 triangles.
        int triangles = indices.Length > 0 ? indices.Length / 3 : vertexCount / 3;
        // Must come before the split and Fill, which both look up vertices by index unchecked.
        if (triangles == 0 || !IndicesValid(indices, vertexCount))
        {
            return;
        }
        if (MeshChunks.Split(mesh) is { } split)
        {
            var pieces = new GpuMesh[split.Count];
            for (int i = 0; i < pieces.Length; i++)
            {
                pieces[i] = new GpuMesh();
                // Recursion ends one level down, because a piece's triangles all lie in one cell
                // and Split then returns null.
                Upload(split[i], pieces[i]);
            }
            SetBounds(mesh.Vertices, entry);
            entry.Pieces = pieces;
            entry.Drawable = pieces.Any(p => p.Drawable);
            return;
        }
        // Expansion trades shared vertices for one per corner: 70000 vertices with 30000 indices
        // become 30000 unindexed vertices.
        bool expanded = indices.Length > 0 && vertexCount > MaxIndexedVertices;
        bool indexed = indices.Length > 0 && !expanded;
        var m = new Raylib_cs.Mesh
        {
            VertexCount = indexed ? vertexCount : triangles * 3,
            TriangleCount = triangles,
        };
        int n = m.VertexCount;
        // Allocated with raylib's allocator because UnloadMesh frees these arrays with its own.
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        Fill(mesh, ref m, expanded);
        if (indexed)
        {
            m.Indices = (ushort*)Raylib.MemAlloc((uint)(triangles * 3 * sizeof(ushort)));
            for (int i = 0; i < triangles * 3; i++)
            {
                m.Indices[i] = (ushort)indices[i];
            }
        }
        // Writes the vertex array and buffer ids into m, so entry.Mesh is assigned only
        // afterwards.
        Raylib.UploadMesh(ref m, mesh.Dynamic);
        SetBounds(mesh.Vertices, entry);
        entry.Mesh = m;
        entry.Expanded = expanded;
        entry.Drawable = m.VaoId != 0;
    }

    private static void SetBounds(Vector3[] vertices, GpuMesh entry)
    {
        // Taken from the engine's vertices, so Z is not negated as it is in Fill. W holds the
        // radius.
        var sphere = SphereBounds.Around(vertices);
        entry.BoundsCentre = new Vector3(sphere.X, sphere.Y, sphere.Z);
        entry.BoundsRadius = sphere.W;
    }

    private static bool IndicesValid(int[] indices, int vertexCount)
    {
        for (int i = 0; i < indices.Length; i++)
        {
            // The unsigned cast turns a negative index into a huge number, so one comparison
            // catches both ends of the range.
            if ((uint)indices[i] >= (uint)vertexCount)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Writes the mirrored vertex data; an expanded mesh gets one vertex per triangle corner.</summary>
    private static void Fill(EngineMesh mesh, ref Raylib_cs.Mesh m, bool expanded)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        // Each optional array counts only if it matches the positions in length; otherwise every
        // vertex gets a default: normal up, zero texture coordinates, or white, which leaves the
        // material colour unchanged.
        bool hasNormals = normals.Length == positions.Length;
        bool hasUvs = uvs.Length == positions.Length;
        bool hasColors = colors.Length == positions.Length;
        for (int i = 0; i < m.VertexCount; i++)
        {
            int s = expanded ? indices[i] : i;
            var p = positions[s];
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            // Negating Z mirrors positions, and normals below must follow or the light would come
            // from the wrong side. Mirroring also reverses each triangle's winding, as the corner
            // order is kept.
            m.Vertices[i * 3 + 2] = -p.Z;
            var nrm = hasNormals ? normals[s] : Vector3.UnitY;
            m.Normals[i * 3] = nrm.X;
            m.Normals[i * 3 + 1] = nrm.Y;
            m.Normals[i * 3 + 2] = -nrm.Z;
            var uv = hasUvs ? uvs[s] : Vector2.Zero;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            var c = hasColors ? RaylibColor.From(colors[s]) : new Color(255, 255, 255, 255);
            m.Colors[i * 4] = c.R;
            m.Colors[i * 4 + 1] = c.G;
            m.Colors[i * 4 + 2] = c.B;
            m.Colors[i * 4 + 3] = c.A;
        }
    }

    private static void Release(GpuMesh entry)
    {
        if (entry.Pieces is { } pieces)
        {
            foreach (var piece in pieces)
            {
                Release(piece);
            }
            entry.Pieces = null;
        }
        // A split parent has no mesh of its own and skips this. The check on Vertices also frees
        // the CPU arrays when the upload gave no vertex array.
        if (entry.Mesh.VaoId != 0 || entry.Mesh.Vertices != null)
        {
            Raylib.UnloadMesh(entry.Mesh);
        }
        // Clearing the handles makes a second Release harmless and lets Refresh reuse the entry.
        entry.Mesh = default;
        entry.Drawable = false;
    }
}
