using Frostclimb.Engine;

/// <summary>Calls callbacks after a delay on the game clock, once or every period.</summary>
public class TimerManager : AbstractManager
{
    public class Timer
    {
        public Action? action;
        public float time;
        public float period;
        public bool repeat;
    }

    public List<Timer> timers = new();

    protected override void OnInit() => timers = new List<Timer>();

    public void AddTimer(Action? action, float period, bool repeat) =>
        timers.Add(new Timer { action = action, time = Time.Elapsed + period, period = period, repeat = repeat });

    protected override void Update()
    {
        float now = Time.Elapsed;
        // The count is read at every step so timers added by a callback fire in the same walk.
        for (int i = 0; i < timers.Count; i++)
        {
            var timer = timers[i];
            if (timer.time > now) continue;
            timer.action?.Invoke();
            if (timer.repeat) timer.time = now + timer.period;
        }
        RemoveFinished(now);
    }

    // In place, so a frame with nothing to remove allocates nothing.
    private void RemoveFinished(float now)
    {
        int kept = 0;
        for (int i = 0; i < timers.Count; i++)
        {
            var timer = timers[i];
            bool finished = timer.action == null || (timer.time <= now && !timer.repeat);
            if (!finished) timers[kept++] = timer;
        }
        if (kept < timers.Count) timers.RemoveRange(kept, timers.Count - kept);
    }
}
