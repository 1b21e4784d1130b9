using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>Where a point of the scene falls on the screen of a camera, as the 3D view draws it.</summary>
public static class CameraProjection
{
    /// <summary>
    /// The point in normalised screen coordinates (x right, y up, -1 to 1 across the view) and
    /// whether it lies in front of the camera. A point behind it gets the direction it lies in
    /// instead, scaled far outside the view, so a marker still points the right way.
    /// </summary>
    public static (Vector2 Position, bool InFront) Project(Camera camera, float aspect, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var t = camera.Transform;
        var d = point - t.Position;
        float x = Vector3.Dot(d, t.Right);
        float y = Vector3.Dot(d, t.Up);
        float z = Vector3.Dot(d, t.Forward);
        float tan = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        if (z > 0.01f)
        {
            return (new Vector2(x / (z * tan * aspect), y / (z * tan)), true);
        }
        var direction = new Vector2(x, y);
        if (direction.LengthSquared() < 1e-6f)
        {
            direction = new Vector2(0f, -1f);
        }
        return (Vector2.Normalize(direction) * 1000f, false);
    }
}
