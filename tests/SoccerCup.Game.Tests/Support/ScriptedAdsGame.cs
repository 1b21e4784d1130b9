using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Support;

/// <summary>
/// A new run with the account values the game ships with, started as the program starts
/// (the start-up scene, whose advertising controller stays for the run). With <c>scripted</c>
/// the scripted SDK stands in for the house advertisements before the controller starts.
/// </summary>
internal sealed class ScriptedAdsGame : IDisposable
{
    public ScriptedAdsGame(bool scripted = true, bool loadAtOnce = true, Settings? settings = null)
    {
        Host = SoccerGame.CreateHeadless(new HostOptions { Settings = settings ?? ShippedSettings() });
        Log = new List<string>();
        Host.Engine.Log.Capture = Log;
        Controller = Host.Engine.Scenes.FindComponent<AdController>() ?? throw new InvalidOperationException("The start-up scene has no advertising controller.");
        House = Controller.SceneObject.GetComponent<HouseAds>()!;
        if (scripted)
        {
            Ads = ScriptedAds.Install(Host, loadAtOnce);
        }
    }

    public HeadlessHost Host { get; }

    public AdController Controller { get; }

    public HouseAds House { get; }

    /// <summary>The scripted SDK, or null when the house advertisements run.</summary>
    public ScriptedAds? Ads { get; }

    public List<string> Log { get; }

    public string Scene => Host.Engine.Scenes.ActiveSceneName;

    public static Settings ShippedSettings()
    {
        var settings = new Settings();
        settings.Set(AdController.AppIdSetting, "house");
        settings.Set(AdController.InterstitialUnitIdSetting, "house-interstitial");
        settings.Set(AdController.VideoGameIdSetting, "house-video");
        return settings;
    }

    /// <summary>Swaps the start-up scene for an empty one before it ever runs: only the advertising object stays.</summary>
    public ScriptedAdsGame Alone()
    {
        Host.Engine.Scenes.Register("Empty", _ => { });
        Host.Engine.LoadSceneNow("Empty");
        return this;
    }

    /// <summary>Runs the start-up scene until it has opened the main menu.</summary>
    public ScriptedAdsGame ToMainMenu()
    {
        if (!Host.RunUntil(() => Scene == SceneNames.MainMenu, 5f))
        {
            throw new InvalidOperationException("The start-up scene did not open the main menu.");
        }
        Host.Step(2);
        return this;
    }

    /// <summary>Taps the first button of the kind and runs the frames of the tap and of the scene it loads.</summary>
    public void Tap(ButtonKind type)
    {
        var button = Host.Engine.Scenes.FindComponents<ButtonAction>().First(b => b.ButtonType == type);
        Host.Input.Tap(button.SceneObject.GetComponent<ScreenTexture>()!.ScreenRect);
        Host.Step(4);
    }

    public void Tap(Rect rect)
    {
        Host.Input.Tap(rect);
        Host.Step(3);
    }

    public void PressBack()
    {
        Host.Input.PressBackKey();
        Host.Step(3);
    }

    /// <summary>Loads a scene and runs its first frames.</summary>
    public void Open(string scene)
    {
        Host.Engine.Scenes.Load(scene);
        Host.Step(3);
    }

    /// <summary>Runs frames for a span of real (host) time.</summary>
    public void Wait(float realSeconds) => Host.Step((int)MathF.Ceiling(realSeconds / Host.Options.FrameTime));

    public void Dispose()
    {
        Host.Dispose();
    }
}
