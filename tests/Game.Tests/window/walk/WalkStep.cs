using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>
/// One step of the walk: its own folder under walk/ beside the tests (cleared when the step
/// starts, kept afterwards so a person can look at it) holding the profile, the input scripts,
/// the reports and the screenshots; launches the real program in a window and reads back what
/// it left: the save, the analytics lines and the log.
/// </summary>
internal sealed class WalkStep
{
    /// <summary>The window: half the reference layout, so one reference unit is half a pixel.</summary>
    public const string WindowSize = "540x960";

    /// <summary>
    /// The seed of the shared random source and of the local advertising network; with this one
    /// the network's first fifty loads all succeed, so no advertisement of the walk is missing by chance.
    /// </summary>
    public const int Seed = 794;

    private int launches;

    public WalkStep(string name)
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "walk", name);
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        DataDir = Path.Combine(Folder, "data");
    }

    public string Folder { get; }

    public string DataDir { get; }

    public string Log => File.ReadAllText(Path.Combine(DataDir, "logs", "game.log"));

    public WalkScript Script() => new(Folder);

    /// <summary>Runs the program for <paramref name="frames"/> frames with the script; fails on a bad exit or any error line.</summary>
    public JsonObject Launch(WalkScript script, string language, int frames, int timeoutSeconds = 120, IDictionary<string, string?>? env = null)
    {
        var result = GameProcess.Run(Arguments(script, language, frames), window: true, env: env, timeoutMs: timeoutSeconds * 1000);
        return Check(script, result.ExitCode, result.Stderr);
    }

    /// <summary>
    /// Starts the program on <paramref name="display"/> and leaves it running, for a player who
    /// acts from outside (xdotool); <see cref="Finish"/> waits for it and checks it as <see cref="Launch"/> does.
    /// </summary>
    public Process Start(VirtualDisplay display, WalkScript script, string language, int frames) =>
        GameProcess.Start(Arguments(script, language, frames), env: display.Variables);

    public JsonObject Finish(Process game, WalkScript script, int timeoutSeconds = 120)
    {
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(timeoutSeconds * 1000)) game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return Check(script, game.ExitCode, stderr.Result);
    }

    private string[] Arguments(WalkScript script, string language, int frames)
    {
        launches++;
        string input = Path.Combine(Folder, $"input-{launches}.txt");
        string report = Path.Combine(Folder, $"report-{launches}.json");
        File.WriteAllText(input, script.Text);
        return ["--lang", language, "--window", WindowSize, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture),
                "--input", input, "--report", report, "--data-dir", DataDir];
    }

    private JsonObject Check(WalkScript script, int exitCode, string stderr)
    {
        Assert.True(exitCode == 0, $"launch {launches} of {Folder} ended with {exitCode}: {stderr}");
        var figures = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, $"report-{launches}.json")))!.AsObject();
        Assert.True(figures["errors"]!.AsArray().Count == 0, $"launch {launches} logged errors: {figures["errors"]!.ToJsonString()}");
        Assert.DoesNotContain("failed to load", Log);
        foreach (string name in script.ShotNames)
            Assert.True(script.Picture(name).DistinctColours(RefRect.Whole) > 20, $"the screenshot {name} of {Folder} is blank");
        return figures;
    }

    /// <summary>Delivers a push notification to the profile's inbox with the program's own command.</summary>
    public void Push(string json)
    {
        var result = GameProcess.Run(["push", "--data-dir", DataDir, json]);
        Assert.True(result.ExitCode == 0, result.Stderr);
    }

    /// <summary>The analytics events of that name, oldest first, each as its parameters (empty when it has none).</summary>
    public List<JsonObject> Events(string name) =>
        File.ReadLines(Path.Combine(DataDir, "analytics", "events.jsonl"))
            .Select(line => JsonNode.Parse(line)!.AsObject())
            .Where(e => (string?)e["event"] == name)
            .Select(e => e["params"]?.AsObject() ?? new JsonObject())
            .ToList();

    /// <summary>How many lines of the running program's log hold that text so far.</summary>
    public int LogLinesSoFar(string text) => LinesHolding(Path.Combine(DataDir, "logs", "game.log"), text);

    /// <summary>How many events of that name the running program has sent so far.</summary>
    public int EventsSoFar(string name) => LinesHolding(Path.Combine(DataDir, "analytics", "events.jsonl"), $"\"event\":\"{name}\"");

    // Read beside the program, which keeps writing to the file.
    private static int LinesHolding(string path, string text)
    {
        if (!File.Exists(path)) return 0;
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        int count = 0;
        while (reader.ReadLine() is { } line)
            if (line.Contains(text, StringComparison.Ordinal)) count++;
        return count;
    }

    /// <summary>A value of the saved profile, read with the game's own save code.</summary>
    public T? Saved<T>(string key)
    {
        T? value = default;
        OnProfile(() => value = SaveSystem.Get<T>(key));
        return value;
    }

    /// <summary>Changes the saved profile with the game's own save code, between launches.</summary>
    public void EditProfile(Action edit) => OnProfile(edit);

    /// <summary>Uses the game's process-wide state, in turn with the tests inside this process.</summary>
    private void OnProfile(Action action)
    {
        Directory.CreateDirectory(DataDir);
        InProcess.TakeNow();
        Prefs.Open(DataDir);
        GameReset.ResetStatics();
        try { action(); }
        finally
        {
            Prefs.Open(null);
            GameReset.ResetStatics();
            InProcess.Release();
        }
    }
}
