/// <summary>Long runs are short in a normal test run; FROSTCLIMB_LONG_TESTS=1 runs them in full.</summary>
internal static class LongTests
{
    public static bool Enabled => Environment.GetEnvironmentVariable("FROSTCLIMB_LONG_TESTS") == "1";

    public static int Pick(int shortRun, int longRun) => Enabled ? longRun : shortRun;
}
