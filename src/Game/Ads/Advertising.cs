using SoccerCup.Engine;

namespace SoccerCup.Game.Ads;

/// <summary>How the rest of the game reaches the run's advertising controller; nothing waits for an advertisement.</summary>
public sealed class Advertising
{
    private readonly GameEngine engine;

    public Advertising(GameEngine engine) => this.engine = engine;

    /// <summary>
    /// The one live controller. When none is recorded yet, the first one in the loaded scenes (in
    /// creation order) is recorded and kept across scene loads; null when there is none.
    /// </summary>
    public AdController? Controller
    {
        get
        {
            if (Component.Exists(Recorded))
            {
                return Recorded;
            }
            Recorded = null;
            var components = engine.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is AdController candidate && Component.Exists(candidate) && candidate.SceneObject.ActiveInHierarchy)
                {
                    Recorded = candidate;
                    engine.Scenes.KeepAcrossLoads(candidate.SceneObject);
                    break;
                }
            }
            return Recorded;
        }
    }

    /// <summary>Shows the controller's loaded interstitial, when there is a controller.</summary>
    public void ShowInterstitial() => Controller?.ShowInterstitialAd();

    /// <summary>Shows a video, when there is a controller and a video is ready.</summary>
    public void ShowVideo() => Controller?.ShowVideoAd();

    /// <summary>The controller recorded as the live one, destroyed or not.</summary>
    internal AdController? Recorded { get; set; }
}
