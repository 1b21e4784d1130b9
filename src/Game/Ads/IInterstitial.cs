namespace SoccerCup.Game.Ads;

/// <summary>One interstitial of the interstitial SDK: loaded in the background, shown once.</summary>
public interface IInterstitial
{
    /// <summary>Starts loading; the game does not wait for it.</summary>
    void Load(AdRequest request);

    /// <summary>True once the interstitial can be shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Shows it full screen; the game goes on without waiting.</summary>
    void Show();
}
