using SoccerCup.Engine;
using static SoccerCup.Game.Content.Art.FigureBones;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The keeper's own clips. "izquierdo" is the keeper's left, his own -x (the keeper script moves
/// him along his right axis by -2 for those dives): the dives carry the root sideways and down,
/// the "_raso" ones low along the grass, the "_alto" ones up first and then down.
/// </summary>
internal static class KeeperClips
{
    public const float DiveLength = 1.3f;

    public static AnimationClip GuardStand()
    {
        var s = new ClipSketch();
        Guard(s, 0f, -0.1f, 11f, 0f);
        Guard(s, 0.6f, -0.125f, 11f, 0f);
        s.Root(1.2f, 0f, -0.1f, 0f).Planted(true, 0f, 1.2f, 0.03f, 11f).Planted(false, 0f, 1.2f, 0.03f, 11f);
        return s.Build("portero_guardia_reposo", 1.2f, WrapMode.Loop);
    }

    /// <summary>Side-steps in the guard stance: feet apart, together, apart, leaning the way he goes.</summary>
    public static AnimationClip GuardStep(string name, float side)
    {
        var s = new ClipSketch();
        Guard(s, 0f, -0.11f, 14f, side);
        Guard(s, 0.25f, -0.07f, 3f, side);
        return s.Build(name, 0.5f, WrapMode.Loop);
    }

    /// <summary>A dive to <paramref name="side"/> (-1 his left, +1 his right), low or high.</summary>
    public static AnimationClip Dive(string name, float side, bool high)
    {
        var s = new ClipSketch();
        Guard(s, 0f, -0.1f, 11f, 0f);
        s.Key(0f, Hips, 0f);
        // Load on the near leg.
        s.Key(0.1f, Hips, 0f).Root(0.1f, side * 0.08f, -0.18f, 0f);
        s.Key(0.14f, Hips, 0f).Root(0.14f, side * 0.16f, -0.1f, 0f).Planted(true, 0f, 0.14f, 0.03f, 11f).Planted(false, 0f, 0.14f, 0.03f, 11f);
        // Push-off: the hips spring up and tip over before the body stretches out.
        s.Key(0.18f, Hips, 0f, 0f, -side * 28f).Root(0.18f, side * 0.4f, 0.06f, 0.02f)
            .Mirror(0.18f, UpperLegL, UpperLegR, -15f, 0f, 4f).Mirror(0.18f, LowerLegL, LowerLegR, 45f).Mirror(0.18f, FootL, FootR, 10f);
        var flight = high
            ? new[] { (0.3f, 0.8f, 0.22f, 55f), (0.5f, 1.25f, 0.05f, 72f), (0.8f, 1.55f, -0.7f, 88f) }
            : new[] { (0.32f, 1f, -0.4f, 75f), (0.55f, 1.4f, -0.7f, 87f) };
        foreach (var (t, across, rise, roll) in flight)
        {
            s.Key(t, Hips, 0f, 0f, -side * roll).Root(t, side * across, rise, 0.05f)
                .Key(t, Torso, 4f, 0f, -side * 6f).Key(t, Head, 0f, 0f, side * 10f)
                .Key(t, UpperArmL, -172f, 0f, -side * 10f).Key(t, UpperArmR, -172f, 0f, -side * 10f).Mirror(t, LowerArmL, LowerArmR, -5f)
                .Mirror(t, UpperLegL, UpperLegR, -6f, 0f, 6f).Mirror(t, LowerLegL, LowerLegR, 12f).Mirror(t, FootL, FootR, 25f);
        }
        var (_, landAcross, landRise, landRoll) = flight[^1];
        // On the ground the lower arm stays stretched along the grass, the upper one pulls the ball in.
        bool left = side < 0f;
        s.Key(DiveLength, Hips, 0f, 0f, -side * landRoll).Root(DiveLength, side * landAcross, landRise, 0.05f)
            .Key(DiveLength, left ? UpperArmR : UpperArmL, -100f, 0f, -side * 10f).Key(DiveLength, left ? LowerArmR : LowerArmL, -90f)
            .Key(DiveLength, left ? UpperLegR : UpperLegL, -25f, 0f, 0f).Key(DiveLength, left ? LowerLegR : LowerLegL, 40f);
        return s.Build(name, DiveLength, WrapMode.Once);
    }

    /// <summary>A low ball straight at him: down into a wide crouch, hands scooping it off the grass into his chest.</summary>
    public static AnimationClip FrontalSave()
    {
        var s = new ClipSketch();
        Guard(s, 0f, -0.1f, 11f, 0f);
        foreach (var (t, gathered) in new[] { (0.22f, false), (0.9f, true) })
        {
            s.Root(t, 0f, gathered ? -0.28f : -0.36f, -0.05f)
                .Key(t, Torso, gathered ? 22f : 48f).Key(t, Head, gathered ? -10f : -30f)
                .Mirror(t, UpperArmL, UpperArmR, gathered ? -30f : -40f, 0f, 10f)
                .Mirror(t, LowerArmL, LowerArmR, gathered ? -100f : -10f);
        }
        s.Planted(true, 0f, 0.9f, 0.03f, 14f).Planted(false, 0f, 0.9f, 0.03f, 14f);
        return s.Build("portero_parada_frontal_rasa", 0.9f, WrapMode.Once);
    }

    /// <summary>Rising from the catch with the ball gathered in, to stand holding it out before his chest (where his hand point keeps it).</summary>
    public static AnimationClip LiftBall()
    {
        var s = new ClipSketch();
        foreach (var (t, rootY, torso, upper, lower) in new[]
        {
            (0f, -0.14f, 22f, -25f, -95f),
            (0.45f, -0.04f, 8f, -35f, -60f),
            (1f, 0f, 2f, -45f, -15f),
        })
        {
            s.Root(t, 0f, rootY, 0f).Key(t, Torso, torso).Key(t, Head, -torso * 0.6f - 6f)
                .Mirror(t, UpperArmL, UpperArmR, upper, 0f, -8f).Mirror(t, LowerArmL, LowerArmR, lower);
        }
        s.Planted(true, 0f, 1f, 0.05f, 5f).Planted(false, 0f, 1f, -0.05f, 5f);
        return s.Build("portero_levanta_balon", 1f, WrapMode.Once);
    }

    /// <summary>The ready stance: crouched, legs apart, hands up and open; <paramref name="lean"/> tilts him toward a side.</summary>
    private static void Guard(ClipSketch s, float t, float rootY, float spread, float lean)
    {
        s.Root(t, 0f, rootY, 0f).Key(t, Hips, 0f)
            .Key(t, Torso, 16f, 0f, -lean * 5f).Key(t, Head, -14f)
            .Mirror(t, UpperArmL, UpperArmR, -35f, 0f, 28f).Mirror(t, LowerArmL, LowerArmR, -55f);
        LegIk.Plant(s, t, true, rootY, 0f, 0.03f, spread);
        LegIk.Plant(s, t, false, rootY, 0f, 0.03f, spread);
    }
}
