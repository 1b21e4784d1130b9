using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Audio;

/// <summary>
/// The game's sounds, synthesized by code on first use and cached for the process. The clips are
/// the same in every run (seeded noise), so the cache is content, not state: every engine of the
/// process shares it. Sources play the cached samples, so a play allocates nothing.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 22050;

    private static readonly Lazy<AudioClip> CachedKick = Make("kick", () => KickSound.Render(SampleRate));
    private static readonly Lazy<AudioClip> CachedResumeWhistle = Make("resumeWhistle", () => WhistleSound.Render(SampleRate, 0x5117u, (0f, 0.4f)));
    private static readonly Lazy<AudioClip> CachedPauseWhistle = Make("pauseWhistle", () => WhistleSound.Render(SampleRate, 0x5118u, (0f, 0.22f), (0.33f, 0.22f), (0.66f, 0.54f)));
    private static readonly Lazy<AudioClip> CachedGoalRoar = Make("goalRoar", () => GoalRoarSound.Render(SampleRate));
    private static readonly Lazy<AudioClip> CachedCrowdAmbience = Make("crowdAmbience", () => CrowdAmbienceSound.Render(SampleRate));
    private static readonly Lazy<AudioClip> CachedMenuMusic = Make("menuMusic", () => MenuThemeSound.Render(SampleRate));
    private static readonly Lazy<AudioClip> CachedTimeOver = Make("timeOver", () => TimeOverSound.Render(SampleRate));

    /// <summary>A boot on the ball.</summary>
    public static AudioClip Kick => CachedKick.Value;

    /// <summary>One short blast for a kick-off.</summary>
    public static AudioClip ResumeWhistle => CachedResumeWhistle.Value;

    /// <summary>Two short blasts and a long one for the end of a half.</summary>
    public static AudioClip PauseWhistle => CachedPauseWhistle.Value;

    /// <summary>The crowd erupting after a goal.</summary>
    public static AudioClip GoalRoar => CachedGoalRoar.Value;

    /// <summary>The stadium murmur during play; loops seamlessly.</summary>
    public static AudioClip CrowdAmbience => CachedCrowdAmbience.Value;

    /// <summary>The menu theme; loops seamlessly.</summary>
    public static AudioClip MenuMusic => CachedMenuMusic.Value;

    /// <summary>The horn when a half's time is over.</summary>
    public static AudioClip TimeOver => CachedTimeOver.Value;

    /// <summary>Synthesizes every sound not yet made, side by side on the thread pool, and returns when all are ready.</summary>
    public static void Prepare() => Parallel.Invoke(
        () => _ = Kick,
        () => _ = ResumeWhistle,
        () => _ = PauseWhistle,
        () => _ = GoalRoar,
        () => _ = CrowdAmbience,
        () => _ = MenuMusic,
        () => _ = TimeOver);

    private static Lazy<AudioClip> Make(string name, Func<float[]> render) =>
        new(() => new AudioClip(name, SampleRate, render()), LazyThreadSafetyMode.ExecutionAndPublication);
}
