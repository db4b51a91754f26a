using Frostclimb.Engine;

/// <summary>What must hold before anything starts: a readable input script, a report target that may be written, a usable data folder.</summary>
public static class LaunchChecks
{
    /// <summary>The exit status when the launch cannot go on (the reason is on stderr); null when it can.</summary>
    public static int? Refusal(LaunchOptions options, out InputScript? script, out string dataFolder)
    {
        script = null;
        dataFolder = "";
        if (options.InputFile != null)
        {
            try { script = InputScript.Parse(RegularFile.ReadAllText(options.InputFile, InputScript.MaxFileBytes)); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"frostclimb: --input {options.InputFile}: {e.Message}");
                return 2;
            }
        }
        if (options.ReportFile != null && RunReport.TargetProblem(options.ReportFile) is string reportProblem)
        {
            Console.Error.WriteLine($"frostclimb: {reportProblem}");
            return 1;
        }
        string? folder = ProfileFolder.Resolve(options.DataDir, out string? folderProblem);
        if (folder == null)
        {
            Console.Error.WriteLine($"frostclimb: {folderProblem}");
            return 1;
        }
        dataFolder = folder;
        return null;
    }
}
