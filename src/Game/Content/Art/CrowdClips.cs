using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The crowd sections' clips. A section's bodies bob with the root; its two groups of arms
/// (<see cref="CrowdRig.ArmsA"/>, <see cref="CrowdRig.ArmsB"/>) hang from a pivot far behind
/// the stand, so a tiny turn about the stand's long axis lifts every arm almost straight up.
/// All are <see cref="WrapMode.Once"/> so the crowd script can chain them at random.
/// </summary>
internal static class CrowdClips
{
    public static AnimationClip Idle()
    {
        var s = new ClipSketch();
        Frame(s, 0f, 0f, 0f, 0f);
        Frame(s, 1.5f, -0.02f, 0.03f, 0f);
        Frame(s, 3f, 0f, 0f, 0.03f);
        return s.Build("idle", 3f, WrapMode.Once);
    }

    /// <summary>Clapping at chest height, everybody together.</summary>
    public static AnimationClip Applause() => Clapping("applause", 0.22f, 0f);

    /// <summary>Clapping above the head, the two groups out of step.</summary>
    public static AnimationClip Applause2() => Clapping("applause2", 0.5f, 0.5f);

    /// <summary>Jumping with both arms up.</summary>
    public static AnimationClip Celebration()
    {
        var s = new ClipSketch();
        for (int i = 0; i <= 8; i++)
        {
            float t = i * 0.25f;
            bool up = i % 2 == 1 && i < 8;
            Frame(s, t, up ? 0.2f : 0f, i == 0 || i == 8 ? 0f : up ? 0.7f : 0.55f, i == 0 || i == 8 ? 0f : up ? 0.72f : 0.5f);
        }
        return s.Build("celebration", 2f, WrapMode.Once);
    }

    /// <summary>Arms waving in turns, bodies bouncing.</summary>
    public static AnimationClip Celebration2()
    {
        var s = new ClipSketch();
        for (int i = 0; i <= 10; i++)
        {
            float t = i * 0.25f;
            bool edge = i == 0 || i == 10;
            Frame(s, t, edge ? 0f : 0.06f * (i % 2), edge ? 0f : i % 2 == 0 ? 0.65f : 0.15f, edge ? 0f : i % 2 == 0 ? 0.15f : 0.65f);
        }
        return s.Build("celebration2", 2.5f, WrapMode.Once);
    }

    /// <summary>Everybody on their feet with arms up, holding it, then sitting back.</summary>
    public static AnimationClip Celebration3()
    {
        var s = new ClipSketch();
        Frame(s, 0f, 0f, 0f, 0f);
        Frame(s, 0.5f, 0.28f, 0.75f, 0.7f);
        Frame(s, 1.5f, 0.3f, 0.8f, 0.78f);
        Frame(s, 2.2f, 0.26f, 0.6f, 0.65f);
        Frame(s, 3f, 0f, 0f, 0f);
        return s.Build("celebration3", 3f, WrapMode.Once);
    }

    private static AnimationClip Clapping(string name, float height, float offbeat)
    {
        var s = new ClipSketch();
        Frame(s, 0f, 0f, 0f, 0f);
        for (int i = 1; i < 24; i++)
        {
            float t = 0.1f + i * 0.1f;
            float beat = i % 2 == 0 ? 0.06f : 0f;
            float other = offbeat > 0f ? 0.06f - beat : beat;
            Frame(s, t, 0f, height + beat, height + other);
        }
        Frame(s, 2.5f, 0f, 0f, 0f);
        return s.Build(name, 2.5f, WrapMode.Once);
    }

    /// <summary>Keys the bodies' rise and each arm group's lift (scene units) at time <paramref name="t"/>.</summary>
    private static void Frame(ClipSketch s, float t, float bodies, float armsA, float armsB)
    {
        s.Root(t, 0f, bodies, 0f)
            .Key(t, CrowdRig.ArmsA, CrowdRig.LiftAngle(armsA))
            .Key(t, CrowdRig.ArmsB, CrowdRig.LiftAngle(armsB));
    }
}
