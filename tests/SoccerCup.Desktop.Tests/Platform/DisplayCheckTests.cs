/*
 * Tests the start-up check for a reachable X server without needing a real display. Missing
 * receives the platform flag, an environment lookup and a connection probe as arguments, so each
 * case fixes all three and reads back either null or a message. XServer is tested on its own for
 * how a DISPLAY value turns into end points.
 */
using System.Net;
using System.Net.Sockets;

namespace SoccerCup.Desktop.Tests.Platform;

public class DisplayCheckTests
{
    /// <summary>
    /// A malformed value such as ":x" is reported even though the probe would answer, and so is a
    /// Wayland session with no DISPLAY. Off Linux the result is null even for "garbage".
    /// </summary>
    [Theory]
    [InlineData(true, ":0", null, true, false)]
    [InlineData(true, ":0", null, false, true)]
    [InlineData(true, "garbage", null, true, true)]
    [InlineData(true, ":x", null, true, true)]
    [InlineData(true, ":0.y", null, true, true)]
    [InlineData(true, null, "wayland-0", true, true)]
    [InlineData(true, null, "wayland-0", false, true)]
    [InlineData(true, "", "", true, true)]
    [InlineData(true, null, null, true, true)]
    [InlineData(false, null, null, false, false)]
    [InlineData(false, "garbage", null, false, false)]
    public void Missing_NamesTheProblemOnlyWhenLinuxHasNoXServerThatAnswers(bool linux, string? display, string? wayland, bool answers, bool missing)
    {
        string? Environment(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            "XDG_RUNTIME_DIR" => "/run/user/1000",
            _ => null,
        };

        var message = DisplayCheck.Missing(linux, Environment, _ => answers);

        Assert.Equal(missing, message is not null);
        if (message is not null)
        {
            Assert.DoesNotContain('\n', message);
            Assert.Contains("DISPLAY", message);
        }
    }

    /// <summary>
    /// The screen number after the dot plays no part in the socket name: "unix:12.1" gives X12.
    /// </summary>
    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0")]
    [InlineData("unix:12.1", "/tmp/.X11-unix/X12")]
    public void XServer_ALocalName_IsItsSocket(string display, string socket)
    {
        var endPoints = DisplayCheck.XServer(display);

        Assert.NotNull(endPoints);
        Assert.Contains(endPoints, e => e is UnixDomainSocketEndPoint u && u.ToString() == socket);
    }

    /// <summary>
    /// TCP ports count up from 6000, so display 3 is port 6003.
    /// </summary>
    [Fact]
    public void XServer_AHostName_IsItsTcpPort()
    {
        var endPoint = Assert.Single(DisplayCheck.XServer("example.org:3")!);

        Assert.Equal(new DnsEndPoint("example.org", 6003), endPoint);
    }

    /// <summary>
    /// The message must stay on one line even when DISPLAY itself holds a line break.
    /// </summary>
    [Fact]
    public void Missing_AValueWithAControlCharacter_StillGivesOneLine()
    {
        var message = DisplayCheck.Missing(true, name => name == "DISPLAY" ? "bad\nvalue" : null, _ => false);

        Assert.NotNull(message);
        Assert.DoesNotContain('\n', message);
    }
}
