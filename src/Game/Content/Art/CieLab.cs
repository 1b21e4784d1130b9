using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>A colour in CIE L*a*b* under the D65 white: lightness 0 to 100 and two opponent axes.</summary>
public readonly record struct CieLab(float L, float A, float B)
{
    /// <summary>An sRGB colour (components 0 to 1) in L*a*b*.</summary>
    public static CieLab FromSrgb(Color color) => FromLinear(ToLinear(color.R), ToLinear(color.G), ToLinear(color.B));

    /// <summary>A colour given in linear RGB with the sRGB primaries.</summary>
    public static CieLab FromLinear(float r, float g, float b)
    {
        float x = 0.4124564f * r + 0.3575761f * g + 0.1804375f * b;
        float y = 0.2126729f * r + 0.7151522f * g + 0.0721750f * b;
        float z = 0.0193339f * r + 0.1191920f * g + 0.9503041f * b;
        float fx = F(x / 0.95047f);
        float fy = F(y);
        float fz = F(z / 1.08883f);
        return new CieLab(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    /// <summary>An sRGB component (0 to 1) as linear light.</summary>
    public static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>Where the cube root gives way to a straight line near black.</summary>
    private const float Knee = 6f / 29f;

    private static float F(float t) => t > Knee * Knee * Knee ? MathF.Cbrt(t) : t / (3f * Knee * Knee) + 4f / 29f;
}
