/*
 * Starts one game that holds a data folder, then runs a second game and the push command on the
 * same folder. The game must be refused and the push accepted. The first copy is then killed, its
 * saved profile is parsed to show that it is intact, and a third run proves that the folder can be
 * used again.
 */
using System.Text.Json;

/// <summary>Two copies of the game on one data folder: the second refuses, the first's profile stays whole.</summary>
[Trait("Category", "Reliability")]
public class SecondCopyTests
{
    [Fact]
    public void ASecondCopyRefusesInOneLineAndTheFirstsProfileIsWholeAfterAKill()
    {
        using var data = new TempFolder();
        // No --frames is given, so this copy is meant to keep playing until the finally block
        // kills it.
        using var first = GameProcess.Start(["--headless", "--data-dir", data.Path, "--seed", "3", "--bot", "greedy"]);
        // Error output is drained all the time, because a child process blocks once its pipe is
        // full.
        var firstErrors = first.StandardError.ReadToEndAsync();
        try
        {
            // The saved file shows that the first copy has got as far as using the folder, and it
            // gives the checks after the kill something to read.
            WaitFor(() => File.Exists(data.File("prefs.json")), "the first copy never saved its profile");

            var second = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", data.Path]);
            var push = GameProcess.Run(["push", "--data-dir", data.Path, """{"add_skin":"Frog"}"""]);

            Assert.Equal(1, second.ExitCode);
            Assert.Equal($"the profile in {data.Path} is in use by another Frostclimb (pid {first.Id})", second.Stderr.Trim());
            Assert.Equal(0, push.ExitCode);
        }
        finally
        {
            // Killing in finally also stops the endless game when an assertion above fails. The
            // wait makes sure the process is gone before its files are read.
            first.Kill();
            first.WaitForExit();
        }

        using var prefs = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json")));
        // The save is JSON inside JSON: the Save entry holds its document as text in its string
        // property, so it has to be parsed a second time.
        using var save = JsonDocument.Parse(prefs.RootElement.GetProperty("Save").GetProperty("string").GetString()!);
        Assert.True(save.RootElement.TryGetProperty(SaveKeys.CurrentSkin, out _), "the profile lost its entries");
        Assert.Empty(Directory.GetFiles(data.Path, "prefs.json.damaged-*"));
        // The lock ended with the killed process.
        var third = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", data.Path]);
        Assert.True(third.ExitCode == 0, third.Stderr);
    }

    /// <summary>
    /// Polls every 50 ms and fails with the given message once 60 seconds have passed.
    /// </summary>
    private static void WaitFor(Func<bool> condition, string failure)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, failure);
            Thread.Sleep(50);
        }
    }
}
