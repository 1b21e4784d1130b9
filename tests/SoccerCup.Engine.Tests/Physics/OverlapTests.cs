/*
 * Checks Overlap.Test on boxes, spheres and capsules placed so that the size at which they touch
 * can be worked out by hand. The theory names a pair and gives one size, Shapes builds the two
 * WorldShape values through Box and Round, and the answer is compared with the expected one. Apart
 * from the capsule that pierces the box, the pairs come with one size on either side of touching,
 * so a small error in the geometry flips a row.
 */
using System.Numerics;

namespace SoccerCup.Engine.Tests.Physics;

public class OverlapTests
{
    /// <summary>
    /// The size is the radius of the second shape, except for the turned boxes, where it is the
    /// height of the upper box's centre and the larger number separates. Example: the sphere's
    /// centre at x = 1.5 is 0.5 from the face at x = 1, so radius 0.49 misses and 0.51 overlaps.
    /// </summary>
    [Theory]
    [InlineData("sphere off a box face", 0.49f, false)]
    [InlineData("sphere off a box face", 0.51f, true)]
    [InlineData("sphere off a box corner", 0.51f, false)]
    [InlineData("sphere off a box corner", 0.53f, true)]
    [InlineData("sphere off a turned box corner", 0.28f, false)]
    [InlineData("sphere off a turned box corner", 0.29f, true)]
    [InlineData("capsule through a box, ends outside", 0.01f, true)]
    [InlineData("capsule along a box edge", 0.27f, false)]
    [InlineData("capsule along a box edge", 0.29f, true)]
    [InlineData("crossed capsules", 0.29f, false)]
    [InlineData("crossed capsules", 0.31f, true)]
    [InlineData("side by side capsules", 0.24f, false)]
    [InlineData("side by side capsules", 0.26f, true)]
    [InlineData("turned boxes edge to edge", 2.9f, false)]
    [InlineData("turned boxes edge to edge", 2.75f, true)]
    public void Overlap_OfShapePair_FollowsExactGeometry(string pair, float size, bool overlaps)
    {
        var (a, b) = Shapes(pair, size);

        // The answer must not depend on which shape comes first, so mixed pairs such as box and
        // sphere are asked both ways round.
        Assert.Equal(overlaps, Overlap.Test(a, b));
        Assert.Equal(overlaps, Overlap.Test(b, a));
    }

    /// <summary>
    /// The crossed capsules pass 0.5 apart and the first has radius 0.2, so they touch at 0.3. The
    /// side by side pair is also 0.5 apart, over the shared heights 1 to 2, and touches at 0.25. An
    /// unknown name throws, so a misspelt row fails.
    /// </summary>
    private static (WorldShape, WorldShape) Shapes(string pair, float size)
    {
        var cube = Box(Vector3.Zero, Quaternion.Identity);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        return pair switch
        {
            "sphere off a box face" => (cube, Round(new Vector3(1.5f, 0, 0), new Vector3(1.5f, 0, 0), size)),
            // The corner (1, 1, 1) is 0.52 away.
            "sphere off a box corner" => (cube, Round(new Vector3(1.3f), new Vector3(1.3f), size)),
            // Turned 45 degrees, the corner reaches x = 1.414; the sphere is 0.286 beyond it.
            "sphere off a turned box corner" => (Box(Vector3.Zero, turn), Round(new Vector3(1.7f, 0, 0), new Vector3(1.7f, 0, 0), size)),
            "capsule through a box, ends outside" => (cube, Round(new Vector3(-3, 0.5f, 0), new Vector3(3, 0.5f, 0), size)),
            // The edge x = y = 1 is 0.283 from the segment.
            "capsule along a box edge" => (cube, Round(new Vector3(1.2f, 1.2f, -3), new Vector3(1.2f, 1.2f, 3), size)),
            "crossed capsules" => (Round(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), 0.2f), Round(new Vector3(0, 0.5f, -1), new Vector3(0, 0.5f, 1), size)),
            "side by side capsules" => (Round(Vector3.Zero, new Vector3(0, 2, 0), 0.25f), Round(new Vector3(0.5f, 1, 0), new Vector3(0.5f, 3, 0), size)),
            // Only the cross product of the two edges separates these; they meet at a height of 2.83.
            "turned boxes edge to edge" => (
                Box(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f)),
                Box(new Vector3(0, size, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f))),
            _ => throw new ArgumentException(pair, nameof(pair)),
        };
    }

    /// <summary>A cube of half size 1.</summary>
    private static WorldShape Box(Vector3 center, Quaternion rotation)
    {
        var s = new WorldShape
        {
            IsBox = true,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.One,
        };
        s.UpdateBounds();
        return s;
    }

    /// <summary>A sphere (equal ends) or capsule from <paramref name="start"/> to <paramref name="end"/>.</summary>
    private static WorldShape Round(Vector3 start, Vector3 end, float radius)
    {
        // Equal ends give a zero axis, and dividing by its length would yield NaN, so a sphere
        // takes the Y axis and a half segment of 0. Ends (0.5, 1, 0) and (0.5, 3, 0) give centre
        // (0.5, 2, 0) and half segment 1.
        var axis = end - start;
        float length = axis.Length();
        var s = new WorldShape
        {
            IsBox = false,
            Center = (start + end) * 0.5f,
            AxisY = length > 0f ? axis / length : Vector3.UnitY,
            HalfSegment = length * 0.5f,
            Radius = radius,
        };
        s.UpdateBounds();
        return s;
    }
}
