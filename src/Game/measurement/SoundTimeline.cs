using System.Text.Json.Nodes;
using Frostclimb.Engine;

/// <summary>
/// When each effect started, by frame and by wall clock, so a test that records the sound card
/// can find each sound in its recording.
/// </summary>
public sealed class SoundTimeline
{
    // Kept as plain records in a list sized up front, so the frames of play allocate nothing.
    private const int Capacity = 8192;
    private readonly List<(string Clip, int Frame, long UnixMs)> played = new(Capacity);

    public SoundTimeline() => Audio.Played += OnPlayed;

    private void OnPlayed(AudioSource source)
    {
        // The effects only: music loops would hide them and come back at every level.
        if (played.Count < Capacity && source.Clip is { Streamed: false })
            played.Add((source.Clip.Name, Time.FrameCount, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
    }

    public JsonNode Report()
    {
        var list = new JsonArray();
        foreach (var (clip, frame, unixMs) in played)
            list.Add((JsonNode)new JsonObject { ["clip"] = clip, ["frame"] = frame, ["unix_ms"] = unixMs });
        return list;
    }
}
