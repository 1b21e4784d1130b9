/*
 * Builds three one-shot clips, each by keying a fresh ClipSketch and turning it into an
 * AnimationClip with Build. Torso, head and arms are keyed directly; the legs come from a
 * GaitCycle in the run and from planted feet in the other two. Planted only records a span, which
 * Build later solves against the root's keys. ClipLibrary looks the results up by the names given
 * to Build.
 */
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Art.FigureBones;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The scorer's celebration, played run, jump, then arms spread. The run's feet match the 4 units
/// per second the celebration figure covers while the first clip is below normalized time 0.9.
/// </summary>
internal static class CelebrationClips
{
    public const float RunSpeed = 4f;

    public static AnimationClip RunAndWave()
    {
        const float cycle = 0.6f;
        var gait = new GaitCycle { Speed = RunSpeed, Cycle = cycle, Duty = 0.34f, ContactKnee = 14f, MidStanceKnee = 30f, Lift = 0.3f };
        var s = new ClipSketch();
        gait.AddTo(s);
        // A second gait cycle fills the 1.2 s clip; at 4 units per second each 0.6 s cycle covers
        // 2.4 units.
        gait.AddTo(s, cycle);
        // Nine keys 0.15 s apart reach the clip's end at 1.2 s; Build adds a closing key only to
        // looping clips.
        for (int i = 0; i <= 8; i++)
        {
            float t = i * 0.15f;
            float wave = i % 2 == 0 ? 22f : 38f;
            s.Key(t, Torso, 2f, 0f, i % 2 == 0 ? 4f : -4f).Key(t, Head, -14f)
                .Mirror(t, UpperArmL, UpperArmR, -160f, 0f, wave).Mirror(t, LowerArmL, LowerArmR, -25f);
        }
        return s.Build("Anim_Soccer_happy_run_and_hand_move", 2f * cycle, WrapMode.Once);
    }

    /// <summary>A jump with one fist punched at the sky.</summary>
    public static AnimationClip Jump()
    {
        var s = new ClipSketch();
        foreach (var (t, rootY, knee, fist) in new[] { (0f, 0f, 0f, -100f), (0.15f, -0.16f, 1f, -120f), (0.36f, 0.28f, 0.4f, -178f), (0.56f, -0.1f, 0.7f, -178f), (0.8f, 0f, 0f, -175f) })
        {
            s.Root(t, 0f, rootY, 0f).Key(t, Torso, rootY < 0f ? 12f : -6f).Key(t, Head, -18f)
                .Key(t, UpperArmR, fist, 0f, 10f).Key(t, LowerArmR, -8f)
                .Key(t, UpperArmL, -35f, 0f, -15f).Key(t, LowerArmL, -115f);
            // Only the 0.36 s key is airborne: thighs at -34 degrees, shins at 48. It must stay
            // outside both planted spans, where Build removes leg keys.
            if (rootY > 0f)
            {
                s.Mirror(t, UpperLegL, UpperLegR, -35f * knee - 20f, 0f, 4f).Mirror(t, LowerLegL, LowerLegR, 70f * knee + 20f).Mirror(t, FootL, FootR, 20f);
            }
        }
        // The feet release at 0.22 s and land at 0.5 s, when the interpolated root is within about
        // 0.015 of its rest height.
        s.Planted(true, 0f, 0.22f, 0.04f, 4f).Planted(false, 0f, 0.22f, -0.04f, 4f)
            .Planted(true, 0.5f, 0.8f, 0.04f, 4f).Planted(false, 0.5f, 0.8f, -0.04f, 4f);
        return s.Build("Anim_Soccer_happy_after_running", 0.8f, WrapMode.Once);
    }

    /// <summary>Arms spread wide like wings, head back, swaying.</summary>
    public static AnimationClip Wings()
    {
        var s = new ClipSketch();
        foreach (var (t, sway) in new[] { (0f, 0f), (0.35f, 1f), (0.7f, 0f), (1.05f, -1f), (1.4f, 0f) })
        {
            // The head tilts half as far as the torso and the opposite way, partly levelling it.
            s.Root(t, 0f, -0.03f, 0f).Key(t, Torso, -10f, 0f, sway * 8f).Key(t, Head, -20f, 0f, -sway * 4f)
                .Mirror(t, UpperArmL, UpperArmR, -8f, 0f, 98f).Mirror(t, LowerArmL, LowerArmR, -6f);
        }
        s.Planted(true, 0f, 1.4f, 0.1f, 6f).Planted(false, 0f, 1.4f, -0.08f, 6f);
        return s.Build("Anim_Soccer_happy_after_running_02", 1.4f, WrapMode.Once);
    }
}
