/*
 * Checks when an AudioSource counts as playing, what reaches the headless host's audio backend,
 * and how volumes are clamped. Tests get a source from Source, or a bare host from Hosts, drive
 * time with frames, and then read the source or the backend's history. Each test disposes the host
 * it was handed, since the helper only passes it out.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class AudioTests
{
    /// <summary>
    /// Silent samples at 1000 a second, so 0.5 s is 500 of them; rounding keeps a float product
    /// just under a whole number from losing one.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 1000, new float[(int)MathF.Round(seconds * 1000)]);

    private static AudioSource Source(out HeadlessHost host, float clipSeconds = 0.5f, bool loop = false)
    {
        return Hosts.StartWith<AudioSource>(out host, s =>
        {
            s.Clip = Clip("whistle", clipSeconds);
            s.Loop = loop;
        });
    }

    [Fact]
    public void Play_ThenStop_IsPlayingFollows()
    {
        var source = Source(out var host);
        using var _ = host;

        source.Play();
        host.Step();
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "whistle" }, host.Audio.History);
    }

    /// <summary>
    /// Each row's frames add up to the clip's 0.5 s without counting the time scale: a paused game
    /// (0) does not hold the sound, and a scale of 3 does not shorten it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5, 1f)]
    [InlineData(0.02f, 25, 1f)]
    [InlineData(0.01f, 50, 1f)]
    [InlineData(1f / 60f, 30, 1f)]
    [InlineData(0.1f, 5, 0f)]
    [InlineData(0.05f, 10, 3f)]
    public void Play_NonLoopingClip_StopsAfterItsLengthOfRealTime(float frameSeconds, int framesToEnd, float timeScale)
    {
        var source = Source(out var host);
        using var _ = host;
        host.Engine.Time.Scale = timeScale;

        source.Play();
        for (int i = 1; i < framesToEnd; i++)
        {
            host.Engine.Frame(frameSeconds);
        }
        Assert.True(source.IsPlaying);
        host.Engine.Frame(frameSeconds);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_OneFrameLongerThanTheClip_HasStoppedAfterIt()
    {
        var source = Source(out var host, clipSeconds: 0.5f);
        using var _ = host;

        source.Play();
        // Game time advances at most 0.1 s a frame, so the clip can only be over here if the
        // source counts the uncut 0.75 s.
        host.Engine.Frame(0.75f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_Again_RestartsFromTheBeginning()
    {
        var source = Source(out var host, clipSeconds: 0.5f);
        using var _ = host;
        source.Play();
        host.Engine.Frames(4, 0.1f);

        source.Play();
        // 0.8 s have passed since the first Play, more than the clip's 0.5 s, so it still plays
        // only because the second Play set it back to zero.
        host.Engine.Frames(4, 0.1f);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, host.Audio.PlayCount("whistle"));
    }

    [Fact]
    public void Play_LoopingClip_KeepsPlaying()
    {
        var source = Source(out var host, clipSeconds: 0.2f, loop: true);
        using var _ = host;

        source.Play();
        host.Engine.Frames(30, 0.1f);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Play_WithoutAClip_DoesNothing()
    {
        var source = Hosts.StartWith<AudioSource>(out var host);
        using var _ = host;

        source.Play();
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Empty(host.Audio.History);
    }

    [Fact]
    public void Destroy_PlayingSource_StopsIt()
    {
        // A looping clip never ends by itself, so only the destruction can have stopped it. The
        // backend is asked, not the destroyed component.
        var source = Source(out var host, loop: true);
        using var _ = host;
        source.Play();

        host.Engine.Destroy(source.SceneObject);
        host.Step();

        Assert.False(host.Audio.IsPlaying(source));
    }

    [Fact]
    public void PlayClipAtPoint_Clip_IsHeardOnce()
    {
        using var host = Hosts.Start(_ => { });

        host.Engine.Audio.PlayClipAtPoint(Clip("kick", 0.1f), System.Numerics.Vector3.Zero);
        // A null clip must neither throw nor leave an entry in the history.
        host.Engine.Audio.PlayClipAtPoint(null, System.Numerics.Vector3.Zero);

        Assert.Equal(new[] { "kick" }, host.Audio.History);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 1f)]
    public void MasterVolume_AnyValue_IsClampedToZeroToOneAndReachesTheBackend(float set, float expected)
    {
        using var host = Hosts.Start(_ => { });
        // Starts from a value that no row expects, so an assignment that was ignored would show.
        // NaN must come out as 1, which a plain Math.Clamp would not do, as it returns NaN.
        host.Engine.Audio.MasterVolume = 0.25f;

        host.Engine.Audio.MasterVolume = set;

        Assert.Equal(expected, host.Engine.Audio.MasterVolume);
        Assert.Equal(expected, host.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Volume_OutOfRange_IsClamped(float set, float expected)
    {
        var source = Source(out var host);
        using var _ = host;

        source.Volume = set;

        Assert.Equal(expected, source.Volume);
    }
}
