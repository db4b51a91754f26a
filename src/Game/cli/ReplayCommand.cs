/*
 * Parses the options, reads the recorded run, then has the game scene play it on a temporary
 * profile and compares the end when asked to verify. The recording reaches the scene through the
 * static RunRecorder.Playing, which is set before the scene starts and cleared once the play is
 * over. Errors in the options exit with 2; an unreadable file, a replay that could not be played
 * or a failed verification exits with 1.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// <c>frostclimb replay FILE</c>: plays a recorded run again, in a window or headless, on a
/// throw-away profile with no advertising or analytics, so nothing the player has changes.
/// With --verify it plays headless and exits 0 when the score, level and cause of the end
/// match the recording, 1 when they do not.
/// </summary>
public static class ReplayCommand
{
    public const string Usage = """
        Usage:
          frostclimb replay FILE [options]  play a recorded run again
            --headless                     no window
            --verify                       replay headless; exit 0 when the end matches the recording, 1 when not
            --window WxH | --fullscreen    window size
            --screenshot FILE              save a PNG of the window at the run's end
            --lang CODE                    language of the texts, e.g. en, de, ru
        """;

    // The end stays on screen a little before the window closes.
    private const int FramesAfterEnd = 120;

    private sealed record Options(string File, bool Headless, bool Verify, (int, int)? Window, bool FullScreen, string? Screenshot, string? Language);

    public static int Run(IReadOnlyList<string> args)
    {
        // Help wins wherever it stands, even beside options that Parse would refuse.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(Usage);
            return 0;
        }
        var (options, error) = Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"frostclimb replay: {error}");
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var (run, refused) = ReplayFile.Read(options.File);
        if (run == null)
        {
            Console.Error.WriteLine($"frostclimb replay: {refused}");
            return 1;
        }
        // A fresh GUID in the name keeps two replays running at once out of each other's profile.
        string profile = Path.Combine(Path.GetTempPath(), "frostclimb-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Null covers both a window that did not open and a game scene that could not be
            // built; Play has already printed which.
            var replayed = Play(run, options, profile);
            if (replayed == null) return 1;
            // Without --verify the end is not compared, so a replay that ends differently still
            // exits with 0.
            if (!options.Verify) return 0;
            if (replayed.Value.SameResult(run.Outcome))
            {
                Console.WriteLine($"verified: {replayed}");
                return 0;
            }
            Console.WriteLine($"not verified: the file says {run.Outcome}, the replay ends with {replayed}");
            return 1;
        }
        finally
        {
            // Runs on each way out of the try. Play has returned by then and disposed its host, so
            // the host is gone before its folder is deleted.
            RunRecorder.Playing = null;
            // A failed deletion, including one where the folder was never made, must not replace
            // the exit code of the replay.
            try { Directory.Delete(profile, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Plays the run; how it ended, or null when no window could open.</summary>
    private static RunOutcome? Play(RunReplay run, Options options, string profile)
    {
        // --verify forces headless play even beside --window or --fullscreen; window then stays
        // null and the steps that need one are skipped.
        bool headless = options.Headless || options.Verify;
        IHostBackend backend;
        RaylibBackend? window = null;
        if (headless)
        {
            backend = new HeadlessBackend(run.FrameTime(1), FontMetricsLoader.LoadWithoutWindow(GameIdentity.Font));
        }
        else
        {
            window = RaylibBackend.Open(new WindowOptions
            {
                Size = options.Window,
                FullScreen = options.FullScreen,
                Title = GameIdentity.Title,
                Content = WindowContent.Start(GameIdentity.Font),
                IconPath = Assets.ContentFile(Path.Combine("art", "Icon.png")),
            },
            // The run plays itself; the keyboard and mouse must not change it.
            () => new WindowDriving { ScriptedInput = new InputState() });
            if (window == null)
            {
                Console.Error.WriteLine($"frostclimb replay: {Launcher.NoDisplay}");
                return null;
            }
            backend = window;
        }

        using var host = new GameHost(new RecordedFrameTimes(backend, run), new HostOptions { DataFolder = profile, Language = options.Language, LogToFile = false, RecordFrames = false }, recordUrls: true);
        GameContent.Register();
        // Set before the start because GameScene.Build calls RunRecorder.Begin before anything
        // else. Registration comes earlier still, since the scene is started by its name.
        RunRecorder.Playing = run;
        PastSetup.Start(host, GameScene.Name, ReplayStartup);
        int end = run.Outcome.Frame;
        // Stops once the recorder reaches the recorded last frame: with an end at 900, the run
        // goes on while Frame is 899 or less. A missing recorder stops it too, otherwise a scene
        // that failed to build would leave the loop without an end.
        host.Run(stop: () => RunRecorder.Current is not { } r || r.Frame >= end);
        // Taken before the extra frames below, so nothing that happens in them can alter the
        // result.
        var outcome = RunRecorder.Current?.Outcome();
        if (outcome == null) Console.Error.WriteLine("frostclimb replay: the game scene could not be built, so the run was not played");
        if (window != null)
        {
            // Asked for before the closing frames are run, because the picture is saved from a
            // frame that is drawn after the request.
            if (options.Screenshot != null) window.RequestScreenshot(options.Screenshot);
            host.Run(FramesAfterEnd);
        }
        return outcome;
    }

    // The profile, the sounds and the phrases, as at a start; no advertising, analytics or push services.
    private static readonly Action[] ReplayStartup =
    [
        StaticInstaller.AddHandles<SoftCoinsAllHandle>,
        () => LOC.EnsureCreated(),
        StaticInstaller.PrefabLoad,
        SoundManager.LoadSoundSettings,
    ];

    /// <summary>
    /// Returns either options or an error, never both; Run tells them apart by whether the options
    /// are null.
    /// </summary>
    private static (Options?, string?) Parse(IReadOnlyList<string> args)
    {
        string? file = null, screenshot = null, language = null;
        bool headless = false, verify = false, fullScreen = false;
        (int, int)? size = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // A following argument that starts with two dashes is not a value, so "--window
            // --headless" is reported as a missing value instead of a bad size.
            bool hasValue = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            switch (arg)
            {
                case "--headless": headless = true; break;
                case "--verify": verify = true; break;
                case "--fullscreen": fullScreen = true; break;
                case "--window" when hasValue:
                    // Hands the pair to the game's own command line parser, so sizes are read
                    // alike in both places. Its error text is dropped for the one below, where
                    // args[i] is already the value because of the ++i.
                    var (parsed, _) = CommandLine.Parse(["--window", args[++i]]);
                    if (parsed?.WindowSize == null) return (null, $"\"{args[i]}\" is not a window size such as 540x960");
                    size = parsed.WindowSize;
                    break;
                case "--screenshot" when hasValue: screenshot = args[++i]; break;
                case "--lang" when hasValue:
                    language = Frostclimb.Engine.DeviceInfo.NormalizeLanguage(args[++i]);
                    if (language == null) return (null, $"\"{args[i]}\" is not a language code such as en or de");
                    break;
                // Reached only when the guarded cases above found no value.
                case "--window" or "--screenshot" or "--lang": return (null, $"{arg} needs a value");
                default:
                    if (arg.StartsWith("--", StringComparison.Ordinal)) return (null, $"unknown option \"{arg}\"");
                    if (file != null) return (null, "give one replay file");
                    file = arg;
                    break;
            }
        }
        if (file == null) return (null, "give the replay file to play");
        // Checked after the loop, so the order in which the two options were given makes no
        // difference.
        if (fullScreen && size != null) return (null, "--window and --fullscreen exclude each other");
        return (new Options(file, headless, verify, size, fullScreen, screenshot, language), null);
    }
}
