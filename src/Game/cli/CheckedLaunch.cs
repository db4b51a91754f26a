using Frostclimb.Engine;

/// <summary>
/// A launch that passed its checks and holds its profile's lock: the data folder, the scripted or
/// automatic play, and the game's start, ready to begin.
/// </summary>
public sealed class CheckedLaunch : IDisposable
{
    private readonly ProfileLock profileLock;

    private CheckedLaunch(LaunchOptions options, InputScript? script, string dataFolder, ProfileLock profileLock)
    {
        this.profileLock = profileLock;
        DataFolder = dataFolder;
        var bot = BotPlayer.Create(options.Bot, options.Seed);
        Play = script == null && bot == null ? null : new ScriptedPlay(script, bot, options.Seed);
        Start = new GameStart(options, new HostOptions
        {
            DataFolder = dataFolder,
            Language = options.Language,
            FixedDeltaTime = options.FixedDeltaTime,
            Seed = options.Seed,
            Verbose = options.Verbose,
            RecordFrames = options.ReportFile != null,
            FirstLogLine = LaunchLine.Describe(options.Headless, dataFolder),
        });
    }

    public string DataFolder { get; }

    /// <summary>The input script's and the automatic player's play; null when the player plays.</summary>
    public ScriptedPlay? Play { get; }

    public GameStart Start { get; }

    /// <summary>The checked launch; null, with the exit status in <paramref name="refusal"/>, when it cannot go on (the reason is on stderr).</summary>
    public static CheckedLaunch? Check(LaunchOptions options, out int refusal)
    {
        refusal = 0;
        if (LaunchChecks.Refusal(options, out var script, out string dataFolder) is int refused)
        {
            refusal = refused;
            return null;
        }
        var profileLock = ProfileLock.TryTake(dataFolder, out string? inUse);
        if (profileLock == null)
        {
            Console.Error.WriteLine(inUse);
            refusal = 1;
            return null;
        }
        return new CheckedLaunch(options, script, dataFolder, profileLock);
    }

    public void Dispose() => profileLock.Dispose();
}
