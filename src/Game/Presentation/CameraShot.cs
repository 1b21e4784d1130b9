namespace SoccerCup.Game.Presentation;

/// <summary>How a follow camera stands off its target: back, up, where it looks and how wide.</summary>
/// <param name="Distance">Horizontal distance behind the target, in scene units.</param>
/// <param name="HeightRatio">Height above the target per unit of distance, which keeps the downward angle.</param>
/// <param name="LookHeight">Height above the target of the point looked at.</param>
/// <param name="FieldOfView">Vertical field of view, in degrees.</param>
public readonly record struct CameraShot(float Distance, float HeightRatio, float LookHeight, float FieldOfView)
{
    /// <summary>Height above the target.</summary>
    public float Height => Distance * HeightRatio;
}
