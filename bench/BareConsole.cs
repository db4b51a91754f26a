namespace Frostclimb.Bench;

/// <summary>The runtime's floor for a headless start: a console program that starts and ends, timed as a whole process.</summary>
public static class BareConsole
{
    public const string Option = "--bare-console";

    /// <summary>Milliseconds from starting the child ("--bare-console", which does nothing) to its end.</summary>
    public static double Measure() => GameProgram.TimedRun(GameProgram.Bench, [Option]);
}
