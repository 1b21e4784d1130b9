using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Support;

/// <summary>Counts the colliders entering the trigger volumes of its object.</summary>
internal sealed class TriggerCounter : Component
{
    public int Entries { get; private set; }

    protected override void OnTriggerEntered(Collider other) => Entries++;
}
