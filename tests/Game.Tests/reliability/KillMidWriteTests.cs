/*
 * Each round starts a child process that saves into one folder, kills it after a random delay,
 * then loads that folder in-process and checks the profile. The folder is kept between rounds, so
 * the balance must never fall from one to the next.
 */
using System.Diagnostics;

[Trait("Category", "Reliability")]
public class KillMidWriteTests
{
    [Fact]
    public void AProfileKilledMidWriteIsReadWholeAtTheNextStart()
    {
        using var data = new TempFolder();
        var random = new Random(20261223);
        int kills = LongTests.Pick(25, 200);
        int lastRead = 0;
        for (int k = 0; k < kills; k++)
        {
            int lastPrinted = RunAndKill(data.Path, random.Next(0, 40));

            // The host is disposed at the end of each round, before the next child opens the same
            // folder.
            using var host = new HeadlessHost(new HostOptions { DataFolder = data.Path, LogToFile = false });
            GameReset.ResetStatics();
            int coins = SoftCoinsVariable.Instance.Value;
            Assert.Empty(Directory.GetFiles(data.Path, "prefs.json.damaged-*"));
            // The killed writer's temporary file goes at the next start, so kills never pile them up.
            Assert.Empty(Directory.GetFiles(data.Path, "prefs.json.*.tmp"));
            Assert.Empty(Debug.ErrorLines);
            // The child may die after saving a balance but before its report arrives: with 57 last
            // printed, 57 or 58 is right, and less means a lost save.
            Assert.InRange(coins, Math.Max(lastRead, lastPrinted), lastPrinted + 1);
            Assert.Contains(SaveSystem.Get<string>(SaveKeys.CurrentSkin), new[] { "Ball", "Frog" });
            lastRead = coins;
        }
        Assert.True(lastRead > kills, "the child saved too little to test anything");
    }

    /// <summary>Starts the saving child, lets it save for a moment, kills it, and returns the last balance it reported saved.</summary>
    private static int RunAndKill(string folder, int extraMs)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveStress.dll"));
        info.ArgumentList.Add(folder);
        using var child = Process.Start(info)!;
        // Written by the output callback on another thread, hence the volatile access.
        int last = -1;
        var firstLine = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && int.TryParse(e.Data, out int v)) { Volatile.Write(ref last, v); firstLine.Set(); }
        };
        child.BeginOutputReadLine();
        // Waiting for the first balance keeps the kill out of the child's startup, when nothing is
        // being saved.
        Assert.True(firstLine.Wait(30_000), "the saving child never saved");
        Thread.Sleep(extraMs);
        child.Kill();
        // With no timeout, this also waits for the redirected output to end, so lines printed
        // before the kill are counted in the result.
        child.WaitForExit();
        return Volatile.Read(ref last);
    }
}
