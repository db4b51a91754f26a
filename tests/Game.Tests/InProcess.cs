/// <summary>
/// The turn of tests that use the engine's and the game's process-wide state: one holder at a
/// time. Test classes queue for it in order; a window test that reads or edits a profile with
/// the game's code between two launches goes before the queue, as it holds a slot of its own
/// meanwhile and should not wait for every class in line.
/// </summary>
internal static class InProcess
{
    private static readonly object gate = new();
    private static readonly Queue<TaskCompletionSource> classes = new();
    private static bool taken;
    private static int urgent;

    /// <summary>The turn of a whole test class, once the classes before it and any urgent holder are done.</summary>
    public static Task TakeForClass()
    {
        lock (gate)
        {
            if (!taken && urgent == 0)
            {
                taken = true;
                return Task.CompletedTask;
            }
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            classes.Enqueue(turn);
            return turn.Task;
        }
    }

    /// <summary>The next turn, before the queued classes; blocks until the current holder is done.</summary>
    public static void TakeNow()
    {
        lock (gate)
        {
            urgent++;
            while (taken) Monitor.Wait(gate);
            urgent--;
            taken = true;
        }
    }

    public static void Release()
    {
        lock (gate)
        {
            taken = false;
            if (urgent > 0) Monitor.PulseAll(gate);
            else if (classes.TryDequeue(out var next))
            {
                taken = true;
                next.SetResult();
            }
        }
    }
}
