namespace SoccerCup.Desktop.Tests.Platform;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(true, ":0", null, false)]
    [InlineData(true, null, "wayland-0", false)]
    [InlineData(true, "", "", true)]
    [InlineData(true, null, null, true)]
    [InlineData(false, null, null, false)]
    public void Missing_NamesTheProblemOnlyWhenLinuxHasNoDisplay(bool linux, string? display, string? wayland, bool missing)
    {
        string? Environment(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

        var message = DisplayCheck.Missing(linux, Environment);

        Assert.Equal(missing, message is not null);
        if (message is not null)
        {
            Assert.DoesNotContain('\n', message);
            Assert.Contains("DISPLAY", message);
        }
    }
}
