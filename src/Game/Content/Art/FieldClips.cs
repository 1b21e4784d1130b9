using SoccerCup.Engine;
using static SoccerCup.Game.Content.Art.FigureBones;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The outfield player's clips. Angles follow the engine's Euler convention: a negative x swings
/// a hanging limb forward (a positive x bends a knee back), a positive z swings a right limb
/// outward (<see cref="ClipSketch.Mirror"/> gives the left its mirror image).
/// </summary>
internal static class FieldClips
{
    /// <summary>Ground speed the running legs match at playback speed 1 (the players' 5 × 0.65 approach pace).</summary>
    public const float RunSpeed = 3.25f;

    /// <summary>Seconds from the start of "tiro" and "pase" to the foot meeting the ball (the kick sequences wait 0.3 s).</summary>
    public const float KickContact = 0.3f;

    /// <summary>Length of "saque_esquina": its strike, at normalized time 0.5, comes when the corner sequence kicks (0.95 s).</summary>
    public const float SetPieceLength = 1.9f;

    /// <summary>Seconds from the start of "saque_banda" to the release of the ball (the throw sequence waits 0.56 s).</summary>
    public const float ThrowRelease = 0.56f;

    public static AnimationClip Idle()
    {
        var s = new ClipSketch();
        foreach (var (t, breath) in new[] { (0f, 0f), (1.2f, 1f) })
        {
            s.Key(t, Torso, 2f + 2f * breath)
                .Key(t, Head, -1f - breath)
                .Mirror(t, UpperArmL, UpperArmR, 3f - 3f * breath, 0f, 7f + breath)
                .Mirror(t, LowerArmL, LowerArmR, -12f - 3f * breath)
                .Root(t, 0f, -0.006f * breath, 0f);
        }
        s.Root(2.4f, 0f, 0f, 0f).Planted(true, 0f, 2.4f, 0.02f, 3f).Planted(false, 0f, 2.4f, -0.02f, 3f);
        return s.Build("reposo", 2.4f, WrapMode.Loop);
    }

    public static AnimationClip Run() => Running("corriendo", RunSpeed, 0.66f);

    /// <summary>A run whose planted feet match <paramref name="speed"/>, with arms pumping against the legs.</summary>
    public static AnimationClip Running(string name, float speed, float cycle)
    {
        var gait = new GaitCycle { Speed = speed, Cycle = cycle, Duty = 0.36f, ContactKnee = 14f, MidStanceKnee = 32f, Lift = 0.32f };
        var s = new ClipSketch();
        gait.AddTo(s);
        AddRunningUpperBody(s, gait, cycle);
        return s.Build(name, cycle, WrapMode.Loop);
    }

    public static AnimationClip Shot()
    {
        var s = new ClipSketch();
        Neutral(s, 0f);
        // Wind-up: the kicking leg swings back, the arms open for balance.
        s.Key(0.13f, UpperLegR, 38f).Key(0.13f, LowerLegR, 88f).Key(0.13f, FootR, 20f)
            .Key(0.13f, Torso, -6f, -10f).Key(0.13f, UpperArmL, -45f, 0f, -40f).Key(0.13f, UpperArmR, 30f, 0f, 20f)
            .Root(0.13f, 0f, -0.05f, 0.02f);
        s.Key(0.23f, UpperLegR, 8f).Key(0.23f, LowerLegR, 100f).Key(0.23f, FootR, 25f);
        // Swinging through, the knee stays bent and the toes up so the boot clears the grass.
        s.Key(0.265f, UpperLegR, -12f).Key(0.265f, LowerLegR, 90f).Key(0.265f, FootR, -10f);
        s.Key(0.285f, UpperLegR, -28f).Key(0.285f, LowerLegR, 40f).Key(0.285f, FootR, -5f);
        // Contact: leg nearly straight, instep through the ball.
        s.Key(KickContact, UpperLegR, -38f).Key(KickContact, LowerLegR, 12f).Key(KickContact, FootR, 40f)
            .Key(KickContact, Torso, 6f, 8f).Key(KickContact, UpperArmL, -30f, 0f, -55f).Key(KickContact, UpperArmR, 20f, 0f, 30f)
            .Root(KickContact, 0f, -0.06f, 0.1f);
        s.Key(0.45f, UpperLegR, -75f).Key(0.45f, LowerLegR, 8f).Key(0.45f, FootR, 30f)
            .Key(0.45f, Torso, -4f, 6f).Key(0.45f, UpperArmL, -20f, 0f, -45f).Key(0.45f, UpperArmR, 10f, 0f, 25f)
            .Root(0.45f, 0f, -0.02f, 0.14f);
        s.Key(0.6f, UpperLegR, -30f).Key(0.6f, LowerLegR, 45f).Key(0.6f, FootR, 10f);
        Neutral(s, 0.75f, 0.12f);
        s.Planted(false, 0f, 0.75f, 0.06f).Planted(true, 0.7f, 0.75f, 0.14f, 3f);
        return s.Build("tiro", 0.75f, WrapMode.Once);
    }

    public static AnimationClip Pass()
    {
        var s = new ClipSketch();
        Neutral(s, 0f);
        // A side-foot pass: the toes turn out and the leg swings through low across the body.
        s.Key(0.15f, UpperLegR, 28f, 0f, -4f).Key(0.15f, LowerLegR, 55f).Key(0.15f, FootR, 15f, 35f)
            .Key(0.15f, Torso, 0f, -8f).Mirror(0.15f, UpperArmL, UpperArmR, 0f, 0f, 25f)
            .Root(0.15f, 0f, -0.04f, 0.02f);
        s.Key(0.225f, UpperLegR, -5f, 0f, -6f).Key(0.225f, LowerLegR, 65f).Key(0.225f, FootR, -5f, 35f);
        s.Key(0.265f, UpperLegR, -18f, 0f, -7f).Key(0.265f, LowerLegR, 50f).Key(0.265f, FootR, -15f, 35f);
        s.Key(KickContact, UpperLegR, -28f, 0f, -8f).Key(KickContact, LowerLegR, 12f).Key(KickContact, FootR, 5f, 35f)
            .Key(KickContact, Torso, 4f, 6f).Mirror(KickContact, UpperArmL, UpperArmR, -10f, 0f, 30f)
            .Root(KickContact, 0f, -0.05f, 0.08f);
        s.Key(0.42f, UpperLegR, -45f, 0f, -6f).Key(0.42f, LowerLegR, 10f).Key(0.42f, FootR, 20f, 30f)
            .Root(0.42f, 0f, -0.03f, 0.1f);
        s.Key(0.5f, UpperLegR, -20f).Key(0.5f, LowerLegR, 40f).Key(0.5f, FootR, 10f);
        Neutral(s, 0.6f, 0.1f);
        s.Planted(false, 0f, 0.6f, 0.04f).Planted(true, 0.56f, 0.6f, 0.12f, 3f);
        return s.Build("pase", 0.6f, WrapMode.Once);
    }

    /// <summary>Losing the ball to a tackle: jolted back, arms flung up, a stumble forward, back on balance.</summary>
    public static AnimationClip Tackled()
    {
        var s = new ClipSketch();
        Neutral(s, 0f);
        s.Key(0.15f, Torso, -18f, 0f, 10f).Key(0.15f, Head, -15f)
            .Mirror(0.15f, UpperArmL, UpperArmR, -100f, 0f, 40f).Mirror(0.15f, LowerArmL, LowerArmR, -30f)
            .Key(0.15f, UpperLegR, -25f).Key(0.15f, LowerLegR, 55f).Key(0.15f, FootR, -20f)
            .Root(0.15f, 0f, -0.08f, -0.05f);
        s.Key(0.45f, Torso, 28f, 0f, -6f).Key(0.45f, Head, -20f)
            .Mirror(0.45f, UpperArmL, UpperArmR, -60f, 0f, 25f).Mirror(0.45f, LowerArmL, LowerArmR, -40f)
            .Root(0.45f, 0f, -0.14f, 0.15f);
        s.Key(0.62f, UpperLegL, -25f).Key(0.62f, LowerLegL, 55f).Key(0.62f, FootL, -20f);
        Neutral(s, 0.8f, 0.2f);
        s.Planted(false, 0f, 0.5f, -0.02f).Planted(true, 0.3f, 0.8f, 0.4f, 3f).Planted(false, 0.74f, 0.8f, 0.1f, 3f);
        return s.Build("entrada", 0.8f, WrapMode.Once);
    }

    /// <summary>
    /// Two approach steps and a driven kick. The strike lands at normalized time 0.5 with the toe
    /// about 1.4 ahead of the figure's start: the corner taker stands 1.7 behind the ball, and
    /// the keeper's goal kick carries him 2.1 forward in the same half.
    /// </summary>
    public static AnimationClip SetPieceKick()
    {
        const float strike = SetPieceLength * 0.5f;
        var s = new ClipSketch();
        Neutral(s, 0f);
        foreach (var (t, y, z) in new[] { (0.12f, -0.02f, 0.1f), (0.25f, -0.03f, 0.22f), (0.5f, -0.03f, 0.45f), (0.74f, -0.08f, 0.62f), (0.86f, -0.08f, 0.7f), (strike, -0.07f, 0.78f), (1.15f, -0.02f, 0.86f), (1.5f, -0.03f, 0.95f) })
        {
            s.Root(t, 0f, y, z);
        }
        // Approach: left, right, then the left planted beside the ball.
        s.Key(0.12f, UpperLegL, -25f).Key(0.12f, LowerLegL, 50f).Key(0.12f, FootL, -20f)
            .Mirror(0.25f, UpperArmL, UpperArmR, 15f, 0f, 10f).Key(0.25f, UpperArmL, -20f, 0f, -10f).Key(0.25f, Torso, 6f)
            .Key(0.3f, UpperLegR, 20f).Key(0.3f, LowerLegR, 50f).Key(0.3f, FootR, 10f)
            .Key(0.4f, UpperLegR, -15f).Key(0.4f, LowerLegR, 55f).Key(0.4f, FootR, -25f)
            .Key(0.5f, UpperArmR, -20f, 0f, 10f).Key(0.5f, UpperArmL, 15f, 0f, -10f)
            .Key(0.52f, UpperLegL, 20f).Key(0.52f, LowerLegL, 50f).Key(0.52f, FootL, 10f)
            .Key(0.63f, UpperLegL, -15f).Key(0.63f, LowerLegL, 55f).Key(0.63f, FootL, -25f);
        // The kicking leg cocks, whips through and follows through.
        s.Key(0.74f, UpperLegR, 42f).Key(0.74f, LowerLegR, 95f).Key(0.74f, FootR, 25f)
            .Key(0.74f, Torso, -8f, -12f).Key(0.74f, UpperArmL, -55f, 0f, -60f).Key(0.74f, UpperArmR, 30f, 0f, 25f)
            .Key(0.86f, UpperLegR, 5f).Key(0.86f, LowerLegR, 105f).Key(0.86f, FootR, 20f)
            .Key(0.91f, UpperLegR, -12f).Key(0.91f, LowerLegR, 90f).Key(0.91f, FootR, -10f)
            .Key(0.935f, UpperLegR, -30f).Key(0.935f, LowerLegR, 40f).Key(0.935f, FootR, -5f);
        s.Key(strike, UpperLegR, -42f).Key(strike, LowerLegR, 14f).Key(strike, FootR, 40f)
            .Key(strike, Torso, 8f, 10f).Key(strike, UpperArmL, -35f, 0f, -65f).Key(strike, UpperArmR, 20f, 0f, 35f);
        s.Key(1.15f, UpperLegR, -80f).Key(1.15f, LowerLegR, 8f).Key(1.15f, FootR, 30f).Key(1.15f, Torso, -6f, 8f)
            .Key(1.3f, UpperLegR, -45f).Key(1.3f, LowerLegR, 40f).Key(1.3f, FootR, 10f);
        Neutral(s, SetPieceLength, 0.95f);
        s.Planted(true, 0f, 0.2f, 0.02f).Planted(false, 0.25f, 0.42f, 0.42f)
            .Planted(true, 0.5f, 0.62f, 0.68f).Planted(false, 0.74f, SetPieceLength, 0.78f)
            .Planted(true, 1.45f, SetPieceLength, 1.12f);
        return s.Build("saque_esquina", SetPieceLength, WrapMode.Once);
    }

    /// <summary>
    /// Throw-in: held up before the face where the thrower's hand point keeps the ball, drawn
    /// back over the head, and whipped forward to the release at 0.56 s.
    /// </summary>
    public static AnimationClip ThrowIn()
    {
        var s = new ClipSketch();
        foreach (var (t, torso, upper, lower, inward) in new[]
        {
            (0f, 2f, -60f, -108f, -8f),
            (0.3f, -16f, -150f, -75f, -6f),
            (ThrowRelease, 14f, -105f, -10f, -8f),
            (0.75f, 20f, -70f, -10f, -6f),
            (1.1f, 4f, -12f, -10f, 6f),
        })
        {
            s.Key(t, Torso, torso).Key(t, Head, -torso * 0.5f - 6f)
                .Mirror(t, UpperArmL, UpperArmR, upper, 0f, inward).Mirror(t, LowerArmL, LowerArmR, lower);
            s.Root(t, 0f, t < 1f ? -0.03f : 0f, 0f);
        }
        s.Planted(true, 0f, 1.1f, 0.22f).Planted(false, 0f, 1.1f, -0.2f);
        return s.Build("saque_banda", 1.1f, WrapMode.Once);
    }

    public static AnimationClip BackSteps()
    {
        const float cycle = 0.9f;
        var gait = new GaitCycle { Speed = -1.6f, Cycle = cycle, Duty = 0.6f, ContactKnee = 8f, MidStanceKnee = 16f, Lift = 0.12f, FlightRise = 0f };
        var s = new ClipSketch();
        gait.AddTo(s);
        for (int i = 0; i <= 8; i++)
        {
            float p = i / 8f;
            float t = p * cycle;
            float swing = 14f * MathF.Sin(2f * MathF.PI * p);
            s.Key(t, Torso, -4f).Key(t, UpperArmR, swing).Key(t, UpperArmL, -swing)
                .Mirror(t, LowerArmL, LowerArmR, -30f);
        }
        return s.Build("pasos_atras", cycle, WrapMode.Loop);
    }

    /// <summary>Arms pumping against the legs, torso leaning in and twisting with the stride.</summary>
    internal static void AddRunningUpperBody(ClipSketch s, GaitCycle gait, float cycle, bool pumpArms = true)
    {
        for (int i = 0; i <= 16; i++)
        {
            float p = i / 16f;
            float t = p * cycle;
            float twist = 7f * MathF.Cos(2f * MathF.PI * p);
            s.Key(t, Torso, 10f, twist).Key(t, Head, -8f, -twist * 0.7f);
            if (pumpArms)
            {
                s.Key(t, UpperArmR, -0.9f * gait.ThighSwing(p + 0.5f), 0f, 10f).Key(t, UpperArmL, -0.9f * gait.ThighSwing(p), 0f, -10f)
                    .Mirror(t, LowerArmL, LowerArmR, -85f);
            }
        }
    }

    /// <summary>Standing: limbs relaxed, feet flat under the hips, the root at <paramref name="forward"/>.</summary>
    internal static void Neutral(ClipSketch s, float t, float forward = 0f)
    {
        s.Key(t, Torso, 3f).Key(t, Head, -1f)
            .Mirror(t, UpperArmL, UpperArmR, 2f, 0f, 8f).Mirror(t, LowerArmL, LowerArmR, -14f)
            .Key(t, Hips, 0f).Root(t, 0f, 0f, forward);
        LegIk.Plant(s, t, true, 0f, forward, forward + 0.02f, 3f);
        LegIk.Plant(s, t, false, 0f, forward, forward - 0.02f, 3f);
    }
}
