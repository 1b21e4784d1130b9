/*
 * Checks scene changes and lookups. Scenes are registered as a name with a builder, and Load only
 * asks for a change: the running frame finishes first, then the old objects are destroyed and the
 * new builder runs. Objects passed to KeepAcrossLoads stay alive with their children. The lookup
 * tests show that Find and its relatives skip inactive objects and answer in creation order.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void Load_DuringAFrame_TakesEffectAtTheEndOfTheFrame()
    {
        Loader loader = null!;
        FieldReader reader = null!;
        var engine = Fixture.Start(s =>
        {
            loader = s.CreateObject("loader").AddComponent<Loader>();
            loader.Target = "B";
        });
        // Registered after the engine has started but before the first frame, in which the loader
        // asks for this scene.
        engine.Scenes.Register("B", s =>
        {
            reader = s.CreateObject("b").AddComponent<FieldReader>();
            reader.Value = 7;
        });

        engine.Frames(1);

        // Recorded by the loader in the late phase, after its request: the old scene was still
        // active and its objects could still be found.
        Assert.Equal(Fixture.SceneName, loader.SceneSeenInLateFrame);
        Assert.True(loader.SelfFoundInLateFrame);
        Assert.Equal("B", engine.Scenes.ActiveSceneName);
        Assert.True(loader.SceneObject.IsDestroyed);
        Assert.Null(engine.Scenes.Find("loader"));
        Assert.Same(reader.SceneObject, engine.Scenes.Find("b"));
        // The builder of a loaded scene follows the same rule as the first one: fields it sets are
        // in place before OnCreate.
        Assert.Equal(7, reader.SeenAtCreate);
    }

    [Fact]
    public void Load_OldSceneObjects_DestroyedWithTheirCallbacks()
    {
        var journal = new List<string>();
        var engine = Fixture.WithProbe(out var probe, journal);
        engine.Scenes.Register("B", _ => { });
        engine.Frames(1);
        journal.Clear();

        // Even when asked for between frames, the change waits for the end of the next frame, so
        // the old probe gets one full frame before its destroyed entry.
        engine.Scenes.Load("B");
        engine.Frames(1);
        // A further frame shows that the destroyed probe hears nothing more.
        engine.Frames(1);

        Assert.Equal(new[] { "p.frame", "p.late", "p.gui", "p.destroyed" }, journal);
        Assert.True(probe.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The child is never marked as kept itself. It survives through its parent, whether it was
    /// attached before or after the parent was marked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Load_KeptObject_SurvivesWithItsChildren(bool childAttachedAfterKeeping)
    {
        var journal = new List<string>();
        SceneObject kept = null!;
        SceneObject child = null!;
        SceneObject other = null!;
        var engine = Fixture.Start(s =>
        {
            kept = s.CreateObject("kept");
            child = s.CreateObject("child");
            var p = child.AddComponent<Probe>();
            p.Label = "child";
            p.Journal = journal;
            other = s.CreateObject("other");
            if (!childAttachedAfterKeeping)
            {
                child.Transform.SetParent(kept.Transform, keepWorldPose: false);
            }
        });
        // Called after the builder has returned. Of the three objects only this one is marked, so
        // "other" must go when B loads.
        engine.Scenes.KeepAcrossLoads(kept);
        if (childAttachedAfterKeeping)
        {
            child.Transform.SetParent(kept.Transform, keepWorldPose: false);
        }
        engine.Scenes.Register("B", s => s.CreateObject("new"));

        engine.Scenes.Load("B");
        engine.Frames(1);
        // Drops the entries from before and during the load, so the check below shows that the
        // child still gets its callbacks in the new scene.
        journal.Clear();
        engine.Frames(1);

        Assert.False(kept.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.True(other.IsDestroyed);
        Assert.Same(kept.Transform, child.Transform.Parent);
        Assert.Same(child, engine.Scenes.Find("child"));
        Assert.Equal(new[] { "child.frame", "child.late", "child.gui" }, journal);
    }

    [Fact]
    public void Lookups_MixedObjects_ReturnActiveOnesInCreationOrderIncludingKeptOnes()
    {
        SceneObject kept = null!;
        var engine = Fixture.Start(s =>
        {
            kept = s.CreateObject("kept", "t");
            s.CreateObject("old", "t");
        });
        engine.Scenes.KeepAcrossLoads(kept);
        SceneObject first = null!;
        SceneObject last = null!;
        engine.Scenes.Register("B", s =>
        {
            // Two objects named "same" with tag "t" are made before the visible one. One is
            // inactive itself and the other through its parent, so a lookup that missed either
            // case would return the wrong object.
            var hidden = s.CreateObject("same", "t");
            hidden.SetActive(false);
            var inactiveParent = s.CreateObject("parent", "u");
            s.CreateChild(inactiveParent, "same", default, "t");
            inactiveParent.SetActive(false);
            first = s.CreateObject("same", "t");
            s.CreateObject("untagged");
            last = s.CreateObject("last", "t");
        });

        engine.Scenes.Load("B");
        engine.Frames(1);
        var scenes = engine.Scenes;

        // The kept object was created in the first scene, so it comes ahead of the objects of B.
        // "old" had the same tag but was destroyed by the load.
        Assert.Equal(new[] { kept, first, last }, scenes.FindAllWithTag("t"));
        Assert.Same(kept, scenes.FindWithTag("t"));
        Assert.Same(first, scenes.Find("same"));
        Assert.Null(scenes.Find("parent"));
        Assert.Null(scenes.FindWithTag("u"));
        Assert.Null(scenes.Find("old"));
        Assert.Empty(scenes.FindAllWithTag("nothing"));
        Assert.Equal("untagged", Assert.Single(scenes.FindAllWithTag("")).Name);
    }

    [Fact]
    public void FindComponents_DisabledComponentOfActiveObject_IsFoundButNotOnesOfInactiveObjects()
    {
        FieldReader disabled = null!;
        FieldReader enabled = null!;
        var engine = Fixture.Start(s =>
        {
            disabled = s.CreateObject("a").AddComponent<FieldReader>();
            disabled.Enabled = false;
            var inactive = s.CreateObject("b");
            inactive.AddComponent<FieldReader>();
            inactive.SetActive(false);
            enabled = s.CreateObject("c").AddComponent<FieldReader>();
        });

        // Disabling a component does not hide it from lookups, and as the earliest created it is
        // the one returned. Only an inactive object hides its components.
        Assert.Same(disabled, engine.Scenes.FindComponent<FieldReader>());
        Assert.Equal(new[] { disabled, enabled }, engine.Scenes.FindComponents<FieldReader>());
        // A type with no component in the scene gives null, not an exception.
        Assert.Null(engine.Scenes.FindComponent<Loader>());
    }

    [Fact]
    public void Load_UnknownScene_IsIgnoredAndLogged()
    {
        var engine = Fixture.WithProbe(out var probe);
        // Set before Load, so the message is caught whether it is written at the request or at the
        // end of the frame.
        engine.Log.Capture = new List<string>();

        engine.Scenes.Load("Nowhere");
        engine.Frames(1);

        Assert.Equal(Fixture.SceneName, engine.Scenes.ActiveSceneName);
        Assert.False(probe.SceneObject.IsDestroyed);
        // The log line must contain the requested name, while the current scene and its objects
        // carry on untouched.
        Assert.Contains(engine.Log.Capture, l => l.Contains("Nowhere", StringComparison.Ordinal));
    }
}
