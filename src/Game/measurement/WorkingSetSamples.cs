using System.Text.Json.Nodes;
using Frostclimb.Engine;

/// <summary>
/// The process's working set and its managed heap at the end of every minute of the run, to show
/// whether memory stays flat and, when it does not, whether the managed heap is the one growing;
/// the bytes allocated so far, which all come to the working set while no collection runs; and
/// the garbage collections so far, to show whether any ran after the start.
/// </summary>
public sealed class WorkingSetSamples
{
    private readonly List<long> workingSet = new();
    private readonly List<long> managedHeap = new();
    private readonly List<long> collections = new();
    private readonly List<long> allocated = new();

    public WorkingSetSamples(GameHost host) => host.FrameEnded += Sample;

    /// <summary>One value per whole minute run so far, in bytes.</summary>
    public IReadOnlyList<long> Bytes => workingSet;

    public JsonArray Report() => new(workingSet.Select(b => (JsonNode?)b).ToArray());

    public JsonArray ManagedHeapReport() => new(managedHeap.Select(b => (JsonNode?)b).ToArray());

    /// <summary>Bytes allocated on the managed heap since the process started, on every thread, at the end of each minute.</summary>
    public JsonArray AllocatedReport() => new(allocated.Select(b => (JsonNode?)b).ToArray());

    /// <summary>Collections of any generation since the process started, at the end of each minute.</summary>
    public JsonArray CollectionsReport() => new(collections.Select(c => (JsonNode?)c).ToArray());

    private void Sample()
    {
        if ((int)(Time.RealtimeSinceStartup / 60) <= workingSet.Count) return;
        workingSet.Add(ResidentMemory.Bytes());
        managedHeap.Add(GC.GetGCMemoryInfo().HeapSizeBytes);
        allocated.Add(GC.GetTotalAllocatedBytes());
        // Every collection counts as one of generation 0 as well.
        collections.Add(GC.CollectionCount(0));
    }
}
