using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// One stand: its front edge's middle on the ground, its facing (yaw in degrees; its own +z
/// looks at the pitch), its length along its own x, and its tiers of rows going back along -z;
/// whether it has a roof, and whether the match camera can come to look at its crowd from behind.
/// </summary>
public sealed record StandLayout(string Name, Vector3 Front, float Yaw, float Length, int Rows, float FrontHeight, bool Roof, bool SeenFromBehind = false)
{
    public const float RowDepth = 0.8f;
    public const float RowRise = 0.5f;

    public float Depth => Rows * RowDepth;

    /// <summary>Height of the top of the highest row.</summary>
    public float Top => FrontHeight + (Rows - 1) * RowRise;

    /// <summary>From the stand's own frame to the world.</summary>
    public Matrix4x4 Placement => Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(0f, Yaw, 0f)) * Matrix4x4.CreateTranslation(Front);

    /// <summary>Where the seat of row <paramref name="row"/> is, at <paramref name="x"/> along the stand (stand frame).</summary>
    public Vector3 Seat(int row, float x) => new(x, FrontHeight + row * RowRise, -row * RowDepth - RowDepth * 0.5f);
}
