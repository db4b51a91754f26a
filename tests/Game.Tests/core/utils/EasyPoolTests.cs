/*
 * Checks how EasyPool lends out and takes back instances: clearing on release, reuse, repeated or
 * null releases, and use from several threads. Tests follow the Active and IdleCount counters
 * along with object identity, and read the profile's error list to see what the pool logged.
 */
using ru.tarnwick.utils;

public class EasyPoolTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    private sealed class Record : IClearable
    {
        public int Payload;
        public int InUse;

        /// <summary>
        /// Only Payload is reset; InUse is left alone because the threading test manages that flag
        /// itself.
        /// </summary>
        public void clear() => Payload = 0;
    }

    [Fact]
    public void ReleasedInstanceIsClearedAndHandedOutAgain()
    {
        var pool = new EasyPool<Record>();
        var record = pool.getInstance();
        record.Payload = 9;

        pool.release(record);

        Assert.Equal(0, record.Payload);
        Assert.Same(record, pool.getInstance());
        Assert.Equal(1, pool.Active);
    }

    [Fact]
    public void ReleasingTwiceLogsOnceAndKeepsOneIdleCopy()
    {
        var pool = new EasyPool<Record>();
        var record = pool.getInstance();

        pool.release(record);
        pool.release(record);

        Assert.Single(profile.Errors, e => e.StartsWith("releasing object is already released "));
        Assert.Equal(1, pool.IdleCount);
        Assert.Equal(0, pool.Active);
        // If the second release had stored the record again, these two calls would hand out the
        // same object twice.
        Assert.NotSame(pool.getInstance(), pool.getInstance());
    }

    [Fact]
    public void ReleasingNothingIsIgnored()
    {
        var pool = new EasyPool<Record>();

        pool.release(null);

        Assert.Equal(0, pool.IdleCount);
        Assert.Empty(profile.Errors);
    }

    [Fact]
    public void ThreadsNeverShareAnInstance()
    {
        var pool = new EasyPool<Record>();
        int shared = 0;

        Parallel.For(0, 8, _ =>
        {
            for (int i = 0; i < 20000; i++)
            {
                var record = pool.getInstance();
                // Exchange returns the previous value, so anything but 0 means another thread is
                // holding this record now.
                if (Interlocked.Exchange(ref record.InUse, 1) != 0) Interlocked.Increment(ref shared);
                // The flag must drop before the release, since another thread may receive the
                // record immediately afterwards and would count a false clash.
                Volatile.Write(ref record.InUse, 0);
                pool.release(record);
            }
        });

        Assert.Equal(0, shared);
        Assert.Equal(0, pool.Active);
        Assert.Empty(profile.Errors);
    }
}
