/*
 * Starts headless hosts with and without a seed and compares the device identifier, run seeds and
 * random draws they give. Start uses a new temporary profile each time, so equal identifiers can
 * only come from the seed and not from a stored file. The last test restores the clock in a host
 * with a fixed frame time.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Device;

/// <summary>A seeded host: the same seed makes the same device and the same run seeds; a run restarts the shared source alone.</summary>
public class SeededDeviceTests
{
    /// <summary>
    /// Both values are read while the host is alive; the host is then disposed before its folder.
    /// </summary>
    private static (string Id, int[] RunSeeds) Start(int? seed)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataFolder = folder.Path, LogToFile = false, Seed = seed });
        return (DeviceInfo.UniqueIdentifier, [SharedRandom.NextRunSeed(), SharedRandom.NextRunSeed()]);
    }

    [Fact]
    public void TheSameSeedMakesTheSameDeviceOnAFreshProfile()
    {
        var first = Start(5);
        var second = Start(5);

        Assert.Equal(first.Id, second.Id);
        Assert.Equal(first.RunSeeds, second.RunSeeds);
        Assert.NotEqual(first.Id, Start(6).Id);
        Assert.True(first.Id.Length >= 16 && first.Id.All(char.IsAsciiLetterOrDigit));
    }

    [Fact]
    public void WithoutASeedEachFreshProfileHasItsOwnDevice() => Assert.NotEqual(Start(null).Id, Start(null).Id);

    [Fact]
    public void ARunsSeedRestartsTheSharedSourceWhateverWasDrawnBefore()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        SharedRandom.ReseedRun(42);
        int first = SharedRandom.Range(0, 1_000_000);
        // Moves the source on, so that an equal draw below can only come from the reseed.
        for (int i = 0; i < 10; i++) SharedRandom.Range(0, 10);
        SharedRandom.ReseedRun(42);

        Assert.Equal(first, SharedRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void ARestoredClockGoesOnFromTheRestoredValues()
    {
        using var host = new HeadlessHost(new HostOptions { FixedDeltaTime = 0.25 });
        Time.Restore(10.5, 20.0, 0.5f);
        host.Step();

        // One frame of 0.25 s at half scale adds 0.125 to the scaled time and the full 0.25 to the
        // unscaled. These fractions are exact in binary, so plain equality holds.
        Assert.Equal((10.625, 20.25), Time.Clock);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(0.25, Time.FrameSecondsPrecise);
    }
}
