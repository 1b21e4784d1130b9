namespace SoccerCup.Engine;

/// <summary>A running timed sequence; <see cref="IsRunning"/> turns false when it finishes or is dropped.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Component owner, IEnumerator<Wait>? steps, Action? call)
    {
        Owner = owner;
        Steps = steps;
        Call = call;
    }

    public bool IsRunning { get; internal set; } = true;

    internal Component Owner { get; }

    internal IEnumerator<Wait>? Steps { get; }

    internal Action? Call { get; }

    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }

    public void Stop() => IsRunning = false;
}
