using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// How far apart two shirts stay for colour-blind players: each shirt seen with each of the three
/// full cone losses (the Machado, Oliveira and Fernandes 2009 matrices, severity 1, applied in
/// linear RGB), compared by <see cref="ColorDifference.Ciede2000"/>, the worst of the three kept.
/// </summary>
public static class ColorBlindContrast
{
    /// <summary>
    /// Shirts closer than this for some deficiency are hard to tell apart. The teams' plain red
    /// shirts against their green ones fall between 6 and 18, and orange against red, yellow
    /// against white and navy against royal blue under 20; red against dark or royal blue stays above 30. At
    /// 20 the kits that merge on small, moving figures change, and those a colour-blind player tells
    /// at a glance do not; red and white halves or checks (half of the shirt white) stay just above
    /// it against green. (About 2 is just seen between two large patches side by side.)
    /// </summary>
    public const float Threshold = 20f;

    private static readonly float[][] Protanopia =
    [
        [0.152286f, 1.052583f, -0.204868f],
        [0.114503f, 0.786281f, 0.099216f],
        [-0.003882f, -0.048116f, 1.051998f],
    ];

    private static readonly float[][] Deuteranopia =
    [
        [0.367322f, 0.860646f, -0.227968f],
        [0.280085f, 0.672501f, 0.047413f],
        [-0.011820f, 0.042940f, 0.968881f],
    ];

    private static readonly float[][] Tritanopia =
    [
        [1.255528f, -0.076749f, -0.178779f],
        [-0.078411f, 0.930809f, 0.147602f],
        [0.004733f, 0.691367f, 0.303900f],
    ];

    /// <summary>The smallest difference between the two colours as seen with any of the three deficiencies.</summary>
    public static float WorstDifference(Color first, Color second)
    {
        float worst = float.MaxValue;
        foreach (var deficiency in Enum.GetValues<ColorDeficiency>())
        {
            worst = MathF.Min(worst, ColorDifference.Ciede2000(SeenWith(first, deficiency), SeenWith(second, deficiency)));
        }
        return worst;
    }

    /// <summary>True when the two shirts fall under <see cref="Threshold"/> for some deficiency.</summary>
    public static bool AreHardToTellApart(Color first, Color second) => WorstDifference(first, second) < Threshold;

    /// <summary>An sRGB colour as a viewer with the deficiency sees it.</summary>
    public static CieLab SeenWith(Color color, ColorDeficiency deficiency)
    {
        var m = deficiency switch
        {
            ColorDeficiency.Protanopia => Protanopia,
            ColorDeficiency.Deuteranopia => Deuteranopia,
            _ => Tritanopia,
        };
        float r = CieLab.ToLinear(color.R), g = CieLab.ToLinear(color.G), b = CieLab.ToLinear(color.B);
        return CieLab.FromLinear(Row(m[0], r, g, b), Row(m[1], r, g, b), Row(m[2], r, g, b));
    }

    private static float Row(float[] row, float r, float g, float b) => Math.Clamp(row[0] * r + row[1] * g + row[2] * b, 0f, 1f);
}
