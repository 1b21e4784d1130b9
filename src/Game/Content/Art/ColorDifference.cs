/*
 * Turns two L*a*b* colours into one distance. Ciede2000 first stretches the a axis, then takes
 * lightness, chroma and hue differences, divides each by a weight found from the pair's means, and
 * combines them with a blue-region cross term. Hue and MeanHue handle the wrap at 360 degrees and
 * greys, which have no hue. ColorBlindContrast compares the result with its threshold.
 */
namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The CIEDE2000 colour difference: about 1 for a difference just seen between two patches side
/// by side, with the corrections for lightness, chroma and hue (and the blue region's rotation)
/// that make equal numbers look like equal differences.
/// </summary>
public static class ColorDifference
{
    public static float Ciede2000(CieLab first, CieLab second)
    {
        double l1 = first.L, a1 = first.A, b1 = first.B;
        double l2 = second.L, a2 = second.A, b2 = second.B;
        double meanChroma = (Math.Sqrt(a1 * a1 + b1 * b1) + Math.Sqrt(a2 * a2 + b2 * b2)) / 2.0;
        // Stretches a most for near-greys: g is 0.5 at zero chroma, about 0.15 at 25, and nears 0
        // for vivid colours.
        double g = 0.5 * (1.0 - Math.Sqrt(Pow7(meanChroma) / (Pow7(meanChroma) + Pow7(25.0))));
        double a1p = (1.0 + g) * a1;
        double a2p = (1.0 + g) * a2;
        double c1p = Math.Sqrt(a1p * a1p + b1 * b1);
        double c2p = Math.Sqrt(a2p * a2p + b2 * b2);
        double h1p = Hue(b1, a1p);
        double h2p = Hue(b2, a2p);

        double dLp = l2 - l1;
        double dCp = c2p - c1p;
        double dhp = 0.0;
        if (c1p * c2p != 0.0)
        {
            dhp = h2p - h1p;
            // Takes the short way round the hue circle: from 350 to 10 degrees gives -340, which
            // becomes 20.
            if (dhp > 180.0)
            {
                dhp -= 360.0;
            }
            else if (dhp < -180.0)
            {
                dhp += 360.0;
            }
        }
        // Turns the hue angle into a chord length, comparable with the other differences: 20
        // degrees at chroma 50 gives about 17.4.
        double dHp = 2.0 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dhp / 2.0));

        double meanL = (l1 + l2) / 2.0;
        double meanCp = (c1p + c2p) / 2.0;
        double meanHp = MeanHue(h1p, h2p, c1p * c2p);
        double t = 1.0 - 0.17 * Math.Cos(Radians(meanHp - 30.0)) + 0.24 * Math.Cos(Radians(2.0 * meanHp))
            + 0.32 * Math.Cos(Radians(3.0 * meanHp + 6.0)) - 0.20 * Math.Cos(Radians(4.0 * meanHp - 63.0));
        // Peaks at 30 for mean hue 275 and fades quickly on both sides, so the rotation term rt
        // matters only around blue.
        double dTheta = 30.0 * Math.Exp(-Math.Pow((meanHp - 275.0) / 25.0, 2.0));
        double rc = 2.0 * Math.Sqrt(Pow7(meanCp) / (Pow7(meanCp) + Pow7(25.0)));
        double sl = 1.0 + 0.015 * (meanL - 50.0) * (meanL - 50.0) / Math.Sqrt(20.0 + (meanL - 50.0) * (meanL - 50.0));
        double sc = 1.0 + 0.045 * meanCp;
        double sh = 1.0 + 0.015 * meanCp * t;
        double rt = -Math.Sin(Radians(2.0 * dTheta)) * rc;
        double l = dLp / sl, c = dCp / sc, h = dHp / sh;
        return (float)Math.Sqrt(l * l + c * c + h * h + rt * c * h);
    }

    private static double Hue(double b, double a)
    {
        if (a == 0.0 && b == 0.0)
        {
            return 0.0;
        }
        double degrees = Math.Atan2(b, a) * 180.0 / Math.PI;
        return degrees < 0.0 ? degrees + 360.0 : degrees;
    }

    private static double MeanHue(double h1, double h2, double chromaProduct)
    {
        // A grey's hue is reported as 0, so the sum is the other colour's hue, not half of it.
        if (chromaProduct == 0.0)
        {
            return h1 + h2;
        }
        if (Math.Abs(h1 - h2) <= 180.0)
        {
            return (h1 + h2) / 2.0;
        }
        // Averages across the wrap and stays within the circle: 300 and 20 give 340, while 350 and
        // 30 give 10.
        return h1 + h2 < 360.0 ? (h1 + h2 + 360.0) / 2.0 : (h1 + h2 - 360.0) / 2.0;
    }

    private static double Pow7(double x) => x * x * x * x * x * x * x;

    private static double Radians(double degrees) => degrees * Math.PI / 180.0;
}
