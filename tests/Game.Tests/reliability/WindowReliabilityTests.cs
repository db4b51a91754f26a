using System.Diagnostics;
using Xunit.Abstractions;

/// <summary>
/// The window while the game plays: opened at extreme sizes, toggled to fullscreen and back,
/// resized, hidden and shown, robbed of its focus in the middle of a move. The program goes on
/// and the layout comes back: the picture fills the centred 9:16 area and nothing is drawn
/// beside it.
/// </summary>
[Trait("Category", "Reliability")]
public class WindowReliabilityTests(ITestOutputHelper output)
{
    private const int Frames = 90;

    [WindowFact]
    public void ExtremeWindowSizesShowTheWholeLayout()
    {
        using var display = new VirtualDisplay();
        foreach (var (width, height) in new[] { (200, 200), (3000, 800) })
        {
            using var data = new TempFolder();
            var (shot, size, run) = Play(display, data, ["--window", $"{width}x{height}"], "3 key Space\n");
            Assert.True(run.ExitCode == 0 && !run.Stderr.Contains("ERROR"), $"{width}x{height}: exit {run.ExitCode}: {run.Stderr}");
            Assert.Equal((width, height), size);
            Assert.Null(LayoutCheck.Problem(shot, out _));
        }
    }

    [WindowFact]
    public void F11InTheInputScriptTogglesFullScreenAndBack()
    {
        using var display = new VirtualDisplay();
        using var onceData = new TempFolder();
        using var twiceData = new TempFolder();
        var (_, once, first) = Play(display, onceData, ["--window", "540x960"], "3 key Space\n30 key F11\n");
        var (shot, twice, second) = Play(display, twiceData, ["--window", "540x960"], "3 key Space\n30 key F11\n60 key F11\n");

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Stderr + second.Stderr);
        Assert.NotEqual((540, 960), once);
        Assert.Equal((540, 960), twice);
        Assert.Null(LayoutCheck.Problem(shot, out _));
    }

    [WindowFact]
    public void ResizingHidingAndLosingFocusMidMoveLeaveTheGameRunningAndItsLayoutWhole()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        var x = new XTool(display);
        string shot = data.File("s.png");
        string script = data.File("input.txt");
        // Fullscreen on and off at the start, then a slow swipe that the focus changes cut into.
        File.WriteAllText(script, "3 key Space\n20 key F11\n50 key F11\n100 drag 540 1500 540 600 400\n");
        // Twenty seconds of frames: room for the window actions even when a busy machine makes each one slow.
        using var game = GameProcess.Start(["--scene", SceneNames.Game, "--frames", "1200", "--input", script, "--screenshot", shot, "--data-dir", data.Path], env: display.Variables);
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();

        var clock = Stopwatch.StartNew();
        var failed = new List<string>();
        // Without xdotool only the script's fullscreen toggles and swipe happen to the window.
        if (!XTool.Available) output.WriteLine("xdotool is not installed: the window is not resized, hidden or unfocused");
        foreach (var action in XTool.Available ? WindowActions(x, game, stderr) : [])
        {
            if (game.HasExited) throw new Xunit.Sdk.XunitException($"the game ended before \"{string.Join(' ', action)}\": " + Finish(game, stderr));
            var (code, said) = x.Run(action);
            if (code != 0) failed.Add($"{string.Join(' ', action)}: {said}");
            Thread.Sleep(250);
        }

        var acted = clock.Elapsed;
        string errors = Finish(game, stderr);
        _ = stdout.Result;
        output.WriteLine($"window actions done {acted.TotalSeconds:F1} s after the start; the game played {(clock.Elapsed - acted).TotalSeconds:F1} s more");
        Assert.Empty(failed);
        Assert.True(game.ExitCode == 0 && !errors.Contains("ERROR"), $"exit {game.ExitCode}: {errors}");
        Assert.Null(LayoutCheck.Problem(shot, out _));
        if (!XTool.Available) return;
        // Coming back to the game after losing the focus reaches it: the activation is reported again.
        int activations = EventFile.Read(EventFile.PathIn(data.Path)).Count(e => e.Name == "fb_mobile_activate_app");
        Assert.True(activations >= 2, $"{activations} activation(s) reported; the regained focus never reached the game");
    }

    /// <summary>What a window manager and a restless player do to the window, in order.</summary>
    private static string[][] WindowActions(XTool x, Process game, Task<string> stderr)
    {
        string window = x.WaitForWindow(TimeSpan.FromSeconds(60)) ?? throw new Xunit.Sdk.XunitException("the window never opened: " + Finish(game, stderr));
        string root = x.Root;
        return
        [
            ["windowsize", window, "200", "200"],
            ["windowsize", window, "3000", "800"],
            ["windowfocus", window],
            ["windowfocus", root],
            ["windowfocus", window],
            // Without a window manager nothing can minimise a window; taking it off the screen is the nearest.
            ["windowunmap", window],
            ["windowmap", window],
            ["windowfocus", window],
            ["windowsize", window, "360", "640"],
        ];
    }

    private static (string shot, (int, int) size, GameProcess.Result run) Play(VirtualDisplay display, TempFolder data, string[] window, string input)
    {
        string shot = data.File("s.png");
        string script = data.File("input.txt");
        File.WriteAllText(script, input);
        var run = GameProcess.Run([.. window, "--scene", SceneNames.Game, "--frames", $"{Frames}", "--input", script, "--screenshot", shot, "--data-dir", data.Path],
            env: display.Variables, timeoutMs: 60_000);
        LayoutCheck.Problem(shot, out var size);
        return (shot, size, run);
    }

    private static string Finish(Process game, Task<string> stderr)
    {
        if (!game.WaitForExit(60_000)) game.Kill(entireProcessTree: true);
        return stderr.Result;
    }
}
