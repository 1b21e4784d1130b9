using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Leg keys of a gait cycle worked out by two-bone inverse kinematics in the figure's side plane.
/// In its stance a foot stays planted: it slides back under the hips at exactly the ground speed,
/// so the legs match the distance the figure covers (speed = stance travel / stance time). The
/// hips drop to where the planted leg has its chosen knee bend; in the swing the foot lifts and
/// comes forward to the next contact. The right leg starts its stance at time 0, the left half a
/// cycle later.
/// </summary>
internal sealed class GaitCycle
{
    private const float Deg = 180f / MathF.PI;

    /// <summary>Ground speed the planted foot matches, units per second (negative walks backward).</summary>
    public required float Speed { get; init; }

    /// <summary>Seconds for one full cycle (two steps).</summary>
    public required float Cycle { get; init; }

    /// <summary>Fraction of the cycle each foot spends on the ground.</summary>
    public required float Duty { get; init; }

    /// <summary>Knee bend (degrees) at contact and in the middle of the stance.</summary>
    public float ContactKnee { get; init; } = 12f;

    public float MidStanceKnee { get; init; } = 30f;

    /// <summary>Peak height of the ankle above its standing height in the swing.</summary>
    public float Lift { get; init; } = 0.3f;

    /// <summary>How far the hips rise while both feet are off the ground.</summary>
    public float FlightRise { get; init; } = 0.03f;

    public int Samples { get; init; } = 16;

    /// <summary>Distance the foot slides back under the hips during one stance.</summary>
    public float StanceTravel => Speed * Duty * Cycle;

    /// <summary>Forward swing of a thigh (degrees) at a phase, for arms that swing against it.</summary>
    public float ThighSwing(float phase) => Solve(Wrap(phase), HipJointHeight(phase)).Thigh;

    /// <summary>Adds hips height, leg and foot keys over one cycle, starting at <paramref name="start"/> seconds.</summary>
    public void AddTo(ClipSketch sketch, float start = 0f)
    {
        for (int i = 0; i <= Samples; i++)
        {
            float phase = (float)i / Samples;
            float t = start + phase * Cycle;
            float hip = HipJointHeight(phase);
            sketch.Root(t, 0f, hip + FigureBones.HipDrop - FigureBones.HipsHeight, 0f);
            foreach (var (offset, upper, lower, foot) in new[]
            {
                (0f, FigureBones.UpperLegR, FigureBones.LowerLegR, FigureBones.FootR),
                (0.5f, FigureBones.UpperLegL, FigureBones.LowerLegL, FigureBones.FootL),
            })
            {
                var leg = Solve(Wrap(phase + offset), hip);
                sketch.Key(t, upper, -leg.Thigh);
                sketch.Key(t, lower, leg.Knee);
                sketch.Key(t, foot, leg.Thigh - leg.Knee + leg.FootPitch);
            }
        }
    }

    private static float Wrap(float p) => p - MathF.Floor(p);

    /// <summary>Height of the hip joints: set by the planted leg(s), rising between stances.</summary>
    private float HipJointHeight(float phase)
    {
        float right = Wrap(phase);
        float left = Wrap(phase + 0.5f);
        float best = float.MaxValue;
        if (right < Duty)
        {
            best = MathF.Min(best, StanceHeight(right / Duty));
        }
        if (left < Duty)
        {
            best = MathF.Min(best, StanceHeight(left / Duty));
        }
        if (best < float.MaxValue)
        {
            return best;
        }
        // Both feet up: from toe-off of one foot to contact of the other.
        float since = MathF.Min(Wrap(right - Duty), Wrap(left - Duty));
        float flight = 0.5f - Duty;
        float f = Math.Clamp(since / flight, 0f, 1f);
        return StanceHeight(1f) + (StanceHeight(0f) - StanceHeight(1f)) * f + FlightRise * MathF.Sin(MathF.PI * f);
    }

    /// <summary>Hip joint height with the planted foot at stance progress <paramref name="s"/> and the chosen knee bend.</summary>
    private float StanceHeight(float s)
    {
        float knee = (ContactKnee + (MidStanceKnee - ContactKnee) * MathF.Sin(MathF.PI * s)) / Deg;
        float reach = LegIk.Reach(knee);
        float z = StanceZ(s);
        return FigureBones.AnkleHeight + MathF.Sqrt(MathF.Max(reach * reach - z * z, 0.01f));
    }

    private float StanceZ(float s) => StanceTravel * (0.5f - s);

    private (float Thigh, float Knee, float FootPitch) Solve(float phase, float hip)
    {
        float z;
        float y;
        float footPitch;
        if (phase < Duty)
        {
            z = StanceZ(phase / Duty);
            y = FigureBones.AnkleHeight;
            footPitch = 0f;
        }
        else
        {
            float q = (phase - Duty) / (1f - Duty);
            z = -StanceTravel / 2f * MathF.Cos(MathF.PI * q);
            // The heel kicks up early in the swing, then the foot reaches forward and comes down.
            y = FigureBones.AnkleHeight + Lift * MathF.Sin(MathF.PI * MathF.Pow(q, 0.7f));
            footPitch = 30f * (1f - q) * (1f - q) - 6f * q * q;
        }
        var (thigh, knee) = LegIk.Solve(z, y - hip);
        return (thigh, knee, footPitch);
    }
}
