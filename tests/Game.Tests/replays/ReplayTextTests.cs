/// <summary>The replay file: written and read back whole; anything else is refused with the reason.</summary>
public class ReplayTextTests
{
    /// <summary>
    /// The damage cases search this run's written text, so its seed, skin, moves, death and last
    /// frame must stay in step with them. Moves at 20, 31 and 40 and the revive at 35 all fall
    /// before the end at frame 50.
    /// </summary>
    private static RunReplay Sample()
    {
        var run = new RunReplay
        {
            Date = new DateTimeOffset(2026, 12, 24, 18, 30, 5, 250, TimeSpan.FromHours(1)),
            Seed = -123456,
            GameClock = 12.345678901234567,
            RealClock = 13.1,
            TimeScale = 0.75f,
            Skin = "Frog",
            DeathInLevelMax = 3,
            LineLessonSeen = true,
            Vibration = false,
            Moves = { new ReplayMove(20, 0, 1), new ReplayMove(31, -1, 0), new ReplayMove(40, 1, 1) },
            Revives = { 35 },
            Outcome = new RunOutcome(50, 42, 2, DeathReason.LASER, 10.5f),
        };
        // Equal neighbouring times fold into one entry with a count, here (1/60, 2) and (0.017,
        // 1). The "*2 " damage case relies on that count.
        run.AddFrameTime(1.0 / 60.0);
        run.AddFrameTime(1.0 / 60.0);
        run.AddFrameTime(0.017);
        return run;
    }

    [Fact]
    public void AWrittenReplayReadsBackTheSame()
    {
        var run = Sample();

        var back = ReplayText.Parse(ReplayText.Write(run));

        Assert.Equal(ReplayText.Write(run), ReplayText.Write(back));
        Assert.Equal(run.GameClock, back.GameClock);
        Assert.Equal([(1.0 / 60.0, 2), (0.017, 1)], back.FrameTimes);
        Assert.Equal(run.Moves, back.Moves);
        Assert.Equal(run.Outcome, back.Outcome);
        // Frames count from one, so 3 is the last recorded; a frame past the end gets the last
        // time.
        Assert.Equal(0.017, back.FrameTime(3));
        Assert.Equal(0.017, back.FrameTime(99));
    }

    [Fact]
    public void EachFrameFindsItsOwnTimeInWhateverOrderTheFramesAreAskedFor()
    {
        // A window's run: times that change from frame to frame, with runs of equal ones between.
        var run = new RunReplay();
        // Of each seven indices the first three share 1/60 and the other four get a time of their
        // own, such as 0.016003 for index 3, so the record holds both folded and single entries.
        var times = Enumerable.Range(0, 300).Select(i => i % 7 < 3 ? 1.0 / 60.0 : 0.016 + i * 1e-6).ToArray();
        foreach (double seconds in times) run.AddFrameTime(seconds);
        // After the forward pass come steps back, jumps and frames past the end, which a lookup
        // that only moves forward would get wrong.
        int[] asked = [.. Enumerable.Range(1, 300), 5, 4, 150, 149, 300, 1, 2, 301, 1000, 3];

        Assert.All(asked, frame => Assert.Equal(times[Math.Min(frame, times.Length) - 1], run.FrameTime(frame)));
        // The record grows after lookups past its end, as a recording run's does.
        run.AddFrameTime(0.5);
        // Frame 301 was answered with the last time before; once it is recorded it must give its
        // own. After Clear, the earlier lookups must leave no trace either.
        Assert.Equal(0.5, run.FrameTime(301));
        run.Clear();
        run.AddFrameTime(0.25);
        Assert.Equal(0.25, run.FrameTime(2));
    }

    /// <summary>
    /// Each case is a piece of the sample's text, what replaces it, and words the refusal must
    /// contain. A leading newline ties the match to the start of a line. "death 2" must be refused
    /// although enum parsing in .NET accepts numbers.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "frostclimb replay 1", "PNG garbage", "not a Frostclimb replay" },
        { "frostclimb replay 1", "frostclimb replay 2", "format 2" },
        { "\nend frame 50", "\nmove 50 0 0\nend frame 50", "one cell" },
        { "\nend frame 50", "\nmove 60 0 1\nend frame 50", "outside" },
        { "\nmove 31 -1 0", "\nmove 10 -1 0", "out of order" },
        { "\nseed -123456", "\nseed lots", "line 3" },
        { "death LASER", "death BOREDOM", "BOREDOM" },
        { "death LASER", "death 2", "no cause" },
        { "\nclock ", "\nclocks ", "\"clocks\" is not a line" },
        { "vibration false", "vibration maybe", "neither true nor false" },
        { "*2 ", "*0 ", "at least one frame" },
        { "\nskin Frog", "\nskin Frog\nskin Ball", "twice" },
        { "end frame 50", "end frame 2000001", "cannot be" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrForeignReplayIsRefusedSayingWhy(string part, string replacement, string reason)
    {
        string text = ReplayText.Write(Sample());
        // Without this check a changed format would leave the text undamaged, and the failure
        // would look like a parser that accepts damage.
        Assert.Contains(part, text);

        var e = Assert.Throws<FormatException>(() => ReplayText.Parse(text.Replace(part, replacement)));

        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void AReplayWithoutItsEndIsRefused()
    {
        string text = ReplayText.Write(Sample());
        // Cuts from the newline before the end line, so the lines above it stay whole.
        var e = Assert.Throws<FormatException>(() => ReplayText.Parse(text[..text.IndexOf("\nend ", StringComparison.Ordinal)]));
        Assert.Contains("\"end\" is missing", e.Message);
    }
}
