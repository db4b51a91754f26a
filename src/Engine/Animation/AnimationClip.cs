namespace Frostclimb.Engine;

/// <summary>A named animation state: property tracks, events at times, and what follows it.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, params AnimationTrack[] tracks)
    {
        Name = name;
        Tracks = tracks;
        Length = tracks.Length == 0 ? 0 : tracks.Max(t => t.Length);
    }

    public string Name { get; }

    public AnimationTrack[] Tracks { get; }

    /// <summary>Seconds at speed 1; may be set longer than the tracks to hold the last values.</summary>
    public float Length { get; init; }

    public bool Loop { get; init; }

    /// <summary>The state played when this one ends (none: hold the last values).</summary>
    public string? Next { get; init; }

    /// <summary>Named callbacks on the animator's object, each called once when playback passes its time.</summary>
    public AnimationEvent[] Events { get; init; } = [];
}

/// <summary>Calls the method <paramref name="Method"/> (no parameters) on the animator's object at <paramref name="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string Method);
