/// <summary>The control of a replay: sends the recorded move of each frame, in the place of the player's controls.</summary>
public sealed class ReplayControl : AbstactControl
{
    protected override void Update()
    {
        if (RunRecorder.Current?.MoveNow() is ReplayMove move) OnDelta(move.DeltaX, move.DeltaY);
    }
}
