using System.Text.Json.Serialization;
using Frostclimb.Engine;

/// <summary>One variant of a named sound: its clip, its weight among the variants, looping and the random volume and pitch ranges.</summary>
public class SoundItem : IRandom
{
    /// <summary>A variant without a clip plays nothing.</summary>
    [JsonConverter(typeof(OptionalClipConverter))]
    public AudioClip? clip;
    public float Chance = 100f;
    public bool isLoop;
    public bool isRandomVolume;
    public float minRandomVolume;
    public float maxRandomVolume;
    public bool isRandomPitch;
    public float minRandomPitch;
    public float maxRandomPitch;

    [JsonIgnore]
    public float ReturnChance
    {
        get => Chance;
        set => Chance = value;
    }
}
