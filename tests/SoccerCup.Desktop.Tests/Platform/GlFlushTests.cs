namespace SoccerCup.Desktop.Tests.Platform;

public class GlFlushTests
{
    // Without it the renderer still draws, only slower, so a wrong library or function name would go unnoticed.
    [SkippableFact]
    public void Available_FindsTheFunctionInThePlatformsOpenGlLibrary()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The test machines run Linux with Mesa.");

        Assert.True(GlFlush.Available);
    }
}
