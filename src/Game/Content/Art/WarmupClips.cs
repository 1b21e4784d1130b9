/*
 * Builds three clips from keyed joint angles and root offsets, each sketched in a ClipSketch and
 * turned into a looping clip under its own parameter name. Each method keys only the extreme poses
 * and leaves the rest to the interpolation between keys, so the key times must fit the length
 * passed to Build. The legs are either keyed directly or left to the planted-foot calls, which
 * need the root motion to match.
 */
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Art.FigureBones;

namespace SoccerCup.Game.Content.Art;

/// <summary>Three looping warm-up exercises, blended in by the parameters "warmup1" to "warmup3".</summary>
internal static class WarmupClips
{
    /// <summary>Knees up, jogging on the spot.</summary>
    public static AnimationClip HighKnees()
    {
        var s = new ClipSketch();
        // Two mirrored poses half a loop apart: 0.35 is half of the 0.7 passed to Build, so both
        // legs get equal time.
        foreach (var (t, right) in new[] { (0f, true), (0.35f, false) })
        {
            string up = right ? UpperLegR : UpperLegL;
            string upShin = right ? LowerLegR : LowerLegL;
            string upFoot = right ? FootR : FootL;
            s.Key(t, up, -75f).Key(t, upShin, 85f).Key(t, upFoot, 10f)
                .Key(t, UpperArmR, right ? 35f : -45f, 0f, 8f).Key(t, UpperArmL, right ? -45f : 35f, 0f, -8f)
                .Mirror(t, LowerArmL, LowerArmR, -85f).Key(t, Torso, 4f).Root(t, 0f, 0.02f, 0f);
            // The leg that is not raised is the planted one, hence the negated side.
            LegIk.Plant(s, t, !right, 0.02f, 0f, 0f);
        }
        return s.Build("warmup1", 0.7f, WrapMode.Loop);
    }

    /// <summary>Arms over the head, leaning slowly to one side and the other.</summary>
    public static AnimationClip SideStretch()
    {
        var s = new ClipSketch();
        foreach (var (t, lean) in new[] { (0f, 0f), (0.75f, 1f), (1.5f, 0f), (2.25f, -1f) })
        {
            s.Key(t, Torso, 0f, 0f, lean * 24f).Key(t, Head, 0f, 0f, lean * 8f)
                .Mirror(t, UpperArmL, UpperArmR, -170f, 0f, 10f).Mirror(t, LowerArmL, LowerArmR, -20f).Root(t, 0f, 0f, 0f);
        }
        // The root is keyed again at 3, the clip's full length, so that it ends where it began.
        s.Root(3f, 0f, 0f, 0f).Planted(true, 0f, 3f, 0f, 8f).Planted(false, 0f, 3f, 0f, 8f);
        return s.Build("warmup2", 3f, WrapMode.Loop);
    }

    /// <summary>Slow squats with the arms held out in front.</summary>
    public static AnimationClip Squats()
    {
        var s = new ClipSketch();
        foreach (var (t, depth) in new[] { (0f, 0f), (1f, 1f) })
        {
            float rootY = -0.34f * depth;
            // At depth 1 the root drops 0.34, the torso leans 30, the head counters with -20 and
            // the upper arms reach -90.
            s.Root(t, 0f, rootY, -0.06f * depth).Key(t, Torso, 30f * depth).Key(t, Head, -20f * depth)
                .Mirror(t, UpperArmL, UpperArmR, -30f - 60f * depth, 0f, 6f).Mirror(t, LowerArmL, LowerArmR, -10f);
        }
        s.Root(2f, 0f, 0f, 0f).Planted(true, 0f, 2f, 0.02f, 10f).Planted(false, 0f, 2f, 0.02f, 10f);
        return s.Build("warmup3", 2f, WrapMode.Loop);
    }
}
