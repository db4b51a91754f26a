using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

/// <summary>
/// The services' threads against the main loop: eight threads deliver push notifications, write
/// analytics events and report ad load errors while the game scene runs and reloads. Every
/// notification is handled once on the main loop, every event lands once as a whole line, and
/// all of it is done within a minute.
/// </summary>
[Trait("Category", "Reliability")]
public class ServiceThreadsTests(ITestOutputHelper output) : IDisposable
{
    private const int Threads = 8;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private static readonly int EventsPerThread = LongTests.Pick(1_000, 8_000);
    private static readonly int PushesPerThread = LongTests.Pick(40, 1_000);
    private static readonly int AdErrorsPerThread = LongTests.Pick(100, 1_000);

    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void NothingIsLostOrDoubledWhenEightThreadsHammerTheServices()
    {
        var host = profile.StartHost();
        GameContent.Register();
        host.Start(SceneNames.Game, GameContent.StartupHooks.ToArray());
        var skins = new AnySkins();
        GameObject.FindFirstObjectByType<PushManager>()!.skins = skins;
        var analytic = GameObject.FindFirstObjectByType<AnalyticManager>()!;
        int mainLoop = Environment.CurrentManagedThreadId;

        var clock = Stopwatch.StartNew();
        var failures = new ConcurrentQueue<string>();
        var hammers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            try { Hammer(t, analytic); }
            catch (Exception e) { failures.Enqueue($"thread {t}: {e}"); }
        }) { IsBackground = true }).ToList();
        hammers.ForEach(h => h.Start());

        int frames = 0;
        int expectedPushes = Threads * PushesPerThread;
        while ((hammers.Any(h => h.IsAlive) || skins.Unlocked.Count < expectedPushes) && clock.Elapsed < Limit)
        {
            host.Step();
            // The container is rebuilt now and then while the callbacks keep coming.
            if (++frames % 300 == 0) SceneManager.LoadScene(SceneNames.Game);
        }
        // Anything late would show up as doubled.
        host.Step(30);
        PlatformServices.Instance.Events.Flush();

        Assert.True(clock.Elapsed < Limit, $"not done within {Limit.TotalSeconds} s: {skins.Unlocked.Count} of {expectedPushes} notifications handled, threads alive: {hammers.Count(h => h.IsAlive)}");
        Assert.Empty(failures);
        Assert.Empty(profile.Errors);

        var unlocked = skins.Unlocked.ToList();
        Assert.All(unlocked, u => Assert.Equal(mainLoop, u.thread));
        Assert.Equal(Expected("push", PushesPerThread), unlocked.Select(u => u.id).Order());

        var lines = EventLines(profile.Folder);
        Assert.Equal(Expected("event", EventsPerThread), lines.Where(l => l.name == "hammer").Select(l => l.id).Order());
        Assert.Equal(Threads * AdErrorsPerThread, lines.Count(l => l.name == "error_ad"));
        output.WriteLine($"{Threads} threads: {Threads * (EventsPerThread + PushesPerThread + AdErrorsPerThread)} calls, {frames} frames, {lines.Count} event lines, {clock.Elapsed.TotalSeconds:F1} s");
    }

    private static void Hammer(int thread, AnalyticManager analytic)
    {
        var metrica = PlatformServices.Instance.AppMetrica;
        string folder = Path.GetDirectoryName(Prefs.FilePath)!;
        int pushes = 0, errors = 0;
        for (int n = 0; n < EventsPerThread; n++)
        {
            metrica.ReportEvent("hammer", new EventParameters { ["id"] = $"event {thread}-{n}", ["thread"] = thread });
            // Spread over the run, so notifications and load errors arrive while events are written.
            if (pushes < PushesPerThread && n * PushesPerThread / EventsPerThread >= pushes)
                PushInbox.Deliver(folder, JsonSerializer.Serialize(new Dictionary<string, string> { [PushManager.AddSkinKey] = $"push {thread}-{pushes++}" }));
            if (errors < AdErrorsPerThread && n * AdErrorsPerThread / EventsPerThread >= errors)
            {
                analytic.ErrorAd("InterstitialFailedToLoad", "AdMob");
                errors++;
            }
        }
    }

    private static IEnumerable<string> Expected(string kind, int perThread) =>
        Enumerable.Range(0, Threads).SelectMany(t => Enumerable.Range(0, perThread).Select(n => $"{kind} {t}-{n}")).Order();

    /// <summary>Every line of the events file and its rotated copies, oldest first; each must be whole JSON.</summary>
    private static List<(string name, string? id)> EventLines(string dataFolder)
    {
        string file = EventFile.PathIn(dataFolder);
        var files = Enumerable.Range(1, EventLog.Kept).Reverse().Select(i => $"{file}.{i}").Append(file).Where(File.Exists);
        var lines = new List<(string, string?)>();
        foreach (var line in files.SelectMany(File.ReadLines))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            string? id = root.TryGetProperty("params", out var p) && p.TryGetProperty("id", out var i) ? i.GetString() : null;
            lines.Add((root.GetProperty("event").GetString()!, id));
        }
        return lines;
    }
}
