/*
 * Times two paths, a write to an observable int with three listeners and the dispatch of a pooled
 * change to two, and reports time and bytes per operation for both. Each path first makes 10,000
 * unmeasured calls, so one-time costs stay out of the measured run after them. Run is an iterator:
 * nothing is measured until its figures are enumerated.
 */
using ru.tarnwick.change_dispathcher;

namespace Frostclimb.Bench;

/// <summary>The observable value and the pooled change dispatch: both must allocate nothing once warm.</summary>
public static class CoreBench
{
    private sealed class BenchChange : ChangeObject
    {
        public int Payload;

        protected override void executeClear() => Payload = 0;
    }

    private static readonly ChangeType Kind = new("bench_change");

    public static IEnumerable<Figure> Run(bool quick)
    {
        int count = quick ? 200_000 : 2_000_000;

        long sum = 0;
        var property = new ReactProperty<int>();
        property.OnChange += v => sum += v;
        property.OnChange += v => sum ^= v;
        property.OnChange += v => sum -= 1;
        // Shared by both paths and never reset, so each call carries a value one above the last.
        int i = 0;
        Measure.PerCall(10_000, () => property.Value = i++);
        var (writeNs, writeBytes) = Measure.PerCall(count, () => property.Value = i++);

        var dispatcher = new ChangeDispatcher<BenchChange>();
        dispatcher.addChangeListener(Kind, c => sum += c.Payload);
        dispatcher.addChangeListener(Kind, c => sum ^= c.Payload);
        void Dispatch()
        {
            var change = ChangeDispatcher<BenchChange>.GetChange();
            change.Payload = i++;
            dispatcher.dispatchChange(change, Kind);
        }
        Measure.PerCall(10_000, Dispatch);
        var (dispatchNs, dispatchBytes) = Measure.PerCall(count, Dispatch);

        // PerCall gives microseconds, so 0.05 is reported as 50 ns.
        yield return new Figure("observable write, three listeners", writeNs * 1000, "ns/op", 1000);
        yield return new Figure("observable write allocations", writeBytes, "B/op", 0);
        yield return new Figure("pooled change dispatch, two listeners", dispatchNs * 1000, "ns/op", 1000);
        yield return new Figure("pooled change dispatch allocations", dispatchBytes, "B/op", 0);
        GC.KeepAlive(sum);
    }
}
