namespace Frostclimb.SoundGen;

/// <summary>One sound id: its variants (one file each) and the peak level they are mastered to.</summary>
/// <param name="PeakDb">Peak level in dBFS; always below -1.</param>
sealed record SoundDef(string Id, float PeakDb, IReadOnlyList<Func<float[]>> Variants)
{
    public string FileName(int variant) => Variants.Count == 1 ? Id + ".wav" : $"{Id}_{variant}.wav";
}
