namespace SoccerCup.Engine.Tests;

/// <summary>Writes every lifecycle and phase callback it gets into a shared journal as "label.callback".</summary>
internal class Probe : Component
{
    public string Label = "";
    public List<string> Journal = new();

    /// <summary>Physics steps seen so far (kept out of the journal, which stays readable).</summary>
    public int PhysicsSteps;

    /// <summary>Frame callbacks seen so far.</summary>
    public int Frames;

    protected internal override void OnCreate() => Record("create");

    protected internal override void OnStart() => Record("start");

    protected internal override void OnFrame()
    {
        Frames++;
        Record("frame");
    }

    protected internal override void OnPhysicsStep() => PhysicsSteps++;

    protected internal override void OnLateFrame() => Record("late");

    protected internal override void OnGui(Gui gui) => Record("gui");

    protected internal override void OnEnabled() => Record("enabled");

    protected internal override void OnDisabled() => Record("disabled");

    protected internal override void OnDestroyed() => Record("destroyed");

    protected void Record(string callback) => Journal.Add(Label + "." + callback);
}
