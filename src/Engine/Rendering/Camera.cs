namespace SoccerCup.Engine;

/// <summary>A view into the scene; the enabled camera of highest <see cref="Depth"/> draws the 3D view.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clipping distance in scene units.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Far clipping distance in scene units.</summary>
    public float Far { get; set; } = 1000f;

    public float Depth { get; set; }

    public Color ClearColor { get; set; } = new(0.45f, 0.62f, 0.85f);

    /// <summary>The camera that draws: enabled, active, highest depth (the later one on a tie).</summary>
    public static Camera? Current(SceneManager scenes, List<Camera> scratch)
    {
        scenes.GetComponents(scratch);
        Camera? best = null;
        foreach (var c in scratch)
        {
            if (c.IsActiveAndEnabled && (best is null || c.Depth >= best.Depth))
            {
                best = c;
            }
        }
        scratch.Clear();
        return best;
    }
}
