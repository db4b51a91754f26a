using System.Diagnostics;
using Raylib_cs;

namespace Frostclimb.Bench;

/// <summary>
/// The platform's floor for start-up: this process opens a raylib window of the given size (as
/// the game's window host does, without its fonts, pictures or scenes), draws one cleared frame,
/// and writes the milliseconds since the process started, measured as the game measures its own.
/// </summary>
public static class BareWindow
{
    public const string Option = "--bare-window";

    /// <summary>The child's side: "--bare-window WxH FILE".</summary>
    public static int Open(string size, string outFile)
    {
        var parts = size.Split('x');
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("bench: no display");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(int.Parse(parts[0]), int.Parse(parts[1]), "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        using var process = Process.GetCurrentProcess();
        double ms = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds;
        File.WriteAllText(outFile, ms.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The parent's side: one run of the child, its milliseconds.</summary>
    public static double Measure(string size, string folder)
    {
        string file = Path.Combine(folder, "bare-window-ms.txt");
        GameProgram.Run(GameProgram.Bench, [Option, size, file], window: true);
        return double.Parse(File.ReadAllText(file), System.Globalization.CultureInfo.InvariantCulture);
    }
}
