using Frostclimb.Engine;

/// <summary>Relays named animation events to code; the crush and explosion animations report their end through it.</summary>
public class AnimCallbacker : Component
{
    /// <summary>The name the end-of-animation event reports.</summary>
    public const string EndEvent = "End";

    public Action<string> OnAnimCallback = delegate { };

    public void OnCallback(string name) => OnAnimCallback(name);

    /// <summary>Target of the end-of-animation event; animation events call methods without arguments.</summary>
    public void OnAnimationEnd() => OnCallback(EndEvent);
}
