/// <summary>
/// Pins down the exact lines LineGenerator makes by deciding its random draws. A test queues
/// answers in draws for the ranges the generator will ask for, then takes lines with Next; a range
/// with nothing queued gets the answer that changes nothing. The generator carries its path column,
/// PointX, and its side-step rhythm from line to line, so the number of Next calls between two
/// queued answers matters. Whether the player counts as easy comes from the saved DeathInLevelMax,
/// which MakeExperienced sets and which may change between lines.
/// </summary>
public class LineGeneratorTests : IDisposable
{
    private const int Width = 7;
    private readonly TestProfile profile = new();
    private readonly ScriptedDraws draws = new();
    private readonly LineGenerator generator;

    public LineGeneratorTests() => generator = new LineGenerator(Width, draws.Draw);

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// 2 is the lowest value at which IsEasyPlayer turns false, as the cases 1 and 2 of its test
    /// show.
    /// </summary>
    private static void MakeExperienced() => SaveSystem.Set(VariableName.DeathInLevelMax.value, 2);

    /// <summary>
    /// One digit per column, column 0 first, 1 for a cell.
    /// </summary>
    private string Next(int minWidth = 1, int maxWidth = 1) => string.Concat(generator.GetNewLine(minWidth, maxWidth));

    // From the second line's column 2, two steps left (a side-step is allowed every second line).
    private void WalkToColumnZero()
    {
        Next();
        Next();
        draws.SideStep(-1);
        Next();
        // No side-step is allowed on this line; it only spaces the two steps, so PointX goes 2, 1,
        // 1, 0.
        Next();
        draws.SideStep(-1);
        Next();
        Assert.Equal(0, generator.PointX);
    }

    [Fact]
    public void FirstLineIsTheCentreAndSecondAddsTheColumnToItsLeft()
    {
        Assert.Equal("0001000", Next());
        Assert.Equal("0011000", Next());
        Assert.Equal(2, generator.PointX);
    }

    [Fact]
    public void AKeptLineIsFilledAgainOnlyWhenItIsThisFieldsWidth()
    {
        var sameWidth = new int[Width];
        Assert.Same(sameWidth, generator.GetNewLine(1, 1, sameWidth));
        // A spare left by a narrower field would lose the line's right-hand cells.
        var narrower = new int[Width - 2];
        var line = generator.GetNewLine(1, 1, narrower);
        Assert.NotSame(narrower, line);
        Assert.Equal("0011000", string.Concat(line));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void PlayerIsEasyUntilTheyDiedOnTheThirdLevel(int deathInLevelMax, bool easy)
    {
        // For 0 nothing is saved, so that case also covers a player with no recorded death.
        if (deathInLevelMax > 0) SaveSystem.Set(VariableName.DeathInLevelMax.value, deathInLevelMax);
        Assert.Equal(easy, PlayerExpHandle.IsEasyPlayer());
    }

    [Theory]
    [InlineData(2, new[] { "0011100", "0010100", "0011100" })]
    [InlineData(3, new[] { "0011100", "0010100", "0010100", "0011100" })]
    public void HoleOpensBetweenTwoFullLinesAndKeepsThePathColumn(int height, string[] expected)
    {
        MakeExperienced();
        Next();
        Next();
        draws.SideStep(1);
        Assert.Equal("0011000", Next());
        Assert.Equal(3, generator.PointX);

        // The hole takes height + 1 lines: a full one, height - 1 with the gap, and a full one.
        // The gap is in column 3, the path column itself, so columns 2 and 4 carry the climb past
        // it while PointX stays 3.
        draws.StartHole(height);
        foreach (string line in expected)
        {
            Assert.Equal(line, Next());
            Assert.Equal(3, generator.PointX);
        }
        Assert.Equal("0001000", Next());
    }

    [Fact]
    public void HoleAtTheLeftEdgeHasNoGap()
    {
        MakeExperienced();
        WalkToColumnZero();
        Next();

        draws.StartHole(3);
        // Around column 0 the walls would stand in columns -1 and 1. With column 0 filled instead
        // of column -1, full and gap lines look the same for all 3 + 1 lines.
        for (int i = 0; i < 4; i++) Assert.Equal("1100000", Next());
        Assert.Equal(0, generator.PointX);
    }

    [Fact]
    public void SideStepPastTheLeftEdgeStaysOnTheEdge()
    {
        MakeExperienced();
        WalkToColumnZero();
        // Uses up the line on which no side-step is allowed. Without it the queued step would not
        // be drawn, and the test would pass without reaching the edge.
        Next();

        draws.SideStep(-1);
        Assert.Equal("1000000", Next());
        Assert.Equal(0, generator.PointX);
    }

    [Fact]
    public void DrawnWidthWiderThanTheFieldIsCappedAtTheFieldWidth()
    {
        MakeExperienced();
        Next();
        Next();

        // Seven cells centred on column 2 reach from column -1 to 5; the one beyond the edge piles onto column 0.
        draws.NewWidth(5, 9, 9);
        // The widths must match those given to NewWidth, because answers are queued by range. The
        // last 0 proves the cap: nine cells centred on column 2 would reach column 6.
        Assert.Equal("1111110", Next(5, 9));
    }

    [Fact]
    public void DiagonalFromTheLeftEdgeCrossesTheFieldAndWaitsAtTheRightEdge()
    {
        // An easy player: no holes, so the diagonal may start on any line at an edge.
        WalkToColumnZeroAsEasyPlayer();

        // The second diagonal can only start once the first run's width + 1 lines are used up.
        draws.StartDiagonal().StartDiagonal();
        var columns = new List<int>();
        for (int i = 0; i < Width + 2; i++)
        {
            Next();
            columns.Add(generator.PointX);
        }

        // The first run takes 8 lines: six steps to column 6, then two of waiting there. The ninth
        // line starts the second diagonal, back to the left.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 6, 6, 5 }, columns);
    }

    [Fact]
    public void EasyPlayerGetsAOneCellPathThatStepsSidewaysOnlyEveryFifthLine()
    {
        // Every draw asks for the most: a side-step right, the widest path, no diagonal.
        var generator = new LineGenerator(Width, (min, max) => min == -1 ? 1 : min == 0 && max == 3 ? 1 : min == 0 ? 0 : max - 1);
        generator.GetNewLine(3, 5);
        generator.GetNewLine(3, 5);

        for (int n = 2; n < 40; n++)
        {
            int from = generator.PointX;
            var line = generator.GetNewLine(3, 5);
            int to = generator.PointX;
            // Steps fall on n = 2, 7, 12 and 17 and take the path from column 2 to 6; from then on
            // the right edge stops them.
            bool sideStepLine = (n - 2) % 5 == 0 && from < Width - 1;

            Assert.Equal(sideStepLine ? from + 1 : from, to);
            var expected = new int[Width];
            // A side-step fills both the old and the new column, so the line still shares a column
            // with the one below. Without a step both are the same cell.
            expected[from] = 1;
            expected[to] = 1;
            Assert.Equal(expected, line);
        }
    }

    [Fact]
    public void PlayerWhoStopsBeingEasyStillGetsSideSteps()
    {
        var generator = new LineGenerator(Width, (min, max) => min == -1 ? 1 : min == 0 ? 1 : min);
        generator.GetNewLine(1, 1);
        generator.GetNewLine(1, 1);
        // Four lines into the easy player's five-line rhythm.
        for (int i = 0; i < 4; i++) generator.GetNewLine(1, 1);
        int before = generator.PointX;

        MakeExperienced();
        for (int i = 0; i < 4; i++) generator.GetNewLine(1, 1);

        // The player turns experienced when the count of lines since the last step is already
        // beyond the two-line rhythm; a generator that waited for an exact match would never step
        // again.
        Assert.True(generator.PointX > before, "the path never stepped sideways again");
    }

    private void WalkToColumnZeroAsEasyPlayer()
    {
        Next();
        Next();
        draws.SideStep(-1);
        Next();
        // An easy player may step only every fifth line, so four lines must pass between the two
        // steps.
        for (int i = 0; i < 4; i++) Next();
        draws.SideStep(-1);
        Next();
        Assert.Equal(0, generator.PointX);
    }
}
