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
        int blocks = quick ? 4 : 10;
        double worstRate = double.MaxValue, worstBytes = 0;
        // A first pass that is not counted, so the first level does not pay for the code's warm-up.
        int levels = Sample(0, blocks).levels;
        for (int n = 0; n < levels; n++)
        {
            var (level, _, rate, spread, bytes) = Sample(n, blocks);
            Console.WriteLine($"       level {level}: {rate:0} lines/s (spread {spread:0}), {bytes:0} B/line");
            worstRate = Math.Min(worstRate, rate);
            worstBytes = Math.Max(worstBytes, bytes);
        }
        yield return new Figure("line generation, slowest level", worstRate, "lines/s", 10_000, AtLeast: true);
        yield return new Figure("line generation, allocations, heaviest level", worstBytes, "B/line", 0);
    }

    /// <summary>One level's figures (the best block's rate and the spread between blocks), with the number of levels shipped.</summary>
    private static (LevelSettings level, int levels, double linesPerSecond, double spread, double bytesPerLine) Sample(int levelNumber, int blocks)
    {
        const int BlockFrames = 200;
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
            session.WarmUp(BlockFrames * 3, 0.5);

            // Blocks with the field running (a line made and one gone each frame) and standing still, in turn.
            var perLine = new double[blocks];
            long bytes = 0;
            int lines = 0;
            for (int b = 0; b < blocks; b++)
            {
                run.IsPause.Value = false;
                var moving = Frames(session, field, BlockFrames);
                run.IsPause.Value = true;
                var still = Frames(session, field, BlockFrames);
                perLine[b] = (moving.micros - still.micros) / moving.lines;
                bytes += moving.bytes - still.bytes;
                lines += moving.lines;
            }
            var (fastest, _) = Measure.Best(perLine);
            double spread = (1e6 / Math.Max(perLine.Min(), 0.01) - 1e6 / Math.Max(perLine.Max(), 0.01)) / 2;
            return (level, levels.levels.Count, 1e6 / Math.Max(fastest, 0.01), spread, bytes / (double)lines);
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
