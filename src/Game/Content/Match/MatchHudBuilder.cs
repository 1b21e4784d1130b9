/*
 * Creates the match's interface objects and stores each in the shared MatchSceneParts, so Build
 * has to run before the builders that read them; MatchReplaysBuilder, for one, takes both dialogs
 * and the highlight's renderer from there. Build makes the GUI root first, because the joystick,
 * the HUD and the radar are all handed it. The highlight is the one mesh generated here, as a
 * strip of triangles bent into a circle.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The in-match interface "GameGUI" with the "Single Joystick", the "Highlight" ring, and the
/// carriers of the clock, its two dialogs and the pause overlay. The dialogs are not under
/// "GameGUI": the clock destroys "GameGUI" when a half ends while a dialog is shown.
/// </summary>
public static class MatchHudBuilder
{
    /// <summary>
    /// Both radii exceed the player capsule's 0.35, so a ring centred on a player encircles his
    /// body.
    /// </summary>
    private const float RingInner = 0.55f;
    private const float RingOuter = 0.75f;

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        parts.GameGui = scene.CreateObject(ObjectNames.GameGui);
        parts.Joystick = scene.CreateChild(parts.GameGui, ObjectNames.SingleJoystick, Vector3.Zero);
        MatchHud.Build(scene, parts.GameGui);
        parts.Highlight = BuildHighlight(scene);
        Hud.RadarBuilder.Build(scene, parts.GameGui, parts);
        parts.MatchClock = scene.CreateObject("MatchClock");
        parts.HalfTimeDialog = Hidden(scene, "HalfTimeDialog");
        parts.MatchEndDialog = Hidden(scene, "MatchEndDialog");
        parts.PauseOverlay = scene.CreateObject("PauseOverlay");
        parts.PauseOverlay.Transform.Position = new Vector3(3f, 3f, 3f);
    }

    private static SceneObject BuildHighlight(Scene scene)
    {
        var highlight = scene.CreateObject(ObjectNames.Highlight);
        // Raised slightly because the ground collider's top is at y = 0, and a ring at that height
        // would share its plane.
        highlight.Transform.Position = new Vector3(0f, 0.01f, 0f);
        var renderer = highlight.AddComponent<MeshRenderer>();
        renderer.Mesh = Ring("Highlight", RingInner, RingOuter, 32);
        renderer.Material = new Material("Highlight") { Color = new Color(1f, 0.9f, 0.2f), Unlit = true, DoubleSided = true };
        return highlight;
    }

    private static SceneObject Hidden(Scene scene, string name)
    {
        var obj = scene.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A flat ring in the x-z plane facing +y.</summary>
    private static Mesh Ring(string name, float inner, float outer, int segments)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var idx = new List<int>();
        // Runs one step past the last segment: 32 segments give 33 pairs, 66 vertices. The final
        // pair repeats the first position with u = 1 instead of 0, so the texture does not run
        // backwards across the seam.
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            verts.Add(dir * inner);
            verts.Add(dir * outer);
            normals.Add(Vector3.UnitY);
            normals.Add(Vector3.UnitY);
            uvs.Add(new Vector2(s / (float)segments, 0f));
            uvs.Add(new Vector2(s / (float)segments, 1f));
        }
        for (int s = 0; s < segments; s++)
        {
            // Inner vertices have even indices and outer ones odd. Segment 0 uses 0, 1, 2 and 2,
            // 1, 3; segment 31 starts at 62 and ends at 65, the last vertex.
            int p = s * 2;
            Primitives.AddTriangle(idx, verts, p, p + 1, p + 2, normals);
            Primitives.AddTriangle(idx, verts, p + 2, p + 1, p + 3, normals);
        }
        return new Mesh(name) { Vertices = verts.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray(), Indices = idx.ToArray() };
    }
}
