using System.Numerics;

namespace SoccerCup.Desktop;

/// <summary>
/// The camera's view volume in the engine's frame, to skip objects that cannot show: a sphere is
/// seen unless it lies wholly outside one of the four sides or beyond the near or far distance.
/// </summary>
internal sealed class ViewFrustum
{
    private readonly Vector3[] sides = new Vector3[4];
    private Vector3 eye;
    private Vector3 forward;
    private float near;
    private float far;

    /// <summary>
    /// Sets the volume from the camera's position and axes (scene units), its vertical field of
    /// view in degrees, the width-to-height ratio of the view and the clipping distances.
    /// </summary>
    public void Set(Vector3 position, Vector3 forwardAxis, Vector3 upAxis, Vector3 rightAxis, float fieldOfView, float aspect, float nearDistance, float farDistance)
    {
        eye = position;
        forward = Vector3.Normalize(forwardAxis);
        near = nearDistance;
        far = farDistance;
        float tanV = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float tanH = tanV * aspect;
        var up = Vector3.Normalize(upAxis);
        var right = Vector3.Normalize(rightAxis);
        // Inward normals: a point is inside a side when its offset from the eye has a positive dot with it.
        sides[0] = Vector3.Normalize(right + forward * tanH);
        sides[1] = Vector3.Normalize(-right + forward * tanH);
        sides[2] = Vector3.Normalize(up + forward * tanV);
        sides[3] = Vector3.Normalize(-up + forward * tanV);
    }

    /// <summary>Whether any part of the sphere (centre and radius in scene units) may be in view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var d = centre - eye;
        float depth = Vector3.Dot(d, forward);
        if (depth < near - radius || depth > far + radius)
        {
            return false;
        }
        for (int i = 0; i < sides.Length; i++)
        {
            if (Vector3.Dot(d, sides[i]) < -radius)
            {
                return false;
            }
        }
        return true;
    }
}
