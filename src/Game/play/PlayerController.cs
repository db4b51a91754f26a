using System.Collections;
using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// The player's piece: a ball on one grid place of the scrolling field that jumps one place
/// per request of its controls. It owns the rules of play: the timed jump, what a landing
/// collects (crystals, the combo burst, items, a fall into a hole), the faster scrolling while
/// the piece climbs near the top, the death-line test, and the reaction to death.
/// </summary>
public class PlayerController : AbstractManager
{
    public const int HITS_FOR_COMBO = 8;
    private const float ComboTimeScale = 0.75f;
    private const float DeathLineMargin = 0.3f;
    private const float SuperJumpEffectSeconds = 0.2f;

    public List<AbstactControl> controls = new();
    public int countSwype;
    public int lastCountSwype;
    public int lastColumn;
    public Point myPosition;
    public float maxTimeAnimation = 0.15f;
    public bool isAnimation;
    public Vector3 oldPosition;
    public Vector3 newPosition;
    public float newTimeAnimation;
    private HealthData? playerHealth;
    private ScoreData? playerScore;
    private LevelData? levelData;
    public Animator? animator;
    public GameObject? splashScreen;
    private LevelGenerator? levelGenerator;
    private DeathLine? deathLine;
    private CameraShake? cameraShake;
    private AnalyticManager? analytic;
    private SoundManager? sound;
    private GameSettings? settings;
    private bool isAddSpeed;
    public Template? superJumpEffect;
    public Action OnSwype = delegate { };
    public DirectionType lastDirectionType = DirectionType.NONE;

    private readonly Action resetSwipeCount;
    private readonly Action<bool> onDeath;
    private readonly Action<float, float> onDelta;
    private readonly Func<AbstractCell?, bool> isCristal = item => item is CristalHandler;
    // The crystals a bomb shatters, gathered into one list kept from run to run (each bomb empties it first).
    private static readonly List<CristalHandler?> bombTargets = new();
    // Moves, landings and combo flashes come again and again and can overlap, so their sequences are kept and reused.
    private readonly SequencePool<MovePlayerSequence> moves;
    private readonly SequencePool<HitSequence> hits;
    private readonly SequencePool<SplashSequence> splashes;

    public PlayerController()
    {
        moves = new(() => new MovePlayerSequence(this));
        hits = new(() => new HitSequence(this));
        splashes = new(() => new SplashSequence(this));
        resetSwipeCount = () => countSwype = 0;
        onDeath = OnDeath;
        onDelta = OnDeltaControl;
    }

    protected override void OnInit()
    {
    }

    protected override void Start()
    {
        var toolbox = Toolbox.Instance;
        levelGenerator = Toolbox.GetManager<LevelGenerator>();
        deathLine = Toolbox.GetManager<DeathLine>();
        analytic = Toolbox.GetManager<AnalyticManager>();
        cameraShake = Toolbox.GetManager<CameraShake>();
        sound = Toolbox.GetManager<SoundManager>();
        levelData = toolbox?.GetBind<LevelData>();
        playerHealth = toolbox?.GetBind<HealthData>();
        playerScore = toolbox?.GetBind<ScoreData>();
        settings = toolbox?.GetSriptableObject<GameSettings>();
        if (levelData == null || playerHealth == null || playerScore == null || settings == null || levelGenerator == null)
        {
            Debug.LogError("[PlayerController] The game scene lacks its run records, its game settings or the level generator; the piece stays still");
            Enabled = false;
            return;
        }

        if (superJumpEffect != null) ScenePool.Warm(superJumpEffect);
        // A move can follow each slide while the landings before it still recover (and, after a
        // combo, bring the speed back for as long again), so that many landings overlap.
        moves.Warm(2);
        hits.Warm((int)MathF.Ceiling(2 * HitSequence.RecoverySeconds / MathF.Max(maxTimeAnimation, 0.05f)) + 1);
        splashes.Warm(2);
        // A bomb may find a crystal on every place of the field.
        bombTargets.Capacity = levelGenerator.maxHeight * levelGenerator.maxWidth;
        // Each of them then sounds, with the bomb and its explosion.
        sound?.Reserve(bombTargets.Capacity + 2);
        playerHealth.IsDeath.OnChange += onDeath;
        myPosition = settings.StartPosition;
        Transform.LocalPosition = GridToLocal(myPosition);
        foreach (var control in controls)
        {
            control.OnDelta += onDelta;
            control.OnRelease += resetSwipeCount;
        }
    }

    // The controls keep their do-nothing first listener, so removing this one never empties them.
    protected override void OnDestroy()
    {
        foreach (var control in controls)
            if (control != null) control.OnDelta = (control.OnDelta - onDelta)!;
        if (playerHealth != null) playerHealth.IsDeath.OnChange -= onDeath;
    }

    /// <summary>A move request from a control: one grid step, ignored while dead, paused or moving.</summary>
    public void OnDeltaControl(float deltaX, float deltaY)
    {
        if (playerHealth == null || playerHealth.IsDeath.Value || Time.Paused || isAnimation || (deltaX == 0 && deltaY == 0)) return;

        lastDirectionType = DirectionTypes.Of(deltaX, deltaY);
        myPosition = new Point(myPosition.X + (int)deltaX, myPosition.Y + (int)deltaY);
        countSwype++;
        lastCountSwype = countSwype;

        if (!levelData!.IsStarted.Value)
        {
            levelData.StartTimeLevel = Time.Elapsed;
            levelData.IsStarted.Value = true;
        }
        if (levelData.IsPause.Value) levelData.IsPause.Value = false;

        bool combo = IsCombo();
        bool falling = IsFalling();

        isAnimation = true;
        oldPosition = Transform.LocalPosition;
        newPosition = oldPosition + new Vector3(settings!.cellOffsetX * deltaX, settings.cellOffsetY * deltaY, 0);
        newTimeAnimation = Time.Elapsed + maxTimeAnimation;

        if (combo)
        {
            animator?.SetTrigger("PowerJump");
            Time.TimeScale = ComboTimeScale;
        }
        else
        {
            animator?.SetTrigger("Jump");
        }
        if (animator != null) animator.Speed = 1f / maxTimeAnimation;

        RunCoroutine(MovePlayer(combo));
        if (falling) sound?.Play("Falling");

        analytic?.Swype();
        OnSwype();
    }

    /// <summary>The move lands on a crystal that completes a combo.</summary>
    public bool IsCombo()
    {
        var cell = levelGenerator!.GetCell(myPosition.X, myPosition.Y);
        return cell != null && playerScore!.Combo.Value >= HITS_FOR_COMBO - 1 && ItemOf(cell) is CristalHandler;
    }

    /// <summary>The move lands where there is no cell.</summary>
    public bool IsFalling() => levelGenerator!.GetCell(myPosition.X, myPosition.Y) == null;

    /// <summary>The jump: its sound, the slide to the new place, the touchdown and the landing it starts; one frame more.</summary>
    public IEnumerator MovePlayer(bool isCombo) => moves.Free().Restart(isCombo);

    /// <summary>The landing: a fall into a hole, or what the cell's item gives; then the game's speed comes back.</summary>
    public IEnumerator Hit() => hits.Free().Restart();

    internal void PlayJumpSound(bool isCombo) => sound?.Play(isCombo ? "SuperJump" : "Jump");

    /// <summary>One frame of the slide to the new place; returns how far it has come, 1 once there.</summary>
    internal float SlideStep()
    {
        float t = MathF.Min(1f, 1f - (newTimeAnimation - Time.Elapsed) / maxTimeAnimation);
        Transform.LocalPosition = Vector3.Lerp(oldPosition, newPosition, t);
        return t;
    }

    /// <summary>The end of the slide: the piece stands on its new place and the landing starts.</summary>
    internal void Touchdown(bool isCombo)
    {
        levelData!.AddSpeedPlayer = 0;
        Transform.LocalPosition = newPosition;
        isAnimation = false;
        if (isCombo)
        {
            if (superJumpEffect != null)
            {
                var effect = ScenePool.Spawn(superJumpEffect, Transform.Position, 0f);
                ScenePool.Release(effect, SuperJumpEffectSeconds);
            }
            cameraShake?.ShakeSmall();
        }
        RunCoroutine(Hit());
    }

    internal void Landing()
    {
        var cell = levelGenerator!.GetCell(myPosition.X, myPosition.Y);
        if (cell == null) Fall();
        else Land(cell);
    }

    /// <summary>The combo flash; none with reduced motion.</summary>
    public void Splash()
    {
        if (splashScreen == null || PlayerSettings.ReducedMotion) return;
        splashScreen.SetActive(true);
        RunCoroutine(SplashRoutine());
    }

    /// <summary>The combo flash stays up for a moment, then goes.</summary>
    public IEnumerator SplashRoutine() => splashes.Free().Restart();

    public void SetNormalAnimation() => animator?.SetTrigger("Idle");

    public void OnDeath(bool isDeath)
    {
        if (!isDeath) return;
        levelData!.EndTimeLevel = Time.Elapsed;
        var score = playerScore!.Score.Value;
        analytic?.SaveScore(score);
        bool longSwype = lastCountSwype > 1;
        Debug.Log($"GameOver with: (LongSwype: {longSwype} Direction: {lastDirectionType} Column: {lastColumn})");

        var reason = playerHealth!.lastDamageType;
        int duration = (int)(levelData.EndTimeLevel - levelData.StartTimeLevel);
        bool revival = levelData.IsRevival.Value;
        int level = levelData.CurrentLevel.Value?.NumLevel ?? 0;
        analytic?.GameOver(reason, duration, score, revival, level, lastDirectionType, longSwype, lastColumn);
        analytic?.FirstGameOver(reason, duration, score, revival, level, lastDirectionType, longSwype, lastColumn);

        if (reason == DeathReason.LASER)
        {
            animator?.SetTrigger("Freezing");
            sound?.Play("Freezing");
        }
        else if (reason == DeathReason.FALL)
        {
            animator?.SetTrigger("Falling");
        }
    }

    protected override void Update()
    {
        float climb = newPosition.Y - oldPosition.Y;
        isAddSpeed = Transform.Position.Y > settings!.MaxYPosition && climb > 0;
        if (isAnimation)
        {
            float speed = levelData!.CurrentLevel.Value?.SpeedAfter(levelData.countRepeatedCycles) ?? 0f;
            levelData.AddSpeedPlayer = isAddSpeed ? -(speed + climb / maxTimeAnimation) : 0f;
            return;
        }
        if (playerHealth!.IsDeath.Value || !levelData!.IsStarted.Value || levelData.IsPause.Value || !deathLine.Exists()) return;
        if (Transform.Position.Y < deathLine.Transform.Position.Y + DeathLineMargin)
        {
            playerHealth.SetDeath(DeathReason.LASER);
            levelData.IsPause.Value = true;
        }
    }

    /// <summary>Local position of a grid place under the field's root, as the cells use.</summary>
    public Vector3 GridToLocal(Point place) =>
        new(settings!.cellOffsetX * place.X, settings.cellOffsetY * place.Y, 0);

    private void Fall()
    {
        // The 1-based column the fatal move started from.
        lastColumn = myPosition.X + 1;
        if (lastDirectionType == DirectionType.RIGHT) lastColumn -= 1;
        else if (lastDirectionType == DirectionType.LEFT) lastColumn += 1;
        playerHealth!.SetDeath(DeathReason.FALL);
        levelData!.IsPause.Value = true;
    }

    private void Land(CellHandler cell)
    {
        var score = playerScore!;
        score.Combo.Value = ItemOf(cell) is CristalHandler ? score.Combo.Value + 1 : 0;
        if (score.Combo.Value >= HITS_FOR_COMBO)
        {
            score.Combo.Value = 0;
            CrushBlockAround(myPosition);
            Splash();
        }

        if (ItemOf(cell) is CristalHandler cristal)
        {
            CrushCristal(cristal);
            analytic?.CollectCristal();
        }
        if (ItemOf(cell) is LiveHandler life)
        {
            score.CollectedLife.Value += 1;
            life.Collect();
            AchievementHandler.SetMaxValueAchievemnt(AchievementType.CollectLife, score.CollectedLife.Value);
        }
        if (ItemOf(cell) is TrapHandler trap)
        {
            playerHealth!.ChageDeathPosition(1, null);
            trap.Collect();
        }
        if (ItemOf(cell) is BombHandler bomb)
        {
            bomb.Collect();
            foreach (var other in levelGenerator!.GetCellObjects(isCristal, bombTargets))
                other?.DestroyThis();
            score.CollectedBomb.Value += 1;
            AchievementHandler.SetMaxValueAchievemnt(AchievementType.CollectBomb, score.CollectedBomb.Value);
        }
        if (ItemOf(cell) is TimeHandler clock)
        {
            clock.Collect();
            levelGenerator!.SetSlowTime();
        }
        if (ItemOf(cell) is GoldHandler gold)
        {
            GoldCoinsVariable.Instance.Value += 1;
            gold.Collect();
        }
        if (ItemOf(cell) is StarHandler star)
        {
            star.Collect();
            levelData!.OnSkipLevel();
            score.CollectedStars.Value += 1;
            AchievementHandler.SetMaxValueAchievemnt(AchievementType.CollectStar, score.CollectedStars.Value);
        }
    }

    // The combo burst: every crystal of the 3 x 3 block around the piece, column by column.
    private void CrushBlockAround(Point centre)
    {
        for (int x = centre.X - 1; x <= centre.X + 1; x++)
            for (int y = centre.Y - 1; y <= centre.Y + 1; y++)
            {
                var cell = levelGenerator!.GetCell(x, y);
                if (cell != null && ItemOf(cell) is CristalHandler cristal) CrushCristal(cristal);
            }
    }

    private void CrushCristal(CristalHandler cristal)
    {
        playerScore!.Score.Value += 1;
        SoftCoinsVariable.Instance.Value += 1;
        cristal.Collect();
    }

    // An item whose destruction has already taken place no longer stands on the cell.
    private static AbstractCell? ItemOf(CellHandler cell) => cell.Item;
}
