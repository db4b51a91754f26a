/*
 * Compares the files FontFiles finds for four DejaVu Sans faces with the answers of the fc-match
 * program. It therefore needs fc-match on the machine, and the order of Patterns is the order of
 * the results.
 */
using System.Diagnostics;
using Frostclimb.Engine.Hosting.Raylib;

namespace Frostclimb.Engine.Tests.Hosting;

public class FontFilesTests
{
    private static readonly string[] Patterns = ["DejaVu Sans", "DejaVu Sans:bold", "DejaVu Sans:italic", "DejaVu Sans:bold:italic"];

    [Fact]
    public void TheFacesAreTheFilesFcMatchNames()
    {
        var expected = Patterns.Select(FcMatch).ToArray();
        Assert.All(expected, file => Assert.EndsWith(".ttf", file, StringComparison.OrdinalIgnoreCase));

        var found = FontFiles.Find(new FontChoice("FROSTCLIMB_TEST_FONT_NOT_SET", Patterns, []));

        Assert.Equal(expected, found);
    }

    // The program's own answer, as a player's shell gives it.
    private static string FcMatch(string pattern)
    {
        var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
        // Passed as separate arguments, so the space in a pattern needs no quoting; the format
        // prints the file path alone.
        foreach (var a in new[] { "-f", "%{file}", pattern }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Read to the end before waiting, as a full pipe would keep the program from exiting.
        string file = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return file;
    }
}
