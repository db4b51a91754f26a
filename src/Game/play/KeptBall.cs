using Frostclimb.Engine;

/// <summary>
/// The ball of the piece, kept from run to run with its animations; a new run finds it in its
/// own picture until the run's skin dresses it, and its animator back in its first state.
/// </summary>
public class KeptBall : Component, IEntersScenes
{
    public const string Picture = "Skins/Game/Ball";

    public SpriteRenderer picture = null!;
    public Animator animator = null!;

    // A run's moves set the animations' speed; a new animator plays at its own.
    public void EnterScene()
    {
        picture.Sprite = Assets.LoadSprite(Picture);
        animator.Speed = 1f;
    }
}
