/*
 * Checks the shipped level list through the asset loader and the loop files through their raw
 * samples. The seam test reads each wav with ReadMono16, measures the steps between neighbouring
 * samples, and holds the jump from the last sample to the first against them.
 */
using Frostclimb.Engine;

/// <summary>The shipped music: every level names a loop that exists, and no loop clicks where it repeats.</summary>
public class MusicLoopTests
{
    private static string MusicFolder => Assets.ContentFile(Path.Combine("sound", "music"));

    [Fact]
    public void EveryLevelAndTheMenuHaveALoopThatStreams()
    {
        var levels = ShippedData.Levels().levels;
        // The pattern fails for a missing clip as well as for one that is not streamed.
        Assert.All(levels, level => Assert.True(level.Music is { Streamed: true }, $"level {level.Name} has no streamed music"));
        Assert.True(Assets.LoadClip(SoundTemplates.MenuMusicPath) is { Streamed: true });
    }

    [Fact]
    public void EveryLoopRunsFromItsLastSampleIntoItsFirstWithoutAJump()
    {
        var files = Directory.GetFiles(MusicFolder, "*.wav");
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            short[] samples = ReadMono16(file);
            // Neighbouring pairs number one less than the samples. Differences are taken as int,
            // so two distant shorts cannot overflow.
            var steps = new int[samples.Length - 1];
            for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(samples[i + 1] - samples[i]);
            Array.Sort(steps);
            // The 99.9th percentile, so a few sharp attacks do not loosen the limit: of 100,000
            // sorted steps it takes index 99,900, leaving 99 above it.
            int typical = steps[(int)(steps.Length * 0.999)];
            int seam = Math.Abs(samples[0] - samples[^1]);
            Assert.True(seam <= typical, $"{Path.GetFileName(file)} jumps by {seam} at its seam; inside it steps by at most {typical} nearly everywhere");
        }
    }

    // The generator writes plain 16-bit mono PCM with a 44-byte header.
    private static short[] ReadMono16(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        var samples = new short[(bytes.Length - 44) / 2];
        // BlockCopy counts bytes, not elements, hence the doubled length.
        Buffer.BlockCopy(bytes, 44, samples, 0, samples.Length * 2);
        return samples;
    }
}
