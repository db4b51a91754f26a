using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Frostclimb.Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>. Hook order:
/// <c>Awake</c> when created (for scene and template builds, after the whole tree exists, lower
/// <see cref="ExecutionOrder"/> first); <c>OnEnable</c> when the object becomes active;
/// <c>Start</c> once before the first <c>Update</c>; <c>Update</c> each frame; sequences;
/// <c>LateUpdate</c> after all updates; <c>OnDisable</c> when deactivated or destroyed;
/// <c>OnDestroy</c> at the end of the frame in which it was destroyed.
/// </summary>
[DynamicallyAccessedMembers(HookTable.Methods)]
public abstract class Component : EngineObject
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal int coroutineCount;
    // Looked up once, as the frame's lists are rebuilt whenever objects come and go.
    internal readonly HookTable.Hooks hooks;

    protected Component() => hooks = HookTable.Of(GetType());

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>A disabled component gets no <c>Update</c>; its sequences go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && awoken && !destroyed && GameObject.ActiveInHierarchy;

    /// <summary>Lower values run their build hooks first (the scene's service container runs first).</summary>
    protected internal virtual int ExecutionOrder => 0;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed sequence; its first pass runs at once, inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Sequencer.Start(this, routine);

    /// <summary>
    /// Starts a timed sequence as <see cref="StartCoroutine"/> does but gives no handle back: it
    /// ends by itself or with this component, and what the engine keeps for it is reused
    /// afterwards, so sequences started again and again cost nothing once warm.
    /// </summary>
    public void RunCoroutine(IEnumerator routine) => Sequencer.Run(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => Sequencer.StopAll(this);
}
