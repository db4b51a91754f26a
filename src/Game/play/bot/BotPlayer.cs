using Frostclimb.Engine;

/// <summary>
/// An automatic player that sends its moves through the input layer, as a person at the
/// keyboard would: in the main menu it presses Enter, in a run it taps an arrow key whenever the
/// piece stands still, and after a death it presses R to play again, then Escape now and then to
/// close the advertisement that may come before the next run. Each key is held for one frame,
/// since a press and release within one frame would be lost.
/// </summary>
public sealed class BotPlayer
{
    // Frames to look at a screen before acting on it, as a person would.
    private const int MenuDelayFrames = 30;
    private const int DeathDelayFrames = 45;
    private const int CloseAdEveryFrames = 30;

    private readonly IBotStrategy strategy;
    private Key held = Key.None;
    private Scene? scene;
    private int framesInScene;
    private int framesDead;

    public BotPlayer(IBotStrategy strategy) => this.strategy = strategy;

    /// <summary>The bot the command line names ("random" or "greedy"); none for "none" or anything else.</summary>
    public static BotPlayer? Create(string kind, int? seed)
    {
        var random = new Random(seed ?? 0);
        return kind switch
        {
            "random" => new BotPlayer(new RandomStrategy(random)),
            "greedy" => new BotPlayer(new GreedyStrategy(random)),
            _ => null,
        };
    }

    /// <summary>Writes the coming frame's input.</summary>
    public void BeforeFrame(InputState input)
    {
        if (held != Key.None)
        {
            input.SetKey(held, false);
            held = Key.None;
            return;
        }

        var active = SceneManager.ActiveScene;
        if (active != scene)
        {
            scene = active;
            framesInScene = 0;
            framesDead = 0;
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
            framesDead++;
            if (framesDead == DeathDelayFrames) Press(input, Key.R);
            else if (framesDead > DeathDelayFrames && framesDead % CloseAdEveryFrames == 0) Press(input, Key.Escape);
            return;
        }
        framesDead = 0;
        if (player.isAnimation || field.lines.Count < field.maxHeight) return;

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
        if (key != Key.None) Press(input, key);
    }

    private void Press(InputState input, Key key)
    {
        input.SetKey(key, true);
        held = key;
    }
}
