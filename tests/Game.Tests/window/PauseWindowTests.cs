using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

/// <summary>
/// The real window losing its focus in the middle of a run: the picture stands still (ball,
/// laser, field) for over 20 seconds, getting the focus back changes nothing, and the pause
/// screen's resume button sets the run going again.
/// </summary>
public class PauseWindowTests(ITestOutputHelper output)
{
    private const int ShotEvery = 60;
    private const int FirstShot = 120;
    // About 40 seconds at the window's 60 frames a second, so at least 35 s pass with the focus away.
    private const int ResumeFrame = 2400;
    private const int Frames = ResumeFrame + 3 * ShotEvery;
    private const double PausedAtLeast = 20;

    [WindowFact]
    public void AFocusChangeHoldsTheRunStillUntilThePanelResumesIt()
    {
        Assert.True(XTool.Available, "xdotool is needed to take the focus away");
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        var x = new XTool(display);
        string shots = data.File("shots"), report = data.File("report.json"), script = data.File("input.txt");
        Directory.CreateDirectory(shots);
        File.WriteAllText(script, Script(shots));
        using var game = GameProcess.Start(["--scene", SceneNames.Game, "--window", "540x960", "--frames", $"{Frames}", "--input", script,
            "--report", report, "--data-dir", data.File("profile")], env: display.Variables);
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();

        // The first move has been made once the first picture is saved.
        if (!WaitFor(() => File.Exists(Shot(shots, FirstShot)), TimeSpan.FromSeconds(60)))
            throw new Xunit.Sdk.XunitException("the run never got going: " + Finish(game, stderr));
        string window = x.WaitForWindow(TimeSpan.FromSeconds(60)) ?? throw new Xunit.Sdk.XunitException("the window never opened: " + Finish(game, stderr));
        var away = Stopwatch.StartNew();
        Focus(x, x.Root);
        Thread.Sleep(TimeSpan.FromSeconds(PausedAtLeast + 2));
        // The focus comes back long before the click on resume; that alone must not resume.
        if (game.HasExited) throw new Xunit.Sdk.XunitException("the game ended while paused: " + Finish(game, stderr));
        Focus(x, window);
        output.WriteLine($"focus back after {away.Elapsed.TotalSeconds:F1} s");
        string errors = Finish(game, stderr);
        _ = stdout.Result;
        Assert.True(game.ExitCode == 0 && !errors.Contains("ERROR"), $"exit {game.ExitCode}: {errors}");

        var frames = Enumerable.Range(0, (Frames - FirstShot) / ShotEvery + 1).Select(i => FirstShot + i * ShotEvery).ToList();
        var before = frames.Where(f => f < ResumeFrame).ToList();
        var after = frames.Where(f => f > ResumeFrame).ToList();
        byte[] held = File.ReadAllBytes(Shot(shots, before[^1]));
        // The held picture: every shot from the pause on up to the click is the same, pixel for pixel.
        int still = before.AsEnumerable().Reverse().TakeWhile(f => File.ReadAllBytes(Shot(shots, f)).AsSpan().SequenceEqual(held)).Count();
        var paused = JsonNode.Parse(File.ReadAllText(report))!;
        double pausedSeconds = (double)paused["paused_seconds"]!;
        output.WriteLine($"{still} of {before.Count} shots before the click are the held picture; paused {pausedSeconds:F1} s");
        Assert.True(pausedSeconds >= PausedAtLeast, $"paused only {pausedSeconds:F1} s");
        Assert.True(still >= before.Count - 5, $"only the last {still} of {before.Count} shots before the click are the held picture");
        Assert.True(still < before.Count, "the run was never seen moving before the pause");
        // After the click the run goes on: the field scrolls under a picture without the panel.
        Assert.All(after, f => Assert.False(File.ReadAllBytes(Shot(shots, f)).AsSpan().SequenceEqual(held), $"frame {f} still shows the paused picture"));
        Assert.False(File.ReadAllBytes(Shot(shots, after[0])).AsSpan().SequenceEqual(File.ReadAllBytes(Shot(shots, after[^1]))), "the run did not move after the resume");
    }

    private static string Script(string shots)
    {
        var lines = new List<string> { "60 key Up" };
        for (int f = FirstShot; f <= Frames; f += ShotEvery) lines.Add($"{f} screenshot {Shot(shots, f)}");
        var resume = ReferencePoint(PauseTemplate.ResumePosition);
        lines.Add($"{ResumeFrame} click {resume.X} {resume.Y}");
        return string.Join('\n', lines) + "\n";
    }

    // From the layout's units (y up, from the middle) to the input script's (y down, from the top left).
    private static Vector2 ReferencePoint(Vector2 fromMiddle) => new(540 + fromMiddle.X, 960 - fromMiddle.Y);

    private static void Focus(XTool x, string window)
    {
        var (code, said) = x.Run("windowfocus", window);
        Assert.True(code == 0, $"xdotool windowfocus {window}: {said}");
    }

    private static string Shot(string folder, int frame) => Path.Combine(folder, $"{frame:D5}.png");

    private static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > limit) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    private static string Finish(Process game, Task<string> stderr)
    {
        if (!game.WaitForExit(120_000)) game.Kill(entireProcessTree: true);
        return stderr.Result;
    }
}
