/*
 * Exercises sequences, which are iterators that yield a Wait between steps, and the delayed calls
 * made with CallLater. Fixture.WithProbe or Fixture.Start supplies an engine and a probe component
 * that owns the work. A test starts work on the probe, advances the engine by frames of a chosen
 * length, and compares what the steps wrote to a journal. Time moves only through those frames, so
 * the frame in which a step must run can be worked out exactly.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class SequenceTests
{
    /// <summary>
    /// Writes name0 when first run, then name1, name2 and so on after each wait. A negative wait
    /// stands for "next frame". Being an iterator, it writes nothing when called; the journal
    /// changes only once the engine enumerates it.
    /// </summary>
    private static IEnumerable<Wait> Steps(List<string> journal, string name, params float[] waits)
    {
        journal.Add(name + "0");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i] < 0 ? Wait.NextFrame : Wait.Seconds(waits[i]);
            journal.Add(name + (i + 1));
        }
    }

    [Fact]
    public void StartSequence_FirstStep_RunsAtOnce()
    {
        var journal = new List<string>();
        Fixture.WithProbe(out var probe);

        var handle = probe.StartSequence(Steps(journal, "s", 1f));

        Assert.Equal(new[] { "s0" }, journal);
        Assert.True(handle.IsRunning);
    }

    /// <summary>
    /// The expected frame is the wait divided by the frame length, such as 0.1 / 0.02 = 5. Summed
    /// floats can land slightly beside the exact time, and that must not shift the resume by a
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.1f, 5)]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.05f, 1f, 20)]
    [InlineData(0.01f, 0.07f, 7)]
    [InlineData(1f / 30f, 2f, 60)]
    public void WaitSeconds_FixedFrames_ResumesOnTheFrameThatReachesTheTime(float frameSeconds, float wait, int expectedFrames)
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe);
        probe.StartSequence(Steps(journal, "s", wait));

        // Stopping one frame short catches a resume that comes too early; the single frame after
        // it catches one that comes too late.
        engine.Frames(expectedFrames - 1, frameSeconds);
        Assert.DoesNotContain("s1", journal);

        engine.Frames(1, frameSeconds);
        Assert.Contains("s1", journal);
    }

    [Fact]
    public void CallLater_FixedFrames_RunsOnTheFrameThatReachesTheTime()
    {
        var calls = new List<long>();
        var engine = Fixture.WithProbe(out var probe);
        // Moves the clock off zero first, so delays must count from the call. 0.1 / 0.02 is 5
        // frames and 0.3 / 0.02 is 15, hence frames 7 + 5 = 12 and 7 + 15 = 22.
        engine.Frames(7, 0.02f);
        probe.CallLater(() => calls.Add(engine.Time.FrameCount), 0.1f);
        probe.CallLater(() => calls.Add(engine.Time.FrameCount), 0.3f);

        engine.Frames(20, 0.02f);

        Assert.Equal(new long[] { 12, 22 }, calls);
    }

    [Fact]
    public void WaitNextFrame_ResumesInTheSequencePhaseOfTheNextFrame()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe, journal);
        probe.StartSequence(Steps(journal, "s", -1, -1));
        // Drops "s0", which was written when the sequence started, so the journal holds just the
        // two frames.
        journal.Clear();

        engine.Frames(2);

        Assert.Equal(
            new[] { "p.frame", "s1", "p.late", "p.gui", "p.frame", "s2", "p.late", "p.gui" },
            journal.Where(e => e != "p.start"));
    }

    [Fact]
    public void Sequences_OneComponent_RunSideBySideInStartOrder()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe);

        probe.StartSequence(Steps(journal, "a", 0.1f, 0.1f, 0.1f));
        probe.StartSequence(Steps(journal, "b", 0.1f, 0.25f));
        probe.StartSequence(Steps(journal, "c", -1, 0.1f));
        engine.Frames(7, 0.05f);

        // With 0.05 s frames, "c" resumes in frame 1 and again in frame 3, "a" in frames 2, 4 and
        // 6, and "b" in frame 2 and, 0.25 s later, in frame 7. In frame 2 both "a" and "b" are
        // due, and "a" goes first because it was started first.
        Assert.Equal(new[] { "a0", "b0", "c0", "c1", "a1", "b1", "c2", "a2", "a3", "b2" }, journal);
    }

    [Fact]
    public void Sequence_ComponentDisabled_KeepsRunning()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe);
        probe.StartSequence(Steps(journal, "s", 0.1f, 0.1f));

        probe.Enabled = false;
        engine.Frames(2, 0.1f);

        Assert.Equal(new[] { "s0", "s1", "s2" }, journal);
    }

    [Fact]
    public void Sequence_ObjectDestroyed_StopsAfterTheFrame()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe);
        var handle = probe.StartSequence(Steps(journal, "s", -1, -1, -1, -1));

        engine.Destroy(probe.SceneObject);
        engine.Frames(1);
        // Clearing after the first frame leaves open whether a step still runs in the frame of the
        // destruction. After that nothing may be written.
        journal.Clear();
        engine.Frames(3);

        Assert.Empty(journal);
        Assert.False(handle.IsRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sequence_ObjectOrParentDeactivated_Stops(bool deactivateParent)
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        Probe probe = null!;
        var engine = Fixture.Start(s =>
        {
            parent = s.CreateObject("parent");
            probe = s.CreateChild(parent, "child", default).AddComponent<Probe>();
        });
        var handle = probe.StartSequence(Steps(journal, "s", -1, -1, -1));

        (deactivateParent ? parent : probe.SceneObject).SetActive(false);
        engine.Frames(3);

        // Stricter than for a destroyed object: not one further step may run, even in the first
        // frame after SetActive(false), and a parent's deactivation counts like the object's own.
        Assert.Equal(new[] { "s0" }, journal);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void SequenceHandle_Stop_EndsOnlyThatSequence()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe);
        var a = probe.StartSequence(Steps(journal, "a", -1, -1));
        probe.StartSequence(Steps(journal, "b", -1, -1));

        a.Stop();
        engine.Frames(2);

        Assert.Equal(new[] { "a0", "b0", "b1", "b2" }, journal);
    }

    [Fact]
    public void CallLater_SeveralDelays_RunInTimeOrderThenStartOrderOnScaledTime()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe);
        // Each frame adds 0.05 * 0.5 = 0.025 s of game time, so the 0.1 s calls fall due in frame
        // 4 and the 0.3 s call in frame 12 of the 16. Delays measured in unscaled time would put
        // other times in the dictionary.
        engine.Time.Scale = 0.5f;
        var at = new Dictionary<string, float>();
        void Call(string name, float delay) => probe.CallLater(() => { journal.Add(name); at[name] = engine.Time.Now; }, delay);

        // Started first but due last, so running the calls in plain start order would fail.
        Call("late", 0.3f);
        Call("early1", 0.1f);
        Call("early2", 0.1f);
        Call("now", 0f);
        engine.Frames(16, 0.05f);

        Assert.Equal(new[] { "now", "early1", "early2", "late" }, journal);
        Assert.Equal(0.1f, at["early1"], 5);
        Assert.Equal(0.3f, at["late"], 5);
    }

    [Fact]
    public void CallLater_ComponentDisabled_StillRuns()
    {
        int calls = 0;
        var engine = Fixture.WithProbe(out var probe);
        probe.CallLater(() => calls++, 0.1f);

        probe.Enabled = false;
        engine.Frames(2, 0.1f);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void CallLater_ObjectDestroyed_IsDropped()
    {
        int calls = 0;
        var engine = Fixture.WithProbe(out var probe);
        probe.CallLater(() => calls++, 0.15f);

        engine.Destroy(probe.SceneObject);
        // Half a second passes, well beyond the 0.15 s delay, so a call that had survived the
        // destruction would have been counted.
        engine.Frames(5, 0.1f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Sequence_ThrowingStep_IsReportedAndOthersGoOn()
    {
        var journal = new List<string>();
        // With rethrowing off, the exception must end up in the log and in ExceptionCount while
        // Frames returns normally. The broken sequence is started first, so its failure comes
        // ahead of the other one's steps.
        var engine = Fixture.WithProbe(out var probe, options: new EngineOptions { RethrowExceptions = false });
        var broken = probe.StartSequence(Broken());
        probe.StartSequence(Steps(journal, "s", -1, -1));
        engine.Log.Capture = new List<string>();

        engine.Frames(2);

        Assert.Equal(new[] { "s0", "s1", "s2" }, journal);
        Assert.False(broken.IsRunning);
        Assert.Equal(1, engine.ExceptionCount);
        Assert.Contains(engine.Log.Capture, line => line.Contains("broken step", StringComparison.Ordinal));

        static IEnumerable<Wait> Broken()
        {
            // Yielding once makes the throw happen while a frame runs, not inside StartSequence.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken step");
        }
    }
}
