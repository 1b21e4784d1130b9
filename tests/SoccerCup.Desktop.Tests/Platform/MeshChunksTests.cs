/*
 * Tests how a large static mesh is cut into pieces by square of ground, so that pieces can be
 * handled separately. Strip makes a row of quads whose length decides how many cells it crosses,
 * and Triangles turns a mesh into comparable text. The tests check that nothing is lost, that
 * pieces follow the cells, and that some meshes are left whole.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop.Tests.Platform;

public class MeshChunksTests
{
    /// <summary>A strip of small coloured quads along x, from 0 to <paramref name="length"/>, each quad two triangles.</summary>
    private static Mesh Strip(int quads, float length, bool dynamic = false)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        float step = length / quads;
        for (int q = 0; q < quads; q++)
        {
            int first = vertices.Count;
            float x = q * step;
            // Each quad fills 90% of its step, so neighbours share no vertices or edges.
            vertices.AddRange([new(x, 0f, 1f), new(x + step * 0.9f, 0f, 1f), new(x + step * 0.9f, 1f, 1f), new(x, 1f, 1f)]);
            var c = new Color(q % 7 / 7f, q % 5 / 5f, q % 3 / 3f);
            colors.AddRange([c, c, c, c]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh("Strip")
        {
            Vertices = vertices.ToArray(),
            Normals = vertices.Select(_ => Vector3.UnitZ).ToArray(),
            Colors = colors.ToArray(),
            Indices = indices.ToArray(),
            Dynamic = dynamic,
        };
    }

    /// <summary>
    /// Describes each triangle by its corners' values rather than their indices, since a piece
    /// numbers its vertices afresh. Corner order is kept, so a flipped triangle would differ.
    /// </summary>
    private static IEnumerable<string> Triangles(Mesh m)
    {
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            yield return string.Join(";", Enumerable.Range(0, 3).Select(k => m.Indices[i + k]).Select(v => $"{m.Vertices[v]} {m.Colors[v]} {m.Normals[v]}"));
        }
    }

    [Fact]
    public void Split_KeepsEveryTriangleOnceWithItsVertexData()
    {
        // MinTriangles quads are twice that many triangles, well over the minimum. A length of 3.5
        // cells touches cells 0 to 3, hence four pieces.
        var mesh = Strip(MeshChunks.MinTriangles, MeshChunks.CellSize * 3.5f);

        var pieces = MeshChunks.Split(mesh);

        Assert.NotNull(pieces);
        Assert.Equal(4, pieces.Count);
        // Sorting both sides ignores the order of pieces and triangles but still counts
        // duplicates.
        Assert.Equal(Triangles(mesh).Order(), pieces.SelectMany(Triangles).Order());
    }

    [Fact]
    public void Split_GathersEachPieceFromOneCell()
    {
        var pieces = MeshChunks.Split(Strip(MeshChunks.MinTriangles, MeshChunks.CellSize * 2.5f))!;

        foreach (var piece in pieces)
        {
            var cells = new HashSet<int>();
            for (int i = 0; i < piece.Indices.Length; i += 3)
            {
                // A triangle may straddle a border, so its cell is the one holding the mean of its
                // corners. Only x is needed because the strip spans just one unit in y and none in
                // z.
                float x = (piece.Vertices[piece.Indices[i]].X + piece.Vertices[piece.Indices[i + 1]].X + piece.Vertices[piece.Indices[i + 2]].X) / 3f;
                cells.Add((int)MathF.Floor(x / MeshChunks.CellSize));
            }
            Assert.Single(cells);
            // Each piece carries only the vertices its own triangles use.
            Assert.Equal(piece.Vertices.Length, piece.Indices.Distinct().Count());
        }
    }

    public enum Kept
    {
        Small,
        Dynamic,
        InOneCell,
    }

    [Theory]
    [InlineData(Kept.Small)]
    [InlineData(Kept.Dynamic)]
    [InlineData(Kept.InOneCell)]
    public void Split_KeepsAMeshWholeWhenPiecesWouldNotPay(Kept why)
    {
        var mesh = why switch
        {
            Kept.Small => Strip(MeshChunks.MinTriangles / 2 - 1, MeshChunks.CellSize * 3f),
            Kept.Dynamic => Strip(MeshChunks.MinTriangles, MeshChunks.CellSize * 3f, dynamic: true),
            _ => Strip(MeshChunks.MinTriangles, MeshChunks.CellSize * 0.9f),
        };

        Assert.Null(MeshChunks.Split(mesh));
    }
}
