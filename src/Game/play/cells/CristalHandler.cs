using Frostclimb.Engine;

/// <summary>
/// An ice crystal. Crushed by the piece or by a bomb it plays its crush animation; carried down
/// to the laser line it raises the line one step and shatters into splinters on its cell.
/// </summary>
public class CristalHandler : AbstractCell, IEntersScenes
{
    /// <summary>How a crystal left; the names are also animation triggers.</summary>
    public enum TypeDestroy
    {
        player = 0,
        showLump = 1,
        bomb = 2,
    }

    // A crystal counts as reaching the line a little above the line's middle.
    private const float LineReach = 0.5f;

    public GameObject? destroyFx;
    public Template? splinters;
    public List<Sprite> spriteVariants = new();
    public HealthData? healthData;
    public DeathLine? deathLine;
    public SoundManager? sound;
    public Action<TypeDestroy> DestroyAction = delegate { };
    public bool isDestroy;
    public bool isSoundPlay;
    public TypeDestroy typeDestroy;
    // Made once, so a crystal seen again in a new line allocates nothing.
    private readonly Action<TypeDestroy> leaveSplinters;

    public CristalHandler() => leaveSplinters = SplintersCreate;

    protected override void Awake()
    {
        EnterScene();
        var callbacker = destroyFx?.GetComponent<AnimCallbacker>();
        if (callbacker != null) callbacker.OnAnimCallback += EndAnimFX;
        Reuse();
        if (splinters != null) ScenePool.Warm(splinters, DeathLine.MostCrystalsReachingAtOnce);
    }

    public void EnterScene()
    {
        sound = Toolbox.GetManager<SoundManager>();
        deathLine = Toolbox.GetManager<DeathLine>();
        healthData = Toolbox.Instance?.GetBind<HealthData>();
    }

    public override void Reuse()
    {
        isDestroy = false;
        isSoundPlay = false;
        typeDestroy = TypeDestroy.bomb;
        DestroyAction = leaveSplinters;
        destroyFx?.SetActive(false);
        var picture = GetComponent<SpriteRenderer>();
        if (picture == null) return;
        picture.Enabled = true;
        if (spriteVariants.Count > 0) picture.Sprite = Tools.Random(spriteVariants);
    }

    protected override void Update()
    {
        if (isDestroy || !deathLine.Exists()) return;
        if (Transform.Position.Y >= deathLine!.Transform.Position.Y + LineReach) return;
        healthData?.ChageDeathPosition(+1, Transform);
        typeDestroy = TypeDestroy.showLump;
        DestroyThis();
    }

    /// <summary>Crushed by the piece.</summary>
    public override void Collect()
    {
        if (isDestroy) return;
        PlaySound();
        typeDestroy = TypeDestroy.player;
        DestroyThis();
    }

    public void PlaySound()
    {
        if (isSoundPlay) return;
        isSoundPlay = true;
        sound?.Play("DestroyCristal");
    }

    /// <summary>Destroys the crystal without the piece: by a bomb, or at the laser line.</summary>
    public void DestroyThis()
    {
        if (isDestroy) return;
        isDestroy = true;
        if (typeDestroy == TypeDestroy.showLump) EndAnimFX("");
        else destroyFx?.SetActive(true);
        // The crystal vanishes at once while its effect plays on.
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null) picture.Enabled = false;
        PlaySound();
    }

    public void EndAnimFX(string nameParam)
    {
        DestroyAction(typeDestroy);
        Vanish();
    }

    /// <summary>Only a crystal that reached the line leaves splinters, on its cell so they scroll with the field.</summary>
    public void SplintersCreate(TypeDestroy type)
    {
        if (type != TypeDestroy.showLump || splinters == null) return;
        var created = ScenePool.Spawn(splinters, Transform.Position, 0f);
        created.Transform.SetParent(Transform.Parent);
        var animator = created.GetComponent<Animator>();
        animator?.SetTrigger(nameof(TypeDestroy.showLump));
        var flight = created.GetComponent<SplintersToScoreFX>();
        if (flight != null) Destroy(flight);
        // Scattered, they have faded from sight, so they go back to be used again.
        if (animator != null) ScenePool.Release(created, animator.StateLength);
    }
}
