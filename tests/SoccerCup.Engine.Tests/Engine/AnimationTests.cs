/*
 * Checks how an Animation component plays, queues and stops named clips as engine frames move time
 * on. The engine tests build a figure with WithClips, start a clip, run frames, mostly through
 * Seconds, and then read IsPlaying or the clip state's NormalizedTime. The expected fractions rest
 * on the clip lengths set in WithClips, so changing a length there changes what these tests should
 * expect.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class AnimationTests
{
    private const float Frame = 0.05f;

    // "idle" loops over 1 s, "kick" plays once over 0.5 s, "fall" holds its end, "run" loops over 0.4 s.
    private static GameEngine WithClips(out Animation anim)
    {
        // A lambda cannot assign an out parameter, so the component goes through this local;
        // Fixture.Start has to run the callback before it returns, or anim would be null.
        Animation made = null!;
        var engine = Fixture.Start(s =>
        {
            made = s.CreateObject("figure").AddComponent<Animation>();
            made.AddClip(new AnimationClip("idle", 1f, WrapMode.Loop));
            made.AddClip(new AnimationClip("kick", 0.5f, WrapMode.Once));
            made.AddClip(new AnimationClip("fall", 0.5f, WrapMode.ClampForever));
            made.AddClip(new AnimationClip("run", 0.4f, WrapMode.Loop));
        });
        anim = made;
        return engine;
    }

    /// <summary>
    /// Rounds rather than truncates, because a float quotient such as 0.15 / 0.05 may land just
    /// under 3 and lose a frame. Times that are not multiples of Frame move to the nearest one.
    /// </summary>
    private static void Seconds(GameEngine engine, float seconds) => engine.Frames((int)MathF.Round(seconds / Frame), Frame);

    [Fact]
    public void Play_AnotherClip_StopsEveryOther()
    {
        var engine = WithClips(out var anim);
        anim.Play("idle");
        anim.PlayQueued("run");
        Seconds(engine, 0.2f);

        // Play must drop the queue too: kick ends after 0.5 s, so by 0.6 s a "run" still queued
        // would be playing.
        anim.Play("kick");
        Seconds(engine, 0.6f);

        Assert.False(anim.IsPlaying("idle"));
        Assert.False(anim.IsPlaying("kick"));
        Assert.False(anim.IsPlaying("run"));
    }

    [Fact]
    public void Play_ClipAlreadyPlaying_KeepsRunningFromWhereItIs()
    {
        var engine = WithClips(out var anim);
        anim.Play("idle");
        Seconds(engine, 0.3f);

        anim.Play("idle");
        Seconds(engine, 0.2f);

        Assert.True(anim.IsPlaying("idle"));
        // 0.3 s and 0.2 s of a 1 s clip make 0.5; a restart by the second Play would give 0.2.
        Assert.Equal(0.5f, anim["idle"].NormalizedTime, 4);
    }

    /// <summary>
    /// NormalizedTime is time over length and is not wrapped: idle reaches 2.5 after 2.5 s, and
    /// fall reaches 2 / 0.5 = 4 while holding its end. Only the Once clip stops counting, at 1.
    /// </summary>
    [Theory]
    [InlineData("kick", 0.45f, true, 0.9f)]
    [InlineData("kick", 0.5f, false, 1f)]
    [InlineData("kick", 3f, false, 1f)]
    [InlineData("idle", 2.5f, true, 2.5f)]
    [InlineData("fall", 0.45f, true, 0.9f)]
    [InlineData("fall", 2f, true, 4f)]
    public void Play_ByWrapMode_OnceStopsAtItsEndLoopAndClampForeverKeepPlaying(string clip, float seconds, bool playing, float normalizedTime)
    {
        var engine = WithClips(out var anim);

        anim.Play(clip);
        Seconds(engine, seconds);

        Assert.Equal(playing, anim.IsPlaying(clip));
        Assert.Equal(normalizedTime, anim[clip].NormalizedTime, 3);
    }

    /// <summary>
    /// Each row's frames add up to kick's 0.5 s. Thirty floats of 1/60 need not sum to exactly 0.5,
    /// yet the clip must end on that frame, neither one earlier nor one later.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 25)]
    [InlineData(1f / 60f, 30)]
    [InlineData(0.01f, 50)]
    [InlineData(0.1f, 5)]
    [InlineData(1f / 30f, 15)]
    public void Play_OnceClip_EndsOnTheFrameThatReachesItsLength(float frameSeconds, int frames)
    {
        var engine = WithClips(out var anim);
        anim.Play("kick");

        engine.Frames(frames - 1, frameSeconds);
        Assert.True(anim.IsPlaying("kick"));
        engine.Frames(1, frameSeconds);

        Assert.False(anim.IsPlaying("kick"));
    }

    /// <summary>
    /// The clip lasts 1 s, so times equal fractions: looping takes 1.3 to 0.3 and 2 to 0, not to 1,
    /// while both other modes stay at the end.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.3f, 0.3f)]
    [InlineData(WrapMode.Loop, 2f, 0f)]
    [InlineData(WrapMode.Once, 1.3f, 1f)]
    [InlineData(WrapMode.ClampForever, 7f, 1f)]
    [InlineData(WrapMode.ClampForever, 0.25f, 0.25f)]
    public void LocalTime_StateTime_WrapsOrClampsByWrapMode(WrapMode mode, float stateTime, float expected)
    {
        var clip = new AnimationClip("c", 1f, mode);

        Assert.Equal(expected, clip.LocalTime(stateTime), 4);
    }

    [Fact]
    public void PlayQueued_WhileAOnceClipPlays_StartsWhenItFinishes()
    {
        var engine = WithClips(out var anim);
        anim.Play("kick");
        Seconds(engine, 0.2f);

        anim.PlayQueued("run");
        Seconds(engine, 0.25f);
        Assert.True(anim.IsPlaying("kick"));
        Assert.False(anim.IsPlaying("run"));

        // This frame brings kick to 0.5 s, and run must start within it, from zero: the 0.1 s that
        // follows is then 0.1 / 0.4 = 0.25 of run.
        Seconds(engine, 0.05f);
        Assert.False(anim.IsPlaying("kick"));
        Assert.True(anim.IsPlaying("run"));
        Seconds(engine, 0.1f);
        Assert.Equal(0.25f, anim["run"].NormalizedTime, 3);
    }

    [Fact]
    public void PlayQueued_SeveralClips_PlayOneAfterAnother()
    {
        var engine = WithClips(out var anim);
        anim.Play("kick");
        anim.PlayQueued("kick");
        anim.PlayQueued("idle");

        // The first kick ends at 0.5 s, so at 0.7 s it is the queued second one that plays, until
        // 1 s. Queueing a clip that is already playing therefore runs it again.
        Seconds(engine, 0.7f);
        Assert.True(anim.IsPlaying("kick"));
        Seconds(engine, 0.3f);

        Assert.False(anim.IsPlaying("kick"));
        Assert.True(anim.IsPlaying("idle"));
    }

    [Fact]
    public void PlayQueued_NothingPlaying_StartsAtOnce()
    {
        WithClips(out var anim);

        // No frame runs before the check, so the clip has to start inside the call itself.
        anim.PlayQueued("run");

        Assert.True(anim.IsPlaying("run"));
    }

    [Fact]
    public void NormalizedTime_Set_PlaysOnFromThere()
    {
        var engine = WithClips(out var anim);
        anim.Play("kick");

        // Half of kick is 0.25 s; 0.15 s more gives 0.4 / 0.5 = 0.8, and another 0.1 s reaches the
        // end.
        anim["kick"].NormalizedTime = 0.5f;
        Seconds(engine, 0.15f);

        Assert.Equal(0.8f, anim["kick"].NormalizedTime, 3);
        Seconds(engine, 0.1f);
        Assert.False(anim.IsPlaying("kick"));
    }

    [Theory]
    [InlineData(2f, 0.2f, true)]
    [InlineData(2f, 0.25f, false)]
    [InlineData(0.5f, 0.95f, true)]
    [InlineData(0.5f, 1f, false)]
    public void Speed_Changed_ScalesHowFastTheClipRuns(float speed, float seconds, bool stillPlaying)
    {
        var engine = WithClips(out var anim);
        // Set before Play, so the speed must survive the start. At speed 2 the 0.5 s clip lasts
        // 0.25 s, at 0.5 it lasts 1 s.
        anim["kick"].Speed = speed;

        anim.Play("kick");
        Seconds(engine, seconds);

        Assert.Equal(stillPlaying, anim.IsPlaying("kick"));
    }

    [Fact]
    public void Advance_TimeScaleZero_ClipsHold()
    {
        var engine = WithClips(out var anim);
        anim.Play("kick");
        Seconds(engine, 0.1f);

        engine.Time.Scale = 0f;
        // A second would be twice kick's length if the frames still counted; it stays at 0.1 / 0.5
        // = 0.2.
        Seconds(engine, 1f);

        Assert.True(anim.IsPlaying("kick"));
        Assert.Equal(0.2f, anim["kick"].NormalizedTime, 3);
    }

    [Fact]
    public void UnknownClipName_EveryCall_DoesNothingAndNeverThrows()
    {
        var engine = WithClips(out var anim);
        anim.Play("idle");

        anim.Play("nope");
        anim.PlayQueued("nope");
        anim.Stop("nope");
        // The indexer has to return a usable state even for an unknown name, and what is written
        // to it is not kept: the time reads back as 0 below.
        anim["nope"].NormalizedTime = 0.5f;
        anim["nope"].Speed = 3f;
        float t = anim["nope"].NormalizedTime;
        Seconds(engine, 0.2f);

        Assert.False(anim.IsPlaying("nope"));
        Assert.Equal(0f, t);
        Assert.True(anim.IsPlaying("idle"));
        Assert.Equal(0.2f, anim["idle"].NormalizedTime, 3);
    }

    [Fact]
    public void Stop_AllOrOne_StopsThoseAndForgetsQueuedClips()
    {
        var engine = WithClips(out var anim);
        anim.Play("kick");
        anim.PlayQueued("run");

        anim.Stop();
        // Long enough for kick to have ended and a surviving queue to have started run, which
        // would then loop on.
        Seconds(engine, 1f);
        Assert.False(anim.IsPlaying("kick"));
        Assert.False(anim.IsPlaying("run"));

        anim.Play("idle");
        anim.Stop("idle");
        Assert.False(anim.IsPlaying("idle"));
        anim.Play("idle");
        Seconds(engine, 0.1f);
        Assert.Equal(0.1f, anim["idle"].NormalizedTime, 3);
    }
}
