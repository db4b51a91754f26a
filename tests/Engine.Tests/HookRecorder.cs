using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
internal class HookRecorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Tag { get; set; } = "";

    protected override void Awake() => Journal.Add($"{Tag}.Awake");

    protected override void OnEnable() => Journal.Add($"{Tag}.OnEnable");

    protected override void Start() => Journal.Add($"{Tag}.Start");

    protected override void Update() => Journal.Add($"{Tag}.Update");

    protected override void LateUpdate() => Journal.Add($"{Tag}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Tag}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");

    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}.Pause({paused})");
}

/// <summary>Runs its hooks before the others of a build, as a scene's service container does.</summary>
internal sealed class FirstRecorder : HookRecorder
{
    protected override int ExecutionOrder => -1000;
}
