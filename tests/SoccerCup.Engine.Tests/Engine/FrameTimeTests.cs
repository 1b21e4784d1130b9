/*
 * Checks how the engine turns frame lengths into game time, real time and fixed physics steps.
 * Fixture.WithProbe gives an engine with a probe that counts its physics steps, and tests may
 * change the scale or step before running frames. Game time is the frame length, cut to 0.1 s and
 * then scaled; physics takes one step per 0.02 s of it and carries the remainder to the next
 * frame.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class FrameTimeTests
{
    /// <summary>
    /// At 1/60 s the first frame is short of 0.02 s and takes no step; two frames make 0.033 s and
    /// one step, six make 0.1 s and five.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1, 0)]
    [InlineData(1f / 60f, 2, 1)]
    [InlineData(1f / 60f, 6, 5)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.02f, 50, 50)]
    [InlineData(0.01f, 3, 1)]
    [InlineData(0.1f, 1, 5)]
    [InlineData(0.1f, 10, 50)]
    [InlineData(0.05f, 2, 5)]
    // Frames longer than 0.1 s are cut to 0.1 s.
    [InlineData(0.5f, 1, 5)]
    [InlineData(3f, 2, 10)]
    public void PhysicsSteps_AnyFrameLength_OneStepPerFixedDeltaOfGameTime(float frameSeconds, int frames, int expectedSteps)
    {
        var engine = Fixture.WithProbe(out var probe);

        engine.Frames(frames, frameSeconds);

        Assert.Equal(expectedSteps, probe.PhysicsSteps);
    }

    [Fact]
    public void Frame_LongerThanMaxDelta_GameTimeAdvancesByMaxDeltaOnly()
    {
        var engine = Fixture.WithProbe(out _);

        engine.Frame(0.75f);

        Assert.Equal(0.1f, engine.Time.Delta, 6);
        Assert.Equal(0.1f, engine.Time.Now, 6);
        Assert.Equal(0.75f, engine.Time.RealNow, 6);
    }

    [Fact]
    public void PhysicsSteps_HalfTimeScale_StepAtFixedDeltaOfScaledTime()
    {
        var engine = Fixture.WithProbe(out var probe);
        engine.Time.Scale = 0.5f;

        // One real second is 0.5 s of game time, and 0.5 / 0.02 = 25 steps.
        engine.Frames(10, 0.1f);

        Assert.Equal(25, probe.PhysicsSteps);
        Assert.Equal(0.5f, engine.Time.Now, 5);
        Assert.Equal(1f, engine.Time.RealNow, 5);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(3f)]
    [InlineData(8f)]
    public void PhysicsSteps_TimeScaleAboveOne_KeepPaceWithGameTime(float scale)
    {
        var engine = Fixture.WithProbe(out var probe);
        engine.Time.Scale = scale;

        engine.Frames(10, 0.1f);

        Assert.Equal(scale, engine.Time.Now, 4);
        // At scale 8 each 0.1 s frame holds 0.8 s of game time, so 40 steps must run within one
        // frame. The 0.1 s limit therefore applies before scaling, not after.
        Assert.Equal((int)(scale * 50), probe.PhysicsSteps);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void FixedDelta_SetToNoUsableStep_IsIgnored(float value)
    {
        var engine = Fixture.WithProbe(out var probe);

        engine.Time.FixedDelta = value;
        engine.Frames(1, 0.1f);

        Assert.Equal(0.02f, engine.Time.FixedDelta);
        // The old step of 0.02 s stays in force, so a 0.1 s frame takes five.
        Assert.Equal(5, probe.PhysicsSteps);
    }

    [Fact]
    public void TimeScaleZero_Frames_FreezeNowPhysicsSequencesAndDelayedCalls()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe, journal);
        engine.Frames(3);
        float before = engine.Time.Now;
        int stepsBefore = probe.PhysicsSteps;
        probe.StartSequence(Waits(journal));
        probe.CallLater(() => journal.Add("called"), 0.05f);
        // Drops what the first frames logged, so that "p.frame" below can only come from frames
        // run while frozen.
        journal.Clear();

        engine.Time.Scale = 0f;
        // Twelve real seconds, far beyond the 0.05 s that the sequence and the delayed call wait
        // for.
        engine.Frames(120, 0.1f);

        Assert.Equal(before, engine.Time.Now);
        Assert.Equal(0f, engine.Time.Delta);
        Assert.Equal(stepsBefore, probe.PhysicsSteps);
        Assert.DoesNotContain("waited", journal);
        Assert.DoesNotContain("called", journal);
        // Frame callbacks still run: the game keeps drawing its pause screen.
        Assert.Contains("p.frame", journal);

        engine.Time.Scale = 1f;
        // One 0.1 s frame outlasts both waits and is five whole steps, so a remainder carried over
        // from before the pause does not change the count.
        engine.Frames(1, 0.1f);

        Assert.Contains("waited", journal);
        Assert.Contains("called", journal);
        Assert.Equal(stepsBefore + 5, probe.PhysicsSteps);

        static IEnumerable<Wait> Waits(List<string> journal)
        {
            yield return Wait.Seconds(0.05f);
            // Runs only once the wait is over, so the entry marks its end, not the start of the
            // sequence.
            journal.Add("waited");
        }
    }

    [Fact]
    public void Now_SceneLoads_CountsFromTheStartOfTheRun()
    {
        var engine = Fixture.WithProbe(out var probe);
        engine.Scenes.Register("Other", _ => { });
        engine.Frames(30, 0.1f);

        engine.Scenes.Load("Other");
        engine.Frames(1, 0.1f);
        engine.LoadSceneNow(Fixture.SceneName);
        engine.Frames(9, 0.1f);

        // 30 + 1 + 9 frames of 0.1 s make 4 s; neither way of loading a scene may reset the clock
        // or the frame count.
        Assert.Equal(4f, engine.Time.Now, 4);
        Assert.Equal(40, engine.Time.FrameCount);
    }
}
