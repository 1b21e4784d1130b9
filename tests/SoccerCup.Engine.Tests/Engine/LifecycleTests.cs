/*
 * Pins down when the engine calls a component's callbacks: creation, enabling, start, step, frame,
 * late frame, gui, disabling and destruction. Most tests build a scene through Fixture, attach
 * Probe components that write "label.callback" entries to a shared journal, run a number of frames
 * and compare the journal with the exact expected order. Clearing the journal between phases drops
 * the entries already checked or not of interest. Destroyer and Thrower stand in where a callback
 * has to destroy an object or fail.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// The label and journal are set only after AddComponent returns. That is early enough inside a
    /// scene builder, or on an inactive object, because creation callbacks wait there. On an active
    /// object at runtime the create and enabled entries would already have been written without
    /// them.
    /// </summary>
    private static Probe AddProbe(SceneObject obj, string label, List<string> journal)
    {
        var p = obj.AddComponent<Probe>();
        p.Label = label;
        p.Journal = journal;
        return p;
    }

    [Fact]
    public void OnCreate_ComponentMadeByABuilder_SeesTheFieldsTheBuilderSet()
    {
        FieldReader reader = null!;
        Fixture.Start(s =>
        {
            reader = s.CreateObject("r").AddComponent<FieldReader>();
            // Set after AddComponent has returned, yet OnCreate sees 42, because components made
            // by a builder are created only once the builder is done.
            reader.Value = 42;
        });

        Assert.Equal(42, reader.SeenAtCreate);
    }

    [Fact]
    public void AddComponent_AtRuntime_CreatesAtOnceAndStartsBeforeItsFirstFrame()
    {
        var journal = new List<string>();
        SceneObject obj = null!;
        var engine = Fixture.Start(s => obj = s.CreateObject("o"));
        engine.Frames(1);

        var probe = obj.AddComponent<Probe>();
        // At runtime nothing can set fields before the creation callback: it ran inside AddComponent.
        Assert.Equal(new[] { ".create", ".enabled" }, probe.Journal);
        probe.Label = "p";
        // Swapping in a fresh list leaves the create and enabled entries behind in the probe's
        // first journal, so the list below begins with the start entry.
        probe.Journal = journal;
        // Two frames show that start comes once, ahead of the first frame entry, while frame, late
        // and gui repeat.
        engine.Frames(2);

        Assert.Equal(new[] { "p.start", "p.frame", "p.late", "p.gui", "p.frame", "p.late", "p.gui" }, journal);
        Assert.Same(probe, obj.GetComponent<Probe>());
    }

    /// <summary>
    /// Covers both ways an object can be inactive, by its own flag or through its parent, combined
    /// with adding the component in the builder or afterwards. In all four cases creation waits for
    /// the first activation.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void OnCreate_InactiveObject_WaitsUntilFirstActivated(bool parentInactive, bool addedAtRuntime)
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        SceneObject obj = null!;
        var engine = Fixture.Start(s =>
        {
            parent = s.CreateObject("parent");
            obj = s.CreateChild(parent, "o", default);
            (parentInactive ? parent : obj).SetActive(false);
            if (!addedAtRuntime)
            {
                AddProbe(obj, "p", journal);
            }
        });
        if (addedAtRuntime)
        {
            AddProbe(obj, "p", journal);
        }
        // Frames that pass while the object is inactive must add nothing, neither creation nor
        // start.
        engine.Frames(3);
        Assert.Empty(journal);

        (parentInactive ? parent : obj).SetActive(true);

        // Create and enabled are written inside SetActive itself, before another frame runs,
        // whereas start waits for the next frame.
        Assert.Equal(new[] { "p.create", "p.enabled" }, journal);
        journal.Clear();
        engine.Frames(1);
        Assert.Equal(new[] { "p.start", "p.frame", "p.late", "p.gui" }, journal);

        // A second round of switching off and on brings only disabled and enabled, since create
        // and start belong to the first activation.
        journal.Clear();
        (parentInactive ? parent : obj).SetActive(false);
        (parentInactive ? parent : obj).SetActive(true);
        Assert.Equal(new[] { "p.disabled", "p.enabled" }, journal);
    }

    [Fact]
    public void OnStart_ManyFrames_RunsOnceBeforeTheFirstFrameCallback()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out _, journal);

        engine.Frames(3);

        Assert.Equal(
            new[] { "p.create", "p.enabled", "p.start", "p.frame", "p.late", "p.gui", "p.frame", "p.late", "p.gui", "p.frame", "p.late", "p.gui" },
            journal);
    }

    [Fact]
    public void OnStart_DisabledAtCreation_RunsOnTheFirstFrameAfterBeingEnabled()
    {
        var journal = new List<string>();
        Probe probe = null!;
        var engine = Fixture.Start(s =>
        {
            probe = AddProbe(s.CreateObject("o"), "p", journal);
            // Disabled before the builder returns, so creation still happens but the enabled and
            // start callbacks are held back.
            probe.Enabled = false;
        });
        engine.Frames(3);
        Assert.Equal(new[] { "p.create" }, journal);

        // Enabling calls OnEnabled, and the start that was held back then runs ahead of this
        // component's first frame entry.
        probe.Enabled = true;
        engine.Frames(1);

        Assert.Equal(new[] { "p.create", "p.enabled", "p.start", "p.frame", "p.late", "p.gui" }, journal);
    }

    [Fact]
    public void Frame_SeveralComponents_PhasesInOrderAndCreationOrderWithinEach()
    {
        var journal = new List<string>();
        Probe a = null!;
        Probe b = null!;
        Probe c = null!;
        var engine = Fixture.Start(s =>
        {
            var first = s.CreateObject("first");
            a = AddProbe(first, "a", journal);
            b = AddProbe(s.CreateObject("second"), "b", journal);
            // Added to the first object last: creation order, not object order, decides.
            c = AddProbe(first, "c", journal);
        });
        // Step entries are off unless asked for, which keeps them out of the other tests' expected
        // journals.
        foreach (var p in new[] { a, b, c })
        {
            p.JournalSteps = true;
        }
        // The builder's components were created after it returned, in the order they were added.
        Assert.Equal(new[] { "a.create", "a.enabled", "b.create", "b.enabled", "c.create", "c.enabled" }, journal);
        b.StartSequence(Sequence(journal));
        // Requested before the frame runs, yet b still goes through each phase of it. Its
        // destroyed entry comes last, after the gui phase.
        engine.Destroy(b.SceneObject);
        journal.Clear();

        // The expected journal holds one step per component for this frame of 0.02, placed between
        // the start and frame phases.
        engine.Frames(1, 0.02f);

        Assert.Equal(
            new[]
            {
                "a.start", "b.start", "c.start",
                "a.step", "b.step", "c.step",
                "a.frame", "b.frame", "c.frame",
                "sequence",
                "a.late", "b.late", "c.late",
                "a.gui", "b.gui", "c.gui",
                "b.destroyed",
            },
            journal);

        // Waits one frame and then writes its entry. The wait ends between the frame and late
        // phases of the single frame run above.
        static IEnumerable<Wait> Sequence(List<string> journal)
        {
            yield return Wait.NextFrame;
            journal.Add("sequence");
        }
    }

    [Fact]
    public void Enabled_Toggled_CallsOnEnabledAndOnDisabledOnChangesOnly()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe, journal);
        engine.Frames(1);
        journal.Clear();

        probe.Enabled = false;
        // Setting the value it already has must not call OnDisabled again. The repeated enable
        // below checks the same for OnEnabled.
        probe.Enabled = false;
        engine.Frames(2);
        probe.Enabled = true;
        probe.Enabled = true;
        // There is no second start entry in the expected journal: enabling again resumes the frame
        // callbacks only.
        engine.Frames(1);

        Assert.Equal(new[] { "p.disabled", "p.enabled", "p.frame", "p.late", "p.gui" }, journal);
    }

    [Fact]
    public void SetActive_EnabledAndDisabledComponents_OnlyEnabledOnesHearIt()
    {
        var journal = new List<string>();
        Probe off = null!;
        SceneObject obj = null!;
        var engine = Fixture.Start(s =>
        {
            obj = s.CreateObject("o");
            AddProbe(obj, "on", journal);
            off = AddProbe(obj, "off", journal);
            // Being disabled on its own keeps this component silent when the object goes inactive
            // and active again, so only "on" appears in the journal.
            off.Enabled = false;
        });
        journal.Clear();

        obj.SetActive(false);
        engine.Frames(1);
        obj.SetActive(true);

        Assert.Equal(new[] { "on.disabled", "on.enabled" }, journal);
    }

    /// <summary>
    /// A destroy requested in the middle of a frame is carried out after the last phase, and takes
    /// the children along.
    /// </summary>
    [Fact]
    public void Destroy_DuringAFrame_TakesEffectAtTheEndOfTheFrameWithChildren()
    {
        var journal = new List<string>();
        Destroyer destroyer = null!;
        SceneObject target = null!;
        SceneObject child = null!;
        var engine = Fixture.Start(s =>
        {
            destroyer = s.CreateObject("destroyer").AddComponent<Destroyer>();
            target = s.CreateObject("target");
            AddProbe(target, "target", journal);
            child = s.CreateChild(target, "child", default);
            AddProbe(child, "child", journal);
            destroyer.Target = target;
        });
        journal.Clear();

        engine.Frames(1);

        // The flag is recorded by the destroyer during the late phase, and shows that the target
        // was not yet marked destroyed at that point.
        Assert.False(destroyer.TargetDestroyedInLateFrame);
        Assert.True(target.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Contains("target.destroyed", journal);
        Assert.Contains("child.destroyed", journal);
        // Gui is the last phase of a frame, so a destroyed entry with a higher index than this one
        // proves that destruction waited for the callbacks to finish.
        int lastGui = journal.LastIndexOf("child.gui");
        Assert.True(journal.IndexOf("target.destroyed") > lastGui);
        Assert.True(journal.IndexOf("child.destroyed") > lastGui);
        Assert.Null(engine.Scenes.Find("target"));
        Assert.Null(engine.Scenes.Find("child"));
        // The reference itself is still not null, so Exists is what tells a destroyed object from
        // a live one.
        Assert.False(Component.Exists(target));

        journal.Clear();
        engine.Frames(2);
        Assert.Empty(journal);
    }

    [Fact]
    public void Destroy_NullOrTwice_IsHarmless()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe, journal);

        engine.Destroy(null);
        engine.Destroy(probe.SceneObject);
        // Two requests in the same frame, then one more after the object is gone, must together
        // give a single destroyed entry.
        engine.Destroy(probe.SceneObject);
        engine.Frames(1);
        engine.Destroy(probe.SceneObject);
        engine.Frames(1);

        Assert.Single(journal, "p.destroyed");
    }

    [Fact]
    public void Frame_ComponentThrows_OthersStillRunWhenExceptionsAreLogged()
    {
        var journal = new List<string>();
        var engine = Fixture.Start(s =>
        {
            // Created before "good", so its exception is raised first in each frame and would stop
            // the later component if it were not caught.
            s.CreateObject("bad").AddComponent<Thrower>();
            AddProbe(s.CreateObject("good"), "good", journal);
        }, new EngineOptions { RethrowExceptions = false });
        engine.Log.Capture = new List<string>();

        engine.Frames(2);

        Assert.Equal(2, journal.Count(e => e == "good.frame"));
        // One throw per frame over two frames gives 2. The throwing component is not switched off
        // after its first failure.
        Assert.Equal(2, engine.ExceptionCount);
        Assert.Contains(engine.Log.Capture, l => l.Contains("Thrower", StringComparison.Ordinal));
    }

    /// <summary>
    /// Fails in each frame callback. Its type name is what the test looks for in the captured log.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("thrown on purpose");
    }
}
