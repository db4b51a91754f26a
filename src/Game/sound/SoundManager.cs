using Frostclimb.Engine;

/// <summary>
/// Plays every sound effect of the game by id, on a pool of flat audio sources that a scene can
/// size up front and that grows when all are busy; the player's sound switch governs the global volume.
/// </summary>
public class SoundManager : AbstractManager
{
    public const int startSizeInit = 4;

    public SoundAsset? soundAsset;
    public List<AudioSource> sources = new();

    /// <summary>Start-up hook: the global volume follows the sound switch and the player's volume from the first moment on.</summary>
    public static void LoadSoundSettings()
    {
        SoundVariable.Instance.React.OnChange += ApplySoundSwitch;
        PlayerSettings.Changed += ApplyVolume;
    }

    private static void ApplySoundSwitch(bool isOn) => Audio.GlobalVolume = isOn ? PlayerSettings.Volume : 0f;

    private static void ApplyVolume() => ApplySoundSwitch(SoundVariable.Instance.Value);

    protected override void Awake()
    {
        sources = new List<AudioSource>();
        for (int i = 0; i < startSizeInit; i++) AddAudioSource();
    }

    protected override void OnInit()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        Debug.Log("INIT SoundManager");
    }

    /// <summary>
    /// Grows the pool ahead, so play never has to: room for <paramref name="voicesInOneFrame"/>
    /// starting together while one voice of every clip still sounds from before.
    /// </summary>
    public void Reserve(int voicesInOneFrame)
    {
        int clips = 0;
        if (soundAsset != null)
            foreach (var item in soundAsset.items)
                clips += item.Items?.Count ?? 0;
        int size = voicesInOneFrame + clips;
        if (sources.Capacity < size) sources.Capacity = size;
        while (sources.Count < size) AddAudioSource();
    }

    public AudioSource AddAudioSource()
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.SpatialBlend = 0f;
        sources.Add(source);
        return source;
    }

    public SoundItemObject? GetItem(string name)
    {
        if (soundAsset == null) return null;
        foreach (var item in soundAsset.items)
            if (string.Equals(item.Name, name, StringComparison.OrdinalIgnoreCase)) return item;
        return null;
    }

    /// <summary>Plays one variant of the sound, chosen by weight; unknown ids and sounds without variants are ignored.</summary>
    public void Play(string name)
    {
        var item = GetItem(name);
        if (item?.Items == null || item.Items.Count == 0) return;
        var variant = Tools.RandomChance(item.Items);
        if (variant.clip == null) return;
        float volume = variant.isRandomVolume ? SharedRandom.Range(variant.minRandomVolume, variant.maxRandomVolume) : 1f;
        float pitch = variant.isRandomPitch ? SharedRandom.Range(variant.minRandomPitch, variant.maxRandomPitch) : 1f;
        PlayClip2D(variant.clip, variant.isLoop, volume, pitch);
    }

    /// <summary>Stops the source playing a clip of this name (the clip's own name, not the sound id).</summary>
    public void Stop(string name)
    {
        foreach (var source in sources)
        {
            if (source.Clip == null || !string.Equals(source.Clip.Name, name, StringComparison.OrdinalIgnoreCase)) continue;
            source.Stop();
            source.Loop = false;
            return;
        }
    }

    public void PlayClip2D(AudioClip clip, bool loop, float volume, float pitch)
    {
        var source = FreeSource() ?? AddAudioSource();
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = loop;
        source.SpatialBlend = 0f;
        source.Play();
    }

    // A looping source stays taken until it is stopped, even between its repeats.
    private AudioSource? FreeSource()
    {
        foreach (var source in sources)
            if (!source.IsPlaying && !source.Loop) return source;
        return null;
    }
}
