using System.Diagnostics;

namespace Frostclimb.Bench;

/// <summary>One <c>SaveSystem.Set</c> on a full profile: its time on the caller's thread, its allocations, and the file writes it causes; and the writes of a frame with three changes.</summary>
public static class SaveBench
{
    private sealed class ThreeChanges : Component
    {
        private int coins;

        protected override void Update()
        {
            SaveSystem.Set(SaveKeys.SoftCoins, ++coins);
            SaveSystem.Set(SaveKeys.SoftCoinsAll, coins);
            SaveSystem.Set(SaveKeys.Record, coins);
        }
    }

    public static IEnumerable<Figure> Run(bool quick)
    {
        int count = quick ? 2_000 : 20_000;
        using var data = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataFolder = data.Path, LogToFile = false });
        GameReset.ResetStatics();
        FullProfile.Write();
        Prefs.Flush();

        int coins = 0;
        var (_, bytes) = Measure.PerCall(count, () => SaveSystem.Set(SaveKeys.SoftCoins, coins++));
        var samples = new double[5];
        for (int i = 0; i < samples.Length; i++) samples[i] = Measure.PerCall(count / 5, () => SaveSystem.Set(SaveKeys.SoftCoins, coins++)).micros;
        Array.Sort(samples);
        Prefs.Flush();

        // Alone, one change must reach the disk as one whole file.
        long mostWrites = 0;
        double diskMicros = 0;
        const int Alone = 20;
        for (int i = 0; i < Alone; i++)
        {
            long before = Prefs.FilesWritten;
            long t0 = Stopwatch.GetTimestamp();
            SaveSystem.Set(SaveKeys.SoftCoins, coins++);
            Prefs.Flush();
            diskMicros += Stopwatch.GetElapsedTime(t0).TotalMicroseconds / Alone;
            mostWrites = Math.Max(mostWrites, Prefs.FilesWritten - before);
        }
        long fileBytes = new FileInfo(Prefs.FilePath!).Length;

        // A crystal that sets a record changes the profile three times in one frame: one write.
        new GameObject("changer").AddComponent(new ThreeChanges());
        host.Step();
        Prefs.Flush();
        long framesWrites = Prefs.FilesWritten;
        const int Frames = 20;
        for (int i = 0; i < Frames; i++)
        {
            host.Step();
            Prefs.Flush();
        }
        double writesPerFrame = (Prefs.FilesWritten - framesWrites) / (double)Frames;

        yield return new Figure("7 save, full profile, one Set", samples[0], "us", 200, Beside: $"spread {(samples[^1] - samples[0]) / 2:0.##}");
        yield return new Figure("7 save, full profile, allocations", bytes, "B/Set", 0);
        yield return new Figure("7 save, file writes per Set", mostWrites, "writes", 1);
        yield return new Figure("7 save, three changes in one frame, file writes", writesPerFrame, "writes", 1);
        Console.WriteLine($"       the file ({fileBytes} bytes) reaches the disk {diskMicros:0} us after a Set, on the store's own thread");
    }
}
