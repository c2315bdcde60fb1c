using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The floor a scene's frame is compared with: a window of the game's size and flags that only clears
// and draws its frame rate. Prints its first-frame time and the mean of the measured frames.
var size = Arg("--size", "1280x720").Split('x');
var (warmup, frames) = (int.Parse(Arg("--warmup", "600"), CultureInfo.InvariantCulture), int.Parse(Arg("--frames", "3000"), CultureInfo.InvariantCulture));
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture), "floor");
var start = Stopwatch.GetTimestamp();
for (var i = 0; i < warmup + frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.DrawFPS(10, 10);
    Raylib.EndDrawing();
    if (i == 0)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"floor first frame: {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000} s after start"));
    }

    start = i == warmup - 1 ? Stopwatch.GetTimestamp() : start;
}

var mean = (double)(Stopwatch.GetTimestamp() - start) / Stopwatch.Frequency / frames;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"benchmark Floor (window): {frames} frames, {1 / mean:0.0} frames/s, mean {mean * 1e6:0.0} us"));
Raylib.CloseWindow();

string Arg(string name, string fallback) => Array.IndexOf(args, name) is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
