using Frostclimb.Engine;

/// <summary>
/// <see cref="PlayerController.MovePlayer"/>, reused from move to move: the jump sound, then one
/// step of the slide a frame until the new place is reached, the touchdown (which starts the
/// landing), and one frame more.
/// </summary>
public sealed class MovePlayerSequence(PlayerController player) : ReusableSequence
{
    private enum Stage
    {
        Jump,
        Slide,
        Landed,
    }

    private Stage stage;
    private bool isCombo;
    private float progress;

    public MovePlayerSequence Restart(bool combo)
    {
        Rewind();
        stage = Stage.Jump;
        isCombo = combo;
        progress = 0f;
        return this;
    }

    protected override bool Step()
    {
        switch (stage)
        {
            case Stage.Jump:
                player.PlayJumpSound(isCombo);
                stage = Stage.Slide;
                progress = player.SlideStep();
                return true;
            case Stage.Slide:
                if (progress < 1f)
                {
                    progress = player.SlideStep();
                    return true;
                }
                player.Touchdown(isCombo);
                stage = Stage.Landed;
                return true;
            default:
                return false;
        }
    }
}
