using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// Outfield players in the way of a ball just struck or thrown by a player of the other side: while the ball may not
/// yet be taken (<see cref="BallPossession.PickupDelay"/> after its release) an opponent it runs
/// into turns it aside off his body, and his touch is the last one for the lines. Team-mates let
/// it through to be taken; later, the ball is simply taken by whoever reaches it.
/// </summary>
public sealed class OutfieldBlocking : Component
{
    /// <summary>How near the ball's centre comes to a player's axis when it meets his body.</summary>
    public float Reach { get; set; } = 0.5f;

    /// <summary>The height of a player: a ball above it flies over him.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>The share of its speed into the player that the ball keeps, turned back.</summary>
    public float Restitution { get; set; } = 0.4f;

    /// <summary>The share of its speed along the player that the ball keeps.</summary>
    public float Glance { get; set; } = 0.8f;

    private static readonly string[] OpponentTags = [GameTags.AIDefender, GameTags.AIMidfielder, GameTags.AIStriker];

    private readonly List<Transform> userPlayers = new();
    private readonly List<Transform> computerPlayers = new();
    private BallPossession? ball;
    private RigidBody? body;
    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnStart()
    {
        ball = GetComponent<BallPossession>();
        body = GetComponent<RigidBody>();
        Gather(userPlayers, GameTags.Player);
        computerPlayers.Clear();
        for (int i = 0; i < OpponentTags.Length; i++)
        {
            Add(computerPlayers, OpponentTags[i]);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (ball is null || body is null || ball.Owner is not null || ball.ReleasedBy is not { } striker || !Match.IsGameReady
            || Time.Now - ball.LastTime > BallPossession.PickupDelay)
        {
            return;
        }
        var position = Transform.Position;
        if (position.Y > Height)
        {
            return;
        }
        var blockers = striker == Side.User ? computerPlayers : userPlayers;
        for (int i = 0; i < blockers.Count; i++)
        {
            if (TryBlock(blockers[i], position))
            {
                return;
            }
        }
    }

    /// <summary>Turns the ball off <paramref name="player"/> when it is against his body and still moving into him.</summary>
    private bool TryBlock(Transform player, Vector3 position)
    {
        var at = player.Position;
        var away = new Vector2(position.X - at.X, position.Z - at.Z);
        float distance = away.Length();
        if (distance >= Reach || distance < 1e-4f)
        {
            return false;
        }
        var normal = away / distance;
        var velocity = body!.Velocity;
        var flat = new Vector2(velocity.X, velocity.Z);
        float into = Vector2.Dot(flat, normal);
        if (into >= 0f)
        {
            return false;
        }
        var along = flat - (into * normal);
        var turned = (along * Glance) - (into * Restitution * normal);
        body.Velocity = new Vector3(turned.X, velocity.Y, turned.Y);
        ball!.LastOwnerTag = player.SceneObject.Tag;
        return true;
    }

    private void Gather(List<Transform> list, string tag)
    {
        list.Clear();
        Add(list, tag);
    }

    private void Add(List<Transform> list, string tag)
    {
        foreach (var player in FindAllWithTag(tag))
        {
            list.Add(player.Transform);
        }
    }
}
