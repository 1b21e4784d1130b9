using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>Physics layers of the match scene and which of them touch.</summary>
public static class MatchLayers
{
    /// <summary>The pitch, goals, nets and stadium walls.</summary>
    public const int Default = 0;

    /// <summary>The ball's main collider.</summary>
    public const int Ball = 8;

    /// <summary>Players and keepers: the ball runs through them, possession is the game's business.</summary>
    public const int Players = 9;

    /// <summary>Restart and goal volumes: they see the ball and nothing else.</summary>
    public const int Triggers = 10;

    public static void Configure(PhysicsWorld physics)
    {
        for (int layer = 0; layer < PhysicsWorld.LayerCount; layer++)
        {
            physics.SetLayersCollide(Triggers, layer, layer == Ball);
            physics.SetLayersCollide(Players, layer, false);
        }
    }
}
