using System.Globalization;

namespace Frostclimb.Bench;

/// <summary>
/// The runs one automatic player plays in a session of the game: the seconds of play of each
/// (from the first move to the last death, time spent dead or on the game-over screen left
/// out; the run still under way when the session ends counts with what it has), the deaths and
/// the gold coins picked up.
/// The bench runs each session in a child process of its own, so sessions play side by side.
/// </summary>
public sealed record PlayedRuns(double[] Seconds, int Deaths, int Gold)
{
    public const string Option = "--played-runs";

    /// <summary>The child's side: "--played-runs BOT SEED MINUTES FILE".</summary>
    public static int Play(string bot, string seed, string minutes, string outFile)
    {
        using var session = new GameSession(bot, int.Parse(seed, CultureInfo.InvariantCulture));
        double frameSeconds = session.Host.Options.FixedDeltaTime;
        int frames = (int)(double.Parse(minutes, CultureInfo.InvariantCulture) * 60 / frameSeconds);
        var runs = new List<double>();
        LevelData? run = null;
        double played = 0;
        int deaths = 0;
        bool dead = false;
        for (int i = 0; i < frames; i++)
        {
            session.Host.Step();
            var box = SceneManager.ActiveScene.Name == SceneNames.Game ? Toolbox.Instance : null;
            var levelData = box?.GetBind<LevelData>();
            var health = box?.GetBind<HealthData>();
            if (levelData != run)
            {
                if (played > 0) runs.Add(played);
                run = levelData;
                played = 0;
                dead = false;
            }
            if (levelData == null || health == null || !levelData.IsStarted.Value) continue;
            if (health.IsDeath.Value && !dead) deaths++;
            dead = health.IsDeath.Value;
            if (!dead) played += frameSeconds;
        }
        if (played > 0) runs.Add(played);
        int gold = GoldCoinsVariable.Instance.Value;
        File.WriteAllText(outFile, deaths + " " + gold + "\n" + string.Join('\n', runs.Select(r => r.ToString("R", CultureInfo.InvariantCulture))));
        return 0;
    }

    /// <summary>The parent's side: one session in a child process.</summary>
    public static PlayedRuns Measure(string bot, int seed, double minutes, string folder)
    {
        string file = Path.Combine(folder, $"runs-{bot}-{seed}.txt");
        var inv = CultureInfo.InvariantCulture;
        GameProgram.Run(GameProgram.Bench, [Option, bot, seed.ToString(inv), minutes.ToString(inv), file], window: false, timeoutSeconds: 900);
        var lines = File.ReadAllLines(file);
        var counts = lines[0].Split(' ');
        return new PlayedRuns(lines.Skip(1).Select(l => double.Parse(l, inv)).ToArray(), int.Parse(counts[0], inv), int.Parse(counts[1], inv));
    }
}
