using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Builds the stadium around the pitch frame, merged by material so it costs a handful of draw
/// calls: the markings and floodlight lamps (unlit); the sky (unlit); the stands, the upper tiers'
/// concrete, towers, corner flags and goal frames (lit, vertex-coloured); the ground; the upper
/// tiers' rows (painted upright quads, see <see cref="UpperTierArt"/>); the advertising
/// boards; the crowd sections; and the sun. The grass and the nets dress the pitch's and the
/// goals' own objects. The sky and the ground are objects of their own, so the renderer can draw
/// them after what stands in front of them.
/// </summary>
public static class StadiumBuilder
{
    public const string SkyObject = "Sky";
    public const string GroundObject = "Ground";

    private static readonly Color LongSeats = new(0.13f, 0.22f, 0.52f);
    private static readonly Color EndSeats = new(0.62f, 0.12f, 0.14f);

    /// <summary>Everything around the pitch; the crowd wears mostly the two given shirt colours. Tunes the scene's light (or makes one).</summary>
    public static void Build(Scene scene, Color homeColor, Color awayColor)
    {
        Sun(scene.Engine.Scenes.FindComponent<Light>() ?? scene.CreateObject("Sun").AddComponent<Light>());

        var unlit = new MeshBuilder();
        PitchMarkings.Add(unlit);
        var sky = new MeshBuilder();
        SkyDome.Add(sky, 450f);
        var ground = new MeshBuilder();
        StandArt.AddGround(ground, 160f);

        var stands = new MeshBuilder();
        foreach (var stand in StadiumLayout.LowerStands)
        {
            StandArt.AddStand(stands, stand, stand.Roof ? EndSeats : LongSeats);
        }
        foreach (var foot in StadiumLayout.Floodlights)
        {
            StandArt.AddFloodlight(stands, unlit, foot);
        }
        foreach (float x in new[] { -PitchMarkings.HalfLength, PitchMarkings.HalfLength })
        {
            foreach (float z in new[] { -PitchMarkings.HalfWidth, PitchMarkings.HalfWidth })
            {
                StandArt.AddCornerFlag(stands, new Vector3(x, 0f, z), new Color(1f, 0.85f, 0.1f));
            }
            GoalArt.AddFrame(stands, GoalArt.Placement(x));
        }

        var upper = new MeshBuilder();
        foreach (var tier in StadiumLayout.UpperStands)
        {
            UpperTierArt.AddShell(stands, tier, LongSeats);
            UpperTierArt.AddRows(upper, tier);
        }

        var boards = new MeshBuilder();
        int panel = 0;
        float bx = StadiumLayout.BoardsX;
        float bz = StadiumLayout.BoardsZ;
        AdBoards.Run(boards, new(-bx + 3f, 0f, -bz), new(bx - 3f, 0f, -bz), Vector3.UnitZ, ref panel);
        AdBoards.Run(boards, new(-bx + 3f, 0f, bz), new(bx - 3f, 0f, bz), -Vector3.UnitZ, ref panel);
        AdBoards.Run(boards, new(-bx, 0f, -bz + 4f), new(-bx, 0f, bz - 4f), Vector3.UnitX, ref panel);
        AdBoards.Run(boards, new(bx, 0f, -bz + 4f), new(bx, 0f, bz - 4f), -Vector3.UnitX, ref panel);

        var unlitMaterial = new Material("Unlit") { Unlit = true };
        var standsMaterial = new Material("Stands");
        Static(scene, "Markings and Sky", unlit.ToMesh("Markings and sky"), unlitMaterial);
        Static(scene, SkyObject, sky.ToMesh(SkyObject), unlitMaterial);
        Static(scene, "Stands", stands.ToMesh("Stands"), standsMaterial);
        Static(scene, GroundObject, ground.ToMesh(GroundObject), standsMaterial);
        Static(scene, "Upper Stands", upper.ToMesh("Upper stands"), new Material("Upper stands") { Texture = UpperTierArt.Texture(StadiumLayout.UpperTierRows) });
        Static(scene, "Advertising Boards", boards.ToMesh("Advertising boards"), new Material("Boards") { Texture = AdBoards.Atlas(), Unlit = true });
        CrowdBuilder.Build(scene, StadiumLayout.LowerStands, homeColor, awayColor);
    }

    /// <summary>Makes the renderer draw the striped grass over the whole floor inside the stands.</summary>
    public static void DressGrass(MeshRenderer renderer)
    {
        renderer.Mesh = GrassArt.Surface(StadiumLayout.GrassHalfLength, StadiumLayout.GrassHalfWidth);
        renderer.Material = new Material("Grass");
    }

    /// <summary>Gives a goal's net object its net: a mesh of movable vertices in the object's own frame, white and see-through.</summary>
    public static MeshRenderer DressNet(SceneObject net, float goalLineX)
    {
        var renderer = net.GetComponent<MeshRenderer>() ?? net.AddComponent<MeshRenderer>();
        var toLocal = Matrix4x4.Invert(net.Transform.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        renderer.Mesh = GoalArt.Net("Net " + net.Name, GoalArt.Placement(goalLineX) * toLocal);
        renderer.Material = new Material("Net") { Texture = GoalArt.NetTexture(), DoubleSided = true, Transparent = true };
        renderer.CastsBlobShadow = false;
        return renderer;
    }

    private static void Sun(Light light)
    {
        // Afternoon sun high behind the first-half camera's left shoulder: warm key, cool fill.
        light.Direction = Vector3.Normalize(new Vector3(0.35f, -0.85f, 0.45f));
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Ambient = new Color(0.46f, 0.49f, 0.56f);
    }

    private static void Static(Scene scene, string name, Mesh mesh, Material material)
    {
        var renderer = scene.CreateObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
