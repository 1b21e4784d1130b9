using Raylib_cs;
using SoccerCup.Engine;
using SoccerCup.Game.Frontend;

namespace SoccerCup.Desktop;

/// <summary>
/// Keeps the window as the options say: full screen, window size and frame cap are applied at
/// the start and again whenever the options change them. F11 toggles full screen and stores the
/// new state, so the options screen and the next run agree with it. A window size or full screen
/// given on the command line wins at the start.
/// </summary>
internal sealed class WindowSettings
{
    private readonly bool uncapped;
    private bool fullscreen;
    private int appliedFullscreen;
    private int appliedSize;
    private int appliedCap;

    public WindowSettings(DesktopOptions options, Store store)
    {
        uncapped = options.Uncapped;
        fullscreen = options.Fullscreen;
        appliedFullscreen = GameOptions.Fullscreen.Read(store);
        if (!options.Fullscreen && appliedFullscreen == 1)
        {
            Toggle();
        }
        appliedSize = GameOptions.WindowSize.Read(store);
        if (!options.WindowSizeGiven)
        {
            Resize(store);
        }
        appliedCap = -1;
        FollowFrameCap(store);
    }

    /// <summary>Applies what changed since the last frame; <paramref name="toggle"/> is F11 (or the command line's timed toggle).</summary>
    public void Follow(Store store, bool toggle)
    {
        if (toggle)
        {
            Toggle();
            appliedFullscreen = fullscreen ? 1 : 0;
            GameOptions.Fullscreen.Write(store, appliedFullscreen);
        }
        else if (GameOptions.Fullscreen.Read(store) is var wanted && wanted != appliedFullscreen)
        {
            appliedFullscreen = wanted;
            if ((wanted == 1) != fullscreen)
            {
                Toggle();
            }
        }
        if (GameOptions.WindowSize.Read(store) != appliedSize)
        {
            appliedSize = GameOptions.WindowSize.Read(store);
            Resize(store);
        }
        FollowFrameCap(store);
    }

    private void Toggle()
    {
        Raylib.ToggleBorderlessWindowed();
        fullscreen = !fullscreen;
    }

    /// <summary>A window is never made larger than the display it is on; in full screen the size waits for the way back.</summary>
    private void Resize(Store store)
    {
        if (fullscreen)
        {
            return;
        }
        var (width, height) = GameOptions.ChosenWindowSize(store);
        int monitor = Raylib.GetCurrentMonitor();
        int maxWidth = Raylib.GetMonitorWidth(monitor);
        int maxHeight = Raylib.GetMonitorHeight(monitor);
        if (maxWidth > 0 && maxHeight > 0)
        {
            width = Math.Min(width, maxWidth);
            height = Math.Min(height, maxHeight);
        }
        Raylib.SetWindowSize(width, height);
    }

    /// <summary>
    /// Seconds the cap gives a frame: the chosen cap's, or with no cap the display's refresh, which
    /// vsync then holds to; 0 when nothing holds frames back (uncapped, or a display of unknown rate).
    /// </summary>
    public double FramePeriod { get; private set; }

    private void FollowFrameCap(Store store)
    {
        int cap = GameOptions.ChosenFrameCap(store);
        if (uncapped || cap == appliedCap)
        {
            return;
        }
        appliedCap = cap;
        Raylib.SetTargetFPS(cap);
        int rate = cap > 0 ? cap : Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        FramePeriod = rate > 0 ? 1.0 / rate : 0;
    }
}
