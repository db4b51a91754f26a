using System.Diagnostics;

namespace Frostclimb.Bench;

/// <summary>
/// The runtime's floor for a headless start: this process does nothing but write the milliseconds
/// since it started, measured as the game measures its own start.
/// </summary>
public static class BareConsole
{
    public const string Option = "--bare-console";

    /// <summary>The child's side: "--bare-console FILE".</summary>
    public static int Write(string outFile)
    {
        using var process = Process.GetCurrentProcess();
        double ms = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds;
        File.WriteAllText(outFile, ms.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>The parent's side: one run of the child, its milliseconds.</summary>
    public static double Measure(string folder)
    {
        string file = Path.Combine(folder, "bare-console-ms.txt");
        GameProgram.Run(GameProgram.Bench, [Option, file], window: false);
        return double.Parse(File.ReadAllText(file), System.Globalization.CultureInfo.InvariantCulture);
    }
}
