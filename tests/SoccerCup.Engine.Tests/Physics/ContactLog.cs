/*
 * Lets physics tests ask which contacts an object saw and in which step. The engine's callbacks
 * fill the two lists, and tests read them after stepping.
 */
namespace SoccerCup.Engine.Tests.Physics;

/// <summary>Records trigger and collision callbacks as "step kind name", the step counted by its own physics-step callback.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Entries = new();
    public readonly List<Collision> Collisions = new();

    public int Step { get; private set; }

    /// <summary>
    /// Picks entries by their second word, so kinds must stay free of spaces. Names come last and
    /// may contain them. The order of recording is kept.
    /// </summary>
    public List<string> Of(string kind)
    {
        var result = new List<string>();
        foreach (var e in Entries)
        {
            if (e.Split(' ')[1] == kind)
            {
                result.Add(e);
            }
        }
        return result;
    }

    /// <summary>
    /// Entries carry the number of these callbacks that have run so far, and 0 before the first.
    /// </summary>
    protected internal override void OnPhysicsStep() => Step++;

    protected internal override void OnTriggerEntered(Collider other) => Entries.Add($"{Step} entered {other.SceneObject.Name}");

    protected internal override void OnTriggerStaying(Collider other) => Entries.Add($"{Step} staying {other.SceneObject.Name}");

    protected internal override void OnTriggerExited(Collider other) => Entries.Add($"{Step} exited {other.SceneObject.Name}");

    protected internal override void OnCollisionStarted(Collision collision)
    {
        Collisions.Add(collision);
        Entries.Add($"{Step} collided {collision.Other.SceneObject.Name}");
    }
}
