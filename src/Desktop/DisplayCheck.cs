using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace SoccerCup.Desktop;

/// <summary>
/// Tells before opening the window whether a display can be had: raylib ends the whole process
/// from inside its window call when there is none, so the host asks first, for real: it connects
/// to the X server that DISPLAY names (the window library speaks X only, so a Wayland session
/// needs XWayland), and without DISPLAY it looks for the Wayland compositor to say what is missing.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>X servers listen on TCP port 6000 plus the display number.</summary>
    private const int XTcpBasePort = 6000;
    private const string XSocketFolder = "/tmp/.X11-unix/X";
    private const int LongestValueShown = 60;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>A one-line reason no window can open, or null when a display answers.</summary>
    public static string? Missing(bool isLinux, Func<string, string?> environment) => Missing(isLinux, environment, Answers);

    /// <summary>As <see cref="Missing(bool, Func{string, string?})"/>, with <paramref name="answers"/> telling whether anything listens at an address.</summary>
    public static string? Missing(bool isLinux, Func<string, string?> environment, Func<EndPoint, bool> answers)
    {
        if (!isLinux)
        {
            return null;
        }
        string? display = environment("DISPLAY");
        string? wayland = environment("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            var servers = XServer(display);
            if (servers is null)
            {
                return $"Soccer Cup 3D cannot open a window: DISPLAY={Shown(display)} is not a display name such as :0.";
            }
            return servers.Any(answers) ? null : $"Soccer Cup 3D cannot open a window: no X server answers at DISPLAY={Shown(display)}.";
        }
        if (!string.IsNullOrEmpty(wayland))
        {
            return WaylandSocket(wayland, environment("XDG_RUNTIME_DIR")) is { } socket && answers(socket)
                ? "Soccer Cup 3D needs an X server (XWayland in a Wayland session), but DISPLAY is not set."
                : $"Soccer Cup 3D cannot open a window: no Wayland compositor answers at WAYLAND_DISPLAY={Shown(wayland)}, and DISPLAY is not set.";
        }
        return "Soccer Cup 3D needs a display, but neither DISPLAY nor WAYLAND_DISPLAY is set (start it in a desktop session, or under xvfb-run).";
    }

    /// <summary>
    /// Where the X server of a display name such as ":0", "unix:1.0" or "host:2" listens: its
    /// socket (in the file system and in the abstract name space) or its TCP port; null when the
    /// name is malformed. A name that is a socket path (as some systems hand out) is trusted.
    /// </summary>
    internal static EndPoint[]? XServer(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return null;
        }
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.', StringComparison.Ordinal);
        string number = dot < 0 ? rest : rest[..dot];
        string screen = dot < 0 ? "0" : rest[(dot + 1)..];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n > ushort.MaxValue - XTcpBasePort
            || !int.TryParse(screen, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            return null;
        }
        if (host.StartsWith('/'))
        {
            return [new UnixDomainSocketEndPoint(host + ":" + number)];
        }
        if (host.Length == 0 || host == "unix")
        {
            string path = XSocketFolder + n.ToString(CultureInfo.InvariantCulture);
            return [new UnixDomainSocketEndPoint(path), new UnixDomainSocketEndPoint("\0" + path)];
        }
        if (host.Any(c => char.IsControl(c) || char.IsWhiteSpace(c)))
        {
            return null;
        }
        return [new DnsEndPoint(host.Trim('[', ']'), XTcpBasePort + n)];
    }

    private static UnixDomainSocketEndPoint? WaylandSocket(string name, string? runtimeFolder)
    {
        if (Path.IsPathRooted(name))
        {
            return new UnixDomainSocketEndPoint(name);
        }
        return string.IsNullOrEmpty(runtimeFolder) ? null : new UnixDomainSocketEndPoint(Path.Combine(runtimeFolder, name));
    }

    private static bool Answers(EndPoint endPoint)
    {
        try
        {
            var protocol = endPoint is UnixDomainSocketEndPoint ? ProtocolType.Unspecified : ProtocolType.Tcp;
            var family = endPoint is UnixDomainSocketEndPoint ? AddressFamily.Unix : AddressFamily.Unspecified;
            using var socket = family == AddressFamily.Unix ? new Socket(family, SocketType.Stream, protocol) : new Socket(SocketType.Stream, protocol);
            return socket.ConnectAsync(endPoint).Wait(ConnectTimeout) && socket.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException or NotSupportedException or IOException)
        {
            return false;
        }
    }

    /// <summary>The variable's value as it can be shown on one line.</summary>
    private static string Shown(string value)
    {
        var clean = new string(value.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return clean.Length <= LongestValueShown ? clean : clean[..LongestValueShown] + "...";
    }
}
