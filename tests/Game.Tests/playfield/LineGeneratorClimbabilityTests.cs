/// <summary>For any seed and the width ranges of the shipped levels, the piece can always climb.</summary>
public class LineGeneratorClimbabilityTests : IDisposable
{
    private const int Width = 7;
    private const int Seeds = 300;
    private const int LinesPerLevel = 60;
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryLineHoldsACellAndSharesAColumnWithTheLineBelow(bool easyPlayer)
    {
        if (!easyPlayer) SaveSystem.Set(VariableName.DeathInLevelMax.value, 3);
        var ranges = ShippedData.Levels().levels.Select(l => (l.MinWidth, l.MaxWidth)).ToArray();

        for (int seed = 0; seed < Seeds; seed++)
        {
            var random = new Random(seed);
            var generator = new LineGenerator(Width, random.Next);
            int[]? below = null;
            // The levels follow one another in one field, as in a run, and the last comes round again.
            for (int n = 0; n < LinesPerLevel * (ranges.Length + 1); n++)
            {
                var (min, max) = ranges[Math.Min(n / LinesPerLevel, ranges.Length - 1)];
                var line = generator.GetNewLine(min, max);

                Assert.True(line.Contains(1), $"seed {seed}, line {n}: no cell in {string.Concat(line)}");
                Assert.All(line, v => Assert.True(v is 0 or 1));
                if (below != null)
                    Assert.True(Enumerable.Range(0, Width).Any(x => line[x] == 1 && below[x] == 1),
                        $"seed {seed}, line {n}: {string.Concat(line)} above {string.Concat(below)} shares no column");
                below = line;
            }
        }
    }
}
