
namespace Frostclimb.Engine;

/// <summary>Plays named animation states on its object and children; triggers start states.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> triggers = new(StringComparer.Ordinal);
    // Made only for tracks that move a child; most tracks move the animator's own object.
    private Dictionary<string, GameObject?>? targets;
    private HashSet<string>? reportedMissing;
    private AnimationClip? current;
    private float time;
    private int restartedFrame = -1;

    /// <summary>Playback speed; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, so a slowed game clock does not slow it.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? CurrentState => current?.Name;

    /// <summary>Seconds the current state lasts at speed 1.</summary>
    public float StateLength => current?.Length ?? 0f;

    public float NormalizedTime => current == null || current.Length <= 0 ? 1 : time / current.Length;

    /// <summary>True when a state without loop or follow-up has reached its end.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The state played when the animator wakes.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Called with each state's name when it starts.</summary>
    public event Action<string>? StateStarted;

    public Animator AddState(AnimationClip clip, string? trigger = null)
    {
        states[clip.Name] = clip;
        if (trigger != null) triggers[trigger] = clip.Name;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Starts the state bound to the trigger (or named like it); unknown triggers do nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (triggers.TryGetValue(trigger, out var state) || states.ContainsKey(state = trigger))
            Play(state, 0f);
    }

    /// <summary>Plays a state from a normalised time (0..1) and applies that pose at once.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(state, out var clip)) return;
        current = clip;
        time = Math.Clamp(normalizedTime, 0f, 1f) * clip.Length;
        IsFinished = false;
        ApplyPose();
        StateStarted?.Invoke(clip.Name);
    }

    /// <summary>
    /// Plays the default state from its start, as when the animator woke; for an object shown
    /// again. Like a new animator, it first moves on in the next frame.
    /// </summary>
    public void Restart()
    {
        restartedFrame = Time.FrameCount;
        if (DefaultState != null) Play(DefaultState);
    }

    protected internal override void Awake() => Restart();

    protected internal override void Update()
    {
        if (current == null || IsFinished || Speed == 0 || Time.FrameCount == restartedFrame) return;
        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        float before = time;
        time += dt;
        var clip = current;
        if (time >= clip.Length)
        {
            FireEvents(clip, before, clip.Length);
            if (current != clip) return;
            if (clip.Loop && clip.Length > 0)
            {
                time %= clip.Length;
                FireEvents(clip, -1, time);
            }
            else if (clip.Next != null && states.ContainsKey(clip.Next))
            {
                Play(clip.Next);
                return;
            }
            else
            {
                time = clip.Length;
                IsFinished = true;
            }
        }
        else
        {
            FireEvents(clip, before, time);
            if (current != clip) return;
        }
        ApplyPose();
    }

    private void ApplyPose()
    {
        if (current == null) return;
        foreach (var track in current.Tracks)
        {
            var target = Target(track.Path);
            if (target.Exists()) track.Apply(target, time);
        }
    }

    private void FireEvents(AnimationClip clip, float after, float upTo)
    {
        foreach (var e in clip.Events)
        {
            if (e.Time <= after || e.Time > upTo) continue;
            Fire(e.Method);
            if (current != clip) return;
        }
    }

    private GameObject? Target(string path)
    {
        if (path.Length == 0) return GameObject;
        targets ??= new Dictionary<string, GameObject?>(StringComparer.Ordinal);
        if (targets.TryGetValue(path, out var found) && found.Exists()) return found;
        var t = Transform;
        // Walked by parts of the path in place: a target that is missing is looked for again each frame.
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            Transform? next = null;
            for (int i = 0; i < t.ChildCount && next == null; i++)
                if (part.SequenceEqual(t.GetChild(i).GameObject.Name)) next = t.GetChild(i);
            if (next == null) { targets[path] = null; return null; }
            t = next;
        }
        targets[path] = t.GameObject;
        return t.GameObject;
    }

    private void Fire(string method)
    {
        foreach (var c in GameObject.components)
        {
            var call = AnimationEventCalls.Find(c.GetType(), method);
            if (call == null) continue;
            call(c);
            return;
        }
        if ((reportedMissing ??= new HashSet<string>(StringComparer.Ordinal)).Add(method))
            Debug.LogError($"[Animator] No method \"{method}\" on \"{GameObject.Name}\" for an animation event");
    }
}
