using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>Two-bone leg solving in the figure's side plane (z forward, y up), angles in degrees.</summary>
internal static class LegIk
{
    private const float Deg = 180f / MathF.PI;
    private const float HipJointHeight = FigureBones.HipsHeight - FigureBones.HipDrop;

    /// <summary>Hip-to-ankle distance with the knee bent by <paramref name="kneeRadians"/>.</summary>
    public static float Reach(float kneeRadians)
    {
        const float a = FigureBones.ThighLength;
        const float b = FigureBones.ShinLength;
        return MathF.Sqrt(a * a + b * b + 2f * a * b * MathF.Cos(kneeRadians));
    }

    /// <summary>Thigh swing forward and knee bend that put the ankle at (<paramref name="z"/>, <paramref name="dy"/>) from the hip joint.</summary>
    public static (float Thigh, float Knee) Solve(float z, float dy)
    {
        const float a = FigureBones.ThighLength;
        const float b = FigureBones.ShinLength;
        float d = Math.Clamp(MathF.Sqrt(z * z + dy * dy), 0.25f, a + b - 1e-4f);
        float inner = MathF.Acos(Math.Clamp((a * a + b * b - d * d) / (2f * a * b), -1f, 1f));
        float atHip = MathF.Acos(Math.Clamp((a * a + d * d - b * b) / (2f * a * d), -1f, 1f));
        float toTarget = MathF.Atan2(z, -dy);
        return ((toTarget + atHip) * Deg, (MathF.PI - inner) * Deg);
    }

    /// <summary>
    /// Keys one leg so its sole stays flat on the ground with the ankle <paramref name="ankleZ"/>
    /// ahead of the figure's origin, while the root is offset by (<paramref name="rootY"/>,
    /// <paramref name="rootZ"/>) and the leg is spread outward by <paramref name="spread"/> degrees.
    /// </summary>
    public static void Plant(ClipSketch sketch, float time, bool right, float rootY, float rootZ, float ankleZ, float spread = 0f)
    {
        float drop = (HipJointHeight + rootY - FigureBones.AnkleHeight) / MathF.Cos(spread / Deg);
        var (thigh, knee) = Solve(ankleZ - rootZ, -drop);
        float roll = right ? spread : -spread;
        sketch.Key(time, right ? FigureBones.UpperLegR : FigureBones.UpperLegL, -thigh, 0f, roll);
        sketch.Key(time, right ? FigureBones.LowerLegR : FigureBones.LowerLegL, knee);
        sketch.Key(time, right ? FigureBones.FootR : FigureBones.FootL, thigh - knee, 0f, -roll);
    }
}
