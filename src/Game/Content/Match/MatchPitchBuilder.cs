/*
 * Builds the solid surroundings the ball moves in, with all measurements derived from MatchPitch.
 * Build only writes to MatchSceneParts and reads nothing from it, so it can run before the other
 * builders. Each goal is made twice over: BuildGoal makes the colliders that stop or deflect the
 * ball, while BuildNet makes a separate object with the visible net and a trigger volume. Both
 * take a side of -1 for the user's end or 1 for the computer's, which mirrors x offsets without
 * rotating the object.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>The pitch with its ground collider, both goals with posts, crossbar and nets, the stadium walls, and the stadium around them.</summary>
public static class MatchPitchBuilder
{
    // The grass has no friction of its own: the ball's rolling resistance is its grip.
    private const float GrassBounciness = 0.3f;
    private const float PostBounciness = 0.6f;
    /// <summary>
    /// Panels are shifted outward by half of this, so their inner faces, not their centres, lie on
    /// the goal's dimensions.
    /// </summary>
    private const float NetThickness = 0.1f;

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        parts.Pitch = BuildGround(scene);
        parts.PlayerGoal = BuildGoal(scene, "PlayerGoal", -1f);
        parts.OpponentGoal = BuildGoal(scene, "OpponentGoal", 1f);
        parts.PlayerNet = BuildNet(scene, "PlayerGoalNet", -1f);
        parts.OpponentNet = BuildNet(scene, "OpponentGoalNet", 1f);
        BuildWalls(scene, parts);
        var kits = MatchKits.ForCurrentMatch(scene.Engine.Services.Get<MatchState>(), scene.Engine.Store);
        StadiumBuilder.Build(scene, KitTextures.ShirtColor(kits.User), KitTextures.ShirtColor(kits.Computer));
    }

    private static SceneObject BuildGround(Scene scene)
    {
        var pitch = scene.CreateObject("Pitch");
        // Reaches 2 units past the walls' inner faces, giving 124 by 88. The walls are 1 thick, so
        // the ground runs on beneath them and leaves no gap at their feet.
        float width = 2f * (MatchPitch.WallX + 2f);
        float depth = 2f * (MatchPitch.WallZ + 2f);
        StadiumBuilder.DressGrass(pitch.AddComponent<MeshRenderer>());
        var ground = pitch.AddComponent<BoxCollider>();
        ground.Size = new Vector3(width, 1f, depth);
        // Puts the top face of the 1-unit-thick box at y = 0, the height that goals, walls and
        // players are placed from.
        ground.Center = new Vector3(0f, -0.5f, 0f);
        ground.Bounciness = GrassBounciness;
        ground.Friction = 0f;
        return pitch;
    }

    private static SceneObject BuildGoal(Scene scene, string name, float side)
    {
        var goal = scene.CreateObject(name);
        goal.Transform.Position = new Vector3(side * MatchPitch.GoalLineX, 0f, 0f);
        float halfPost = MatchPitch.PostWidth / 2f;
        // The extra half post keeps the mouth its full width: centres at z = ±3.72 put the inner
        // faces at ±3.66.
        foreach (float z in new[] { MatchPitch.GoalHalfWidth + halfPost, -(MatchPitch.GoalHalfWidth + halfPost) })
        {
            Solid(scene, goal, "Post", new Vector3(0f, MatchPitch.GoalHeight / 2f, z),
                new Vector3(MatchPitch.PostWidth, MatchPitch.GoalHeight, MatchPitch.PostWidth), PostBounciness);
        }
        // The underside sits at 2.44, level with the post tops, and the length of 7.56 reaches the
        // outer faces of both posts.
        Solid(scene, goal, "Crossbar", new Vector3(0f, MatchPitch.GoalHeight + halfPost, 0f),
            new Vector3(MatchPitch.PostWidth, MatchPitch.PostWidth, (2f * MatchPitch.GoalHalfWidth) + (2f * MatchPitch.PostWidth)), PostBounciness);

        // Static net panels behind the mouth: they deaden the ball, so a goal stays in the goal.
        float backX = side * (MatchPitch.GoalDepth + (NetThickness / 2f));
        // The inner face is 2 units behind the goal line, at x = ±57, exactly where the goal
        // trigger in MatchRestartsBuilder ends. Change the depth through MatchPitch.GoalDepth so
        // that both move together.
        NetPanel(scene, goal, "NetBack", new Vector3(backX, MatchPitch.GoalBackHeight / 2f, 0f),
            new Vector3(NetThickness, MatchPitch.GoalBackHeight, 2f * MatchPitch.GoalHalfWidth), Quaternion.Identity, stopsBall: true);
        foreach (float z in new[] { MatchPitch.GoalHalfWidth + (NetThickness / 2f), -(MatchPitch.GoalHalfWidth + (NetThickness / 2f)) })
        {
            // The side panels keep the full mouth height all the way back, so they close the wedge
            // under the sloping roof.
            NetPanel(scene, goal, "NetSide", new Vector3(side * MatchPitch.GoalDepth / 2f, MatchPitch.GoalHeight / 2f, z),
                new Vector3(MatchPitch.GoalDepth, MatchPitch.GoalHeight, NetThickness), Quaternion.Identity, stopsBall: true);
        }
        float drop = MatchPitch.GoalHeight - MatchPitch.GoalBackHeight;
        // A drop of 0.24 over a depth of 2 gives about 6.8 degrees, converted from radians because
        // FromEuler takes degrees. The roof's rotation is multiplied by -side so that the low end
        // is at the back of either goal.
        float slope = MathF.Atan2(drop, MatchPitch.GoalDepth) * 180f / MathF.PI;
        // The panel lies along the slope, so it needs the hypotenuse, about 2.014, rather than the
        // depth of 2.
        float roofLength = MathF.Sqrt((MatchPitch.GoalDepth * MatchPitch.GoalDepth) + (drop * drop));
        // The roof slopes down toward the back and does not deaden the ball, so nothing comes to rest on it.
        NetPanel(scene, goal, "NetRoof",
            new Vector3(side * MatchPitch.GoalDepth / 2f, MatchPitch.GoalHeight - (drop / 2f) + (NetThickness / 2f), 0f),
            new Vector3(roofLength, NetThickness, (2f * MatchPitch.GoalHalfWidth) + (2f * NetThickness)),
            Rotations.FromEuler(0f, 0f, -side * slope), stopsBall: false);
        return goal;
    }

    /// <summary>A post or the crossbar as a collider; the stadium draws the round frame over it.</summary>
    private static void Solid(Scene scene, SceneObject goal, string name, Vector3 local, Vector3 size, float bounciness)
    {
        // The box gets no centre of its own, so the child's local position is the middle of the
        // collider.
        var part = scene.CreateChild(goal, name, local);
        var box = part.AddComponent<BoxCollider>();
        box.Size = size;
        box.Bounciness = bounciness;
    }

    private static void NetPanel(Scene scene, SceneObject goal, string name, Vector3 local, Vector3 size, Quaternion rotation, bool stopsBall)
    {
        var panel = scene.CreateChild(goal, name, local);
        panel.Transform.LocalRotation = rotation;
        var box = panel.AddComponent<BoxCollider>();
        box.Size = size;
        if (stopsBall)
        {
            panel.AddComponent<BallStopper>();
        }
    }

    private static SceneObject BuildNet(Scene scene, string name, float side)
    {
        var net = scene.CreateObject(name);
        net.Transform.Position = new Vector3(side * MatchPitch.GoalLineX, 0f, 0f);
        StadiumBuilder.DressNet(net, side * MatchPitch.GoalLineX);
        // Fills the goal from the line to the back net. MatchRestartLogicBuilder later fetches
        // this BoxCollider from the object and moves it to its NetLayer, so the layer set here
        // holds only until then.
        var inside = net.AddComponent<BoxCollider>();
        inside.IsTrigger = true;
        inside.Layer = MatchLayers.Triggers;
        inside.Size = new Vector3(MatchPitch.GoalDepth, MatchPitch.GoalHeight, 2f * MatchPitch.GoalHalfWidth);
        inside.Center = new Vector3(side * MatchPitch.GoalDepth / 2f, MatchPitch.GoalHeight / 2f, 0f);
        return net;
    }

    private static void BuildWalls(Scene scene, MatchSceneParts parts)
    {
        const float thickness = 1f;
        float h = MatchPitch.WallHeight;
        // Both lengths include the wall thickness at each end, 122 and 86, so neighbouring walls
        // overlap at the corners and leave no opening.
        float longSide = 2f * (MatchPitch.WallX + thickness);
        float shortSide = 2f * (MatchPitch.WallZ + thickness);
        // Half the thickness is added so that the inner face, not the centre, is at WallX: the
        // centre is at 60.5. Restart volumes end at the same plane.
        Wall(scene, parts, new Vector3(MatchPitch.WallX + (thickness / 2f), h / 2f, 0f), new Vector3(thickness, h, shortSide));
        Wall(scene, parts, new Vector3(-(MatchPitch.WallX + (thickness / 2f)), h / 2f, 0f), new Vector3(thickness, h, shortSide));
        Wall(scene, parts, new Vector3(0f, h / 2f, MatchPitch.WallZ + (thickness / 2f)), new Vector3(longSide, h, thickness));
        Wall(scene, parts, new Vector3(0f, h / 2f, -(MatchPitch.WallZ + (thickness / 2f))), new Vector3(longSide, h, thickness));
    }

    private static void Wall(Scene scene, MatchSceneParts parts, Vector3 position, Vector3 size)
    {
        var wall = scene.CreateObject("StadiumWall");
        wall.Transform.Position = position;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        // A ball out of play stops at the wall, inside the volume that saw it leave.
        wall.AddComponent<BallStopper>();
        parts.Walls.Add(wall);
    }
}
