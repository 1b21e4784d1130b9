using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SoccerCup.Desktop;

namespace SoccerCup.Floor;

/// <summary>
/// The floor the game's frame times are measured against, in a raylib window of the same size,
/// uncapped: <c>empty</c> only clears; <c>plane</c> draws one pitch-sized plane through raylib's
/// own shader; <c>figures N</c> draws a plane and N dressed figures through the game's renderer and
/// reports the main thread's time in it (<c>--figure-size PX</c>: close up, each about PX pixels
/// across). Every mode reports the bytes the main thread allocates a frame. Frames of the first <see cref="WarmUpSeconds"/> are not counted.
///   SoccerCup.Floor empty|plane|figures N --window 1280x720 --seconds 10 [--figure-size PX]
/// </summary>
internal static class Program
{
    private const double WarmUpSeconds = 2;

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("empty" or "plane" or "figures"))
        {
            Console.Error.WriteLine("usage: SoccerCup.Floor empty|plane|figures N [--window WxH] [--seconds S] [--figure-size PX]");
            return 2;
        }
        string mode = args[0];
        int figures = mode == "figures" && args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        int width = 1280;
        int height = 720;
        double seconds = 10;
        float? figureSize = null;
        for (int i = 1; i < args.Length - 1; i++)
        {
            if (args[i] == "--window")
            {
                var parts = args[i + 1].Split('x');
                width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                height = int.Parse(parts[1], CultureInfo.InvariantCulture);
            }
            else if (args[i] == "--figure-size")
            {
                figureSize = float.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
            else if (args[i] == "--seconds")
            {
                seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "floor");
        Raylib.SetTargetFPS(0);
        IFloorScene scene = mode switch
        {
            "empty" => new EmptyScene(),
            "plane" => new PlaneScene(),
            _ => new FigureScene(figures, width, height, figureSize),
        };
        var draw = new Stopwatch();
        int frames = 0;
        double start = Raylib.GetTime();
        double counted = 0;
        long allocatedBefore = 0;
        while (Raylib.GetTime() - start < seconds)
        {
            bool counting = Raylib.GetTime() - start >= WarmUpSeconds;
            if (counting && frames == 0)
            {
                counted = Raylib.GetTime();
                draw.Reset();
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            }
            Raylib.BeginDrawing();
            draw.Start();
            scene.Draw();
            draw.Stop();
            Raylib.EndDrawing();
            if (counting)
            {
                frames++;
            }
        }
        double elapsed = Raylib.GetTime() - counted;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        scene.Dispose();
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Ran {frames} frames in {elapsed:F2} s ({frames / elapsed:F1} frames a second), draw {draw.Elapsed.TotalMilliseconds / Math.Max(frames, 1):F3} ms a frame, {allocated / (double)Math.Max(frames, 1):F1} bytes allocated a frame."));
        return 0;
    }
}
