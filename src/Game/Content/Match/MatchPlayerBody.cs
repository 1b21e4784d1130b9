using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>What every player and keeper object carries: a kinematic capsule, and the jointed figure in his kit with his clips.</summary>
public static class MatchPlayerBody
{
    public const float Height = 1.8f;
    public const float Radius = 0.35f;

    /// <summary>Where a thrower holds the ball, in his own frame.</summary>
    public static readonly Vector3 ThrowerHand = new(0f, 1.6f, 0.3f);

    /// <summary>Where a keeper holds a caught ball, in his own frame.</summary>
    public static readonly Vector3 KeeperHand = new(0f, 1.1f, 0.4f);

    public static SceneObject Create(Scene scene, string name, string tag, Vector3 position, float heading, Texture kit, FigureKind kind, int variant)
    {
        var player = scene.CreateObject(name, tag);
        player.Transform.Position = position;
        player.Transform.Rotation = Rotations.FromEuler(0f, heading, 0f);
        var body = player.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        capsule.Layer = MatchLayers.Players;
        var animation = player.AddComponent<Animation>();
        FigureFactory.Dress(player, kit, kind, variant);
        if (kind == FigureKind.Keeper)
        {
            ClipLibrary.AddKeeper(animation);
        }
        else
        {
            ClipLibrary.AddOutfield(animation);
        }
        return player;
    }

    /// <summary>Adds the hand point (tag "Hand") and records it.</summary>
    public static SceneObject AddHand(Scene scene, MatchSceneParts parts, SceneObject player, Vector3 local)
    {
        var hand = scene.CreateChild(player, "Hand", local, GameTags.Hand);
        parts.AddHand(player, hand);
        return hand;
    }

    /// <summary>Adds an anchor marker (an empty object) at a world position and records it for the player.</summary>
    public static SceneObject AddSecondaryMarker(Scene scene, MatchSceneParts parts, SceneObject player, string name, Vector3 position)
    {
        var marker = scene.CreateObject(name);
        marker.Transform.Position = position;
        parts.AddSecondaryMarker(player, marker);
        return marker;
    }
}
