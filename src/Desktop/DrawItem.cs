using System.Numerics;

namespace SoccerCup.Desktop;

/// <summary>A surface waiting to be drawn, with the distance from the camera it is sorted by.</summary>
internal readonly record struct DrawItem(Engine.Mesh Mesh, Engine.Material Material, Matrix4x4 Transform, float Distance);
