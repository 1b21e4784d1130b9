using System.Diagnostics;

namespace SoccerCup.Desktop.Tests.Support;

/// <summary>Starts the built game executable and waits for it.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the game with the arguments; <paramref name="unset"/> names environment variables to remove.</summary>
    public static Result Run(IEnumerable<string> args, TimeSpan timeout, params string[] unset) =>
        Run(args, timeout, unset.ToDictionary(name => name, _ => (string?)null));

    /// <summary>
    /// Runs the game with the arguments and the environment changed as given: a null value removes
    /// the variable. <paramref name="started"/>, when given, runs with the game's process id as soon as it
    /// has started; if it throws, the game is stopped.
    /// </summary>
    public static Result Run(IEnumerable<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string?> environment, string? workingDirectory = null,
        Action<int>? started = null)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            WorkingDirectory = workingDirectory ?? "",
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(GameAssembly());
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            started?.Invoke(process.Id);
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            throw;
        }
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not quit within {timeout.TotalSeconds} s. Errors so far: {errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The game's assembly in the desktop project's output for this test build's configuration.</summary>
    private static string GameAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        // The tests live in tests/SoccerCup.Desktop.Tests/bin/CONFIGURATION/TFM/.
        string framework = here.Name;
        string configuration = here.Parent!.Name;
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "SoccerCup.slnx")))
        {
            root = root.Parent;
        }
        if (root is null)
        {
            throw new InvalidOperationException("The repository root (SoccerCup.slnx) was not found above " + AppContext.BaseDirectory);
        }
        string dll = Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, framework, "SoccerCup.dll");
        if (!File.Exists(dll))
        {
            throw new FileNotFoundException("The game is not built.", dll);
        }
        return dll;
    }

    /// <summary>The dotnet host running these tests (the CLI names it for child processes), else the one on the path.</summary>
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
