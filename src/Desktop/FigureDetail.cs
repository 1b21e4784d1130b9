using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>Which level of detail a figure is drawn at: by its size on screen, in pixels.</summary>
internal static class FigureDetail
{
    /// <summary>How many pixels one scene unit spans one unit in front of a camera with this vertical field of view.</summary>
    public static float PixelsPerUnit(float fieldOfViewDegrees, int screenHeight) =>
        screenHeight / (2f * MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f));

    /// <summary>
    /// How many pixels across a sphere shows at <paramref name="distance"/> from the camera; a
    /// camera inside the sphere sees it fill the screen.
    /// </summary>
    public static float SizeOnScreen(float radius, float distance, float pixelsPerUnit) =>
        distance > radius ? 2f * radius * pixelsPerUnit / distance : float.PositiveInfinity;

    /// <summary>Whether a figure this many pixels across is drawn from its low-detail meshes (<see cref="FigureRig.LowDetailBelow"/>).</summary>
    public static bool UseLowDetail(FigureRig rig, float sizeOnScreen) => sizeOnScreen < rig.LowDetailBelow;

    /// <summary>Whether a figure this many pixels across is drawn from its lowest-detail meshes (<see cref="FigureRig.LowestDetailBelow"/>).</summary>
    public static bool UseLowestDetail(FigureRig rig, float sizeOnScreen) => sizeOnScreen < rig.LowestDetailBelow;

    /// <summary>The level a figure this many pixels across is drawn at.</summary>
    public static FigureDetailLevel Level(FigureRig rig, float sizeOnScreen) =>
        UseLowestDetail(rig, sizeOnScreen) ? FigureDetailLevel.Lowest
        : UseLowDetail(rig, sizeOnScreen) ? FigureDetailLevel.Low
        : FigureDetailLevel.Full;
}
