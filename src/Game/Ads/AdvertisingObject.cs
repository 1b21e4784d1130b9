using SoccerCup.Engine;

namespace SoccerCup.Game.Ads;

/// <summary>
/// The object that carries the advertising controller and the house advertisements, set up as an
/// editor would: the account values come from the settings, and the house cards serve as both SDKs.
/// </summary>
public static class AdvertisingObject
{
    public const string Name = "ADController";

    /// <summary>Makes the object in the scene. The start-up scene makes it first, so its cards see the input before the game.</summary>
    public static SceneObject Create(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _ = HouseAdArt.Prepare();
        var obj = scene.CreateObject(Name);
        var settings = scene.Engine.Settings;
        var house = obj.AddComponent<HouseAds>();
        var controller = obj.AddComponent<AdController>();
        controller.AppId = settings.Get(AdController.AppIdSetting);
        controller.InterstitialUnitId = settings.Get(AdController.InterstitialUnitIdSetting);
        controller.VideoGameId = settings.Get(AdController.VideoGameIdSetting);
        controller.InterstitialAds = house;
        controller.VideoAds = house;
        return obj;
    }
}
