using Frostclimb.Engine;

/// <summary>Restarts an animation state of its object's animator every time the object is switched on (one-shot effects).</summary>
public class PlayOnEnable : Component
{
    public string state = "";

    protected override void OnEnable() => GetComponent<Animator>()?.Play(state);
}
