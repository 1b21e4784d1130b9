namespace SoccerCup.Desktop.Tests.Platform;

public class NativeGlTests
{
    // Without them the renderer still draws, only slower, so a wrong library or function name would go unnoticed.
    [SkippableFact]
    public void Available_FindsTheFunctionsInThePlatformsOpenGlLibrary()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The test machines run Linux with Mesa.");

        Assert.True(NativeGl.Available);
    }
}
