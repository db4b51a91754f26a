using System.Collections.Concurrent;
using ru.tarnwick.change_dispathcher;

/// <summary>How often each SDK callback reached an adapter, from whichever thread it came.</summary>
internal sealed class CallbackTally
{
    private readonly ConcurrentDictionary<string, int> counts = new();

    public void Add(string callback) => counts.AddOrUpdate(callback, 1, (_, n) => n + 1);

    public int this[string callback] => counts.GetValueOrDefault(callback);

    public int Total => counts.Values.Sum();

    /// <summary>The changes these callbacks must bring to the ad policy, by network, kind of advertisement and change.</summary>
    public Dictionary<string, int> ExpectedChanges()
    {
        var expected = new Dictionary<string, int>();
        foreach (var callback in AdCallback.All.Where(c => c.Change != null && this[c.Name] > 0))
        {
            string key = ChangeKey(callback.Network, callback.Ad, callback.Change!);
            expected[key] = expected.GetValueOrDefault(key) + this[callback.Name];
        }
        return expected;
    }

    public int ExpectedErrorReports => AdCallback.All.Where(c => c.ReportsError).Sum(c => this[c.Name]);

    public static string ChangeKey(AdNetworkType? network, AdType? ad, ChangeType? change) => $"{network?.value} {ad?.value} {change?.value}";
}
