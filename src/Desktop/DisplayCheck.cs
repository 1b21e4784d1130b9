namespace SoccerCup.Desktop;

/// <summary>
/// Tells before opening the window whether a display can be had: raylib ends the whole process
/// from inside its window call when there is none, so the host asks first.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>A one-line reason no window can open, or null when a display is named.</summary>
    public static string? Missing(bool isLinux, Func<string, string?> environment)
    {
        if (!isLinux)
        {
            return null;
        }
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return null;
        }
        return "Soccer Cup 3D needs a display, but neither DISPLAY nor WAYLAND_DISPLAY is set (start it in a desktop session, or under xvfb-run).";
    }
}
