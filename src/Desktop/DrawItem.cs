using System.Numerics;

namespace SoccerCup.Desktop;

/// <summary>A surface waiting to be drawn after the opaque ones (transparent), with its distance to the camera.</summary>
internal readonly record struct DrawItem(Engine.Mesh Mesh, Engine.Material Material, Matrix4x4 Transform, float Distance);
