using Frostclimb.Engine;

/// <summary>
/// The laser line's pictures, kept from run to run, with the moves that slide it; each run's
/// scene adds the line's rules. A new run finds it where it starts and none of its moves busy.
/// </summary>
public class LaserLine : Component, IEntersScenes
{
    public readonly SequencePool<SlideSequence> Slides;

    public LaserLine() => Slides = new(() => new SlideSequence(Transform));

    // The moves of the run before were stopped with its line's rules.
    public void EnterScene() => Slides.FreeAll();
}
