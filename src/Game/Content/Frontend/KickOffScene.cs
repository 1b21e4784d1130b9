/*
 * Builds a small 3D scene with the menu elements drawn over it. The KickOffScreen controller is
 * created first with four kit materials, and the figures are then dressed in those same material
 * objects, so a texture set on one of them shows on each figure wearing it. The flags and name
 * labels are also handed to the controller. Stadium supplies the camera, light, pitch and
 * backdrop, and Figure poses each player.
 */
using System.Numerics;
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// Before a match: the two captains in their kits on the pitch at night, team-mates behind them,
/// both flags and names over them, and the kick-off button.
/// </summary>
public static class KickOffScene
{
    public const string Name = SceneNames.KickOff;

    /// <summary>
    /// Has to match a clip that ClipLibrary.AddOutfield provides, as Figure both plays it and looks
    /// it up by this name.
    /// </summary>
    private const string IdleClip = "reposo";

    public static void Build(Scene scene)
    {
        var controller = scene.CreateObject("KickOffController").AddComponent<KickOffScreen>();
        // The first two catalogue kits are only starting textures. The plain materials dress the
        // team-mates and the HD ones the captains, who stand nearest the camera.
        controller.Team1Material = new Material("Team1Kit") { Texture = TeamCatalog.Kits[0] };
        controller.Team2Material = new Material("Team2Kit") { Texture = TeamCatalog.Kits[1] };
        controller.Team1HdMaterial = new Material("Team1KitHD") { Texture = TeamCatalog.HdKits[0] };
        controller.Team2HdMaterial = new Material("Team2KitHD") { Texture = TeamCatalog.HdKits[1] };

        Stadium(scene);
        // The captains mirror each other: 0.75 either side of the middle, and turned 20 degrees
        // either side of 180.
        Figure(scene, "Team1Captain", new Vector3(-0.75f, 0f, 0f), 200f, controller.Team1HdMaterial, 1);
        Figure(scene, "Team2Captain", new Vector3(0.75f, 0f, 0f), 160f, controller.Team2HdMaterial, 4);
        for (int i = 0; i < 3; i++)
        {
            // Each team-mate stands further out and further back than the last: i = 0 is at x 2.4,
            // z 2.5 and i = 2 at x 4.6, z 3.7, with the sign of x choosing the team's side.
            Figure(scene, "Team1Player" + i, new Vector3(-2.4f - i * 1.1f, 0f, 2.5f + i * 0.6f), 190f, controller.Team1Material, 2 + i);
            Figure(scene, "Team2Player" + i, new Vector3(2.4f + i * 1.1f, 0f, 2.5f + i * 0.6f), 170f, controller.Team2Material, 7 + i);
        }

        // This screen has its own 3D view in place of the shared Screen call, so Focus is called
        // directly.
        Focus(scene);
        BackButton(scene);
        controller.Team1Flag = Side(scene, "Team1", 0.23f, TeamCatalog.Flags[0]);
        controller.Team2Flag = Side(scene, "Team2", 0.77f, TeamCatalog.Flags[1]);
        controller.Team1Name = Text(scene, "Team1Name", "", 0.23f, 0.675f, 0.05f, MenuPalette.Text);
        controller.Team2Name = Text(scene, "Team2Name", "", 0.77f, 0.675f, 0.05f, MenuPalette.Text);
        Text(scene, "Versus", "VS", 0.5f, 0.8f, 0.1f, MenuPalette.Gold);
        Button(scene, "KickOffButton", "KICK OFF", ButtonKind.KickOff, ButtonTone.Primary, 0.5f, 0.085f, 0.46f, 0.115f, isDefault: true);
        scene.CreateObject("KickofSceneAds").AddComponent<OpeningInterstitial>();
    }

    /// <summary>
    /// Returns only the flag, the one part the controller needs to reach. The shadow is slightly
    /// larger than the flag and sits a little lower, so its edge shows around it.
    /// </summary>
    private static ScreenTexture Side(Scene scene, string team, float x, Texture flag)
    {
        Panel(scene, team + "Panel", x, 0.78f, 0.48f, 0.3f);
        Image(scene, team + "FlagShadow", MenuArt.FlagShadow, x, 0.81f, 0.27f, 0.19f, 1.5f);
        return Image(scene, team + "Flag", flag, x, 0.815f, 0.24f, 0.16f);
    }

    private static void Stadium(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        // Framed so the players stand below the two team panels.
        camera.Transform.Position = new Vector3(0f, 1.6f, -5.6f);
        // Comes after the position is set, because the direction is worked out from where the
        // camera stands.
        camera.Transform.LookAt(new Vector3(0f, 1.25f, 0f));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.ClearColor = new Color(0.02f, 0.04f, 0.1f);

        var sun = scene.CreateObject("Floodlights");
        sun.Transform.Rotation = Rotations.FromEuler(50f, 30f, 0f);
        sun.AddComponent<Light>();

        var pitch = scene.CreateObject("Pitch");
        var grass = pitch.AddComponent<MeshRenderer>();
        grass.Mesh = Primitives.Plane("KickOffPitch", 80f, 80f, 8f, 8f);
        grass.Material = new Material("KickOffGrass") { Texture = GrassTexture() };

        // The stadium at night as a far backdrop behind the players.
        var backdrop = scene.CreateObject("StadiumBackdrop");
        backdrop.Transform.Position = new Vector3(0f, 6.2f, 30f);
        // Tips the flat plane up on its edge so that it stands as a wall.
        backdrop.Transform.Rotation = Rotations.FromEuler(-90f, 0f, 0f);
        var wall = backdrop.AddComponent<MeshRenderer>();
        // 60 by 33.75 is a 16:9 shape.
        wall.Mesh = Primitives.Plane("KickOffBackdrop", 60f, 33.75f);
        // Unlit keeps the floodlight from shading the picture, and double-sided lets it show
        // whichever way the plane faces.
        wall.Material = new Material("KickOffBackdrop") { Texture = MenuArt.Background, Unlit = true, DoubleSided = true };
    }

    private static void Figure(Scene scene, string name, Vector3 position, float yaw, Material kit, int variant)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        // Dress comes first because the lines below replace the shirt, shorts and socks it set up
        // with the shared kit material. Without that, later changes to the controller's material
        // would not reach this figure.
        var figure = FigureFactory.Dress(obj, kit.Texture ?? TeamCatalog.Kits[0], FigureKind.Outfield, variant);
        figure.Materials[(int)FigureSlot.Shirt] = kit;
        figure.Materials[(int)FigureSlot.Shorts] = kit;
        figure.Materials[(int)FigureSlot.Socks] = kit;
        // Nothing here adds an Animation, so this counts on Dress having done so. The clips must
        // be added before Play can find one.
        var animation = obj.GetComponent<Animation>()!;
        ClipLibrary.AddOutfield(animation);
        animation.Play(IdleClip);
        // Out of step with each other, so the line-up does not breathe as one.
        animation[IdleClip].NormalizedTime = variant * 0.17f % 1f;
    }

    private static Texture GrassTexture()
    {
        // Two shades, each filling half the width, become mowing stripes once the texture is tiled
        // across the pitch.
        var c = new Canvas("KickOffGrass", 64, 64);
        c.Rect(0, 0, 32, 64, new Color(0.16f, 0.46f, 0.2f));
        c.Rect(32, 0, 64, 64, new Color(0.13f, 0.4f, 0.17f));
        var texture = c.Finish();
        // The pitch plane is tiled 8 by 8, so the texture has to wrap round.
        texture.Repeat = true;
        return texture;
    }
}
