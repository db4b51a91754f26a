using Frostclimb.Engine;

/// <summary>Counts what the game sees of the input: presses of the pointer and frames with anything held.</summary>
public sealed class InputProbe : Component
{
    public int Presses;
    public int FramesWithInput;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Presses++;
        if (Input.AnyKey) FramesWithInput++;
    }
}
