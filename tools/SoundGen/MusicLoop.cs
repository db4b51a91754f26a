namespace Frostclimb.SoundGen;

/// <summary>
/// One music loop: eight bars of 4/4 over a chord progression. Every loop keeps to the notes of
/// C major / A minor and to 96–112 beats a minute, so any two cross-fade without a clash.
/// </summary>
/// <param name="Name">File name without extension, in the music folder.</param>
/// <param name="Bpm">Beats a minute.</param>
/// <param name="Chords">Eight chords, one a bar, as MIDI note numbers of their tones (lowest first).</param>
/// <param name="Arpeggio">Which chord tone (index, wrapping an octave up) each eighth note of a bar plucks; -1 rests.</param>
/// <param name="Brightness">0 soft to 1 bright: how loud the plucks and the hats sit over the pad.</param>
/// <param name="Seed">Seed of the hats' noise.</param>
sealed record MusicLoop(string Name, float Bpm, int[][] Chords, int[] Arpeggio, float Brightness, ulong Seed)
{
    public const int Bars = 8;

    public float BeatSeconds => 60f / Bpm;

    public float Seconds => Bars * 4 * BeatSeconds;
}
