/*
 * Checks that a sphere counts as seen when any part of it may reach the view, not just its centre.
 */
using System.Numerics;

namespace SoccerCup.Desktop.Tests.Platform;

public class ViewFrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 0.05f, 0.01f, false)]
    [InlineData(0f, 0f, 0.05f, 0.2f, true)]
    [InlineData(0f, 0f, 120f, 5f, false)]
    [InlineData(20f, 0f, 10f, 1f, false)]
    [InlineData(20f, 0f, 10f, 15f, true)]
    [InlineData(-20f, 0f, 10f, 1f, false)]
    [InlineData(0f, 8f, 10f, 1f, false)]
    [InlineData(10f, 0f, 10f, 0.5f, true)]
    [InlineData(15f, 0f, 10f, 0.5f, false)]
    public void Sees_TellsSpheresInViewFromThoseWhollyOutside(float x, float y, float z, float radius, bool seen)
    {
        // A camera at the origin looking along +z, 60 degrees high, twice as wide as high (about 98 degrees across).
        var frustum = new ViewFrustum();
        // At depth 10 the view reaches 10 * tan(30°), about 5.8, up and twice that, 11.5,
        // sideways. A centre at x = 20 is therefore outside, but a radius of 15 reaches back in.
        frustum.Set(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, 60f, 2f, 0.1f, 100f);

        Assert.Equal(seen, frustum.Sees(new Vector3(x, y, z), radius));
    }
}
