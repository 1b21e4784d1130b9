using System.Globalization;
using Raylib_cs;
using SoccerCup.Engine;
using SoccerCup.Game;
using SoccerCup.Game.Autopilot;
using SoccerCup.Game.Replays;

namespace SoccerCup.Desktop;

/// <summary>
/// The raylib window around the engine: opens it, runs a frame of real time per drawn frame (vsync,
/// at most <see cref="TargetFps"/> a second, unless uncapped), draws, and on a normal quit saves
/// the store and flushes the log.
/// </summary>
internal static class GameWindow
{
    public const string Title = "Soccer Cup 3D";

    private const int TargetFps = 60;
    private const int MinWidth = 320;
    private const int MinHeight = 180;

    /// <summary>Runs until the player or the command line ends the run; returns the exit status.</summary>
    public static int Run(DesktopOptions options, string dataDirectory, TextWriter errors)
    {
        var icon = new WindowIcon();
        // Uncapped runs as fast as it can draw, to measure the headroom above 60.
        Raylib.SetConfigFlags(options.Uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            if (options.Verbose)
            {
                RaylibTrace.WritePending(errors);
            }
            string cause = RaylibTrace.LastProblem is { } p ? $" ({p})" : "";
            errors.WriteLine($"Soccer Cup 3D could not open its window{cause}: it needs a display with OpenGL 3.3.");
            return DesktopApp.NoWindowExitCode;
        }
        if (options.Screenshot is { } asked && FullPath(asked) is { } full)
        {
            options.Screenshot = full;
        }
        bool builtInCaptureOff = ScreenCapture.DisableBuiltInCapture();
        icon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetTargetFPS(options.Uncapped ? 0 : TargetFps);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        bool audioOpened = false;
        IAudioBackend audio = new SilentAudioBackend();
        if (!options.Mute)
        {
            // --verbose keeps the sound libraries' own messages, to find out why a device was not opened.
            if (options.Verbose)
            {
                Raylib.InitAudioDevice();
            }
            else
            {
                QuietStandardError.Run(Raylib.InitAudioDevice);
            }
            audioOpened = true;
            if (Raylib.IsAudioDeviceReady())
            {
                audio = new RaylibAudioBackend();
            }
        }

#pragma warning disable RS0030 // Without --seed each run of the game is a new one; the engine's random is seeded from here.
        int seed = options.Seed ?? Random.Shared.Next();
#pragma warning restore RS0030
        var engine = new GameEngine(new EngineOptions
        {
            DataDirectory = dataDirectory,
            LogFile = Path.Combine(dataDirectory, SoccerGame.AppFolderName + ".log"),
            Seed = seed,
            ScreenWidth = Raylib.GetRenderWidth(),
            ScreenHeight = Raylib.GetRenderHeight(),
            Verbose = options.Verbose,
            RethrowExceptions = false,
            AudioBackend = audio,
            UrlOpener = new SystemUrlOpener(),
            Settings = new Settings(),
            ExclusiveDataFolder = true,
        });
        // The version comes first, ahead of raylib's start-up messages, so every log says which build wrote it.
        engine.Log.Info($"{Title} {GameVersion.Text}");
        RaylibTrace.AttachLog(engine.Log);
        SettingsFiles.Load(engine.Settings, engine.Log, AppContext.BaseDirectory, SettingsFiles.UserFolder(Environment.GetEnvironmentVariable));
        foreach (var name in options.Switches)
        {
            engine.Settings.Set("switch:" + name, "1");
        }

        var fonts = new FontSet(FontLocator.Find());
        engine.Screen.SetTextMeasure(fonts.Measure);
        var renderer = new Renderer(fonts);
        using var rawButtons = X11RawButtons.Open(null, out string? unheard);
        if (rawButtons is null)
        {
            engine.Log.Info($"Mouse clicks come from the window library alone ({unheard}), so a click shorter than a frame can be missed.");
        }
        var input = new DesktopInput(engine.Input.Feed, rawButtons);
        if (!builtInCaptureOff)
        {
            engine.Log.Info("The window library's own F12 screenshot could not be kept out of the working folder.");
        }
        engine.Log.Info($"Soccer Cup 3D: seed {seed}, data folder {dataDirectory}, font {fonts.FontPath ?? "built in"}, sound {(audio is RaylibAudioBackend ? "on" : "off")}.");
        int status = 0;
        try
        {
            SoccerGame.Install(engine);
            // Someone watches this window, so goals are replayed as they are scored.
            engine.Services.Get<GoalReel>().ShowsGoalsLive = true;
            SoccerGame.LoadFirstScene(engine, options.Scene);
            if (options.Autoplay)
            {
                SoccerGame.EnableAutopilot(engine, AutopilotMode.QuickMatch, loop: true);
            }
            var window = new WindowSettings(options, engine.Store);
            status = Loop(engine, options, window, renderer, input, dataDirectory, errors);
            engine.Store.Save();
        }
        finally
        {
            RaylibTrace.DetachLog();
            renderer.Dispose();
            fonts.Dispose();
            (audio as IDisposable)?.Dispose();
            if (audioOpened)
            {
                Raylib.CloseAudioDevice();
            }
            Raylib.CloseWindow();
            engine.Log.Dispose();
        }
        return status;
    }

    /// <summary>The path made absolute against the folder the game was started in, or null when it is not a path.</summary>
    private static string? FullPath(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    private static int Loop(GameEngine engine, DesktopOptions options, WindowSettings window, Renderer renderer, DesktopInput input, string dataDirectory, TextWriter errors)
    {
        int status = 0;
        int frames = 0;
        double start = Raylib.GetTime();
        var ahead = new UpdateAhead();
        // The frame's update already ran, ahead, while the frame before was still being drawn.
        bool updated = false;
        // The window library forgets a close request at its next poll, and it polls twice a frame when updates run ahead.
        bool closeRequested = false;
        while (true)
        {
            bool closing = closeRequested;
            if (!updated && !closing)
            {
                Update(engine, options, input);
            }
            frames++;
            bool done = closing
                || engine.Platform.QuitRequested
                || frames >= options.Frames
                || Raylib.GetTime() - start >= options.Seconds;

            Raylib.BeginDrawing();
            renderer.Draw(engine);
            if (input.TakeScreenshotRequest())
            {
#pragma warning disable RS0030 // A screenshot is named after the player's local time.
                string name = $"screenshot-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
#pragma warning restore RS0030
                var problem = ScreenCapture.SaveNewPng(dataDirectory, name, out string path);
                engine.Log.Info(problem is null ? $"Screenshot saved to {path}." : $"The screenshot {path} could not be saved: {problem}");
            }
            if (done && options.Screenshot is { } file)
            {
                var problem = ScreenCapture.SavePng(file);
                if (problem is not null)
                {
                    errors.WriteLine($"The screenshot {file} could not be saved: {problem}");
                    engine.Log.Info($"The screenshot {file} could not be saved: {problem}");
                    status = 1;
                }
            }
            updated = !done && ahead.Next(window.FramePeriod, Raylib.GetFrameTime());
            if (updated)
            {
                // The frame's last pixels are filled by the renderer's threads while the next update runs.
                NativeGl.Flush();
                Raylib.PollInputEvents();
                closeRequested |= Raylib.WindowShouldClose();
                Update(engine, options, input);
            }
            Raylib.EndDrawing();
            closeRequested |= Raylib.WindowShouldClose();
            if (updated)
            {
                // The next input is read after one more poll of the window, which would forget these presses.
                input.Collect();
            }
            window.Follow(engine.Store, input.TakeFullscreenToggle() || frames == options.FullscreenAtFrame);
            if (done)
            {
                double seconds = Raylib.GetTime() - start;
                engine.Log.Info($"Ran {frames} frames in {seconds.ToString("F2", CultureInfo.InvariantCulture)} s ({(frames / Math.Max(seconds, 1e-6)).ToString("F1", CultureInfo.InvariantCulture)} frames a second).");
                return status;
            }
        }
    }

    /// <summary>One step of the game with the input polled last.</summary>
    private static void Update(GameEngine engine, DesktopOptions options, DesktopInput input)
    {
        int height = Raylib.GetRenderHeight();
        engine.Screen.SetSize(Raylib.GetRenderWidth(), height);
        input.Poll(height);
        engine.Frame(options.FrameTime ?? Raylib.GetFrameTime());
    }
}
