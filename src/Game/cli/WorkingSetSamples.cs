using System.Text.Json.Nodes;
using Frostclimb.Engine;

/// <summary>The process's working set at the end of every minute of the run, to show whether memory stays flat.</summary>
public sealed class WorkingSetSamples
{
    private readonly List<long> bytes = new();

    public WorkingSetSamples(GameHost host) => host.FrameEnded += Sample;

    /// <summary>One value per whole minute run so far, in bytes.</summary>
    public IReadOnlyList<long> Bytes => bytes;

    public JsonArray Report() => new(bytes.Select(b => (JsonNode?)b).ToArray());

    private void Sample()
    {
        if ((int)(Time.RealtimeSinceStartup / 60) > bytes.Count) bytes.Add(Environment.WorkingSet);
    }
}
