/*
 * Assembles the splash screen and the sound sources used after it. Build prepares the sound bank,
 * then creates the camera, the full-screen backdrop from SplashArt and two text lines through
 * Title. Last it puts the AudioManager on one object and fills its fields with sources made by
 * Source. Build only wires things up; what happens over time is left to the components.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Startup;

/// <summary>
/// The first scene of a run: a short splash with the title, and the audio switchboard with its six
/// sources, which stays for the whole run and opens the main menu half a second later.
/// </summary>
public static class StartUpScene
{
    public const string Name = "StartUp";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Kept ahead of everything that reads clips from SoundBank, which the audio set-up below
        // does.
        SoundBank.Prepare();
        AdvertisingObject.Create(scene);

        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = new Color(0.01f, 0.02f, 0.06f);

        var backdrop = scene.CreateObject("Splash");
        backdrop.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
        var picture = backdrop.AddComponent<ScreenTexture>();
        picture.Texture = SplashArt.Background();
        // One in both directions covers the whole screen, so the 640 by 360 picture is stretched
        // to the window's shape.
        picture.SizeFraction = Vector2.One;

        // Depth 2 keeps the texts in front of the backdrop at depth 0.
        Title(scene, "Title", "Soccer Cup 3D", new Vector3(0.5f, 0.85f, 2f), 96, Color.White);
        Title(scene, "Subtitle", "Get ready for kick-off", new Vector3(0.5f, 0.76f, 2f), 30, new Color(1f, 0.84f, 0.3f));

        var switchboard = scene.CreateObject("AudioManager");
        var audio = switchboard.AddComponent<AudioManager>();
        // Only the music and the crowd loop; the kick, whistles and goal roar sound once per play.
        audio.BackgroundMusic = Source(switchboard, SoundBank.MenuMusic, loop: true, volume: 0.55f);
        audio.FootballKicked = Source(switchboard, SoundBank.Kick, loop: false, volume: 0.9f);
        audio.PauseWhistle = Source(switchboard, SoundBank.PauseWhistle, loop: false, volume: 0.8f);
        audio.ResumeWhistle = Source(switchboard, SoundBank.ResumeWhistle, loop: false, volume: 0.8f);
        audio.OnGoal = Source(switchboard, SoundBank.GoalRoar, loop: false, volume: 1f);
        audio.OnMatchStart = Source(switchboard, SoundBank.CrowdAmbience, loop: true, volume: 0.5f);
    }

    private static void Title(Scene scene, string name, string text, Vector3 position, int fontSize, Color color)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var label = obj.AddComponent<ScreenText>();
        label.Text = text;
        label.Color = color;
        // Sizes are meant for a screen 800 pixels high: 96 becomes 86 at 720. Multiplying first
        // matters, because Height / 800 in integers would be 0 on any lower screen.
        label.FontSize = fontSize * scene.Engine.Screen.Height / 800;
        // Receives the unscaled size, not the result above, or the scaling would be applied twice.
        obj.AddComponent<ScaledText>().FontSize = fontSize;
    }

    /// <summary>
    /// Each call adds another AudioSource to the same object, so the caller must keep the returned
    /// reference; a lookup by type could not tell them apart.
    /// </summary>
    private static AudioSource Source(SceneObject owner, AudioClip clip, bool loop, float volume)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
