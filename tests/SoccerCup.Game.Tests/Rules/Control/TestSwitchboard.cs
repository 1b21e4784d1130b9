using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

/// <summary>
/// A stand-in for the audio switchboard that only counts: its sound sources carry clips of their
/// own, and the switchboard never starts, so it never leaves the scene for the menu.
/// </summary>
internal sealed class TestSwitchboard
{
    private readonly HeadlessAudioBackend backend;

    private TestSwitchboard(HeadlessAudioBackend backend)
    {
        this.backend = backend;
    }

    public int Kicks => backend.PlayCount("TestKick");

    public int PauseWhistles => backend.PlayCount("TestPauseWhistle");

    public int ResumeWhistles => backend.PlayCount("TestResumeWhistle");

    public static TestSwitchboard Install(Scene scene)
    {
        var obj = scene.CreateObject("TestSwitchboard");
        var manager = obj.AddComponent<AudioManager>();
        manager.Enabled = false;
        manager.FootballKicked = Source(obj, "TestKick");
        manager.PauseWhistle = Source(obj, "TestPauseWhistle");
        manager.ResumeWhistle = Source(obj, "TestResumeWhistle");
        manager.OnMatchStart = Source(obj, "TestCrowd");
        var sound = scene.Engine.Services.Get<GameSound>();
        sound.Switchboard = manager;
        sound.IsSfxOn = true;
        return new TestSwitchboard((HeadlessAudioBackend)scene.Engine.Audio.Backend);
    }

    private static AudioSource Source(SceneObject obj, string name)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, 22050, new float[100]);
        return source;
    }
}
