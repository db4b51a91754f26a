using Frostclimb.SoundGen;

// Music sits well below the effects, so an effect is always heard over it.
const float MusicPeakDb = -9f;

// Synthesises every sound of the game into the sound folder (or the folder given as the first argument).
string output = args.Length > 0 ? Path.GetFullPath(args[0]) : ContentFolder.Sound();
var entries = new List<ManifestWriter.Entry>();
foreach (var sound in Sounds.All)
{
    var variants = new List<(string File, double Seconds)>();
    for (int v = 0; v < sound.Variants.Count; v++)
    {
        var samples = Master.Finish(sound.Variants[v](), sound.PeakDb);
        string name = sound.FileName(v);
        WavFile.Write(Path.Combine(output, name), samples);
        variants.Add((name, samples.Length / (double)Synth.Rate));
    }
    entries.Add(new ManifestWriter.Entry(sound.Id, variants));
}
ManifestWriter.Write(Path.Combine(output, "manifest.json"), entries);

// Sounds left over from ids or variants that no longer exist would otherwise linger in the content folder.
var written = entries.SelectMany(e => e.Variants.Select(v => v.File)).ToHashSet();
foreach (var stale in Directory.EnumerateFiles(output, "*.wav").Where(f => !written.Contains(Path.GetFileName(f))).ToList())
{
    File.Delete(stale);
    Console.WriteLine($"SoundGen: removed {Path.GetFileName(stale)}");
}

// The music loops stream from a folder of their own.
string music = Path.Combine(output, "music");
foreach (var loop in MusicLoops.All)
    WavFile.Write(Path.Combine(music, loop.Name + ".wav"), MusicRender.Render(loop, MusicPeakDb), MusicRender.OutputRate);
var loops = MusicLoops.All.Select(l => l.Name + ".wav").ToHashSet();
foreach (var stale in Directory.EnumerateFiles(music, "*.wav").Where(f => !loops.Contains(Path.GetFileName(f))).ToList())
{
    File.Delete(stale);
    Console.WriteLine($"SoundGen: removed music/{Path.GetFileName(stale)}");
}
Console.WriteLine($"SoundGen: wrote {written.Count} sounds and {loops.Count} music loops to {output}");
