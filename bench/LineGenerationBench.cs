namespace Frostclimb.Bench;

/// <summary>
/// The field's line generation for each shipped level: the game scene with a full field, its
/// level's speed set so that one line leaves (and one is made) every frame, measured against the
/// same frames with the field standing still.
/// </summary>
public static class LineGenerationBench
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        int frames = quick ? 300 : 1_500;
        double worstRate = double.MaxValue, worstBytes = 0;
        int levels = 1;
        for (int n = 0; n < levels; n++)
        {
            var (level, count, rate, bytes) = Sample(n, frames);
            levels = count;
            Console.WriteLine($"       level {level}: {rate:0} lines/s, {bytes:0} B/line");
            worstRate = Math.Min(worstRate, rate);
            worstBytes = Math.Max(worstBytes, bytes);
        }
        yield return new Figure("line generation, slowest level", worstRate, "lines/s", 10_000, AtLeast: true);
        yield return new Figure("line generation, allocations, heaviest level", worstBytes, "B/line", 16_384);
    }

    /// <summary>One level's figures, with the number of levels shipped.</summary>
    private static (LevelSettings level, int levels, double linesPerSecond, double bytesPerLine) Sample(int levelNumber, int frames)
    {
        using var session = new GameSession(firstScene: SceneNames.Game);
        var field = Toolbox.GetManager<LevelGenerator>() ?? throw new InvalidOperationException("the game scene has no field");
        var run = Toolbox.Instance!.GetBind<LevelData>()!;
        for (int i = 0; i < 200 && field.lines.Count < field.maxHeight; i++) session.Host.Step();

        var levels = Toolbox.Instance.GetSriptableObject<LevelAssets>()!;
        var level = levels.GetLevel(levelNumber)!;
        float authored = level.Speed;
        var settings = Toolbox.Instance.GetSriptableObject<GameSettings>()!;
        try
        {
            level.Speed = settings.cellOffsetY / (float)session.Host.Options.FixedDeltaTime;
            run.CurrentLevel.Value = level;
            // Nothing may end the run while the field runs past: the laser line goes.
            EngineObject.Destroy(GameObject.Find("DeathLine")!);
            run.IsStarted.Value = true;
            session.WarmUp(frames / 3, 0.3);

            var (movingMicros, movingBytes, lines) = Frames(session, field, frames);
            run.IsPause.Value = true;
            var (stillMicros, stillBytes, _) = Frames(session, field, frames);
            return (level, levels.levels.Count, lines / ((movingMicros - stillMicros) / 1e6), (movingBytes - stillBytes) / (double)lines);
        }
        finally
        {
            level.Speed = authored;
        }
    }

    private static (double micros, long bytes, int lines) Frames(GameSession session, LevelGenerator field, int frames)
    {
        int from = session.Stats.Count, lines = field.LineCounter;
        session.Run(frames);
        double micros = 0;
        long bytes = 0;
        for (int i = from; i < session.Stats.Count; i++)
        {
            micros += session.Stats.CpuMicros(i);
            bytes += session.Stats.AllocatedBytes(i);
        }
        return (micros, bytes, field.LineCounter - lines);
    }
}
