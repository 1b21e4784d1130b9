namespace SoccerCup.Game;

/// <summary>
/// Where the menus ask for advertisements. Nothing is shown yet: the advertising controller
/// will be called from here once it exists.
/// </summary>
public static class AdCalls
{
    public static void Interstitial()
    {
    }

    public static void Video()
    {
    }
}
