/*
 * Tests how figures are grouped into batches that are drawn together. For finds or opens a batch
 * for a mesh, texture and bone count, Add hands out the next place in it, and Clear makes the
 * batches ready for another frame. Only the vertex array id tells the test meshes apart, so no GPU
 * is needed.
 */
namespace SoccerCup.Desktop.Tests.Platform;

public class FigureBatchesTests
{
    private static Raylib_cs.Mesh MeshOf(uint vertexArray) => new() { VaoId = vertexArray, TriangleCount = 10 };

    /// <summary>Figures of one mesh and texture share a batch; a change of either opens another.</summary>
    [Theory]
    [InlineData(1u, 7u, 16, true)]
    [InlineData(2u, 7u, 16, false)]
    [InlineData(1u, 8u, 16, false)]
    [InlineData(1u, 7u, 20, false)]
    public void For_SharesABatchOnlyForTheSameMeshTextureAndRig(uint vertexArray, uint texture, int bones, bool shared)
    {
        var batches = new FigureBatches();
        var first = batches.For(MeshOf(1), 7, 16);

        var second = batches.For(MeshOf(vertexArray), texture, bones);

        Assert.Equal(shared, ReferenceEquals(first, second));
        Assert.Equal(shared ? 1 : 2, batches.Count);
    }

    /// <summary>
    /// Bones run out first for larger rigs: 12 figures of 16 bones and 6 of 32 both take 192
    /// matrices, while a rig of MaxBones fills a batch alone.
    /// </summary>
    [Theory]
    [InlineData(16, 12)]
    [InlineData(32, 6)]
    [InlineData(FigureBatch.MaxBones, 1)]
    public void Capacity_IsWhatTheShaderArraysHold(int bonesPerFigure, int figures)
    {
        var batch = new FigureBatches().For(MeshOf(1), 1, bonesPerFigure)!;

        for (int i = 0; i < figures; i++)
        {
            // Add returns the figure's index in the batch, counting from 0.
            Assert.Equal(i, batch.Add());
        }

        Assert.True(batch.IsFull);
        // A full batch throws, so callers have to look at IsFull before adding.
        Assert.Throws<InvalidOperationException>(() => batch.Add());
        Assert.True(figures * bonesPerFigure <= FigureBatch.MaxBones);
        Assert.True(figures <= FigureBatch.MaxFigures);
    }

    /// <summary>
    /// MaxBones is still accepted; one more, zero or a negative count gives null and leaves no
    /// batch behind.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(FigureBatch.MaxBones + 1)]
    public void For_RefusesARigNoDrawCanTake(int bonesPerFigure)
    {
        var batches = new FigureBatches();

        Assert.Null(batches.For(MeshOf(1), 1, bonesPerFigure));
        Assert.Equal(0, batches.Count);
    }

    /// <summary>A new frame reuses last frame's batches, emptied, whatever mesh they now hold.</summary>
    [Fact]
    public void Clear_KeepsTheBatchesForTheNextFrameEmptied()
    {
        var batches = new FigureBatches();
        var kept = batches.For(MeshOf(1), 1, 16)!;
        // Without a figure in it, the later zero count would not show that Clear empties the
        // batch.
        kept.Add();
        batches.For(MeshOf(2), 1, 16);

        batches.Clear();
        var reused = batches.For(MeshOf(3), 4, 16);

        Assert.Same(kept, reused);
        Assert.Equal(0, reused!.Count);
        Assert.Equal(3u, reused.Mesh.VaoId);
        Assert.Equal(4u, reused.Texture);
        // Two batches were open before Clear, so Count covers those in use this frame, not those
        // kept for reuse.
        Assert.Equal(1, batches.Count);
    }
}
