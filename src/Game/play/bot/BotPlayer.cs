using Frostclimb.Engine;

/// <summary>
/// An automatic player that sends its moves through the input layer, as a person would: in the
/// main menu it presses Enter, in a run it taps an arrow key whenever the piece stands still, and
/// on the game-over screen it clicks a button: revive every other time it is offered, leave for
/// the menu after every fifth death, else play again. An advertisement card is watched to its end
/// and then closed with Escape. Each press is held for one frame, since a press and release
/// within one frame would be lost. The human kind moves at a person's pace; the others move
/// whenever the piece stands still.
/// </summary>
public sealed class BotPlayer
{
    // Frames to look at a screen before acting on it, as a person would.
    private const int MenuDelayFrames = 30;
    private const int ScreenDelayFrames = 40;
    private const int WatchAdFrames = 420;
    private const int CloseAdEveryFrames = 30;
    private const int ExitEveryDeaths = 5;

    private readonly IBotStrategy strategy;
    private readonly HumanPace? pace;
    private Key held = Key.None;
    private Scene? scene;
    private int framesInScene;
    private int framesOnScreen;
    private int framesWithoutScreen;
    private int deaths;
    private int offersSeen;
    private bool clicking;
    private bool deathCounted;
    private bool? revivesThisTime;
    private Point lastPosition;
    private int framesStill;

    public BotPlayer(IBotStrategy strategy, HumanPace? pace = null)
    {
        this.strategy = strategy;
        this.pace = pace;
    }

    /// <summary>The names <see cref="Create"/> knows.</summary>
    public static readonly string[] Kinds = ["none", "random", "greedy", "human"];

    /// <summary>The bot the command line names ("random", "greedy" or "human"); none for "none" or anything else.</summary>
    public static BotPlayer? Create(string kind, int? seed)
    {
        var random = new Random(seed ?? 0);
        return kind switch
        {
            "random" => new BotPlayer(new RandomStrategy(random)),
            "greedy" => new BotPlayer(new GreedyStrategy(random)),
            "human" => new BotPlayer(new HumanStrategy(random), new HumanPace(random)),
            _ => null,
        };
    }

    /// <summary>Lets go of whatever the bot holds, for when it hands the input back.</summary>
    public void Release(InputState input)
    {
        if (held != Key.None) input.SetKey(held, false);
        if (clicking) input.PointerHeld = false;
        held = Key.None;
        clicking = false;
    }

    /// <summary>Writes the coming frame's input.</summary>
    public void BeforeFrame(InputState input)
    {
        if (held != Key.None || clicking)
        {
            if (held != Key.None) input.SetKey(held, false);
            input.PointerHeld = false;
            held = Key.None;
            clicking = false;
            return;
        }

        var active = SceneManager.ActiveScene;
        if (active != scene)
        {
            scene = active;
            framesInScene = 0;
            framesOnScreen = 0;
            framesWithoutScreen = 0;
            deathCounted = false;
        }
        framesInScene++;

        switch (active.Name)
        {
            case SceneNames.MainMenu:
                if (framesInScene > MenuDelayFrames && !SceneManager.IsLoadPending) Press(input, Key.Enter);
                break;
            case SceneNames.Game:
                Play(input);
                break;
        }
    }

    private void Play(InputState input)
    {
        var health = Toolbox.Instance?.GetBind<HealthData>();
        var player = Toolbox.GetManager<PlayerController>();
        var field = Toolbox.GetManager<LevelGenerator>();
        if (health == null || !player.Exists() || !field.Exists() || SceneManager.IsLoadPending) return;

        if (health.IsDeath.Value)
        {
            if (!deathCounted) deaths++;
            deathCounted = true;
            ActAfterDeath(input);
            return;
        }
        deathCounted = false;
        framesOnScreen = 0;
        framesWithoutScreen = 0;
        // The piece is rescued as soon as the revival pays, while the advertisement's card is still
        // up and takes every key: a piece that stays put however the bot presses is behind a card.
        framesStill = player.myPosition == lastPosition ? framesStill + 1 : 0;
        lastPosition = player.myPosition;
        if (framesStill > WatchAdFrames && framesStill % CloseAdEveryFrames == 0)
        {
            Press(input, Key.Escape);
            return;
        }
        bool resting = !player.isAnimation && field.lines.Count >= field.maxHeight;
        if (pace != null ? !pace.Ready(resting) : !resting) return;

        var line = Toolbox.GetManager<DeathLine>();
        float gap = line.Exists() ? player.Transform.Position.Y - line.Transform.Position.Y : float.MaxValue;
        var key = strategy.Choose(field, player.myPosition, gap) switch
        {
            DirectionType.UP => Key.Up,
            DirectionType.DOWN => Key.Down,
            DirectionType.LEFT => Key.Left,
            DirectionType.RIGHT => Key.Right,
            _ => Key.None,
        };
        if (key == Key.None) return;
        Press(input, key);
        pace?.Moved();
    }

    private void ActAfterDeath(InputState input)
    {
        var windows = Toolbox.GetManager<WindowManager>();
        // A revival whose advertisement never came leaves "Loading ad..." up until its close button is used.
        var loading = windows?.GetWindow<ModalAdsPreloader>();
        if (loading != null && Usable(loading.closeBtn))
        {
            Click(input, loading.closeBtn!);
            return;
        }
        var screen = windows?.GetWindow<ScreenGameOver>();
        if (screen == null)
        {
            // An advertisement may be up: watch it long enough to be paid, then close it.
            framesOnScreen = 0;
            revivesThisTime = null;
            framesWithoutScreen++;
            if (framesWithoutScreen > WatchAdFrames && framesWithoutScreen % CloseAdEveryFrames == 0) Press(input, Key.Escape);
            return;
        }
        framesWithoutScreen = 0;
        if (++framesOnScreen < ScreenDelayFrames) return;

        // A revival offered while its advertisement is still loading: wait for the ad or the offer's end.
        if (screen.continueBtn.Exists() && screen.continueBtn.GameObject.ActiveInHierarchy && !screen.continueBtn.IsInteractable) return;
        bool offered = Usable(screen.continueBtn);
        revivesThisTime ??= offered && offersSeen++ % 2 == 0;
        if (offered && revivesThisTime == true) Click(input, screen.continueBtn!);
        else if (deaths % ExitEveryDeaths == 0 && Usable(screen.exitBtn)) Click(input, screen.exitBtn!);
        else if (Usable(screen.replayBtn) && !offered) Click(input, screen.replayBtn!);
    }

    private static bool Usable(Frostclimb.Engine.UI.Button? button) =>
        button.Exists() && button.GameObject.ActiveInHierarchy && button.IsInteractable;

    private void Click(InputState input, Frostclimb.Engine.UI.Button button)
    {
        var rect = button.GetComponent<Frostclimb.Engine.UI.RectTransform>();
        if (rect == null) return;
        input.PointerPosition = rect.ScreenRect.Center;
        input.PointerHeld = true;
        clicking = true;
    }

    private void Press(InputState input, Key key)
    {
        input.SetKey(key, true);
        held = key;
    }
}
