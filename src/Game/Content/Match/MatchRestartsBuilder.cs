using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The volumes that see the ball leave play: in each goal, on each goal line outside the goal,
/// behind each goal and along both touch lines. Each begins two ball radii beyond its line, so
/// the ball overlaps it only once it is wholly over the line, and reaches the stadium walls,
/// where the ball stops; the volumes meet without overlapping, so a ball going out enters one.
/// </summary>
public static class MatchRestartsBuilder
{
    private const float Floor = -1f;

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        parts.PlayerGoalTrigger = GoalTrigger(scene, parts, "PGoalTrigger", -1f);
        parts.OpponentGoalTrigger = GoalTrigger(scene, parts, "OGoalTrigger", 1f);
        parts.PlayerCornerTrigger = CornerTrigger(scene, parts, "PCornerTrigger", -1f);
        parts.OpponentCornerTrigger = CornerTrigger(scene, parts, "OCornerTrigger", 1f);
        parts.PlayerGoalMissTrigger = MissTrigger(scene, parts, "PGoalMissTrigger", -1f);
        parts.OpponentGoalMissTrigger = MissTrigger(scene, parts, "OGoalMissTrigger", 1f);
        parts.FoulTriggers.Add(FoulTrigger(scene, parts, "FoulTriggerLeft", 1f));
        parts.FoulTriggers.Add(FoulTrigger(scene, parts, "FoulTriggerRight", -1f));
    }

    private static float OverTheLine => 2f * MatchBallBuilder.Radius;

    private static SceneObject GoalTrigger(Scene scene, MatchSceneParts parts, string name, float side)
    {
        var trigger = Create(scene, parts, name);
        float near = MatchPitch.GoalLineX + OverTheLine;
        float far = MatchPitch.GoalLineX + MatchPitch.GoalDepth;
        AddBox(trigger, side, near, far, -MatchPitch.GoalHalfWidth, MatchPitch.GoalHalfWidth, MatchPitch.GoalBackHeight);
        return trigger;
    }

    private static SceneObject CornerTrigger(Scene scene, MatchSceneParts parts, string name, float side)
    {
        var trigger = Create(scene, parts, name);
        float near = MatchPitch.GoalLineX + OverTheLine;
        float postOutside = MatchPitch.GoalHalfWidth + MatchPitch.PostWidth;
        AddBox(trigger, side, near, MatchPitch.WallX, postOutside, MatchPitch.TouchLineZ, MatchPitch.WallHeight);
        AddBox(trigger, side, near, MatchPitch.WallX, -MatchPitch.TouchLineZ, -postOutside, MatchPitch.WallHeight);
        return trigger;
    }

    private static SceneObject MissTrigger(Scene scene, MatchSceneParts parts, string name, float side)
    {
        var trigger = Create(scene, parts, name);
        float behindNet = MatchPitch.GoalLineX + MatchPitch.GoalDepth + 0.1f;
        float postOutside = MatchPitch.GoalHalfWidth + MatchPitch.PostWidth;
        AddBox(trigger, side, behindNet, MatchPitch.WallX, -postOutside, postOutside, MatchPitch.WallHeight);
        return trigger;
    }

    private static SceneObject FoulTrigger(Scene scene, MatchSceneParts parts, string name, float side)
    {
        var trigger = Create(scene, parts, name);
        float near = MatchPitch.TouchLineZ + OverTheLine;
        var box = trigger.AddComponent<BoxCollider>();
        Configure(box);
        box.Size = new Vector3(2f * MatchPitch.WallX, MatchPitch.WallHeight - Floor, MatchPitch.WallZ - near);
        box.Center = new Vector3(0f, (MatchPitch.WallHeight + Floor) / 2f, side * (near + MatchPitch.WallZ) / 2f);
        return trigger;
    }

    private static SceneObject Create(Scene scene, MatchSceneParts parts, string name)
    {
        var trigger = scene.CreateObject(name);
        parts.RestartTriggers.Add(trigger);
        return trigger;
    }

    /// <summary>A volume from x = <paramref name="near"/> to <paramref name="far"/> on one side (±1) of the pitch, z from <paramref name="zMin"/> to <paramref name="zMax"/>, up to <paramref name="top"/>.</summary>
    private static void AddBox(SceneObject trigger, float side, float near, float far, float zMin, float zMax, float top)
    {
        var box = trigger.AddComponent<BoxCollider>();
        Configure(box);
        box.Size = new Vector3(far - near, top - Floor, zMax - zMin);
        box.Center = new Vector3(side * (near + far) / 2f, (top + Floor) / 2f, (zMin + zMax) / 2f);
    }

    private static void Configure(BoxCollider box)
    {
        box.IsTrigger = true;
        box.Layer = MatchLayers.Triggers;
    }
}
