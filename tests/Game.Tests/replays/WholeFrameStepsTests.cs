using Frostclimb.Engine;

/// <summary>A window's frame times in whole sixtieths keep up with the real time, carrying what is left over.</summary>
public class WholeFrameStepsTests
{
    private sealed class RealTimes(double[] times) : IHostBackend
    {
        private int next;

        public bool ShouldClose => false;

        public bool HasFocus => true;

        public IAudioBackend Audio => throw new NotSupportedException();

        public void WaitForNextFrame() { }

        public void PollInput(InputState into) { }

        public double NextFrameTime() => times[next++];

        public IGraphics? BeginDraw() => null;

        public void EndDraw() { }

        public bool RequestScreenshot(string path) => false;

        public void Dispose() { }
    }

    private const double Sixtieth = 1.0 / 60.0;

    public static TheoryData<double[], int[]> Frames => new()
    {
        // Jitter around 60 a second: one step every frame.
        { [0.0160, 0.0172, 0.0165, 0.0169], [1, 1, 1, 1] },
        // A late frame is made up for with two steps, and the frames after it come back to one.
        { [0.0167, 0.0333, 0.0167], [1, 2, 1] },
        // A stall of a tenth of a second is six steps.
        { [0.1], [6] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void EachFrameGetsTheWholeStepsItIsOwed(double[] real, int[] steps)
    {
        var stepped = new WholeFrameSteps(new RealTimes(real));

        var given = real.Select(_ => stepped.NextFrameTime()).ToArray();

        Assert.Equal(steps.Select(n => n * Sixtieth), given);
    }

    [Fact]
    public void FramesFasterThanSixtyASecondNeverRunAheadOfTheRealClock()
    {
        var real = Enumerable.Repeat(0.004, 100).ToArray();
        var stepped = new WholeFrameSteps(new RealTimes(real));

        double game = 0;
        for (int i = 0; i < real.Length; i++)
        {
            game += stepped.NextFrameTime();
            Assert.True(game <= real.Take(i + 1).Sum() + Sixtieth / 2, $"frame {i + 1}: the game's clock ran ahead");
        }
        Assert.InRange(game, real.Sum() - Sixtieth, real.Sum() + Sixtieth);
    }
}
