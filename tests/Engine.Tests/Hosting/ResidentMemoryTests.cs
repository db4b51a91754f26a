namespace Frostclimb.Engine.Tests.Hosting;

public class ResidentMemoryTests
{
    [Fact]
    public void TheWorkingSetIsTheRuntimesFigureReadWithoutAllocating()
    {
        long ours = ResidentMemory.Bytes();
        long runtimes = Environment.WorkingSet;

        // Read a moment apart, so within a little of each other, not equal.
        Assert.InRange(ours, runtimes * 9 / 10, runtimes * 11 / 10);
        Assert.Equal(0, Allocations.Least(() => ResidentMemory.Bytes()));
    }
}
