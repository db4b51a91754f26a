/*
 * Collecting swaps the bomb's picture for its explosion, and the animation's callback, not
 * Collect, takes the item off its cell, so the item still counts as present while the explosion
 * plays.
 */
using Frostclimb.Engine;

/// <summary>A bomb: collected, it explodes with a big camera shake and is gone when its explosion animation ends.</summary>
public class BombHandler : AbstractCell, IEntersScenes
{
    public GameObject? anim;
    public AnimCallbacker? animCallbacker;
    public SoundManager? sound;
    public CameraShake? cameraShake;

    protected override void Awake()
    {
        // Hooked here, not in EnterScene, so entering another scene adds no second handler.
        if (animCallbacker != null) animCallbacker.OnAnimCallback += OnEndAnim;
        EnterScene();
    }

    public void EnterScene()
    {
        cameraShake = Toolbox.GetManager<CameraShake>();
        sound = Toolbox.GetManager<SoundManager>();
    }

    public override void Collect()
    {
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null) picture.Enabled = false;
        anim?.SetActive(true);
        cameraShake?.ShakeBig();
        sound?.Play("Bomb");
    }

    public void OnEndAnim(string args)
    {
        Vanish();
    }

    public override void Reuse()
    {
        // Undoes Collect's changes; CellHandler.Reuse switches the object on first.
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null) picture.Enabled = true;
        anim?.SetActive(false);
    }
}
