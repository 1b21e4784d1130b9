namespace SoccerCup.Game.Ads;

/// <summary>The video advertising SDK, as the advertising controller uses it.</summary>
public interface IVideoAds
{
    /// <summary>The one placement the game shows.</summary>
    public const string DefaultPlacement = "video";

    void Initialise(string gameId, bool testMode);

    /// <summary>True when a video of the placement can be shown now.</summary>
    bool IsReady(string placement);

    /// <summary>Shows a video; <paramref name="completed"/> is called once, after the video has closed.</summary>
    void Show(string placement, Action<VideoOutcome> completed);
}
