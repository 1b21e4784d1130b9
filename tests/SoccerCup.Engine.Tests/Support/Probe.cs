namespace SoccerCup.Engine.Tests.Support;

/// <summary>Writes every lifecycle and phase callback it gets into a shared journal as "label.callback".</summary>
internal sealed class Probe : Component
{
    public string Label = "";
    public List<string> Journal = new();

    /// <summary>Physics steps seen so far; they reach the journal only with <see cref="JournalSteps"/>.</summary>
    public int PhysicsSteps;

    public bool JournalSteps;

    /// <summary>Frame callbacks seen so far.</summary>
    public int Frames;

    protected internal override void OnCreate() => Record("create");

    protected internal override void OnStart() => Record("start");

    protected internal override void OnFrame()
    {
        Frames++;
        Record("frame");
    }

    protected internal override void OnPhysicsStep()
    {
        PhysicsSteps++;
        if (JournalSteps)
        {
            Record("step");
        }
    }

    protected internal override void OnLateFrame() => Record("late");

    protected internal override void OnGui(Gui gui) => Record("gui");

    protected internal override void OnEnabled() => Record("enabled");

    protected internal override void OnDisabled() => Record("disabled");

    protected internal override void OnDestroyed() => Record("destroyed");

    public void Record(string callback) => Journal.Add(Label + "." + callback);
}
